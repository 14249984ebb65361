#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

require "${game_packages[@]}"
exec dotnet run --configuration Release --project src/Kerbside.Desktop
