#!/usr/bin/env python3
"""Fails unless a marksman run's report shows every level won, no exception and the levels asked for.

Usage: check_report.py REPORT.json [EXPECTED_LEVELS] [--lost-ok]

With --lost-ok a lost level is printed as a warning instead of failing the check.
"""
import sys

import run_report


def problems(report, expected, lost_ok=False):
    found = []
    levels = report.get("levels", [])
    if expected is not None and len(levels) != expected:
        found.append(f"{len(levels)} levels played, {expected} expected")
    for level in levels:
        if level.get("outcome") != "won":
            if lost_ok:
                print(f"check_report: warning: level {level.get('index')} ({level.get('name')}) was lost: "
                      f"{level.get('reason', 'unknown')}")
                continue
            reason = level.get("reason", "unknown")
            found.append(f"level {level.get('index')} ({level.get('name')}) {level.get('outcome')}: {reason}, "
                         f"{level.get('kills')} kills in {level.get('shots')} shots, {level.get('enemiesLeft')} enemies left")
    if report.get("exceptions", 0) != 0:
        found.append(f"{report['exceptions']} exceptions")
    return found


def main(argv):
    lost_ok = "--lost-ok" in argv
    argv = [a for a in argv if a != "--lost-ok"]
    if len(argv) < 2:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    report = run_report.read("check_report", argv[1])
    if report is None:
        return 1
    expected = int(argv[2]) if len(argv) > 2 else None
    found = problems(report, expected, lost_ok)
    return run_report.verdict("check_report", found, run_report.summary(report))


if __name__ == "__main__":
    sys.exit(main(sys.argv))
