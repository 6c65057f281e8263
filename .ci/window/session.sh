# What a script that drives the game's window sets up first: a scratch folder, the helpers and the clean-up at exit.
# It needs `program` and `last_picture`, and takes `run_program`, the command that starts the game, when it is set.
here=$(dirname "${BASH_SOURCE[0]}")
work=$(mktemp -d)
export SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy
if [[ ! -v run_program ]]; then
  if [[ $program == *.dll ]]; then run_program=(dotnet "$program"); else run_program=("$program"); fi
fi

source "$here/process.sh"
source "$here/player.sh"
source "$here/block_game.sh"

trap 'kill -KILL $game $manager 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT
touch "$work/stderr"
