#!/usr/bin/env bash
# Makes the mascots' voice-overs assets/Mascots/Voices/<Mascot>/<Key>_<Language>.ogg (44.1 kHz mono Vorbis) with
# espeak-ng and sox: Bravik a bright, bouncy voice, Mobo a lower, slower one; English and Simplified Chinese.
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/make_mascot_voices.sh
set -euo pipefail
cd "$(dirname "$0")/.."
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# mascot | key | English | Simplified Chinese
lines=(
  "Bravik|Hello|Hi! I am Bravik.|你好！我是布拉维克。"
  "Bravik|Hungry|Are you hungry?|你饿了吗？"
  "Bravik|Apple|Yum, a crunchy apple!|好吃，脆脆的苹果！"
  "Bravik|Ball|Let's play ball!|我们来玩球吧！"
  "Bravik|Wow|Wow!|哇！"
  "Bravik|Yummy|Yummy yummy!|真好吃！"
  "Mobo|Hello|Hello, I am Mobo.|你好，我是莫波。"
  "Mobo|Wow|Oh, wow!|哇哦！"
  "Mobo|Play|Shall we play?|我们一起玩吧？"
  "Mobo|Yummy|Mmm, tasty!|嗯，真香！"
)

voice() { # mascot language -> espeak voice, speed, pitch
  case "$1:$2" in
    Bravik:English) echo "en-us+m3 150 75" ;;
    Bravik:ChineseSimplified) echo "cmn+m3 140 75" ;;
    Mobo:English) echo "en-us+m7 130 40" ;;
    Mobo:ChineseSimplified) echo "cmn+m7 125 40" ;;
  esac
}

for line in "${lines[@]}"; do
  IFS='|' read -r mascot key english chinese <<<"$line"
  out="assets/Mascots/Voices/$mascot"
  mkdir -p "$out"
  for language in English ChineseSimplified; do
    words=$english
    [ "$language" = ChineseSimplified ] && words=$chinese
    read -r v s p <<<"$(voice "$mascot" "$language")"
    espeak-ng -v "$v" -s "$s" -p "$p" -w "$tmp/clip.wav" "$words"
    sox "$tmp/clip.wav" -r 44100 -c 1 "$out/${key}_${language}.ogg" pad 0.1 0.2 fade t 0.02 0 0.08 norm -3
    echo "made $out/${key}_${language}.ogg"
  done
done
