#!/usr/bin/env bash
# Writes pictures of the game's content, and contact sheets under <dir>/sheets: scripts/gallery.sh <dir> [filter] [--large]
CONFIGURATION=debug exec "$(dirname "$0")/tools.sh" gallery "$@"
