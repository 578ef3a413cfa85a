#!/usr/bin/env bash
# Plays the game, building it first wherever its sources have changed since the last time. The build is compiled ahead of
# time with the runtime it carries, as the published one is, so the game starts in half the time, and it is not checked
# again when nothing changed.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
build=artifacts/play

changed() {
  [[ ! -e $build/built ]] || [[ -n $(find src Directory.Build.props Directory.Packages.props play.sh -newer "$build/built" -print -quit) ]]
}

runtime() {
  case "$(uname -s)-$(uname -m)" in
    Linux-x86_64) echo linux-x64 ;;
    Linux-aarch64) echo linux-arm64 ;;
    Darwin-arm64) echo osx-arm64 ;;
    Darwin-x86_64) echo osx-x64 ;;
    *) echo "No build of Kelvra is set up for $(uname -sm); try: dotnet run -c Release --project src/Kelvra.Desktop" >&2; exit 1 ;;
  esac
}

if changed; then
  # Marked before the build begins, so that a change made while it runs is built next time.
  mkdir -p "$build"
  touch "$build/building"
  dotnet publish src/Kelvra.Desktop -c Release -r "$(runtime)" -o "$build" -v:q
  mv "$build/building" "$build/built"
fi
exec "$build/Kelvra.Desktop" "$@"
