#!/usr/bin/env bash
# Builds the game and runs it. ./play.sh --help lists the options.
set -euo pipefail
source "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")/tools/build.sh"

build_ready_to_run src/Saltwake.Desktop
exec dotnet "$ROOT/artifacts/ready/Saltwake.Desktop/Saltwake.dll" "$@"
