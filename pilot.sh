#!/usr/bin/env bash
# Builds the pilot and lets it play; see ./pilot.sh --help for its verbs.
set -euo pipefail
caller=$PWD
source "$(dirname "$0")/scripts/setup.sh"

screen=()
if [[ "${1:-}" =~ ^(shots|bench)$ && -z "${DISPLAY:-}" && "$(uname)" = Linux ]]; then
  require "${VIRTUAL_SCREEN_PACKAGES[@]}"
  screen=(on_virtual_screen)
fi
# The bench plays a battle in the game's own window, with a hand that xdotool moves.
if [[ "${1:-}" = bench && "$(uname)" = Linux ]]; then
  require xdotool
fi
require "${GAME_PACKAGES[@]}"
# Several pilots side by side share one build, which the first makes.
[ -n "${PILOT_IS_BUILT:-}" ] || build tools/Pilot

pilot=$PWD/tools/Pilot/bin/Release/net10.0/Tornelo.Pilot.dll
# A relative folder for the pictures is meant from where the caller stands.
cd "$caller"
# The game's runtime as ./run.sh sets it, for the game that the pilot plays in its own process.
export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x200000}
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
${screen[@]+"${screen[@]}"} dotnet "$pilot" "$@"
