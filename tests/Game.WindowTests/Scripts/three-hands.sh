#!/usr/bin/env bash
# Chooses three hands with the M key in the real window, deals with Space so that the game saves, and
# ends the game. Runs inside a virtual display:
#   three-hands.sh GAME DATA-DIR SHOT [GAME ARGS...]
game=$1 data=$2 shot=$3
shift 3
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
press m
wait_rest
press space
wait_rest
end_game
