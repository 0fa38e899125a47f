#!/usr/bin/env bash
# Throughput of one, two and four server instances on one throw-away PostgreSQL behind the benchmark's balancer, side by
# side. Without --instance-cpus the instances share the whole machine with the load, the balancer and the database.
# Usage: bench/run-scale.sh [benchmark options, e.g. --instance-cpus 2 --paths getuserrooms,submit]
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/postgres.sh
build_bench
start_postgres || exit 1
bench_run --mode paths --instances 1,2,4 "$@" --postgres "$BENCH_POSTGRES" --postgres-pid "$BENCH_POSTGRES_PID"
