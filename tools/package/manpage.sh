#!/usr/bin/env bash
# Writes the man page (section 6, games) made from the program's own --help: manpage.sh PROGRAM VERSION DATE
set -euo pipefail
program=$1 version=$2 date=$3
# Backslashes and a leading dot or quote would be read as roff requests.
roff() { sed -e 's/\\/\\e/g' -e "s/^\\([.']\\)/\\\\\\&\\1/" -e 's/-/\\-/g'; }
cat <<HEAD
.TH GROVEPOP 6 "$date" "GrovePop $version" "Games"
.SH NAME
grovepop \\- bubble shooter set in a woodland grove
.SH SYNOPSIS
.B grovepop
[\\fIcommand\\fR] [\\fIoptions\\fR]
.SH DESCRIPTION
Without a command, grovepop opens the game's window. Progress lives in
\\fI\$XDG_DATA_HOME/GrovePop\\fR, the log and the window's place in
\\fI\$XDG_STATE_HOME/GrovePop\\fR.
.SH OPTIONS
.nf
HEAD
"$program" --help | sed -n '/^Options:/,$p' | tail -n +2 | roff
echo ".fi"
for command in simulate autoplay versus; do
    "$program" "$command" --help > /dev/null 2>&1 || continue
    echo ".SH \"$(echo "$command" | tr a-z A-Z) COMMAND\""
    echo ".nf"
    "$program" "$command" --help | roff
    echo ".fi"
done
