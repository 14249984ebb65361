#!/usr/bin/env bash
# Builds everything, checks the format and runs every test. Arguments go to the test runner: ./test.sh -class '*NodeTests'
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

require "${game_packages[@]}" xvfb xauth xdotool zbar-tools qrencode util-linux
dotnet build --configuration Release
dotnet format --verify-no-changes --no-restore

display=()
if [ "$(uname -s)" = Linux ]; then
  export LIBGL_ALWAYS_SOFTWARE=1
  display=(xvfb-run --auto-servernum --server-args='-screen 0 1600x1200x24')
fi
# Colours are for a terminal; a file or a pipe gets the plain text.
plain=()
if [ ! -t 1 ] && [[ " $* " != *" -noColor "* ]]; then
  plain=(-noColor)
fi
${display[@]+"${display[@]}"} artifacts/bin/Kerbside.Tests/release/Kerbside.Tests -noLogo ${plain[@]+"${plain[@]}"} "$@"
