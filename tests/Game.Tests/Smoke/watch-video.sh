#!/usr/bin/env bash
# Watches the rewarded video from the game-over screen with the real mouse, closes it when the reward
# is earned, then lets the game quit. Runs inside a virtual display:
#   watch-video.sh GAME DATA-DIR SHOT VIDEO-X VIDEO-Y CLOSE-X CLOSE-Y OVERLAY-SHOT [GAME ARGS...]
set -euo pipefail
game=$1 data=$2 shot=$3 video_x=$4 video_y=$5 close_x=$6 close_y=$7 overlay_shot=$8
shift 8
"$game" --data-dir "$data" --frames 840 --screenshot "$shot" "$@" &
pid=$!
wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
xdotool windowfocus --sync "$wid"

# A press is held for a few frames: the game reads the button once per frame.
click() {
    xdotool mousemove --window "$wid" "$1" "$2"
    sleep 0.1
    xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
}

sleep 4      # start-up scene, the table with its game-over screen, and the video loaded meanwhile
click "$video_x" "$video_y"
sleep 2
if command -v import > /dev/null; then import -window root "$overlay_shot"; fi
sleep 4.5    # the countdown runs out and the reward is earned
click "$close_x" "$close_y"
wait "$pid"
