#!/usr/bin/env bash
# Builds and opens the game. Options: [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--deep-link URL]; --help lists them.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# The game is compiled ahead of time into ready/, so it starts without waiting on the JIT.
ready="$here/src/App/bin/ready"
app="$ready/BravikWorld.App.dll"
built="$here/src/App/bin/Release/net10.0/BravikWorld.App.dll"
. "$here/scripts/build-stamp.sh"
signature="$(stamp_signature "$here")"
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
# A second start with nothing changed goes straight to the program.
if ! stamp_fresh "$here" ready "$signature" "$app"; then
  echo "run.sh: setting up what is missing" >&2
  "$here/scripts/bootstrap.sh"
  rm -rf "$ready"
  echo "run.sh: building the game (about a minute)" >&2
  if dotnet publish "$here/src/App/App.csproj" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
       -o "$ready" -v q --nologo -clp:ErrorsOnly >/dev/null; then
    stamp_record "$here" "$signature" ready
  else
    # No ahead-of-time compiler here: the plain build runs the same game, only its start is slower.
    echo "run.sh: the ahead-of-time build failed; starting the plain build" >&2
    dotnet build "$here/src/App/App.csproj" -c Release -v q --nologo -clp:ErrorsOnly >/dev/null
    app="$built"
  fi
fi

headless=0
for arg in "$@"; do [ "$arg" = "--headless" ] && headless=1; done

if [ $headless -eq 0 ] && [ -z "${DISPLAY:-}" ]; then
  # No display: open the window on a virtual X screen.
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$app" "$@"
fi
exec dotnet "$app" "$@"
