#!/usr/bin/env bash
# Builds the game and starts it. `./play.sh --help` lists its options.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

need_packages "${PLAY_PACKAGES[@]}"
echo "Building Backlot Goal Deluxe..." >&2
if [ "${CONFIGURATION:-Release}" = Release ] && game=$(image); then
    exec "$game" "$@"
fi
build "$ROOT/src/Backlot.Desktop"
exec dotnet "$(program Backlot.Desktop)" "$@"
