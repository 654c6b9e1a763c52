#!/usr/bin/env bash
# Makes the house activities' sounds assets/House/Activities/Sounds/*.wav (44.1 kHz mono) with sox: wooden knocks for
# the blocks, the pump's puffs, balloon release, deflate, burst and reshape squeaks, a ball's bounce.
# Needs: apt-get install sox. Run: tools/make_house_activities_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/House/Activities/Sounds
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fmt=(-r 44100 -c 1 -b 16)
knock() { sox -n "${fmt[@]}" "$1" synth 0.09 sine "$2" sine "$(( $2 * 27 / 10 ))" remix - lowpass 2400 fade q 0.002 0.09 0.08 gain -n -6; }

# Blocks: a rising run of wooden knocks as they appear; one high knock on pick-up, two low ones on a drop.
for i in 1 2 3 4 5; do knock "$tmp/k$i.wav" $((380 + i * 70)); sox -n "${fmt[@]}" "$tmp/s$i.wav" trim 0 0.05; done
sox "$tmp/k1.wav" "$tmp/s1.wav" "$tmp/k2.wav" "$tmp/s2.wav" "$tmp/k3.wav" "$tmp/s3.wav" "$tmp/k4.wav" "$tmp/s4.wav" "$tmp/k5.wav" "${fmt[@]}" "$out/House_Wooden_Blocks_Appear.wav"
knock "$out/House_Wooden_Blocks_Picked.wav" 640
knock "$tmp/d1.wav" 300; knock "$tmp/d2.wav" 260
sox "$tmp/d1.wav" "$tmp/s1.wav" "$tmp/d2.wav" "${fmt[@]}" "$out/House_Wooden_Blocks_Dropped.wav"

# Balloon pump: a puff of air rising a little each stroke; a release whoosh; a falling raspberry for the deflate;
# a pop for the burst; a rubbery squeak for the reshape.
sox -n "${fmt[@]}" "$out/House_Balloon_Inflate.wav" synth 0.18 pinknoise bandpass 1200 2q fade h 0.03 0.18 0.1 gain -n -6
sox -n "${fmt[@]}" "$out/House_Balloon_Release.wav" synth 0.5 pinknoise sine 400:900 remix - bandpass 1200 1.5q fade h 0.05 0.5 0.3 gain -n -6
sox -n "${fmt[@]}" "$out/House_Balloon_Deflate.wav" synth 0.9 sawtooth 320:120 tremolo 28 70 lowpass 1500 fade q 0.02 0.9 0.3 gain -n -8
sox -n "${fmt[@]}" "$out/House_Balloon_Burst.wav" synth 0.16 whitenoise lowpass 3500 fade q 0.001 0.16 0.14 gain -n -2
sox -n "${fmt[@]}" "$out/House_Balloon_Reshape.wav" synth 0.35 square 500:900 tremolo 18 50 lowpass 2500 fade q 0.01 0.35 0.12 gain -n -8

# Ball: a soft rubbery bounce.
sox -n "${fmt[@]}" "$out/House_Ball_Bounce.wav" synth 0.14 sine 220:110 fade q 0.002 0.14 0.1 gain -n -5
