#!/usr/bin/env bash
# Crash safety of the profile: starts the Release game headless while it saves generation after generation
# (CASHROUTE_SAVE_BURST), kills it with SIGKILL at a random moment, then reopens the profile with a clean
# start that checks every key is from one generation, no newer than the kill allows and no older than the
# last one the game said was saved. Repeats KILLS times on one profile and prints the tally.
#
#   tools/profile-crash.sh [KILLS=1000] [WINDOW_MS=1500] [SAVES_PER_FRAME=20]
#
# A kill lands uniformly in the first WINDOW_MS of a run, so some fall in start-up (the profile being opened
# and its journal recovered) and most in the burst. Exits 0 only when nothing was lost or torn and every
# reopen started. Set CASHROUTE_CRASH_KEEP=1 to keep the profile folder afterwards.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-1000}
window_ms=${2:-1500}
per_frame=${3:-20}
for n in "$kills" "$window_ms" "$per_frame"; do
  [[ "$n" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [KILLS] [WINDOW_MS] [SAVES_PER_FRAME] (whole numbers above 0)" >&2; exit 2; }
done

dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
profile="$work/profile"
mkdir "$profile"
[ "${CASHROUTE_CRASH_KEEP:-0}" = 1 ] || trap 'rm -rf "$work"' EXIT

held=0          # the generation the last reopen found
lost=0 torn=0 failed_starts=0 ahead=0 early_exits=0 in_startup=0 mid_burst=0 noisy_reopens=0
started=$SECONDS

# The last generation the run printed in full; a line cut by the kill has no newline and does not count.
last_saved() {
  local out=$1
  if [ -s "$out" ] && [ "$(tail -c 1 "$out" | od -An -c | tr -d ' ')" != '\n' ]; then
    sed '$d' "$out"
  else
    cat "$out"
  fi | grep -E '^save-burst [0-9]+$' | tail -n 1 | cut -d' ' -f2
}

for ((round = 1; round <= kills; round++)); do
  run_out="$work/run.out"
  CASHROUTE_SAVE_BURST=$per_frame "$exe" --headless --data-dir "$profile" >"$run_out" 2>&1 &
  pid=$!
  ms=$((RANDOM % window_ms))
  sleep "$(printf '%d.%03d' $((ms / 1000)) $((ms % 1000)))"
  if kill -KILL "$pid" 2>/dev/null; then
    wait "$pid" 2>/dev/null
  else
    # It ended by itself before the kill: a start that failed.
    wait "$pid"
    echo "round $round: the burst run exited with $? before the kill" >&2
    early_exits=$((early_exits + 1))
  fi

  saved=$(last_saved "$run_out")
  saved=${saved:-$held}
  if ((saved > held)); then mid_burst=$((mid_burst + 1)); else in_startup=$((in_startup + 1)); fi

  # The reopen: a clean start that checks the profile and saves nothing (no frames).
  reopen_out="$work/reopen.out"
  CASHROUTE_SAVE_BURST=1 "$exe" --headless --frames 0 --data-dir "$profile" >"$reopen_out" 2>&1
  rc=$?
  found=$(sed -nE 's/^Save burst: the profile holds generation ([0-9]+), every key from it\.$/\1/p' "$reopen_out")
  if grep -q '^Save burst: the profile holds no generation yet\.$' "$reopen_out"; then found=0; fi
  if grep -q 'Save burst: the profile is torn' "$reopen_out"; then
    torn=$((torn + 1))
    echo "round $round: $(grep 'torn' "$reopen_out")" >&2
  elif [ "$rc" -ne 0 ] || [ -z "$found" ]; then
    failed_starts=$((failed_starts + 1))
    echo "round $round: the reopen exited with $rc: $(tr '\n' ' ' <"$reopen_out")" >&2
  elif ((found < saved)); then
    lost=$((lost + 1))
    echo "round $round: the game said generation $saved was saved, the reopen found $found" >&2
  elif ((found > saved + 1)); then
    # One generation may reach the disk before its line is printed; more cannot.
    ahead=$((ahead + 1))
    echo "round $round: the reopen found generation $found, past the last printed $saved" >&2
  fi
  if grep -qE '^\[(Warning|Error)\]' "$reopen_out"; then
    noisy_reopens=$((noisy_reopens + 1))
    echo "round $round: the reopen logged $(grep -E '^\[(Warning|Error)\]' "$reopen_out" | head -n 1)" >&2
  fi
  [ -n "$found" ] && held=$found

  if ((round % 100 == 0)); then
    echo "$round kills, generation $held, $((SECONDS - started)) s" >&2
  fi
done

moved_aside=$(find "$profile" -name '*.corrupt-*' | wc -l)
elapsed=$((SECONDS - started))
echo "kills: $kills (in start-up: $in_startup, mid-burst: $mid_burst); lost: $lost; torn: $torn; failed starts: $failed_starts;" \
  "early exits: $early_exits; ahead: $ahead; reopens with warnings: $noisy_reopens; files moved aside: $moved_aside;" \
  "last generation: $held; time: ${elapsed} s"
((lost + torn + failed_starts + early_exits + ahead + noisy_reopens + moved_aside == 0))
