#!/usr/bin/env bash
# Goes on with a saved round whose five cards are dealt and held, lets go of the held cards and holds
# the last one by real key presses, and draws once the analyzer is ready to judge the draw; then ends
# the game. Runs inside a virtual display:
#   costly-draw.sh GAME DATA-DIR [GAME ARGS...]
game=$1 data=$2
shift 2
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" "$@"
wait_logged "analyzer ready" 60  # a draw before it would be played, not judged
for key in 1 2 3 4 5; do         # the four held cards let go, the fifth held
    press "$key"
done
wait_rest
press space                      # draw
wait_rest
end_game
