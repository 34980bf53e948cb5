#!/bin/sh
# Removes what install.sh put under ~/.local/share (or $XDG_DATA_HOME): the menu entry and the
# icons, and nothing else (folders stay, the game's folder and the player's progress too).
set -eu

sizes="16 24 32 48 64 128 256 512"

case "${XDG_DATA_HOME:-}" in
    /*) data="$XDG_DATA_HOME" ;;
    *)
        if [ -z "${HOME:-}" ] || [ ! -d "$HOME" ]; then
            echo "uninstall.sh: there is no home folder (HOME is not set, or its folder does not exist)" >&2
            exit 1
        fi
        data="$HOME/.local/share"
        ;;
esac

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
