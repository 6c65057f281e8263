#!/usr/bin/env bash
# Plays the built game with the mouse in a real window, on a display that has no window manager yet:
#   window.sh PATH/TO/updrop.dll     the built program
#   window.sh PATH/TO/updrop         a release build
# Every wait is for something that a screenshot shows. After a change of layout, see window/landmarks.
set -euo pipefail

program=$1
if [[ $program == *.dll ]]; then run_program=(dotnet "$program"); else run_program=("$program"); fi
here=$(dirname "$0")/window
work=$(mktemp -d)
last_picture=artifacts/window-failure.png
export SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy

source "$here/process.sh"
source "$here/player.sh"
source "$here/block_game.sh"
source "$here/tile_game.sh"

trap 'kill -KILL $game $manager 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT
touch "$work/stderr"

start_window_manager
test_block_game
test_tile_game
