#!/bin/sh
# Makes the short lesson clips of assets/Lessons/ with ffmpeg: a coloured sky with a bouncing ball and a soft
# tone, 8 seconds each, long enough for the question times the lesson database names (up to 6 s).
set -eu
cd "$(dirname "$0")/../.."
mkdir -p assets/Lessons
make_clip() {
    name=$1 sky=$2 ball=$3 tone=$4
    ffmpeg -v error -y \
        -f lavfi -i "color=c=${sky}:s=320x180:d=8:r=30" \
        -f lavfi -i "color=c=${ball}:s=40x40:d=8:r=30" \
        -f lavfi -i "sine=frequency=${tone}:duration=8:sample_rate=44100" \
        -filter_complex "[1]format=yuva420p,geq=lum='lum(X,Y)':a='if(lt(hypot(X-20,Y-20),19),255,0)'[b];[0][b]overlay=x='20+t*34':y='110-abs(sin(t*3))*80'[v];[2]volume=0.2[a]" \
        -map "[v]" -map "[a]" -c:v libx264 -pix_fmt yuv420p -profile:v baseline -crf 30 -c:a aac -b:a 48k -movflags +faststart \
        "assets/Lessons/${name}.mp4"
}
make_clip 0_0 0x8fd3f4 0xffc93c 440
make_clip 0_1 0x4aa3df 0xf2665e 494
make_clip 1_0 0x7ccf6b 0xffffff 523
make_clip 1_1 0xf6e7c1 0x4aa3df 587
