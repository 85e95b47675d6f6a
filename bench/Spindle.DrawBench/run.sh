#!/usr/bin/env bash
# The draw bench in a virtual display, beside the bare reference loops: they are built from a copy
# (the references stay untouched) and run as processes of their own. Usage: run.sh [frames] [bench folder]
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
frames=${1:-600}
refs=${2:-$repo/../shared/bench}
build=$(mktemp -d)
trap 'rm -rf "$build"' EXIT

args=("$frames")
for bare in bare-sdl3 bare-raylib; do
  if [ -d "$refs/$bare" ]; then
    cp -r "$refs/$bare" "$build/"
    chmod -R u+w "$build/$bare"
    "$repo/bench/Spindle.DrawBench/time-bare.sh" "$bare" "$build/$bare/Program.cs"
    dotnet build "$build/$bare" -c Release -v quiet -nologo >/dev/null
    args+=("--$bare" "$build/$bare/bin/Release/net10.0/$bare.dll")
  else
    echo "draw bench: no $refs/$bare; measuring without it" >&2
  fi
done
dotnet build "$repo/bench/Spindle.DrawBench" -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1400x24" \
  dotnet "$repo/bench/Spindle.DrawBench/bin/Release/net10.0/Spindle.DrawBench.dll" "${args[@]}"
rm -rf "$data"
