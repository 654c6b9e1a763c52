#!/usr/bin/env bash
# Makes the picture decoder's test files (tests/Engine.Tests/Rendering/Fixtures) with ffmpeg, one for each kind of
# PNG pixel a file may hold, and a JPEG. Every picture is 3x2: red, green, blue on top, white, black, yellow below
# (in the alpha kinds black is clear and yellow half clear); the grey ones step from black to white.
set -euo pipefail
out="$(cd "$(dirname "$0")/.." && pwd)/tests/Engine.Tests/Rendering/Fixtures"
mkdir -p "$out"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT
printf '\xff\x00\x00\xff\x00\xff\x00\xff\x00\x00\xff\xff\xff\xff\xff\xff\x00\x00\x00\x00\xff\xff\x00\x80' > "$tmp/colour.rgba"
printf '\x00\x33\x66\x99\xcc\xff' > "$tmp/grey.raw"
printf '\x00\xff\x33\xff\x66\xff\x99\xff\xcc\x80\xff\x00' > "$tmp/grey.ya"
make() { ffmpeg -hide_banner -loglevel error -y -f rawvideo -pix_fmt "$1" -s 3x2 -i "$2" -frames:v 1 -pix_fmt "$3" "$out/$4"; }
make rgba "$tmp/colour.rgba" rgb24 rgb8.png
make rgba "$tmp/colour.rgba" rgba rgba8.png
make rgba "$tmp/colour.rgba" rgba64be rgba16.png
make rgba "$tmp/colour.rgba" rgb48be rgb16.png
make rgba "$tmp/colour.rgba" pal8 palette.png
make gray "$tmp/grey.raw" gray grey8.png
make gray "$tmp/grey.raw" gray16be grey16.png
make ya8 "$tmp/grey.ya" ya8 greyalpha.png
make rgba "$tmp/colour.rgba" yuvj444p colour.jpg
