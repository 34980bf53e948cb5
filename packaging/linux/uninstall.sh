#!/bin/sh
# Removes what install.sh put under ~/.local/share (or $XDG_DATA_HOME): the menu entry and the
# icons, and nothing else (folders stay, the game's folder and the player's progress too).
set -eu

here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd -P)
script=uninstall.sh
. "$here/menu-files.sh"

remove() {
    if [ -f "$1" ] || [ -L "$1" ]; then
        rm -f "$1"
        echo "removed $1"
    fi
}

remove "$data/applications/armored-run.desktop"
for size in $sizes; do
    remove "$data/icons/hicolor/${size}x${size}/apps/armored-run.png"
done
