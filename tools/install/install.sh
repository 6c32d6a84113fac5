#!/usr/bin/env bash
# Installs a Linux build for the current user (nothing needs root), as `make install` does:
#   install.sh PUBLISH_DIR VERSION DATE HOMEPAGE
# Folders come from APP_DIR, BIN_HOME and DATA_HOME; any of them may hold spaces. The folders this creates
# are listed in APP_DIR/installed-folders, so uninstall.sh removes them again once they are empty.
set -euo pipefail
publish=$1 version=$2 date=$3 homepage=$4
here=$(dirname "$0")
apps="$DATA_HOME/applications" icons="$DATA_HOME/icons/hicolor" metainfo="$DATA_HOME/metainfo"

created=()
# The folders of a path that do not exist yet, outermost first.
note_missing() {
    local dir=$1 missing=()
    while [ ! -e "$dir" ]; do missing=("$dir" "${missing[@]}"); dir=$(dirname "$dir"); done
    created+=("${missing[@]}")
}

rm -rf "$APP_DIR"
for dir in "$APP_DIR" "$BIN_HOME" "$apps" "$metainfo" "$icons"; do note_missing "$dir"; mkdir -p "$dir"; done
cp -R "$publish/." "$APP_DIR/"
ln -sf "$APP_DIR/GrovePop.Desktop" "$BIN_HOME/grovepop"
for size in 16 24 32 48 64 128 256 512; do note_missing "$icons/${size}x${size}/apps"; done
"$APP_DIR/GrovePop.Desktop" --icons "$icons" > /dev/null
# The desktop entry quotes the program, whose path may hold spaces (escaped here for sed alone).
escaped=$(printf '%s' "$APP_DIR/GrovePop.Desktop" | sed -e 's/[\\|&]/\\&/g')
sed -e "s|@EXEC@|\"$escaped\"|" "$here/org.grovepop.GrovePop.desktop" > "$apps/org.grovepop.GrovePop.desktop"
"$here/metainfo.sh" "$version" "$date" "$homepage" > "$metainfo/org.grovepop.GrovePop.metainfo.xml"
printf '%s\n' "${created[@]}" > "$APP_DIR/installed-folders"
if command -v update-desktop-database > /dev/null; then update-desktop-database "$apps" || true; fi
echo "GrovePop $version is installed: run 'grovepop' (in $BIN_HOME) or pick it from the applications menu."
