#!/bin/sh
# The adventure's gift fanfare: four rising plucked notes and a held bright chord, mono 44.1 kHz OGG.
set -e
out="$(dirname "$0")/../assets/Adventure/Sounds"
mkdir -p "$out"
tmp=$(mktemp -d)
i=0
for n in C5 E5 G5 C6; do
  sox -n -r 44100 -c 1 "$tmp/n$i.wav" synth 0.14 pluck $n fade 0 0.14 0.06 gain -4
  i=$((i + 1))
done
sox -n -r 44100 -c 1 "$tmp/chord.wav" synth 0.9 pluck C5 pluck E5 pluck G5 pluck C6 fade 0 0.9 0.5 gain -6
sox "$tmp/n0.wav" "$tmp/n1.wav" "$tmp/n2.wav" "$tmp/n3.wav" "$tmp/chord.wav" -C 5 "$out/s_adventure_gift.ogg" reverb 25 channels 1 rate 44100
rm -rf "$tmp"
