#!/usr/bin/env bash
# Plays one round with the quickest input a player can give: every key and the mouse button go down
# and up at once, so press and release fall within one frame; then Alt+Enter three times, which
# belongs to the window alone. Runs inside a virtual display:
#   quick-input.sh GAME DATA-DIR SHOT CLICK-X CLICK-Y [GAME ARGS...]
game=$1 data=$2 shot=$3 click_x=$4 click_y=$5
shift 5
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
xdotool key space            # deal
wait_rest                    # five cards turn up
xdotool key 1                # hold the first card by key
xdotool mousemove --window "$wid" "$click_x" "$click_y"
sleep 0.1
xdotool click 1              # and the second by a tap
wait_rest
xdotool key space            # draw
wait_rest                    # the replacements turn up; the hand is paid
for _ in 1 2 3; do
    xdotool key alt+Return   # full screen on and off: never a new game or a deal
    wait_rest
done
end_game
