"""Shared by the checks of a marksman run's report: reading it and saying the verdict."""
import json
import sys


def read(tool, path):
    """The report at path, or None after saying why it cannot be read."""
    try:
        with open(path, encoding="utf-8") as handle:
            return json.load(handle)
    except (OSError, ValueError) as error:
        print(f"{tool}: cannot read {path}: {error}", file=sys.stderr)
        return None


def summary(report, with_max=False):
    """One line of the run's figures."""
    frames = report.get("frameMs", {})
    worst = f" max {frames.get('max')}" if with_max else ""
    return (f"{len(report.get('levels', []))} levels, {report.get('frames')} frames, "
            f"frame ms median {frames.get('median')} p99 {frames.get('p99')}{worst}, "
            f"{report.get('peakWorkingSetMB')} MB peak, {report.get('errorLines')} error lines")


def verdict(tool, found, line):
    """Prints each problem and the verdict; the exit code: 1 when anything was found, else 0."""
    if found:
        for problem in found:
            print(f"{tool}: {problem}", file=sys.stderr)
        print(f"{tool}: FAILED ({line})", file=sys.stderr)
        return 1
    print(f"{tool}: ok ({line})")
    return 0
