#!/usr/bin/env bash
# Plays one round with the quickest input a player can give: every key and the mouse button go down
# and up with no time between, so press and release fall within one frame; a card's key tapped twice
# that fast counts twice. Then Alt+Enter three ways, with Alt let go last, first, and as xdotool does it,
# which belongs to the window alone. Runs inside a virtual display:
#   quick-input.sh GAME DATA-DIR SHOT CLICK-X CLICK-Y [GAME ARGS...]
game=$1 data=$2 shot=$3 click_x=$4 click_y=$5
shift 5
source "$(dirname "$0")/window-test.sh"

tap() { xdotool keydown "$1" keyup "$1"; }

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
tap space                    # deal
wait_rest                    # five cards turn up
tap 1                        # hold the first card by key
xdotool keydown 3 keyup 3 keydown 3 keyup 3   # the third held and let go again
xdotool mousemove --window "$wid" "$click_x" "$click_y"
sleep 0.1
xdotool mousedown 1 mouseup 1   # and the second held by a tap
wait_rest
tap space                    # draw
wait_rest                    # the replacements turn up; the hand is paid
for chord in "keydown alt keydown Return keyup Return keyup alt" "keydown alt keydown Return keyup alt keyup Return" "key alt+Return"; do
    # full screen on and off: never a new game or a deal
    # shellcheck disable=SC2086
    xdotool $chord
    wait_rest
done
end_game
