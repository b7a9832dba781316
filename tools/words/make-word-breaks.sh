#!/usr/bin/env bash
# Makes assets/text/word-breaks.txt again from the game's texts (--check: only compares).
set -euo pipefail
cd "$(dirname "$0")/../.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if ! built=$(dotnet build tools/words/LostEmperor.WordBreaks.csproj -c Release -v quiet -nologo 2>&1); then echo "$built" >&2; exit 2; fi
exec dotnet tools/words/bin/Release/net10.0/make-word-breaks.dll --root "$PWD" "$@"
