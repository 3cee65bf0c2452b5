#!/usr/bin/env bash
# Builds the playtest tool and runs one of its commands. Without a display, a window opens on a virtual one.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

need_packages "${TEST_PACKAGES[@]}"
build "$ROOT/tools/Backlot.Playtest"
# The start and the rest are measured on the program that ./play.sh plays.
if [[ "${1:-}" =~ ^(start|rest)$ ]] && [ "${CONFIGURATION:-Release}" = Release ] && [[ " $* " != *" --program "* ]] && game=$(image); then
    set -- "$@" --program "$game"
fi
# With --image the tool runs as the program that ./play.sh plays is made: compiled ahead of time together with the game and
# the framework into one image. So do the starts of the game that it makes in processes of their own.
tool=(dotnet "$(program Backlot.Playtest)")
if [[ " $* " == *" --image "* ]]; then
    words=()
    for word in "$@"; do
        [ "$word" = --image ] || words+=("$word")
    done
    set -- "${words[@]}"
    own=$(image tools/Backlot.Playtest) || exit 1
    tool=("$own")
fi
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
    exec xvfb-run -a -s "-screen 0 2560x1440x24" "${tool[@]}" "$@"
fi
exec "${tool[@]}" "$@"
