#!/usr/bin/env bash
# Builds the game when its code changed and starts it in a window. Options after the command go to
# the game (see --help). Assets are read at run time; a changed picture or layout only has the
# pictures drawn ahead again.
# The game is published by tools/package/publish.sh, the one build every way of shipping it uses:
# ahead-of-time compiled (ReadyToRun; it starts in about two thirds of the time a plain build takes),
# with the pictures a start needs drawn beside it, so a first start parses no SVG.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out=src/Desktop/bin/Release/net10.0/ready-to-run
dll=$out/LostEmperor.dll
# The build's own up-to-date check costs seconds at every start; a look at the sources' times does not.
if [ ! -f "$dll" ] || [ -n "$(find src assets Directory.Build.props Directory.Packages.props -newer "$dll" \
     \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.svg' -o -name '*.json' \) \
     -not -path '*/obj/*' -not -path '*/bin/*' -print -quit 2>/dev/null)" ]; then
  tools/package/publish.sh "$out"
  touch "$dll"
fi
exec dotnet "$dll" --assets "$PWD/assets" "$@"
