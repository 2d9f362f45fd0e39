#!/usr/bin/env bash
# Builds the game and starts it. Options pass through; see ./run.sh --help.
set -euo pipefail
caller=$PWD
source "$(dirname "$0")/scripts/setup.sh"

require "${GAME_PACKAGES[@]}"
build src/Desktop

game=$PWD/src/Desktop/bin/Release/net10.0/Tornelo.dll
# A relative --data-dir is meant from where the player stands.
cd "$caller"
# A small first generation: drawing the art makes much short-lived garbage, and the runtime's own budget, which
# follows the processor's cache, would keep tens of megabytes of it resident. A start takes no longer for it.
export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x200000}
# Two C heaps for all threads, the runtime's own included: glibc would give each thread that allocates an arena of its
# own and keep what is freed in each. Only a setting at the start binds them all; the game's own comes too late.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
exec dotnet "$game" "$@"
