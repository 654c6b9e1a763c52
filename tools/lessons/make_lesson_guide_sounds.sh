#!/usr/bin/env bash
# Makes the lesson menus' and first-run guide's sounds in assets/InteractVideo/Menu/Sounds/ (44.1 kHz mono Vorbis)
# and their sound infos: the guide's voice "点一点这里，一起去上课吧！" (tap here, let's go to class), the step menu's
# hint "先完成这一步哦！" (finish this step first) with espeak-ng (a friendly female variant, slower), and the
# guide's chime when a target appears (two soft rising sine notes shaped by sox); the intro book's four pages and the
# first lesson's quit reminder.
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/lessons/make_lesson_guide_sounds.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/InteractVideo/Menu/Sounds
mkdir -p "$out/Clips"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
voice() {
  espeak-ng -v cmn+f3 -s 125 -p 62 -w "$tmp/$1.wav" "$2"
  sox "$tmp/$1.wav" -r 44100 -c 1 "$out/Clips/$1.ogg" pad 0.15 0.25 fade t 0.02 0 0.08 norm -3
}
voice vo_guide_tap_here "点一点这里，一起去上课吧！"
voice vo_step_next_tips "先完成这一步哦！"
# The intro book's four pages and the first lesson's quit reminder.
voice vo_guide_book1 "你好！我是布拉维克。"
voice vo_guide_book2 "每天我们都学新东西。"
voice vo_guide_book3 "我们一起看、一起玩、一起答题。"
voice vo_guide_book4 "来吧，我们去上课！"
voice vo_kez_quit_tips "确认要退出吗？你也可以选择跳过，继续体验后续内容哦。"
sox -n -r 44100 -c 1 "$tmp/a.wav" synth 0.14 sine 784 fade t 0.005 0.14 0.08
sox -n -r 44100 -c 1 "$tmp/b.wav" synth 0.22 sine 1175 fade t 0.005 0.22 0.15
sox "$tmp/a.wav" "$tmp/b.wav" "$out/Clips/s_guide_chime.ogg" norm -6
for name in vo_guide_tap_here:VO_Guide_TapHere vo_step_next_tips:VO_Step_NextTips s_guide_chime:S_Guide_Chime \
    vo_guide_book1:VO_Guide_Book1 vo_guide_book2:VO_Guide_Book2 vo_guide_book3:VO_Guide_Book3 vo_guide_book4:VO_Guide_Book4 \
    vo_kez_quit_tips:VO_Kez_Qiut_Tips; do
  clip=${name%%:*}; info=${name##*:}
  printf '{\n  "audioClips": [\n    {\n      "$asset": "InteractVideo/Menu/Sounds/Clips/%s"\n    }\n  ]\n}\n' "$clip" > "$out/$info.json"
done
echo "made $out"
