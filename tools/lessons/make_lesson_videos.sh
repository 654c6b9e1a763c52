#!/bin/sh
# Makes the short lesson clips of assets/Lessons/ with ffmpeg: a coloured sky with a bouncing ball and a soft
# tone, 8 seconds each, long enough for the question times the lesson database names (up to 6 s). A key frame
# every half second: a seek lands on the key frame at or before its time, and the questions' times are half seconds.
set -eu
cd "$(dirname "$0")/../.."
mkdir -p assets/Lessons
make_clip() {
    name=$1 sky=$2 ball=$3 tone=$4
    ffmpeg -v error -y \
        -f lavfi -i "color=c=${sky}:s=320x180:d=8:r=30" \
        -f lavfi -i "color=c=${ball}:s=40x40:d=8:r=30" \
        -f lavfi -i "sine=frequency=${tone}:duration=8:sample_rate=44100" \
        -filter_complex "[1]format=yuva420p,geq=lum='lum(X,Y)':cb='cb(X,Y)':cr='cr(X,Y)':a='if(lt(hypot(X-20,Y-20),19),255,0)'[b];[0][b]overlay=x='20+t*34':y='110-abs(sin(t*3))*80'[v];[2]volume=0.2[a]" \
        -map "[v]" -map "[a]" -c:v libx264 -pix_fmt yuv420p -profile:v baseline -crf 30 -g 15 -c:a aac -b:a 48k -movflags +faststart \
        "assets/Lessons/${name}.mp4"
}
make_clip 0_0 0x8fd3f4 0xffc93c 440
make_clip 0_1 0x4aa3df 0xf2665e 494
make_clip 1_0 0x7ccf6b 0xffffff 523
make_clip 1_1 0xf6e7c1 0x4aa3df 587

# The clips of the lesson video category "Sing Along" and of the art-video series, each with a picture of its
# third second for its menu card.
mkdir -p assets/Lessons/Videos assets/Lessons/ArtVideos
clip_with_picture() {
    clip=$1/$2
    make_clip "$clip" "$3" "$4" "$5"
    ffmpeg -v error -y -ss 3 -i "assets/Lessons/${clip}.mp4" -frames:v 1 -vf scale=320:180 "assets/Lessons/${clip}.png"
}
clip_with_picture Videos song_0 0xffd6e0 0x8e6bd6 392
clip_with_picture Videos song_1 0xc9f2d0 0xe4572e 440
clip_with_picture Videos song_2 0xfff0a0 0x3fa34d 523
clip_with_picture ArtVideos art_0 0xfde2c8 0x4aa3df 349
clip_with_picture ArtVideos art_1 0xd8ecff 0xff8fa3 415
