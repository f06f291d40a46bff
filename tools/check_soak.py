#!/usr/bin/env python3
"""Checks a long marksman run (the soak run): every level played, no exception, no error line, and the
memory held after the last level within 10 % of that after the tenth.

Usage: check_soak.py REPORT.json [LEVELS]

The report comes from
  dotnet run -c Release --project src/Longshot.Desktop -- --headless --autoplay --levels 0..99 --report soak.json
which writes each level's working set once the level has ended and the memory was collected.
"""
import sys

import run_report

TOLERANCE = 0.10


def problems(report, expected):
    found = []
    levels = report.get("levels", [])
    if len(levels) != expected:
        found.append(f"{len(levels)} levels played, {expected} expected")
    if report.get("exceptions", 0) != 0:
        found.append(f"{report['exceptions']} exceptions")
    if report.get("errorLines", 0) != 0:
        found.append(f"{report['errorLines']} error lines")
    lost = [level for level in levels if level.get("outcome") != "won"]
    for level in lost:
        found.append(f"level {level.get('index')} ({level.get('name')}) {level.get('outcome')}: {level.get('reason', 'unknown')}")
    if len(levels) >= 10 and levels[9].get("workingSetMB") and levels[-1].get("workingSetMB"):
        tenth, last = levels[9]["workingSetMB"], levels[-1]["workingSetMB"]
        growth = (last - tenth) / tenth
        print(f"check_soak: working set after level 10 {tenth} MB, after level {len(levels)} {last} MB ({growth:+.1%}); "
              f"managed heap {levels[9].get('managedMB')} MB and {levels[-1].get('managedMB')} MB")
        if abs(growth) > TOLERANCE:
            found.append(f"the working set moved {growth:+.1%} between level 10 and level {len(levels)}")
    else:
        found.append("the report has no working-set figures for level 10 and the last level")
    return found


def main(argv):
    if len(argv) < 2:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    report = run_report.read("check_soak", argv[1])
    if report is None:
        return 1
    expected = int(argv[2]) if len(argv) > 2 else 100
    found = problems(report, expected)
    return run_report.verdict("check_soak", found, run_report.summary(report, with_max=True))


if __name__ == "__main__":
    sys.exit(main(sys.argv))
