#!/bin/sh
# Makes the lesson pages' sounds in assets/Lessons/Pages/Sounds with sox and espeak-ng (Debian packages sox,
# libsox-fmt-all, espeak-ng): an answer's pop, the stars after each question, the map's steps and cheer, and the
# questions' voices in English and Simplified Chinese. OGG Vorbis, 44.1 kHz, mono. Run from anywhere.
set -eu
OUT="$(cd "$(dirname "$0")/../.." && pwd)/assets/Lessons/Pages/Sounds"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT
mkdir -p "$OUT"
S="-r 44100 -c 1"

# An answer card pops up: a short rising blip.
sox -n $S "$OUT/s_answer_pop.ogg" synth 0.16 sine 380-900 fade q 0.005 0.16 0.1 gain -8

# After each question: a sparkle of two quick high notes over a soft shimmer.
sox -n $S "$TMP/a.wav" synth 0.3 sine 1319 fade q 0.005 0.3 0.25 gain -12
sox -n $S "$TMP/b.wav" synth 0.45 sine 1760 fade q 0.005 0.45 0.4 gain -13 pad 0.1
sox -n $S "$TMP/c.wav" synth 0.6 pinknoise fade q 0.05 0.6 0.5 highpass 5000 gain -28
sox -m "$TMP/a.wav" "$TMP/b.wav" "$TMP/c.wav" "$OUT/s_page_stars.ogg"

# The map: soft steps while the mascot walks, and a cheer of three notes when a flag is reached.
sox -n $S "$TMP/s1.wav" synth 0.08 brownnoise fade q 0.005 0.08 0.06 gain -14 lowpass 700
sox "$TMP/s1.wav" "$TMP/s1.wav" "$TMP/s1.wav" $S "$OUT/s_map_steps.ogg" pad 0 0.05
sox -n $S "$TMP/n1.wav" synth 0.25 square G4 fade q 0.005 0.25 0.2 gain -20 lowpass 2000
sox -n $S "$TMP/n2.wav" synth 0.25 square C5 fade q 0.005 0.25 0.2 gain -20 lowpass 2000 pad 0.15
sox -n $S "$TMP/n3.wav" synth 0.5 square E5 fade q 0.005 0.5 0.45 gain -21 lowpass 2000 pad 0.3
sox -m "$TMP/n1.wav" "$TMP/n2.wav" "$TMP/n3.wav" "$OUT/s_map_cheer.ogg"

voice() {
    name=$1 en=$2 zh=$3
    espeak-ng -v en-us+f3 -p 65 -s 140 -w "$TMP/en.wav" "$en"
    sox "$TMP/en.wav" $S "$OUT/vo_${name}_en.ogg" gain -n -3
    espeak-ng -v cmn+f3 -p 65 -s 130 -w "$TMP/zh.wav" "$zh"
    sox "$TMP/zh.wav" $S "$OUT/vo_${name}_zh.ogg" gain -n -3
}
voice q_farm_friends "Does a cow say moo?" "奶牛会哞哞叫吗？"
voice q_who_says_moo "Who says moo? Tap it!" "谁会哞哞叫？点一点它！"
voice q_sea_life "Do fish live in the water?" "小鱼住在水里吗？"
voice q_who_lives_in_sea "Who lives in the sea?" "谁住在大海里？"
voice q_floating "Does a wooden boat float on water?" "木船能浮在水面上吗？"
voice q_what_floats "Which one floats on the water?" "哪一个能浮在水面上？"
voice q_shapes "Does a triangle have three sides?" "三角形有三条边吗？"
voice q_which_triangle "Which one is a triangle?" "哪一个是三角形？"
voice q_science_review "Does a round ball roll?" "圆圆的球会滚动吗？"
voice q_which_rolls "Which one rolls?" "哪一个会滚动？"
voice great_gift "Well done! Here is a present for you!" "真棒！送你一个礼物！"
