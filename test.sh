#!/usr/bin/env bash
# Runs every test. Installs what a fresh machine lacks (Xvfb and xdotool for the real-window test) and starts a
# virtual display when there is none.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null || need+=(xvfb xauth)
command -v xdotool >/dev/null || need+=(xdotool)
if [ ${#need[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

xvfb_pid=""
if [ -z "${DISPLAY:-}" ]; then
  # Xvfb picks a free display and writes its number, so runs side by side never share or close each other's.
  displayfile=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x1440x24 -nolisten tcp 3>"$displayfile" >/dev/null 2>&1 &
  xvfb_pid=$!
  trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true; rm -f "$displayfile"' EXIT
  for _ in $(seq 100); do
    [ -s "$displayfile" ] && break
    sleep 0.1
  done
  export DISPLAY=":$(tr -d '[:space:]' <"$displayfile")"
fi

dotnet build -c Release Paydirt.slnx -nologo -v q
dotnet test -c Release tests --no-build -nologo -v q "$@"
