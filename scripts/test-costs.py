#!/usr/bin/env python3
"""What the games the App tests start cost, by test class, costliest first.

Usage: KESTRIVANE_TEST_COSTS=/tmp/costs.tsv ./test.sh   (or any dotnet test run of tests/App.Tests), then
       scripts/test-costs.py /tmp/costs.tsv [COUNT]
Each line of the file is one game start: the test, its wall seconds, its processor seconds (user and system) and its
arguments. Starts from another thread than the test's own (a parallel loop) are counted under "?".
"""
import collections
import sys

if len(sys.argv) < 2:
    sys.exit(__doc__)
classes = collections.defaultdict(lambda: [0.0, 0.0, 0])
for line in open(sys.argv[1], encoding="utf-8"):
    parts = line.rstrip("\n").split("\t")
    if len(parts) < 3:
        continue
    test, wall, cpu = parts[0], float(parts[1]), float(parts[2])
    name = test.rsplit(".", 1)[0] if test != "?" else "?"
    row = classes[name]
    row[0] += cpu
    row[1] += wall
    row[2] += 1
count = int(sys.argv[2]) if len(sys.argv) > 2 else 30
print(f"{'cpu s':>8} {'wall s':>8} {'starts':>6}  class")
for name, (cpu, wall, starts) in sorted(classes.items(), key=lambda kv: -kv[1][0])[:count]:
    print(f"{cpu:8.1f} {wall:8.1f} {starts:6d}  {name}")
total_cpu = sum(r[0] for r in classes.values())
total_starts = sum(r[2] for r in classes.values())
print(f"{total_cpu:8.1f} {'':8} {total_starts:6d}  all")
