#!/usr/bin/env bash
# Package smoke test: builds the downloads with scripts/package and plays them as a player would.
# 1. The Linux archive, unpacked into a scratch folder and run with an empty environment (no .NET
#    on the PATH): --version matches the archive's name, a headless autopilot run of mission 0
#    level 0 completes, and the window opens under Xvfb with the menu and the game's icon.
# 2. The .deb: dpkg -i, the installed launcher plays the same level headless, dpkg -r removes
#    every file again.
# 3. The Windows zip under wine64: the same level's result, time and chances equal the Linux run's.
# Needs root (dpkg, apt-get). Prints PASS/FAIL lines and each step's seconds; exits non-zero on failure.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${SMOKE_OUT:-$(mktemp -d /tmp/depot-package-smoke.XXXXXX)}"
mkdir -p "$out"
failures=0
pass() { echo "PASS: $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }
step_start=$SECONDS
took() { echo "   ($1: $((SECONDS - step_start)) s)"; step_start=$SECONDS; }

[ "$(id -u)" -eq 0 ] || { echo "FAIL: the package smoke test installs a .deb; run it as root"; exit 1; }
# What the window needs (as .ci/smoke.sh installs) and wine64 for the Windows build.
need=()
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
command -v xdotool >/dev/null || need+=(xdotool)
command -v xprop >/dev/null || need+=(x11-utils)
command -v identify >/dev/null || need+=(imagemagick)
[ -x /usr/lib/wine/wine64 ] || need+=(wine64)
for lib in libgl1 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6; do
  dpkg -s "$lib" >/dev/null 2>&1 || need+=("$lib")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  { apt-get update -qq && apt-get install -y -qq --no-install-recommends "${need[@]}"; } >"$out/apt.log" 2>&1 \
    || { cat "$out/apt.log"; echo "FAIL: could not install ${need[*]}"; exit 1; }
  took "apt-get install"
fi

echo "== scripts/package"
DIST="$out/dist" "$here/scripts/package" >"$out/package.log" 2>&1 || { cat "$out/package.log"; echo "FAIL: scripts/package"; exit 1; }
took "package"
tarball="$(ls "$out"/dist/depot-driver-*-linux-x64.tar.gz)"
deb="$(ls "$out"/dist/depot-driver_*_amd64.deb)"
zipfile="$(ls "$out"/dist/depot-driver-*-win-x64.zip)"
ls -l "$tarball" "$deb" "$zipfile"
version="$(basename "$tarball")"
version="${version#depot-driver-}"
version="${version%-linux-x64.tar.gz}"

# Usage: json_field FILE NAME: one field of the headless JSON line.
json_field() { python3 -c 'import json,sys; print(json.loads(open(sys.argv[1]).read().strip().splitlines()[-1]).get(sys.argv[2], ""))' "$1" "$2" 2>/dev/null; }
level=(--headless --scene gameplay --mission 0 --level 0 --autopilot)
# Usage: check_level FILE NAME: the level completed with no faults, reported by this version.
check_level() {
  local result faults v
  result="$(json_field "$1" result)" faults="$(json_field "$1" faults)" v="$(json_field "$1" version)"
  [ "$result" = complete ] && [ "$faults" = 0 ] && pass "$2: mission 0 level 0 $result, $faults faults" \
    || fail "$2: mission 0 level 0 result '$result', faults '$faults' (see $1)"
  [ "$v" = "$version" ] && pass "$2: reports version $v" || fail "$2: reports version '$v', not $version"
}

echo "== Linux archive, empty environment"
scratch="$out/linux"
mkdir -p "$scratch/home"
tar -C "$scratch" -xzf "$tarball"
app="$scratch/depot-driver-$version-linux-x64"
for f in depot-driver depot-driver.desktop depot-driver-256.png depot-driver-64.png README.txt THIRD-PARTY-NOTICES.txt; do
  [ -e "$app/$f" ] || fail "archive: no $f in the top folder"
done
clean=(env -i PATH=/usr/bin:/bin HOME="$scratch/home")
said="$(cd "$scratch" && "${clean[@]}" "$app/depot-driver" --version)"
[ "$said" = "$version" ] && pass "archive: --version says $said, as the archive's name" || fail "archive: --version says '$said', the name $version"
(cd "$scratch" && "${clean[@]}" timeout 300 "$app/depot-driver" "${level[@]}" >"$out/linux-level.json" 2>"$out/linux-level.err")
check_level "$out/linux-level.json" archive
[ -s "$scratch/home/.local/share/depot-driver/prefs.db" ] && pass "archive: progress saved under the given HOME" || fail "archive: no prefs.db under $scratch/home"
took "Linux archive headless"

# The window, from the archive, in the same empty environment plus the X display.
export LIBGL_ALWAYS_SOFTWARE=1
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  env -i PATH=/usr/bin:/bin HOME="$1/home" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" LIBGL_ALWAYS_SOFTWARE=1 \
    "$2" --mute --scene mainmenu --screenshot "$3/packaged-menu.png" --after 2.5 --quit-after 6 >"$3/window.log" 2>&1 &
  pid=$!
  for _ in $(seq 1 120); do
    win="$(xdotool search --name "Depot Driver" 2>/dev/null | head -n1)"
    [ -n "$win" ] && break
    sleep 0.25
  done
  # The window exists a moment before the game sets its icon (and may be made again when a
  # display refuses multisampling): find it and ask again until it has one.
  for _ in $(seq 1 40); do
    [ -n "${win:-}" ] || break
    xprop -id "$win" -f _NET_WM_ICON 32c _NET_WM_ICON 2>/dev/null | head -c 80 >"$3/icon.txt"
    grep -q "= 256, 256, " "$3/icon.txt" && break
    sleep 0.1
    win="$(xdotool search --name "Depot Driver" 2>/dev/null | tail -n1)"
  done
  wait $pid
' _ "$scratch" "$app/depot-driver" "$out"
shot="$out/packaged-menu.png"
if [ -s "$shot" ] && [ "$(identify -format '%wx%h' "$shot" 2>/dev/null)" = 1280x720 ] && [ "$(identify -format '%k' "$shot")" -ge 64 ]; then
  pass "archive: the window opened and drew the menu ($shot)"
else
  fail "archive: no menu screenshot (see $out/window.log)"
fi
# The icon property holds each size as width, height, then the pixels: the game's 256 px first.
grep -q "= 256, 256, " "$out/icon.txt" 2>/dev/null && pass "archive: the window shows the game's icon" || fail "archive: the window has no 256 px icon ($(cat "$out/icon.txt" 2>/dev/null))"
took "Linux archive window"

echo "== Debian package"
if dpkg -i "$deb" >"$out/dpkg-install.log" 2>&1; then
  pass "deb: dpkg -i $(basename "$deb")"
  for f in /usr/bin/depot-driver /opt/depot-driver/depot-driver /usr/share/applications/depot-driver.desktop \
    /usr/share/icons/hicolor/256x256/apps/depot-driver.png /usr/share/icons/hicolor/64x64/apps/depot-driver.png; do
    [ -e "$f" ] || fail "deb: $f not installed"
  done
  mkdir -p "$out/deb-home"
  (cd "$out" && env -i PATH=/usr/bin:/bin HOME="$out/deb-home" timeout 300 depot-driver "${level[@]}" >"$out/deb-level.json" 2>"$out/deb-level.err")
  check_level "$out/deb-level.json" deb
  installed="$(dpkg -L depot-driver | grep -v '^/\.$')"
  dpkg -r depot-driver >"$out/dpkg-remove.log" 2>&1 && pass "deb: dpkg -r" || fail "deb: dpkg -r (see $out/dpkg-remove.log)"
  left=0
  while read -r f; do
    # Shared folders such as /usr/bin stay; every file and folder of the package's own goes.
    [ -f "$f" ] || [ -L "$f" ] && { echo "left behind: $f"; left=$((left + 1)); }
  done <<<"$installed"
  [ -e /opt/depot-driver ] && { echo "left behind: /opt/depot-driver"; left=$((left + 1)); }
  dpkg -s depot-driver >/dev/null 2>&1 && { echo "dpkg still lists depot-driver"; left=$((left + 1)); }
  [ $left -eq 0 ] && pass "deb: removed cleanly" || fail "deb: $left things left after dpkg -r"
else
  cat "$out/dpkg-install.log"
  fail "deb: dpkg -i failed"
fi
took "deb install, play, remove"

echo "== Windows zip under wine64"
wscratch="$out/windows"
mkdir -p "$wscratch/home"
(cd "$wscratch" && unzip -q "$zipfile")
wapp="$wscratch/depot-driver-$version-win-x64"
[ -e "$wapp/DepotDriver.exe" ] || fail "zip: no DepotDriver.exe in the top folder"
# Wine's memory mapping trips .NET's write-xor-execute pages ("Internal CLR error" in a
# finalizer); Windows itself does not, so only this run turns it off.
(cd "$wapp" && HOME="$wscratch/home" WINEPREFIX="$wscratch/prefix" WINEDEBUG=-all DOTNET_EnableWriteXorExecute=0 \
  timeout 600 /usr/lib/wine/wine64 DepotDriver.exe "${level[@]}" >"$out/windows-level.json" 2>"$out/windows-level.err")
check_level "$out/windows-level.json" windows
for field in result level_time_s chances; do
  l="$(json_field "$out/linux-level.json" "$field")" w="$(json_field "$out/windows-level.json" "$field")"
  [ -n "$l" ] && [ "$l" = "$w" ] && pass "windows: $field $w, as on Linux" || fail "windows: $field '$w', on Linux '$l'"
done
took "Windows under wine64"

echo "package smoke output in $out"
if [ $failures -gt 0 ]; then
  echo "FAIL: package smoke test ($failures failed)"
  exit 1
fi
echo "PASS: package smoke test"
