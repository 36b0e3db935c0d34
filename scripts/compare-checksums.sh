#!/usr/bin/env bash
# The final checksum of every mode's match on seeds 1-3, from two builds side by side: prints each pair and fails
# on the first that differs. Usage: scripts/compare-checksums.sh OLD_APP_DIR NEW_APP_DIR (each an app/bin/Release/net10.0).
set -euo pipefail
old=$1/kestrivane.dll
new=$2/kestrivane.dll
status=0
for mode in star star4v4 king deathmatch solo dual practice; do
  for seed in 1 2 3; do
    a=$(dotnet "$old" match --mode "$mode" --seed "$seed" | grep -i checksum)
    b=$(dotnet "$new" match --mode "$mode" --seed "$seed" | grep -i checksum)
    if [ "$a" == "$b" ]; then echo "same  $mode seed $seed: $a"; else echo "DIFF  $mode seed $seed: $a | $b"; status=1; fi
  done
done
exit $status
