#!/usr/bin/env bash
# A private PostgreSQL cluster on loopback, for the tests and the load trials; never the system's own.
#   scripts/postgres.sh start DIR   makes a cluster in DIR, an empty folder of its own such as mktemp -d makes, starts
#                                   it and prints its connection string
#   scripts/postgres.sh stop DIR    stops it
# The password is made afresh for each cluster and lives only in DIR, which nobody else may read.
set -euo pipefail

binaries() {
    local dir
    dir=$(pg_config --bindir 2>/dev/null || true)
    if [ -n "$dir" ] && [ -x "$dir/initdb" ]; then echo "$dir"; return; fi
    for dir in $(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V -r); do
        if [ -x "$dir/initdb" ]; then echo "$dir"; return; fi
    done
    command -v initdb >/dev/null && dirname "$(readlink -f "$(command -v initdb)")" && return
    return 1
}

install() {
    binaries >/dev/null && return
    command -v apt-get >/dev/null || { echo "Install PostgreSQL (initdb and pg_ctl) first." >&2; exit 1; }
    local as_root=()
    [ "$(id -u)" = 0 ] || as_root=(sudo -n)
    echo "Installing postgresql" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends postgresql >/dev/null
    binaries >/dev/null || { echo "PostgreSQL's initdb is still missing." >&2; exit 1; }
}

# PostgreSQL refuses to run as root, so root hands the cluster to the system's postgres user.
as_owner() {
    if [ "$(id -u)" = 0 ]; then
        local user=postgres
        id "$user" >/dev/null 2>&1 || user=nobody
        runuser -u "$user" -- "$@"
    else
        "$@"
    fi
}

free_port() {
    local port
    for _ in $(seq 100); do
        port=$((20000 + RANDOM % 40000))
        (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || { echo "$port"; return; }
    done
    return 1
}

start() {
    local dir=$1 bin port password
    install
    bin=$(binaries)
    mkdir -p "$dir"
    dir=$(cd "$dir" && pwd)
    chmod 700 "$dir"
    password=$(head -c 24 /dev/urandom | od -An -tx1 | tr -d ' \n')
    (umask 077; echo "$password" >"$dir/password")
    [ "$(id -u)" != 0 ] || chown -R "$(id -u postgres 2>/dev/null || id -u nobody)" "$dir"
    as_owner "$bin/initdb" -D "$dir/data" -U backlot --auth=scram-sha-256 --pwfile="$dir/password" -E UTF8 \
        --locale=C.UTF-8 >"$dir/initdb.log" 2>&1 || { cat "$dir/initdb.log" >&2; exit 1; }
    for _ in 1 2 3; do
        port=$(free_port)
        if as_owner "$bin/pg_ctl" -D "$dir/data" -l "$dir/server.log" -w -t 60 \
            -o "-h 127.0.0.1 -p $port -k $dir -c max_connections=500 -c shared_buffers=256MB" start >/dev/null; then
            echo "$port" >"$dir/port"
            echo "Host=127.0.0.1;Port=$port;Username=backlot;Password=$password;Database=postgres"
            return
        fi
    done
    cat "$dir/server.log" >&2
    exit 1
}

stop() {
    local dir=$1
    [ -d "$dir/data" ] || return 0
    as_owner "$(binaries)/pg_ctl" -D "$dir/data" -m fast -w stop >/dev/null 2>&1 || true
}

case "${1:-}" in
    start) start "$2" ;;
    stop) stop "$2" ;;
    install) install ;;
    *) echo "Usage: $0 start|stop DIR" >&2; exit 2 ;;
esac
