#!/usr/bin/env bash
# Adds Pellowick Playroom to the desktop's menu, with its icon, for this user.
set -u
scripts="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$(bash "$scripts/build-game.sh")" || exit 1
icon="$data/icons/hicolor/256x256/apps/pellowick-playroom.png"
entry="$data/applications/pellowick-playroom.desktop"
mkdir -p "$(dirname "$icon")" "$(dirname "$entry")"
"$program" --write-icon "$icon" || exit 1
cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Pellowick Playroom
Comment=Drawing and play games for young children
Exec=bash "$scripts/play.sh"
Icon=$icon
Terminal=false
Categories=Game;KidsGame;Education;
DESKTOP
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1
echo "Added to the menu: $entry"
