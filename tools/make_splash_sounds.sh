#!/usr/bin/env bash
# Makes the splash's sounds into assets/Splash/Sounds: the ambient wind, a short music bed and the mascots' welcome
# lines in English and Simplified Chinese. Needs sox and espeak-ng.
set -euo pipefail
out="$(cd "$(dirname "$0")/.." && pwd)/assets/Splash/Sounds"
mkdir -p "$out"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
# Wind: brown noise through a low band-pass, swelling softly, 6 s, faded at both ends so it loops without a click.
sox -n -r 44100 -c 1 "$out/Wind.ogg" synth 6 brownnoise band -n 400 300 tremolo 0.25 40 fade q 0.5 6 0.5 gain -14
# Music bed: C-major and F-major chords of soft plucks, 8 s.
for chord in "C4 E4 G4" "F4 A4 C5" "G4 B4 D5" "C4 E4 G4"; do
  args=(); for n in $chord; do args+=(pluck "$n"); done
  sox -n -r 44100 -c 1 "$tmp/chord_${#args[@]}_$RANDOM.wav" synth 2 "${args[@]}" fade 0 2 0.6 gain -8
done
sox $(ls "$tmp"/chord_*.wav) "$out/Music.ogg"
# Welcome lines, a friendly voice at a slower rate.
espeak-ng -v en-us+f3 -s 140 -p 60 -w "$tmp/en.wav" "Hello! I am Bravik, and this is Mobo. Let's play together!"
sox "$tmp/en.wav" -r 44100 -c 1 "$out/Welcome_English.ogg"
espeak-ng -v cmn+f3 -s 130 -p 60 -w "$tmp/zh.wav" "你好！我是布拉维克，这是莫波。我们一起玩吧！"
sox "$tmp/zh.wav" -r 44100 -c 1 "$out/Welcome_ChineseSimplified.ogg"
# Click: a short bright blip.
sox -n -r 44100 -c 1 "$out/Click.ogg" synth 0.12 sine 880 fade 0 0.12 0.08 gain -6
