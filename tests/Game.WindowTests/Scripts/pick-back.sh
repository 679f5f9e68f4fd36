#!/usr/bin/env bash
# Opens the settings in the real window, picks a card back with real clicks and confirms with OK, then
# ends the game, which saves its screenshot of the table. Runs inside a virtual display:
#   pick-back.sh GAME DATA-DIR SHOT [GAME ARGS...]
# The points below are those of a 960 x 540 landscape window.
game=$1 data=$2 shot=$3
shift 3
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
for point in "201 28" "360 233" "184 331" "490 489"; do  # settings, change the back, the second row's first back, OK
    click ${point% *} ${point#* }
    wait_rest
done
end_game
