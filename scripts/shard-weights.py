#!/usr/bin/env python3
"""Writes the game tests' shard weights from the TRX files of a full ./test.sh run.

  shard-weights.py RESULTS [SHARDS]   prints the table scripts/test-shard-weights.tsv holds: seconds, a tab,
                                      a namespace or class prefix (ending in "."), heaviest first, and "*"
                                      for everything not listed

Each test is charged the wall time from the end of the test before it in its process to its own end, so
class set-up and the host's pauses count where they happen. The namespace tree is cut so that no group
weighs more than an eighth of a shard's share; groups under two seconds go to "*".
"""
import glob
import os
import re
import sys
import xml.etree.ElementTree as ET
from collections import defaultdict
from datetime import datetime

NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}
SMALLEST = 2.0


def stamp(text):
    # 2026-12-29T04:10:11.1234567+00:00: Python reads at most six decimals.
    m = re.match(r"(\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d)(?:\.(\d+))?(Z|[+-]\d\d:\d\d)?$", text)
    if not m:
        raise ValueError(f"not a TRX time: {text}")
    zone = m.group(3) or "+00:00"
    return datetime.fromisoformat(f"{m.group(1)}.{(m.group(2) or '0')[:6]:0<6}{'+00:00' if zone == 'Z' else zone}")


def class_seconds(path):
    """Seconds per test class in one TRX file."""
    root = ET.parse(path).getroot()
    classes = {}
    for test in root.iterfind(".//t:UnitTest", NS):
        method = test.find("t:TestMethod", NS)
        if method is not None:
            classes[test.get("id")] = method.get("className", "")
    rows = []
    for result in root.iterfind(".//t:UnitTestResult", NS):
        start, end = result.get("startTime"), result.get("endTime")
        if start and end:
            rows.append((stamp(start), stamp(end), classes.get(result.get("testId"), "")))
    rows.sort()
    seconds = defaultdict(float)
    previous = None
    for start, end, name in rows:
        begin = start if previous is None or previous > start else previous
        seconds[name] += max(0.0, (end - begin).total_seconds())
        previous = end if previous is None else max(previous, end)
    return seconds


def tree_cut(seconds, limit):
    """Groups (prefix, seconds): whole namespaces where they weigh at most limit, else their parts."""
    children = defaultdict(set)
    weight = defaultdict(float)
    for name, value in seconds.items():
        parts = name.split(".")
        for depth in range(1, len(parts) + 1):
            prefix = ".".join(parts[:depth]) + "."
            weight[prefix] += value
            if depth > 1:
                children[".".join(parts[: depth - 1]) + "."].add(prefix)
    roots = sorted({name.split(".")[0] + "." for name in seconds})
    groups = []

    def walk(prefix):
        if weight[prefix] <= limit or not children[prefix]:
            groups.append((prefix, weight[prefix]))
            return
        for child in sorted(children[prefix]):
            walk(child)

    for root in roots:
        walk(root)
    return groups


def main():
    if len(sys.argv) < 2:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    results = sys.argv[1]
    shards = int(sys.argv[2]) if len(sys.argv) > 2 else 6
    seconds = defaultdict(float)
    for path in glob.glob(os.path.join(results, "Game.Tests.*.trx")):
        for name, value in class_seconds(path).items():
            seconds[name] += value
    if not seconds:
        print(f"no Game.Tests TRX files in {results}", file=sys.stderr)
        return 1
    limit = sum(seconds.values()) / shards / 8
    listed, rest = [], 0.0
    for prefix, value in tree_cut(seconds, limit):
        if value < SMALLEST:
            rest += value
        else:
            listed.append((value, prefix))
    listed.append((rest, "*"))
    for value, prefix in sorted(listed, key=lambda row: (-row[0], row[1])):
        print(f"{max(1, round(value))}\t{prefix}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
