#!/usr/bin/env bash
# Plays the built game with the mouse in a real window, on a display that has no window manager yet:
#   window.sh PATH/TO/updrop.dll     the built program
#   window.sh PATH/TO/updrop         a release build
# Every wait is for something that a screenshot shows. After a change of layout, see window/landmarks.
set -euo pipefail

program=$1
last_picture=artifacts/window-failure.png
source "$(dirname "$0")/window/session.sh"
source "$here/tile_game.sh"

start_window_manager
test_block_game
test_tile_game
