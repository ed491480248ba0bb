#!/usr/bin/env bash
# Runs the built game in a window under Xvfb, works it with a real mouse and keyboard, and reads in its log what it made of that.
set -euo pipefail
source "$(dirname "$0")/common.sh"

program=$(built src/Tessaline.Desktop)
scratch=$(mktemp -d)
log=$scratch/data/Tessaline.log
trap 'kill -KILL ${game:-} 2>/dev/null || true; kill ${server:-} 2>/dev/null || true; rm -rf "$scratch"' EXIT
unset DISPLAY WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER

# Repeats a test until it holds, for up to a minute.
await() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "Waited in vain for $what. $(cat "$log" "$scratch/errors" 2>/dev/null)"
    sleep 0.2
  done
  echo "ok: $what"
}

logged() { grep -qE "$1" "$log"; }

# The picture is more than bare paper or a black window.
is_painted() {
  import -window "$window" "$scratch/shot.png"
  [ "$(convert "$scratch/shot.png" -colorspace Gray -format '%[fx:maxima > 0.7 && maxima - minima > 0.4]' info:)" = 1 ]
}

# Without what is named, the game gives up with one line and exit code 1, and the line holds the words that follow.
refuses() {
  local what=$1 words=$2 said status=0
  shift 2
  said=$(timeout 60 env "$@" dotnet "$program" --data-dir "$scratch/refused" 2>&1) || status=$?
  [[ $status = 1 && $(tail -n 1 <<<"$said") == *"$words"* && $said != *"   at "* ]] || fail "Without $what it ended with $status: $said"
  echo "ok: one clear line without $what"
}

refuses display "no display" XDG_RUNTIME_DIR="$scratch"
refuses "an X server on the display named" "X display :4093 did not let a window be opened" DISPLAY=:4093 XDG_RUNTIME_DIR="$scratch"

Xvfb -displayfd 3 -screen 0 1280x800x24 -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
server=$!
await "an X server" test -s "$scratch/display"
export DISPLAY=:$(cat "$scratch/display")

refuses "OpenGL 3.3" "OpenGL 3.3 is needed" MESA_GL_VERSION_OVERRIDE=2.1

# The first picture is a painted one. It should come within 1.5 s of the start on an idle machine; a busy one says only how long.
started=$(date +%s%N)
dotnet "$program" --data-dir "$scratch/data" --size 960x540 --trace 2>"$scratch/errors" &
game=$!
until shot=$(date +%s%N) && window=$(xdotool search --onlyvisible --name '^Tessaline$' 2>/dev/null) && is_painted; do
  (($(date +%s%N) - started < 60000000000)) || fail "Waited in vain for a picture. $(cat "$log" "$scratch/errors" 2>/dev/null)"
  sleep 0.05
done
echo "ok: a painted picture $(((shot - started) / 1000000)) ms after the start, or sooner"
await "a scene" logged "Entered "
xdotool windowfocus "$window"

xdotool mousemove --window "$window" 20 140 click 1
await "a click, as a tap" logged "Finger 0 Ended at 20,140"
xdotool mousemove --window "$window" 30 40 mousedown 1 mousemove --window "$window" 90 60 mouseup 1
await "a drag" logged "Finger 0 Ended at 90,60"
xdotool click 4
await "the wheel, as a pinch" logged "Finger -2 Began"

kill -STOP "$game" && sleep 3 && kill -CONT "$game"
xdotool windowsize "$window" 8 8 sleep 1 windowsize "$window" 800 600 sleep 1 mousemove --window "$window" 20 100 click 1
await "a tap after a stall, a tiny window and a new size" logged "Finger 0 Ended at 20,100"
await "a picture at the new size" is_painted
xdotool key Escape
await "Escape, as the back key" logged "Back key"

kill "$game" 2>/dev/null || true
await "the game to end" test ! -e "/proc/$game/exe"
wait "$game" || fail "The game ended with $?. $(cat "$scratch/errors")"
! grep -A 8 " error: " "$log" || fail "The game logged errors."
