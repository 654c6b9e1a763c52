#!/usr/bin/env bash
# Builds everything and runs every test; ends with one line: N passed, N failed, N skipped.
set -uo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
cd "$here"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
. "$here/scripts/build-stamp.sh"
signature="$(stamp_signature "$here")"
# Set-up and build run only when an input changed since the last successful build.
outputs=("$here"/tests/*/bin/Release/net10.0/BravikWorld.*.Tests.dll "$here/src/App/bin/Release/net10.0/BravikWorld.App.dll")
if ! stamp_fresh "$here" all "$signature" "${outputs[@]}"; then
  "$here/scripts/bootstrap.sh" || exit 1
  echo "test.sh: building the game and its tests" >&2
  if ! dotnet build BravikWorld.sln -c Release -v q --nologo -clp:ErrorsOnly; then
    echo "build failed"
    echo "0 passed, 1 failed, 0 skipped"
    exit 1
  fi
  stamp_record "$here" "$signature" all app
fi

# The code keeps the whitespace .editorconfig gives; `dotnet format whitespace BravikWorld.sln` mends it.
echo "test.sh: checking the code's whitespace (dotnet format)" >&2
if ! dotnet format whitespace BravikWorld.sln --verify-no-changes -v q; then
  echo "the code's whitespace differs from .editorconfig: run 'dotnet format whitespace BravikWorld.sln'"
  echo "0 passed, 1 failed, 0 skipped"
  exit 1
fi

results="$here/TestResults"
rm -rf "$results"
mkdir -p "$results"
. "$here/scripts/test-shards.sh"

# run_shard INDEX NAME PROJECT [FILTER]: one test process with its own TRX, log, temporary folder and X screen.
run_shard() {
  local index=$1 name=$2 project=$3 filter=${4:-} log="$results/$2.log" scratch rc
  # A test that never ends (a wait nothing will answer) takes the host down after a quarter of an hour, which
  # counts as a crash below: the process runs once more instead of holding the run until its time limit.
  local args=(dotnet test "$project" -c Release --no-build --nologo -v q
    --logger "trx;LogFileName=$name.trx" --results-directory "$results"
    --blame-hang-timeout 15m --blame-hang-dump-type none)
  [ -n "$filter" ] && args+=(--filter "$filter")
  # Window tests need an X screen. Each process gets a virtual one of its own: a window opening on a shared
  # screen takes the focus from the windows of the other processes, which the game reacts to (a drag ends,
  # say). Without -noreset the server resets whenever its last window closes, and a window opened during the
  # reset is refused. Each process starts its search for a free display number elsewhere.
  if command -v xvfb-run >/dev/null; then
    args=(xvfb-run -a -n $((100 + 10 * index)) -s "-screen 0 1920x1080x24 -noreset" "${args[@]}")
  elif [ -z "${DISPLAY:-}" ]; then
    echo "test.sh: no X display and no xvfb-run; window tests are skipped" >&2
  fi
  # A test that falls back to the default data folder writes into its own process's folder, not the user's.
  scratch=$(mktemp -d "${TMPDIR:-/tmp}/bw-test.XXXXXX")
  # Software GL draws in the process's own thread: its worker threads cost half as much processor time again
  # for the same frames, and the shards already keep every core busy.
  args=(env TMPDIR="$scratch" XDG_DATA_HOME="$scratch/data" LP_NUM_THREADS="${LP_NUM_THREADS:-0}" "${args[@]}")
  "${args[@]}" >"$log" 2>&1
  rc=$?
  # A crash of the test host itself gets one more run of that process, said aloud.
  if [ "$rc" -ne 0 ] && grep -q "Test host process crashed" "$log"; then
    mv "$log" "$results/$name.crashed.log"
    rm -f "$results/$name.trx"
    echo "test.sh: the test host of $name crashed (see TestResults/$name.crashed.log); running $name once more" >"$log"
    "${args[@]}" >>"$log" 2>&1
    rc=$?
  fi
  rm -rf "$scratch"
  # Logs are printed whole, one at a time, as each process ends.
  flock "$results/.print" cat "$log"
  return "$rc"
}

run_tests() {
  local status=0 count engines filter i=0 pids=()
  count=$(shard_count)
  engines=$(engine_filters | wc -l)
  echo "test.sh: running the engine's tests in $engines shards and the game's tests in $count shard(s) at once"
  : >"$results/shards"
  while IFS= read -r filter; do
    i=$((i + 1))
    run_shard "$i" "Engine.Tests.$i" tests/Engine.Tests/Engine.Tests.csproj "$filter" </dev/null & pids+=($!)
    echo "Engine.Tests.$i" >>"$results/shards"
  done < <(engine_filters)
  while IFS= read -r filter; do
    i=$((i + 1))
    run_shard "$i" "Game.Tests.$((i - engines))" tests/Game.Tests/Game.Tests.csproj "$filter" </dev/null & pids+=($!)
    echo "Game.Tests.$((i - engines))" >>"$results/shards"
  done < <(shard_filters "$count")
  for pid in "${pids[@]}"; do wait "$pid" || status=1; done
  return $status
}

# rerun_failed: the test methods that failed in the full run, run once more in a process of their own per
# project. Whether they pass there is printed and counted by the summary; a test that fails again fails the run.
rerun_failed() {
  local project filter i=20
  command -v python3 >/dev/null || return 0
  while IFS=$'\t' read -r project filter; do
    [ -n "$filter" ] || continue
    i=$((i + 1))
    echo "test.sh: running the failed tests of $project once more on their own"
    run_shard "$i" "Rerun.$i" "$project" "$filter" </dev/null
  done < <(python3 "$here/scripts/trx-report.py" failed-methods "$results")
}

run_tests
status=$?
[ $status -ne 0 ] && rerun_failed

passed=0; failed=0; skipped=0; first_failed=0
shopt -s nullglob
trx_files=("$results"/*.trx)
if command -v python3 >/dev/null && report=$(python3 "$here/scripts/trx-report.py" summary "$results"); then
  sed '$d' <<<"$report"
  read -r passed failed skipped first_failed < <(tail -n 1 <<<"$report")
else
  first_failed=-1
fi
for trx in "${trx_files[@]}"; do
  [ "$first_failed" -ge 0 ] && break
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  e=$(sed -n 's/.* error="\([0-9]*\)".*/\1/p' <<<"$counters")
  s=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0} + ${e:-0})); skipped=$((skipped + ${s:-0}))
done
# A process that ended without its results (a test host that crashed twice, say) counts as a failure.
missing=0
while IFS= read -r name; do [ -f "$results/$name.trx" ] || missing=$((missing + 1)); done < <(cat "$results/shards" 2>/dev/null)
failed=$((failed + missing))
[ "$first_failed" -lt 0 ] && first_failed=$failed
if [ ${#trx_files[@]} -eq 0 ] || { [ $status -ne 0 ] && [ "$first_failed" -eq 0 ]; }; then
  # The run broke without reporting a failed test (a crash of the test host, say).
  failed=$((failed + 1))
fi
echo "$passed passed, $failed failed, $skipped skipped"
[ $failed -eq 0 ]
