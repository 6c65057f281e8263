#!/usr/bin/env bash
# A FIFO in the place of each file of the data folder in turn, which waits for ever on whoever opens it: the game keeps it
# aside with one line on standard error, shows the main menu within 10 s and ends within 5 s of SIGTERM, and the next start
# is an ordinary one.
#   special_files.sh PATH/TO/updrop.dll
# Every wait is for something that a screenshot shows. After a change of layout, see window/landmarks.
set -euo pipefail

program=$1
last_picture=artifacts/special-files-failure.png
source "$(dirname "$0")/window/session.sh"

files=(prefs.json prefs.copy.json device.json device.copy.json backend.db backend.copy.db backend.db-journal
  saveData/data.dat analytics.jsonl .lock)

now_ms() { echo $(($(date +%s%N) / 1000000)); }

# A folder as a first start leaves it, with every file made.
fill_folder() {
  start "$1"
  wait_in_game "the main menu shows" go_to menu
  wait_in_game "the save file is written" test -f "$1/saveData/data.dat"
  kill -TERM "$game"
  expect_clean_exit "SIGTERM on a new folder"
}

# expect_exit_within SECONDS WHAT: the game ends by itself within the limit, with exit code 0.
expect_exit_within() {
  local code=0
  patience=$1 wait_until "$2 ends the game within $1 s" has_ended
  wait "$game" || code=$?
  game=''
  ((code == 0)) || fail "$2 ended the game with exit code $code"
}

test_fifo_at() {
  local file=$1 data=$work/fifo-$((++tried)) started took
  cp -a "$work/base" "$data"
  rm -rf "${data:?}/$file"
  mkfifo "$data/$file"

  started=$(now_ms)
  start "$data"
  patience=10 wait_in_game "the main menu shows with a FIFO at $file" go_to menu
  took=$(($(now_ms) - started))
  ((took <= 10000)) || fail "the main menu took $took ms with a FIFO at $file"

  started=$(now_ms)
  kill -TERM "$game"
  expect_exit_within 5 "SIGTERM with a FIFO at $file"
  echo "ok: with a FIFO at $file the main menu showed after $took ms, and SIGTERM ended the game after $(($(now_ms) - started)) ms"

  local lines
  lines=$(grep -c '^updrop:' "$work/stderr" || true)
  ((lines == 1)) || fail "a FIFO at $file gave $lines lines on standard error, not one"
  grep -q "$file' is not a regular file" "$work/stderr" || fail "the line does not say that $file is not a regular file"
  [[ -p $data/$file.damaged ]] || fail "the FIFO at $file was not kept aside as $file.damaged"

  start "$data"
  wait_in_game "the main menu shows again" go_to menu
  kill -TERM "$game"
  expect_clean_exit "SIGTERM at the next start after a FIFO at $file"
}

start_window_manager
fill_folder "$work/base"
tried=0
for file in "${files[@]}"; do
  test_fifo_at "$file"
done
