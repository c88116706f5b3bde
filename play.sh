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
dotnet build -c Release -nologo -v q desktop >/dev/null || dotnet build -c Release -nologo desktop
exec dotnet desktop/bin/Release/net10.0/durnak.dll "$@"
