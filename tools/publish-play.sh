#!/usr/bin/env bash
# Publishes the game as ./play runs it into DIR: self-contained and ReadyToRun as one composite image of
# the game and the runtime, so the first screen waits neither for the JIT nor for the runtime's own start-up
# code loading type by type across its libraries.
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
dotnet publish "$root/src/Game.Desktop" -c Release -r "$rid" --self-contained true \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out" -nologo -v quiet
