# Shared by run.sh, tool.sh and test.sh, which set `root` and source it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Kestrun needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
  exit 1
fi

assembly_of() { echo "$root/build/bin/$1/release/$1.dll"; }
precompiled_assembly_of() { echo "$root/build/publish/$1/release/$1.dll"; }

# build_if_stale NAME PROJECT_FOLDER [OTHER_SOURCE_FOLDER...]
build_if_stale() { make_if_stale "$1" "$(assembly_of "$1")" build "${@:2}"; }

# The same, compiled ahead to machine code: slower to build, but it starts sooner and does not hitch at the first shot.
precompile_if_stale() {
  make_if_stale "$1-precompiled" "$(precompiled_assembly_of "$1")" "publish -p:PublishReadyToRun=true" "${@:2}"
}

# Even a build with nothing to do takes seconds, so the file times are compared here first.
make_if_stale() {
  local name=$1 assembly=$2 command=$3 project=$4 stamp="$root/build/stamps/$1" log
  shift 3
  if [ -f "$stamp" ] && [ -f "$assembly" ] &&
    [ -z "$(cd "$root" && find Directory.*.props "$@" -newer "$stamp" -print -quit)" ]; then
    return
  fi

  echo "Building $name..." >&2
  mkdir -p "$root/build/stamps"
  touch "$stamp.$$" # Dated before the build, so that an edit made during it is not missed.
  if ! log=$(dotnet $command "$root/$project" -c Release -v quiet 2>&1); then
    echo "$log" | sed 's/ \[[^]]*proj\]$//' | awk '!seen[$0]++' >&2
    exit 1
  fi
  mv "$stamp.$$" "$stamp"
}

# The art tool decides for itself which of its files are stale.
make_art() {
  build_if_stale Kestrun.Art tools/art src/platform
  (cd "$root" && dotnet "$(assembly_of Kestrun.Art)" >&2)
}
