#!/usr/bin/env bash
# Restore, build and start the game in a window. Arguments go to the game (see README); relative paths in them
# are taken from the caller's folder, so we build by absolute path and never change folder for the run.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/ensure-deps.sh"
bin="$root/app/bin/Release/net10.0"
stamp_file="$bin/.source-stamp"

# The sources' names, times and sizes: when none changed since the last good build, the build is skipped.
source_stamp() {
  (cd "$root" && find app client platform simulation content Directory.Build.props Directory.Packages.props \
    \( -name bin -o -name obj \) -prune -o -type f -printf '%p %T@ %s\n' | LC_ALL=C sort | md5sum | cut -d' ' -f1)
}

stamp=$(source_stamp)
if [ ! -f "$bin/kestrivane.dll" ] || [ "$(cat "$stamp_file" 2>/dev/null)" != "$stamp" ]; then
  # The build speaks only when it fails, so the game's own output stays clean.
  log=$(mktemp)
  if ! dotnet build "$root/app/App.csproj" -c Release -nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    echo "run.sh: the build failed" >&2
    exit 1
  fi
  rm -f "$log"
  echo "$stamp" >"$stamp_file"
fi
exec dotnet "$bin/kestrivane.dll" "$@"
