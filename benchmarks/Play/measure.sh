#!/usr/bin/env bash
# Times a built game program: process start to the end of its first window frame, and headless play of a scripted
# shop day (186 s) and defence battle (125 s). Prints one line a run: figure, seconds, load average.
#   bash benchmarks/Play/measure.sh PROGRAM [RUNS]
# The window runs need a display (DISPLAY, e.g. a running Xvfb). Each run gets a data folder of its own:
# "empty" starts from nothing, "warm" from a copy of a folder the program filled once (its sound cache made).
set -u
program="$1"
runs="${2:-5}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

. "$(dirname "$0")/scripts.sh"
shop_day > "$work/shop.txt"
defence_battle > "$work/defence.txt"

"$program" --headless --data-dir "$work/warm" --scene DefenceDrawScene --frames 600 > /dev/null 2>&1
"$program" --headless --data-dir "$work/warm" --scene IcecreamShopScene --frames 600 > /dev/null 2>&1

folder() {
  rm -rf "$work/data"
  if [ "$1" = warm ]; then cp -r "$work/warm" "$work/data"; else mkdir "$work/data"; fi
}

timed() {
  local name="$1"; shift
  local start end
  start=$(date +%s%N)
  "$program" --data-dir "$work/data" "$@" > /dev/null 2>&1
  end=$(date +%s%N)
  printf '%-22s %6.3f s   load %s\n' "$name" "$(echo "($end - $start) / 1000000000" | bc -l)" "$(cut -d' ' -f1 /proc/loadavg)"
}

for _ in $(seq "$runs"); do
  for start in warm empty; do
    folder "$start"
    timed "first frame, $start" --frames 1
  done
  for start in warm empty; do
    folder "$start"
    timed "shop day, $start" --headless --scene IcecreamShopScene --input "$work/shop.txt" --frames 11160
    folder "$start"
    timed "defence battle, $start" --headless --scene DefenceDrawScene --input "$work/defence.txt" --frames 7500
  done
done
