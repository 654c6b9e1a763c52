#!/usr/bin/env bash
# Makes the check-in calendar's sounds into assets/Calendar/Sounds/Clips: a bright "ding-ding" when a day is checked
# in, and a rising fanfare with a sparkle when a prize is won. Wordless, so they speak every language. Needs sox.
set -euo pipefail
out="$(cd "$(dirname "$0")/../.." && pwd)/assets/Calendar/Sounds"
mkdir -p "$out/Clips"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
# Check-in: two bell notes a fifth apart, the second ringing on.
sox -n -r 44100 -c 1 "$tmp/a.wav" synth 0.18 pluck C6 fade 0 0.18 0.1 gain -6
sox -n -r 44100 -c 1 "$tmp/b.wav" synth 0.6 pluck G6 pluck C7 fade 0 0.6 0.45 gain -8
sox "$tmp/a.wav" "$tmp/b.wav" "$out/Clips/s_calendar_check_in.ogg"
# Prize: a rising major arpeggio, a held chord, then a shimmer of high noise.
for n in C5 E5 G5; do sox -n -r 44100 -c 1 "$tmp/$n.wav" synth 0.14 square "$n" fade 0 0.14 0.06 gain -18; done
sox -n -r 44100 -c 1 "$tmp/chord.wav" synth 0.9 square C6 square E6 square G6 fade 0 0.9 0.6 gain -22
sox -n -r 44100 -c 1 "$tmp/shine.wav" synth 0.5 whitenoise gain -24 highpass 6000 tremolo 18 90 fade 0.05 0.5 0.4
sox "$tmp/C5.wav" "$tmp/E5.wav" "$tmp/G5.wav" "$tmp/chord.wav" "$tmp/run.wav"
sox -m "$tmp/run.wav" "|sox $tmp/shine.wav -p pad 0.42" "$out/Clips/s_calendar_prize.ogg"
