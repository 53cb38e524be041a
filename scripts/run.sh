#!/usr/bin/env bash
# Builds and starts the game. Extra arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -f scripts/setup.sh ]; then bash scripts/setup.sh; fi
exec dotnet run --project src/Umbrafell.Desktop -c Release -- "$@"
