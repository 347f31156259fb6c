#!/usr/bin/env bash
# Screenshots that cannot be written whole: a full disk (a small tmpfs, needs root), a folder that takes no new
# files (/proc) and a link to /dev/full at the name. Runs the Release game in a window on a virtual screen and
# prints each case's exit code, what it said and what was left at the path.
#
#   tools/screenshot-targets.sh
#
# Exits 0 only when the full disk and /proc runs exit 4 with "Screenshot could not be written" and leave no
# file, and the link is replaced by a whole PNG (exit 0).
set -uo pipefail
cd "$(dirname "$0")/.."
command -v xvfb-run >/dev/null || { echo "xvfb-run is missing (apt-get install xvfb)" >&2; exit 2; }
dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
mkdir "$work/disk" "$work/link"
mounted=no
trap '[ "$mounted" = yes ] && umount "$work/disk"; rm -rf "$work"' EXIT
mount -t tmpfs -o size=64k tmpfs "$work/disk" && mounted=yes
ln -s /dev/full "$work/link/x.png"

failed=0
shot() { # NAME PATH WANTED_EXIT
  rm -rf "$work/profile" && mkdir "$work/profile"
  xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$work/profile" --frames 10 --screenshot "$2" >"$work/out" 2>&1
  local code=$? said left
  said=$(grep -E "Screenshot (saved|could not)" "$work/out" | head -n 1)
  # What is left under the shot's name, or its partial beside it (.NAME.PID.partial).
  left=$(ls -A "$(dirname "$2")" | grep -F "$(basename "$2")" | tr '\n' ' ')
  [ -f "$2" ] && [ ! -L "$2" ] && left="$left($(file -b "$2" | cut -d, -f1-2))"
  printf '%-10s exit %s  %s  left: %s\n' "$1" "$code" "${said/$work/WORK}" "${left:-nothing}"
  [ "$code" = "$3" ] || failed=$((failed + 1))
  if [ "$3" = 4 ]; then
    [[ "$said" == *"could not be written"* ]] && [ -z "$left" ] || failed=$((failed + 1))
  else
    [ -f "$2" ] && [ ! -L "$2" ] && file -b "$2" | grep -q "PNG image data, 1280 x 720" || failed=$((failed + 1))
  fi
}

if [ "$mounted" = yes ]; then shot full-disk "$work/disk/x.png" 4; else echo "full-disk  skipped: could not mount a tmpfs (not root?)"; fi
shot proc /proc/cashroute-shot.png 4
shot link "$work/link/x.png" 0
echo "cases failed: $failed"
[ "$failed" = 0 ]
