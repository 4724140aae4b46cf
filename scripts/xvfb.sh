#!/usr/bin/env bash
# Makes a display for the window tests: installs Xvfb and Mesa's software GL where they are
# missing (apt-get, as root), then starts Xvfb on a free display unless one already answers.
# Prints shell lines to evaluate:   eval "$(scripts/xvfb.sh)"
# which export DISPLAY (and XVFB_PID when this script started the server).
set -euo pipefail

packages=(xvfb libgl1-mesa-dri libglx-mesa0 libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6 x11-utils)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if ((${#missing[@]})); then
  if [[ $(id -u) -ne 0 ]]; then
    echo "xvfb.sh: missing ${missing[*]}; run as root to install them" >&2
    exit 1
  fi
  echo "xvfb.sh: installing ${missing[*]}" >&2
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >&2
  apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
fi

if [[ -n "${DISPLAY:-}" ]] && xdpyinfo >/dev/null 2>&1; then
  echo "export DISPLAY=$DISPLAY"
  exit 0
fi

for n in $(seq 90 140); do
  [[ -e /tmp/.X$n-lock || -e /tmp/.X11-unix/X$n ]] && continue
  Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  pid=$!
  for _ in $(seq 50); do
    if DISPLAY=":$n" xdpyinfo >/dev/null 2>&1; then
      echo "export DISPLAY=:$n"
      echo "export XVFB_PID=$pid"
      exit 0
    fi
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
  done
  kill "$pid" 2>/dev/null || true
done
echo "xvfb.sh: could not start Xvfb on any display from :90 to :140" >&2
exit 1
