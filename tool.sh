#!/usr/bin/env bash
# The workbench: check, play, shot, bench. See ./tool.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/prepare.sh"

# The benchmark measures the code in the form that run.sh plays it.
if [ "${1:-}" = bench ]; then
  precompile_if_stale Kestrun.Workbench tools/workbench src tests/scenarios
  workbench=$(precompiled_assembly_of Kestrun.Workbench)
else
  build_if_stale Kestrun.Workbench tools/workbench src tests/scenarios
  workbench=$(assembly_of Kestrun.Workbench)
fi
make_art
exec dotnet "$workbench" "$@"
