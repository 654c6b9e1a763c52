#!/usr/bin/env bash
# Makes the mini-game frame's sounds: the page slide, four high-five claps, the stamp card's intro, stamp and
# fade-out, and the level intro voice in English and Simplified Chinese. Needs sox and espeak-ng.
# Run from the repository root: tools/content/make_frame_sounds.sh
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)/assets"
frame="$root/Playables/Sounds/Clips"
card="$root/RewardEndingScreens/Sounds/Clips"
mkdir -p "$frame/VO/English" "$frame/VO/ChineseSimplified" "$card"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
fx() { sox -n -r 44100 -c 1 "$@"; }

# Page slide: a paper swish, pink noise swept up through a band-pass, 0.45 s.
fx "$tmp/swish.wav" synth 0.45 pinknoise band 1800 1400 fade q 0.05 0.45 0.3 gain -10
fx "$tmp/swish2.wav" synth 0.45 pinknoise band 3200 1800 fade q 0.15 0.45 0.25 gain -14
sox -m "$tmp/swish.wav" "$tmp/swish2.wav" "$frame/s_page_slide.ogg"

# High fives: a clap (a short bright noise burst) over a small rising chord, one chord per variant.
chords=("C5 E5 G5" "D5 F#5 A5" "E5 G#5 B5" "F5 A5 C6")
for i in 1 2 3 4; do
  fx "$tmp/clap$i.wav" synth 0.09 whitenoise gain -6 highpass 1200 fade 0 0.09 0.08
  args=(); for n in ${chords[$((i - 1))]}; do args+=(pluck "$n"); done
  fx "$tmp/chord$i.wav" synth 0.7 "${args[@]}" fade 0 0.7 0.5 gain -12
  sox "$tmp/clap$i.wav" "$tmp/pad$i.wav" pad 0 0.61
  sox -m "$tmp/pad$i.wav" "$tmp/chord$i.wav" "$frame/s_high_five_$i.ogg"
done

# Stamp card: a bell run up for the intro, a thump with a sparkle for the stamp, a soft falling whoosh to close.
for n in C5 E5 G5 C6; do fx "$tmp/bell_$n.wav" synth 0.18 pluck "$n" fade 0 0.18 0.12 gain -10; done
sox "$tmp/bell_C5.wav" "$tmp/bell_E5.wav" "$tmp/bell_G5.wav" "$tmp/bell_C6.wav" "$card/card_intro.ogg"
fx "$tmp/thump.wav" synth 0.25 sine 110:55 fade 0 0.25 0.2 gain -2
fx "$tmp/sparkle.wav" synth 0.4 pluck G6 pluck C7 fade 0 0.4 0.35 gain -14
sox "$tmp/sparkle.wav" "$tmp/sparkle_late.wav" pad 0.08 0
sox -m "$tmp/thump.wav" "$tmp/sparkle_late.wav" "$card/card_stamp.ogg"
fx "$card/card_fadeout.ogg" synth 0.5 pinknoise band 900 600 fade q 0.05 0.5 0.4 gain -16

# Level intro voice, a friendly voice a little slower.
espeak-ng -v en-us+f3 -s 140 -p 60 -w "$tmp/en.wav" "Let's play!"
sox "$tmp/en.wav" -r 44100 -c 1 "$frame/VO/English/vo_lets_play.ogg"
espeak-ng -v cmn+f3 -s 130 -p 60 -w "$tmp/zh.wav" "我们来玩吧！"
sox "$tmp/zh.wav" -r 44100 -c 1 "$frame/VO/ChineseSimplified/vo_lets_play.ogg"
echo "frame sounds written"
