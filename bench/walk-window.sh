#!/usr/bin/env bash
# The walk through the real scenes in the 1280x720 window, as a child taps through them, with the bench compiled
# ahead of time as ./run.sh compiles the game (so the figures hold no waits on the JIT the game does not have):
#   bench/walk-window.sh [--frames N] [--scene a,b] [--frame-log] [--start-frames] [--long-frames] [--shots DIR]
# Prints the start, a row a scene, the ways back to the menu and the menu's memory before and after the walk.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
ready="$here/bench/Bench/bin/ready"
dotnet publish "$here/bench/Bench/Bench.csproj" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
  -o "$ready" -v q --nologo -clp:ErrorsOnly >/dev/null
echo "commit $(git -C "$here" rev-parse --short HEAD)$(git -C "$here" diff --quiet HEAD || echo ' (with changes)'), $(date -u '+%Y-%m-%d %H:%M') UTC"
dotnet "$ready/BravikWorld.Bench.dll" --scenes --window "$@" 2>/dev/null | grep -v '^\[\|^WARNING\|^ALSA'
