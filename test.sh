#!/usr/bin/env bash
# Runs every test of the game on this machine, installing what the tests need first.
# Ends with one line: "N passed, N failed, N skipped".
set -uo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v import >/dev/null 2>&1 || need+=(imagemagick)
command -v xwininfo >/dev/null 2>&1 || need+=(x11-utils)
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq >/dev/null 2>&1
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null 2>&1 \
    || echo "could not install ${need[*]}: the window tests will fail" >&2
fi

# OpenAL Soft's null driver lets the real audio path run on a machine without a sound card.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# A refused start shows a message box for players; nobody would click it in an automated run.
export LOST_EMPEROR_NO_DIALOGS=1

log=$(mktemp)
dotnet test LostEmperor.slnx -c Release "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Sum the per-assembly summaries ("Failed!  - Failed: 1, Passed: 41, Skipped: 0, Total: 42 ...").
read -r passed failed skipped < <(grep -E '(Passed|Failed)!? +- +Failed: +[0-9]+, +Passed: +[0-9]+' "$log" \
  | sed -E 's/.*Failed: +([0-9]+), +Passed: +([0-9]+), +Skipped: +([0-9]+).*/\2 \1 \3/' \
  | awk '{p+=$1; f+=$2; s+=$3} END {printf "%d %d %d\n", p, f, s}')
rm -f "$log"

# The art generators' shared kit and cast have tests of their own (Python's standard library only).
if command -v python3 >/dev/null 2>&1; then
  pylog=$(python3 -B -m unittest discover -s tools/art -t . 2>&1)
  echo "$pylog" | tail -3
  ran=$(echo "$pylog" | sed -nE 's/^Ran ([0-9]+) tests?.*/\1/p')
  bad=$(echo "$pylog" | sed -nE 's/^FAILED \((.*)\)/\1/p' | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}')
  ran=${ran:-0}; bad=${bad:-0}
  passed=$((passed + ran - bad)); failed=$((failed + bad))
  if [ "$ran" -eq 0 ]; then failed=$((failed + 1)); fi
  # One test a generator family: run again, each reproduces its committed assets byte for byte
  # (the pictures, the game's layout, the sounds).
  for check in tools/art/make_all.py tools/layout/make_game_layout.py tools/sounds/make_sounds.py; do
    if checklog=$(python3 -B "$check" --check 2>&1); then
      passed=$((passed + 1))
    else
      failed=$((failed + 1))
    fi
    echo "$checklog" | tail -20
  done
else
  echo "python3 is missing: the generators' checks cannot run" >&2
  failed=$((failed + 1))
fi
# One test more: the word table, made again from the game's texts with the segmenter, is the committed one.
if wordlog=$(tools/words/make-word-breaks.sh --check 2>&1); then
  passed=$((passed + 1))
else
  failed=$((failed + 1))
fi
echo "$wordlog" | tail -20
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # The build or a test host broke before any test could fail on its own.
  failed=1
fi
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
