#!/usr/bin/env bash
# The football table: headless matches on the player-like pilot (and, for balance, with the computer
# players driving both sides), one JSON report line per match, then a summary of each row.
# Usage: bench/Football/table.sh [seeds=30] [out=/tmp/football-table] [rows="pilot balance"] [jobs=4] [sizes="1 2 3"] [levels="Easy Medium Hard"]
# Run from the repo root after a Debug build.
set -u
seeds=${1:-30}
out=${2:-/tmp/football-table}
rows=${3:-"pilot balance"}
jobs=${4:-4}
sizes=${5:-"1 2 3"}
levels_all=${6:-"Easy Medium Hard"}
here=$(cd "$(dirname "$0")" && pwd)
exe=${EXE:-$(pwd)/src/TurboGoal.Desktop/bin/Debug/net10.0/TurboGoal}
[ -x "$exe" ] || { echo "build first: $exe not found" >&2; exit 1; }
mkdir -p "$out"
rm -f "$out"/*.json "$out"/*.log

list() {
  for row in $rows; do
    for size in $sizes; do
      if [ "$row" = pilot ]; then levels=$levels_all; else levels="Medium"; fi
      for level in $levels; do
        for seed in $(seq 1 "$seeds"); do echo "$row $size $level $seed"; done
      done
    done
  done
}

one() { # row size level seed
  local row=$1 size=$2 level=$3 seed=$4
  local dir; dir=$(mktemp -d)
  local flag=--autopilot; [ "$row" = balance ] && flag=--autopilot-ai
  "$exe" --scene "Stadium Night" --headless --seconds 900 --report $flag --seed "$seed" --prefs "$dir/prefs.json" \
    --pref Opponents=int:$((size - 1)) --pref Opponents2=int:$size --pref AiDifficulty=string:$level 2>"$out/$row-$size-$level-$seed.log" \
    | grep '^{' | tail -1 > "$out/$row-$size-$level-$seed.json"
  rm -rf "$dir"
}
export -f one
export exe out

echo "start $(date -u +%H:%M:%S) $(uptime)"
list | xargs -P "$jobs" -n 4 bash -c 'one "$@"' _
echo "end   $(date -u +%H:%M:%S) $(uptime)"
python3 "$here/summary.py" "$out"
