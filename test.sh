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
  if ! dotnet build BravikWorld.sln -c Release -v q --nologo -clp:ErrorsOnly; then
    echo "build failed"
    echo "0 passed, 1 failed, 0 skipped"
    exit 1
  fi
  stamp_record "$here" "$signature" all app
fi

results="$here/TestResults"
rm -rf "$results"
mkdir -p "$results"

run_project() {
  local project=$1 name=$2 log rc
  log="$results/$name.log"
  dotnet test "$project" -c Release --no-build --nologo -v q \
    --logger "trx;LogFileName=$name.trx" --results-directory "$results" 2>&1 | tee "$log"
  rc=${PIPESTATUS[0]}
  # A crash of the test host itself (seen rarely in the virtual screen's GL stack) gets one more run, said aloud.
  if [ "$rc" -ne 0 ] && grep -q "Test host process crashed" "$log"; then
    echo "test.sh: the test host of $name crashed; running $name once more"
    rm -f "$results/$name.trx"
    dotnet test "$project" -c Release --no-build --nologo -v q \
      --logger "trx;LogFileName=$name.trx" --results-directory "$results"
    rc=$?
  fi
  return "$rc"
}

run_tests() {
  local status=0 project name
  for project in tests/*/*.csproj; do
    name=$(basename "$project" .csproj)
    run_project "$project" "$name" || status=1
  done
  return $status
}

if [ -z "${DISPLAY:-}" ]; then
  # Window tests need an X screen; give them a virtual one.
  xvfb-run -a -s "-screen 0 1920x1080x24" bash -c "$(declare -f run_project run_tests); results='$results'; run_tests"
  status=$?
else
  run_tests
  status=$?
fi

passed=0; failed=0; skipped=0
shopt -s nullglob
trx_files=("$results"/*.trx)
for trx in "${trx_files[@]}"; do
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  e=$(sed -n 's/.* error="\([0-9]*\)".*/\1/p' <<<"$counters")
  s=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0} + ${e:-0})); skipped=$((skipped + ${s:-0}))
done
if [ ${#trx_files[@]} -eq 0 ] || { [ $status -ne 0 ] && [ $failed -eq 0 ]; }; then
  # The run broke without reporting a failed test (a crash of the test host, say).
  failed=$((failed + 1))
fi
echo "$passed passed, $failed failed, $skipped skipped"
[ $failed -eq 0 ]
