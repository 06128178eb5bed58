#!/usr/bin/env bash
# Runs every test project and ends with the totals on a line of their own: "N passed, N failed".
set -u
cd "$(dirname "$0")/.."

# The window tests need a virtual display and a Hangul font.
bash scripts/setup-system.sh --tests || exit 1

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

dotnet test Pellowick.sln --logger trx --results-directory "$results" "$@"
status=$?

passed=0
failed=0
for trx in "$results"/*.trx; do
  [ -e "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
  p=$(sed -E 's/.* passed="([0-9]+)".*/\1/' <<<"$counters")
  f=$(sed -E 's/.* failed="([0-9]+)".*/\1/' <<<"$counters")
  passed=$((passed + p))
  failed=$((failed + f))
done

echo "$passed passed, $failed failed"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ]; then
  exit 1
fi
