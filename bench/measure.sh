#!/usr/bin/env bash
# Measures the window client on the busy map beside the bare Raylib-cs loop, in one run on this machine:
#   [BEFORE=path/to/older/Oriel.Desktop.dll] bench/measure.sh [SECONDS]
# Builds both in Release, runs the busy map (seen, hidden, unfocused) with an older build first when BEFORE names
# one, then with this one, then the bare loop, under Xvfb when no display is set. Prints each one's medians (an
# older build without the read-out shows only its CPU use and resident memory). The bare loop issues about as many
# draws as the client's busy frame (BARE_QUADS, BARE_TEXTURES, BARE_GLYPHS change them).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-30}"
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/BusyMap -c Release -v q -nologo >/dev/null
dotnet build bench/BareLoop -c Release -v q -nologo >/dev/null
client=src/Desktop/bin/Release/net10.0/Oriel.Desktop.dll
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x800x24" "$@"; fi; }
if [ -n "${BEFORE:-}" ]; then
  echo "== before: $BEFORE"
  run dotnet bench/BusyMap/bin/Release/net10.0/Oriel.BusyMap.dll "$BEFORE" "$seconds"
fi
echo "== client on the busy map"
run dotnet bench/BusyMap/bin/Release/net10.0/Oriel.BusyMap.dll "$client" "$seconds"
echo "== bare loop (${BARE_QUADS:-500} quads from ${BARE_TEXTURES:-120} textures, ${BARE_GLYPHS:-545} glyphs, through a canvas texture)"
run dotnet bench/BareLoop/bin/Release/net10.0/Oriel.BareLoop.dll "${BARE_QUADS:-500}" "${BARE_TEXTURES:-120}" "${BARE_GLYPHS:-545}" 20 | tail -1
