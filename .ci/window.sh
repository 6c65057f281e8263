#!/usr/bin/env bash
# Runs the built game in a real window, on a display that has no window manager yet: window.sh PATH/TO/updrop.dll
set -euo pipefail

program=$1
work=$(mktemp -d)
manager='' game='' window=''
export SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy

# Without job control, what is started in the background ignores SIGINT.
set -m
trap 'kill -KILL $game $manager 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT

fail() {
  echo "FAILED: $*" >&2
  cat "$work/stderr" >&2
  exit 1
}

# wait_until WHAT COMMAND...: the limit is generous, so that only a real hang reaches it.
wait_until() {
  local what=$1 deadline=$((SECONDS + 120))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "gave up waiting until $what"
    sleep 0.1
  done
}

# The same for a condition that needs the game: it gives up at once if the game has gone.
wait_in_game() { wait_until "$1" in_game "${@:2}"; }
in_game() {
  ! has_ended || fail "the game ended by itself"
  "$@"
}

has_ended() { ! kill -0 "$game" 2>/dev/null; }
has_manager() { xprop -root _NET_SUPPORTING_WM_CHECK | grep -q 'window id'; }
find_window() { window=$(xdotool search --all --onlyvisible --pid "$game" --name '^Updrop$' 2>/dev/null); }
shows_a_picture() { (($(import -window "$window" -format %k info: 2>/dev/null || echo 0) > 50)); }

# start DATA_FOLDER [OPTION...]
start() {
  dotnet "$program" --data-dir "$@" >"$work/stdout" 2>"$work/stderr" &
  game=$!
  wait_in_game "the window opens" find_window
  wait_in_game "the window shows a picture" shows_a_picture
}

# As a person would: the window manager turns Alt+F4 into a request to close.
close_window() { xdotool windowactivate --sync "$window" key alt+F4; }

expect_clean_exit() {
  local code=0
  wait_until "the game ends" has_ended
  wait "$game" || code=$?
  game=''
  ((code == 0)) || fail "$1 ended the game with exit code $code"
  ! grep -q Exception "$work/stderr" || fail "the game reported an error"
  echo "ok: $1 ends the game cleanly"
}

touch "$work/stderr"
openbox >/dev/null 2>&1 &
manager=$!
wait_until "the window manager runs" has_manager

start "$work/data"
close_window
expect_clean_exit "closing the window"

for signal in INT TERM; do
  start "$work/data"
  kill -"$signal" "$game"
  expect_clean_exit "SIG$signal"
done
