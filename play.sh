#!/usr/bin/env bash
# Builds in Release and starts the game: ./play.sh [--scene NAME] [--touch] [--data-dir DIR] [--verbose]
set -euo pipefail
cd "$(dirname "$0")"
need_packages=()
[ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || need_packages+=(libgl1)
[ -e /usr/lib/x86_64-linux-gnu/libX11.so.6 ] || [ -e /usr/lib/aarch64-linux-gnu/libX11.so.6 ] || need_packages+=(libx11-6)
if [ ${#need_packages[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null && [ "$(id -u)" = 0 ]; then
    apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null
  elif command -v apt-get >/dev/null; then
    echo "Missing: ${need_packages[*]}; install them with: sudo apt-get install ${need_packages[*]}"
  fi
fi
command -v dotnet >/dev/null || { echo "The .NET 10 SDK is missing: install it, then run ./play.sh again."; exit 1; }
# A build with nothing to do still takes seconds, so it runs only when something the program is built from is
# newer than the last build started from here. Directories count too: adding, removing or renaming a file changes
# its directory's time.
out=desktop/bin/Release/net10.0
stamp=$out/.built-by-play
inputs=(platform vehicle game content desktop Directory.Build.props Directory.Packages.props global.json)
if [ ! -e "$out/durnak.dll" ] || [ ! -e "$stamp" ] \
  || [ -n "$(find "${inputs[@]}" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]; then
  # Whole seconds, rounded down: an edit made while the build runs is still newer than the stamp next time.
  started=$(date +%s)
  dotnet build -c Release -nologo -v q desktop >/dev/null || dotnet build -c Release -nologo desktop
  touch -d "@$started" "$stamp"
fi
exec dotnet "$out/durnak.dll" "$@"
