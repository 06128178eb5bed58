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

# A shop day: start, then build a cone with a scoop and a topping and hand it to each counter place in turn.
awk 'function drag(t, ax, ay, bx, by,  i) {
       printf "%.2f down %d %d\n", t, ax, ay
       for (i = 1; i <= 4; i++) printf "%.2f move %d %d\n", t + i * 0.08, ax + (bx - ax) * i / 4, ay + (by - ay) * i / 4
       printf "%.2f up %d %d\n", t + 0.4, bx, by }
     BEGIN { print "0.50 down 512 96"; print "0.55 up 512 96"; split("245 512 779", place, " ")
       for (t = 4; t < 184; t += 6) { p = place[(int(t / 6) % 3) + 1]
         drag(t, 58, 235, 512, 230); drag(t + 0.8, 152 + 105 * (int(t) % 3), 235, 512, 230); drag(t + 1.6, 662, 235, 512, 230)
         drag(t + 2.4, 512, 190, p, 494); printf "%.2f down %d 380\n%.2f up %d 380\n", t + 3.6, p, t + 3.65, p } }' > "$work/shop.txt"
# A defence battle: start, then scribble over each picture with the first pen and tap complete.
awk 'BEGIN { print "0.50 down 360 300"; print "0.55 up 360 300"
       for (t = 4; t < 124; t += 5) { printf "%.2f down 22 40\n%.2f up 22 40\n", t, t + 0.05
         printf "%.2f down 240 490\n", t + 0.3
         for (i = 1; i <= 20; i++) printf "%.2f move %d %d\n", t + 0.3 + i * 0.05, 240 + (i % 2) * 240, 490 - i * 10
         printf "%.2f up 480 290\n%.2f down 650 700\n%.2f up 650 700\n", t + 1.4, t + 1.8, t + 1.85 } }' > "$work/defence.txt"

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
