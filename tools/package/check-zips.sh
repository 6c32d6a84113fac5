#!/usr/bin/env bash
# Checks what the Windows zip and the macOS app zip hold, since nothing here can run them:
#   check-zips.sh WINDOWS.zip MACOS.zip VERSION
# the Windows exe is a windowed (GUI subsystem) program with the game's icon, beside its levels, with no symbol files and within
# its size; the app has its program, icon and an Info.plist with the version and the program's name.
set -euo pipefail
windows=$1 macos=$2 version=$3
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "$*"; exit 1; }

unzip -Z1 "$windows" > "$work/windows"
for path in GrovePop/GrovePop.Desktop.exe GrovePop/levels/Level_1.json GrovePop/libSkiaSharp.dll GrovePop/SDL2.dll; do
    grep -qx "$path" "$work/windows" || fail "the Windows zip lacks $path"
done
if grep -i '\.pdb$' "$work/windows"; then fail "the Windows zip carries symbol files"; fi
unzip -p "$windows" GrovePop/GrovePop.Desktop.exe > "$work/game.exe"
pe=$(od -An -tu4 -j60 -N4 "$work/game.exe" | tr -d ' ')
subsystem=$(od -An -tu2 -j$((pe + 92)) -N2 "$work/game.exe" | tr -d ' ')
[ "$subsystem" = 2 ] || fail "the exe's subsystem is $subsystem, not 2 (a windowed program)"
# The icon's sizes are PNG pictures in the exe's resources; the bare program host holds none.
pictures=$(LC_ALL=C grep -obUaP '\x89PNG' "$work/game.exe" | wc -l)
[ "$pictures" -ge 7 ] || fail "the exe holds $pictures of the icon's 7 pictures"
unpacked=$(unzip -Zt "$windows" | awk '{print $3}')
[ "$unpacked" -lt $((100 * 1024 * 1024)) ] || fail "the Windows build unpacks to $unpacked bytes"

unzip -Z1 "$macos" > "$work/macos"
for path in GrovePop.app/Contents/Info.plist GrovePop.app/Contents/MacOS/GrovePop.Desktop \
    GrovePop.app/Contents/MacOS/levels/Level_1.json GrovePop.app/Contents/Resources/grovepop.icns; do
    grep -qx "$path" "$work/macos" || fail "the macOS zip lacks $path"
done
unzip -p "$macos" GrovePop.app/Contents/Info.plist > "$work/Info.plist"
for pair in "CFBundleShortVersionString=$version" "CFBundleVersion=$version" "CFBundleExecutable=GrovePop.Desktop" \
    "CFBundleIdentifier=org.grovepop.GrovePop" "CFBundleIconFile=grovepop" "CFBundlePackageType=APPL"; do
    grep -q "<key>${pair%%=*}</key><string>${pair#*=}</string>" "$work/Info.plist" || fail "Info.plist lacks ${pair%%=*} = ${pair#*=}"
done
[ "$(head -c 4 <(unzip -p "$macos" GrovePop.app/Contents/Resources/grovepop.icns))" = icns ] || fail "grovepop.icns is no icns file"
echo "the Windows zip and the macOS app hold what they should"
