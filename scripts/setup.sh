#!/usr/bin/env bash
# Installs the system packages the game and its tests need on Debian or Ubuntu, only those that are missing:
# a TrueType font with Latin, French accents and Cyrillic, OpenGL (Mesa, which also renders without a GPU),
# the X libraries the window needs, and Xvfb for the smoke test's virtual screen.
# Elsewhere, or without root or sudo, it says what to install and carries on.
set -uo pipefail

packages=(
  fonts-dejavu-core   # the font the text is drawn with
  libgl1              # OpenGL
  libgl1-mesa-dri     # Mesa's drivers, software rendering included
  libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2
  xvfb xauth          # virtual screen for the smoke test (xvfb-run)
)

if ! command -v dpkg-query >/dev/null 2>&1 || ! command -v apt-get >/dev/null 2>&1; then
  echo "setup: not a Debian/Ubuntu system; make sure OpenGL, a TrueType font (DejaVu Sans or Noto Sans) and, for the tests, Xvfb are installed."
  exit 0
fi

missing=()
for p in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then missing+=("$p"); fi
done
[ ${#missing[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -eq 0 ]; then
  sudo=()
elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
  sudo=(sudo -n)
else
  echo "setup: missing packages: ${missing[*]} (install them with: sudo apt-get install ${missing[*]})"
  exit 0
fi

echo "setup: installing ${missing[*]}"
export DEBIAN_FRONTEND=noninteractive
"${sudo[@]}" apt-get update -qq >/dev/null || echo "setup: apt-get update failed; trying the install anyway"
if ! "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; then
  echo "setup: apt-get install failed for: ${missing[*]}"
  exit 1
fi
echo "setup: done"
