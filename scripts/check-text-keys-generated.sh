#!/usr/bin/env bash
# The text key enumerations are generated from the key sheets; fail when they no longer match.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! python3 tools/gen_text_keys.py --check; then
  echo "error: the text key enumerations are stale; run: python3 tools/gen_text_keys.py" >&2
  exit 1
fi
