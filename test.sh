#!/usr/bin/env bash
# Installs what the machine lacks and runs every test. Options go to "dotnet test", as in: ./test.sh --filter Weather
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

require_dotnet
install_missing "${game_packages[@]}" "${test_packages[@]}"
build Hairpin.slnx || { echo "0 passed, 1 failed, 0 skipped"; exit 1; }

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
status=0
dotnet test Hairpin.slnx --configuration Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

# Counts results of one outcome in the given result files, or in all of them.
count() {
    local outcome=$1
    shift
    (($# > 0)) || set -- "$results"
    find "$@" -name '*.trx' -exec cat {} + | grep -c "<UnitTestResult .*outcome=\"$outcome\"" || true
}
passed=$(count Passed)
failed=$(count Failed)
skipped=$(count NotExecuted)

# A test process that crashes reports no failed test.
((status == 0 || failed > 0)) || failed=1

# A window test skips itself on a machine that lacks the tools to run it, and that must not pass for a success.
window_skipped=0
while IFS= read -r file; do
    window_skipped=$((window_skipped + $(count NotExecuted "$file")))
done < <(grep -rl --include='*.trx' 'Hairpin\.Window\.Tests' "$results" || true)
((window_skipped == 0)) || echo "$window_skipped of the window tests were skipped; this machine must run them" >&2
echo "$passed passed, $failed failed, $skipped skipped"
((failed == 0 && window_skipped == 0))
