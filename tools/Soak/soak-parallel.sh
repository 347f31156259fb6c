#!/usr/bin/env bash
# Runs the monkey soak in several processes at once, one seed each, the frames split between them,
# and sums their reports. Usage: tools/Soak/soak-parallel.sh [FRAMES] [PROCESSES] [FIRST_SEED] [REPORT_DIR]
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-1000000}
processes=${2:-3}
first_seed=${3:-1}
reports=${4:-$(mktemp -d)}
mkdir -p "$reports"

dotnet build -c Release tools/Soak -v quiet -nologo >/dev/null
soak=tools/Soak/bin/Release/net10.0/CashRoute.Soak

pids=()
for ((i = 0; i < processes; i++)); do
  share=$((frames / processes + (i < frames % processes ? 1 : 0)))
  seed=$((first_seed + i))
  "$soak" --frames "$share" --seed "$seed" >"$reports/seed-$seed.txt" 2>&1 &
  pids+=($!)
done

status=0
for pid in "${pids[@]}"; do
  wait "$pid" || status=1
done

for report in "$reports"/seed-*.txt; do
  sed -n '/^Soak seed/,/^Memory:/p' "$report"
done
awk '/^Soak seed/ { frames += $4 } /^Errors:/ { errors += $2; exceptions += $4 }
     END { printf "In all: %d frames, %d errors, %d exceptions.\n", frames, errors, exceptions }' "$reports"/seed-*.txt
echo "Reports in $reports"
exit "$status"
