#!/usr/bin/env bash
# CPU time of the sound device's worker thread: starts the Release game in a window on a virtual screen, lets
# it settle, finds the thread the sound library mixes on (by its name, or for older builds by its stack),
# and reads that thread's user and system time from /proc before and after SECONDS, in the main menu and in
# level 1 (standing at the start, music playing). By default the game gets ALSA's null device (a HOME of its
# own holding an .asoundrc), a device that takes sound as fast as it is given, as on a machine with no sound
# card; NULL_DEVICE=0 leaves the machine's own sound setup.
#
#   tools/audio-worker-cpu.sh [BUILD_FOLDER] [SECONDS=60]
#
# BUILD_FOLDER defaults to src/CashRoute/bin/Release/net10.0 (built first). Needs xvfb-run and gdb. Exits 0
# only when a sound device opened and the worker took under 2 % of a core in every case.
set -uo pipefail
cd "$(dirname "$0")/.."

seconds=${2:-60}
[[ "$seconds" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [BUILD_FOLDER] [SECONDS]" >&2; exit 2; }
if [ -n "${1:-}" ]; then
  build="$(cd "$1" && pwd)"
else
  dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
  build="$PWD/src/CashRoute/bin/Release/net10.0"
fi
[ -x "$build/CashRoute" ] || { echo "no CashRoute in $build" >&2; exit 2; }
command -v gdb >/dev/null || { echo "gdb is needed to find the worker thread" >&2; exit 2; }

work="$(mktemp -d)"
game_pid=""
cleanup() { [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
home="$HOME"
if [ "${NULL_DEVICE:-1}" = 1 ]; then
  home="$work/home"
  mkdir "$home"
  printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$home/.asoundrc"
fi

ticks_of() { # pid tid -> utime+stime in clock ticks
  local stat rest
  stat=$(cat "/proc/$1/task/$2/stat") || return 1
  rest=${stat##*) }
  set -- $rest
  echo $(( ${12} + ${13} ))
}

hz=$(getconf CLK_TCK)
failed=0
printf '%-10s %8s %10s %8s  %s\n' scene seconds cpu_s core_% verdict
for scene in mainmenu gameplay; do
  profile="$work/profile-$scene"
  mkdir "$profile"
  HOME="$home" xvfb-run -a -s "-screen 0 1280x720x24" "$build/CashRoute" --data-dir "$profile" --scene "$scene" \
    > "$work/out-$scene.txt" 2>&1 &
  sleep 10
  game_pid=$(pgrep -n -f "^$build/CashRoute --data-dir $profile")
  if [ -z "$game_pid" ]; then
    echo "$scene: the game did not start"; failed=$((failed + 1)); continue
  fi
  if ! grep -q "^Audio: .* Hz" "$work/out-$scene.txt"; then
    echo "$scene: no sound device opened ($(grep -m1 -i "audio" "$work/out-$scene.txt"))"; failed=$((failed + 1))
    kill "$game_pid"; wait; game_pid=""; continue
  fi
  # This build names the thread; older ones are found by the sound library's loop on their stack.
  worker=$(grep -lx "Audio mixer" /proc/"$game_pid"/task/*/comm 2>/dev/null | head -1 | cut -d/ -f5)
  [ -n "$worker" ] || worker=$(gdb -p "$game_pid" -batch -ex "thread apply all bt" 2>/dev/null \
    | awk '/^Thread /{match($0, /LWP [0-9]+/); lwp=substr($0, RSTART+4, RLENGTH-4)} /ma_worker_thread/{print lwp; exit}')
  if [ -z "$worker" ]; then
    echo "$scene: no sound worker thread found"; failed=$((failed + 1))
    kill "$game_pid"; wait; game_pid=""; continue
  fi
  before=$(ticks_of "$game_pid" "$worker")
  sleep "$seconds"
  after=$(ticks_of "$game_pid" "$worker")
  kill "$game_pid"; wait; game_pid=""
  used=$(( after - before ))
  cpu=$(echo "scale=2; $used / $hz" | bc)
  share=$(echo "scale=2; 100 * $used / ($hz * $seconds)" | bc)
  verdict=held
  [ "$(echo "$share < 2" | bc)" = 1 ] || { verdict="over 2 % of a core"; failed=$((failed + 1)); }
  printf '%-10s %8s %10s %8s  %s\n' "$scene" "$seconds" "$cpu" "$share" "$verdict"
done
echo "cases failed: $failed"
[ "$failed" -eq 0 ]
