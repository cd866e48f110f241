#!/usr/bin/env bash
# Builds the game and runs it. ./play.sh --help lists the options.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

build src/Saltwake.Desktop
exec dotnet "$ROOT/artifacts/bin/Saltwake.Desktop/release/Saltwake.dll" "$@"
