#!/usr/bin/env bash
# Sound smoke test: plays the game into a PulseAudio null sink (no sound card needed) and records
# the sink's monitor with parec. Checks that the splash horn and the menu music reach the output,
# and that nothing at all does once the menu's Sound and Music are switched off. Prints PASS/FAIL
# lines; exits non-zero on failure. Skips (exit 0, a SKIP line) only where no PulseAudio server can
# be had at all.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${SMOKE_OUT:-$(mktemp -d /tmp/depot-sound-smoke.XXXXXX)}"
mkdir -p "$out"
export DEPOT_ARTIFACTS="${DEPOT_ARTIFACTS:-/tmp/art-smoke}"
failures=0
rate=22050
# RMS of 16-bit samples: a second with any audible sound is far above LOUD; the null sink's
# monitor carries exact zeros when nothing plays.
LOUD=200
QUIET=8

pass() { echo "PASS: $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

need=()
command -v pulseaudio >/dev/null || need+=(pulseaudio)
command -v parec >/dev/null || need+=(pulseaudio-utils)
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
command -v python3 >/dev/null || need+=(python3)
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  # Another install may hold the package lock for a while; wait for it rather than give up.
  for attempt in 1 2 3 4 5 6; do
    apt-get update -qq >/dev/null 2>&1 && apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null 2>&1 && break
    sleep 10
  done
fi
for tool in pulseaudio parec pactl; do
  if ! command -v "$tool" >/dev/null; then
    echo "SKIP: sound smoke test: $tool is not installed and could not be installed"
    exit 0
  fi
done
for tool in xvfb-run python3; do
  command -v "$tool" >/dev/null || { fail "sound smoke needs $tool"; exit 1; }
done

dotnet build "$here/src/Desktop" -c Release -nologo -v q >"$out/build.log" 2>&1 || { cat "$out/build.log"; fail "build"; exit 1; }
game="$DEPOT_ARTIFACTS/bin/Desktop/release/DepotDriver.dll"
export LIBGL_ALWAYS_SOFTWARE=1

# A private sound server with one null sink, reached through its own socket: nothing here touches
# a sound server the machine may already run.
pulse="$out/pulse"
mkdir -p "$pulse"
export XDG_RUNTIME_DIR="$pulse" PULSE_SERVER="unix:$pulse/native"
HOME="$pulse" pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
  -L "module-null-sink sink_name=depot rate=44100" \
  -L "module-native-protocol-unix auth-anonymous=1 socket=$pulse/native" >"$out/pulseaudio.log" 2>&1 &
pulse_pid=$!
trap 'kill "$pulse_pid" 2>/dev/null; wait "$pulse_pid" 2>/dev/null' EXIT
for _ in $(seq 1 50); do
  pactl info >/dev/null 2>&1 && break
  sleep 0.1
done
if ! pactl info >/dev/null 2>&1; then
  cat "$out/pulseaudio.log"
  echo "SKIP: sound smoke test: the PulseAudio server did not start"
  exit 0
fi
pactl set-default-sink depot

# Usage: record NAME GAME-ARGS...: plays the game under Xvfb while recording the sink's monitor
# to NAME.raw; prints the RMS of every second of the recording, one a line.
record() {
  local name="$1"
  shift
  parec -d depot.monitor --format=s16le --rate=$rate --channels=1 --raw >"$out/$name.raw" 2>"$out/$name.parec.log" &
  local rec=$!
  sleep 0.3
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" "$@" >"$out/$name.log" 2>&1
  sleep 0.3
  kill "$rec" 2>/dev/null
  wait "$rec" 2>/dev/null
  python3 - "$out/$name.raw" "$rate" <<'EOF'
import array, math, sys
samples = array.array("h", open(sys.argv[1], "rb").read())
rate = int(sys.argv[2])
for start in range(0, len(samples), rate):
    chunk = samples[start:start + rate]
    print(round(math.sqrt(sum(s * s for s in chunk) / max(1, len(chunk)))))
EOF
}

# Usage: seconds_over LIMIT < levels: how many seconds are louder than LIMIT.
seconds_over() { awk -v limit="$1" '$1 > limit { n++ } END { print n + 0 }'; }

prefs="$out/prefs.db"
rm -f "$prefs"*

# The splash alone, closed before the menu opens: what sounds is the horn.
levels=$(record splash --prefs "$prefs" --scene splash --quit-after 2.5)
echo "splash: RMS per second: $(echo $levels)"
[ "$(echo "$levels" | seconds_over $LOUD)" -ge 1 ] && pass "splash horn reaches the output" || fail "splash horn: no sound reached the output"

# The main menu for five seconds: its music plays from the start to the end.
levels=$(record menu --prefs "$prefs" --scene mainmenu --quit-after 5)
echo "menu: RMS per second: $(echo $levels)"
[ "$(echo "$levels" | seconds_over $LOUD)" -ge 3 ] && pass "menu music reaches the output" || fail "menu music: too little sound reached the output"

# Sound and Music switched off in the menu ("MyS" and "MyM" set): splash, then menu, in silence.
python3 - "$prefs" <<'EOF' || { fail "could not switch sound off in $prefs"; exit 1; }
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.executemany("INSERT INTO prefs (key, type, value) VALUES (?, 'int', 1) ON CONFLICT (key) DO UPDATE SET value = 1", [("MyS",), ("MyM",)])
db.commit()
EOF
levels=$(record off --prefs "$prefs" --quit-after 9)
echo "sound off: RMS per second: $(echo $levels)"
[ "$(echo "$levels" | seconds_over $QUIET)" -eq 0 ] && pass "sound and music off: nothing reaches the output" || fail "sound and music off: something still played"
grep -q "Fault in" "$out/off.log" && { cat "$out/off.log"; fail "the silent run logged faults"; }

echo "recordings in $out"
if [ $failures -gt 0 ]; then
  echo "FAIL: sound smoke test ($failures)"
  exit 1
fi
echo "PASS: sound smoke test"
