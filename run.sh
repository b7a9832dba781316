#!/usr/bin/env bash
# Builds and starts the game in a window. Options after the command go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Desktop/LostEmperor.Desktop.csproj -c Release -v quiet -nologo >/dev/null
exec dotnet src/Desktop/bin/Release/net10.0/LostEmperor.dll --assets "$PWD/assets" "$@"
