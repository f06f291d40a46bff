#!/usr/bin/env python3
"""Kill test: the marksman plays, the game is killed with SIGKILL right after a won level, and a
restart must find that level and its coins kept.

Each run starts on a fresh data folder, waits for the game's log to say that the n-th level was won
(n = 1, 2, 3, ... over the runs), kills the process a few milliseconds later at a varying moment,
then checks the profile on disk and starts the game again on it.

    python3 tools/kill_test.py [--runs N] [--game COMMAND ...]

Without --game the Release build of the desktop project is built and run.
"""
import argparse
import json
import os
import random
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

WON = re.compile(r"\[Progression\]: level (\d+) won for (\d+) coins; balance (\d+), next level (\d+); saved\.")
TROUBLE = ("is damaged", "could not be read", "could not be saved", "already running")


def stored(data):
    """(level, coins) as the profile on disk holds them; a profile never written reads as a new player's."""
    path = os.path.join(data, "prefs.json")
    if not os.path.exists(path):
        return 0, 1000
    with open(path, encoding="utf-8-sig") as f:
        ints = json.load(f).get("int", {})
    return ints.get("LastPlayedLevel", 0), ints.get("Coin", 1000)


def wait_for_win(log_path, wins, process, timeout):
    """The n-th win line of the log, as (next level, balance); None when the game ended or time ran out first."""
    deadline = time.monotonic() + timeout
    seen = 0
    offset = 0
    while time.monotonic() < deadline and process.poll() is None:
        if os.path.exists(log_path):
            with open(log_path, encoding="utf-8", errors="replace") as f:
                f.seek(offset)
                chunk = f.read()
            # Only whole lines count; a line being written is read again next time.
            complete = chunk[: chunk.rfind("\n") + 1]
            offset += len(complete.encode("utf-8"))
            for match in WON.finditer(complete):
                seen += 1
                if seen == wins:
                    return int(match.group(4)), int(match.group(3))
        time.sleep(0.005)
    return None


def one_run(game, run, wins, rng):
    data = tempfile.mkdtemp(prefix=f"longshot-kill-{run}-")
    try:
        process = subprocess.Popen(
            game + ["--headless", "--autoplay", "--frames", "200000", "--data-dir", data],
            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        won = wait_for_win(os.path.join(data, "longshot.log"), wins, process, timeout=240)
        if won is None:
            process.kill()
            process.wait()
            return f"run {run}: no win number {wins} came (exit {process.returncode})"
        # Right after the win, at a moment that differs from run to run.
        time.sleep(rng.uniform(0, 0.05))
        process.send_signal(signal.SIGKILL)
        process.wait()
        level, balance = won

        kept_level, kept_coins = stored(data)
        if kept_level < level or kept_coins < balance:
            return (f"run {run}: killed after winning into level {level} with {balance} coins, "
                    f"but the profile holds level {kept_level} and {kept_coins} coins")

        # The restart: the lock of the killed process is gone, the profile reads cleanly, nothing moved back.
        restart = subprocess.run(game + ["--headless", "--frames", "90", "--data-dir", data],
                                 capture_output=True, text=True, timeout=240)
        if restart.returncode != 0:
            return f"run {run}: the restart exited with {restart.returncode}: {restart.stderr.strip()[-400:]}"
        with open(os.path.join(data, "longshot.log"), encoding="utf-8", errors="replace") as f:
            trouble = [line.strip() for line in f if any(t in line for t in TROUBLE)]
        if trouble:
            return f"run {run}: the restart reported: {trouble[0]}"
        again_level, again_coins = stored(data)
        if again_level < kept_level or again_coins < kept_coins:
            return f"run {run}: after the restart the profile fell back to level {again_level} and {again_coins} coins"
        print(f"kill test: run {run}: killed after win {wins} (level {level}, {balance} coins); "
              f"kept level {kept_level} and {kept_coins} coins; the restart read them back")
        return None
    finally:
        shutil.rmtree(data, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--runs", type=int, default=3)
    parser.add_argument("--seed", type=int, default=19)
    parser.add_argument("--game", nargs=argparse.REMAINDER, help="the command that starts the game")
    args = parser.parse_args()

    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    game = args.game
    if not game:
        subprocess.run(["dotnet", "build", os.path.join(root, "src", "Longshot.Desktop"), "-c", "Release", "--nologo", "-v", "q"],
                       check=True, stdout=subprocess.DEVNULL)
        game = [os.path.join(root, "src", "Longshot.Desktop", "bin", "Release", "net10.0", "Longshot")]

    rng = random.Random(args.seed)
    failures = [f for f in (one_run(game, run, run % 3 + 1, rng) for run in range(1, args.runs + 1)) if f]
    for failure in failures:
        print(f"kill test: FAILED {failure}", file=sys.stderr)
    print(f"kill test: {args.runs - len(failures)} of {args.runs} runs kept the won level and its coins")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
