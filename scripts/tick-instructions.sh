#!/usr/bin/env bash
# Instructions a bot-match tick costs, counted under valgrind, so the figure does not move with the machine's load.
# Plays `bench ticks MODE 2` and `bench ticks MODE 6` with tiered compilation off (every method compiled once, at full
# speed, so no recompiling lands in one count and not the other) and prints the difference over the four extra
# iterations: a fresh match's set-up, its ticks up to play and 780 ticks of play each. Slow: some minutes a mode.
# Usage: scripts/tick-instructions.sh [BENCH_DIR] [MODE]; BENCH_DIR is a bench/bin/Release/net10.0 in a tree whose
# content/ it can find above it (default: this tree's), MODE one of the bench's modes (default: solo).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dir=${1:-$root/bench/bin/Release/net10.0}
mode=${2:-solo}
command -v valgrind >/dev/null || { echo "tick-instructions: valgrind is not installed" >&2; exit 1; }
count() {
  DOTNET_TieredCompilation=0 valgrind --tool=callgrind --callgrind-out-file=/dev/null \
    dotnet "$dir/Bench.dll" ticks "$mode" "$1" 2>&1 >/dev/null | awk '/Collected/ { print $4 }'
}
# The two runs go side by side: valgrind keeps each to one core.
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
count 2 >"$tmp/short" &
count 6 >"$tmp/long"
wait
short=$(cat "$tmp/short")
long=$(cat "$tmp/long")
echo "$mode: $(( (long - short) / 4 )) instructions an iteration (set-up and 780 ticks; $short and $long in all)"
