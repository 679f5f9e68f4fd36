#!/usr/bin/env bash
# Plays one round in the real window with real key presses and a real mouse click, then ends the game,
# which saves its screenshot. Runs inside a virtual display:
#   play-round.sh GAME DATA-DIR SHOT CLICK-X CLICK-Y [GAME ARGS...]
# where CLICK-X, CLICK-Y is a point of the window (a card) to click between the deal and the draw.
game=$1 data=$2 shot=$3 click_x=$4 click_y=$5
shift 5
source "$(dirname "$0")/window-test.sh"

# The "--name=value" form of the options, which the README documents beside "--name value".
start_game "$game" --data-dir="$data" --frames "$frame_bound" --screenshot "$shot" "$@"
press space                  # deal
wait_rest                    # five cards turn up
press 1                      # hold the first card by key
click "$click_x" "$click_y"  # and the second by mouse
wait_rest
press space                  # draw
wait_rest                    # the replacements turn up; the hand is paid
end_game
