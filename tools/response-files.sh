#!/usr/bin/env bash
# Arguments that name files to read arguments from: @/dev/zero, @/dev/urandom, @FIFO and @FILE (holding
# options). The game reads no arguments from files, so each must be refused at once with exit 1 and one line
# naming the argument, in little memory. Prints, per case, the exit code, the peak memory and the time.
#
#   tools/response-files.sh [SECONDS_ALLOWED=10]
#
# Runs the Release build (built first). Exits 0 only when every case exited 1 within the time, named its argument
# and stayed under 300 MB.
set -uo pipefail
cd "$(dirname "$0")/.."

allowed=${1:-10}
[[ "$allowed" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [SECONDS_ALLOWED] (a whole number above 0)" >&2; exit 2; }
dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkfifo "$work/fifo"
printf -- '--frames\n0\n' >"$work/options.rsp"

failed=0
printf '%-28s %5s %10s %8s  %s\n' case exit peak_MB seconds said
for target in /dev/zero /dev/urandom "$work/fifo" "$work/options.rsp"; do
  out="$work/out" stats="$work/stats"
  /usr/bin/time -f '%M %e' -o "$stats" timeout -s KILL "$allowed" "$exe" --headless --data-dir "$work/profile" "@$target" >"$out" 2>&1
  code=$?
  # time says "Command exited with non-zero status N" above its figures.
  read -r peak_kb seconds < <(tail -n 1 "$stats")
  said=$(head -n 1 "$out")
  printf '%-28s %5s %10s %8s  %s\n' "@${target/#$work/WORK}" "$code" "$((peak_kb / 1024))" "$seconds" "${said/$work/WORK}"
  if [ "$code" != 1 ] || [ "$said" != "Unrecognized command or argument '@$target'." ] || ((peak_kb > 300 * 1024)); then
    failed=$((failed + 1))
  fi
done

echo "cases failed: $failed"
[ "$failed" = 0 ]
