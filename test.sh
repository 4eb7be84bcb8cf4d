#!/usr/bin/env bash
# Installs what the machine lacks and runs every test. Options go to "dotnet test", as in: ./test.sh --filter Weather
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

require_dotnet
install_missing "${game_packages[@]}" "${test_packages[@]}"
build Hairpin.slnx || { echo "0 passed, 1 failed"; exit 1; }

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
status=0
dotnet test Hairpin.slnx --configuration Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

count() {
    find "$results" -name '*.trx' -exec cat {} + | grep -c "<UnitTestResult .*outcome=\"$1\"" || true
}
passed=$(count Passed)
failed=$(count Failed)

# A test process that crashes reports no failed test.
((status == 0 || failed > 0)) || failed=1
echo "$passed passed, $failed failed"
((failed == 0))
