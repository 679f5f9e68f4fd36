#!/usr/bin/env bash
# Runs inside the virtual display: starts the gallery, clicks its last tab, presses the left arrow,
# and lets the game save the window when its frames are up.
set -euo pipefail
screenshot="$1"
dotnet run --project src/Desktop --no-build -- --scene Gallery --size 1152x648 --frames 600 --screenshot "$screenshot" &
game=$!
window=""
for _ in $(seq 1 100); do
    window=$(xdotool search --name "Deuces Wild" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.1
done
if [ -z "$window" ]; then
    echo "no game window appeared" >&2
    kill "$game" 2>/dev/null || true
    exit 1
fi
sleep 1
# The window is 1152x648, 0.6 of the 1920x1080 canvas: tab 7 sits at canvas (1787, 42).
xdotool mousemove --window "$window" 1072 25
sleep 0.2
xdotool mousedown 1
sleep 0.1
xdotool mouseup 1
sleep 0.3
xdotool key Left
wait "$game"
