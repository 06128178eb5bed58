#!/usr/bin/env bash
# Whole-frame figures of the window under Xvfb, before and after a change, runs alternated so the machine's load
# falls on both alike. Usage: measure.sh BEFORE_PROGRAM AFTER_PROGRAM [ROUNDS]  (programs built with -c Release).
# Prints one line a run: which, scene, the load average at its start, then --stats' figures.
set -u
before=$1
after=$2
rounds=${3:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The shop's busiest moment: the day opened, then cones and scoops dragged to the counter and the ice cream to the
# three customers, every 0.55 s, for 53 s.
awk 'BEGIN {
  print "1.0 down 512 100"; print "1.1 up 512 100"
  t = 2.5; n = split("152 235 257 235 362 235 152 95 257 95 362 95", f, " ")
  for (i = 0; i < 24; i++) {
    drag(58, i % 2 == 0 ? 235 : 95, 512, 230)
    drag(f[(i % 6) * 2 + 1], f[(i % 6) * 2 + 2], 512, 230)
    drag(f[((i + 2) % 6) * 2 + 1], f[((i + 2) % 6) * 2 + 2], 512, 230)
    drag(512, 230, 245 + 267.5 * (i % 3), 440)
  }
}
function drag(ax, ay, bx, by) {
  printf "%.2f down %d %d\n%.2f move %d %d\n%.2f up %d %d\n", t, ax, ay, t + 0.35, bx, by, t + 0.4, bx, by
  t += 0.55
}' > "$work/shop.txt"

# A defence battle: eight drawings scribbled over the picture and sent out, one every 5 s, the fighters fighting.
awk 'BEGIN {
  print "1.0 down 360 307"; print "1.1 up 360 307"
  t = 3.0
  for (k = 0; k < 8; k++) {
    printf "%.2f down 270 320\n", t
    for (i = 0; i < 24; i++) { t += 0.06; x = i % 2 == 0 ? 460 : 260; y = 310 + 140 * i / 23; printf "%.2f move %.0f %.0f\n", t, x, y }
    t += 0.05; printf "%.2f up %.0f %.0f\n", t, x, y
    t += 0.3; printf "%.2f down 649 703\n%.2f up 649 703\n", t, t + 0.1
    t += 3.5
  }
}' > "$work/battle.txt"

# A fast stroke on the defence drawing pad: 2,100 px a second (35 px a frame), from 5 s to 25 s, lifted every 2 s.
awk 'BEGIN {
  print "0.3 down 360 307"; print "0.4 up 360 307"
  t = 5.0; y = 500
  while (t < 25.0) {
    x = 120; printf "%.3f down %d %d\n", t, x, y
    end = t + 2.0
    while (t < end) { t += 480 / 2100; x = x == 120 ? 600 : 120; y -= 10; if (y < 140) y = 500; printf "%.3f move %d %d\n", t, x, y }
    printf "%.3f up %d %d\n", t + 0.02, x, y
    t += 0.1
  }
}' > "$work/stroke.txt"

# Scratching the painting workshop's scratch card: its tab opened, then a fast finger to and fro over a band of the card
# (35 units a frame) from 3 s to 23 s, lifted every 2 s; the band is too small to finish the card, so four frames in
# five are scratching frames.
awk 'BEGIN {
  print "1.0 down 446 86"; print "1.1 up 446 86"
  t = 3.0; y = 1000
  while (t < 23.0) {
    x = 100; printf "%.3f down %d %d\n", t, x, y
    end = t + 2.0
    while (t < end) { t += 1 / 60; x += 35; if (x > 620) x = 100; y -= 2; if (y < 900) y = 1000; printf "%.3f move %d %d\n", t, x, y }
    printf "%.3f up %d %d\n", t + 0.02, x, y
    t += 0.5
  }
}' > "$work/scratch.txt"

run() { # which program name scene script frames
  local data="$work/data-$RANDOM$RANDOM"
  local load
  load=$(uptime | sed 's/.*load average: //')
  local figures
  figures=$(xvfb-run -a -s "-screen 0 1280x1024x24" "$2" --scene "$4" --seed 1 --data-dir "$data" --frames "$6" --stats --input "$5" 2>/dev/null | tr '\n' ' ')
  echo "$1 $3 load[$load] $figures"
  rm -rf "$data"
}

for _ in $(seq "$rounds"); do
  for which in before after; do
    program=$before
    [ "$which" = after ] && program=$after
    run "$which" "$program" shop IcecreamShopScene "$work/shop.txt" 1800
    run "$which" "$program" battle DefenceDrawScene "$work/battle.txt" 1500
    run "$which" "$program" stroke DefenceDrawScene "$work/stroke.txt" 1500
    run "$which" "$program" scratch PaintingWorkshopScene "$work/scratch.txt" 1380
  done
done
