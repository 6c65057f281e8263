# The tile game, from a new data folder to a saved best score.

start_standard_mode() {
  look
  if saw tile_board; then return 0
  elif saw tile_standard; then press tile_standard tile_board
  elif saw tile_play; then press tile_play tile_standard
  fi
  return 1
}

# Taps along a row, in steps smaller than a tile. Low rows come up most often, since the last tiles lie there.
tap_until_game_over() {
  local step=35 taps=() x y left top right bottom
  shows tile_replay tile_to_menu && return 0
  read_box tile_board
  y=$((bottom - RANDOM % (RANDOM % (bottom - top) + 1)))
  for ((x = left; x <= right; x += step)); do taps+=(mousemove --window "$window" $x $y click --delay 10 1); done
  xdotool "${taps[@]}"
  return 1
}

test_tile_game() {
  local data=$work/tiles best
  start "$data" --scene TileGame
  wait_in_game "the standard mode starts" start_standard_mode
  patience=600 wait_in_game "no move is left" tap_until_game_over

  close_window
  expect_clean_exit "closing the tile game's window"
  best=$(grep -oP '"bestScoreStandard":\s*\K[1-9]\d*' "$data/prefs.json") || fail "prefs.json holds no best score"
  echo "ok: the tile game left best score $best in prefs.json"
}
