# Ready-to-run builds per platform, the packages a player downloads, and a per-user install on Linux (XDG).
#   make publish-linux | publish-windows | publish-macos   -> publish/<runtime>/
#   make deb           a Debian/Ubuntu package of the Linux build            -> publish/grovepop_<version>_amd64.deb
#   make zip-windows   the Windows build as a player downloads it            -> publish/GrovePop-<version>-windows-x64.zip
#   make screenshots   the pictures the metainfo shows, taken from the game  -> publish/screenshots/ (for HOMEPAGE/screenshots)
#   (make publish-macos also wraps the macOS build in GrovePop.app           -> publish/GrovePop-<version>-macos-arm64.zip)
#   make install       build for linux-x64 and install for this user (paths may hold spaces)
#   make uninstall     remove what install put there (saved progress stays)

VERSION   := $(shell sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
RELEASED  := $(shell git log -1 --format=%cs 2>/dev/null || date -u +%F)
HOMEPAGE  ?= https://grovepop.org
DATA_HOME ?= $(if $(XDG_DATA_HOME),$(XDG_DATA_HOME),$(HOME)/.local/share)
BIN_HOME  ?= $(HOME)/.local/bin
APP_DIR   ?= $(HOME)/.local/lib/grovepop
PROJECT    = src/GrovePop.Desktop
DEB        = publish/grovepop_$(VERSION)_amd64.deb
WIN_ZIP    = publish/GrovePop-$(VERSION)-windows-x64.zip
MAC_ZIP    = publish/GrovePop-$(VERSION)-macos-arm64.zip
WIN_ICON   = $(PROJECT)/obj/grovepop.ico

export DATA_HOME BIN_HOME APP_DIR

.PHONY: publish-linux publish-windows publish-macos deb zip-windows screenshots install uninstall

publish-linux:
	dotnet publish $(PROJECT) -r linux-x64 -p:PublishProfile=linux-x64

# The exe's icon is painted by the game, written as an .ico by a build for this machine.
publish-windows:
	dotnet run --project $(PROJECT) -- --icon "$(WIN_ICON)" > /dev/null
	dotnet publish $(PROJECT) -r win-x64 -p:PublishProfile=win-x64 -p:ApplicationIcon="$(abspath $(WIN_ICON))"

zip-windows: publish-windows
	tools/package/windows-zip.sh publish/win-x64 "$(WIN_ZIP)"

publish-macos:
	dotnet publish $(PROJECT) -r osx-arm64 -p:PublishProfile=osx-arm64
	tools/package/macos-app.sh publish/osx-arm64 "$(VERSION)" "$(MAC_ZIP)"

deb: publish-linux
	tools/package/deb.sh publish/linux-x64 "$(VERSION)" "$(RELEASED)" "$(HOMEPAGE)" "$(DEB)"

# Off-screen, in a throwaway data folder: the home screen and level 1 as a new player sees them.
screenshots: publish-linux
	mkdir -p publish/screenshots
	data=$$(mktemp -d) && \
	publish/linux-x64/GrovePop.Desktop --data-dir "$$data" --mute --no-ads --screenshot publish/screenshots/home.png --frames 90 > /dev/null && \
	publish/linux-x64/GrovePop.Desktop --data-dir "$$data" --mute --no-ads --level 1 --screenshot publish/screenshots/level.png --frames 240 > /dev/null && \
	rm -rf "$$data"

install: publish-linux
	tools/install/install.sh publish/linux-x64 "$(VERSION)" "$(RELEASED)" "$(HOMEPAGE)"

uninstall:
	tools/install/uninstall.sh
