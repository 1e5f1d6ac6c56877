#!/bin/sh
# Adds Vurko to the desktop's application menu, pointing at this folder.
set -eu
dir=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed "s|@DIR@|$dir|g" "$dir/vurko.desktop" > "$apps/vurko.desktop"
chmod +x "$dir/Vurko"
echo "Vurko added to the application menu ($apps/vurko.desktop)"
