#!/usr/bin/env bash
# Makes the menu's own sounds into assets/Menu/Sounds: the "not yet" chime of a coming-soon tile, wordless so it
# speaks every language. Needs sox.
set -euo pipefail
out="$(cd "$(dirname "$0")/.." && pwd)/assets/Menu/Sounds"
mkdir -p "$out/Clips"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
# Two soft bell notes falling a fourth, then a little rising pluck: "soon!".
sox -n -r 44100 -c 1 "$tmp/a.wav" synth 0.32 pluck G5 fade 0 0.32 0.2 gain -6
sox -n -r 44100 -c 1 "$tmp/b.wav" synth 0.32 pluck D5 fade 0 0.32 0.2 gain -6
sox -n -r 44100 -c 1 "$tmp/c.wav" synth 0.5 pluck A5 pluck E6 fade 0 0.5 0.35 gain -9
sox "$tmp/a.wav" "$tmp/b.wav" "$tmp/c.wav" "$out/Clips/s_menu_coming_soon.ogg"
