#!/usr/bin/env bash
# The workbench: check, play, shot, bench. See ./tool.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/prepare.sh"

build_if_stale Kestrun.Workbench tools/workbench src tests/scenarios
make_art
exec dotnet "$(assembly_of Kestrun.Workbench)" "$@"
