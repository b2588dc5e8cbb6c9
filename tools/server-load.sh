#!/usr/bin/env bash
# Saves per second and their latency: the server of a git revision against this tree's, taking turns in
# one run on fresh data folders under $TMPDIR. The default revision is the last one that synced the
# disk once per save, before the group commit came in.
# usage: tools/server-load.sh [--rev REV] [--clients 1,16,64] [--seconds 10] [--rounds 1]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
rev=""
if [[ "${1:-}" == "--rev" ]]; then
    rev=$2
    shift 2
fi
if [[ -z "$rev" ]]; then
    rev=$(git -C "$root" log --format=%H --diff-filter=A -- src/GameServer/Storage/GroupCommitWriter.cs | tail -1)^
fi

old=$(mktemp -d)
trap 'rm -rf "$old"' EXIT
# What the server builds from; src/Shared and global.json exist only in later revisions.
paths=(src/GameServer src/Wire Directory.Build.props Directory.Packages.props .editorconfig)
for optional in src/Shared global.json; do
    if git -C "$root" cat-file -e "$rev:$optional" 2>/dev/null; then
        paths+=("$optional")
    fi
done
git -C "$root" archive "$rev" "${paths[@]}" | tar -x -C "$old"
dotnet build -c Release "$old/src/GameServer" -o "$old/out" -v quiet -nologo >/dev/null
dotnet build -c Release "$root/tests/Benchmarks" -v quiet -nologo >/dev/null
bench="$root/tests/Benchmarks/bin/Release/net10.0"
echo "data in $(df -T "${TMPDIR:-/tmp}" | awk 'NR == 2 { print $2 }'); old is $(git -C "$root" rev-parse --short "$rev")"
dotnet "$bench/Benchmarks.dll" saves --server "old=$old/out/GameServer.dll" --server "new=$bench/GameServer.dll" "$@"
