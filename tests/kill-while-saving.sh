#!/usr/bin/env bash
# Starts the real game again and again on the current display and kills it outright at a random moment around its first
# save, which counts the start: mostly a little before that save or a little after it. After each kill the save on disk
# must be whole, and hold the count from before that start or the one after it. A last start must then run without a
# logged complaint. Usage: kill-while-saving.sh GAME.dll [ROUNDS]
set -euo pipefail
game_dll=$1 rounds=${2:-100}
folder=$(mktemp -d)
data="$folder/data"
trap 'kill -KILL $game 2>/dev/null || true; rm -rf "$folder"' EXIT
game=

fail() {
  echo "kill while saving, round $round: $1"
  ls -l "$data" 2>/dev/null || true
  cat "$folder/log" 2>/dev/null || true
  exit 1
}

start() {
  ALSOFT_DRIVERS=null dotnet "$game_dll" --size 640x480 --data "$data" >"$folder/log" 2>&1 &
  game=$!
}

# The count that the next start reads: the current file when it can be read, else the previous one.
stored_count() {
  python3 - "$data" <<'EOF'
import json, os, sys
folder = sys.argv[1]
def count(name):
    path = os.path.join(folder, name)
    if not os.path.exists(path):
        return None
    with open(path, encoding="utf-8") as file:
        return json.load(file)["ints"].get("sessionCounter", 0)
try:
    found = count("preferences.json")
except (ValueError, KeyError):
    print("damaged")
    sys.exit()
if found is None:
    found = count("preferences.previous.json")
print(0 if found is None else found)
EOF
}

# The first start, timed to its first save, tells how long a kill may wait.
round=0
start
began=$(date +%s%N)
until [ -f "$data/preferences.json" ]; do
  kill -0 $game 2>/dev/null || fail "the game ended before its first save"
  sleep 0.05
done
first_save_ms=$((($(date +%s%N) - began) / 1000000))
kill -KILL $game && wait $game 2>/dev/null || true

kept_new=0
for round in $(seq 1 "$rounds"); do
  before=$(stored_count)
  [ "$before" != damaged ] || fail "the save was damaged before the round"
  start
  sleep "$(awk -v seed="$RANDOM" -v most="$first_save_ms" 'BEGIN { srand(seed); printf "%.3f", (0.6 + 0.8 * rand()) * most / 1000 }')"
  kill -KILL $game 2>/dev/null || true
  wait $game 2>/dev/null || true
  after=$(stored_count)
  [ "$after" != damaged ] || fail "the kill left a save that cannot be read"
  [ "$after" = "$before" ] || [ "$after" = $((before + 1)) ] || fail "the count went from $before to $after"
  [ "$after" = "$before" ] || kept_new=$((kept_new + 1))
done

round=last
before=$(stored_count)
start
until [ "$(stored_count)" = $((before + 1)) ]; do
  kill -0 $game 2>/dev/null || fail "the game ended before it counted its start"
  sleep 0.1
done
kill -TERM $game
wait $game || fail "the game quit with exit code $?"
! grep -qE '^(error|warning)' "$folder/log" || fail "the game logged a complaint"
echo "kill while saving: $rounds kills, each leaving the old save or, $kept_new times, the new one"
