#!/usr/bin/env bash
# Makes the colouring-world guide's mascot voices in assets/ColorWorld/NewUser/Sounds/Clips/ (44.1 kHz mono Vorbis)
# with espeak-ng, as the lesson guide's voices: step one "看，这是小猴子！点一点它，我们一起来涂颜色吧！" (look, a little
# monkey! tap it and let's colour it in), step two "涂得真漂亮！再点一点它，试试自由画画吧！" (beautifully coloured! tap it
# again and try free painting).
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/colouring/make_colour_world_guide_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/ColorWorld/NewUser/Sounds/Clips
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
voice() {
  espeak-ng -v cmn+f3 -s 150 -p 62 -w "$tmp/$1.wav" "$2"
  sox "$tmp/$1.wav" -r 44100 -c 1 "$out/$1.ogg" pad 0.15 0.25 fade t 0.02 0 0.08 norm -3
}
voice vo_cw_guide_step1 "看，这是小猴子！点一点它，我们一起来涂颜色吧！"
voice vo_cw_guide_step2 "涂得真漂亮！再点一点它，试试自由画画吧！"
echo "made $out"
