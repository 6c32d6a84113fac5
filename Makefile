# Ready-to-run builds per platform, and a per-user install on Linux under ~/.local (XDG).
#   make publish-linux | publish-windows | publish-macos   -> publish/<runtime>/
#   make install      build for linux-x64 and install for this user
#   make uninstall    remove what install put there (saved progress stays)

DATA_HOME ?= $(if $(XDG_DATA_HOME),$(XDG_DATA_HOME),$(HOME)/.local/share)
BIN_HOME  ?= $(HOME)/.local/bin
APP_DIR    = $(HOME)/.local/lib/grovepop
DESKTOP    = $(DATA_HOME)/applications/grovepop.desktop
ICON       = $(DATA_HOME)/icons/hicolor/256x256/apps/grovepop.png
LAUNCHER   = $(BIN_HOME)/grovepop
PROJECT    = src/GrovePop.Desktop

.PHONY: publish-linux publish-windows publish-macos install uninstall

publish-linux:
	dotnet publish $(PROJECT) -r linux-x64 -p:PublishProfile=linux-x64

publish-windows:
	dotnet publish $(PROJECT) -r win-x64 -p:PublishProfile=win-x64

publish-macos:
	dotnet publish $(PROJECT) -r osx-arm64 -p:PublishProfile=osx-arm64

install: publish-linux
	rm -rf "$(APP_DIR)"
	mkdir -p "$(APP_DIR)" "$(BIN_HOME)" "$(dir $(DESKTOP))" "$(dir $(ICON))"
	cp -R publish/linux-x64/. "$(APP_DIR)/"
	ln -sf "$(APP_DIR)/GrovePop.Desktop" "$(LAUNCHER)"
	"$(APP_DIR)/GrovePop.Desktop" --icon "$(ICON)" > /dev/null
	sed -e 's|@EXEC@|$(APP_DIR)/GrovePop.Desktop|' -e 's|@ICON@|$(ICON)|' tools/install/grovepop.desktop > "$(DESKTOP)"
	if command -v update-desktop-database > /dev/null; then update-desktop-database "$(dir $(DESKTOP))"; fi
	@echo "GrovePop is installed: run 'grovepop' (in $(BIN_HOME)) or pick it from the applications menu."

uninstall:
	rm -rf "$(APP_DIR)"
	rm -f "$(LAUNCHER)" "$(DESKTOP)" "$(ICON)"
	if command -v update-desktop-database > /dev/null; then update-desktop-database "$(dir $(DESKTOP))"; fi
	@echo "GrovePop is uninstalled; saved progress stays in $(DATA_HOME)/GrovePop."
