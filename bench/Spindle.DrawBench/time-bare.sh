#!/usr/bin/env bash
# Adds submission timing to a copy of a bare reference loop (the reference itself stays untouched): from
# the frame's first draw call (bare SDL3: the first vertex written) to the end of the last one before the
# swap, printed as "submit_ms" after its other figures. Usage: time-bare.sh bare-sdl3|bare-raylib COPY/Program.cs
set -euo pipefail
kind=$1
file=$2
case "$kind" in
  bare-raylib)
    first='^    for (int i = 0; i < sprites; i++)$'
    last='^    Raylib.DrawTexturePro(rt.Texture'
    state='^long allocBefore = 0;'
    indent='    ' ;;
  bare-sdl3)
    first='^        for (int i = 0; i < quads; i++)$'
    last='^        SDL_RenderTexture(renderer, target, null, &shown);'
    state='^    double total = 0; int counted = 0; long allocBefore = 0;'
    indent='        ' ;;
  *) echo "time-bare: unknown reference $kind" >&2; exit 1 ;;
esac
for anchor in "$first" "$last" "$state" 'alloc_per_frame {alloc / Math.Max(1, counted)}");'; do
  [ "$(grep -c -- "$anchor" "$file")" = 1 ] || { echo "time-bare: $kind changed; no single line matches $anchor" >&2; exit 1; }
done
sed -i \
  -e "/$state/a\\${indent%    }var submitClock = new Stopwatch(); double submitTotal = 0;" \
  -e "/$first/i\\${indent}submitClock.Restart();" \
  -e "/$last/a\\${indent}submitClock.Stop(); if (f >= frames / 5) submitTotal += submitClock.Elapsed.TotalMilliseconds;" \
  -e 's|alloc_per_frame {alloc / Math.Max(1, counted)}");|alloc_per_frame {alloc / Math.Max(1, counted)} submit_ms {submitTotal / Math.Max(1, counted):F4}");|' \
  "$file"
