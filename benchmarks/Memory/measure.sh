#!/usr/bin/env bash
# Peak resident memory (VmHWM) of the window program under Xvfb, every game scene with scripted play, before and
# after a change, runs alternated so the machine's load falls on both alike.
#   bash benchmarks/Memory/measure.sh BEFORE_PROGRAM AFTER_PROGRAM [ROUNDS] [SCENE...]
# Prints one line a run: which, scene, peak MB, load average. Extra environment for one side: BEFORE_ENV / AFTER_ENV
# (e.g. AFTER_ENV="DOTNET_GCConserveMemory=5"). With DISPLAY set the runs use that display instead of xvfb-run -a,
# so several instances (one scene each) can run side by side without racing for a free display.
set -u
before=$1
after=$2
rounds=${3:-3}
shift $(($# < 3 ? $# : 3))
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The shop day and the battle of benchmarks/Play; the letter warriors take the battle's script too: their letters
# are traced on the same pad.
. "$(dirname "$0")/../Play/scripts.sh"
shop_day > "$work/shop.txt"
defence_battle > "$work/defence.txt"
# The other scenes (60 s): a tap in the middle and near the foot (their start buttons), then a scribble over the
# middle every 3 s, with taps along the foot and the top where their tools and buttons sit. W and H: design size.
play() { awk -v W="$1" -v H="$2" 'BEGIN { printf "0.50 down %d %d\n0.55 up %d %d\n", W / 2, H * 0.12, W / 2, H * 0.12
       printf "1.50 down %d %d\n1.55 up %d %d\n", W / 2, H / 2, W / 2, H / 2
       for (t = 3; t < 60; t += 3) { k = int(t / 3)
         printf "%.2f down %d %d\n", t, W * 0.3, H * 0.6
         for (i = 1; i <= 16; i++) printf "%.2f move %d %d\n", t + i * 0.06, W * (0.3 + 0.4 * (i % 2)), H * (0.6 - i * 0.015)
         printf "%.2f up %d %d\n", t + 1.1, W * 0.7, H * 0.36
         printf "%.2f down %d %d\n%.2f up %d %d\n", t + 1.6, W * (0.1 + 0.1 * (k % 9)), H * 0.06, t + 1.65, W * (0.1 + 0.1 * (k % 9)), H * 0.06
         printf "%.2f down %d %d\n%.2f up %d %d\n", t + 2.3, W * (0.9 - 0.1 * (k % 9)), H * 0.94, t + 2.35, W * (0.9 - 0.1 * (k % 9)), H * 0.94 } }'; }
play 1280 720 > "$work/wide.txt"
play 720 1280 > "$work/tall.txt"

# scene, script, frames
scenes=(
  "IcecreamShopScene shop 11160"
  "DefenceDrawScene defence 7500"
  "HangulWarriorScene defence 7500"
  "EnglishWarriorScene defence 7500"
  "SlicerManScene wide 3600"
  "InfinityDrawScene tall 3600"
  "SpeakingBookScene tall 3600"
  "AvatarMakerScene tall 3600"
  "PaintingWorkshopScene tall 3600"
)

wanted() { [ $# -eq 0 ] && return 0; local s; for s in "${@:2}"; do [ "$s" = "$1" ] && return 0; done; return 1; }

run() { # which program envs scene script frames
  local data="$work/data-$RANDOM$RANDOM" load peak seconds status
  load=$(cut -d' ' -f1 /proc/loadavg)
  # /usr/bin/time's maximum resident set is the process's VmHWM; a run that failed shows its exit status.
  local display=(xvfb-run -a -s "-screen 0 1280x1024x24")
  [ -n "${DISPLAY:-}" ] && display=()
  read -r peak seconds status < <(env $3 "${display[@]}" /usr/bin/time -f 'peak %M %e %x' "$2" \
      --scene "$4" --seed 1 --data-dir "$data" --frames "$6" --input "$work/$5.txt" 2>&1 >/dev/null | sed -n 's/^peak //p' | tail -1)
  printf '%-6s %-22s %6.1f MB   %6.1f s  exit %s  load %s\n' "$1" "$4" "$(echo "${peak:-0} / 1024" | bc -l)" "${seconds:-0}" "${status:-?}" "$load"
  rm -rf "$data"
}

for _ in $(seq "$rounds"); do
  for entry in "${scenes[@]}"; do
    read -r scene script frames <<< "$entry"
    [ $# -gt 0 ] && ! wanted "$scene" "$@" && continue
    run before "$before" "${BEFORE_ENV:-}" "$scene" "$script" "$frames"
    run after "$after" "${AFTER_ENV:-}" "$scene" "$script" "$frames"
  done
done
