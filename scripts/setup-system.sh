#!/usr/bin/env bash
# Installs the system packages the game needs and, with --tests, those its tests need.
# Each is detected by a file it provides, so a machine that has them is never asked again.
# Exits 1 only when something the game cannot run without is missing and could not be installed.
set -u

needed=()   # the game or the tests cannot run without these
wanted=()   # the game runs without these, but a child misses something

has_command() { command -v "$1" >/dev/null 2>&1; }
has_library() {
  local ldconfig
  for ldconfig in ldconfig /sbin/ldconfig /usr/sbin/ldconfig; do
    if has_command "$ldconfig"; then
      "$ldconfig" -p 2>/dev/null | grep -q "$1" && return 0
      return 1
    fi
  done
  return 1
}
has_file() { local f; for f in "$@"; do [ -e "$f" ] && return 0; done; return 1; }
has_hangul_font() { has_command fc-list && [ -n "$(fc-list ':lang=ko' family 2>/dev/null)" ]; }

check() {
  # The picture library needs libfontconfig, and the window finds its Hangul font with fc-match.
  has_library libfontconfig.so.1 && has_command fc-match || needed+=(fontconfig)
  has_hangul_font || wanted+=(fonts-nanum)
  # The voice that says letters and words; without it they are babbled in the sound bank's voice.
  has_command espeak-ng || wanted+=(espeak-ng)
  # The window's OpenGL and X11 libraries, opened by raylib when it starts (a desktop has them all).
  has_library libGL.so.1 || needed+=(libgl1)
  has_library libGLX_mesa.so.0 || needed+=(libglx-mesa0)
  has_file /usr/lib/*/dri/swrast_dri.so /usr/lib/dri/swrast_dri.so || needed+=(libgl1-mesa-dri)
  has_library libXcursor.so.1 || needed+=(libxcursor1)
  has_library libXrandr.so.2 || needed+=(libxrandr2)
  has_library libXinerama.so.1 || needed+=(libxinerama1)
  has_library libXi.so.6 || needed+=(libxi6)
  if [ "${1:-}" = "--tests" ]; then
    has_command xvfb-run && has_command Xvfb || needed+=(xvfb)
    has_command xauth || needed+=(xauth)
  fi
}

by_hand() {
  echo "Please install these packages by hand: ${*}" >&2
  echo "  (fontconfig: libfontconfig.so.1 and fc-match; fonts-nanum: a Hangul font such as NanumSquareRound;" >&2
  echo "   espeak-ng: the speech synthesizer that says letters and words;" >&2
  echo "   xvfb, xauth and the Mesa OpenGL and X11 libraries: a virtual display for the tests)" >&2
}

check "${1:-}"
missing=("${needed[@]}" "${wanted[@]}")
[ ${#missing[@]} -eq 0 ] && exit 0

if ! has_command apt-get; then
  echo "This machine has no apt-get." >&2
  by_hand "${missing[@]}"
elif [ "$(id -u)" -ne 0 ] && ! has_command sudo; then
  echo "Installing needs root, and sudo is not here." >&2
  by_hand "${missing[@]}"
else
  run_as_root() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi; }
  echo "Installing ${missing[*]} ..."
  if ! { run_as_root apt-get update -qq >/dev/null &&
         DEBIAN_FRONTEND=noninteractive run_as_root apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; }; then
    echo "apt-get could not install: ${missing[*]}" >&2
    by_hand "${missing[@]}"
  fi
fi

needed=()
wanted=()
check "${1:-}"
if [ ${#wanted[@]} -gt 0 ]; then
  echo "Still missing: ${wanted[*]}: the game runs, but Korean texts will not show (fonts-nanum) and letters are babbled, not spoken (espeak-ng)." >&2
fi
if [ ${#needed[@]} -gt 0 ]; then
  echo "Still missing: ${needed[*]}: cannot go on without them." >&2
  exit 1
fi
exit 0
