#!/usr/bin/env bash
# Profiles one hot path under the benchmark's load: while the path's phase runs, dotnet-trace samples every thread of
# the server instance and dotnet-counters records the runtime's and the web server's counters; then the methods that
# were longest on the stacks are printed (exclusive and inclusive). The tools come from the repository's tool manifest
# and are restored here, only when a profile is asked for.
# Usage: bench/profile.sh PATH [sqlite|postgres] [benchmark options]   (PATH: getuserrooms, getroomstate, get, submit, findgame)
# The trace (.nettrace, for PerfView or speedscope after "dotnet-trace convert") and counters (.csv) stay in
# $PROFILE_DIR (default: a new folder under the temporary folder, printed at the end).
set -euo pipefail
cd "$(dirname "$0")/.."
path=${1:?usage: bench/profile.sh PATH [sqlite|postgres] [benchmark options]}
shift
engine=sqlite
if [ "${1:-}" = sqlite ] || [ "${1:-}" = postgres ]; then engine=$1; shift; fi
. bench/postgres.sh
dotnet tool restore >/dev/null
build_bench
out=${PROFILE_DIR:-$(mktemp -d "${TMPDIR:-/tmp}/load-profile-XXXXXX")}
mkdir -p "$out"
database=()
if [ "$engine" = postgres ]; then
  start_postgres || exit 1
  database=(--postgres "$BENCH_POSTGRES" --postgres-pid "$BENCH_POSTGRES_PID")
fi
seconds=30
log="$out/bench.log"
bench_run --mode paths --paths "$path" --seconds "$seconds" "$@" "${database[@]}" >"$log" 2>&1 &
bench=$!
# The instance's process id is on the run's first line; the phase starts with "measuring PATH".
until grep -q "measuring $path" "$log"; do
  if ! kill -0 "$bench" 2>/dev/null; then cat "$log"; exit 1; fi
  sleep 0.5
done
pid=$(grep -o 'instance process ids [0-9]*' "$log" | awk '{print $4}')
sleep 2
dotnet tool run dotnet-counters -- collect -p "$pid" --duration 00:00:00:15 --format csv -o "$out/$path.counters.csv" \
  --counters System.Runtime,Microsoft.AspNetCore.Hosting,Microsoft.AspNetCore.Server.Kestrel,Npgsql >/dev/null &
counters=$!
dotnet tool run dotnet-trace -- collect -p "$pid" --profile dotnet-sampled-thread-time --duration 00:00:00:15 -o "$out/$path.nettrace" >/dev/null
wait "$counters" || true
wait "$bench"
cat "$log"
echo
echo "== where the instance's threads were (exclusive: the method on top of the stack)"
dotnet tool run dotnet-trace -- report "$out/$path.nettrace" topN -n 25
echo
echo "== inclusive (the method anywhere on the stack)"
dotnet tool run dotnet-trace -- report "$out/$path.nettrace" topN -n 40 --inclusive
echo
echo "== counters (last value of each)"
awk -F, 'NR > 1 { last[$3 "," $4] = $5 } END { for (k in last) print k ": " last[k] }' "$out/$path.counters.csv" | sort
echo
echo "trace and counters: $out"
