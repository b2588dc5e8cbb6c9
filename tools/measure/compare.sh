#!/usr/bin/env bash
# Runs the bare Raylib-cs window and the game side by side, alternating, under one Xvfb display, and
# prints each figure as a ratio against the bare window measured in the same run.
#
#   tools/measure/compare.sh [--rounds N] [--seconds S] [--only LIST] [--bare DIR]
#
# DIR is the bare window's project (default tools/measure/bare, or $BARE_SRC).
# LIST is a comma list of: start,login,main,board,frame (default all). Every game run uses a fresh
# temporary XDG profile, so nothing depends on the player's data; the login screen uses the bundled
# server on whatever port it finds.
set -euo pipefail

rounds=3
seconds=10
warmup=4
only="start,login,main,board,frame"
while [[ $# -gt 0 ]]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --seconds) seconds="$2"; shift 2 ;;
    --only) only="$2"; shift 2 ;;
    --bare) bare_src="$2"; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done

root="$(cd "$(dirname "$0")/../.." && pwd)"
bare_src="${bare_src:-${BARE_SRC:-$root/tools/measure/bare}}"
if [[ ! -d "$bare_src" ]]; then
  echo "no bare window project at $bare_src: pass --bare DIR" >&2
  exit 2
fi
work="$(mktemp -d)"
trap 'kill "${xvfb_pid:-}" 2>/dev/null || true; rm -rf "$work"' EXIT

echo "building (Release)…" >&2
dotnet build "$bare_src" -c Release -o "$work/bare" >/dev/null
# The game is measured as ./play runs it, started through its own launcher.
"$root/tools/publish-play.sh" "$work/game" >/dev/null
game=("$work/game/Game.Desktop")
export GAME_CONTENT="$root/content"
bare=(dotnet "$work/bare/bare.dll")  # both baselines build an assembly named bare

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb_pid=$!
for _ in $(seq 50); do [[ -s "$work/display" ]] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"
ticks=$(getconf CLK_TCK)

fresh_profile() {
  local p="$work/profile-$RANDOM$RANDOM"
  mkdir -p "$p"/{data,config,state,cache}
  echo "XDG_DATA_HOME=$p/data XDG_CONFIG_HOME=$p/config XDG_STATE_HOME=$p/state XDG_CACHE_HOME=$p/cache"
}

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
rss_kib() { awk '/^VmRSS/ {print $2}' "/proc/$1/status"; }

# Starts a command, waits out the warm-up, then measures cores used over $seconds and the resident set.
# Prints "cores rss_mib".
idle_run() {
  local log="$work/run.log"
  env $(fresh_profile) "$@" >"$log" 2>&1 &
  local pid=$!
  sleep "$warmup"
  local t0 c0 t1 c1 rss
  t0=$(date +%s.%N); c0=$(cpu_ticks "$pid")
  sleep "$seconds"
  if [[ ! -e "/proc/$pid/stat" ]]; then
    echo "the run ended early: $*" >&2; tail -5 "$log" >&2; echo "0 0"; return
  fi
  t1=$(date +%s.%N); c1=$(cpu_ticks "$pid"); rss=$(rss_kib "$pid")
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  awk -v c0="$c0" -v c1="$c1" -v t0="$t0" -v t1="$t1" -v hz="$ticks" -v rss="$rss" \
    'BEGIN { printf "%.3f %.1f\n", (c1 - c0) / hz / (t1 - t0), rss / 1024 }'
}

# First frame: prints ms from process start to the first presented frame.
# Both start from an empty profile, so neither finds its shaders in the driver's cache ($XDG_CACHE_HOME).
first_bare() { env $(fresh_profile) "${bare[@]}" --frames 1 2>&1 | sed -n 's/^PERF \([0-9.]*\)ms first frame presented/\1/p'; }
first_game() {
  local log="$work/first.log"
  env $(fresh_profile) "${game[@]}" >"$log" 2>&1 &
  local pid=$!
  for _ in $(seq 300); do grep -qs "First frame shown" "$log" && break; sleep 0.05; done
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  sed -n 's/.*First frame shown \([0-9.]*\) ms.*/\1/p' "$log" | head -1
}

frame_bare() { "${bare[@]}" --frames 2000 2>/dev/null | sed -n 's/.*msPerFrame=\([0-9.]*\).*/\1/p'; }
frame_game() {
  env $(fresh_profile) "${game[@]}" --offline --play 40001 --screenshot "$work/board.png" --frames 1200 --uncapped 2>&1 \
    | sed -n 's/.*Uncapped frames: \([0-9.]*\) ms per frame.*/\1/p' | tail -1
}

median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", (b > 0) ? a / b : 0 }'; }

declare -A samples
add() { samples[$1]="${samples[$1]:-} $2"; }
med() { tr ' ' '\n' <<<"${samples[$1]:-}" | grep -v '^$' | median; }
wants() { [[ ",$only," == *",$1,"* ]]; }

for r in $(seq "$rounds"); do
  echo "round $r/$rounds" >&2
  if wants start; then
    for _ in 1 2 3; do add start.bare "$(first_bare)"; add start.game "$(first_game)"; done
  fi
  for scene in login main board; do
    wants "$scene" || continue
    case "$scene" in
      login) args=() ;;
      main) args=(--offline) ;;
      board) args=(--offline --play 40001) ;;
    esac
    read -r c m < <(idle_run "${bare[@]}" --loop $((warmup + seconds + 5)))
    add "$scene.bare.cpu" "$c"; add "$scene.bare.rss" "$m"
    read -r c m < <(idle_run "${game[@]}" "${args[@]}")
    add "$scene.game.cpu" "$c"; add "$scene.game.rss" "$m"
  done
  if wants frame; then
    add frame.bare "$(frame_bare)"; add frame.game "$(frame_game)"
  fi
done

printf '%-34s %10s %10s %7s %7s\n' figure game bare ratio target
row() { # name key unit target
  local g b
  g=$(med "$2.game${3}"); b=$(med "$2.bare${3}")
  printf '%-34s %10s %10s %6s× %6s×\n' "$1" "$g" "$b" "$(ratio "$g" "$b")" "$4"
}
wants start && row "first frame, ms (login)" start "" 1.3
wants login && row "idle CPU, cores: login" login .cpu 1.5
wants main && row "idle CPU, cores: main screen" main .cpu 1.5
wants board && row "idle CPU, cores: board 40001" board .cpu 3
wants login && row "resident MiB: login" login .rss 1.5
wants main && row "resident MiB: main screen" main .rss 1.5
wants board && row "resident MiB: board" board .rss 1.5
wants frame && row "uncapped frame, ms: board" frame "" 3
exit 0
