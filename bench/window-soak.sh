#!/usr/bin/env bash
# Memory in the window: the game plays by auto play in a virtual display for MINUTES (30 by default),
# from level LEVEL (1 by default) on, level after level, while its
# resident anonymous memory (RssAnon) is read every SAMPLE seconds. After WARMUP minutes (5 by
# default) the growth must stay within 5 MB; it prints the samples, MB per minute after warm-up (a
# least-squares slope) and the spread. Usage: window-soak.sh [minutes] [level] [warmup minutes] [sample seconds]
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
minutes=${1:-30}
level=${2:-1}
warmup=${3:-5}
sample=${4:-10}
limit_kb=5120

dotnet build "$repo/src/Spindle" -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
# A copy of the build runs, so a rebuild during the soak leaves it alone.
cp -r "$repo/src/Spindle/bin/Release/net10.0" "$data/game"
log="$data/soak.log"
samples="$data/samples"
pid=
game=
cleanup() {
  # The game first (xvfb-run does not pass a signal on to it), then the virtual display.
  if [ -n "$game" ]; then
    kill "$game" 2>/dev/null || true
    # It saves on the way out: let it finish before its data folder goes.
    for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
  fi
  if [ -n "$pid" ]; then kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; fi
  rm -rf "$data"
}
trap cleanup EXIT

args=(--autoplay --level "$level")
XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1400x24" \
  dotnet "$data/game/Spindle.dll" "${args[@]}" >"$log" 2>&1 &
pid=$!
# The game is the dotnet process under xvfb-run.
for _ in $(seq 100); do
  game=$(pgrep -P "$pid" -f Spindle.dll || true)
  [ -n "$game" ] && break
  sleep 0.1
done
[ -n "$game" ] || { cat "$log" >&2; echo "window soak: the game did not start" >&2; exit 1; }

end=$(( $(date +%s) + minutes * 60 ))
start=$(date +%s)
: >"$samples"
while [ "$(date +%s)" -lt "$end" ]; do
  sleep "$sample"
  kb=$(awk '/^RssAnon:/ { print $2 }' "/proc/$game/status" 2>/dev/null || true)
  [ -n "$kb" ] || { tail -20 "$log" >&2; echo "window soak: the game ended early" >&2; exit 1; }
  echo "$(( $(date +%s) - start )) $kb" >>"$samples"
done

awk -v warm=$(( warmup * 60 )) -v limit="$limit_kb" '
  { t[NR] = $1; kb[NR] = $2 }
  END {
    for (i = 1; i <= NR; i++) if (t[i] % 60 < '"$sample"') printf "%5.1f min  %7.1f MB\n", t[i] / 60, kb[i] / 1024
    n = 0
    for (i = 1; i <= NR; i++) if (t[i] >= warm) {
      n++; sx += t[i]; sy += kb[i]; sxx += t[i] * t[i]; sxy += t[i] * kb[i]
      if (min == "" || kb[i] < min) min = kb[i]
      if (max == "" || kb[i] > max) max = kb[i]
    }
    if (n < 2) { print "window soak: too short for its warm-up"; exit 1 }
    slope = (n * sxy - sx * sy) / (n * sxx - sx * sx) * 60 / 1024
    printf "window soak: %.3f MB/min after %d min of warm-up over %.1f min; RssAnon %.1f to %.1f MB (spread %.1f MB, at most %.1f)\n", \
      slope, warm / 60, (t[NR] - warm) / 60, min / 1024, max / 1024, (max - min) / 1024, limit / 1024
    exit (max - min > limit)
  }' "$samples"
