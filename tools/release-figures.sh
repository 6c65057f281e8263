#!/usr/bin/env bash
# Start-up, peak memory and size of the built program beside a release build, three runs each, in a real window:
#   xvfb-run -a -s "-screen 0 1280x1200x24" tools/release-figures.sh PATH/TO/updrop.dll PATH/TO/RELEASE/updrop
# "window" is the time from start until the window shows, "menu" until the main menu does (past the opening ad, so it
# includes about 3 s of deliberate waits), "peak" the largest resident memory until then. Last come the sizes of the release
# archives that have been made, zipped and unpacked.
set -euo pipefail

program=$1
last_picture=artifacts/figures-failure.png
source "$(dirname "$0")/../.ci/window/session.sh"
start_window_manager

now_ms() { date +%s%3N; }

measure() {
  local name=$1 folder run began window_ms menu_ms peak
  shift
  run_program=("$@")
  folder=$(dirname "${@: -1}")
  for run in 1 2 3; do
    rm -rf "$work/data"
    began=$(now_ms)
    start "$work/data"
    window_ms=$(($(now_ms) - began))
    wait_in_game "the main menu shows" go_to menu
    menu_ms=$(($(now_ms) - began))
    peak=$(awk '/VmHWM/ { print int($2 / 1024) }' "/proc/$game/status")
    kill -TERM "$game"
    expect_clean_exit "SIGTERM" >/dev/null
    printf '%-14s run %d: window %5d ms, menu %5d ms, peak %4d MB\n' "$name" "$run" "$window_ms" "$menu_ms" "$peak"
  done
  printf '%-14s size: %d MB on disk\n' "$name" "$(du -sm "$folder" | cut -f1)"
}

measure "built program" dotnet "$1"
measure "release build" "$2"

for archive in "$(dirname "$0")"/../artifacts/release/updrop-*.zip; do
  [[ -e $archive ]] || continue
  unzip -q "$archive" -d "$work/unpacked"
  printf '%-28s %3d MB zipped, %3d MB unpacked\n' "$(basename "$archive")" "$(du -sm "$archive" | cut -f1)" \
    "$(du -sm "$work/unpacked" | cut -f1)"
  rm -rf "$work/unpacked"
done
