#!/usr/bin/env bash
# Instructions a whole headless bot match costs as `figures` plays it (its set-up, every tick to the end and its
# figures), counted under valgrind, so the figure does not move with the machine's load. Plays `figures --mode MODE`
# with 1 and with 3 matches, tiered compilation off (every method compiled once, at full speed), and prints the
# difference over the two extra matches (seeds 2 and 3). One worker plays them all, so both runs load the content
# once. Slow: several minutes a mode.
# Usage: scripts/match-instructions.sh [APP_DIR] [MODE]; APP_DIR is an app/bin/Release/net10.0 in a tree whose
# content/ it can find above it (default: this tree's), MODE one of figures' modes (default: star).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dir=${1:-$root/app/bin/Release/net10.0}
mode=${2:-star}
command -v valgrind >/dev/null || { echo "match-instructions: valgrind is not installed" >&2; exit 1; }
count() {
  DOTNET_TieredCompilation=0 DOTNET_PROCESSOR_COUNT=1 valgrind --tool=callgrind --callgrind-out-file=/dev/null \
    dotnet "$dir/kestrivane.dll" figures --mode "$mode" --matches "$1" 2>&1 >/dev/null | awk '/Collected/ { print $4 }'
}
# The two runs go side by side: valgrind keeps each to one core.
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
count 1 >"$tmp/short" &
count 3 >"$tmp/long"
wait
short=$(cat "$tmp/short")
long=$(cat "$tmp/long")
echo "$mode: $(( (long - short) / 2 )) instructions a match (seeds 2 and 3; $short and $long in all)"
