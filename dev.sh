#!/usr/bin/env bash
# Runs a development command. ./dev.sh --help lists them.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

build tools/Saltwake.Dev
exec dotnet "$ROOT/artifacts/bin/Saltwake.Dev/release/Saltwake.Dev.dll" "$@"
