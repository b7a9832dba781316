#!/usr/bin/env bash
# The game's one build, the one every way of running or shipping it starts: ./run.sh, the install
# command of the README, tools/package/make-archive.sh and tools/soak/soak.sh (the .deb can call it too). Compiled
# ahead of time (ReadyToRun) without tiered compilation, then the pictures a player reaches are
# drawn into OUT/pictures (the program's read-only layer under the player's picture cache), so even a
# first start reads pixels instead of loading the SVG library.
#
#   tools/package/publish.sh OUT [--rid RID] [--self-contained] [--no-pictures]
#
# RID defaults to this machine's (linux-x64, linux-arm64, osx-x64, osx-arm64); on another system
# a plain build is published. --no-pictures leaves the pictures out (they are then drawn at first use).
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out="" rid="" self=false pictures=true
while [ $# -gt 0 ]; do
  case "$1" in
    --rid) rid="$2"; shift 2 ;;
    --self-contained) self=true; shift ;;
    --no-pictures) pictures=false; shift ;;
    -*) echo "unknown option $1; see the head of $0" >&2; exit 2 ;;
    *) [ -z "$out" ] || { echo "one output folder only ($out, then $1); see the head of $0" >&2; exit 2; }; out="$1"; shift ;;
  esac
done
[ -n "$out" ] || { echo "give the output folder: $0 OUT [--rid RID] [--self-contained]" >&2; exit 2; }
case "$(uname -s)-$(uname -m)" in
  Linux-x86_64) here=linux-x64 ;;
  Linux-aarch64 | Linux-arm64) here=linux-arm64 ;;
  Darwin-arm64) here=osx-arm64 ;;
  Darwin-x86_64) here=osx-x64 ;;
  *) here="" ;;
esac
rid=${rid:-$here}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project="$root/src/Desktop/LostEmperor.Desktop.csproj"
if [ -n "$rid" ]; then
  # With the code compiled ahead of time, tiered compilation (quick code first, optimised code and
  # its instrumentation later) only adds a background compiler and second copies of methods: off,
  # the game starts as fast and stays about 2 MB smaller.
  dotnet publish "$project" -c Release -r "$rid" --self-contained "$self" \
    -p:PublishReadyToRun=true -p:TieredCompilation=false -o "$out" -v quiet -nologo >/dev/null
else
  dotnet publish "$project" -c Release -o "$out" -v quiet -nologo >/dev/null
fi
rm -rf "$out/pictures"
if [ "$pictures" = true ]; then
  # Drawn without a window by the program just published, from the assets published beside it; a
  # build for another platform cannot run here, so a plain build of the same sources draws them
  # (the pixels depend on the sources and the drawing libraries' versions, not on the platform).
  rm -rf "$out/pictures.tmp"
  if [ -n "$rid" ] && [ "$rid" = "$here" ] && [ "$self" = true ]; then
    "$out/LostEmperor" --bake-pictures "$out/pictures.tmp" >/dev/null
  elif [ "$rid" = "$here" ]; then
    dotnet "$out/LostEmperor.dll" --bake-pictures "$out/pictures.tmp" >/dev/null
  else
    dotnet build "$project" -c Release -v quiet -nologo >/dev/null
    dotnet "$root/src/Desktop/bin/Release/net10.0/LostEmperor.dll" --assets "$out/assets" --bake-pictures "$out/pictures.tmp" >/dev/null
  fi
  mv "$out/pictures.tmp" "$out/pictures"
fi
