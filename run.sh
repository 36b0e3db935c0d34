#!/usr/bin/env bash
# Restore, build and start the game in a window. Arguments go to the game (see README); relative paths in them
# are taken from the caller's folder, so we build by absolute path and never change folder for the run.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/ensure-deps.sh"
# The build speaks only when it fails, so the game's own output stays clean.
log=$(mktemp)
if ! dotnet build "$root/app/App.csproj" -c Release -nologo -v quiet >"$log" 2>&1; then
  cat "$log" >&2
  rm -f "$log"
  echo "run.sh: the build failed" >&2
  exit 1
fi
rm -f "$log"
exec dotnet "$root/app/bin/Release/net10.0/kestrivane.dll" "$@"
