#!/usr/bin/env bash
# Plays every hot path once with 10,000 other players' duels in the database and prints the plan of each statement the
# calls ran: SQLite's EXPLAIN QUERY PLAN, then PostgreSQL's EXPLAIN ANALYZE (inside a transaction that is rolled back).
# Usage: bench/plans.sh [benchmark options, e.g. --extra-rooms 500000]
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/postgres.sh
build_bench
bench_run --mode plans "$@"
start_postgres || exit 0
bench_run --mode plans "$@" --postgres "$BENCH_POSTGRES"
