#!/usr/bin/env bash
# Times starts of the game on a virtual display of its own: seconds from launch until the log says that the title page,
# and then the level behind it, were shown. With --cold, each start gets an empty shader cache.
# Usage: tools/time-start.sh [--cold] [STARTS] [COMMAND...]   (the command defaults to ./play.sh)
set -euo pipefail
cd "$(dirname "$0")/.."

cold=false
[[ ${1:-} == --cold ]] && { cold=true; shift; }
starts=${1:-5}
(($#)) && shift
(($#)) || set -- ./play.sh

scratch=$(mktemp -d)
display=:$((100 + RANDOM % 800))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp 2>/dev/null &
server=$!
trap 'kill $server; rm -rf "$scratch"' EXIT
sleep 1

# Each game runs as a job of its own, so that it goes with all that it started, as `dotnet run` does.
set -m
for ((i = 1; i <= starts; i++)); do
  rm -rf "$scratch/data" "$scratch/shaders" "$scratch/log"
  mkfifo "$scratch/log"
  $cold && export MESA_SHADER_CACHE_DIR=$scratch/shaders
  begun=$EPOCHREALTIME
  DISPLAY=$display "$@" --data "$scratch/data" > "$scratch/log" 2>&1 &
  game=$!
  title=
  while IFS= read -r line; do
    case $line in
      "Title page shown"*) title=$(bc <<< "$EPOCHREALTIME - $begun") ;;
      "Level shown"*) printf 'title page %.2f s, level %.2f s\n' "$title" "$(bc <<< "$EPOCHREALTIME - $begun")"; break ;;
    esac
  done < "$scratch/log"
  kill -- -"$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
done
