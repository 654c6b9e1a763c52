#!/usr/bin/env bash
# Makes the ice-cream serving sounds assets/IceCream/Sounds/Clips/*.wav (44.1 kHz mono) and their sound assets:
# a slurp, a crunch and a cheer with sox, and the customer's taste voices with espeak-ng (English).
# Needs: apt-get install sox espeak-ng. Run: tools/icecream/make_serving_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/IceCream/Sounds
mkdir -p "$out/Clips"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fmt=(-r 44100 -c 1 -b 16)

asset() { # name -> a sound asset naming its clip
  printf '{\n  "audioClips": [\n    {\n      "$asset": "IceCream/Sounds/Clips/%s"\n    }\n  ]\n}\n' "$1" > "$out/$1.json"
}

# Slurp: a wet rising sweep of filtered noise.
sox -n "${fmt[@]}" "$tmp/n.wav" synth 0.45 pinknoise bandpass 700 2q fade q 0.05 0.45 0.2
sox -n "${fmt[@]}" "$tmp/t.wav" synth 0.45 sine 260:620 tremolo 18 70 fade q 0.05 0.45 0.2 gain -8
sox -m "$tmp/n.wav" "$tmp/t.wav" "${fmt[@]}" "$out/Clips/Slurp.wav" gain -n -3
asset Slurp

# Crunch: three short bites of brown noise, each a little lower.
for i in 1 2 3; do
  sox -n "${fmt[@]}" "$tmp/c$i.wav" synth 0.06 brownnoise lowpass $((3000 - i * 600)) fade q 0.003 0.06 0.04
  sox -n "${fmt[@]}" "$tmp/s$i.wav" trim 0 0.05
done
sox "$tmp/c1.wav" "$tmp/s1.wav" "$tmp/c2.wav" "$tmp/s2.wav" "$tmp/c3.wav" "${fmt[@]}" "$out/Clips/Crunch.wav" gain -n -3
asset Crunch

# Cheer: a rising major arpeggio of bells over a short shimmer.
sox -n "${fmt[@]}" "$tmp/a.wav" synth 0.8 sine 523.3 sine 659.3 sine 784 sine 1046.5 delay 0 0.1 0.2 0.3 remix - fade q 0.005 0.8 0.4 gain -10
sox -n "${fmt[@]}" "$tmp/h.wav" synth 0.8 pinknoise highpass 5000 fade h 0.1 0.8 0.5 gain -22
sox -m "$tmp/a.wav" "$tmp/h.wav" "${fmt[@]}" "$out/Clips/Cheer.wav" gain -n -3
asset Cheer

# Voices: one exclamation per base taste, in a bright friendly voice.
voices=(
  "VoiceSweet|Yummy yummy!"
  "VoiceSpicy|Ooh, hot hot hot!"
  "VoiceSour|Ooh, so sour!"
  "VoiceBitter|Hmm, bitter."
  "VoiceDisco|Let's dance!"
  "VoiceDisgusting|Yuck!"
  "VoiceStrange|Hmm? How strange!"
)
for entry in "${voices[@]}"; do
  IFS='|' read -r key text <<< "$entry"
  espeak-ng -v en-us+f3 -s 150 -p 70 -w "$tmp/v.wav" "$text"
  sox "$tmp/v.wav" "${fmt[@]}" "$out/Clips/$key.wav" gain -n -3
  asset "$key"
done
