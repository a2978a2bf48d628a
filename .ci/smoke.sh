#!/usr/bin/env bash
# Window smoke test: runs the game under Xvfb with Mesa's software OpenGL, takes screenshots of
# the splash and the showcase, checks what they show, then clicks the showcase's button with
# xdotool and checks that its label changed. Prints PASS/FAIL lines; exits non-zero on failure.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${SMOKE_OUT:-$(mktemp -d /tmp/depot-smoke.XXXXXX)}"
mkdir -p "$out"
export DEPOT_ARTIFACTS="${DEPOT_ARTIFACTS:-/tmp/art-smoke}"
failures=0

pass() { echo "PASS: $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

need=()
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
command -v xdotool >/dev/null || need+=(xdotool)
command -v identify >/dev/null || need+=(imagemagick)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/x86_64-linux-gnu/dri/llvmpipe_dri.so ] \
  || [ -d /usr/lib/x86_64-linux-gnu/dri ] || need+=(libgl1-mesa-dri)
ldconfig -p | grep -q 'libGL.so.1' || need+=(libgl1 libglx-mesa0)
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq && apt-get install -y -qq --no-install-recommends "${need[@]}" x11-utils >/dev/null \
    || { fail "could not install ${need[*]}"; exit 1; }
fi
fonts=0
for f in /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf /usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf; do
  [ -e "$f" ] && fonts=1
done
[ $fonts -eq 1 ] || { DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-dejavu-core >/dev/null || true; }

dotnet build "$here/src/Desktop" -c Release -nologo -v q >"$out/build.log" 2>&1 || { cat "$out/build.log"; fail "build"; exit 1; }
game=(dotnet "$DEPOT_ARTIFACTS/bin/Desktop/release/DepotDriver.dll")
export LIBGL_ALWAYS_SOFTWARE=1
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")

# Usage: check_png FILE NAME: size 1280x720 and many distinct colours.
check_png() {
  local file="$1" name="$2"
  if [ ! -s "$file" ]; then fail "$name: no screenshot at $file"; return 1; fi
  local size colours
  size="$(identify -format '%wx%h' "$file" 2>/dev/null)"
  [ "$size" = "1280x720" ] && pass "$name: size $size" || fail "$name: size is '$size', not 1280x720"
  colours="$(identify -format '%k' "$file" 2>/dev/null)"
  [ "${colours:-0}" -ge 64 ] && pass "$name: $colours distinct colours" || fail "$name: only ${colours:-0} distinct colours (blank?)"
}

# Mean brightness 0..1 of a region WxH+X+Y.
region_mean() { convert "$1" -crop "$2" +repage -colorspace Gray -format '%[fx:mean]' info: 2>/dev/null; }
# Fraction of pixels in a region brighter than 80%.
region_bright() { convert "$1" -crop "$2" +repage -colorspace Gray -threshold 80% -format '%[fx:mean]' info: 2>/dev/null; }

# 1. The splash: its title is bright text in the middle of a dark screen.
"${xvfb[@]}" timeout 90 "${game[@]}" --mute --screenshot "$out/splash.png" --after 1.5 --quit-after 1.6 >"$out/splash.log" 2>&1 \
  || fail "splash run exited with $? (see $out/splash.log)"
if check_png "$out/splash.png" splash; then
  title="$(region_bright "$out/splash.png" 700x140+290+230)"
  corner="$(region_bright "$out/splash.png" 200x120+40+560)"
  awk -v t="$title" -v c="$corner" 'BEGIN { exit !(t > 0.08 && t > c + 0.05) }' \
    && pass "splash: title region is bright (${title}), the rest dark (${corner})" \
    || fail "splash: title region brightness ${title}, corner ${corner}"
fi

# 2. The showcase, by --screenshot.
"${xvfb[@]}" timeout 90 "${game[@]}" --mute --scene showcase --seed 1 --screenshot "$out/showcase.png" --after 3 --quit-after 3.1 >"$out/showcase.log" 2>&1 \
  || fail "showcase run exited with $? (see $out/showcase.log)"
check_png "$out/showcase.png" showcase

# 3. Click the showcase's button in a live window and see its label change.
label_region="320x34+916+563"
click_x=1086
click_y=644
(
  export DISPLAY_LOG="$out/click-game.log"
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    "$@" >"$DISPLAY_LOG" 2>&1 &
    game_pid=$!
    for _ in $(seq 1 120); do
      win="$(xdotool search --name "Depot Driver" 2>/dev/null | head -n1)"
      [ -n "$win" ] && break
      sleep 0.25
    done
    [ -n "${win:-}" ] || { echo "no window"; kill $game_pid; exit 3; }
    sleep 4
    import -window root "'"$out"'/before.png"
    xdotool mousemove '"$click_x $click_y"' sleep 0.3 mousedown 1 sleep 0.15 mouseup 1
    sleep 1.5
    import -window root "'"$out"'/after.png"
    kill $game_pid 2>/dev/null
    wait $game_pid 2>/dev/null
    exit 0
  ' _ timeout 90 "${game[@]}" --mute --scene showcase --seed 1 --quit-after 60
) >"$out/click.log" 2>&1 || fail "click run failed: $(tail -n1 "$out/click.log")"
if [ -s "$out/before.png" ] && [ -s "$out/after.png" ]; then
  convert "$out/before.png" -crop "$label_region" +repage "$out/label-before.png"
  convert "$out/after.png" -crop "$label_region" +repage "$out/label-after.png"
  changed="$(compare -metric AE -fuzz 10% "$out/label-before.png" "$out/label-after.png" null: 2>&1 || true)"
  changed="${changed%% *}"
  awk -v n="$changed" 'BEGIN { exit !(n + 0 > 200) }' \
    && pass "click: the label region changed ($changed pixels)" \
    || fail "click: the label region did not change ($changed pixels differ)"
else
  fail "click: no before/after screenshots"
fi

echo "screenshots in $out"
if [ $failures -gt 0 ]; then
  echo "FAIL: window smoke test ($failures failed)"
  exit 1
fi
echo "PASS: window smoke test"
