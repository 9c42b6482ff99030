#!/usr/bin/env bash
# Installs what the tests lack, then runs the format check, the content check, the tests, the scenarios, smoke runs of the
# real game on usual and odd machines, and kills of it while it saves.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
cd "$root"
. tools/prepare.sh

logs=build/test-logs
rm -rf $logs && mkdir -p $logs

install_missing_packages() {
  local missing=() as_root=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v python3 >/dev/null || missing+=(python3)
  if command -v dpkg-query >/dev/null; then
    # SDL looks for the X extensions at run time, so no package brings them; without libxi6 it cannot capture the mouse.
    for package in libgl1 libegl1 libgl1-mesa-dri libxi6 libxcursor1 libxrandr2 libxss1 libfontconfig1 fonts-dejavu-core locales; do
      dpkg-query -W -f '${Status}' $package 2>/dev/null | grep -q 'ok installed' || missing+=($package)
    done
  fi
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}..."
  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  if ! { "${as_root[@]}" apt-get update && "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y --no-install-recommends "${missing[@]}"; } >$logs/packages.txt 2>&1; then
    echo "The tests need these Debian packages, which could not be installed: ${missing[*]}" >&2
    exit 1
  fi
}

# step NAME COMMAND...: runs in the background, with at most one step for each core at a time.
step() {
  local log="$logs/${1//\//.}"
  shift
  while [ "$(jobs -rp | wc -l)" -ge "$(nproc)" ]; do wait -n || true; done
  ("$@" >"$log.log" 2>&1 || touch "$log.failed") &
}

check_format() { dotnet tool restore && dotnet csharpier check .; }
# with_display COMMAND...: runs it on an X server of its own. The server picks a free display itself, so steps that start
# together cannot race for one, as they can with xvfb-run -a; and it does not reset when its last client leaves, which
# would turn away a test that opens the display again straight after another closed it.
with_display() {
  local fifo server display status=0
  fifo=$(mktemp -u) && mkfifo "$fifo"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$fifo" >/dev/null 2>&1 &
  server=$!
  read -r display <"$fifo" || true
  rm -f "$fifo"
  if [ -z "$display" ]; then
    echo "The X server for this step did not start."
    return 1
  fi
  DISPLAY=":$display" "$@" || status=$?
  kill $server 2>/dev/null && wait $server 2>/dev/null || true
  return $status
}

run_tests() { with_display dotnet test "$1" -c Release --no-build; }
workbench() { dotnet "$(assembly_of Kestrun.Workbench)" "$@"; }

# A test project counts as its tests, and any other step as one.
summarize() {
  local passed=0 failed=0 log name counts bad good
  for log in $logs/*.log; do
    name=$(basename "$log" .log)
    counts=$(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\1 \2/p' "$log" | tail -n 1)
    read -r bad good <<<"${counts:-0 0}"
    if [ -f "$logs/$name.failed" ]; then
      echo "FAILED $name"
      sed 's/^/    /' "$log"
      [ "$bad" -gt 0 ] || bad=1
    else
      echo "ok     $name"
      [[ $name == tests.* ]] || good=1
    fi
    passed=$((passed + good)) failed=$((failed + bad))
  done
  echo "$passed passed, $failed failed"
  [ $failed = 0 ]
}

install_missing_packages
step format check_format
dotnet build -c Release -v quiet
dotnet "$(assembly_of Kestrun.Art)"

for project in tests/platform tests/game tests/desktop; do step $project run_tests $project; done
step content workbench check --unused
step smoke with_display tests/smoke.sh "$(assembly_of Kestrun.Desktop)"
step odd-machines with_display tests/odd-machines.sh "$(assembly_of Kestrun.Desktop)"
step kill-while-saving with_display tests/kill-while-saving.sh "$(assembly_of Kestrun.Desktop)" 10
scenarios=$(workbench play --list)
for scenario in $scenarios; do step "play/$scenario" workbench play "$scenario"; done
wait
summarize
