#!/usr/bin/env bash
# Checks formatting, builds, and runs every test (the window tests under a virtual display).
# The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

need_packages=()
command -v Xvfb >/dev/null || need_packages+=(xvfb)
command -v xdotool >/dev/null || need_packages+=(xdotool)
command -v import >/dev/null || need_packages+=(imagemagick)
[ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || need_packages+=(libgl1)
[ -e /usr/lib/x86_64-linux-gnu/libX11.so.6 ] || [ -e /usr/lib/aarch64-linux-gnu/libX11.so.6 ] || need_packages+=(libx11-6)
if [ ${#need_packages[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null && [ "$(id -u)" = 0 ]; then
    echo "Installing ${need_packages[*]}"
    apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null
  else
    echo "Missing: ${need_packages[*]} (install them with your package manager); the window tests need them."
  fi
fi
command -v dotnet >/dev/null || { echo "The .NET 10 SDK is missing: install it from your system's packages."; echo "0 passed, 1 failed"; exit 1; }

dotnet tool restore >/dev/null
if ! dotnet csharpier check . >/tmp/durnak-format.log 2>&1; then
  cat /tmp/durnak-format.log | tail -20
  echo "Formatting differs: run 'dotnet csharpier format .'"
  echo "0 passed, 1 failed"
  exit 1
fi

if ! dotnet build -c Release -nologo -v q >/tmp/durnak-build.log 2>&1; then
  grep -E "error" /tmp/durnak-build.log | sort -u | head -40
  echo "0 passed, 1 failed"
  exit 1
fi

display_pid=""
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  for n in $(seq 90 120); do
    if [ ! -e /tmp/.X$n-lock ]; then
      Xvfb :$n -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
      display_pid=$!
      export DISPLAY=:$n
      sleep 1
      break
    fi
  done
fi
trap '[ -n "$display_pid" ] && kill $display_pid 2>/dev/null' EXIT

log=$(mktemp)
dotnet run -c Release --no-build --project tests 2>&1 | sed -u "s/\x1b\[[0-9;]*m//g" | tee "$log"
status=${PIPESTATUS[0]}
summary=$(grep -E "Total: [0-9]+" "$log" | tail -n 1)
total=$(sed -E 's/.*Total: ([0-9]+).*/\1/' <<<"$summary")
failed=$(sed -E 's/.*Failed: ([0-9]+).*/\1/' <<<"$summary")
errors=$(sed -E 's/.*Errors: ([0-9]+).*/\1/' <<<"$summary")
skipped=$(sed -E 's/.*Skipped: ([0-9]+).*/\1/' <<<"$summary")
if [ -z "$summary" ]; then
  echo "0 passed, 1 failed"
  exit 1
fi
failed=$((failed + errors))
passed=$((total - failed - skipped))
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && failed=1
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
