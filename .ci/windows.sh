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

# A windowed program opens no console beside the game. The PE header's subsystem is 2 for a windowed program, 3 for a
# console one; it sits 68 bytes into the optional header, which follows the 4-byte signature and the 20-byte file header.
header=$(od -An -t u4 -j 60 -N 4 "$program" | tr -d ' ')
subsystem=$(od -An -t u2 -j $((header + 24 + 68)) -N 2 "$program" | tr -d ' ')
((subsystem == 2)) || fail "updrop.exe is not a windowed program (its subsystem is $subsystem)"

# A windowed program still answers on the console it was started from, and in UTF-8 whatever the text.
status=0
LANG=C.UTF-8 wine "$program" --seed 'é×' >"$work/stdout" 2>"$work/stderr" || status=$?
((status == 2)) || fail "a wrong --seed exited with $status, not 2"
grep -q "not 'é×'" "$work/stderr" || fail "a wrong --seed was not told in UTF-8: $(cat "$work/stderr")"
LANG=C.UTF-8 wine "$program" --help >"$work/stdout" 2>"$work/stderr" || fail "--help failed"
grep -q -- '--data-dir' "$work/stdout" || fail "--help printed no options"
: >"$work/stdout"
: >"$work/stderr"
data=$(echo "$WINEPREFIX"/drive_c/users/*/AppData/Local)/Updrop
[[ -d $(dirname "$data") ]] || fail "Wine made no local application-data folder"

start_window_manager
test_block_game "$data"
