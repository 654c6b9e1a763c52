#!/usr/bin/env bash
# Builds and opens the game. Options: [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
app="$here/src/App/bin/Release/net10.0/BravikWorld.App.dll"
. "$here/scripts/build-stamp.sh"
signature="$(stamp_signature "$here")"
# A second start with nothing changed goes straight to the program.
if ! stamp_fresh "$here" app "$signature" "$app"; then
  "$here/scripts/bootstrap.sh"
  dotnet build "$here/src/App/App.csproj" -c Release -v q --nologo -clp:ErrorsOnly >/dev/null
  stamp_record "$here" "$signature" app
fi

headless=0
for arg in "$@"; do [ "$arg" = "--headless" ] && headless=1; done

if [ $headless -eq 0 ] && [ -z "${DISPLAY:-}" ]; then
  # No display: open the window on a virtual X screen.
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$app" "$@"
fi
exec dotnet "$app" "$@"
