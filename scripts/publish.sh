#!/usr/bin/env bash
# Builds the game as players get it: self-contained (no .NET needed on the player's
# machine) and ReadyToRun (compiled ahead of time, so start-up spends no time in the JIT),
# for Linux and Windows on x64. Composite: the game and the framework are compiled as one,
# so the generic code they share (the framework's lists of the game's own types) is ready
# too instead of compiled on the first frames. Output: publish/linux-x64/Brightleaf and
# publish/win-x64/Brightleaf.exe, each folder with the game's content beside it.
#   bash scripts/publish.sh [RID ...]     (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64)
for rid in "${rids[@]}"; do
  out="publish/$rid"
  rm -rf "$out"
  dotnet publish src/Brightleaf.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out"
  echo "Published $rid to $out"
done
