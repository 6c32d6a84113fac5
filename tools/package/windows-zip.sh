#!/usr/bin/env bash
# Zips the Windows build as a player downloads it, in a GrovePop folder:   windows-zip.sh PUBLISH_DIR OUT.zip
set -euo pipefail
publish=$1 out=$2
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/GrovePop"
cp -R "$publish/." "$work/GrovePop/"
mkdir -p "$(dirname "$out")"
rm -f "$out"
(cd "$work" && zip -qr - GrovePop) > "$out"
echo "wrote $out"
