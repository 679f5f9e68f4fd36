#!/usr/bin/env python3
"""Resident memory of the published game on its heavier screens: at rest on the table, on the strategy
chart once it is worked out, after the mistake review is scrolled to its end, and back on the table.

Usage: bench/scripts/screens.py PUBLISHED_FOLDER [RUNS=5] [DATA_FOLDER] [SIZE=960x540]
Needs Xvfb and xdotool. Each run starts on a fresh copy of DATA_FOLDER (a saved game with a long
mistake log makes a full review), or on an empty folder. Prints every run, then min, median and max.
"""
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

folder = os.path.abspath(sys.argv[1])
runs = int(sys.argv[2]) if len(sys.argv) > 2 else 5
seed = os.path.abspath(sys.argv[3]) if len(sys.argv) > 3 and sys.argv[3] else None
size = sys.argv[4] if len(sys.argv) > 4 else "960x540"
# Settle times: long enough for the background work of each screen to end and be collected.
REST, CHART, SCROLLED, BACK = 20, 15, 5, 10


def status(pid, key):
    with open(f"/proc/{pid}/status") as lines:
        for line in lines:
            if line.startswith(key + ":"):
                return int(line.split()[1]) // 1024
    return 0


def wait_for(log, text, game, seconds=60):
    deadline = time.time() + seconds
    while time.time() < deadline:
        with open(log) as f:
            if text in f.read():
                return
        if game.poll() is not None:
            sys.exit(f"the game ended early:\n{open(log).read()}")
        time.sleep(0.1)
    sys.exit(f"no '{text}' from the game")


def press(env, window, key, times=1):
    for _ in range(times):
        # Held for a couple of frames, as a finger would.
        subprocess.run(["xdotool", "keydown", "--window", window, key, "sleep", "0.04", "keyup", "--window", window, key],
                       env=env, check=True)
        time.sleep(0.02)


figures = {name: [] for name in ("rest", "chart", "review", "back", "peak")}
display = f":{300 + os.getpid() % 400}"
xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1920x1080x24", "-nolisten", "tcp"], stderr=subprocess.DEVNULL)
time.sleep(1)
env = dict(os.environ, DISPLAY=display)
try:
    for run in range(runs):
        with tempfile.TemporaryDirectory() as work:
            data = os.path.join(work, "data")
            if seed:
                shutil.copytree(seed, data)
            log = os.path.join(work, "game.log")
            with open(log, "w") as errors:
                game = subprocess.Popen(["./DeucesWild", "--size", size, "--data-dir", data], cwd=folder, env=env,
                                        stdout=subprocess.DEVNULL, stderr=errors)
            try:
                wait_for(log, "scene 'Game", game)
                window = subprocess.run(["xdotool", "search", "--sync", "--pid", str(game.pid)], env=env,
                                        capture_output=True, text=True, check=True).stdout.split()[0]
                time.sleep(REST)
                figures["rest"].append(status(game.pid, "VmRSS"))
                # The settings, their pay tables, the chart of the table in force.
                for key in ("s", "p", "c"):
                    press(env, window, key)
                    time.sleep(1.5)
                time.sleep(CHART)
                figures["chart"].append(status(game.pid, "VmRSS"))
                for _ in range(3):
                    press(env, window, "Escape")
                    time.sleep(1)
                press(env, window, "l")
                time.sleep(2)
                # Down past the last of the 500 entries a log may hold.
                press(env, window, "Down", 520)
                time.sleep(SCROLLED)
                figures["review"].append(status(game.pid, "VmRSS"))
                press(env, window, "Escape")
                time.sleep(BACK)
                figures["back"].append(status(game.pid, "VmRSS"))
                figures["peak"].append(status(game.pid, "VmHWM"))
            finally:
                game.terminate()
                game.wait()
            with open(log) as f:
                errors = [line for line in f if line.startswith("[Error]")]
            print(f"run {run + 1}: " + ", ".join(f"{name} {values[-1]} MB" for name, values in figures.items())
                  + (f"; errors logged: {len(errors)}" if errors else ""), flush=True)
finally:
    xvfb.terminate()

for name, values in figures.items():
    print(f"{name}: min {min(values)}, median {statistics.median(values):g}, max {max(values)} MB")
