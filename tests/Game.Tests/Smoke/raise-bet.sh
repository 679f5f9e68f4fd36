#!/usr/bin/env bash
# Raises the bet in the real window with a held mouse press and a held Up key, then deals so that the
# game saves, and lets the game quit. Runs inside a virtual display:
#   raise-bet.sh GAME DATA-DIR SHOT PLUS-X PLUS-Y [GAME ARGS...]
# where PLUS-X, PLUS-Y is the point of the window where the bet's increase control lies.
set -euo pipefail
game=$1 data=$2 shot=$3 plus_x=$4 plus_y=$5
shift 5
"$game" --data-dir "$data" --frames 600 --screenshot "$shot" "$@" &
pid=$!
wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
xdotool windowfocus --sync "$wid"

sleep 3
xdotool mousemove --window "$wid" "$plus_x" "$plus_y"
sleep 0.1
xdotool mousedown 1; sleep 0.7; xdotool mouseup 1
sleep 0.3
xdotool keydown Up; sleep 0.7; xdotool keyup Up
sleep 0.3
xdotool keydown space; sleep 0.15; xdotool keyup space
wait "$pid"
