#!/usr/bin/env bash
# A long headless run of one game played by a scripted child (random taps, drags and strokes, closing popups):
#   bash scripts/soak.sh GAME HOURS [SEED]
# GAME is a scene name (IcecreamShopScene, DefenceDrawScene, ...) or shop, defence, hangul, english, slicer,
# drawingbook, speakingbook, avatar, workshop; HOURS is game time (60 frames a second). Prints the scene's objects,
# the managed heap and the resident memory at each game hour, then the error lines and the stored progress.
# Each run keeps its data in a folder of its own, named at the end.
set -u
if [ $# -lt 2 ]; then
  echo "Usage: bash scripts/soak.sh GAME HOURS [SEED]" >&2
  exit 2
fi
case "$1" in
  shop) scene=IcecreamShopScene ;;
  defence) scene=DefenceDrawScene ;;
  hangul) scene=HangulWarriorScene ;;
  english) scene=EnglishWarriorScene ;;
  slicer) scene=SlicerManScene ;;
  drawingbook) scene=InfinityDrawScene ;;
  speakingbook) scene=SpeakingBookScene ;;
  avatar) scene=AvatarMakerScene ;;
  workshop) scene=PaintingWorkshopScene ;;
  *) scene="$1" ;;
esac
hours="$2"
seed="${3:-1}"
if ! [[ "$hours" =~ ^[0-9]+$ ]] || [ "$hours" -lt 1 ]; then
  echo "HOURS is a whole number of game hours above 0, not '$hours'." >&2
  exit 2
fi
scripts="$(cd "$(dirname "$0")" && pwd)"
bash "$scripts/setup-system.sh" || exit 1
program="$(bash "$scripts/build-game.sh")" || exit 1
data="$(mktemp -d "${TMPDIR:-/tmp}/pellowick-soak-XXXXXX")"
errors="$data/terminal.txt"

echo "Soak: $scene for $hours game hours, seed $seed, data in $data"
start=$(date +%s)
"$program" --headless --scene "$scene" --data-dir "$data" --seed "$seed" --child \
  --report-every 3600 --frames $((hours * 216000)) 2> "$errors"
code=$?
echo "Exit code $code after $(( $(date +%s) - start )) s of wall time"

echo "Error and warning lines: $(wc -l < "$errors")"
sort "$errors" | sed -E 's/^[0-9:.]+ //' | uniq -c | sort -rn | head -20

echo "Stored progress:"
query="SELECT key, CASE WHEN length(value) > 40 THEN '(' || length(value) || ' characters)' ELSE value END FROM settings ORDER BY key"
if command -v sqlite3 > /dev/null; then
  sqlite3 -separator ' = ' "$data/settings.db" "$query"
elif command -v python3 > /dev/null; then
  python3 -c 'import sqlite3, sys; [print(k, "=", v) for k, v in sqlite3.connect(sys.argv[1]).execute(sys.argv[2])]' "$data/settings.db" "$query"
else
  echo "(neither sqlite3 nor python3 is installed to read $data/settings.db)"
fi
exit $code
