#!/usr/bin/env bash
# Runs inside the virtual display: starts the gallery, clicks its last tab, presses the left arrow,
# and lets the game save the window when its frames are up.
screenshot="$1"
start_scene=Gallery
source "$(dirname "$0")/../tests/Game.Tests/Smoke/window-test.sh"

start_game dotnet run --project src/Desktop --no-build -- --scene Gallery --size 1152x648 --frames 600 --screenshot "$screenshot"
# The window is 1152x648, 0.6 of the 1920x1080 canvas: tab 7 sits at canvas (1787, 42).
click 1072 25
wait_rest
press Left
wait_rest
wait_game
