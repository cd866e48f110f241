#!/usr/bin/env bash
# ./dev.sh publish [RUNTIME...]: self-contained builds in artifacts/publish, one folder for each system.
set -euo pipefail
source "$(dirname "$0")/build.sh"

runtimes=("$@")
((${#runtimes[@]})) || runtimes=(linux-x64 win-x64 osx-arm64)

for runtime in "${runtimes[@]}"; do
  if [[ ! $runtime =~ ^(linux|win|osx)-(x64|arm64)$ ]]; then
    echo "Usage: ./dev.sh publish [RUNTIME...], where a runtime is linux-x64, win-x64, osx-arm64 or the like." >&2
    exit 2
  fi

  folder=$ROOT/artifacts/publish/Saltwake-$runtime
  rm -rf "$folder"
  dotnet publish "$ROOT/src/Saltwake.Desktop" --configuration Release --runtime "$runtime" --self-contained \
    --output "$folder" --verbosity quiet -p:PublishReadyToRun=true
  cp "$ROOT/THIRD-PARTY.md" "$folder"
  echo "$folder"
done
