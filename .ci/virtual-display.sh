#!/usr/bin/env bash
# Runs a command on a virtual display of its own and always takes the display down afterwards.
# The command's exit status is the script's: an untidy display clean-up never fails a run, and no
# display server is left behind. Usage: virtual-display.sh [--screen WxHxD] [--dpi N] command [args...]
# --dpi sets the screen's scale as desktops tell it to programs (96 is 100 %, 192 is 200 %).
set -uo pipefail
screen="1280x1024x24"
dpi=""
while [ $# -gt 0 ]; do
    case "$1" in
        --screen) screen="$2"; shift 2 ;;
        --dpi) dpi="$2"; shift 2 ;;
        *) break ;;
    esac
done

work="$(mktemp -d)"
server=""
cleanup() {
    if [ -n "$server" ]; then
        kill "$server" 2>/dev/null
        wait "$server" 2>/dev/null
    fi
    rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 143' TERM INT HUP

# The server picks a free display number itself, so runs side by side never collide.
# -noreset: the server would drop the scale set below as soon as its setter, its first client, leaves.
Xvfb -displayfd 3 -screen 0 "$screen" -nolisten tcp -noreset 3>"$work/display" 2>"$work/server.log" &
server=$!
for _ in $(seq 1 200); do
    [ -s "$work/display" ] && break
    kill -0 "$server" 2>/dev/null || break
    sleep 0.05
done
if [ ! -s "$work/display" ]; then
    echo "the virtual display did not start" >&2
    cat "$work/server.log" >&2
    exit 1
fi

export DISPLAY=":$(head -n 1 "$work/display")"
if [ -n "$dpi" ]; then
    if ! echo "Xft.dpi: $dpi" | xrdb -nocpp -merge; then
        echo "the screen's scale could not be set (is xrdb installed?)" >&2
        exit 1
    fi
fi
# The command runs in the background so that a request to stop reaches it at once: a shell holds a
# trapped signal until its foreground command ends, which a game that runs until asked never does.
"$@" &
command=$!
trap 'kill -TERM "$command" 2>/dev/null' TERM INT HUP
while true; do
    wait "$command"
    status=$?
    # A trapped signal cuts the wait short (above 128) while the command still runs to its end.
    if [ "$status" -le 128 ] || ! kill -0 "$command" 2>/dev/null; then
        break
    fi
done
exit "$status"
