#!/usr/bin/env bash
# Plays the published game with random keys and clicks for a while on a virtual display and prints
# its resident memory as it goes: the figure to watch is the last one against the first.
# Usage: bench/scripts/soak.sh PUBLISHED_FOLDER [SECONDS=600] [SEED=1]
# Needs Xvfb and xdotool.
set -euo pipefail
publish=$(cd "$1" && pwd)
seconds=${2:-600}
RANDOM=${3:-1}
work=$(mktemp -d)
trap 'kill "$game" "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT

display=:$((200 + $$ % 500))
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display
(cd "$publish" && exec ./DeucesWild --size 1280x720 --data-dir "$work/data") 2> "$work/game.log" &
game=$!
until grep -q "scene 'Game" "$work/game.log" 2>/dev/null; do
    kill -0 "$game" || { cat "$work/game.log" >&2; exit 1; }
    sleep 0.2
done
window=$(xdotool search --sync --pid "$game" | head -1)

rss() { awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$game/status"; }
# The table's keys, then those of the screens it opens: pay tables and chart, analysis, review and
# practice, double-up, hands, statistics.
keys=(space Return 1 2 3 4 5 Up Down plus minus b h s t n Escape Tab shift+Tab Left Right 0 7 9 BackSpace KP_Enter
    p c Next Prior a l f k d m u)
echo "start: $(rss) MB"
start=$SECONDS
next=60
while (( SECONDS - start < seconds )); do
    kill -0 "$game" 2>/dev/null || { echo "the game ended early" >&2; cat "$work/game.log" >&2; exit 1; }
    if (( RANDOM % 3 == 0 )); then
        xdotool mousemove --window "$window" $((RANDOM % 1280)) $((RANDOM % 720)) mousedown 1 sleep 0.03 mouseup 1
    else
        # Held for a couple of frames, as a finger would.
        key=${keys[RANDOM % ${#keys[@]}]}
        xdotool keydown --window "$window" "$key" sleep 0.03 keyup --window "$window" "$key"
    fi
    sleep 0.05
    if (( SECONDS - start >= next )); then
        echo "$((SECONDS - start)) s: $(rss) MB"
        next=$((next + 60))
    fi
done
echo "end: $(rss) MB, peak $(awk '/^VmHWM/ { print int($2 / 1024) }' "/proc/$game/status") MB"
errors=$(grep -c '^\[Error\]' "$work/game.log" || true)
echo "errors logged: $errors"
grep '^\[Error\]' "$work/game.log" | head -5 >&2 || true
