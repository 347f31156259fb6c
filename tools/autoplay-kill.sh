#!/usr/bin/env bash
# An unattended play must leave the player's profile as it was, however it ends. Seeds a player's profile
# (a run of the Release game, then open levels, coins and records written with sqlite3), plays each level to
# its end once to time it, then KILLS times starts `--headless --autoplay N` on that profile with a random N
# and kills it with SIGKILL: half the kills at a random moment of the run, half aimed at the moment the win
# is recorded (as soon as the run prints it). After every run the profile's files are compared byte for byte,
# and its rows through sqlite3, with what they were before it; at the end, with what was seeded.
#
#   tools/autoplay-kill.sh [KILLS=1000]
#
# Needs sqlite3. Exits 0 only when no run changed a file or a row of the profile and every run said it saves
# nothing. Set CASHROUTE_KILL_KEEP=1 to keep the profile folder afterwards.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-1000}
[[ "$kills" =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [KILLS] (a whole number above 0)" >&2; exit 2; }
command -v sqlite3 >/dev/null || { echo "sqlite3 is needed to seed and read the profile (Debian package sqlite3)" >&2; exit 2; }

dotnet build -c Release src/CashRoute -v q -nologo >/dev/null || { echo "the Release build failed" >&2; exit 2; }
exe="$PWD/src/CashRoute/bin/Release/net10.0/CashRoute"
work="$(mktemp -d)"
profile="$work/profile"
db="$profile/settings.db"
mkdir "$profile"
[ "${CASHROUTE_KILL_KEEP:-0}" = 1 ] || trap 'rm -rf "$work"' EXIT

# A player's folder as the game leaves it (lock file, log, settings), then progress a win would move:
# level 6 the highest open, 1234 coins, a high score of 500 and a longest drive of 800 m (a float's bits).
"$exe" --headless --frames 0 --data-dir "$profile" >/dev/null 2>&1 || { echo "the seeding run failed" >&2; exit 2; }
sqlite3 "$db" "INSERT OR REPLACE INTO settings VALUES ('Key_unlockedLevels', 1, 6), ('key_coins', 1, 1234),
  ('key_highscore', 1, 500), ('key_maximumdistance', 2, 1145569280), ('hints_done', 1, 0)" || exit 2

# Read as it stands, so the check itself writes nothing beside the file.
rows() { sqlite3 "file:$db?immutable=1" "SELECT key, kind, value FROM settings ORDER BY key"; }
files() { (cd "$profile" && sha256sum -- * | sort); }
seeded_rows=$(rows)
seeded_files=$(files)
last_rows=$seeded_rows
last_files=$seeded_files

changed_rows=0 changed_files=0 unsaid=0 random_kills=0 aimed_kills=0 after_win=0 ended_first=0
started=$SECONDS

# One run checked: the profile as it was before the run, and the run's first line saying nothing is saved.
check() {
  local round=$1 level=$2 out=$3 now_rows now_files
  now_rows=$(rows)
  now_files=$(files)
  if [ "$now_rows" != "$last_rows" ]; then
    changed_rows=$((changed_rows + 1))
    echo "round $round (level $level): the rows changed:" >&2
    diff <(echo "$last_rows") <(echo "$now_rows") >&2
  fi
  if [ "$now_files" != "$last_files" ]; then
    changed_files=$((changed_files + 1))
    echo "round $round (level $level): the files changed:" >&2
    diff <(echo "$last_files") <(echo "$now_files") >&2
  fi
  last_rows=$now_rows
  last_files=$now_files
  if [ -s "$out" ] && ! grep -q '(autoplay: nothing is saved)\.$' "$out"; then
    unsaid=$((unsaid + 1))
    echo "round $round (level $level): the run did not say it saves nothing: $(head -n 1 "$out")" >&2
  fi
}

now_ms() { echo $(($(date +%s%N) / 1000000)); }

# Each level once to its end: its length sets the window of the random kills.
declare -a length_ms
for level in $(seq 1 10); do
  out="$work/full.out"
  begin=$(now_ms)
  "$exe" --headless --autoplay "$level" --data-dir "$profile" >"$out" 2>&1
  rc=$?
  length_ms[level]=$(($(now_ms) - begin))
  ((rc == 0)) || echo "level $level: the full run exited with $rc (not won)" >&2
  check "full" "$level" "$out"
done
echo "full runs: $(for l in $(seq 1 10); do printf '%s:%s ms ' "$l" "${length_ms[l]}"; done)" >&2

for ((round = 1; round <= kills; round++)); do
  level=$((RANDOM % 10 + 1))
  out="$work/run.out"
  "$exe" --headless --autoplay "$level" --data-dir "$profile" >"$out" 2>&1 &
  pid=$!
  if ((round % 2)); then
    random_kills=$((random_kills + 1))
    ms=$(((RANDOM * 32768 + RANDOM) % (length_ms[level] + 1)))
    sleep "$(printf '%d.%03d' $((ms / 1000)) $((ms % 1000)))"
  else
    aimed_kills=$((aimed_kills + 1))
    while kill -0 "$pid" 2>/dev/null && ! grep -q "^Autoplay: level $level Won" "$out"; do sleep 0.005; done
  fi
  if kill -KILL "$pid" 2>/dev/null; then
    wait "$pid" 2>/dev/null
  else
    wait "$pid" 2>/dev/null
    ended_first=$((ended_first + 1))
  fi
  grep -q "^Autoplay: level $level Won" "$out" && after_win=$((after_win + 1))
  check "$round" "$level" "$out"
  if ((round % 100 == 0)); then
    echo "$round kills, $((changed_rows + changed_files)) changes, $((SECONDS - started)) s" >&2
  fi
done

as_seeded=yes
[ "$last_rows" = "$seeded_rows" ] && [ "$last_files" = "$seeded_files" ] || as_seeded=no
echo "kills: $kills (at a random moment: $random_kills, aimed at the win: $aimed_kills; after the win was recorded: $after_win;" \
  "ended before the kill: $ended_first); runs that changed rows: $changed_rows; changed files: $changed_files;" \
  "did not say nothing is saved: $unsaid; profile as seeded at the end: $as_seeded; time: $((SECONDS - started)) s"
((changed_rows + changed_files + unsaid == 0)) && [ "$as_seeded" = yes ]
