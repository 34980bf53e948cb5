#!/bin/sh
# Adds Armored Run to the desktop's application menu for this user: the menu entry and the icons,
# under ~/.local/share (or $XDG_DATA_HOME). The game itself stays in this folder, where the entry
# starts it from; uninstall.sh removes exactly the files this puts there.
set -eu

here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd -P)
program="$here/ArmoredRun"
script=install.sh
. "$here/menu-files.sh"

if [ ! -x "$program" ]; then
    echo "install.sh: the game is not next to this script (no ArmoredRun program in $here)" >&2
    exit 1
fi
case "$here" in
    *"
"*) echo "install.sh: the game's folder has a line break in its name, which a menu entry cannot hold: move it" >&2; exit 1 ;;
esac
for size in $sizes; do
    if [ ! -f "$here/icons/${size}x${size}/armored-run.png" ]; then
        echo "install.sh: the icon icons/${size}x${size}/armored-run.png is missing from $here" >&2
        exit 1
    fi
done

# The program's path as a quoted Exec argument: \ " ` $ escaped inside the quotes, the backslash
# escaped once more for the file's own string rule, and % doubled for the field codes.
quoted=$(printf '%s' "$program" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/`/\\\\`/g' -e 's/\$/\\\\$/g' -e 's/%/%%/g')

mkdir -p "$data/applications"
entry="$data/applications/armored-run.desktop"
EXEC_LINE="Exec=\"$quoted\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' "$here/armored-run.desktop" > "$entry.new"
chmod 644 "$entry.new"
mv -f "$entry.new" "$entry"
echo "$entry"

for size in $sizes; do
    folder="$data/icons/hicolor/${size}x${size}/apps"
    mkdir -p "$folder"
    cp "$here/icons/${size}x${size}/armored-run.png" "$folder/armored-run.png.new"
    chmod 644 "$folder/armored-run.png.new"
    mv -f "$folder/armored-run.png.new" "$folder/armored-run.png"
    echo "$folder/armored-run.png"
done
# No menu or icon cache is rebuilt: desktops watch these folders, and a cache would be a file of ours to leave behind.
