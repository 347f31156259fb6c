#!/usr/bin/env bash
# Hostile data assets: starts the Release game in a window on a virtual screen with one of its asset files
# replaced by something that is not a small regular file (a named pipe, links to /dev/zero and /dev/urandom,
# a 300 MB file, a directory, a link loop), in a copy of the build folder so the repository's build is left
# alone. ZSettings.json is tried on the main menu, remote_config.json on the diagnostics screen. Each case
# prints its exit code, peak memory and time; it holds when the game exits 0 within the time limit, stays
# under MAX_MIB of memory, builds its scene without an error, logs one DataAssets line (ZSettings) or ends
# the diagnostics screen's check of the file (remote_config), and writes its screenshot.
#
#   tools/asset-attack.sh [BUILD_FOLDER] [MAX_MIB=600]
#
# BUILD_FOLDER defaults to src/CashRoute/bin/Release/net10.0 (built first); give an older build's copy to
# compare. Needs xvfb-run and /usr/bin/time. Exits 0 only when every case held.
set -uo pipefail
cd "$(dirname "$0")/.."

max_mib=${2:-600}
[[ "$max_mib" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [BUILD_FOLDER] [MAX_MIB]" >&2; exit 2; }
if [ -n "${1:-}" ]; then
  build="$1"
else
  dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
  build="$PWD/src/CashRoute/bin/Release/net10.0"
fi
[ -x "$build/CashRoute" ] || { echo "no CashRoute in $build" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
cp -r "$build" "$work/game"
game="$work/game"

place() { # kind path
  rm -rf "$2"
  case "$1" in
    fifo) mkfifo "$2" ;;
    dev-zero) ln -s /dev/zero "$2" ;;
    dev-urandom) ln -s /dev/urandom "$2" ;;
    300mb) head -c 314572800 /dev/zero | tr '\0' ' ' > "$2" ;;
    directory) mkdir "$2" ;;
    link-loop) ln -s "$2" "$2" ;;
  esac
}

failed=0
printf '%-18s %-12s %5s %9s %7s  %s\n' asset case exit peak_MiB seconds verdict
for asset in data/ZSettings.json config/remote_config.json; do
  file="$game/assets/$asset"
  cp "$file" "$work/shipped.json"
  scene=mainmenu
  [ "$asset" = config/remote_config.json ] && scene=diagnostics
  for kind in fifo dev-zero dev-urandom 300mb directory link-loop; do
    place "$kind" "$file"
    profile="$(mktemp -d -p "$work")"
    start=$(date +%s.%N)
    timeout -k 5 60 /usr/bin/time -v -o "$work/time.txt" xvfb-run -a -s "-screen 0 1280x720x24" \
      "$game/CashRoute" --data-dir "$profile" --scene "$scene" --frames 180 --screenshot "$work/shot.png" \
      > "$work/out.txt" 2>&1
    code=$?
    seconds=$(echo "$(date +%s.%N) - $start" | bc)
    # A run cut off by the time limit leaves no figure: its peak shows as 0.
    peak_kib=$(awk -F': ' '/Maximum resident/ {print $2}' "$work/time.txt" 2>/dev/null)
    peak=$(( ${peak_kib:-0} / 1024 ))
    problems=""
    [ "$code" -eq 0 ] || problems="$problems, exit $code"
    [ "$code" -ne 124 ] || problems="$problems (hung, killed after 60 s)"
    [ "$peak" -le "$max_mib" ] || problems="$problems, over ${max_mib} MiB"
    ! grep -q "Building scene" "$work/out.txt" || problems="$problems, scene build failed"
    if [ "$asset" = data/ZSettings.json ]; then
      lines=$(grep -c "DataAssets:" "$work/out.txt")
      [ "$lines" -eq 1 ] || problems="$problems, $lines DataAssets lines"
    else
      # The diagnostics screen's check of the file must end, in either outcome.
      grep -q "Firebase dependencies\|RemoteConfig configured" "$work/out.txt" || problems="$problems, the check never ended"
    fi
    [ -s "$work/shot.png" ] || problems="$problems, no screenshot"
    verdict=${problems#, }
    [ -n "$problems" ] && failed=$((failed + 1))
    printf '%-18s %-12s %5s %9s %7.2f  %s\n' "${asset#*/}" "$kind" "$code" "$peak" "$seconds" "${verdict:-held}"
    grep -h "DataAssets:\|RemoteConfig\|Fetch\|dependencies" "$work/out.txt" | head -2 | cut -c1-200 | sed 's/^/    /'
    rm -rf "$file"
  done
  cp "$work/shipped.json" "$file"
done
echo "cases failed: $failed"
[ "$failed" -eq 0 ]
