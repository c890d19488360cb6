#!/bin/bash
# Frame rate of free play at each quality level under Xvfb, for one or more published builds side by
# side: runs are interleaved (build by build within each level, level by level within each round, the
# builds' order turned round every other round) so
# that a shared machine's load falls on every build alike. Prints fpsSteady, the processor time the
# game's process spent per frame (cpuMs: user and system time over all frames; loading costs about
# half a second of it) and the pass times of each run, then each build's figures and their ratio to
# the first build's. On a busy machine cpuMs moves far less than the frame rate: the rasterizer's
# threads wait for a core rather than burn one.
#
#   dotnet publish src/TurboGoal.Desktop -c Release -o /tmp/r/before   (then again for /tmp/r/after)
#   bench/Rendering/compare-levels.sh 3 "0 1 2" /tmp/r/before /tmp/r/after
#
# A build folder holding TurboGoal.Yardstick (published from bench/Rendering/TurboGoal.Yardstick) runs the
# yardstick instead: the same scene's meshes drawn bare, one DrawMesh each with the default shader.
# Put it first and every figure comes out as a ratio to bare drawing, e.g. a 3v3 match:
#
#   dotnet publish bench/Rendering/TurboGoal.Yardstick -c Release -o /tmp/r/yard
#   SCENE="Stadium Night" EXTRA="--pref Opponents=int:2 --pref Opponents2=int:2" \
#     bench/Rendering/compare-levels.sh 3 "0 1 2" /tmp/r/yard /tmp/r/after
#
# cpuMsSteady (processor time per steady frame, all threads, loading left out) is compared when both
# sides report it, cpuMs otherwise.
#
# W, H (window size, default 1280x720; every build is given it, on a screen a little larger, since
# the game fits a window without a size to four fifths of the screen and one as large as the screen
# to the screen less a title bar), SCENE (default "Free Play"), SECS (default 12) and EXTRA
# (more arguments, e.g. "--pref renderScale=int:0") can be set in the environment.
set -euo pipefail
runs=$1; levels=$2; shift 2
w=${W:-1280}; h=${H:-720}
out=$(mktemp /tmp/compare-levels.XXXXXX)
echo "load at start: $(uptime)" | tee "$out"
builds=("$@")
for i in $(seq "$runs"); do
# Every other round runs the builds the other way round: the first of a pair tends to come off better.
order=("${builds[@]}"); if (( i % 2 == 0 )); then order=(); for (( k=${#builds[@]}-1; k>=0; k-- )); do order+=("${builds[k]}"); done; fi
for q in $levels; do for build in "${order[@]}"; do
  prefs=$(mktemp -u /tmp/compare-prefs.XXXXXX.json)
  times=$(mktemp /tmp/compare-time.XXXXXX)
  # shellcheck disable=SC2086
  exe="$build/TurboGoal"; [[ -x "$build/TurboGoal.Desktop" ]] && exe="$build/TurboGoal.Desktop"
  [[ -x "$build/TurboGoal.Yardstick" ]] && exe="$build/TurboGoal.Yardstick"
  line=$(vblank_mode=0 xvfb-run -a -s "-screen 0 $((w + 64))x$((h + 64))x24" /usr/bin/time -f "%U %S" -o "$times" "$exe" --scene "${SCENE:-Free Play}" \
    --window-size "${w}x${h}" --autopilot --seconds "${SECS:-12}" --report --prefs "$prefs" --pref "quality=int:$q" --pref MaxFrameRate=int:0 ${EXTRA:-} 2>/dev/null | grep '^{' || true)
  cpu=$(tail -n 1 "$times")
  rm -f "$prefs" "$times"
  echo "$i q$q $build $(echo "$line" | CPU="$cpu" python3 -c "import json,os,sys; d=json.loads(sys.stdin.read() or '{}'); c=sum(map(float,os.environ['CPU'].split())); print(d.get('fpsSteady'), f\"cpuMs={round(1000*c/d['frames'],1) if d.get('frames') else None}\", *[f'{k}={d[k]}' for k in d if k.startswith(('cpuMs','ms','draws','triangles','renderScale','steadyAlloc'))])")" | tee -a "$out"
done; done; done
echo "load at end: $(uptime)" | tee -a "$out"
python3 - "$out" "$@" <<'PY'
import collections, sys
path, builds = sys.argv[1], sys.argv[2:]
fps, cpu, steady = collections.defaultdict(list), collections.defaultdict(list), collections.defaultdict(list)
for line in open(path):
    p = line.split()
    if len(p) > 4 and p[1].startswith('q') and p[3] != 'None':
        fps[(p[1], p[2])].append(float(p[3]))
        fields = dict(x.split('=', 1) for x in p[4:] if '=' in x)
        if fields.get('cpuMs', 'None') != 'None': cpu[(p[1], p[2])].append(float(fields['cpuMs']))
        if 'cpuMsSteady' in fields: steady[(p[1], p[2])].append(float(fields['cpuMsSteady']))
# The steady figure leaves loading out; use it only when every run has it.
if all(len(steady[k]) == len(fps[k]) for k in fps): cpu = steady
for q in sorted({k[0] for k in fps}):
    for b in builds:
        v, c = fps[(q, b)], cpu[(q, b)]
        print(q, b, 'fpsSteady', v, 'ratio', [round(x / y, 2) for x, y in zip(v, fps[(q, builds[0])])],
              'cpuMsSteady' if cpu is steady else 'cpuMs', c, 'speed-up', [round(y / x, 2) for x, y in zip(c, cpu[(q, builds[0])])])
PY
