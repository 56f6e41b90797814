#!/usr/bin/env bash
# Makes assets/ with tools/ArtBake whenever the generator has changed since the last bake.
# The generated content is not kept in git: it is rebuilt from the recipes, and the stamp (a hash
# of the generator's files) says whether the folder is current. Builds of the game call this.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/assets"
stamp="$out/.bake-stamp"
mkdir -p "$out"
# Two builds at once (the game and the tests) must not bake into the same folder together.
exec 9>"$out/.bake-lock"
flock 9
hash=$(cd "$root/tools/ArtBake" &&
  find . -type f -not -path './bin/*' -not -path './obj/*' -print0 | LC_ALL=C sort -z |
  xargs -0 sha256sum | sha256sum | cut -d' ' -f1)
if [ -f "$stamp" ] && [ "$(cat "$stamp")" = "$hash" ]; then exit 0; fi
echo "bake-assets: making assets/ with tools/ArtBake (about a minute)"
rm -f "$stamp"
# The generator builds on its own (Release, outside the solution build) and must not see the
# outer build's MSBuild settings.
env -u MSBuildExtensionsPath -u MSBuildSDKsPath -u MSBUILD_EXE_PATH -u MSBuildLoadMicrosoftTargetsReadOnly \
  dotnet run -c Release --project "$root/tools/ArtBake" -- --out "$out" > "$out/.bake-log" 2>&1 || {
  cat "$out/.bake-log" >&2; echo "bake-assets: tools/ArtBake failed" >&2; exit 1; }
echo "$hash" > "$stamp"
