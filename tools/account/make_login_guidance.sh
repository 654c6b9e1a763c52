#!/usr/bin/env bash
# Makes the login-guidance voice clips assets/LoginGuidance/<Language>.ogg (44.1 kHz mono Vorbis): the voice that asks
# a child to fetch a grown-up to sign in. espeak-ng (a friendly female variant, a little slower than usual) and sox.
# Needs: apt-get install espeak-ng sox libsox-fmt-all. Run: tools/account/make_login_guidance.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/LoginGuidance
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# language name (as the sound player asks for it) | espeak-ng voice | words
clips=(
  "English|en-us+f3|Please ask a grown-up to sign in for you."
  "ChineseSimplified|cmn+f3|请让爸爸妈妈帮你登录。"
  "ChineseTraditional|yue+f3|請讓爸爸媽媽幫你登入。"
  "German|de+f3|Bitte frag einen Erwachsenen, ob er dich anmeldet."
  "French|fr+f3|Demande à un adulte de te connecter, s'il te plaît."
  "Spanish|es+f3|Por favor, pide a una persona mayor que inicie sesión."
  "Italian|it+f3|Chiedi a un adulto di accedere per te."
  "Portuguese|pt+f3|Pede a um adulto para entrar por ti."
)

for clip in "${clips[@]}"; do
  IFS='|' read -r name voice words <<<"$clip"
  espeak-ng -v "$voice" -s 135 -p 60 -w "$tmp/$name.wav" "$words"
  sox "$tmp/$name.wav" -r 44100 -c 1 "$out/$name.ogg" pad 0.15 0.25 fade t 0.02 0 0.08 norm -3
  echo "made $out/$name.ogg"
done
