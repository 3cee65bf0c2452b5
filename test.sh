#!/usr/bin/env bash
# Builds everything, checks the formatting and runs every test. Arguments go to `dotnet test`, e.g. --filter Casts.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"
cd "$ROOT"

need_packages "${TEST_PACKAGES[@]}"
build Backlot.slnx
dotnet format whitespace . --folder --exclude artifacts --verify-no-changes

cluster='' added=() as_root=()
[ "$(id -u)" = 0 ] || as_root=(sudo -n)
finish() {
    local address
    for address in "${added[@]}"; do
        "${as_root[@]}" ip -6 addr del "$address/128" dev lo || true
    done
    if [ -n "$cluster" ]; then
        "$ROOT/scripts/postgres.sh" stop "$cluster"
        rm -rf "$cluster"
    fi
}
trap finish EXIT

# Loopback's own addresses in two IPv6 networks, two in one and one in the other, for the tests of what the server counts
# by network. They are of the documentation prefix, which is never routed, in networks of this run's own, so that runs
# side by side don't share them; only those added here are taken away.
ipv6_addresses() {
    local network other address
    network=$(printf '2001:db8:%x:%x' $RANDOM $RANDOM)
    other=${network%:*}:$(printf '%x' $((0x${network##*:} + 1)))
    command -v ip >/dev/null && { [ ${#as_root[@]} -eq 0 ] || sudo -n true 2>/dev/null; } || return 1
    for address in "$network::1" "$network:ffff::9" "$other::1"; do
        "${as_root[@]}" ip -6 addr add "$address/128" dev lo 2>/dev/null || return 1
        added+=("$address")
    done
}
if ipv6_addresses; then
    export BACKLOT_TEST_IPV6="${added[*]}"
else
    echo "Loopback takes no more IPv6 addresses here (that needs ip, and root or sudo), so the cap by network goes untried." >&2
fi

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test Backlot.slnx -c "${CONFIGURATION:-Release}" --no-build --nologo --logger trx --results-directory "$results" "$@" || status=$?

# The server's tests again, on a PostgreSQL cluster of their own on loopback, each test's server on a schema of its own.
cluster=$(mktemp -d)
connection=$("$ROOT/scripts/postgres.sh" start "$cluster")
BACKLOT_TEST_DATABASE=$connection dotnet test tests/Backlot.Server.Tests -c "${CONFIGURATION:-Release}" --no-build --nologo --logger trx \
    --results-directory "$results/postgres" "$@" || status=$?
unset connection

# The game as players get it, built as ./play.sh builds it, starts from an empty folder and plays a run in every language,
# a few side by side. Only a whole run checks it.
if [ $# -eq 0 ]; then
    languages=$results/languages.log
    side_by_side=$(($(nproc) / 2)); side_by_side=$((side_by_side < 1 ? 1 : side_by_side > 6 ? 6 : side_by_side))
    if ! game=$(image); then
        status=1
    elif ! ls assets/resources/Languages | xargs -P "$side_by_side" -n 1 dotnet "$(program Backlot.Playtest)" start \
        --program "$game" --run --language >"$languages" 2>&1; then
        status=1
        echo "The program that players start failed in a language:" >&2
        cat "$languages" >&2
    fi
fi

total() { cat "$results"/*.trx "$results"/postgres/*.trx 2>/dev/null | grep -o '<Counters [^>]*' | grep -oE " $1=\"[0-9]+" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'; }
echo "$(total passed) passed, $(total failed) failed"
exit $status
