# Sourced by the instruction-count scripts. `count_pair A B CMD...` plays `CMD... A` and `CMD... B` side by side
# under valgrind (it keeps each to one core) with tiered compilation off, every method compiled once so no recompiling
# lands in one count and not the other, and sets SHORT and LONG to the instructions each collected.
# Under valgrind the JIT leaves about half the methods unoptimised: DOTNET_JitDisasmSummary=1 lists 2,277 of 4,320 as
# MinOpts for one solo match (none natively with the same settings), the ticks' hot ones among them, so calls that a
# native run inlines are counted here as calls. A change to inlining or to memory traffic can count worse here and run
# faster natively, or the other way round: time it natively as well (perf record, or figures' processor time in turns).
count_one() {
  DOTNET_TieredCompilation=0 valgrind --tool=callgrind --callgrind-out-file=/dev/null "$@" 2>&1 >/dev/null |
    awk '/Collected/ { print $4 }'
}
count_pair() {
  local a=$1 b=$2 tmp
  shift 2
  command -v valgrind >/dev/null || { echo "$(basename "$0"): valgrind is not installed" >&2; exit 1; }
  tmp=$(mktemp -d)
  count_one "$@" "$a" >"$tmp/short" &
  count_one "$@" "$b" >"$tmp/long"
  wait
  SHORT=$(cat "$tmp/short")
  LONG=$(cat "$tmp/long")
  rm -rf "$tmp"
}
