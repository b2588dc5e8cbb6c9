#!/usr/bin/env bash
# Seeded headless runs of every maze (the endless one included), spread over processes: each process runs
# the tap bot's soak test over its own range of seeds, one run after another. Prints each process's runs,
# seconds and runs per second, any run with a problem, and the wall time of the whole.
# usage: tools/soak-runs.sh [--runs 10000] [--processes N]   (N defaults to the cores)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=10000
processes=$(nproc)
while [[ $# -gt 0 ]]; do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --processes) processes=$2; shift 2 ;;
        *) echo "usage: tools/soak-runs.sh [--runs N] [--processes N]" >&2; exit 2 ;;
    esac
done

dotnet build -c Release "$root/tests/Game.Tests" -v quiet -nologo >/dev/null
mazes=$(grep -o '"Id":' "$root/content/Jsons/GameMazeTable.json" | wc -l)
seeds=$(( (runs + mazes - 1) / mazes ))
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
echo "$mazes mazes x $seeds seeds = $(( mazes * seeds )) runs over $processes processes on $(nproc) cores (load now: $(cut -d' ' -f1-3 /proc/loadavg))"

start=$(date +%s.%N)
pids=()
for (( i = 0; i < processes; i++ )); do
    from=$(( 1 + i * seeds / processes ))
    count=$(( (i + 1) * seeds / processes - i * seeds / processes ))
    (
        began=$(date +%s.%N)
        status=0
        GAME_SOAK=$count GAME_SOAK_FROM=$from dotnet test "$root/tests/Game.Tests" -c Release --no-build \
            --filter "FullyQualifiedName=Game.Tests.Board.SoakTests.Every_maze_plays_to_its_settlement_for_every_seed_without_an_error" \
            --logger "console;verbosity=detailed" >"$logs/$i.log" 2>&1 || status=$?
        echo "process wall $(echo "$(date +%s.%N) - $began" | bc -l)" >>"$logs/$i.log"
        exit $status
    ) &
    pids+=($!)
done
failed=0
for pid in "${pids[@]}"; do
    wait "$pid" || failed=$(( failed + 1 ))
done
end=$(date +%s.%N)

total=0
for (( i = 0; i < processes; i++ )); do
    done_runs=$(grep -oE '^ *[0-9]+ runs, [0-9]+ with a problem' "$logs/$i.log" | grep -oE '^ *[0-9]+' | tr -d ' ' || true)
    seconds=$(grep -oE '^ *[0-9]+ s$' "$logs/$i.log" | tr -d ' s' || true)
    if [[ -z "$done_runs" || -z "$seconds" ]]; then
        echo "process $i: no result"; grep -E 'maze [0-9]+ seed|Error Message' -A3 "$logs/$i.log" | head -20
        continue
    fi
    total=$(( total + done_runs ))
    process_wall=$(grep -oE '^process wall [0-9.]+' "$logs/$i.log" | cut -d' ' -f3)
    printf 'process %2d: %5d runs, %4d s in the soak, %.0f s with the test host: %.2f runs/s\n' "$i" "$done_runs" "$seconds" \
        "$process_wall" "$(echo "$done_runs / $process_wall" | bc -l)"
    grep -E '^ *maze [0-9]+ seed [0-9]+' "$logs/$i.log" | head -5 || true
done
wall=$(echo "$end - $start" | bc -l)
printf '%d runs in %.0f s of wall time, %.1f runs/s over all; %d processes reported a problem\n' "$total" "$wall" "$(echo "$total / $wall" | bc -l)" "$failed"
