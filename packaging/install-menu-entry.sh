#!/bin/sh
# Adds Deuces Wild to the desktop's menu for this user, pointing at the folder this script is in.
# Run it again after moving the folder; delete the entry to take it out of the menu.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/DeucesWild\"|" -e "s|^Icon=.*|Icon=$here/DeucesWild.png|" \
    "$here/DeucesWild.desktop" > "$apps/deuces-wild.desktop"
echo "menu entry written to $apps/deuces-wild.desktop"
