#!/usr/bin/env bash
# Signals in the first moments of a run: starts the Release game, sends SIGTERM, SIGINT or SIGHUP DELAY ms
# after the start (0 to MAX_MS in steps of STEP_MS), headless and in a window on a virtual screen, and
# prints each run's exit code in a table (a row per mode and signal, a column per delay).
#
#   tools/early-signals.sh [MAX_MS=300] [STEP_MS=10]
#
# A run holds when it exits 0 and its log ends with the profile's closing line. The runtime's own start, before
# the game's first line, cannot take a signal: a run ended there by the signal's default leaves no log at all,
# and is counted apart as "before the game ran". Any other end is a failure. The game is started with the
# three signals at their default handling, as from a terminal, whatever this script inherited. Exits 0 only
# when no run failed.
set -uo pipefail
# Without job control a script starts its background jobs with SIGINT ignored, and a signal sent before env has
# reset it would be lost in the script's own fork.
set -m
cd "$(dirname "$0")/.."

max_ms=${1:-300}
step_ms=${2:-10}
[[ "$max_ms" =~ ^[0-9]+$ && "$step_ms" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [MAX_MS] [STEP_MS] (whole numbers, the step above 0)" >&2; exit 2; }
command -v Xvfb >/dev/null || { echo "Xvfb is missing (apt-get install xvfb)" >&2; exit 2; }

dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
display=":$(head -n 1 "$work/display")"

held=0 before=0 failed=0
printf '%-18s' "delay (ms)"
for ((ms = 0; ms <= max_ms; ms += step_ms)); do printf ' %4d' "$ms"; done
echo
for mode in headless window; do
  for signal in TERM INT HUP; do
    printf '%-18s' "$mode SIG$signal"
    for ((ms = 0; ms <= max_ms; ms += step_ms)); do
      data="$work/profile"
      rm -rf "$data" && mkdir "$data"
      if [ "$mode" = headless ]; then
        env --default-signal=TERM,INT,HUP "$exe" --headless --data-dir "$data" >"$work/out" 2>&1 &
      else
        DISPLAY=$display env --default-signal=TERM,INT,HUP "$exe" --data-dir "$data" >"$work/out" 2>&1 &
      fi
      pid=$!
      sleep "$(printf '%d.%03d' $((ms / 1000)) $((ms % 1000)))"
      kill -s "$signal" "$pid" 2>/dev/null
      # A run that takes no notice is ended after half a minute and counted as hung.
      # (The shell reports a job ended by SIGHUP while it waits; that is the case counted, not news.)
      { for _ in $(seq 300); do kill -0 "$pid" || break; sleep 0.1; done; } 2>/dev/null
      if kill -0 "$pid" 2>/dev/null; then
        kill -KILL "$pid"
        wait "$pid" 2>/dev/null
        code=hung
      else
        wait "$pid" 2>/dev/null
        code=$?
      fi

      log="$data/cashroute.log"
      if [ "$code" = 0 ] && [ -e "$log" ] && tail -n 1 "$log" | grep -q "Closed the profile in "; then
        held=$((held + 1))
        printf ' %4s' 0
      elif [ "$code" = "$((128 + $(kill -l "$signal")))" ] && [ ! -e "$log" ]; then
        before=$((before + 1))
        printf ' %4s' "$code"
      else
        failed=$((failed + 1))
        printf ' %4s' "$code!"
      fi
    done
    echo
  done
done

echo "held: $held; ended by the signal before the game ran: $before; failed (marked !): $failed"
[ "$failed" = 0 ]
