#!/usr/bin/env bash
# Signals in the first moments of a run: starts the Release game, sends SIGTERM, SIGINT or SIGHUP DELAY ms
# after the start (0 to MAX_MS in steps of STEP_MS), headless and in a window on a virtual screen, and
# tallies how each run ended. A run holds when it exits 0 and its log ends with the profile's closing line
# (or, stopped before the profile was opened, leaves no log at all).
#
#   tools/early-signals.sh [MAX_MS=300] [STEP_MS=10]
#
# The game is started with the three signals at their default handling, as from a terminal, whatever this
# script inherited. Exits 0 only when every run held.
set -uo pipefail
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

declare -A tally=()
failed=0
for mode in headless window; do
  for signal in TERM INT HUP; do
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
      for _ in $(seq 300); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
      if kill -0 "$pid" 2>/dev/null; then
        kill -KILL "$pid"
        wait "$pid" 2>/dev/null
        code=hung
      else
        wait "$pid"
        code=$?
      fi

      log="$data/cashroute.log"
      closed=yes
      if [ -e "$log" ] && ! tail -n 1 "$log" | grep -q "Closed the profile in "; then closed=no; fi
      key="$mode SIG$signal exit $code, closing line $closed"
      tally[$key]=$((${tally[$key]:-0} + 1))
      if [ "$code" != 0 ] || [ "$closed" != yes ]; then
        failed=$((failed + 1))
        echo "$mode SIG$signal at $ms ms: exit $code, closing line $closed" >&2
      fi
    done
  done
done

for key in "${!tally[@]}"; do printf '%5d  %s\n' "${tally[$key]}" "$key"; done | sort -k2
echo "runs that did not hold: $failed"
[ "$failed" = 0 ]
