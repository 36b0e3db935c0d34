#!/usr/bin/env bash
# Instructions a bot-match tick costs, counted under valgrind, so the figure does not move with the machine's load.
# Plays `bench ticks MODE 2` and `bench ticks MODE 6` and prints the difference over the four extra iterations: a
# fresh match's set-up, its ticks up to play and 780 ticks of play each. Slow: some minutes a mode.
# Usage: scripts/tick-instructions.sh [BENCH_DIR] [MODE]; BENCH_DIR is a bench/bin/Release/net10.0 in a tree whose
# content/ it can find above it (default: this tree's), MODE one of the bench's modes (default: solo).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dir=${1:-$root/bench/bin/Release/net10.0}
mode=${2:-solo}
source "$root/scripts/instruction-pair.sh"
count_pair 2 6 dotnet "$dir/Bench.dll" ticks "$mode"
echo "$mode: $(( (LONG - SHORT) / 4 )) instructions an iteration (set-up and 780 ticks; $SHORT and $LONG in all)"
