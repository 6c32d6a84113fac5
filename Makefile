# Ready-to-run builds per platform, the packages a player downloads, and a per-user install on Linux (XDG).
#   make publish-linux | publish-windows | publish-macos   -> publish/<runtime>/
#   make deb           a Debian/Ubuntu package of the Linux build            -> publish/grovepop_<version>_amd64.deb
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

export DATA_HOME BIN_HOME APP_DIR

.PHONY: publish-linux publish-windows publish-macos deb install uninstall

publish-linux:
	dotnet publish $(PROJECT) -r linux-x64 -p:PublishProfile=linux-x64

publish-windows:
	dotnet publish $(PROJECT) -r win-x64 -p:PublishProfile=win-x64

publish-macos:
	dotnet publish $(PROJECT) -r osx-arm64 -p:PublishProfile=osx-arm64

deb: publish-linux
	tools/package/deb.sh publish/linux-x64 "$(VERSION)" "$(RELEASED)" "$(HOMEPAGE)" "$(DEB)"

install: publish-linux
	tools/install/install.sh publish/linux-x64 "$(VERSION)" "$(RELEASED)" "$(HOMEPAGE)"

uninstall:
	tools/install/uninstall.sh
