#!/usr/bin/env bash
# Builds everything and runs the whole test suite, including the smoke test that opens the real window under Xvfb.
# Usage: bash scripts/test.sh [extra dotnet test arguments]
set -uo pipefail
cd "$(dirname "$0")/.."

if [ -f scripts/setup.sh ]; then bash scripts/setup.sh || { echo "setup failed"; exit 1; }; fi

dotnet build Umbrafell.slnx -c Release -nologo -v q || { echo "build failed"; exit 1; }

log=$(mktemp)
dotnet test tests/Umbrafell.Tests -c Release --no-build -nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# One plain summary line that any reader of the run understands.
summary=$(grep -E '(Passed|Failed)!? +- +Failed: +[0-9]+, +Passed: +[0-9]+' "$log" | tail -1)
if [ -n "$summary" ]; then
  failed=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
  passed=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
  skipped=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$summary")
  echo "${passed} passed, ${failed} failed, ${skipped} skipped"
  [ "$passed" -gt 0 ] || { echo "no test ran"; status=1; }
else
  echo "0 passed, 0 failed"
  status=1
fi
rm -f "$log"
exit "$status"
