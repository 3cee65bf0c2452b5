# Sourced by the commands at the root: installs the Debian packages that the machine lacks, and builds.

# The native libraries come with the NuGet packages, and the Thai and Chinese fonts with npm's. Sound and the link opener
# are the desktop's own: without them the game still plays.
PLAY_PACKAGES=(ca-certificates libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libgl1 libglx-mesa0 libgl1-mesa-dri)
TEST_PACKAGES=("${PLAY_PACKAGES[@]}" xvfb xauth xdotool tzdata pulseaudio openbox)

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

# Makes the game as players get it, in one folder with the framework, all of it compiled ahead of time into one image, and
# says the program's path. It is built apart from the rest, which the tests use. Fails where the compiler is not to be had,
# or on a platform that it doesn't know. Given another program of src/ or tools/ that holds the game, makes that one so.
image() {
    local project=${1:-src/Backlot.Desktop} platform output artifacts=$ROOT/artifacts/image
    [ "$project" = src/Backlot.Desktop ] || artifacts+=-${project##*/}
    case "$(uname -s)-$(uname -m)" in
        Linux-x86_64) platform=linux-x64 ;;
        Linux-aarch64) platform=linux-arm64 ;;
        Darwin-x86_64) platform=osx-x64 ;;
        Darwin-arm64) platform=osx-arm64 ;;
        *) return 1 ;;
    esac
    output=$(dotnet publish "$ROOT/$project" -c Release -r "$platform" --self-contained --nologo -v quiet -m:1 \
        -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:Precompile=false -p:ArtifactsPath="$artifacts" 2>&1) || {
        echo "The game could not be compiled ahead of time, so its plain build is used:" >&2
        tail -n 3 <<<"$output" >&2
        return 1
    }
    # Every user of the machine may start it, whatever the mask of the one who made it.
    chmod -R a+rX "$artifacts/publish"
    echo "$artifacts/publish/${project##*/}/release/${project##*/}"
}

# The path of a built program.
program() {
    local configuration=${CONFIGURATION:-Release}
    echo "$ROOT/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$configuration")/$1.dll"
}
