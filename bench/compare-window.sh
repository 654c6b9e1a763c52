#!/usr/bin/env bash
# The window benchmark beside its plain raylib yardstick, in turns, each in its own process:
#   bench/compare-window.sh SPRITES FRAMES ROUNDS [scenes]
# With "scenes", the real scenes' replay yardstick (--replay) follows, with ROUNDS turns of FRAMES frames a scene.
# Prints every figure, then the medians and their ratio. Opens a virtual X screen when there is no display.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
sprites="${1:-2000}" frames="${2:-300}" rounds="${3:-5}" scenes="${4:-}"
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$sprites" "$frames" "$rounds" "$scenes"
fi
dotnet build "$here/bench/Bench" -c Release -v q --nologo -clp:ErrorsOnly >/dev/null
bench="$here/bench/Bench/bin/Release/net10.0/BravikWorld.Bench.dll"
figure() { dotnet "$bench" "$@" --sprites "$sprites" --frames "$frames" 2>/dev/null | grep 'ms/frame' | tail -n 1; }
plain=() engine=()
for ((i = 0; i < rounds; i++)); do
  line="$(figure --raylib)"; echo "$line"; plain+=("$(sed 's/.* \([0-9.]*\) ms\/frame$/\1/' <<<"$line")")
  line="$(figure --window)"; echo "$line"; engine+=("$(sed 's/.* \([0-9.]*\) ms\/frame$/\1/' <<<"$line")")
done
median() { printf '%s\n' "$@" | sort -g | awk '{v[NR]=$1} END {print (NR % 2) ? v[(NR+1)/2] : (v[NR/2] + v[NR/2+1]) / 2}'; }
p="$(median "${plain[@]}")" e="$(median "${engine[@]}")"
echo "window, $sprites sprites, median of $rounds: engine $e ms/frame, plain raylib $p ms/frame, ratio $(awk -v e="$e" -v p="$p" 'BEGIN {printf "%.2f", e / p}')"
if [ "$scenes" = scenes ]; then
  dotnet "$bench" --replay --frames "$frames" --rounds "$rounds" 2>/dev/null | grep -v '^\[\|^WARNING' || true
fi
