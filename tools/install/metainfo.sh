#!/usr/bin/env bash
# Writes the AppStream metainfo with the build's version and release date: metainfo.sh VERSION DATE HOMEPAGE > FILE
set -euo pipefail
sed -e "s|@VERSION@|$1|" -e "s|@DATE@|$2|" -e "s|@HOMEPAGE@|$3|g" "$(dirname "$0")/org.grovepop.GrovePop.metainfo.xml"
