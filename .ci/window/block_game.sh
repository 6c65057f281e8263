# The block game, from a new data folder to a saved score.

# Where each kind of pet is dropped: far enough apart for five different columns, on a board of any width.
declare -A column_of=([heart_pet]=20 [spots_pet]=180 [zigzag_pet]=255 [star_pet]=360 [mask_pet]=520)
far_left=20 far_right=520

# Looks, and names the screen in `screen`. An ad or an offer that has come up, whenever that may be, is turned down.
find_screen() {
  look
  screen=other
  if saw ad_card close_ad; then press close_ad
  elif saw score_plate home; then screen=game_over
  elif saw popup close_offer; then press close_offer
  elif saw play pets; then screen=menu
  elif saw board; then screen=board
  fi
}

# Takes one step towards a screen; true once it is there.
go_to() {
  find_screen
  case $screen in
    "$1") return 0 ;;
    menu) press play ;;
    game_over) press home ;;
  esac
  return 1
}

# Puts the finger on a pet of the last look, and names it in `pet`.
pick_up() {
  [[ $screen == board ]] || return 1
  for pet in "${!column_of[@]}"; do
    if saw "$pet"; then
      strip_y=${seen[$pet]#* }
      point ${seen[$pet]} mousedown 1
      return 0
    fi
  done
  return 1
}

drag_to() { point "$1" "$strip_y"; }
let_go() { xdotool mouseup 1; }

# The pet may have slid away from under the pointer, so a miss is not a failure: the next one is tried.
hold_a_pet_on_the_left() {
  let_go
  go_to board && pick_up || return 1
  drag_to $far_left
  local deadline=$((SECONDS + 3))
  until shows left_highlight; do ((SECONDS < deadline)) || return 1; done
}

# Eleven pets of five kinds hold three of a kind, so sorting them scores. The rest overflow one column.
play_until_game_over() {
  find_screen
  if pick_up; then
    drag_to $((++drops <= 11 ? column_of[$pet] : far_left))
    let_go
  fi
  [[ $screen == game_over ]]
}

# Sets `best_score` and `gold` from the save file, whose fields are varints but for the list of skins (see UserData.proto).
read_save() {
  local bytes at=0 key value bits fields=()
  [[ -f $1/saveData/data.dat ]] || fail "there is no save file"
  bytes=($(od -An -v -tu1 "$1/saveData/data.dat"))
  while ((at < ${#bytes[@]})); do
    ((key = bytes[at++], value = bits = 0, 1))
    while ((value |= (bytes[at] & 127) << bits, bits += 7, bytes[at++] > 127)); do :; done
    if (((key & 7) == 2)); then ((at += value)); else fields[key >> 3]=$value; fi
  done
  best_score=${fields[3]:-0} gold=${fields[8]:-0}
}

# test_block_game [DATA_FOLDER]
test_block_game() {
  local data=${1:-$work/blocks} games
  start "$data"
  wait_in_game "the main menu shows, past the opening ad and the gift" go_to menu
  wait_in_game "a game starts" go_to board

  wait_in_game "a dragged pet lights up the left column" hold_a_pet_on_the_left
  drag_to $far_right
  wait_in_game "the light follows the pet to the right" lacks left_highlight
  let_go

  # On a busy machine, enough pets can slip past for a game to end without a point.
  for ((games = 1; ; games++)); do
    drops=0
    patience=600 wait_in_game "the game is over" play_until_game_over
    wait_in_game "the main menu is back" go_to menu
    read_save "$data"
    ((best_score == 0)) || break
    ((games < 5)) || fail "no score was saved in $games games"
    wait_in_game "another game starts" go_to board
  done

  close_window
  expect_clean_exit "closing the window"
  read_save "$data"
  ((best_score > 0 && gold > 0)) || fail "the save file holds best score $best_score and $gold gold"
  echo "ok: game $games left best score $best_score and $gold gold in the save file"

  [[ -z ${under_wine:-} ]] || return 0
  cp "$data/saveData/data.dat" "$work/played.dat"
  for signal in INT TERM; do
    start "$data"
    wait_in_game "the main menu shows again" go_to menu
    kill -"$signal" "$game"
    expect_clean_exit "SIG$signal"
    cmp -s "$data/saveData/data.dat" "$work/played.dat" || fail "starting again changed the save file"
  done

  # A renderer that SDL cannot make here is passed over, not a reason to refuse to start.
  SDL_RENDER_DRIVER=nosuchdriver start "$data"
  wait_in_game "the main menu shows with an unknown renderer named" go_to menu
  grep -q 'SDL_RENDER_DRIVER names no renderer' "$work/stdout" "$work/stderr" || fail "the unknown renderer went unmentioned"
  close_window
  expect_clean_exit "closing the window, with an unknown renderer named,"
}
