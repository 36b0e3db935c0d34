#!/usr/bin/env bash
# Restore, build and start the game in a window. Arguments go to the game (see README); relative paths in them
# are taken from the caller's folder, so we build by absolute path and never change folder for the run.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/ensure-deps.sh"
# The game runs from a published, ahead-of-time compiled copy: compiling each method on its first call made a battle
# stutter (30-60 ms frames) whenever something happened for the first time. Where that cannot be built, the plain
# build runs.
game="$root/app/bin/game"
stamp_file="$game/.source-stamp"

# The sources' names, times and sizes: when none changed since the last good build, the build is skipped.
source_stamp() {
  (cd "$root" && find app client platform simulation content Directory.Build.props Directory.Packages.props \
    \( -name bin -o -name obj \) -prune -o -type f -printf '%p %T@ %s\n' | LC_ALL=C sort | md5sum | cut -d' ' -f1)
}

case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64) rid=linux-arm64 ;;
  *) rid= ;;
esac

# What the ahead-of-time build still leaves to the runtime (the framework's generic code over the game's types) is
# listed by a watched battle of each mode played headless in one run, and shipped beside the game: a first start
# compiles it on a spare core before play needs it. Without the list the game only stalls the first time something
# happens.
record_compiled() {
  local data
  data=$(mktemp -d)
  KESTRIVANE_RECORD_COMPILED="$game/compiled.profile" dotnet "$game/kestrivane.dll" --headless --battle solo --watch \
    --frames 150000 --data-dir "$data" >/dev/null 2>&1 || rm -f "$game/compiled.profile"
  rm -rf "$data"
}

stamp=$(source_stamp)
if [ ! -f "$game/kestrivane.dll" ] || [ "$(cat "$stamp_file" 2>/dev/null)" != "$stamp" ]; then
  # The build speaks only when it fails, so the game's own output stays clean.
  log=$(mktemp)
  rm -rf "$game"
  if [ -n "$rid" ] && cold_build dotnet publish "$root/app/App.csproj" -c Release -r "$rid" --self-contained false \
      -p:PublishReadyToRun=true -o "$game" -nologo -v quiet >"$log" 2>&1; then
    record_compiled
  elif cold_build dotnet build "$root/app/App.csproj" -c Release -nologo -v quiet >>"$log" 2>&1; then
    echo "run.sh: no ahead-of-time compiled build here; the plain build runs (first uses of code may stutter)" >&2
    rm -rf "$game" && mkdir -p "$game" && cp -r "$root/app/bin/Release/net10.0/." "$game/"
  else
    cat "$log" >&2
    rm -f "$log"
    echo "run.sh: the build failed" >&2
    exit 1
  fi
  rm -f "$log"
  echo "$stamp" >"$stamp_file"
fi
exec dotnet "$game/kestrivane.dll" "$@"
