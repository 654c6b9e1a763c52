#!/bin/sh
# Remakes the swipe maze's sounds in assets/Minigames/SwipeMaze/Sounds with sox and espeak-ng
# (Debian packages sox, libsox-fmt-all, espeak-ng). OGG Vorbis, 44.1 kHz, mono. Run from anywhere.
set -eu
OUT="$(cd "$(dirname "$0")/.." && pwd)/assets/Minigames/SwipeMaze/Sounds"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT
mkdir -p "$OUT"
S="-r 44100 -c 1"

# Tap on a bug: a short rising chirp with a soft pluck under it.
sox -n $S "$TMP/a.wav" synth 0.12 sine 660-1320 fade q 0.005 0.12 0.08 gain -6
sox -n $S "$TMP/b.wav" synth 0.25 pluck E5 fade t 0.005 0.25 0.2 lowpass 3000 gain -8
sox -m "$TMP/a.wav" "$TMP/b.wav" "$OUT/s_maze_tap.ogg"

# Line dropped: a gentle falling wobble.
sox -n $S "$OUT/s_maze_drop.ogg" synth 0.45 triangle 700-300 tremolo 12 40 fade q 0.01 0.45 0.3 lowpass 1800 gain -6

# Bugs in love: two bell notes rising, then a sparkle.
sox -n $S "$TMP/c.wav" synth 0.5 sine C5 fade q 0.005 0.5 0.45 gain -8
sox -n $S "$TMP/d.wav" synth 0.6 sine G5 fade q 0.005 0.6 0.55 gain -8 pad 0.14
sox -n $S "$TMP/e.wav" synth 0.5 sine C6 fade q 0.005 0.5 0.45 gain -12 pad 0.28
sox -m "$TMP/c.wav" "$TMP/d.wav" "$TMP/e.wav" "$OUT/s_maze_love.ogg"

# Bugs parted: two soft notes falling.
sox -n $S "$TMP/f.wav" synth 0.3 triangle E4 fade q 0.01 0.3 0.25 lowpass 1600 gain -6
sox -n $S "$TMP/g.wav" synth 0.45 triangle C4 fade q 0.01 0.45 0.4 lowpass 1600 gain -6 pad 0.2
sox -m "$TMP/f.wav" "$TMP/g.wav" "$OUT/s_maze_sad.ogg"

# Voice-overs: espeak-ng's friendly raised voices.
espeak-ng -v en-us+f3 -p 65 -s 140 -w "$TMP/en.wav" "Swipe a line to bring each bug to its friend!"
sox "$TMP/en.wav" $S "$OUT/vo_maze_intro_en.ogg" gain -n -3
espeak-ng -v cmn+f3 -p 65 -s 130 -w "$TMP/zh.wav" "滑动画线，带小虫子去找它的好朋友！"
sox "$TMP/zh.wav" $S "$OUT/vo_maze_intro_zh.ogg" gain -n -3
