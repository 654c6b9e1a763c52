#!/usr/bin/env bash
# Takes the README's picture of the main menu: the game in its 1280x720 window on a virtual X screen, a fresh
# data folder where the parent has already agreed to the privacy policy, the frame saved and scaled to 1280x720.
# Needs a built game (./run.sh --headless --frames 1), xvfb-run and ffmpeg.
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/App/bin/ready/BravikWorld.App.dll"
[ -f "$app" ] || app="$here/src/App/bin/Release/net10.0/BravikWorld.App.dll"
data="$(mktemp -d)"
frame="$data/menu.png"
trap 'rm -rf "$data"' EXIT
echo '{"StatusOfPrivacyPolicyKey": {"int": 1}}' > "$data/preferences.json"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --scene Menu --frames 600 --screenshot "$frame" \
  --data-dir "$data" >/dev/null 2>&1
mkdir -p "$here/docs/images"
ffmpeg -loglevel error -y -i "$frame" -vf scale=1280:720 "$here/docs/images/menu.png"
echo "docs/images/menu.png"
