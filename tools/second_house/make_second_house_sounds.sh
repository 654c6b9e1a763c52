#!/usr/bin/env bash
# Makes the second house's sounds assets/SecondHouse/Sounds/*.wav (44.1 kHz mono) with sox: the chime of a content
# object, the click of a lamp and the whoosh of a floor change. Needs: apt-get install sox.
# Run from anywhere: tools/second_house/make_second_house_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/SecondHouse/Sounds
mkdir -p "$out"
fmt=(-r 44100 -c 1 -b 16)

# Tap: two bright bell tones a fifth apart, the second a little later.
sox -n "${fmt[@]}" "$out/Tap.wav" synth 0.45 sine 1046.5 sine 1568 delay 0 0.09 remix - fade q 0.004 0.45 0.32 gain -n -4

# Lamp: a short wooden click, a tick of filtered noise over a low knock.
sox -n "${fmt[@]}" "$out/Lamp.wav" synth 0.06 pinknoise highpass 1500 synth 0.06 sine mix 380 fade q 0.002 0.06 0.04 gain -n -5

# FloorChange: a soft rising whoosh of band-passed noise with a gentle glide tone.
sox -n "${fmt[@]}" "$out/FloorChange.wav" synth 0.5 pinknoise bandpass 900 0.8q synth 0.5 sine mix 300:700 fade h 0.15 0.5 0.25 gain -n -8
