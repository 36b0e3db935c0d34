#!/usr/bin/env bash
# Restore, build and start the game in a window. Arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
source ./scripts/ensure-deps.sh
dotnet build app/App.csproj -c Release -nologo -v quiet
exec dotnet app/bin/Release/net10.0/kestrivane.dll "$@"
