#!/usr/bin/env python3
"""Draws assets/art/map_cloud.png, the opening scene's cloud: puffs lit from above, large enough for its biggest use.

Needs only Python 3. The cloud is shown up to 820 px wide on the 720 px stage, so it is drawn at 1024 px.
"""
import math
import struct
import zlib
from pathlib import Path

SIZE = 1024
OUTPUT = Path(__file__).resolve().parents[2] / "assets" / "art" / "map_cloud.png"

# Puffs as (x, y, radius) in parts of the picture, blended into one surface so that no seam shows where two meet.
PUFFS = [(0.30, 0.56, 0.19), (0.50, 0.44, 0.25), (0.70, 0.54, 0.20), (0.38, 0.66, 0.17), (0.62, 0.66, 0.17),
         (0.18, 0.66, 0.13), (0.82, 0.66, 0.13), (0.50, 0.70, 0.15)]
LIGHT = (255, 255, 255)
SHADE = (200, 202, 230)
EDGE = 1.5 / SIZE
BLEND = 40.0
STEP = 2.0 / SIZE


def smooth(edge0, edge1, x):
    t = min(max((x - edge0) / (edge1 - edge0), 0.0), 1.0)
    return t * t * (3 - 2 * t)


def surface(u, v):
    """The height of the blended puffs; a soft maximum of spheres."""
    total = 0.0
    for cx, cy, r in PUFFS:
        inside = r * r - (u - cx) ** 2 - (v - cy) ** 2
        if inside > 0:
            total += math.exp(BLEND * math.sqrt(inside))
    return math.log(total) / BLEND if total > 0 else 0.0


def pixel(u, v):
    cover = 0.0
    for cx, cy, r in PUFFS:
        cover = max(cover, smooth(r + EDGE, r - EDGE, math.hypot(u - cx, v - cy)))
    if cover <= 0:
        return (0, 0, 0, 0)
    dx = (surface(u + STEP, v) - surface(u - STEP, v)) / (2 * STEP)
    dy = (surface(u, v + STEP) - surface(u, v - STEP)) / (2 * STEP)
    length = math.sqrt(dx * dx + dy * dy + 1)
    nx, ny, nz = -dx / length, -dy / length, 1 / length
    # Lit from above and a little from the left; the underside falls into a lavender shade.
    lit = max(0.0, -0.3 * nx - 0.55 * ny + 0.78 * nz)
    shade = min(1.0, 0.2 + 0.95 * lit) * (1 - 0.3 * smooth(0.62, 0.84, v))
    colour = [round(s + (l - s) * shade) for l, s in zip(LIGHT, SHADE)]
    return (*colour, round(255 * cover))


def main():
    rows = bytearray()
    for y in range(SIZE):
        rows.append(0)
        v = (y + 0.5) / SIZE
        for x in range(SIZE):
            rows.extend(pixel((x + 0.5) / SIZE, v))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")
    OUTPUT.write_bytes(png)


if __name__ == "__main__":
    main()
