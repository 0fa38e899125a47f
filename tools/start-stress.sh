#!/usr/bin/env bash
# Starts the built game and the component showcase many times, several at once, and counts how each start ended.
# Each start writes a screenshot of its first settled frame and exits, so a clean start ends with 0.
#
#   tools/start-stress.sh [STARTS] [AT_ONCE]        (defaults: 200 starts, 6 at once)
#
# Needs a built game (dotnet build) and Xvfb. The starts get a virtual display of their own, as CI gives the
# tests, so no other program's window keeps the display busy in between (VANTREL_STRESS_DISPLAY=inherit uses
# $DISPLAY instead). Every start gets its own data folder, so the embedded server makes a fresh database each
# time. The window library's own warnings are shown (VANTREL_RAYLIB_LOG); the last lines of every start that
# did not end with 0 are printed, and VANTREL_STRESS_CORE=unlimited keeps their core dumps.
set -uo pipefail
cd "$(dirname "$0")/.."
starts=${1:-200}
at_once=${2:-6}
# VANTREL_GAME may name the built Vantrel.dll (run with dotnet) or the native launcher next to it.
game=${VANTREL_GAME:-src/Vantrel/bin/Debug/net10.0/Vantrel.dll}
if [ ! -f "$game" ]; then
  echo "No built game at $game (run dotnet build first)." >&2
  exit 2
fi
game=$(realpath "$game")

work=$(mktemp -d -t vantrel-stress-XXXXXX)
xvfb=
trap '[ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
if [ "${VANTREL_STRESS_DISPLAY:-own}" = own ]; then
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.log" 2>&1 &
  xvfb=$!
  for _ in $(seq 1 100); do [ -s "$work/display" ] && break; sleep 0.1; done
  [ -s "$work/display" ] || { echo "Xvfb did not start:" >&2; cat "$work/xvfb.log" >&2; exit 2; }
  export DISPLAY=":$(head -n 1 "$work/display")"
elif [ -z "${DISPLAY:-}" ]; then
  echo "VANTREL_STRESS_DISPLAY=inherit needs a display (DISPLAY)." >&2
  exit 2
fi
export VANTREL_RAYLIB_LOG=${VANTREL_RAYLIB_LOG:-warning}

one_start() {
  local n=$1 mode args dir
  dir="$work/$n"
  mkdir -p "$dir"
  # Odd starts run the showcase (no server), even ones the game with its embedded server.
  if (( n % 2 )); then mode=showcase; args=(--showcase); else mode=game; args=(); fi
  local launch=("$game")
  [[ "$game" == *.dll ]] && launch=(dotnet "$game")
  ulimit -c "${VANTREL_STRESS_CORE:-0}"
  (cd "$dir" && timeout -k 5 90 "${launch[@]}" "${args[@]}" --data-dir "$dir/data" --screenshot "$dir/shot.png" >"$dir/out" 2>&1)
  local code=$?
  echo "$mode $code" >"$dir/result"
  if [ "$code" -eq 0 ]; then
    rm -rf "$dir/data" "$dir/shot.png" "$dir/out"
  fi
}
export -f one_start
export work game

started=$(date +%s)
seq 1 "$starts" | xargs -P "$at_once" -I{} bash -c 'one_start {}'
elapsed=$(( $(date +%s) - started ))

echo "Starts: $starts, $at_once at once on display $DISPLAY, ${elapsed} s, load $(cut -d' ' -f1-3 /proc/loadavg)"
cat "$work"/*/result | sort | uniq -c | awk '{ printf "  %-9s exit %-4s %d\n", $2, $3, $1 }'
failed=0
for result in "$work"/*/result; do
  dir=$(dirname "$result")
  read -r mode code <"$result"
  if [ "$code" != 0 ]; then
    failed=$((failed + 1))
    if [ "$failed" -le 5 ]; then
      echo "--- start $(basename "$dir") ($mode) ended with $code; last lines:"
      tail -n 15 "$dir/out"
    fi
  fi
done
echo "Failed starts: $failed of $starts"
[ "$failed" -eq 0 ]
