# Shared by play.sh, dev.sh and test.sh.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Saltwake needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Builds a project or the solution in Release, and speaks only when that fails.
build() {
  local output
  if ! output=$(dotnet build "$ROOT/$1" --configuration Release --verbosity quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
