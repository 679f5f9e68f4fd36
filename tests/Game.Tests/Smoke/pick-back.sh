#!/usr/bin/env bash
# Opens the settings in the real window, picks a card back with real clicks and confirms with OK; the
# game then quits and saves its screenshot of the table. Runs inside a virtual display:
#   pick-back.sh GAME DATA-DIR SHOT [GAME ARGS...]
# The points below are those of a 960 x 540 landscape window.
set -euo pipefail
game=$1 data=$2 shot=$3
shift 3
"$game" --data-dir "$data" --frames 480 --screenshot "$shot" "$@" &
pid=$!
wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
xdotool windowfocus --sync "$wid"

# A press is held for a few frames: the game reads the button state once per frame.
click() {
    xdotool mousemove --window "$wid" "$1" "$2"
    sleep 0.1
    xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
    sleep 0.4
}

sleep 3          # start-up scene, then the table
click 201 28     # the settings button
click 360 233    # change the card back
click 184 331    # the second row's first back
click 490 489    # OK
wait "$pid"
