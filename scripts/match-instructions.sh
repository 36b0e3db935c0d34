#!/usr/bin/env bash
# Instructions a whole headless bot match costs as `figures` plays it (its set-up, every tick to the end and its
# figures), counted under valgrind, so the figure does not move with the machine's load. Plays `figures --mode MODE`
# with 1 and with 3 matches and prints the difference over the two extra matches (seeds 2 and 3). One worker plays
# them all, so both runs load the content once. Slow: several minutes a mode.
# Usage: scripts/match-instructions.sh [APP_DIR] [MODE]; APP_DIR is an app/bin/Release/net10.0 in a tree whose
# content/ it can find above it (default: this tree's), MODE one of figures' modes (default: star).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dir=${1:-$root/app/bin/Release/net10.0}
mode=${2:-star}
source "$root/scripts/instruction-pair.sh"
# Set here, not through `env`: valgrind would trace `env` and count nothing of the dotnet it starts.
export DOTNET_PROCESSOR_COUNT=1
count_pair 1 3 dotnet "$dir/kestrivane.dll" figures --mode "$mode" --matches
echo "$mode: $(( (LONG - SHORT) / 2 )) instructions a match (seeds 2 and 3; $SHORT and $LONG in all)"
