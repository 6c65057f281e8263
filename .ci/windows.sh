#!/usr/bin/env bash
# Plays the Windows release build with the mouse under Wine, on a display that has no window manager yet:
#   windows.sh PATH/TO/updrop.exe
# The game keeps its data where it would on Windows, in a Wine folder that is made afresh.
set -euo pipefail

program=$1
here=$(dirname "$0")/window
work=$(mktemp -d)
last_picture=artifacts/windows-failure.png
under_wine=1 own_data_folder=1
run_program=(wine "$program")
# Without the first, the runtime stops with an internal error under Wine 8. The last keeps Wine from offering to install its
# own browser and runtime.
export DOTNET_EnableWriteXorExecute=0 SDL_AUDIO_DRIVER=dummy WINEPREFIX=$work/wine WINEDEBUG=-all WINEDLLOVERRIDES='mscoree,mshtml='

source "$here/process.sh"
source "$here/player.sh"
source "$here/block_game.sh"

trap 'kill -KILL $game $manager 2>/dev/null || true; wineserver -k 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT
touch "$work/stderr"

wineboot --init >/dev/null 2>&1
wineserver --wait
data=$(echo "$WINEPREFIX"/drive_c/users/*/AppData/Local)/Updrop
[[ -d $(dirname "$data") ]] || fail "Wine made no local application-data folder"

start_window_manager
test_block_game "$data"
