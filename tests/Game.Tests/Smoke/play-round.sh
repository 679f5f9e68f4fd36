#!/usr/bin/env bash
# Plays one round in the real window with real key presses and a real mouse click, then lets the game
# quit and save its screenshot. Runs inside a virtual display:
#   play-round.sh GAME DATA-DIR SHOT CLICK-X CLICK-Y [GAME ARGS...]
# where CLICK-X, CLICK-Y is a point of the window (a card) to click between the deal and the draw.
set -euo pipefail
game=$1 data=$2 shot=$3 click_x=$4 click_y=$5
shift 5
# The "--name=value" form of the options, which the README documents beside "--name value".
"$game" --data-dir="$data" --frames 720 --screenshot "$shot" "$@" &
pid=$!
wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
xdotool windowfocus --sync "$wid"

# A press is held for a few frames: the game reads key and button states once per frame.
press() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; }
click() {
    xdotool mousemove --window "$wid" "$1" "$2"
    sleep 0.1
    xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
}

sleep 3      # start-up scene, then the table
press space  # deal
sleep 2.5    # five cards turn up
press 1      # hold the first card by key
click "$click_x" "$click_y"  # and the second by mouse
sleep 0.3
press space  # draw
sleep 2.5    # the replacements turn up; the hand is paid
wait "$pid"
