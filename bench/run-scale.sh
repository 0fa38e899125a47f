#!/usr/bin/env bash
# Throughput of one, two and four server instances on one throw-away PostgreSQL behind the benchmark's balancer. The
# database, the load generator (with the balancer) and each instance run on processors of their own (taskset), and the
# counts alternate over several rounds (1, 2, 4, 1, 2, 4, ...): the table gives each column's median and spread and the
# gain over one instance within each round, so other work on the machine falls on every column alike.
# Usage: bench/run-scale.sh [--instance-cpus N (1)] [--repeats N (3)] [benchmark options, e.g. --paths getuserrooms,submit]
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/postgres.sh
per_instance=1
repeats=3
rest=()
while [ $# -gt 0 ]; do
  case "$1" in
    --instance-cpus) per_instance=$2; shift 2 ;;
    --repeats) repeats=$2; shift 2 ;;
    *) rest+=("$1"); shift ;;
  esac
done
# Four processors for the load and the balancer, enough for four instances, the rest for PostgreSQL.
total=$(nproc --all)
load=4
database=$((total - load - 4 * per_instance))
if [ "$database" -lt 2 ]; then
  echo "$total processors are too few for four instances of $per_instance, the load ($load) and PostgreSQL (2 or more)." >&2
  exit 1
fi
export BENCH_POSTGRES_CPUS="0-$((database - 1))"
export BENCH_LOAD_CPUS="$database-$((database + load - 1))"
first=$((database + load))
echo "processors: PostgreSQL $BENCH_POSTGRES_CPUS, load and balancer $BENCH_LOAD_CPUS, instances from $first on, $per_instance each"
build_bench
start_postgres || exit 1
bench_run --mode paths --seconds 6 --paths getuserrooms,submit,findgame "${rest[@]}" --instances 1,2,4 \
  --instance-cpus "$per_instance" --first-instance-cpu "$first" --repeats "$repeats" \
  --postgres "$BENCH_POSTGRES" --postgres-pid "$BENCH_POSTGRES_PID"
