#!/usr/bin/env bash
# Starts the game on profiles that cannot be kept and checks each start says so and goes on:
#   read-only   a profile folder of mode 555 holding progress (run as nobody when root, whom modes do not stop)
#   full-disk   the same profile on a small tmpfs filled to the last byte
#   mid-run     a profile on a tmpfs that fills while the game saves (headless save burst)
#   second      a second instance while another holds the profile's lock
#   lock-folder a folder where the lock file goes
#   fifo        settings.db is a named pipe
#   dev-zero    settings.db is a link to /dev/zero
# Each line gives the exit code, the wall time and the peak memory (/usr/bin/time -v).
#
#   tools/profile-cases.sh [SHOTS_DIR]
#
# With SHOTS_DIR (and xvfb-run), the read-only, full-disk and second-instance starts also save a screenshot
# of the main menu there. Needs root for the tmpfs cases. Exits 0 only when every case held.
set -uo pipefail
cd "$(dirname "$0")/.."

shots=${1:-}
dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
chmod 755 "$work"
mounts=()
cleanup() {
  for m in "${mounts[@]}"; do umount "$m" 2>/dev/null; done
  chmod -R u+w "$work" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

held=0 failed=0
# run NAME EXPECT_REGEX [as-nobody] -- game options: one headless start under /usr/bin/time, checked for the line.
run() {
  local name=$1 expect=$2 user=$3; shift 4
  local out="$work/$name.out" stats="$work/$name.time" prefix=()
  if [ "$user" = nobody ]; then prefix=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$work/home"); fi
  /usr/bin/time -v -o "$stats" timeout 60 "${prefix[@]}" "$exe" --headless --frames "${FRAMES:-30}" "$@" >"$out" 2>&1
  local code=$?
  local peak wall
  peak=$(awk -F': ' '/Maximum resident/ {printf "%.0f MB", $2/1024}' "$stats")
  wall=$(awk -F': ' '/Elapsed \(wall/ {print $2}' "$stats")
  if [ "$code" = 0 ] && grep -Ezq "$expect" "$out"; then
    held=$((held + 1)); echo "held   $name: exit $code, $wall, peak $peak"
  else
    failed=$((failed + 1)); echo "FAILED $name: exit $code, $wall, peak $peak; expected /$expect/ in:"; sed 's/^/    /' "$out" | head -20
  fi
}

# shot NAME [as-nobody] -- game options: the main menu in a window, saved as SHOTS_DIR/NAME.png.
shot() {
  local name=$1 user=$2; shift 3
  [ -n "$shots" ] && command -v xvfb-run >/dev/null || return 0
  local prefix=()
  if [ "$user" = nobody ]; then prefix=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$work/home"); fi
  mkdir -p "$shots" && chmod 777 "$shots"
  if [ "$user" = nobody ]; then
    # xvfb-run's authority file is root's alone; this server takes anyone on this machine.
    Xvfb :93 -screen 0 1280x720x24 -ac -nolisten tcp >/dev/null 2>&1 &
    local xvfb=$!
    sleep 1
    DISPLAY=:93 timeout 120 "${prefix[@]}" "$exe" --frames 90 --screenshot "$shots/$name.png" "$@" >/dev/null 2>&1 || echo "  (no screenshot for $name)"
    kill "$xvfb"; wait "$xvfb" 2>/dev/null
    return 0
  fi
  timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --frames 90 --screenshot "$shots/$name.png" "$@" >/dev/null 2>&1 \
    || echo "  (no screenshot for $name)"
}

# A profile with progress: coins 1234 and levels up to 6 open, written by the game's own store.
seed() {
  local dir=$1
  mkdir -p "$dir"
  "$exe" --headless --frames 2 --data-dir "$dir" >/dev/null 2>&1
  sqlite3 "$dir/settings.db" "INSERT INTO settings VALUES ('key_coins', 1, 1234), ('Key_unlockedLevels', 1, 6)
    ON CONFLICT (key) DO UPDATE SET value = excluded.value;"
  rm -f "$dir/cashroute.lock"
}

mkdir -p "$work/home" && chmod 777 "$work/home"
as=self
[ "$(id -u)" = 0 ] && as=nobody

# Read-only folder.
seed "$work/readonly"
chown -R 65534:65534 "$work/readonly" 2>/dev/null
chmod 555 "$work/readonly"
run read-only "read the [0-9]+ setting\(s\)" "$as" -- --data-dir "$work/readonly"
shot read-only "$as" -- --data-dir "$work/readonly"

if [ "$(id -u)" = 0 ]; then
  # Full disk at start: the profile on a 2 MB tmpfs, filled to the last byte.
  mkdir "$work/full" && mount -t tmpfs -o size=2m tmpfs "$work/full" && mounts+=("$work/full")
  seed "$work/full/profile"
  dd if=/dev/zero of="$work/full/filler" bs=4k 2>/dev/null
  run full-disk "read the [0-9]+ setting\(s\)" self -- --data-dir "$work/full/profile"
  shot full-disk self -- --data-dir "$work/full/profile"

  # Full disk mid-run: saves go through, then the disk fills while the game keeps saving every frame.
  mkdir "$work/filling" && mount -t tmpfs -o size=2m tmpfs "$work/filling" && mounts+=("$work/filling")
  seed "$work/filling/profile"
  # All but 200 kB taken: the first saves go through, then the journal's growth meets the end of the disk.
  free_kb=$(df --output=avail -k "$work/filling" | tail -n 1)
  dd if=/dev/zero of="$work/filling/filler" bs=4k count=$(( (free_kb - 200) / 4 )) 2>/dev/null
  CASHROUTE_SAVE_BURST=1 FRAMES=600 run mid-run "save-burst 1\b(.|\n)*saving to .* failed" self -- --data-dir "$work/filling/profile"
else
  failed=$((failed + 2)); echo "FAILED full-disk, mid-run: need root to mount a tmpfs"
fi

# A second instance while another holds the lock.
seed "$work/second"
exec 9>"$work/second/cashroute.lock"
flock 9
run second "in use by another CashRoute" self -- --data-dir "$work/second"
shot second self -- --data-dir "$work/second"
exec 9>&-

# A folder where the lock file goes.
seed "$work/lockdir"
mkdir "$work/lockdir/cashroute.lock"
run lock-folder "Cannot lock the profile.*temporary profile" self -- --data-dir "$work/lockdir"

# settings.db as a named pipe, and as a link to /dev/zero: refused at once, left as they are.
mkdir "$work/fifo" && mkfifo "$work/fifo/settings.db"
run fifo "is a named pipe, not a settings file" self -- --data-dir "$work/fifo"
[ -p "$work/fifo/settings.db" ] || { failed=$((failed + 1)); echo "FAILED fifo: the pipe was moved or replaced"; }
mkdir "$work/zero" && ln -s /dev/zero "$work/zero/settings.db"
run dev-zero "is a link to a character device" self -- --data-dir "$work/zero"
[ "$(readlink "$work/zero/settings.db")" = /dev/zero ] || { failed=$((failed + 1)); echo "FAILED dev-zero: the link was moved or replaced"; }

echo "$held held, $failed failed"
[ "$failed" = 0 ]
