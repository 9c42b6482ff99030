#!/usr/bin/env bash
# Builds what is stale, then plays. See ./run.sh --help for the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/prepare.sh"

precompile_if_stale Kestrun.Desktop src/desktop src
make_art
exec dotnet "$(precompiled_assembly_of Kestrun.Desktop)" "$@"
