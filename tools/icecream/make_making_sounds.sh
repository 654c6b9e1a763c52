#!/usr/bin/env bash
# Makes the ice-cream making sounds assets/IceCream/Sounds/Clips/*.wav (44.1 kHz mono) with sox: the scrape of digging
# a ball, the plop of a ball landing in its slot or on the cone, and the squeeze of a garnish bottle, plus their
# SoundInfo assets. Needs: apt-get install sox. Run: tools/icecream/make_making_sounds.sh
set -euo pipefail
out="$(dirname "$0")/../../assets/IceCream/Sounds"
mkdir -p "$out/Clips"
fmt=(-r 44100 -c 1 -b 16)
# Digging: a soft scraping hush that loops while the ball digs.
sox -n "${fmt[@]}" "$out/Clips/dig.wav" synth 1.2 pinknoise lowpass 1800 highpass 300 tremolo 9 60 fade q 0.05 1.2 0.05 gain -10
# Plop: a short falling tone with a little body of noise.
sox -n "${fmt[@]}" "$out/Clips/plop.wav" synth 0.16 sine 520-160 fade q 0.005 0.16 0.1 gain -4
# Squeeze: a breathy push from the bottle.
sox -n "${fmt[@]}" "$out/Clips/squeeze.wav" synth 0.25 brownnoise bandpass 900 400 fade q 0.02 0.25 0.12 gain -2
for name in dig plop squeeze; do
  info="$out/$(echo "${name:0:1}" | tr a-z A-Z)${name:1}.json"
  printf '{\n "audioClips": [\n  {\n   "$asset": "IceCream/Sounds/Clips/%s"\n  }\n ],\n "randomPitch": true,\n "minPitch": 0.95,\n "maxPitch": 1.05\n}\n' "$name" > "$info"
done
