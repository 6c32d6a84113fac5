#!/usr/bin/env bash
# Builds the Debian/Ubuntu package of the native Linux build: deb.sh PUBLISH_DIR VERSION DATE HOMEPAGE OUT.deb
# The game goes to /usr/lib/grovepop with a grovepop command in /usr/games, its desktop entry, icons (hicolor,
# 16 to 512 px), metainfo and a man page made from --help under /usr/share. Needs dpkg-deb (dpkg-dev).
set -euo pipefail
publish=$1 version=$2 date=$3 homepage=$4 out=$5
here=$(cd "$(dirname "$0")" && pwd)
install=$here/../install
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT

lib=$root/usr/lib/grovepop share=$root/usr/share doc=$root/usr/share/doc/grovepop
mkdir -p "$lib" "$root/usr/games" "$share/applications" "$share/metainfo" "$share/man/man6" "$doc" "$share/lintian/overrides"
cp -R "$publish/." "$lib/"
ln -s ../lib/grovepop/GrovePop.Desktop "$root/usr/games/grovepop"
# The native libraries that come with MonoGame and SkiaSharp: without their symbols, and not executable.
for library in "$lib"/*.so*; do strip --strip-unneeded "$library"; chmod 0644 "$library"; done
# SkiaSharp's library is built with its own copies of these image and font libraries; no build of it uses Debian's.
printf 'grovepop: embedded-library %s [usr/lib/grovepop/libSkiaSharp.so]\n' freetype libjpeg libpng > "$share/lintian/overrides/grovepop"
"$lib/GrovePop.Desktop" --icons "$share/icons/hicolor" > /dev/null
sed -e 's|@EXEC@|grovepop|' "$install/org.grovepop.GrovePop.desktop" > "$share/applications/org.grovepop.GrovePop.desktop"
"$install/metainfo.sh" "$version" "$date" "$homepage" > "$share/metainfo/org.grovepop.GrovePop.metainfo.xml"
"$here/manpage.sh" "$lib/GrovePop.Desktop" "$version" "$date" | gzip -9n > "$share/man/man6/grovepop.6.gz"
"$here/copyright.sh" "$here/../../LICENSE" > "$doc/copyright"
printf 'grovepop (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- The GrovePop developers <games@grovepop.org>  %s\n' \
    "$version" "$version" "$(date -u -R -d "$date")" | gzip -9n > "$doc/changelog.gz"

# Packaged files belong to root and are not writable by others, whatever the build's umask was.
find "$root" -type d -exec chmod 0755 {} +
find "$root" -type f -exec chmod go-w {} +
mkdir -p "$root/DEBIAN"
size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: grovepop
Version: $version
Architecture: amd64
Maintainer: The GrovePop developers <games@grovepop.org>
Installed-Size: $size
Depends: libc6 (>= 2.31), libgl1, libx11-6, fonts-dejavu-core
Recommends: libasound2t64 | libasound2
Section: games
Priority: optional
Homepage: $homepage
Description: bubble shooter set in a woodland grove
 Aim the launcher, fire coloured bubbles into the honeycomb hanging from the
 top and pop groups of three or more of one colour. 360 levels on a scrolling
 map, each with a goal and up to three stars, boosters bought with the coins
 won in play, and a level editor for levels of your own.
CONTROL
mkdir -p "$(dirname "$out")"
dpkg-deb --root-owner-group -Zxz --build "$root" "$out" > /dev/null
echo "wrote $out"
