#!/usr/bin/env bash
# Removes what install.sh put there, and the folders it created once they are empty; saved progress stays.
set -euo pipefail
apps="$DATA_HOME/applications" icons="$DATA_HOME/icons/hicolor"
created=()
if [ -f "$APP_DIR/installed-folders" ]; then mapfile -t created < "$APP_DIR/installed-folders"; fi
rm -rf "$APP_DIR"
rm -f "$BIN_HOME/grovepop" "$apps/org.grovepop.GrovePop.desktop" "$DATA_HOME/metainfo/org.grovepop.GrovePop.metainfo.xml"
for size in 16 24 32 48 64 128 256 512; do rm -f "$icons/${size}x${size}/apps/grovepop.png"; done
# The menu's cache of the entries: rebuilt while other entries are there, gone with the last.
if compgen -G "$apps/*.desktop" > /dev/null; then
    if command -v update-desktop-database > /dev/null; then update-desktop-database "$apps" || true; fi
else
    rm -f "$apps/mimeinfo.cache"
fi
# Innermost first: a folder empties as the ones inside it go.
for ((i = ${#created[@]} - 1; i >= 0; i--)); do
    [ -d "${created[i]}" ] && rmdir --ignore-fail-on-non-empty "${created[i]}"
done
echo "GrovePop is uninstalled; saved progress stays in $DATA_HOME/GrovePop."
