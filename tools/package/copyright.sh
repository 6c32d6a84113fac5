#!/usr/bin/env bash
# Writes the package's machine-readable copyright file from the project's LICENSE: copyright.sh LICENSE
set -euo pipefail
cat <<HEAD
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: GrovePop

Files: *
Copyright: The GrovePop developers
License: MIT
HEAD
tail -n +3 "$1" | sed -e 's/^$/./' -e 's/^/ /'
