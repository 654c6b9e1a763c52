#!/usr/bin/env bash
# Makes the video menu's voice assets/Menu/Sounds/Clips/s_menu_no_internet.ogg (44.1 kHz mono Vorbis): the Chinese
# words of the no-network popup, which an episode tile speaks in Chinese when tapped offline. espeak-ng (a
# friendly female variant, a little slower than usual) and sox (padding, gentle fades, normalised).
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/make_video_menu_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/Menu/Sounds/Clips
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
espeak-ng -v cmn+f3 -s 135 -p 60 -w "$tmp/voice.wav" "请连接网络后观看视频。"
sox "$tmp/voice.wav" -r 44100 -c 1 "$out/s_menu_no_internet.ogg" pad 0.15 0.25 fade t 0.02 0 0.08 norm -3
echo "made $out/s_menu_no_internet.ogg"
