# Sourced by the commands at the root: installs the Debian packages that the machine lacks, and builds.

# The native libraries come with the NuGet packages, and the Thai and Chinese fonts with npm's. Sound and the link opener
# are the desktop's own: without them the game still plays.
PLAY_PACKAGES=(ca-certificates libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libgl1 libglx-mesa0 libgl1-mesa-dri)
TEST_PACKAGES=("${PLAY_PACKAGES[@]}" xvfb xauth xdotool tzdata)

need_packages() {
    command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first: https://dot.net" >&2; exit 1; }
    command -v dpkg-query >/dev/null || command -v npm >/dev/null || { echo "Install Node.js, whose npm fetches the fonts." >&2; exit 1; }
    command -v dpkg-query >/dev/null || return 0

    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    # .NET won't start without ICU, which an unpacked SDK doesn't bring. Its package is named anew in each release.
    grep -q libicuuc <<<"$(/sbin/ldconfig -p)" || missing+=('^libicu[0-9]+$')
    command -v npm >/dev/null || missing+=(npm)
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=()
    if [ "$(id -u)" != 0 ]; then
        sudo -n true 2>/dev/null || { echo "Run this first: sudo apt-get install ${missing[*]@Q}" >&2; exit 1; }
        as_root=(sudo)
    fi
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project or the solution, and says nothing unless it fails.
build() {
    local output
    output=$(dotnet build "$1" -c "${CONFIGURATION:-Release}" --nologo -v quiet -m:1 2>&1) || { echo "$output" >&2; exit 1; }
}

# The path of a built program.
program() {
    local configuration=${CONFIGURATION:-Release}
    echo "$ROOT/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$configuration")/$1.dll"
}
