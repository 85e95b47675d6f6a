#!/usr/bin/env bash
# The start-up bench in a virtual display: the game's Release build against the bare SDL loop, built
# from a copy (the reference stays untouched). Usage: run.sh [rounds] [bench folder]
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
rounds=${1:-5}
refs=${2:-$repo/../shared/bench}
build=$(mktemp -d)
trap 'rm -rf "$build"' EXIT

args=("$rounds" --game "$repo/src/Spindle/bin/Release/net10.0/Spindle.dll")
if [ -d "$refs/bare-sdl3" ]; then
  cp -r "$refs/bare-sdl3" "$build/"
  chmod -R u+w "$build/bare-sdl3"
  dotnet build "$build/bare-sdl3" -c Release -v quiet -nologo >/dev/null
  args+=(--bare-sdl3 "$build/bare-sdl3/bin/Release/net10.0/bare-sdl3.dll")
else
  echo "start bench: no $refs/bare-sdl3; measuring without it" >&2
fi
dotnet build "$repo/src/Spindle" -c Release -v quiet -nologo >/dev/null
dotnet build "$repo/bench/Spindle.StartBench" -c Release -v quiet -nologo | grep -E "error|warning" >&2 || true
xvfb-run -a -s "-screen 0 1280x1400x24" \
  dotnet "$repo/bench/Spindle.StartBench/bin/Release/net10.0/Spindle.StartBench.dll" "${args[@]}"
