#!/usr/bin/env bash
# Plays the game in a window; options go to the program (see --help).
# Relative paths in the options are the caller's: nothing here changes folder.
set -u
scripts="$(cd "$(dirname "$0")" && pwd)"
bash "$scripts/setup-system.sh" || exit 1
program="$(bash "$scripts/build-game.sh")" || exit 1
exec "$program" "$@"
