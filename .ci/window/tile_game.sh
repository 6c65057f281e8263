# The tile game, from a new data folder to a saved best score.

start_standard_mode() {
  look
  if saw tile_standard tile_play; then press tile_standard tile_board
  elif saw tile_board; then return 0
  elif saw tile_play; then press tile_play tile_standard
  fi
  return 1
}

# Taps along one row after another, from the bottom up, until no group is left.
tap_until_game_over() {
  local taps=() x y=$((910 - rows++ % 20 * 39))
  shows tile_replay && return 0
  for ((x = 95; x < 460; x += 39)); do taps+=(mousemove --window "$window" $x $y click 1); done
  xdotool "${taps[@]}"
  return 1
}

test_tile_game() {
  local data=$work/tiles rows=0 best
  start "$data" --scene TileGame
  wait_in_game "the standard mode starts" start_standard_mode
  patience=600 wait_in_game "no move is left" tap_until_game_over

  close_window
  expect_clean_exit "closing the tile game's window"
  best=$(grep -oP '"bestScoreStandard":\s*\K[1-9]\d*' "$data/prefs.json") || fail "prefs.json holds no best score"
  echo "ok: the tile game left best score $best in prefs.json"
}
