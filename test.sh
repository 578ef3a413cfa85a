#!/usr/bin/env bash
# Everything that CI runs: system packages, formatting, a build with warnings as errors, and all tests.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The window tests need a display, a way to send it keys, and Mesa's software OpenGL.
install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in xvfb xdotool x11-apps imagemagick libx11-6 libxext6 libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libegl-mesa0; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

count() { grep -o "<Counters [^>]*" "$results" | grep -o " $1=\"[0-9]*" | grep -o '[0-9]*$'; }

install_missing_packages
dotnet restore
dotnet format --no-restore --verify-no-changes
dotnet build --no-restore -c Release

results=$PWD/artifacts/results/tests.trx
rm -f "$results"
status=0
dotnet test --no-build -c Release --logger "trx;LogFileName=$results" "$@" || status=$?
echo "$(count passed) passed, $(count failed) failed"
exit $status
