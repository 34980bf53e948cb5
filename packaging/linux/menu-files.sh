# Read by install.sh and uninstall.sh: which icon sizes the menu entry comes with, and the data
# folder they go under ($XDG_DATA_HOME when it is an absolute path, else ~/.local/share).
# $script names the script reading this in its messages.
sizes="16 24 32 48 64 128 256 512"

case "${XDG_DATA_HOME:-}" in
    /*) data="$XDG_DATA_HOME" ;;
    *)
        if [ -z "${HOME:-}" ] || [ ! -d "$HOME" ]; then
            echo "$script: there is no home folder (HOME is not set, or its folder does not exist)" >&2
            exit 1
        fi
        data="$HOME/.local/share"
        ;;
esac
