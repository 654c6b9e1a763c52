#!/bin/sh
# Makes the lesson video step's sounds in assets/Lessons/VideoStep/Sounds with sox and espeak-ng (Debian packages
# sox, libsox-fmt-all, espeak-ng): the question music bed, the feedback effects, the popup's effects and the voices
# in English and Simplified Chinese. OGG Vorbis, 44.1 kHz, mono. Run from anywhere.
set -eu
OUT="$(cd "$(dirname "$0")/../.." && pwd)/assets/Lessons/VideoStep/Sounds"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT
mkdir -p "$OUT"
S="-r 44100 -c 1"

# Question music bed: four soft plucked chords, looped while a question waits.
for chord in "C4 E4 G4" "A3 C4 E4" "F3 A3 C4" "G3 B3 D4"; do
    set -- $chord
    sox -n $S "$TMP/n1.wav" synth 1.0 pluck $1 fade q 0.01 1.0 0.6 gain -14
    sox -n $S "$TMP/n2.wav" synth 1.0 pluck $2 fade q 0.01 1.0 0.6 gain -15 pad 0.12
    sox -n $S "$TMP/n3.wav" synth 1.0 pluck $3 fade q 0.01 1.0 0.6 gain -16 pad 0.24
    sox -m "$TMP/n1.wav" "$TMP/n2.wav" "$TMP/n3.wav" "$TMP/chord_$1.wav" trim 0 1.0
done
sox "$TMP/chord_C4.wav" "$TMP/chord_A3.wav" "$TMP/chord_F3.wav" "$TMP/chord_G3.wav" $S "$OUT/m_question_bed.ogg" lowpass 2500

# A right pick: a bright pop.
sox -n $S "$OUT/s_qa_tap.ogg" synth 0.14 sine 600-1400 fade q 0.005 0.14 0.1 gain -6

# Right answer: three bell notes rising.
sox -n $S "$TMP/r1.wav" synth 0.4 sine C5 fade q 0.005 0.4 0.35 gain -8
sox -n $S "$TMP/r2.wav" synth 0.4 sine E5 fade q 0.005 0.4 0.35 gain -8 pad 0.12
sox -n $S "$TMP/r3.wav" synth 0.7 sine G5 fade q 0.005 0.7 0.6 gain -9 pad 0.24
sox -m "$TMP/r1.wav" "$TMP/r2.wav" "$TMP/r3.wav" "$OUT/s_qa_right.ogg"

# Wrong answer (and a wrong drop): a soft low wobble falling.
sox -n $S "$OUT/SFX_QA_Wrong.ogg" synth 0.5 triangle 420-220 tremolo 10 40 fade q 0.01 0.5 0.3 lowpass 1500 gain -5

# Popup: the give-five slap and the star landing.
sox -n $S "$TMP/slap.wav" synth 0.12 pinknoise fade q 0.002 0.12 0.1 highpass 900 gain -4
sox -n $S "$TMP/ring.wav" synth 0.3 sine 1200 fade q 0.005 0.3 0.25 gain -14
sox -m "$TMP/slap.wav" "$TMP/ring.wav" "$OUT/s_give_five.ogg"
sox -n $S "$TMP/s1.wav" synth 0.25 sine 1568 fade q 0.005 0.25 0.2 gain -10
sox -n $S "$TMP/s2.wav" synth 0.35 sine 2093 fade q 0.005 0.35 0.3 gain -12 pad 0.08
sox -m "$TMP/s1.wav" "$TMP/s2.wav" "$OUT/s_star.ogg"

voice() {
    name=$1 en=$2 zh=$3
    espeak-ng -v en-us+f3 -p 65 -s 140 -w "$TMP/en.wav" "$en"
    sox "$TMP/en.wav" $S "$OUT/vo_${name}_en.ogg" gain -n -3
    espeak-ng -v cmn+f3 -p 65 -s 130 -w "$TMP/zh.wav" "$zh"
    sox "$TMP/zh.wav" $S "$OUT/vo_${name}_zh.ogg" gain -n -3
}
voice right "Great job!" "太棒了！"
voice wrong "Oops! Let's look again." "哎呀，我们再看看吧。"
voice give_five "Well done! Give me five!" "真棒！和我击个掌吧！"
voice farm_moo "Who says moo? Tap it!" "谁会哞哞叫？点一点它！"
voice farm_shadow "Put each animal on its shadow!" "把小动物放到它的影子上！"
voice sea_live "Who lives in the sea? Tap them all!" "谁住在大海里？把它们都点一点！"
voice floats "Which one floats on the water?" "哪一个能浮在水面上？"
voice shape_shadow "Put each shape on its shadow!" "把每个形状放到它的影子上！"
