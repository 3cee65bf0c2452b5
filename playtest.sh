#!/usr/bin/env bash
# Builds the playtest tool and runs one of its commands. Without a display, a window opens on a virtual one.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

need_packages "${TEST_PACKAGES[@]}"
build "$ROOT/tools/Backlot.Playtest"
# The start is timed on the program that ./play.sh plays.
if [ "${1:-}" = start ] && [ "${CONFIGURATION:-Release}" = Release ] && [[ " $* " != *" --program "* ]] && game=$(image); then
    set -- "$@" --program "$game"
fi
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
    exec xvfb-run -a -s "-screen 0 2560x1440x24" dotnet "$(program Backlot.Playtest)" "$@"
fi
exec dotnet "$(program Backlot.Playtest)" "$@"
