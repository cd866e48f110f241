#!/usr/bin/env bash
# Installs what the tests lack, checks the formatting and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
source "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")/tools/build.sh"
cd "$ROOT"

# The tests of the real window need a virtual display, a way to click in it, and software OpenGL.
# The save format is checked against OpenSSL.
install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=() sudo=()
  for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxext6 openssl; do
    dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Adds up one counter over the result files of all test projects.
total() {
  cat "$results"/*.trx | grep -o '<Counters [^>]*' | grep -o " $1=\"[0-9]*" | awk -F'"' '{ n += $2 } END { print n }'
}

install_missing_packages
dotnet format whitespace --folder --verify-no-changes --exclude artifacts
build Saltwake.slnx

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test Saltwake.slnx --configuration Release --no-build --logger trx --results-directory "$results" "$@" ||
  status=$?

echo "$(total passed) passed, $(total failed) failed"
exit $status
