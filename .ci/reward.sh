#!/usr/bin/env bash
# A video's gold that the ad network has reported, but that is not yet collected when the game ends, comes at the next start
# with its popup, once, and its cooldown stands: for closing the window, SIGINT, SIGTERM and kill -9 under the ad.
#   reward.sh PATH/TO/updrop.dll
# Every wait is for something that a screenshot or a file shows. After a change of layout, see window/landmarks.
set -euo pipefail

program=$1
last_picture=artifacts/reward-failure.png
source "$(dirname "$0")/window/session.sh"

# The built-in back end's copy of its database holds the reward from the moment the ad network reports it.
reported() { grep -qa '"Confirmed":false' "$1/backend.copy.db" 2>/dev/null; }

saved_gold() { read_save "$1" && ((gold == $2)); }

# Takes one step from wherever the game is towards the shop's free gold; true once `want` (the video or its cooldown) shows.
to_free_gold() {
  look
  if saw "$want" popup && ! saw close_offer && ! saw play; then return 0
  elif saw ad_card close_ad; then press close_ad
  elif saw popup close_offer; then press close_offer
  elif saw play pets; then press shop_button
  elif saw free_tab; then press free_tab
  fi
  return 1
}

# The popup of the reward may come before or after the opening ad and the gift, which are turned down.
collect_reward() {
  look
  if saw reward_bag collect; then
    press collect
    return 0
  elif saw ad_card close_ad; then press close_ad
  elif saw popup close_offer; then press close_offer
  fi
  return 1
}

end_by() {
  case $1 in
    window) close_window ;;
    *) kill -"$1" "$game" ;;
  esac
  if [[ $1 == KILL ]]; then
    wait_until "kill -9 ends the game" has_ended
    wait "$game" || true
    game=''
  else
    expect_clean_exit "$1 under the ad"
  fi
}

test_reward_survives_an_end() {
  local way=$1 data=$work/$1
  start "$data"
  want=gold_video wait_in_game "the shop offers the gold video" to_free_gold
  press gold_video
  wait_in_game "the ad network reports the reward" reported "$data"
  end_by "$way"

  start "$data"
  wait_in_game "the reward's popup shows" collect_reward
  wait_in_game "the gold is saved" saved_gold "$data" 100
  want=gold_cooldown wait_in_game "the video cools down" to_free_gold
  kill -TERM "$game"
  expect_clean_exit "SIGTERM"

  start "$data"
  wait_in_game "the main menu shows again" go_to menu
  kill -TERM "$game"
  expect_clean_exit "SIGTERM"
  saved_gold "$data" 100 || fail "after $way the gold became $gold"
  echo "ok: the gold of a video earned when $way ended the game arrived once"
}

start_window_manager
for way in window INT TERM KILL; do
  test_reward_survives_an_end "$way"
done
