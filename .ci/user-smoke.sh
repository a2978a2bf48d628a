#!/usr/bin/env bash
# Checks that mean something only for a normal user, since root ignores file modes: a save file
# the player cannot write, and a display that refuses the game. Run as root (as CI is), it makes
# the user depot-player if needed and runs everything as that user; run as anyone else, as them.
# It runs the tests that skip under root, then plays the same cases with the game itself.
# Prints PASS/FAIL lines; exits non-zero on failure.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
player=depot-player
failures=0
pass() { echo "PASS: $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

command -v xvfb-run >/dev/null || { echo "FAIL: user smoke needs xvfb-run (see .ci/smoke.sh for the packages)"; exit 1; }

# Everything the user runs lives in one folder they own: builds, temp files, dotnet's home.
out="$(mktemp -d /tmp/depot-user-smoke.XXXXXX)"
chmod 755 "$out"
for project in src/Desktop tests/Platform.Tests tests/Desktop.Tests; do
  name="$(basename "$project")"
  dotnet build "$here/$project" -c Release -nologo -v q -o "$out/$name" >"$out/build-$name.log" 2>&1 \
    || { cat "$out/build-$name.log"; echo "FAIL: build $project"; exit 1; }
done
mkdir -p "$out/home" "$out/tmp"

as_player=()
if [ "$(id -u)" -eq 0 ]; then
  id -u "$player" >/dev/null 2>&1 || useradd --system --no-create-home --shell /usr/sbin/nologin "$player" \
    || { echo "FAIL: could not create user $player"; exit 1; }
  chown -R "$player:" "$out"
  as_player=(runuser -u "$player" --)
fi
run_as_player() {
  "${as_player[@]}" env HOME="$out/home" TMPDIR="$out/tmp" DOTNET_CLI_HOME="$out/home" \
    DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1 "$@"
}
echo "running as $("${as_player[@]}" id -un)"

# 1. The tests that root skips. None may skip here, and at least one must run.
filter="FullyQualifiedName~ReadOnlyFileTests|FullyQualifiedName~RefusedDisplayTests"
for dll in "$out/Platform.Tests/DepotDriver.Platform.Tests.dll" "$out/Desktop.Tests/DepotDriver.Desktop.Tests.dll"; do
  name="$(basename "$dll" .dll)"
  run_as_player dotnet test "$dll" --filter "$filter" --logger "console;verbosity=normal" >"$out/$name.log" 2>&1
  rc=$?
  ran="$(sed -nE 's/^ +Passed: +([0-9]+)$/\1/p' "$out/$name.log" | tail -n1)"
  skipped="$(sed -nE 's/^ +Skipped: +([0-9]+)$/\1/p' "$out/$name.log" | tail -n1)"
  if [ $rc -eq 0 ] && [ "${ran:-0}" -gt 0 ] && [ "${skipped:-0}" -eq 0 ]; then
    pass "$name as $player: ${ran} passed, none skipped"
  else
    fail "$name as $player (exit $rc): ${ran:-0} passed, ${skipped:-0} skipped (see $out/$name.log)"
    tail -n 30 "$out/$name.log"
  fi
done

game=(dotnet "$out/Desktop/DepotDriver.dll")

# 2. A display that refuses the game: one plain line and exit code 1, never a crash.
run_as_player xvfb-run -a -s "-screen 0 1280x720x24" env XAUTHORITY=/nonexistent \
  timeout 60 "${game[@]}" --scene mainmenu --mute --quit-after 2 --prefs "$out/tmp/display.db" >"$out/refused.out" 2>"$out/refused.err"
rc=$?
if [ $rc -eq 1 ] && grep -q '^could not open a window: ' "$out/refused.err"; then
  pass "refused display: exit 1, $(grep '^could not open a window: ' "$out/refused.err")"
else
  fail "refused display: exit $rc, stderr: $(tr '\n' ' ' <"$out/refused.err")"
fi

# 3. A save file the player cannot write: read, told once, left byte-identical, nothing beside it.
prefs="$out/tmp/saves/prefs.db"
run_as_player mkdir -p "$out/tmp/saves"
run_as_player "${game[@]}" --headless --frames 1 --scene splash --prefs "$prefs" >/dev/null 2>&1 \
  || fail "read-only save: could not make $prefs"
run_as_player chmod 444 "$prefs"
before="$(sha256sum <"$prefs")"
run_as_player "${game[@]}" --headless --soak 6000 --seed 3 --prefs "$prefs" >"$out/readonly.out" 2>"$out/readonly.err"
rc=$?
errors="$(grep -c '\[ERROR\]' "$out/readonly.err")"
beside="$(cd "$out/tmp/saves" && ls | grep -v '^prefs.db$' | tr '\n' ' ')"
if [ $rc -eq 0 ] && [ "$errors" -eq 1 ] && grep -q 'will not be saved' "$out/readonly.err" \
  && [ "$(sha256sum <"$prefs")" = "$before" ] && [ -z "$beside" ]; then
  pass "read-only save: told once, file unchanged, nothing beside it"
else
  fail "read-only save: exit $rc, $errors ERROR lines, beside it: '${beside}', $(head -c 400 "$out/readonly.err")"
fi

if [ $failures -gt 0 ]; then
  echo "FAIL: user smoke test ($failures failed; logs in $out)"
  exit 1
fi
rm -rf "$out"
echo "PASS: user smoke test"
