#!/usr/bin/env bash
# Starts the real game on the current display, gives it real keys and clicks, and quits it.
# Usage: smoke.sh GAME.dll [DATA_FOLDER]. Without a data folder it keeps its saves in a new one of its own.
set -euo pipefail
folder=$(mktemp -d)
data=${2:-$folder/data}
touch "$folder/started"
# Without --foreground, timeout would pass a signal on twice, and the second one ends the game on the spot.
ALSOFT_DRIVERS=null timeout --foreground --kill-after=60 300 dotnet "$1" --size 800x600 --data "$data" >"$folder/log" 2>&1 &
game=$!
trap 'kill $game 2>/dev/null || true; cat "$folder/log"; rm -rf "$folder"' EXIT

fail() {
  echo "smoke run: $1"
  exit 1
}

until window=$(xdotool search --onlyvisible --name '^Kestrun$'); do
  kill -0 $game 2>/dev/null || fail "the game ended before it opened a window"
  sleep 0.2
done

# The window shows while the shaders still compile. The first save, or the complaint that there can be none, tells that
# frames are running.
until [ "$data/preferences.json" -nt "$folder/started" ] || grep -q 'cannot be saved' "$folder/log"; do
  kill -0 $game 2>/dev/null || fail "the game ended before its first frame"
  sleep 0.2
done

xdotool windowfocus "$window" mousemove --window "$window" 20 20 sleep 2
xdotool click 1 keydown w sleep 0.5 keyup w key space key Escape mousemove_relative 30 10 sleep 1

kill -TERM $game || fail "the game ended by itself"
wait $game || fail "the game quit with exit code $?"
! grep -q '^error' "$folder/log" || fail "the game logged an error"
