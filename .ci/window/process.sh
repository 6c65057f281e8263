# Starting the game, waiting for it and ending it.

manager='' game='' window=''

fail() {
  echo "FAILED: $*" >&2
  if [[ -n $game ]] && ! has_ended && mkdir -p "$(dirname "$last_picture")" && screenshot "$last_picture"; then
    echo "The window showed $last_picture, with these landmarks: ${!seen[*]}" >&2
  fi
  cat "$work/stderr" >&2
  exit 1
}

# wait_until WHAT COMMAND...: the limit is generous, so that only a real hang reaches it.
wait_until() {
  local what=$1 deadline=$((SECONDS + ${patience:-120}))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "gave up waiting until $what"
    sleep 0.05
  done
}

# The same for a condition that needs the game: it gives up at once if the game has gone.
wait_in_game() { wait_until "$1" in_game "$@"; }
in_game() {
  ! has_ended || fail "the game ended by itself before $1"
  "${@:2}"
}

has_ended() { ! kill -0 "$game" 2>/dev/null; }
has_manager() { xprop -root _NET_SUPPORTING_WM_CHECK | grep -q 'window id'; }
# A program under Wine owns its window through another process, so there the display, which is ours alone, must do.
find_window() {
  local owner=(--pid "$game")
  [[ -z ${under_wine:-} ]] || owner=()
  window=$(xdotool search --all --onlyvisible "${owner[@]}" --name '^Updrop$' 2>/dev/null)
}

start_window_manager() {
  openbox >/dev/null 2>&1 &
  manager=$!
  wait_until "the window manager runs" has_manager
}

# start DATA_FOLDER [OPTION...]; with `own_data_folder` set, the game picks its folder itself, and DATA_FOLDER must be that one.
start() {
  local options=(--data-dir "$@")
  [[ -z ${own_data_folder:-} ]] || options=("${@:2}")
  # What is started in the background ignores SIGINT unless told otherwise.
  env --default-signal=INT "${run_program[@]}" "${options[@]}" >"$work/stdout" 2>"$work/stderr" &
  game=$!
  wait_in_game "the window opens" find_window
}

# As a person would: the window manager turns Alt+F4 into a request to close.
close_window() { xdotool windowactivate --sync "$window" key alt+F4; }

expect_clean_exit() {
  local code=0
  wait_until "$1 ends the game" has_ended
  wait "$game" || code=$?
  game=''
  ((code == 0)) || fail "$1 ended the game with exit code $code"
  ! grep -qE '^updrop:|Exception' "$work/stderr" || fail "the game reported an error"
  echo "ok: $1 ends the game cleanly"
}
