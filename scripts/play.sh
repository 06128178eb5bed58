#!/usr/bin/env bash
# Plays the game in a window; options go to the program (see --help).
set -u
cd "$(dirname "$0")/.."
bash scripts/setup-system.sh
exec dotnet run --project src/Desktop -c Release -- "$@"
