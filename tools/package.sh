#!/usr/bin/env bash
# Makes the desktop package of the game: tools/package.sh [RID] [OUT]
#   RID: linux-x64 (default), win-x64 or osx-arm64; OUT: the folder to write into (default dist/ in the repo).
# Writes OUT/runway-rivals-RID/ (the game with its own .NET runtime, its content beside the binary and the icon;
# on Linux also a desktop entry and the script that installs it) and OUT/runway-rivals-RID.tar.gz of that folder.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
rid="${1:-linux-x64}"
case "$rid" in
  linux-x64) binary=RunwayRivals; native=libraylib.so ;;
  win-x64) binary=RunwayRivals.exe; native=raylib.dll ;;
  osx-arm64) binary=RunwayRivals; native=libraylib.dylib ;;
  *) echo "package: unknown target '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
esac
out="$(mkdir -p "${2:-$root/dist}" && cd "${2:-$root/dist}" && pwd)"
name="runway-rivals-$rid"
dir="$out/$name"
# A package is made whole each time: nothing of an older one stays in it.
rm -rf "$dir" "$out/$name.tar.gz"

echo "package: publishing for $rid"
# Run from a test or another build, the publish must not see the outer build's MSBuild settings.
env -u MSBuildExtensionsPath -u MSBuildSDKsPath -u MSBUILD_EXE_PATH -u MSBuildLoadMicrosoftTargetsReadOnly \
  dotnet publish "$root/src/RunwayRivals" -c Release -r "$rid" --self-contained -o "$dir" \
  -p:DebugType=none -p:GenerateDocumentationFile=false -p:SatelliteResourceLanguages=en --nologo -v quiet >"$out/$name.publish-log" 2>&1 || {
  cat "$out/$name.publish-log" >&2; echo "package: dotnet publish failed" >&2; exit 1; }
rm -f "$out/$name.publish-log"

# The graphics library comes from its NuGet package, one build per target; without it the game cannot open a window.
[ -f "$dir/$binary" ] || { echo "package: $binary is missing from $dir" >&2; exit 1; }
[ -f "$dir/$native" ] || { echo "package: the graphics library $native for $rid is missing from $dir" >&2; exit 1; }
icon="$dir/assets/Icon/runway-rivals.png"
[ -f "$icon" ] || { echo "package: the content (assets/) did not reach $dir" >&2; exit 1; }
cp "$icon" "$dir/runway-rivals.png"

if [ "$rid" = linux-x64 ]; then
  # A launcher entry must name its program by absolute path or by a name on PATH; the install script writes a
  # copy that names this folder's binary wherever the package was unpacked.
  cat >"$dir/runway-rivals.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Version=1.4
Name=Runway Rivals
GenericName=Doll Makeover Game
Comment=Dress and make up your doll and win the judged runway battle
Exec=RunwayRivals
TryExec=RunwayRivals
Icon=runway-rivals
Terminal=false
Categories=Game;
Keywords=doll;fashion;dress up;makeup;
StartupWMClass=RunwayRivals
ENTRY
  cat >"$dir/install-desktop-entry.sh" <<'INSTALL'
#!/usr/bin/env bash
# Adds Runway Rivals to the desktop's application menu for this user, started from this folder.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
icon="$data/icons/hicolor/256x256/apps/runway-rivals.png"
cp "$here/runway-rivals.png" "$icon"
# Exec quotes the path by the entry's rules: inside the quotes " ` $ and \ take a backslash, every backslash is
# doubled again as the file's strings are read, and % is doubled; a folder with spaces or quotes still starts.
quoted="$here/RunwayRivals" b='\'
quoted="${quoted//"$b"/"$b$b$b$b"}"
for ch in '"' '`' '$'; do quoted="${quoted//"$ch"/"$b$b$ch"}"; done
quoted="${quoted//%/%%}"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
    TryExec=*) printf 'TryExec=%s\n' "$here/RunwayRivals" ;;
    Icon=*) printf 'Icon=%s\n' "$icon" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/runway-rivals.desktop" >"$data/applications/runway-rivals.desktop"
echo "Runway Rivals is in the application menu ($data/applications/runway-rivals.desktop)"
INSTALL
  chmod +x "$dir/install-desktop-entry.sh"
fi
chmod +x "$dir/$binary"

tar -czf "$out/$name.tar.gz" -C "$out" "$name"
echo "package: $dir"
echo "package: $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
