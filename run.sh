#!/usr/bin/env bash
# Builds the game when its code changed and starts it in a window. Options after the command go to
# the game (see --help). Assets are read at run time, so changing them needs no build.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dll=src/Desktop/bin/Release/net10.0/LostEmperor.dll
# The build's own up-to-date check costs seconds at every start; a look at the sources' times does not.
if [ ! -f "$dll" ] || [ -n "$(find src Directory.Build.props Directory.Packages.props -newer "$dll" \
     \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.svg' -o -name '*.json' \) \
     -not -path '*/obj/*' -not -path '*/bin/*' -print -quit 2>/dev/null)" ]; then
  dotnet build src/Desktop/LostEmperor.Desktop.csproj -c Release -v quiet -nologo >/dev/null
  touch "$dll"
fi
exec dotnet "$dll" --assets "$PWD/assets" "$@"
