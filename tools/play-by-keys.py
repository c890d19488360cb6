#!/usr/bin/env python3
"""Plays one match of TurboGoal in a real window by key presses only, as a new player would.

It walks the menu from the privacy question through PLAY, Casual and the team size, then drives
from what the screen shows: it finds the ball by its colour in a small grab of the window, steers
to put the ball in front of the car, holds W, boosts when the ball is far and straight ahead, jumps
for a ball high and close, switches to the ball camera with C for a while and back, and skips
each replay with Space. After the result screen it goes back to the main menu. It saves a
screenshot at every step in the shots folder and prints what it saw, one line a second.

Needs xdotool and ImageMagick's import; the game must already be running on the display, on its
first screen (a fresh preferences file). Standard library only.

    DISPLAY=:99 tools/play-by-keys.py --shots /tmp/shots [--team 1|2|3] [--name Watcher]
    tools/play-by-keys.py --probe shot.png      # print where it sees the ball in a screenshot
"""
import argparse
import os
import subprocess
import sys
import time

GRAB_WIDTH = 192


def run(*args):
    return subprocess.run(args, capture_output=True, check=False)


def parse_ppm(data):
    """Width, height and the RGB bytes of a binary PPM."""
    fields, i = [], 0
    while len(fields) < 4:
        while data[i:i + 1].isspace():
            i += 1
        j = i
        while not data[j:j + 1].isspace():
            j += 1
        fields.append(data[i:j])
        i = j
    return int(fields[1]), int(fields[2]), data[i + 1:]


class Frame:
    """A small grab of the window: pixels addressed by their place as a share of width and height."""

    def __init__(self, width, height, pixels):
        self.w, self.h, self.px = width, height, pixels

    def at(self, fx, fy):
        x = min(self.w - 1, max(0, int(fx * self.w)))
        y = min(self.h - 1, max(0, int(fy * self.h)))
        o = (y * self.w + x) * 3
        return self.px[o], self.px[o + 1], self.px[o + 2]

    def share(self, test, x0, y0, x1, y1):
        """The share of pixels in the box (shares of the frame) that pass the colour test."""
        n = hit = 0
        for y in range(int(y0 * self.h), int(y1 * self.h)):
            for x in range(int(x0 * self.w), int(x1 * self.w)):
                o = (y * self.w + x) * 3
                n += 1
                hit += test(self.px[o], self.px[o + 1], self.px[o + 2])
        return hit / max(n, 1)

    def ball(self):
        """Centre (shares of the frame) and size (share of the frame's pixels) of the ball, or None.

        The ball is the one large pale blue-grey thing: lines and lights are white or yellow, the cars
        and the stands saturated. The scoreboard, the meters and the ad banner are left out."""
        n = sx = sy = 0
        for y in range(int(0.19 * self.h), int(0.89 * self.h)):
            fy = y / self.h
            for x in range(self.w):
                fx = x / self.w
                if fx > 0.69 and fy < 0.34:
                    continue
                o = (y * self.w + x) * 3
                r, g, b = self.px[o], self.px[o + 1], self.px[o + 2]
                if r > 130 and g > 140 and b > 190 and 12 <= b - r <= 80 and b - g >= 5:
                    n += 1
                    sx += fx
                    sy += fy
        if n < 3:
            return None
        return sx / n, sy / n, n / (self.w * self.h)


def is_blue(r, g, b):
    return b > 200 and r < 90 and 90 < g < 170


def is_orange(r, g, b):
    return r > 210 and 100 < g < 170 and b < 90


class Window:
    def __init__(self, name):
        self.id = None
        for _ in range(60):
            out = run('xdotool', 'search', '--name', name).stdout.split()
            if out:
                self.id = out[-1].decode()
                break
            time.sleep(1)
        if self.id is None:
            sys.exit(f'no window named {name}')
        run('xdotool', 'windowfocus', self.id)
        self.held = set()

    def grab(self, path=None):
        out = run('import', '-window', self.id, '-resize', f'{GRAB_WIDTH}x', '-depth', '8', 'ppm:-').stdout
        if path:
            run('import', '-window', self.id, path)
        return Frame(*parse_ppm(out)) if out else None

    def hold(self, keys):
        """Holds exactly these keys: presses the new ones, lets go of the others."""
        keys = set(keys)
        for k in self.held - keys:
            run('xdotool', 'keyup', k)
        for k in keys - self.held:
            run('xdotool', 'keydown', k)
        self.held = keys

    def tap(self, key, seconds=0.12):
        # The game polls held keys once a frame: a press shorter than a frame can be missed.
        run('xdotool', 'keydown', key)
        time.sleep(seconds)
        run('xdotool', 'keyup', key)
        time.sleep(0.25)

    def type(self, text):
        for c in text:
            self.tap(c, 0.06)


class Player:
    def __init__(self, window, shots, log):
        self.win, self.shots, self.log = window, shots, log
        self.step = 0

    def shot(self, what):
        self.step += 1
        path = os.path.join(self.shots, f'{self.step:02d}-{what}.png')
        self.win.grab(path)
        self.log(f'shot {path}')

    def menu_to_match(self, team, name):
        w = self.win
        time.sleep(4)
        self.shot('privacy')
        w.tap('Return')                        # Accept has the focus
        time.sleep(2)
        self.shot('name-panel')
        w.tap('Up')                            # to the name box
        w.tap('Return')
        w.type(name)
        w.tap('Return')
        w.tap('Down')                          # to Let's go
        self.shot('name-typed')
        w.tap('Return')
        time.sleep(1.5)
        self.shot('main-menu')
        w.tap('Return')                        # PLAY has the focus
        time.sleep(1.2)
        self.shot('mode')
        w.tap('Return')                        # Casual
        time.sleep(1.2)
        self.shot('team-size')
        for _ in range(team - 1):
            w.tap('Right')
        w.tap('Return')
        time.sleep(1.5)
        self.shot('search')

    def play_match(self, team):
        w = self.win
        start = time.time()
        last_ball = None
        last_seen = 0.0
        kickoff_shot = replay_shot = False
        skip_since = None
        board_gone_since = None
        camera_switched = camera_back = False
        next_play_shot = start + 30
        goals = replays = 0
        last_log = 0.0
        stuck_since = None
        prev_ball = None
        reverse_until = 0.0
        while True:
            now = time.time()
            f = w.grab()
            if f is None:
                w.hold([])
                self.log('window gone')
                return
            board = f.share(is_blue, 0.37, 0.08, 0.43, 0.16) > 0.3
            skip = f.share(is_orange, 0.82, 0.85, 0.94, 0.91) > 0.5
            ball = f.ball()
            if now - last_log > 1:
                last_log = now
                self.log(f't={now - start:6.1f} board={board} skip={skip} ball={tuple(round(v, 3) for v in ball) if ball else None} keys={sorted(w.held)}')

            if skip:
                # A goal: hands off, let the replay start, look at it, then skip it.
                w.hold([])
                board_gone_since = None
                if skip_since is None:
                    skip_since = now
                    goals += 1
                    self.shot(f'goal-{goals}')
                    replay_shot = False
                elif not replay_shot and now - skip_since > 7.0:
                    replay_shot = True
                    replays += 1
                    self.shot(f'replay-{replays}')
                    w.tap('space', 0.15)
                    self.shot(f'replay-{replays}-skipped')
                    time.sleep(0.6)
                    self.shot(f'replay-{replays}-after-skip')
                continue
            skip_since = None

            if not board:
                # No scoreboard: the joining panel, a banner over it, or the result screen.
                w.hold([])
                board_gone_since = board_gone_since or now
                if now - start > 170 and now - board_gone_since > 4:
                    self.shot('result')
                    return
                time.sleep(0.2)
                continue
            board_gone_since = None

            if not kickoff_shot and ball is not None and now - start > 9:
                kickoff_shot = True
                self.shot('kickoff')
            if now > next_play_shot:
                next_play_shot = now + 30
                self.shot(f'play-{int(now - start)}s')
            if not camera_switched and now - start > 60:
                camera_switched = True
                w.hold([])
                w.tap('c')
                time.sleep(0.5)
                self.shot('ball-camera')
            elif camera_switched and not camera_back and now - start > 80:
                camera_back = True
                w.hold([])
                w.tap('c')
                time.sleep(0.5)
                self.shot('car-camera-again')

            keys = ['w']
            if now < reverse_until:
                keys = ['s', 'a' if last_ball and last_ball[0] > 0.5 else 'd']
            elif ball is not None:
                bx, by, size = ball
                last_ball, last_seen = ball, now
                dx = bx - 0.5
                if dx < -0.06:
                    keys.append('a')
                elif dx > 0.06:
                    keys.append('d')
                if abs(dx) < 0.12 and size < 0.004:
                    keys.append('Shift_L')       # far and straight ahead
                if abs(dx) < 0.15 and size > 0.03 and by < 0.42:
                    keys.append('space')         # close and high: jump for it
                # The ball has not moved on screen for a while and is not close: perhaps stuck.
                if prev_ball and abs(prev_ball[0] - bx) < 0.01 and abs(prev_ball[1] - by) < 0.01 and size < 0.02:
                    stuck_since = stuck_since or now
                    if now - stuck_since > 3:
                        reverse_until = now + 1.2
                        stuck_since = None
                else:
                    stuck_since = None
                prev_ball = ball
            else:
                # Lost the ball: keep turning the way it went off.
                keys.append('a' if last_ball is None or last_ball[0] < 0.5 else 'd')
                if now - last_seen > 4:
                    reverse_until = now + 1.0
                    last_seen = now
            w.hold(keys)

    def back_to_menu(self):
        w = self.win
        time.sleep(3)
        f = w.grab()
        won = f is not None and f.share(is_orange, 0.40, 0.05, 0.60, 0.25) > 0.3
        self.log('result: ' + ('win' if won else 'loss'))
        if not won:
            w.tap('Right')                     # from Find Match to Main Menu
            self.shot('result-focus-main-menu')
        w.tap('Return')
        time.sleep(2.5)
        self.shot('after-result')
        for i in range(3):
            f = w.grab()
            # An ad or a reward screen may come first: Escape closes it, and is harmless on the menu.
            if f is not None and f.share(is_orange, 0.12, 0.38, 0.33, 0.47) > 0.5:
                break
            w.tap('Escape')
            time.sleep(1.5)
            self.shot(f'closing-{i + 1}')
        self.shot('main-menu-again')


def main():
    p = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    p.add_argument('--shots', default='shots')
    p.add_argument('--team', type=int, default=1, choices=[1, 2, 3])
    p.add_argument('--name', default='Watcher')
    p.add_argument('--window', default='^TurboGoal')
    p.add_argument('--probe', metavar='PNG')
    a = p.parse_args()
    if a.probe:
        out = run('convert', a.probe, '-resize', f'{GRAB_WIDTH}x', '-depth', '8', 'ppm:-').stdout
        f = Frame(*parse_ppm(out))
        print('ball', f.ball(), 'board', f.share(is_blue, 0.37, 0.08, 0.43, 0.16),
              'skip', f.share(is_orange, 0.82, 0.85, 0.94, 0.91))
        return
    os.makedirs(a.shots, exist_ok=True)
    t0 = time.time()

    def log(line):
        print(f'[{time.time() - t0:7.1f}] {line}', flush=True)

    player = Player(Window(a.window), a.shots, log)
    player.menu_to_match(a.team, a.name)
    player.play_match(a.team)
    player.back_to_menu()


if __name__ == '__main__':
    main()
