#!/usr/bin/env bash
# Publishes the game as ./play runs it into DIR: ReadyToRun, so the first screen does not wait for the JIT.
# Framework-dependent and not composite: a composite self-contained image started about 70 ms sooner here
# but held 12 MiB more memory and made a 146 MB folder that takes 50 s to build.
#
#   tools/publish-play.sh DIR
set -euo pipefail
out="${1:?usage: tools/publish-play.sh DIR}"
root="$(cd "$(dirname "$0")/.." && pwd)"
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) echo "no ahead-of-time build for $(uname -m); use: dotnet run --project src/Game.Desktop" >&2; exit 2 ;;
esac
dotnet publish "$root/src/Game.Desktop" -c Release -r "$rid" --self-contained false \
  -p:PublishReadyToRun=true -o "$out" -nologo -v quiet
