# Sourced by the instruction-count scripts. `count_pair A B CMD...` plays `CMD... A` and `CMD... B` side by side
# under valgrind (it keeps each to one core) with tiered compilation off, every method compiled once at full speed so
# no recompiling lands in one count and not the other, and sets SHORT and LONG to the instructions each collected.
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
