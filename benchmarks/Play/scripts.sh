# The scripted play the benchmarks share, printed as input scripts (lines "TIME down|move|up X Y", design coordinates).
# Sourced by Play/measure.sh and Memory/measure.sh.

# A shop day (186 s): start, then build a cone with a scoop and a topping and hand it to each counter place in turn.
shop_day() {
awk 'function drag(t, ax, ay, bx, by,  i) {
       printf "%.2f down %d %d\n", t, ax, ay
       for (i = 1; i <= 4; i++) printf "%.2f move %d %d\n", t + i * 0.08, ax + (bx - ax) * i / 4, ay + (by - ay) * i / 4
       printf "%.2f up %d %d\n", t + 0.4, bx, by }
     BEGIN { print "0.50 down 512 96"; print "0.55 up 512 96"; split("245 512 779", place, " ")
       for (t = 4; t < 184; t += 6) { p = place[(int(t / 6) % 3) + 1]
         drag(t, 58, 235, 512, 230); drag(t + 0.8, 152 + 105 * (int(t) % 3), 235, 512, 230); drag(t + 1.6, 662, 235, 512, 230)
         drag(t + 2.4, 512, 190, p, 494); printf "%.2f down %d 380\n%.2f up %d 380\n", t + 3.6, p, t + 3.65, p } }'
}

# A defence battle (125 s): start, then scribble over each picture with the first pen and tap complete.
defence_battle() {
awk 'BEGIN { print "0.50 down 360 300"; print "0.55 up 360 300"
       for (t = 4; t < 124; t += 5) { printf "%.2f down 22 40\n%.2f up 22 40\n", t, t + 0.05
         printf "%.2f down 240 490\n", t + 0.3
         for (i = 1; i <= 20; i++) printf "%.2f move %d %d\n", t + 0.3 + i * 0.05, 240 + (i % 2) * 240, 490 - i * 10
         printf "%.2f up 480 290\n%.2f down 650 700\n%.2f up 650 700\n", t + 1.4, t + 1.8, t + 1.85 } }'
}
