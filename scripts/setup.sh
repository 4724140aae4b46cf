# Sourced by scripts/run and scripts/test: makes sure the tools are here and the packages restored.
set -euo pipefail

repo_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed (dotnet on PATH); install it and run this again." >&2
    exit 1
fi

# Debian packages, installed only when missing and only when we may.
apt_install() {
    local missing=()
    for pkg in "$@"; do
        dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -ne 0 ]; then
        echo "Missing Debian packages: ${missing[*]} (install them as root for the window)" >&2
        return 0
    fi
    echo "Installing ${missing[*]}" >&2
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# What the window needs: OpenGL (Mesa) and the X libraries.
apt_install libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1

# Two starts at once must not build over each other: restoring and building take turns on one lock,
# which each lets go as soon as it is done, so a game that is running holds nothing.
build_lock="$repo_root/obj/build.lock"
mkdir -p "$repo_root/obj"
take_build_turn() {
    exec {build_fd}>"$build_lock"
    if command -v flock >/dev/null 2>&1; then flock "$build_fd"; fi
}
end_build_turn() {
    exec {build_fd}>&-
}

take_build_turn
dotnet restore "$repo_root/Wardrobe.slnx" --verbosity quiet
end_build_turn
