#!/usr/bin/env bash
# Starts the gallery, clicks its last tab, presses the left arrow, and ends the game, which saves its
# screenshot. Runs inside a virtual display:
#   gallery-tab.sh GAME DATA-DIR SHOT
game=$1 data=$2 shot=$3
start_scene=Gallery
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --scene Gallery --size 1152x648 --frames "$frame_bound" --screenshot "$shot"
# The window is 1152x648, 0.6 of the 1920x1080 canvas: tab 7 sits at canvas (1787, 42).
click 1072 25
wait_rest
press Left
wait_rest
end_game
