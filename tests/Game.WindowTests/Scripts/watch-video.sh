#!/usr/bin/env bash
# Watches the rewarded video from the game-over screen with the real mouse, closes it when the reward
# is earned, then ends the game. Runs inside a virtual display:
#   watch-video.sh GAME DATA-DIR SHOT VIDEO-X VIDEO-Y CLOSE-X CLOSE-Y OVERLAY-SHOT [GAME ARGS...]
game=$1 data=$2 shot=$3 video_x=$4 video_y=$5 close_x=$6 close_y=$7 overlay_shot=$8
shift 8
source "$(dirname "$0")/window-test.sh"

start_game "$game" --data-dir "$data" --frames "$frame_bound" --screenshot "$shot" "$@"
wait_logged "house video loaded"
click "$video_x" "$video_y"
sleep 1      # the video is on: the overlay is taken while it plays
if command -v import > /dev/null; then import -window root "$overlay_shot"; fi
wait_rest    # the countdown runs out and the reward is earned
click "$close_x" "$close_y"
wait_rest
end_game
