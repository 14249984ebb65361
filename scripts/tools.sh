#!/usr/bin/env bash
# Builds the tools and runs one, on a virtual display when there is no other: scripts/tools.sh bench
# The benchmark always draws with software OpenGL, so that its figures compare across machines.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
configuration=${CONFIGURATION:-release}

log=$(dotnet build "$root/tools/Kerbside.Tools" --configuration "$configuration" --verbosity quiet 2>&1) || { sort -u <<<"$log" >&2; exit 1; }

if [ "${1:-}" = bench ]; then
  export LIBGL_ALWAYS_SOFTWARE=1
fi

display=()
if [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
  display=(xvfb-run --auto-servernum --server-args='-screen 0 1200x2000x24')
fi
${display[@]+"${display[@]}"} "$root/artifacts/bin/Kerbside.Tools/$configuration/Kerbside.Tools" "$@"
