#!/usr/bin/env bash
# Makes the house play sounds assets/House/Items/Sounds/*.wav (44.1 kHz mono) with sox: eating crunches, a drinking
# gulp, a toy squeak and the dressing swish with its sparkle. Needs: apt-get install sox. Run: tools/make_house_play_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/House/Items/Sounds
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fmt=(-r 44100 -c 1 -b 16)

# Eat: three short crunches of shaped brown noise, each a little lower.
for i in 1 2 3; do
  sox -n "${fmt[@]}" "$tmp/c$i.wav" synth 0.07 brownnoise lowpass $((2600 - i * 500)) fade q 0.005 0.07 0.05 gain -4
  sox -n "${fmt[@]}" "$tmp/s$i.wav" trim 0 0.06
done
sox "$tmp/c1.wav" "$tmp/s1.wav" "$tmp/c2.wav" "$tmp/s2.wav" "$tmp/c3.wav" "${fmt[@]}" "$out/Eat.wav" gain -n -3

# Drink: a falling bubbly tone, twice.
sox -n "${fmt[@]}" "$tmp/g.wav" synth 0.16 sine 520:240 tremolo 22 60 fade q 0.01 0.16 0.06
sox "$tmp/g.wav" "$tmp/s1.wav" "$tmp/g.wav" "${fmt[@]}" "$out/Drink.wav" gain -n -4

# Dress: a soft swish of filtered pink noise, then a rising sparkle of three bell tones.
sox -n "${fmt[@]}" "$tmp/w.wav" synth 0.3 pinknoise bandpass 1800 1.2q fade h 0.12 0.3 0.16 gain -6
sox -n "${fmt[@]}" "$tmp/b.wav" synth 0.5 sine 1318.5 sine 1568 sine 2093 delay 0 0.08 0.16 remix - fade q 0.005 0.5 0.35 gain -10
sox "$tmp/w.wav" "$tmp/b.wav" "${fmt[@]}" "$out/Dress.wav" gain -n -3

# Toy: a squeak rising and falling.
sox -n "${fmt[@]}" "$out/Squeak.wav" synth 0.22 square 900:1500 lowpass 3000 fade q 0.01 0.22 0.08 gain -n -6
