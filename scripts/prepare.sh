# Shared by play.sh and test.sh: checks for the .NET SDK and installs missing Debian or Ubuntu packages.

# OpenGL, the X11 client libraries that the window loads, sound, and the fonts. "a|b" is satisfied by either, and installs the
# first that the system offers.
game_packages=(
    libgl1 libglx-mesa0 libgl1-mesa-dri
    libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2
    "libasound2t64|libasound2"
    libfontconfig1 fonts-inter fonts-noto-core
)
test_packages=(xvfb xdotool x11-apps)

require_dotnet() {
    export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
    if ! dotnet --list-sdks 2>/dev/null | awk -F. '$1 >= 10 { found = 1 } END { exit !found }'; then
        echo "Hairpin needs the .NET SDK, version 10 or later: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

is_installed() {
    local name
    for name in ${1//|/ }; do
        [[ $(dpkg-query --show --showformat='${Status}' "$name" 2>/dev/null) == *"ok installed"* ]] && return 0
    done
    return 1
}

first_offered() {
    local name
    for name in ${1//|/ }; do
        [[ -n $(apt-cache madison "$name" 2>/dev/null) ]] && break
    done
    echo "$name"
}

# A failure is only a warning: the machine may have what is needed from elsewhere, and the game says so itself if not.
install_missing() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

    local package missing=() chosen=() as_root=()
    for package in "$@"; do
        is_installed "$package" || missing+=("$package")
    done
    ((${#missing[@]} > 0)) || return 0

    ((EUID == 0)) || as_root=(sudo)
    echo "Installing missing packages${as_root:+ with sudo}: ${missing[*]%%|*}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    for package in "${missing[@]}"; do
        chosen+=("$(first_offered "$package")")
    done
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${chosen[@]}" >&2 \
        || echo "They could not be installed; going on without them." >&2
}

# Builds a project or the solution in Release, and shows the build's output only if it fails.
build() {
    local output
    echo "Building..." >&2
    output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}
