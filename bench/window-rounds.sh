#!/usr/bin/env bash
# The game's window against a bare raylib loop drawing 386 cubes, one draw each, side by side:
# both 1280×720 on a 1920×1080 virtual screen (so the game's first window is not shrunk to fit),
# in interleaved rounds, each scene right after a run of the bare loop. Prints one line a run and
# the ratio of frames per second to the bare run just before it, with the bytes a frame.
#
#   bash bench/window-rounds.sh [ROUNDS] [FRAMES] [SCENE ...]
#   bash bench/window-rounds.sh 3 1500 Level0 Level2 Level4 Level10
#
# Needs xvfb-run and a Release build: dotnet build -c Release
set -uo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
frames=${2:-1500}
shift 2 2>/dev/null || shift $#
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(Level0 Level1 Level2 Level3 Level4 Level5 Level6 Level7 Level8 Level9 Level10)
screen=(xvfb-run -a -s "-screen 0 1920x1080x24 -noreset")
game=src/Desktop/bin/Release/net10.0/HorseSiege.Desktop.dll
bare=bench/HorseSiege.Bench/bin/Release/net10.0/HorseSiege.Bench.dll
for f in "$game" "$bare"; do
  [ -f "$f" ] || { echo "missing $f: dotnet build -c Release first" >&2; exit 2; }
done

for ((r = 1; r <= rounds; r++)); do
  for scene in "${scenes[@]}"; do
    line=$("${screen[@]}" dotnet "$bare" bare-window 386 "$frames" 2>/dev/null | tail -n 1)
    cubes=$(sed -n 's/.* \([0-9.]*\) frames per second.*/\1/p' <<<"$line")
    data=$(mktemp -d)
    line=$("${screen[@]}" dotnet "$game" --data-dir "$data" --scene "$scene" --autoplay --seed 5 \
      --frames "$frames" --fps 0 --measure 2>/dev/null | tail -n 1)
    rm -rf "$data"
    fps=$(sed -n 's/.*: \([0-9.]*\) frames per second.*/\1/p' <<<"$line")
    bytes=$(sed -n 's/.* \([0-9]*\) bytes allocated per frame.*/\1/p' <<<"$line")
    ratio=$(awk -v a="${fps:-0}" -v b="${cubes:-0}" 'BEGIN { printf (b > 0 ? "%.2f" : "-"), a / b }')
    printf 'round %d  %-8s %7s fps  386 cubes %7s fps  ratio %s  %s B/frame\n' "$r" "$scene" "${fps:--}" "${cubes:--}" "$ratio" "${bytes:--}"
  done
done
