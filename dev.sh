#!/usr/bin/env bash
# Runs a development command. ./dev.sh --help lists them.
set -euo pipefail
source "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")/tools/build.sh"

# The server is a program of its own, so that it needs nothing of the game.
if [[ ${1:-} == serve ]]; then
  build src/Saltwake.Server
  exec dotnet "$ROOT/artifacts/bin/Saltwake.Server/release/Saltwake.Server.dll" "${@:2}"
fi

if [[ ${1:-} == publish ]]; then
  exec "$ROOT/tools/publish.sh" "${@:2}"
fi

# The benchmark measures the game as ./play.sh builds it, and its floors likewise.
if [[ ${1:-} == bench ]]; then
  build_ready_to_run tools/Saltwake.Dev
  exec dotnet "$ROOT/artifacts/ready/Saltwake.Dev/Saltwake.Dev.dll" "$@"
fi

build tools/Saltwake.Dev
exec dotnet "$ROOT/artifacts/bin/Saltwake.Dev/release/Saltwake.Dev.dll" "$@"
