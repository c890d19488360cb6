#!/usr/bin/env bash
# Cold start against warm: the headless 3v3 match (Stadium Night, seed 1, 2+3 opponents, autopilot) in a
# fresh process of each download kind, beside the same match played again and again in one process, and
# a window's times to its first frame of that match. Interleaved rounds, each with the load beside it.
#
#   bench/TurboGoal.Bench/Match/cold-start.sh [rounds] [seconds]     # default 3 rounds of 200 s
#
# Builds into $OUT (default /tmp/turbogoal-cold): native (ahead of time, as the Linux download), r2r
# (precompiled .NET code, as the other downloads), the benchmarks as JIT and as native. The window
# figures need a display or xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../../.."
rounds=${1:-3}
seconds=${2:-200}
out=${OUT:-/tmp/turbogoal-cold}
rid=linux-x64
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "== building into $out"
dotnet publish src/TurboGoal.Desktop -c Release -r $rid --self-contained true -o "$out/native" >"$out/native.log" 2>&1
dotnet publish src/TurboGoal.Desktop -c Release -r $rid --self-contained true -p:NativeBuild=false -o "$out/r2r" >"$out/r2r.log" 2>&1
dotnet build bench/TurboGoal.Bench -c Release -o "$out/bench-jit" >"$out/bench-jit.log" 2>&1
dotnet publish bench/TurboGoal.Bench -c Release -r $rid -p:PublishAot=true -p:IlcInstructionSet=x86-64-v3 \
  -p:OptimizationPreference=Speed -p:TrimMode=partial -p:TreatWarningsAsErrors=false -p:NoWarn=IL3054 \
  "-p:CustomAfterMicrosoftCommonTargets=$PWD/bench/TurboGoal.Bench/Match/NativeBench.targets" \
  -o "$out/bench-native" >"$out/bench-native.log" 2>&1
[ -x "$out/native/TurboGoal" ] && file "$out/native/TurboGoal" | grep -q ELF || { echo "the native build failed; see $out/native.log" >&2; exit 1; }

prefs=$(mktemp -d)
trap 'rm -rf "$prefs"' EXIT
match=(--headless --autopilot --scene "Stadium Night" --seed 1 --pref Opponents=int:2 --pref Opponents2=int:3 --seconds "$seconds" --report)
field() { python3 -c "import sys,json; d=json.loads(sys.stdin.readline()); print(' '.join(str(d.get(k,'-')) for k in sys.argv[1:]))" "$@"; }
fresh() { "$out/$1/TurboGoal" "${match[@]}" --prefs "$prefs/$1.json" | field wallMs; }
warm() { "$@" warm-match 4 "$seconds" | awk '{print $(NF-1)}' | tr '\n' ' '; }
window() {
  local run=("$out/$1/TurboGoal" --scene "Stadium Night" --seconds 1 --report --prefs "$prefs/w$1.json")
  if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"); fi
  "${run[@]}" 2>/dev/null | field sceneLoadedMs windowOpenMs renderersReadyMs firstFrameMs
}
have_window=1
command -v xvfb-run >/dev/null || [ -n "${DISPLAY:-}" ] || have_window=0

for r in $(seq 1 "$rounds"); do
  echo "== round $r, load $(cut -d' ' -f1-3 /proc/loadavg)"
  echo "fresh headless match wallMs: native $(fresh native), r2r $(fresh r2r)"
  echo "one process, 4 matches (ms): native $(warm "$out/bench-native/TurboGoal.Bench"); jit $(warm dotnet "$out/bench-jit/TurboGoal.Bench.dll")"
  if [ $have_window = 1 ]; then
    echo "window ms since start (scene built, window open, renderers ready, first frame): native $(window native); r2r $(window r2r)"
  fi
done
