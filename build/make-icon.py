#!/usr/bin/env python3
"""Draws the game's icon (an orange ball flying into a white goal on night blue) as PNG, ICO and ICNS.

Run once when the icon changes; the files it writes are kept in the repository:
    python3 build/make-icon.py src/TurboGoal.Desktop/Assets
"""
import math
import struct
import sys
import zlib

NIGHT = (14, 22, 48)
NIGHT_EDGE = (30, 52, 110)
ORANGE = (255, 136, 32)
ORANGE_DARK = (200, 84, 10)
WHITE = (240, 244, 255)


def clamp(v, lo=0.0, hi=1.0):
    return max(lo, min(hi, v))


def cover(distance):
    """Antialiased coverage of a shape from its signed distance in pixels (inside < 0)."""
    return clamp(0.5 - distance)


def rounded_box(x, y, cx, cy, hw, hh, r):
    qx = abs(x - cx) - hw + r
    qy = abs(y - cy) - hh + r
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r


def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(3))


def pixel(x, y, s):
    k = s / 256.0
    px, py = x / k, y / k
    # Plate: a rounded square with a lighter rim.
    plate = rounded_box(px, py, 128, 128, 124, 124, 48)
    alpha = cover(plate * k)
    colour = mix(NIGHT_EDGE, NIGHT, clamp(-plate / 10))
    # Goal: a white frame (posts and crossbar) with a faint net.
    outer = rounded_box(px, py, 150, 150, 82, 56, 8)
    inner = rounded_box(px, py, 150, 158, 70, 52, 2)
    frame = max(outer, -inner)
    if inner < 0 and (int(px) % 14 == 0 or int(py) % 14 == 0):
        colour = mix(colour, WHITE, 0.18)
    colour = mix(colour, WHITE, cover(frame * k))
    # Ball: orange, shaded towards the lower right, with a bright cap and two seams.
    bx, by, br = 96, 104, 56
    d = math.hypot(px - bx, py - by) - br
    if d < 1:
        shade = clamp(((px - bx) + (py - by)) / (2 * br) * 0.5 + 0.5)
        ball = mix(ORANGE, ORANGE_DARK, shade * 0.8)
        seam = min(abs(math.hypot(px - (bx - 70), py - by) - 84), abs(math.hypot(px - bx, py - (by + 72)) - 88))
        ball = mix(ball, NIGHT, cover((seam - 2.0) * k) * 0.3)
        cap = math.hypot(px - (bx - 20), py - (by - 22)) - 14
        ball = mix(ball, WHITE, cover(cap * k) * 0.7)
        colour = mix(colour, ball, cover(d * k))
    # Speed streaks behind the ball.
    for i, (sy, length) in enumerate(((78, 44), (104, 60), (130, 40))):
        streak = rounded_box(px, py, 30 - length / 2 + 10, sy, length / 2, 4, 4)
        if px < bx - br + 6:
            colour = mix(colour, ORANGE, cover(streak * k) * 0.8)
    return tuple(int(round(c)) for c in colour) + (int(round(alpha * 255)),)


def png(size):
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x + 0.5, y + 0.5, size)) for x in range(size)) for y in range(size))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")


def ico(images):
    """An ICO holding PNG images (read by every current Windows)."""
    head = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, data = b"", b""
    for size, blob in images:
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(blob), offset + len(data))
        data += blob
    return head + entries + data


def icns(images):
    """An ICNS (the macOS bundle's icon) holding PNG images: ic07 128, ic08 256, ic09 512 pixels."""
    kinds = {128: b"ic07", 256: b"ic08", 512: b"ic09"}
    body = b"".join(kinds[size] + struct.pack(">I", 8 + len(blob)) + blob for size, blob in images)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    folder = sys.argv[1] if len(sys.argv) > 1 else "."
    big = png(256)
    with open(f"{folder}/turbogoal.png", "wb") as f:
        f.write(big)
    with open(f"{folder}/turbogoal.ico", "wb") as f:
        f.write(ico([(256, big), (48, png(48)), (32, png(32)), (16, png(16))]))
    with open(f"{folder}/turbogoal.icns", "wb") as f:
        f.write(icns([(128, png(128)), (256, big), (512, png(512))]))


if __name__ == "__main__":
    main()
