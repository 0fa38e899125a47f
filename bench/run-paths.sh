#!/usr/bin/env bash
# Runs the hot-path load benchmark on SQLite and on a throw-away PostgreSQL cluster, each against the no-op baseline.
# Usage: bench/run-paths.sh [options passed to the benchmark, e.g. --seconds 15 --players 2000 --connections 200]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Vantrel.Load.Bench -v q -nologo >/dev/null
bench() { dotnet run -c Release --no-build --project bench/Vantrel.Load.Bench -- --mode paths "$@"; }

bench "$@"

pgbin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
if [ -z "$pgbin" ] || ! id postgres >/dev/null 2>&1; then
  echo "PostgreSQL is not installed: only SQLite was measured."
  exit 0
fi
work=$(mktemp -d)
chmod 755 "$work"
pgdata="$work/pgdata"
trap 'runuser -u postgres -- "$pgbin/pg_ctl" -D "$pgdata" -m immediate stop >/dev/null 2>&1 || true; rm -rf "$work"' EXIT
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1]); s.close()')
pass=$(head -c 24 /dev/urandom | base64 | tr -dc 'A-Za-z0-9')
printf '%s\n' "$pass" >"$work/pgpass"
chown postgres "$work/pgpass"
mkdir -p "$pgdata" && chown postgres "$pgdata"
runuser -u postgres -- "$pgbin/initdb" -D "$pgdata" -U vantrel --pwfile="$work/pgpass" -A scram-sha-256 >/dev/null
runuser -u postgres -- "$pgbin/pg_ctl" -D "$pgdata" -l "$pgdata/pg.log" -w \
  -o "-c listen_addresses=127.0.0.1 -c port=$port -c unix_socket_directories=$pgdata -c max_connections=300 -c shared_buffers=256MB" start >/dev/null
bench "$@" --postgres "Host=127.0.0.1;Port=$port;Username=vantrel;Password=$pass;Database=postgres"
