# Shared by the scripts: the project root and installing the Debian packages the game and its tests need.
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"

# need_packages PKG...: installs those not yet installed, when apt-get and root (or sudo) are at hand.
need_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing=()
    local p
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    local sudo=""
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
            sudo="sudo -n"
        else
            echo "Missing Debian packages: ${missing[*]} (install them as root)" >&2
            return 0
        fi
    fi
    echo "Installing ${missing[*]}" >&2
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}" >&2 \
        || { $sudo apt-get update -q >&2 && $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}" >&2; } \
        || echo "Could not install ${missing[*]}" >&2
}

# The packages the window needs at run time.
game_packages=(libgl1 libgl1-mesa-dri)

# build_game CONFIG: builds the desktop program quietly and prints the path of its assembly; the build's own
# output is shown only when it fails. The program is compiled ahead of time for this machine, so that a start does
# not spend its first seconds compiling the game's code (a returning player's start took 4.5 s compiled on the way
# and 2.6 s compiled ahead, on a loaded machine).
build_game() {
    local config="$1" log
    local out="$root/src/Mossgrove.Desktop/bin/$config/ready"
    if [ ! -e "$out/Mossgrove.dll" ]; then
        echo "Building the game (the first time takes a few minutes)" >&2
    fi
    if ! log="$(dotnet publish "$root/src/Mossgrove.Desktop/Mossgrove.Desktop.csproj" -c "$config" -p:PublishReadyToRun=true \
        -o "$out" -m:2 -nologo -v q 2>&1)"; then
        echo "$log" >&2
        return 1
    fi
    [ -e "$out/Mossgrove.dll" ] || { echo "The build left no Mossgrove.dll" >&2; return 1; }
    echo "$out/Mossgrove.dll"
}
