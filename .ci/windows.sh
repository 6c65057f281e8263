#!/usr/bin/env bash
# Plays the Windows release build with the mouse under Wine, on a display that has no window manager yet:
#   windows.sh PATH/TO/updrop.exe
# The game keeps its data where it would on Windows, in a Wine folder that is made afresh.
set -euo pipefail

program=$1
last_picture=artifacts/windows-failure.png
under_wine=1 own_data_folder=1
run_program=(wine "$program")
source "$(dirname "$0")/window/session.sh"

# The Windows build has no X11 video driver of its own: Wine is its display. Without turning write-xor-execute off, the runtime
# stops with an internal error under Wine 8. The overrides keep Wine from offering to install its own browser and runtime.
unset SDL_VIDEO_DRIVER
export DOTNET_EnableWriteXorExecute=0 WINEPREFIX=$work/wine WINEDEBUG=-all WINEDLLOVERRIDES='mscoree,mshtml='
trap 'kill -KILL $game $manager 2>/dev/null || true; wineserver -k 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT

wineboot --init >/dev/null 2>&1
wineserver --wait
data=$(echo "$WINEPREFIX"/drive_c/users/*/AppData/Local)/Updrop
[[ -d $(dirname "$data") ]] || fail "Wine made no local application-data folder"

start_window_manager
test_block_game "$data"
