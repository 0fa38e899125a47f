#!/usr/bin/env bash
# The ratio table of every hot path against the no-op endpoint, on SQLite and then on a throw-away PostgreSQL cluster.
# Usage: bench/run-paths.sh [benchmark options, e.g. --seconds 15 --players 2000 --connections 200 --paths get,submit]
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/postgres.sh
build_bench
bench_run --mode paths "$@"
start_postgres || exit 0
bench_run --mode paths "$@" --postgres "$BENCH_POSTGRES" --postgres-pid "$BENCH_POSTGRES_PID"
