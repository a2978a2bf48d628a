#!/usr/bin/env bash
# Menu smoke test: plays the main menu in a real window under Xvfb and drives it with xdotool.
# Walk: Play -> cargo tab -> mission 0 -> level 0 (closes the full-screen advert with Esc) ->
# Play shows the level-start panel with its bar moving -> Esc walks back to the main panel. It
# also opens the settings, the parking list and the exit dialog, and keeps a screenshot of each
# panel. Click positions are canvas units (1280x720 reference) turned into window pixels from the
# window's own size, so any window size works. Prints PASS/FAIL lines; exits non-zero on failure.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [ "${1:-}" != "--inside" ]; then
  out="${SMOKE_OUT:-$(mktemp -d /tmp/depot-menu-smoke.XXXXXX)}"
  mkdir -p "$out"
  export DEPOT_ARTIFACTS="${DEPOT_ARTIFACTS:-/tmp/art-smoke}"
  for tool in xvfb-run xdotool convert import compare python3; do
    command -v "$tool" >/dev/null || { echo "FAIL: menu smoke needs $tool (see .ci/smoke.sh for the packages)"; exit 1; }
  done
  dotnet build "$here/src/Desktop" -c Release -nologo -v q >"$out/build.log" 2>&1 || { cat "$out/build.log"; echo "FAIL: build"; exit 1; }
  game="$DEPOT_ARTIFACTS/bin/Desktop/release/DepotDriver.dll"
  # A player part-way through: some cash, four mission levels and three parking levels cleared.
  prefs="$out/prefs.db"
  rm -f "$prefs"*
  dotnet "$game" --headless --frames 1 --scene splash --prefs "$prefs" >/dev/null 2>&1 || { echo "FAIL: could not create $prefs"; exit 1; }
  python3 - "$prefs" <<'EOF' || { echo "FAIL: could not seed $prefs"; exit 1; }
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
rows = [("TotalEarning", 12500), ("Levels0", 4), ("Levels1", 1), ("lv0", 1), ("lv1", 1), ("lv2", 1)]
db.executemany("INSERT INTO prefs (key, type, value) VALUES (?, 'int', ?) ON CONFLICT (key) DO UPDATE SET value = excluded.value", rows)
db.commit()
EOF
  export LIBGL_ALWAYS_SOFTWARE=1
  # SMOKE_SIZE=WxH runs the walk in another window size (1280x720 by default).
  size="${SMOKE_SIZE:-1280x720}"
  xvfb-run -a -s "-screen 0 ${size}x24" bash "${BASH_SOURCE[0]}" --inside "$out" "$game" "$prefs" "${size%x*}" "${size#*x}"
  exit $?
fi

out="$2"
game="$3"
prefs="$4"
width="$5"
height="$6"
failures=0
pass() { echo "PASS: $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

# From the splash, as a player starts: it starts the ad service, so the menu shows its adverts.
dotnet "$game" --mute --prefs "$prefs" --width "$width" --height "$height" --quit-after 300 >"$out/game.log" 2>&1 &
pid=$!
trap 'kill -CONT $pid 2>/dev/null; kill $pid 2>/dev/null' EXIT

win=""
for _ in $(seq 1 160); do
  win="$(xdotool search --name "Depot Driver" 2>/dev/null | head -n1)"
  [ -n "$win" ] && break
  kill -0 $pid 2>/dev/null || break
  sleep 0.25
done
[ -n "$win" ] || { echo "FAIL: no game window (see $out/game.log)"; exit 1; }
xdotool windowfocus --sync "$win" 2>/dev/null || true
eval "$(xdotool getwindowgeometry --shell "$win")"
win_x=$X win_y=$Y win_w=$WIDTH win_h=$HEIGHT
# The canvas keeps its 1280x720 reference area, scaled by the window's shorter fit.
scale="$(awk -v w="$win_w" -v h="$win_h" 'BEGIN { s = w / 1280; if (h / 720 < s) s = h / 720; print s }')"
canvas_w="$(awk -v w="$win_w" -v s="$scale" 'BEGIN { print w / s }')"
canvas_h="$(awk -v h="$win_h" -v s="$scale" 'BEGIN { print h / s }')"
echo "window ${win_w}x${win_h} at ${win_x},${win_y}, canvas scale $scale"

# Screen pixel of point X,Y of the 1280x720 reference frame, which the menu keeps centred in the
# window; with a third argument "side", of a point on the main panel's card, which keeps to the
# window's left edge and is centred only up and down.
px() {
  awk -v x="$1" -v y="$2" -v c="${3:-}" -v s="$scale" -v cw="$canvas_w" -v ch="$canvas_h" -v ox="$win_x" -v oy="$win_y" \
    'BEGIN { if (c != "side") x += (cw - 1280) / 2; y += (ch - 720) / 2; printf "%d %d", ox + x * s, oy + y * s }'
}
click() {
  local p
  p="$(px "$@")"
  # shellcheck disable=SC2086
  xdotool mousemove --sync $p sleep 0.15 mousedown 1 sleep 0.12 mouseup 1
}
# A key held for a few frames, so a slow frame cannot miss it.
key_down() { xdotool windowfocus "$win" 2>/dev/null; xdotool keydown "$1"; }
key_up() { xdotool keyup "$1"; }
key() { key_down "$1"; sleep 0.15; key_up "$1"; }
shot() { import -window root "$out/$1.png"; }
# Crop geometry of a reference-frame rectangle W H X Y (and "side", as for px).
region() {
  local at
  at="$(px "$3" "$4" "${5:-}")"
  awk -v w="$1" -v h="$2" -v at="$at" -v s="$scale" \
    'BEGIN { split(at, p, " "); printf "%dx%d+%d+%d", w * s, h * s, p[1], p[2] }'
}
# Mean colour "r g b" (0..1) of a canvas rectangle in a screenshot.
mean_rgb() { convert "$out/$1.png" -crop "$(region "$2" "$3" "$4" "$5" "${6:-}")" +repage -format '%[fx:mean.r] %[fx:mean.g] %[fx:mean.b]' info: 2>/dev/null; }
# The menu's amber (play buttons, call-to-action pills, the loading bar).
is_amber() { awk -v c="$1" 'BEGIN { split(c, v, " "); exit !(v[1] > 0.75 && v[2] > 0.45 && v[3] < 0.35) }'; }
expect_amber() {
  local c
  c="$(mean_rgb "$1" "$3" "$4" "$5" "$6" "${7:-}")"
  is_amber "$c" && pass "$1: $2 shows (colour $c)" || fail "$1: $2 missing (colour $c)"
}
expect_not_amber() {
  local c
  c="$(mean_rgb "$1" "$3" "$4" "$5" "$6" "${7:-}")"
  is_amber "$c" && fail "$1: $2 should not show (colour $c)" || pass "$1: $2 absent (colour $c)"
}

# Where things are (canvas units): see src/Game/Scenes/Menu.
main_play=(275 346 side)     # main panel, PLAY
main_settings=(275 440 side)
main_exit=(275 524 side)
tab_cargo=(384 204)
tab_parking=(640 204)
entry_left=(390 438)         # the left entry of the shown pair
level0=(288 242)             # first level button of a list
list_play=(640 624)          # mission list, PLAY
amber_main=(160 30 195 331 side) # a patch of the main PLAY button
amber_entry=(14 16 464 579)  # the rounded end of the left entry's call-to-action pill
amber_list_play=(120 24 520 612)
bar=(660 14 310 506)         # the level-start loading bar's track

# The splash runs five seconds; wait for the main panel's PLAY.
shown=0
for _ in $(seq 1 60); do
  sleep 0.5
  shot 1-main
  is_amber "$(mean_rgb 1-main "${amber_main[@]}")" && { shown=1; break; }
done
[ $shown -eq 1 ] && sleep 1 && shot 1-main
expect_amber 1-main "main panel PLAY after the splash" "${amber_main[@]}"

click "${main_play[@]}"; sleep 1
click "${tab_cargo[@]}"; sleep 0.8
shot 2-modes-cargo
expect_amber 2-modes-cargo "mode screen entry" "${amber_entry[@]}"

click "${entry_left[@]}"; sleep 0.8
shot 4-mission-levels
expect_not_amber 4-mission-levels "PLAY before a level is chosen" "${amber_list_play[@]}"

click "${level0[@]}"; sleep 0.5
shot 4-advert
expect_not_amber 4-advert "mission list under the advert" "${amber_list_play[@]}"
sleep 0.8
key Escape; sleep 0.6
shot 4-level-chosen
expect_amber 4-level-chosen "PLAY once level 1 is chosen and the advert closed" "${amber_list_play[@]}"

# The level loads in well under a second, so the process is held still while each screenshot is
# taken: every resume advances the game by one frame's time at most.
click "${list_play[@]}"
# A busy machine may take a while to start the load: wait (up to 3 s) for the bar's first units,
# then hold the game there for the first picture.
for _ in $(seq 1 30); do
  sleep 0.1
  kill -STOP $pid; shot 5-level-start-a
  is_amber "$(mean_rgb 5-level-start-a 12 10 305 508)" && break
  kill -CONT $pid
done
kill -CONT $pid
sleep 0.12
kill -STOP $pid; shot 5-level-start-b
key_down Escape
kill -CONT $pid
sleep 0.2
key_up Escape
# The bar's first few units: a slow machine may be only a few per cent in by the screenshot.
expect_amber 5-level-start-b "loading bar" 12 10 305 508
crop() { convert "$out/$1.png" -crop "$(region "${bar[@]}")" +repage "$out/$1-bar.png"; }
crop 5-level-start-a
crop 5-level-start-b
moved="$(compare -metric AE -fuzz 8% "$out/5-level-start-a-bar.png" "$out/5-level-start-b-bar.png" null: 2>&1 || true)"
moved="${moved%% *}"
awk -v n="$moved" 'BEGIN { exit !(n + 0 > 20) }' && pass "level start: the bar moved ($moved pixels)" || fail "level start: the bar did not move ($moved pixels)"

sleep 0.7
shot back-4
expect_amber back-4 "Esc from the level start: the mission list" "${amber_list_play[@]}"
key Escape; sleep 0.7
shot back-2
expect_amber back-2 "Esc from the mission list: the mode screen" "${amber_entry[@]}"
key Escape; sleep 0.8
shot back-1
expect_amber back-1 "Esc from the mode screen: the main panel" "${amber_main[@]}"

click "${main_settings[@]}"; sleep 0.8
shot 6-settings
expect_not_amber 6-settings "main panel behind the settings" "${amber_main[@]}"
key Escape; sleep 0.6

click "${main_play[@]}"; sleep 1
click "${tab_parking[@]}"; sleep 0.8
shot 2-modes-parking
click "${entry_left[@]}"; sleep 0.8
shot 3-parking-levels
key Escape; sleep 0.6
key Escape; sleep 0.8

click "${main_exit[@]}"; sleep 0.5
shot 0-exit-advert
sleep 0.9
key Escape; sleep 0.6
shot 0-exit
key Escape; sleep 0.7
shot 1-main-again
expect_amber 1-main-again "main panel after the exit dialog" "${amber_main[@]}"

kill -0 $pid 2>/dev/null && pass "the game is still running" || fail "the game ended early (see $out/game.log)"
grep -q "Fault in" "$out/game.log" && fail "faults logged (see $out/game.log)" || pass "no faults logged"
echo "screenshots in $out"
if [ $failures -gt 0 ]; then
  echo "FAIL: menu smoke test ($failures failed)"
  exit 1
fi
echo "PASS: menu smoke test"
