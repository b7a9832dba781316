#!/usr/bin/env bash
# The game left running: the window monkey at 30 frames/s under Xvfb for a while (30 minutes by
# default), with the process's resident memory, open file handles and threads sampled every minute.
# Reports whether they stay flat after the monkey's first pass over all 36 levels, and whether the
# log holds an error. Not part of ./test.sh (it takes half an hour).
#
#   tools/soak/soak.sh [--minutes N] [--seed N] [--display :N] [--out DIR]
#
# Needs Xvfb (apt-get install xvfb) unless --display names a running X server.
set -euo pipefail
cd "$(dirname "$0")/../.."
minutes=30 seed=1 display="" out=""
while [ $# -gt 0 ]; do
  case "$1" in
    --minutes) minutes="$2"; shift 2 ;;
    --seed) seed="$2"; shift 2 ;;
    --display) display="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    *) echo "unknown option $1; see the head of $0" >&2; exit 2 ;;
  esac
done
out=${out:-$(mktemp -d /tmp/lost-emperor-soak-XXXX)}
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 ALSOFT_DRIVERS=null LOST_EMPEROR_NO_DIALOGS=1

# A published copy of its own, the same build ./run.sh starts: rebuilding the tree meanwhile cannot
# change what runs.
tools/package/publish.sh "$out/app"

xvfb_pid=""
if [ -z "$display" ]; then
  for n in $(seq 150 400); do
    [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] && continue
    Xvfb ":$n" -screen 0 1024x1280x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    display=":$n"
    break
  done
fi
cleanup() { [ -n "${game_pid:-}" ] && kill "$game_pid" 2>/dev/null || true; [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true; }
trap cleanup EXIT

# --verbose: the log's figures every ten seconds (atlas pages among them).
DISPLAY="$display" dotnet "$out/app/LostEmperor.dll" --monkey "$seed" --fps 30 --data-dir "$out/data" --window 540x960 --verbose \
  >"$out/stdout.txt" 2>"$out/stderr.txt" &
game_pid=$!
samples="$out/samples.tsv"
printf 'minute\trss_mb\tfds\tthreads\tfirst_pass_done\n' >"$samples"
sample() {
  local m=$1 rss fds threads pass=no
  rss=$(awk '/^VmRSS:/ {printf "%.1f", $2/1024}' "/proc/$game_pid/status")
  threads=$(awk '/^Threads:/ {print $2}' "/proc/$game_pid/status")
  fds=$(ls "/proc/$game_pid/fd" | wc -l)
  grep -q "the first pass is done" "$out/data/lost-emperor.log" 2>/dev/null && pass=yes
  printf '%s\t%s\t%s\t%s\t%s\n' "$m" "$rss" "$fds" "$threads" "$pass" >>"$samples"
}
sleep 5
for m in $(seq 0 "$minutes"); do
  if ! kill -0 "$game_pid" 2>/dev/null; then echo "the game ended early, at minute $m" >>"$samples"; break; fi
  sample "$m"
  [ "$m" -lt "$minutes" ] && sleep 60
done
if kill -0 "$game_pid" 2>/dev/null; then kill -TERM "$game_pid"; fi
wait "$game_pid"; code=$?
game_pid=""

echo "samples (also in $samples):"
column -t "$samples"
echo "exit code $code; stdout: $(tr '\n' ' ' <"$out/stdout.txt")"
# The data folder starts empty, so every entry of its picture cache is a picture the program's baked
# layer (pictures/) did not hold, drawn from its SVG: each such session loads the SVG library.
drawn=$( (find "$out/data/cache/pictures" -name '*.px' 2>/dev/null || true) | wc -l)
echo "pictures drawn from SVG (not in the baked layer, nor near a size in it): $drawn"
pages=$( (grep -o '[0-9]* atlas pages' "$out/data/lost-emperor.log" || true) | awk '{print $1}' | sort -n | uniq -c | awk '{printf "%s%s pages x%s", sep, $2, $1; sep=", "}')
echo "atlas pages over the session (every ten seconds): ${pages:-not logged}"
errors=$(grep -c ' ERROR ' "$out/data/lost-emperor.log" || true)
echo "errors in the log: $errors"
[ "$errors" -gt 0 ] && grep -m5 ' ERROR ' "$out/data/lost-emperor.log"
# Flat after the first pass: a least-squares slope over the minutes since it was done, and the spread.
awk -F'\t' 'NR > 1 && $5 == "yes" { n++; x[n] = $1; r[n] = $2; f[n] = $3 }
  END {
    if (n < 3) { print "too few samples after the first pass to judge a trend"; exit }
    for (i = 1; i <= n; i++) { sx += x[i]; sr += r[i]; sf += f[i] }
    mx = sx / n; mr = sr / n; mf = sf / n
    for (i = 1; i <= n; i++) { vx += (x[i]-mx)^2; cr += (x[i]-mx)*(r[i]-mr); cf += (x[i]-mx)*(f[i]-mf) }
    sr_ = cr / vx; sf_ = cf / vx
    minr = r[1]; maxr = r[1]; minf = f[1]; maxf = f[1]
    for (i = 2; i <= n; i++) { if (r[i] < minr) minr = r[i]; if (r[i] > maxr) maxr = r[i]; if (f[i] < minf) minf = f[i]; if (f[i] > maxf) maxf = f[i] }
    flat = (sr_ * (x[n] - x[1]) < 0.05 * mr) && (maxf - minf <= 4)
    printf "after the first pass (minutes %d-%d, %d samples): RSS %.1f-%.1f MB, trend %+.2f MB/min; handles %d-%d, trend %+.2f/min: %s\n",
      x[1], x[n], n, minr, maxr, sr_, minf, maxf, sf_, flat ? "FLAT" : "GROWING"
  }' "$samples"
