#!/usr/bin/env bash
# Publishes the game as ./play runs it into DIR: ReadyToRun, so the first screen does not wait for the JIT.
# Framework-dependent and not composite: a composite self-contained image started about 70 ms sooner here
# but held 12 MiB more memory and made a 146 MB folder that takes 50 s to build.
#
#   tools/publish-play.sh DIR
#   tools/publish-play.sh --check    only says whether the game can run here (exit 2 if not)
set -euo pipefail
out="${1:?usage: tools/publish-play.sh DIR | --check}"
root="$(cd "$(dirname "$0")/.." && pwd)"
# Only where the window library ships a native build: elsewhere the game could not open its window.
case "$(uname -s)/$(uname -m)" in
  Linux/x86_64) rid=linux-x64 ;;
  Darwin/x86_64) rid=osx-x64 ;;
  Darwin/arm64) rid=osx-arm64 ;;
  *) echo "the window library has no native build for $(uname -s) $(uname -m): the game cannot run here" >&2; exit 2 ;;
esac
[[ "$out" != --check ]] || exit 0
dotnet publish "$root/src/Game.Desktop" -c Release -r "$rid" --self-contained false \
  -p:PublishReadyToRun=true -o "$out" -nologo -v quiet
