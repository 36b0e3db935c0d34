#!/usr/bin/env bash
# Fails when the committed simulation code generated from simulation/core/schema/*.schema is not what the
# generator writes today.
set -euo pipefail
cd "$(dirname "$0")/.."
schema=simulation/core/schema
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
if ! python3 "$schema/generate.py" --out "$tmp/generated" >"$tmp/log" 2>&1; then
  cat "$tmp/log" >&2
  echo "simulation schema generator failed: fix $schema/*.schema and run python3 $schema/generate.py" >&2
  exit 1
fi
if ! diff -r "$tmp/generated" "$schema/generated" >"$tmp/diff"; then
  head -n 40 "$tmp/diff" >&2
  echo "simulation schema output is stale: run python3 $schema/generate.py and commit $schema/generated/" >&2
  exit 1
fi
