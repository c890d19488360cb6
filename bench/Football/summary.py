#!/usr/bin/env python3
"""Summarises the football table's report lines (one file per match) against the play goals."""
import json, os, sys
from collections import defaultdict

out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/football-table"
rows = defaultdict(list)
missing = defaultdict(int)
for name in sorted(os.listdir(out)):
    if not name.endswith(".json"):
        continue
    row, size, level, seed = name[:-5].split("-")
    text = open(os.path.join(out, name)).read().strip()
    key = (row, size, level)
    if not text:
        missing[key] += 1
        continue
    rows[key].append(json.loads(text))

order = {"Easy": 0, "Medium": 1, "Hard": 2}
goal = {"Easy": lambda w: w >= 70, "Medium": lambda w: 35 <= w <= 65, "Hard": lambda w: w <= 30}
print("| row | n | win % | goals/match (blue-orange) | kickoff goals / kickoffs | scripted / computer goals | still ball > 6 s (max) | own goal > 5 s (max) | aerial min/mean | ballOnScreen min |")
print("|---|---|---|---|---|---|---|---|---|---|")
for key in sorted(rows, key=lambda k: (k[0] != "pilot", k[1], order.get(k[2], 9))):
    row, size, level = key
    rs = rows[key]
    n = len(rs)
    wins = sum(1 for r in rs if r.get("score1", 0) > r.get("score2", 0))
    blue = sum(r.get("blueGoals", 0) for r in rs)
    orange = sum(r.get("orangeGoals", 0) for r in rs)
    ko = sum(r.get("kickoffs", 0) for r in rs)
    kog = sum(r.get("kickoffGoals", 0) for r in rs)
    shot = sum(r.get("scriptedShotGoals", 0) for r in rs)
    still = [r.get("longestStillBallSeconds", 0) for r in rs]
    own = [r.get("longestOwnGoalSeconds", 0) for r in rs]
    aer = [r.get("aerialTouches", 0) for r in rs]
    screen = [r.get("ballOnScreenShare", 0) for r in rs]
    win = 100 * wins / max(n, 1)
    mark = "" if row != "pilot" else (" ok" if goal[level](win) else " X")
    # With the computer on both sides every goal is a computer side's; with the pilot, only orange's.
    computer = orange if row == "pilot" else blue + orange
    label = f"{row} {size}v{size} {level}"
    if missing[key]:
        label += f" ({missing[key]} no report)"
    print(f"| {label} | {n} | {win:.0f}{mark} | {(blue + orange) / n:.1f} ({blue / n:.1f}-{orange / n:.1f}) "
          f"| {kog}/{ko} = {100 * kog / max(ko, 1):.0f} % | {shot}/{computer} | {sum(s > 6 for s in still)} ({max(still):.1f}) "
          f"| {sum(o > 5 for o in own)} ({max(own):.1f}) | {min(aer)}/{sum(aer) / n:.1f} | {min(screen):.3f} |")
    if row == "balance":
        diff = 100 * (blue - orange) / max(min(blue, orange), 1)
        print(f"|  | | | blue {blue} vs orange {orange}: {diff:+.0f} % | | | | | | |")
