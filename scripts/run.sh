#!/usr/bin/env bash
# Builds and starts the game. Extra arguments go to the game (see --help).
# The game is published for this machine with ReadyToRun code (compiled ahead of time), so it starts sooner.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -f scripts/setup.sh ]; then bash scripts/setup.sh; fi

out=src/Umbrafell.Desktop/bin/Release/publish
exe=$out/Umbrafell.Desktop.dll
echo "Building Umbrafell (the first build restores packages and takes a minute)..."
log=$(mktemp)
if ! dotnet publish src/Umbrafell.Desktop -c Release -o "$out" -nologo -v q -clp:NoSummary >"$log" 2>&1; then
  cat "$log"
  rm -f "$log"
  echo "The build failed; the lines above say why."
  exit 1
fi
rm -f "$log"
echo "Starting Umbrafell ($exe). Saves and the log umbrafell.log live in the user's data folder (see README)."
exec dotnet "$exe" "$@"
