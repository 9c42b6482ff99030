#!/usr/bin/env bash
# Runs the smoke run on machines that differ from the usual: a German and a Turkish locale, a game and a data folder whose
# paths have spaces, and a data folder that holds a save and cannot be written. None has a sound device.
# Usage: odd-machines.sh GAME.dll
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
game_dll=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
root=$(cd "$here/.." && pwd)
folder=$(mktemp -d)
trap 'chattr -i "$folder/locked" 2>/dev/null || true; chmod -R u+w "$folder" 2>/dev/null || true; rm -rf "$folder"' EXIT

case_() {
  echo "odd machine: $1"
  shift
  "$@" >"$folder/case.log" 2>&1 || {
    cat "$folder/case.log"
    exit 1
  }
}

# The locales are built here when the machine lacks them, so that the case is never quietly the usual one.
with_locale() {
  local name=$1
  shift
  if ! locale -a 2>/dev/null | grep -qix "${name/UTF-8/utf8}"; then
    mkdir -p "$folder/locales"
    localedef -i "${name%.*}" -f UTF-8 "$folder/locales/$name" || {
      echo "cannot build the locale $name"
      return 1
    }
    export LOCPATH="$folder/locales"
  fi
  LC_ALL=$name LANG=$name "$@"
}

case_ "German locale" with_locale de_DE.UTF-8 "$here/smoke.sh" "$game_dll"
case_ "Turkish locale" with_locale tr_TR.UTF-8 "$here/smoke.sh" "$game_dll"

# The game finds its content from where its program is, so the program, the content and the art move together.
spaced="$folder/a game folder/with spaces"
mkdir -p "$spaced/build/bin"
cp -r "$root/content" "$spaced/"
cp -r "$root/build/art" "$spaced/build/"
cp -r "$(dirname "$(dirname "$game_dll")")" "$spaced/build/bin/"
moved="$spaced/build/bin/$(basename "$(dirname "$(dirname "$game_dll")")")/$(basename "$(dirname "$game_dll")")/$(basename "$game_dll")"
case_ "paths with spaces" "$here/smoke.sh" "$moved" "$spaced/saved games"

# A save is made first, so that the locked folder has something to read. The owner of a folder may write to it whatever
# its mode, when that owner is root; then only the immutable flag locks it.
locked="$folder/locked"
"$here/smoke.sh" "$game_dll" "$locked" >"$folder/case.log" 2>&1 || {
  cat "$folder/case.log"
  exit 1
}
chmod -R a-w "$locked"
if touch "$locked/probe" 2>/dev/null; then
  rm -f "$locked/probe"
  chattr +i "$locked" 2>/dev/null || true
fi
if touch "$locked/probe" 2>/dev/null; then
  echo "odd machine: cannot make a folder read-only here, so that case is left out"
else
  case_ "a read-only data folder" "$here/smoke.sh" "$game_dll" "$locked"
  grep -q 'cannot be saved' "$folder/case.log" || {
    echo "odd machine: the game did not say that it cannot save"
    exit 1
  }
fi
echo "odd machines: all ran"
