# Shared by play.sh, dev.sh and test.sh.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Saltwake needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# The build tool reads these in a path as its own syntax, and then fails deep inside.
unsafe_in_paths=$'[\'";%*]|@\\('
if [[ $ROOT =~ $unsafe_in_paths ]]; then
  echo "Saltwake cannot be built in $ROOT, since the build tool cannot handle ' \" ; % * or @( in a path." >&2
  echo "Move or clone it into a folder whose path has none of them." >&2
  exit 1
fi

# The build tool keeps files of its own in TMPDIR, and fails with a stack where it cannot.
if [[ -n ${TMPDIR:-} ]] && ! [[ -d $TMPDIR && -w $TMPDIR ]]; then
  echo "Saltwake cannot be built while TMPDIR ($TMPDIR) is no folder that can be written: make it one, or unset it." >&2
  exit 1
fi

# Two builds into the same artifacts at once break each other, so each waits for the other. The build servers that
# dotnet leaves running must not inherit the lock, or they would hold it for minutes.
locked() {
  if command -v flock >/dev/null; then
    mkdir -p "$ROOT/artifacts"
    flock --close "$ROOT/artifacts/.build.lock" "$@"
  else
    "$@"
  fi
}

# A build that cannot write its artifacts runs what was built before, if anything was, and says so.
can_build() {
  mkdir -p "$ROOT/artifacts" 2>/dev/null && [[ -w $ROOT/artifacts ]] && return 0
  if [[ -e $1 ]]; then
    echo "$ROOT/artifacts cannot be written, so this runs the build that is there without building it again." >&2
    return 1
  fi
  echo "Saltwake builds into $ROOT/artifacts, which cannot be written: make the folder writable." >&2
  exit 1
}

# Runs a dotnet command, and speaks only when it fails.
quietly() {
  local output
  if ! output=$("$@" --verbosity quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# Builds a project or the solution in Release.
build() {
  can_build "$ROOT/artifacts/bin/${1##*/}" || return 0
  quietly locked dotnet build "$ROOT/$1" --configuration Release
}

# Builds a program in Release and compiles it to machine code, which halves its launch, into artifacts/ready/NAME.
build_ready_to_run() {
  can_build "$ROOT/artifacts/ready/${1##*/}" || return 0
  quietly locked dotnet publish "$ROOT/$1" --configuration Release --use-current-runtime --no-self-contained \
    -p:PublishReadyToRun=true -p:ArtifactsPath="$ROOT/artifacts/ready/work" --output "$ROOT/artifacts/ready/${1##*/}"
}
