#!/usr/bin/env bash
# Publishes the game into one folder that runs from anywhere (program, .NET runtime and assets
# inside it) and packs it as dist/LostEmperor-<rid>.tar.gz.
#
#   tools/package/make-archive.sh [--rid linux-x64] [--framework-dependent] [--out DIR]
#
# Unpack it anywhere and start LostEmperor inside; install-desktop-entry.sh inside adds it to the
# desktop's application menu. --framework-dependent leaves the .NET runtime out (players then need
# .NET 10 installed): a far smaller archive.
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=linux-x64 self=true out=dist
while [ $# -gt 0 ]; do
  case "$1" in
    --rid) rid="$2"; shift 2 ;;
    --framework-dependent) self=false; shift ;;
    --out) out="$2"; shift 2 ;;
    *) echo "unknown option $1; see the head of $0" >&2; exit 2 ;;
  esac
done
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
name="LostEmperor-$rid"
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
# The same build ./run.sh starts (see publish.sh).
flags=(--rid "$rid")
[ "$self" = true ] && flags+=(--self-contained)
tools/package/publish.sh "$stage/$name" "${flags[@]}"
# Debug symbols are for developers; the log's stacks still name the methods without them.
find "$stage/$name" -name '*.pdb' -delete
mkdir -p "$out"
tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz: $(du -h "$out/$name.tar.gz" | cut -f1), unpacks to $name/ (start $name/LostEmperor)"
