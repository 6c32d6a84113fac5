#!/usr/bin/env bash
# Installs the Linux build for a user whose home and data folders hold spaces, checks the desktop entry,
# the icons and the metainfo, uninstalls it and checks that nothing it made is left:   check-install.sh PUBLISH_DIR VERSION
set -euo pipefail
publish=$1 version=$2
here=$(dirname "$0")
home=$(mktemp -d)/"a home"
trap 'rm -rf "$(dirname "$home")"' EXIT
mkdir -p "$home"
export APP_DIR="$home/.local/lib/grovepop" BIN_HOME="$home/.local/bin" DATA_HOME="$home/my data"
fail() { echo "$*"; exit 1; }

"$here/install.sh" "$publish" "$version" 2027-01-01 https://grovepop.org > /dev/null
entry="$DATA_HOME/applications/org.grovepop.GrovePop.desktop"
desktop-file-validate "$entry"
grep -qx "Exec=\"$APP_DIR/GrovePop.Desktop\"" "$entry" || fail "the entry does not start the installed program: $(grep Exec "$entry")"
grep -qx "Icon=grovepop" "$entry" || fail "the entry names no theme icon"
for size in 16 24 32 48 64 128 256 512; do
    [ -s "$DATA_HOME/icons/hicolor/${size}x${size}/apps/grovepop.png" ] || fail "no ${size} px icon"
done
appstreamcli validate --no-net "$DATA_HOME/metainfo/org.grovepop.GrovePop.metainfo.xml" > /dev/null
[ "$("$BIN_HOME/grovepop" --version)" = "GrovePop $version" ] || fail "the grovepop command does not run"

"$here/uninstall.sh" > /dev/null
left=$(find "$home" -mindepth 1)
[ -z "$left" ] || fail "uninstall left: $left"
echo "install and uninstall work with spaces in the paths and leave nothing behind"
