#!/usr/bin/env bash
# Builds what is stale, then plays. See ./run.sh --help for the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/prepare.sh"

build_if_stale Kestrun.Desktop src/desktop src
make_art
exec dotnet "$(assembly_of Kestrun.Desktop)" "$@"
