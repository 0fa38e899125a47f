#!/usr/bin/env bash
# The ratio table with no other games, with 10,000 and with 500,000 other players' duels seeded in bulk, side by side,
# on SQLite and then on PostgreSQL: a player's calls should cost the same however many games the database holds.
# Usage: bench/run-sizes.sh [benchmark options; --extra-rooms changes the sizes]
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/postgres.sh
build_bench
bench_run --mode paths --extra-rooms 0,10000,500000 "$@"
start_postgres || exit 0
bench_run --mode paths --extra-rooms 0,10000,500000 "$@" --postgres "$BENCH_POSTGRES" --postgres-pid "$BENCH_POSTGRES_PID"
