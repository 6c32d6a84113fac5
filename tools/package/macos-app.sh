#!/usr/bin/env bash
# Wraps the macOS build in GrovePop.app (Info.plist with the version, the icon as .icns, the program and its
# files in Contents/MacOS) and zips it:   macos-app.sh PUBLISH_DIR VERSION OUT.zip
set -euo pipefail
publish=$1 version=$2 out=$3
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
app=$work/GrovePop.app
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
cp -R "$publish/." "$app/Contents/MacOS/"
chmod 0755 "$app/Contents/MacOS/GrovePop.Desktop"
# The icon is painted by the game; the build for this machine writes it.
dotnet run --project "$(dirname "$0")/../../src/GrovePop.Desktop" -- --icon "$app/Contents/Resources/grovepop.icns" > /dev/null
cat > "$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>GrovePop</string>
  <key>CFBundleDisplayName</key><string>GrovePop</string>
  <key>CFBundleIdentifier</key><string>org.grovepop.GrovePop</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleExecutable</key><string>GrovePop.Desktop</string>
  <key>CFBundleIconFile</key><string>grovepop</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
mkdir -p "$(dirname "$out")"
rm -f "$out"
(cd "$work" && zip -qry - GrovePop.app) > "$out"
echo "wrote $out"
