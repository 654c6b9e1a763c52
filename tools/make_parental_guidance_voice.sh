#!/usr/bin/env bash
# Makes the parents' guidance voice clips assets/ParentalGuidance/<Language>.ogg (44.1 kHz mono Vorbis) with
# espeak-ng (a friendly female variant, a little slower than usual) and sox (padding, gentle fades, normalised).
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/make_parental_guidance_voice.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/ParentalGuidance
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# language name (as the sound player asks for it) | espeak-ng voice | words
clips=(
  "English|en-us+f3|Please ask a grown-up to help you with this."
  "ChineseSimplified|cmn+f3|请让爸爸妈妈来帮你。"
  "ChineseTraditional|yue+f3|請讓爸爸媽媽來幫你。"
  "German|de+f3|Bitte frag einen Erwachsenen, ob er dir hilft."
  "French|fr+f3|Demande à un adulte de t'aider, s'il te plaît."
  "Spanish|es+f3|Por favor, pide ayuda a una persona mayor."
)

for clip in "${clips[@]}"; do
  IFS='|' read -r name voice words <<<"$clip"
  espeak-ng -v "$voice" -s 135 -p 60 -w "$tmp/$name.wav" "$words"
  sox "$tmp/$name.wav" -r 44100 -c 1 "$out/$name.ogg" pad 0.15 0.25 fade t 0.02 0 0.08 norm -3
  echo "made $out/$name.ogg"
done
