#!/usr/bin/env bash
# Sourced by the window test scripts, which run inside a virtual display. It starts the game, finds its
# window, gives presses and clicks as a player does (held a few frames: the game reads input once per
# frame), and waits for what the game says in its log instead of for fixed times. Every wait is
# bounded; a script that gives up ends the game and says what it was waiting for.
set -euo pipefail

game_log="$(mktemp)"
game_pid=""
log_mark=0
wid=""

# The game's messages reach the test once the game is over, whatever happened to the script.
finish_game() {
    local status=$?
    if [ -n "$game_pid" ] && kill -0 "$game_pid" 2>/dev/null; then
        kill "$game_pid" 2>/dev/null || true
        wait "$game_pid" 2>/dev/null || true
    fi
    cat "$game_log" >&2
    rm -f "$game_log"
    exit "$status"
}
trap finish_game EXIT

# wait_line PATTERN [SECONDS]: waits for a line of the game's log matching PATTERN (an extended regular
# expression) after the last one waited for.
wait_line() {
    local pattern=$1 seconds=${2:-30} found
    local deadline=$((SECONDS + seconds))
    while true; do
        found=$(tail -n +"$((log_mark + 1))" "$game_log" | grep -n -m 1 -E "$pattern" | cut -d: -f1 || true)
        if [ -n "$found" ]; then
            log_mark=$((log_mark + found))
            return 0
        fi
        if ! kill -0 "$game_pid" 2>/dev/null; then
            echo "the game ended while the script waited for: $pattern" >&2
            return 1
        fi
        if [ "$SECONDS" -ge "$deadline" ]; then
            echo "no '$pattern' from the game within $seconds s" >&2
            return 1
        fi
        sleep 0.05
    done
}

# wait_logged PATTERN [SECONDS]: waits for a line matching PATTERN anywhere in the game's log, however early it came.
wait_logged() {
    local pattern=$1 seconds=${2:-30}
    local deadline=$((SECONDS + seconds))
    until grep -q -E "$pattern" "$game_log"; do
        if ! kill -0 "$game_pid" 2>/dev/null || [ "$SECONDS" -ge "$deadline" ]; then
            echo "no '$pattern' from the game" >&2
            return 1
        fi
        sleep 0.05
    done
}

# wait_rest: waits until the screen has come to rest after the last thing waited for.
wait_rest() { wait_line "screen at rest" "${1:-30}"; }

# The scene start_game waits for; a script of another scene sets it before starting.
start_scene="${start_scene:-Game(Landscape|Portrait)}"

# start_game GAME [ARGS...]: starts the game and waits for its scene at rest, its window found and focused.
start_game() {
    "$@" 2>"$game_log" &
    game_pid=$!
    wait_line "first frame drawn"
    wid=$(timeout 30 xdotool search --sync --onlyvisible --name "Deuces Wild" | head -n 1)
    xdotool windowfocus --sync "$wid"
    wait_line "scene '$start_scene' drawn"
    wait_rest
}

# The frames a script gives the game (with --frames) when it also asks for a screenshot, which would
# otherwise be taken as soon as the scene has settled: a bound no script reaches, as each ends the
# game itself once it has seen what it waited for.
frame_bound=36000

# end_game: asks the game to quit, as the end of a session does; the game finishes its frame, saves
# its screenshot and its files, and its exit status is the script's.
end_game() {
    local status=0
    if ! kill -TERM "$game_pid" 2>/dev/null; then
        echo "the game had ended before the script was done" >&2
    fi
    wait "$game_pid" || status=$?
    game_pid=""
    return "$status"
}

press() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; }

# hold KEY SECONDS: a key held down long enough to repeat.
hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; }

# click X Y [SECONDS]: a press of the left button at a point of the window, held a few frames or as long as asked.
click() {
    xdotool mousemove --window "$wid" "$1" "$2"
    sleep 0.1
    xdotool mousedown 1
    sleep "${3:-0.15}"
    xdotool mouseup 1
}
