#!/usr/bin/env bash
# Installs the system packages the game needs (a Hangul font) and, with --tests, those its tests need (a virtual display).
set -u
missing=()
if [ "${1:-}" = "--tests" ]; then
  command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
fi
fc-list 2>/dev/null | grep -qi nanum || missing+=(fonts-nanum)
[ ${#missing[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -ne 0 ] && ! command -v sudo >/dev/null 2>&1; then
  echo "Please install: ${missing[*]} (needs root)" >&2
  exit 0
fi
run_as_root() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi; }
echo "Installing ${missing[*]} ..."
run_as_root apt-get update -qq >/dev/null
DEBIAN_FRONTEND=noninteractive run_as_root apt-get install -y -qq "${missing[@]}" >/dev/null
