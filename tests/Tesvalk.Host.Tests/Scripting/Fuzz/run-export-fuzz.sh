#!/usr/bin/env bash
# Runs the full export fuzz until it completes. A call that ends the process (native crash, stack
# overflow, fail-fast, an exception on another thread, a hang caught by the watchdog) is named by the
# progress file; it is added to the crash list and the skip list, and the run starts again.
# Usage: run-export-fuzz.sh [OUT_DIR]   (TESVALK_FUZZ_TYPES=Full.Lua.Name,... narrows the types)
set -u
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../../../.." && pwd)"
out="${1:-/tmp/tesvalk-fuzz}"
mkdir -p "$out"
export TESVALK_FUZZ=1
export TESVALK_FUZZ_PROGRESS="$out/progress.txt"
export TESVALK_FUZZ_REPORT="$out/report.txt"
export TESVALK_FUZZ_SKIP="$out/skip.txt"
touch "$TESVALK_FUZZ_SKIP" "$out/crashes.txt"
dotnet build "$repo/tests/Tesvalk.Host.Tests" -v q --nologo || exit 2
for attempt in $(seq 1 50); do
  : > "$TESVALK_FUZZ_PROGRESS"
  dotnet test "$repo/tests/Tesvalk.Host.Tests" --no-build --nologo -v q \
    --filter "FullyQualifiedName~ExportFuzzTests.Every_exported_member" > "$out/run-$attempt.log" 2>&1
  status=$?
  if grep -q '^DONE$' "$TESVALK_FUZZ_PROGRESS"; then
    echo "finished after $attempt run(s), test exit $status; findings in $TESVALK_FUZZ_REPORT, deaths in $out/crashes.txt"
    exit $status
  fi
  call="$(head -n 1 "$TESVALK_FUZZ_PROGRESS")"
  if [ -z "$call" ]; then echo "run $attempt died before any call; see $out/run-$attempt.log"; exit 1; fi
  echo "run $attempt: process died (exit $status) during: $call"
  { echo "$call"; tail -n +2 "$TESVALK_FUZZ_PROGRESS"; echo "---"; } >> "$out/crashes.txt"
  echo "$call" >> "$TESVALK_FUZZ_SKIP"
done
echo "gave up after 50 deaths; see $out/crashes.txt"
exit 1
