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
# output is shown only when it fails.
build_game() {
    local config="$1" log
    if ! ls "$root"/src/Mossgrove.Desktop/bin/"$config"/net10.0/*/Mossgrove.dll >/dev/null 2>&1; then
        echo "Building the game (the first time takes a minute or two)" >&2
    fi
    if ! log="$(dotnet build "$root/src/Mossgrove.Desktop/Mossgrove.Desktop.csproj" -c "$config" -m:2 -nologo -v q 2>&1)"; then
        echo "$log" >&2
        return 1
    fi
    local dll
    dll="$(ls -t "$root"/src/Mossgrove.Desktop/bin/"$config"/net10.0/*/Mossgrove.dll "$root"/src/Mossgrove.Desktop/bin/"$config"/net10.0/Mossgrove.dll 2>/dev/null | head -1)"
    [ -n "$dll" ] || { echo "The build left no Mossgrove.dll" >&2; return 1; }
    echo "$dll"
}
