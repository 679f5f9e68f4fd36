#!/usr/bin/env bash
# Gives the window a size of the player's own, then goes full screen and back with F11, and ends the
# game, which saves its screenshot, whose size is the window's. Runs inside a virtual display:
#   full-screen.sh GAME DATA-DIR SHOT WIDTH HEIGHT [GAME ARGS...]
game=$1 data=$2 shot=$3 width=$4 height=$5
shift 5
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
xdotool windowsize --sync "$wid" "$width" "$height"
wait_rest
press F11
wait_rest
press F11
wait_rest
end_game
