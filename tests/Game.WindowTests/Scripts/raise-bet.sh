#!/usr/bin/env bash
# Raises the bet in the real window with a held mouse press and a held Up key, then deals so that the
# game saves, and ends the game. Runs inside a virtual display:
#   raise-bet.sh GAME DATA-DIR SHOT PLUS-X PLUS-Y [GAME ARGS...]
# where PLUS-X, PLUS-Y is the point of the window where the bet's increase control lies.
game=$1 data=$2 shot=$3 plus_x=$4 plus_y=$5
shift 5
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
click "$plus_x" "$plus_y" 0.7
wait_rest
hold Up 0.7
wait_rest
press space
wait_rest
end_game
