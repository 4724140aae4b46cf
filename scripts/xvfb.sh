#!/usr/bin/env bash
# Makes a display for the window tests: installs Xvfb and Mesa's software GL where they are
# missing (apt-get, as root), with a window manager and xdotool for the tests that minimise and
# focus the window on a server of their own, then starts Xvfb on a free display unless one already answers.
#   source scripts/xvfb.sh      exports DISPLAY (and XVFB_PID when it started a server)
#   eval "$(scripts/xvfb.sh)"   the same from a script that runs it
# Without a display the window tests skip with one message; this never fails its caller.
# A server started here stops by itself once the shell that asked for it has ended.

_xvfb_owner=$$
[[ "${BASH_SOURCE[0]}" == "$0" ]] && _xvfb_owner=$PPID

_xvfb_setup() {
  local packages=(xvfb x11-utils libgl1-mesa-dri libglx-mesa0 libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6 openbox xdotool)
  local missing=() p n pid
  for p in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  if ((${#missing[@]})); then
    if [[ $(id -u) -ne 0 ]]; then
      echo "xvfb.sh: missing ${missing[*]}; run as root to install them" >&2
    else
      echo "xvfb.sh: installing ${missing[*]}" >&2
      DEBIAN_FRONTEND=noninteractive apt-get update -qq >&2 || true
      DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 || true
    fi
  fi
  command -v Xvfb >/dev/null 2>&1 && command -v xdpyinfo >/dev/null 2>&1 || return 1

  if [[ -n "${DISPLAY:-}" ]] && xdpyinfo >/dev/null 2>&1; then
    return 0
  fi
  for n in $(seq 90 140); do
    # A lock whose server has gone (a killed run leaves it behind) does not hold the display.
    if [[ -e /tmp/.X$n-lock ]] && ! kill -0 "$(tr -d ' ' < "/tmp/.X$n-lock" 2>/dev/null)" 2>/dev/null; then
      rm -f "/tmp/.X$n-lock" "/tmp/.X11-unix/X$n"
    fi
    [[ -e /tmp/.X$n-lock || -e /tmp/.X11-unix/X$n ]] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    pid=$!
    for _ in $(seq 50); do
      # Two runs starting at once can both pick :$n; the one whose server lost the race for the
      # lock must not use the winner's server, which goes away when the winner's run ends.
      if DISPLAY=":$n" xdpyinfo >/dev/null 2>&1; then
        if ! kill -0 "$pid" 2>/dev/null || [[ "$(tr -d ' ' < "/tmp/.X$n-lock" 2>/dev/null)" != "$pid" ]]; then
          break
        fi
        export DISPLAY=":$n" XVFB_PID=$pid
        (while kill -0 "$_xvfb_owner" 2>/dev/null; do sleep 2; done; kill "$pid" 2>/dev/null) >/dev/null 2>&1 </dev/null &
        disown 2>/dev/null || true
        return 0
      fi
      kill -0 "$pid" 2>/dev/null || break
      sleep 0.1
    done
    kill "$pid" 2>/dev/null || true
  done
  echo "xvfb.sh: could not start Xvfb on any display from :90 to :140" >&2
  return 1
}

if _xvfb_setup; then
  _xvfb_ok=1
else
  _xvfb_ok=0
  echo "xvfb.sh: no display; the window tests will skip" >&2
fi
unset -f _xvfb_setup

if [[ "${BASH_SOURCE[0]}" == "$0" ]]; then
  # Run, not sourced: hand the settings to the caller's eval.
  if ((_xvfb_ok)); then
    echo "export DISPLAY=$DISPLAY"
    [[ -n "${XVFB_PID:-}" ]] && echo "export XVFB_PID=$XVFB_PID"
  fi
  exit 0
fi
unset _xvfb_ok _xvfb_owner
