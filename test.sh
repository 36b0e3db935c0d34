#!/usr/bin/env bash
# Restore, build and run every test project. Window tests need a display: we run under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")"
source ./scripts/ensure-deps.sh
ensure_pkgs xvfb-run:xvfb xauth:xauth "/usr/lib/*/dri/swrast_dri.so:libgl1-mesa-dri"

# Generated code must match its source: each scripts/check-*.sh exits non-zero when it is stale.
for check in scripts/check-*.sh; do
  [ -e "$check" ] || continue
  bash "$check"
done

log=$(mktemp)
markers=$(mktemp -d)
early_pids=()
scratch=
cleanup() {
  for pid in "${early_pids[@]}"; do kill -- "-$pid" 2>/dev/null || true; done
  rm -rf "$log" "$markers"
  [ -z "$scratch" ] || rm -rf "$scratch"
}
trap cleanup EXIT

# The tests' temporary folders (data folders, save files written through to the disk) go to memory where the machine
# has it: the save tests spent most of their time waiting on the disk. Open to every user, as /tmp is, for the cases
# that run the game as another user.
if [ -d /dev/shm ] && [ -w /dev/shm ] && scratch=$(mktemp -d /dev/shm/kestrivane-tests.XXXXXX 2>/dev/null); then
  chmod 1777 "$scratch"
  export TMPDIR="$scratch"
fi

cold_build dotnet restore Kestrivane.slnx -nologo -v quiet

# The test projects that need neither the client nor a window run while the rest builds, each as soon as its build
# is done (Directory.Build.targets leaves a marker), at the lowest priority: they take the cores the build leaves idle
# while it waits on its longest chain (the client's compile, the game's publish), not the build's own. Once the build
# is done they get the normal priority back, which only a privileged user may give: elsewhere they run with the rest.
early=()
[ "$(id -u)" -ne 0 ] || early=(Lockstep.Tests Simulation.Tests Engine.Tests Services.Tests AccountService.Tests)
for project in "${early[@]}"; do
  (
    until [ -e "$markers/$project.built" ]; do
      [ -e "$markers/build.ended" ] && exit 1
      sleep 0.2
    done
    # A process group of its own (setsid execs in place: the group is this process's id), to reach its test host too.
    exec setsid nice -n 19 dotnet test "tests/$project/bin/Release/net10.0/$project.dll" \
      --logger "console;verbosity=minimal" >"$markers/$project.log" 2>&1
  ) &
  early_pids+=($!)
done

# The build takes the projects in the order of their references (-graph): each starts once the ones it uses are
# built, so none waits on its references holding a build node. Taken all at once, a project waiting on its references
# lent its node to another's compile and went on only once that compile was done (3-18 s of a clean build lost that way
# on the client, the game or the tests' publish, whichever waited).
cold_build dotnet build Kestrivane.slnx -graph -c Release --no-restore -nologo -v quiet -p:TestsBuiltMarkers="$markers"
touch "$markers/build.ended"
for pid in "${early_pids[@]}"; do renice -n 0 -g "$pid" >/dev/null 2>&1 || true; done

# The shipped content must pass every content check before the game's tests run on it.
dotnet app/bin/Release/net10.0/kestrivane.dll check

# Software GL under Xvfb; one display for the whole run.
export LIBGL_ALWAYS_SOFTWARE=1
# The window tests run side by side, each game with its own rasteriser, and keep every core busy between them: one
# drawing thread each spends about a tenth less processor time on the same frames than four did, the pictures the
# same whatever the count.
export LP_NUM_THREADS=${LP_NUM_THREADS:-1}
status=0
xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet test Kestrivane.slnx -c Release --no-build -nologo --logger "console;verbosity=minimal" \
  -p:TestsRunBefore="${early[*]}" 2>&1 | tee "$log" || status=$?
for i in "${!early[@]}"; do
  wait "${early_pids[$i]}" || status=$?
  tee -a "$log" <"$markers/${early[$i]}.log"
done
early_pids=()
# One closing line for the whole run, summed over the test projects.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "tests: $passed passed, $failed failed"
if [ $status -ne 0 ]; then
  echo "tests failed (exit $status)" >&2
fi
exit $status
