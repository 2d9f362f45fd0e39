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
exec dotnet "$game" "$@"
