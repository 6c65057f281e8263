# The tile game, from a new data folder to a saved best score. Its time mode ends by itself, whatever the taps achieve.

start_time_mode() {
  look
  if saw tile_board; then return 0
  elif saw tile_time; then press tile_time tile_board
  elif saw tile_play; then press tile_play tile_time
  fi
  return 1
}

# Only the lowest rows are tapped, where no button of the dialog can come under the pointer.
tap_until_game_over() {
  local left top right bottom
  shows tile_replay tile_to_menu && return 0
  read_box tile_board
  point $((left + RANDOM % (right - left))) $((bottom - RANDOM % ((bottom - top) / 5))) click 1
  return 1
}

test_tile_game() {
  local data=$work/tiles best
  start "$data" --scene TileGame
  wait_in_game "the time mode starts" start_time_mode
  patience=600 wait_in_game "the time is up" tap_until_game_over

  close_window
  expect_clean_exit "closing the tile game's window"
  best=$(grep -oP '"bestScoreTime":\s*\K[1-9]\d*' "$data/prefs.json") || fail "prefs.json holds no best score"
  echo "ok: the tile game left best score $best in prefs.json"
}
