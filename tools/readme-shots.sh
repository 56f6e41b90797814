#!/usr/bin/env bash
# Takes the README's screenshots from the game's own scripted runs under a virtual display:
#   tools/readme-shots.sh [OUT]   (default docs/screenshots)
# home, dress-up, makeup close-up, battle and result, each drawn by the game in a 360 x 640 window (no resampling,
# so text stays crisp and each file small). Ads answer "no fill", so no ad banner covers the bottom of the screen.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/docs/screenshots}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

echo "readme-shots: building the game"
dotnet build "$root/src/RunwayRivals" -c Release --nologo -v quiet >"$work/build.log" 2>&1 || {
  cat "$work/build.log" >&2; echo "readme-shots: the build failed" >&2; exit 1; }
game="$root/src/RunwayRivals/bin/Release/net10.0/RunwayRivals.dll"

# One scripted run on a fresh data folder: run NAME [OPTIONS...] plays $work/NAME.txt.
run() {
  local name="$1"; shift
  xvfb-run -a -n $((RANDOM % 5000 + 2000)) dotnet "$game" --data-dir "$work/data-$name" --window 360x640 --seed 7 \
    --ads nofill --script "$work/$name.txt" "$@" >"$work/$name.log" 2>&1 || {
    cat "$work/$name.log" >&2; echo "readme-shots: the $name run failed" >&2; exit 1; }
  # A step of the script that found no node to tap logs an error and the shots would show the wrong thing.
  if grep -q " ERROR " "$work/$name.log"; then
    grep " ERROR " "$work/$name.log" >&2; echo "readme-shots: the $name run logged errors" >&2; exit 1
  fi
}

# Launch as a player meets it: loading screen, curtain, then the home screen once it takes input.
cat >"$work/home.txt" <<SCRIPT
wait-for Curtain 20
wait-gone Curtain 20
wait-for BtnHomePlay 10
wait 1.5
screenshot $work/home.png
quit
SCRIPT

# A COLLEGE game: shoes, a jacket, long hair and a dress put on (the dresses stay in the panel), then the make-up:
# eye colour, lashes, blush on both cheeks and a red lipstick brushed on last; preview, submit, the judging
# half-way, and the result screen. The brushes are dragged onto the face zones of the doll frame (world units).
cat >"$work/game.txt" <<SCRIPT
wait-for BtnChangeStep 10
wait 1.5
tap Tab_SHOE
wait 1.2
tap shoe_005
wait 0.8
tap Tab_JACKET
wait 1.2
tap jacket_002
wait 0.8
tap Tab_HAIR
wait 1.2
tap hair_001
wait 0.8
tap Tab_DRESS
wait 1.2
tap dress_005
wait 1.5
screenshot $work/dress-up.png
tap BtnChangeStep
wait 1.5
tap Tab_EYES
wait 1.2
tap eyes_003
wait 0.8
tap Tab_EYE_LASH
wait 1.2
tap eye_lash_003
wait 0.8
drag ItemMakeUpBRUSH_LASH world -0.2 14.172 1.0
wait 0.8
tap Tab_BLUSH
wait 1.2
tap blush_002
wait 0.8
drag ItemMakeUpBRUSH_BLUSH world -0.9 13.82 1.0
wait 0.5
drag ItemMakeUpBRUSH_BLUSH world 0.5 13.82 1.0
wait 0.8
tap Tab_LIP
wait 1.2
tap lip_002
wait 0.8
drag ItemMakeUpBRUSH_LIP world -0.2 12.838 1.0
wait 1.5
screenshot $work/makeup.png
tap BtnPreview
wait 1.5
tap BtnSubmit
wait 12
screenshot $work/battle.png
wait-for BtnClaim 40
wait 2
screenshot $work/result.png
quit
SCRIPT

echo "readme-shots: playing"
run home
run game --play COLLEGE
for shot in home dress-up makeup battle result; do
  [ -f "$work/$shot.png" ] || { echo "readme-shots: $shot.png was not taken" >&2; exit 1; }
  cp "$work/$shot.png" "$out/$shot.png"
done
du -ch "$out"/*.png | tail -1 | sed "s|total|in $out|" | sed 's/^/readme-shots: /'
