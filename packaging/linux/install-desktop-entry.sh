#!/bin/sh
# Adds Homeday to the desktop's application menu for this user, pointing at the folder this script is in.
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/homeday.png" "$icons/homeday.png"
sed "s|^Exec=.*|Exec=\"$here/Homeday\"|" "$here/homeday.desktop" > "$apps/homeday.desktop"
chmod +x "$here/Homeday"
echo "Homeday is in the application menu ($apps/homeday.desktop)."
