#!/usr/bin/env bash
# Plays one round with the quickest input a player can give: every key and the mouse button go down
# and up at once, so press and release fall within one frame; then Alt+Enter three times, which
# belongs to the window alone. Runs inside a virtual display:
#   quick-input.sh GAME DATA-DIR SHOT CLICK-X CLICK-Y [GAME ARGS...]
set -euo pipefail
game=$1 data=$2 shot=$3 click_x=$4 click_y=$5
shift 5
"$game" --data-dir "$data" --frames 600 --screenshot "$shot" "$@" &
pid=$!
wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
xdotool windowfocus --sync "$wid"

sleep 3                      # start-up scene, then the table
xdotool key space            # deal
sleep 2.5                    # five cards turn up
xdotool key 1                # hold the first card by key
xdotool mousemove --window "$wid" "$click_x" "$click_y"
sleep 0.2
xdotool click 1              # and the second by a tap
sleep 0.3
xdotool key space            # draw
sleep 2.5                    # the replacements turn up; the hand is paid
for _ in 1 2 3; do
    xdotool key alt+Return   # full screen on and off: never a new game or a deal
    sleep 0.7
done
wait "$pid"
