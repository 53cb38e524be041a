#!/usr/bin/env bash
# Builds and starts the game. Extra arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -f scripts/setup.sh ]; then bash scripts/setup.sh; fi

exe=src/Umbrafell.Desktop/bin/Release/net10.0/Umbrafell.Desktop.dll
echo "Building Umbrafell (the first build restores packages and takes a minute)..."
log=$(mktemp)
if ! dotnet build src/Umbrafell.Desktop -c Release -nologo -v q -clp:NoSummary >"$log" 2>&1; then
  cat "$log"
  rm -f "$log"
  echo "The build failed; the lines above say why."
  exit 1
fi
rm -f "$log"
echo "Starting Umbrafell ($exe). Saves and the log umbrafell.log live in the user's data folder (see README)."
exec dotnet "$exe" "$@"
