#!/usr/bin/env bash
# Contact sheets of the campaign's starting boards: scripts/levels/sheets.sh DIR [FIRST LAST]
# One shot per level (three at a time), then one sheet of 25 boards per group, numbered by level.
set -euo pipefail
source "$(dirname "$0")/../lib/common.sh"
# The labels need a font that the sheet tool can find by name; without one it gives up after the first sheet.
need_packages "${game_packages[@]}" xvfb xauth imagemagick fonts-dejavu-core
dir="$(mkdir -p "$1" && cd "$1" && pwd)"
first="${2:-1}"
last="${3:-200}"
dll="$(build_game Release)"
export ALSOFT_DRIVERS=null
shoot() {
    local n="$1" data
    data="$(mktemp -d)"
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --screen "board-$n" --frames 150 \
        --screenshot "$dir/board-$(printf %03d "$n").png" --data-dir "$data" >/dev/null 2>&1 || echo "FAILED board $n"
    rm -rf "$data"
}
export -f shoot
export dll dir
seq "$first" "$last" | xargs -P "${SHEET_JOBS:-3}" -I{} bash -c 'shoot {}'
for start in $(seq "$first" 25 "$last"); do
    end=$((start + 24 > last ? last : start + 24))
    files=()
    for n in $(seq "$start" "$end"); do
        f="$dir/board-$(printf %03d "$n").png"
        [ -f "$f" ] && files+=(-label "Level $n" "${f}[1080x1480+0+0]")
    done
    montage "${files[@]}" -tile 5x -geometry 270x370+6+6 -font DejaVu-Sans -pointsize 18 "$dir/sheet-$(printf %03d "$start").png"
done
echo "sheets in $dir"
