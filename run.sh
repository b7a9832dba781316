#!/usr/bin/env bash
# Builds the game when its code changed and starts it in a window. Options after the command go to
# the game (see --help). Assets are read at run time, so changing them needs no build.
# The game is published ahead-of-time compiled (ReadyToRun): it then starts in about two thirds of
# the time a plain build takes, as most of its start-up was the JIT compiling the libraries' code.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
case "$(uname -s)-$(uname -m)" in
  Linux-x86_64) rid=linux-x64 ;;
  Linux-aarch64 | Linux-arm64) rid=linux-arm64 ;;
  Darwin-arm64) rid=osx-arm64 ;;
  Darwin-x86_64) rid=osx-x64 ;;
  *) rid="" ;;
esac
out=src/Desktop/bin/Release/net10.0/ready-to-run
dll=$out/LostEmperor.dll
# The build's own up-to-date check costs seconds at every start; a look at the sources' times does not.
if [ ! -f "$dll" ] || [ -n "$(find src Directory.Build.props Directory.Packages.props -newer "$dll" \
     \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.svg' -o -name '*.json' \) \
     -not -path '*/obj/*' -not -path '*/bin/*' -print -quit 2>/dev/null)" ]; then
  if [ -n "$rid" ]; then
    # With the code compiled ahead of time, tiered compilation (quick code first, optimised code and
    # its instrumentation later) only adds a background compiler and second copies of methods: off,
    # the game starts as fast and stays about 2 MB smaller.
    dotnet publish src/Desktop/LostEmperor.Desktop.csproj -c Release -r "$rid" --self-contained false \
      -p:PublishReadyToRun=true -p:TieredCompilation=false -o "$out" -v quiet -nologo >/dev/null
  else
    dotnet publish src/Desktop/LostEmperor.Desktop.csproj -c Release -o "$out" -v quiet -nologo >/dev/null
  fi
  touch "$dll"
fi
exec dotnet "$dll" --assets "$PWD/assets" "$@"
