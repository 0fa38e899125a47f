# Sourced by the benchmark scripts: starts a throw-away PostgreSQL cluster on a free loopback port, removed on exit.
# After start_postgres, $BENCH_POSTGRES is a connection string to its "postgres" database (the benchmark creates and
# drops its own databases there); without PostgreSQL installed it returns 1.
start_postgres() {
  local pgbin
  pgbin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  if [ -z "$pgbin" ] || ! id postgres >/dev/null 2>&1; then
    echo "PostgreSQL is not installed: only SQLite is measured."
    return 1
  fi
  pg_work=$(mktemp -d)
  chmod 755 "$pg_work"
  pg_data="$pg_work/pgdata"
  pg_bin=$pgbin
  # Deadlocks the database broke during the run are shown (with the statements involved) before its log goes.
  trap 'grep -A 12 "deadlock detected" "$pg_data/pg.log" 2>/dev/null | head -n 120 >&2 || true
    runuser -u postgres -- "$pg_bin/pg_ctl" -D "$pg_data" -m immediate stop >/dev/null 2>&1 || true; rm -rf "$pg_work"' EXIT
  local port pass
  port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1]); s.close()')
  pass=$(head -c 24 /dev/urandom | base64 | tr -dc 'A-Za-z0-9')
  printf '%s\n' "$pass" >"$pg_work/pgpass"
  chown postgres "$pg_work/pgpass"
  mkdir -p "$pg_data" && chown postgres "$pg_data"
  runuser -u postgres -- "$pgbin/initdb" -D "$pg_data" -U vantrel --pwfile="$pg_work/pgpass" -A scram-sha-256 >/dev/null
  # Connections for four instances of 60 each plus the connections each opens to publish changes, and room for the
  # seeded rooms in memory.
  # With BENCH_POSTGRES_CPUS (a taskset list) the database runs on those processors alone.
  ${BENCH_POSTGRES_CPUS:+taskset -c "$BENCH_POSTGRES_CPUS"} runuser -u postgres -- "$pgbin/pg_ctl" -D "$pg_data" -l "$pg_data/pg.log" -w \
    -o "-c listen_addresses=127.0.0.1 -c port=$port -c unix_socket_directories=$pg_data -c max_connections=800 -c shared_buffers=512MB" start >/dev/null
  BENCH_POSTGRES="Host=127.0.0.1;Port=$port;Username=vantrel;Password=$pass;Database=postgres"
  # The PostgreSQL server's process id, for a profile of the database side.
  BENCH_POSTGRES_PID=$(head -n 1 "$pg_data/postmaster.pid")
}

# Builds the load benchmark once; bench_run then runs it with the given options, at a lower priority than other work, and
# with BENCH_LOAD_CPUS (a taskset list) on those processors alone (the instances it starts are pinned on their own).
build_bench() {
  dotnet build -c Release bench/Vantrel.Load.Bench -v q -nologo >/dev/null
}
bench_run() {
  ${BENCH_LOAD_CPUS:+taskset -c "$BENCH_LOAD_CPUS"} nice -n 10 dotnet bench/Vantrel.Load.Bench/bin/Release/net10.0/Vantrel.Load.Bench.dll "$@"
}
