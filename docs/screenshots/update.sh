#!/usr/bin/env bash
# Copies the README's pictures from the window tests' kept shots and the resource generator's contact sheet.
# Run after the window tests (under xvfb-run) and the generator:
#   xvfb-run -a -s "-screen 0 1280x800x24" dotnet test tests/Client.Tests --filter 'FullyQualifiedName~CreationWindowTests|FullyQualifiedName~CombineWindowTests|FullyQualifiedName~PlayersWindowTests|FullyQualifiedName~MonsterWindowTests|FullyQualifiedName~BossWindowTests|FullyQualifiedName~TourWindowTests'
#   dotnet run --project tools/ResourcePack -c Release
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
shots="$root/tests/Client.Tests/bin/Debug/net10.0/screenshots"
out="$root/docs/screenshots"
for name in creation-race0 creation-race1 creation-race2 combine-panel world-players world-monsters world-boss-map \
    tour-21-shop tour-33-both-locked tour-58-radar tour-72-emblem-clicked tour-75-clan-board; do
    if [ -f "$shots/$name.png" ]; then cp "$shots/$name.png" "$out/$name.png"; else echo "no shot $name.png in $shots" >&2; fi
done
cp "$root/tools/ResourcePack/bin/Release/net10.0/contact-sheet.png" "$out/contact-sheet.png"
