#!/usr/bin/env python3
"""Times first launches of the published game: how long until the table is on screen, the processor
time of the whole launch (the analyzer's first work included) and the peak resident memory.

Usage: bench/scripts/launch.py PUBLISHED_FOLDER [RUNS=8] [FRAMES=240]
Needs a display (DISPLAY set; run it under xvfb-run on a machine without one). Each run gets a new,
empty data folder, so every run is a first launch. Prints every run, then the medians.
"""
import os
import re
import statistics
import subprocess
import sys
import tempfile

folder = os.path.abspath(sys.argv[1])
runs = int(sys.argv[2]) if len(sys.argv) > 2 else 8
frames = sys.argv[3] if len(sys.argv) > 3 else "240"
drawn = re.compile(r"scene 'Game(Landscape|Portrait)' drawn (\d+) ms after launch")
# The analyzer's table, which the table's return is worked out from within a moment after it.
ready = re.compile(r"analyzer ready (\d+) ms after start")
rows = []
for run in range(runs):
    with tempfile.TemporaryDirectory() as data, tempfile.TemporaryFile("w+") as log:
        game = subprocess.Popen(
            ["./DeucesWild", "--frames", frames, "--data-dir", os.path.join(data, "data")],
            cwd=folder, stdout=subprocess.DEVNULL, stderr=log)
        # wait4 gives this one child's own accounting: processor time and peak memory.
        _, status, usage = os.wait4(game.pid, 0)
        game.returncode = os.waitstatus_to_exitcode(status)
        log.seek(0)
        stderr = log.read()
    match = drawn.search(stderr)
    if game.returncode != 0 or match is None:
        sys.exit(f"run {run + 1}: exit {game.returncode}, no table drawn\n{stderr}")
    analyzer = ready.search(stderr)
    row = (int(match.group(2)), usage.ru_utime + usage.ru_stime, usage.ru_maxrss / 1024, analyzer)
    rows.append(row)
    print(f"run {run + 1}: table drawn {row[0]} ms after launch, {row[1]:.2f} s of processor time, "
          f"peak {row[2]:.0f} MB, analyzer ready: {analyzer.group(1) + ' ms' if analyzer else 'no'}")

print(f"median of {runs}: table drawn {statistics.median(r[0] for r in rows):.0f} ms after launch "
      f"(min {min(r[0] for r in rows)}, max {max(r[0] for r in rows)}); "
      f"first-launch processor time {statistics.median(r[1] for r in rows):.2f} s; "
      f"peak resident memory {statistics.median(r[2] for r in rows):.0f} MB")
