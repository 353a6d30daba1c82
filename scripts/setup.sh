#!/usr/bin/env bash
# Installs what building, playing and testing need and is not yet on this machine. Safe to run again.
set -euo pipefail
cd "$(dirname "$0")/.."

need_apt=()
want() { command -v "$1" >/dev/null 2>&1 || need_apt+=("$2"); }
case "${1:-play}" in
  test)
    want Xvfb xvfb
    want xdotool xdotool
    want xauth xauth
    want redis-server redis-server
    [ -x /usr/lib/postgresql/*/bin/initdb ] 2>/dev/null || ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1 || need_apt+=(postgresql)
    ;;
esac
dpkg -s libgl1 >/dev/null 2>&1 || need_apt+=(libgl1)
dpkg -s libegl1 >/dev/null 2>&1 || need_apt+=(libegl1)
dpkg -s fontconfig >/dev/null 2>&1 || need_apt+=(fontconfig)

if [ ${#need_apt[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" -ne 0 ] && sudo="sudo"
  echo "Installing ${need_apt[*]}"
  $sudo apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${need_apt[@]}" >/dev/null
fi

dotnet tool restore >/dev/null

# Fonts: the locked npm packages, then their bold faces copied beside package.json, where the game finds them by name.
fonts=assets/Fonts
if command -v npm >/dev/null 2>&1; then
  if [ ! -f $fonts/node_modules/.package-lock.json ] || [ $fonts/package-lock.json -nt $fonts/node_modules/.package-lock.json ]; then
    (cd $fonts && npm ci --silent --no-audit --no-fund >/dev/null) || echo "warning: the fonts could not be installed, so the game falls back to system fonts" >&2
  fi
  for face in $fonts/node_modules/@expo-google-fonts/*/700Bold/*_700Bold.ttf; do
    if [ -f "$face" ] && [ ! $fonts/"$(basename "$face")" -nt "$face" ]; then cp "$face" $fonts/; fi
  done
else
  echo "warning: npm is missing, so the game falls back to system fonts" >&2
fi
