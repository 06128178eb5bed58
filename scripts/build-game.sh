#!/usr/bin/env bash
# Builds the game into src/Desktop/bin/play when a source changed since the last build, and prints the program's path.
# Published ready to run: the code is compiled ahead, so the window opens without waiting for the JIT.
set -u
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/src/Desktop/bin/play"
stamp="$out/.built"

changed() {
  [ -e "$stamp" ] || return 0
  [ -n "$(find "$root/src" "$root"/Directory.*.props "$root/global.json" \
            \( -name bin -o -name obj \) -prune -o -newer "$stamp" -type f -print -quit 2>/dev/null)" ]
}

if changed; then
  echo "Building the game (the first start, or after a change) ..." >&2
  rm -f "$stamp"
  if ! log="$(dotnet publish "$root/src/Desktop" -c Release -o "$out" -p:PublishReadyToRun=true -nologo -v quiet 2>&1)"; then
    echo "$log" >&2
    exit 1
  fi
  touch "$stamp"
fi
echo "$out/Pellowick"
