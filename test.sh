#!/usr/bin/env bash
# Checks the formatting, runs every test, and lets the pilot play the whole story and photograph every screen, the
# menus in every language.
# Options go to `dotnet test`, for example --filter Cannon, and leave the pilot out.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

# procps holds the kill program, with which the tests end their screens.
require "${GAME_PACKAGES[@]}" "${VIRTUAL_SCREEN_PACKAGES[@]}" xdotool procps
build Tornelo.slnx

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

other_failures=0
if ! dotnet format Tornelo.slnx --verify-no-changes --no-restore; then
  echo "The formatting is off: run dotnet format." >&2
  other_failures=1
fi

status=0
dotnet test tests --configuration Release --no-build \
  --results-directory "$results" --logger 'trx;LogFileName=tests.trx' "$@" || status=$?

if [ "$#" -eq 0 ] && ! ./pilot.sh campaign --seed 1 | tail -n 5; then
  echo "The pilot's campaign failed: run ./pilot.sh campaign --seed 1." >&2
  other_failures=$((other_failures + 1))
fi

# Every tour in German, which has the longest words, and the menu's tours in every other language, side by side.
if [ "$#" -eq 0 ]; then
  build tools/Pilot
  export PILOT_IS_BUILT=1
  languages=(de en vi ja fr ru cs pt)
  pids=()
  for language in "${languages[@]}"; do
    only=()
    [ "$language" = de ] || only=(--only menu)
    ./pilot.sh shots "$results/shots-$language" --language "$language" ${only[@]+"${only[@]}"} \
      >"$results/shots-$language.log" 2>&1 &
    pids+=($!)
    # Each virtual screen takes the first free display number; a moment apart, two never take the same.
    sleep 2
  done
  for i in "${!languages[@]}"; do
    language=${languages[$i]}
    if wait "${pids[$i]}"; then
      echo "shots ($language): $(tail -n 1 "$results/shots-$language.log")"
    else
      tail -n 5 "$results/shots-$language.log"
      echo "The pilot's pictures show a fault: run ./pilot.sh shots DIR --language $language." >&2
      other_failures=$((other_failures + 1))
    fi
  done
  unset PILOT_IS_BUILT
fi

count() {
  sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" "$results/tests.trx" 2>/dev/null | grep . || echo 0
}
passed=$(count passed)
failed=$(count failed)
skipped=$(($(count total) - passed - failed))
if [ "$failed" -eq 0 ] && { [ "$status" -ne 0 ] || [ "$passed" -eq 0 ]; }; then
  echo "The test run broke off or found no test." >&2
  other_failures=$((other_failures + 1))
fi
failed=$((failed + other_failures))

summary="$passed passed, $failed failed"
[ "$skipped" -eq 0 ] || summary+=", $skipped skipped"
echo "$summary"
[ "$failed" -eq 0 ]
