#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments of fast play with the trainer on, RUNS times over
# one data folder, and checks after every kill that the saved files decode and that the game, its
# statistics and the trainer's record agree.
#   tools/KillRun/kill-run.sh [RUNS] [SEED] [LONGEST-MS]
# LONGEST-MS (4200 by default) bounds each run's life; longer lives reach more judged draws.
# Needs xvfb-run and xdotool. Prints one line per run, then the totals.
set -euo pipefail
runs=${1:-200}
seed=${2:-20261223}
longest=${3:-4200}
RANDOM=$seed
root=$(cd "$(dirname "$0")/../.." && pwd)
start=1000000

if [ -z "${KILL_RUN_DISPLAY:-}" ]; then
    dotnet build "$root/DeucesWild.slnx" -v quiet --nologo > /dev/null
    exec xvfb-run -a -s "-screen 0 1280x1024x24" env KILL_RUN_DISPLAY=1 "$0" "$runs" "$seed" "$longest"
fi

game=$(find "$root/src/Desktop/bin" -name DeucesWild -type f -printf '%T@ %p\n' | sort -n | tail -1 | cut -d' ' -f2)
check() { dotnet "$root/tools/KillRun/bin/Debug/net10.0/DeucesWild.KillRun.dll" "$@"; }
data=$(mktemp -d)
log=$(mktemp)
last=$(mktemp)
trap 'rm -rf "$data" "$log" "$last"' EXIT
check seed "$data" "$start" > /dev/null

# Return answers the trainer's question (taking the hold back), Tab then Return draws anyway.
keys=(space space space space 1 2 3 4 5 Return Tab)
undecodable=0 off=0 cut=0
for run in $(seq 1 "$runs"); do
    "$game" --data-dir "$data" --size 960x540 > "$log" 2>&1 &
    pid=$!
    # Kills land anywhere from start-up to a few seconds of play.
    life=$((RANDOM % (longest - 200) + 200))
    began=$(date +%s%3N)
    wid=
    while [ $(( $(date +%s%3N) - began )) -lt "$life" ]; do
        if [ -z "$wid" ]; then
            wid=$(xdotool search --onlyvisible --name "Deuces Wild" 2> /dev/null | head -n 1) || true
            [ -n "$wid" ] && xdotool windowfocus "$wid" 2> /dev/null || sleep 0.05
            continue
        fi

        # A key is held a little over a frame: the game reads key states once per frame.
        key=${keys[RANDOM % ${#keys[@]}]}
        xdotool keydown "$key" 2> /dev/null || true
        sleep 0.02
        xdotool keyup "$key" 2> /dev/null || true
    done
    kill -9 "$pid" 2> /dev/null || true
    wait "$pid" 2> /dev/null || true
    set +e
    result=$(check check "$data" "$start" "$last")
    code=$?
    set -e
    case $code in
        0) ;;
        3) undecodable=$((undecodable + 1)) ;;
        4) off=$((off + 1)) ;;
        *) echo "run $run: the checker failed ($code): $result"; exit 1 ;;
    esac
    case $result in *"cut short"*) cut=$((cut + 1)) ;; esac
    echo "run $run (killed after ${life} ms): $result"
done

echo "runs $runs; files that did not decode: $undecodable; books that did not add up: $off; saves cut short and finished at the next launch: $cut"
[ "$undecodable" -eq 0 ] && [ "$off" -eq 0 ]
