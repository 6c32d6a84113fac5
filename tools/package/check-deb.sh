#!/usr/bin/env bash
# Checks the Debian package as a player's machine would take it (run as root): lintian reports no error, the
# files are where they belong, dpkg installs it, `grovepop --version` and an off-screen `--screenshot` work,
# and removing it leaves none of its files behind.   check-deb.sh PACKAGE.deb VERSION
set -euo pipefail
deb=$1 version=$2
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

lintian --fail-on error "$deb"

dpkg-deb -c "$deb" | awk '{print $6}' | sed 's|^\./|/|' > "$work/contents"
for path in /usr/games/grovepop /usr/lib/grovepop/GrovePop.Desktop /usr/lib/grovepop/levels/Level_1.json \
    /usr/share/applications/org.grovepop.GrovePop.desktop /usr/share/metainfo/org.grovepop.GrovePop.metainfo.xml \
    /usr/share/man/man6/grovepop.6.gz /usr/share/doc/grovepop/copyright; do
    grep -qx "$path" "$work/contents" || { echo "the package lacks $path"; exit 1; }
done
for size in 16 24 32 48 64 128 256 512; do
    grep -qx "/usr/share/icons/hicolor/${size}x${size}/apps/grovepop.png" "$work/contents" || { echo "the package lacks the ${size} px icon"; exit 1; }
done
if grep -E '\.pdb$|\.dbg$' "$work/contents"; then echo "the package carries debug symbols"; exit 1; fi

dpkg -i "$deb"
# Games go to /usr/games, which root's PATH leaves out.
[ "$(/usr/games/grovepop --version)" = "GrovePop $version" ] || { echo "grovepop --version says '$(/usr/games/grovepop --version)'"; exit 1; }
env -u DISPLAY -u WAYLAND_DISPLAY /usr/games/grovepop --data-dir "$work/data" --mute --screenshot "$work/shot.png" --frames 30 > /dev/null
[ -s "$work/shot.png" ] || { echo "grovepop --screenshot wrote no picture"; exit 1; }
desktop-file-validate /usr/share/applications/org.grovepop.GrovePop.desktop
appstreamcli validate --no-net /usr/share/metainfo/org.grovepop.GrovePop.metainfo.xml

dpkg-query -L grovepop > "$work/installed"
dpkg --purge grovepop
left=0
while read -r path; do
    if [ -e "$path" ] && ! [ -d "$path" ]; then echo "left behind: $path"; left=1; fi
done < "$work/installed"
[ ! -e /usr/lib/grovepop ] || { echo "left behind: /usr/lib/grovepop"; left=1; }
[ "$left" -eq 0 ]
echo "the package installs, runs and removes cleanly"
