#!/usr/bin/env python3
"""Draws the rare species' pictures, assets/art/rare_*.png, 128 px each like the other icons.

Needs only Python 3. Each rare species is a treasure beside an everyday one, so most are an everyday icon of assets/art
recoloured and dressed up (a glow, twinkles, a crown); the star fruit, which has no icon to start from, is drawn whole.
Run it again after changing a recipe; the pictures come out the same each time.
"""
import math
from pathlib import Path

from pictures import Picture, glow, paint, place, read, recolour, sparkle, write

SIZE = 128
ART = Path(__file__).resolve().parents[2] / "assets" / "art"


def between(low, high, value):
    return low <= value <= high


def smooth(edge0, edge1, x):
    t = min(max((x - edge0) / (edge1 - edge0), 0.0), 1.0)
    return t * t * (3 - 2 * t)


def mix(a, b, t):
    return [a[i] + (b[i] - a[i]) * t for i in range(len(a))]


def dressed(picture, placement, light, twinkles, extra=None):
    """An icon set on the canvas at (left, top, size), with whatever extra draws over it, a light behind and twinkles on top."""
    canvas = Picture(SIZE, SIZE)
    place(canvas, picture, *placement)
    if extra:
        extra(canvas)
    glow(canvas, *light)
    for twinkle in twinkles:
        sparkle(canvas, *twinkle)
    return canvas


def jade_sprout():
    """The seedling grown from sun and moonlight: leaves of translucent jade in a pale green light."""
    sprout = read(ART / "crop_seedling.png")
    recolour(sprout, lambda h, s, v, x, y: (0.43, s * 0.85, min(1.0, v * 1.08 + 0.06)) if between(0.12, 0.42, h) and s > 0.2 else (h, s, v))
    return dressed(sprout, (8, 10, 112), (64, 52, 60, (0.55, 1.0, 0.82), 0.7),
                   [(28, 30, 11, (0.85, 1.0, 0.92)), (102, 22, 8, (0.85, 1.0, 0.92)), (98, 74, 6)])


def star_outline(x, y, cx, cy, outer, inner, points=5):
    """Signed distance to a star of sharp corners: negative inside."""
    corners = []
    for i in range(points * 2):
        angle = math.pi * i / points - math.pi / 2
        radius = outer if i % 2 == 0 else inner
        corners.append((cx + radius * math.cos(angle), cy + radius * math.sin(angle)))
    distance, inside = float("inf"), False
    for i, (ax, ay) in enumerate(corners):
        bx, by = corners[(i + 1) % len(corners)]
        ex, ey = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey)))
        distance = min(distance, math.hypot(x - ax - ex * t, y - ay - ey * t))
        if (ay > y) != (by > y) and x < ax + (y - ay) * ex / ey:
            inside = not inside
    return -distance if inside else distance


def star_fruit():
    """A carambola seen end on, lit from the top left: five fat lobes with a ridge each, and a glow of its own at night."""
    canvas = Picture(SIZE, SIZE)
    cx, cy, outer, inner, round_by = 64.0, 68.0, 46.0, 27.0, 9.0

    # A leaf behind the fruit, to the top right.
    def leaf_distance(x, y):
        angle = math.radians(-35)
        u = (x - 77) * math.cos(angle) - (y - 22) * math.sin(angle)
        v = (x - 77) * math.sin(angle) + (y - 22) * math.cos(angle)
        return (u / 20) ** 2 + (v / 9) ** 2

    paint(canvas, lambda x, y: 1.0 if leaf_distance(x, y) < 1 else 0.0,
          lambda x, y: mix([0.55, 0.85, 0.25, 1.0], [0.25, 0.6, 0.15, 1.0], smooth(0.0, 1.0, leaf_distance(x, y))))

    def fruit(x, y):
        return star_outline(x, y, cx, cy, outer - round_by, inner - round_by * 0.4) - round_by

    def fruit_colour(x, y):
        depth = smooth(0.0, 26.0, -fruit(x, y))
        colour = mix([0.93, 0.62, 0.08, 1.0], [1.0, 0.9, 0.36, 1.0], depth)
        angle = math.atan2(y - cy, x - cx) + math.pi / 2
        radius = math.hypot(x - cx, y - cy)
        for i in range(10):
            off = (angle - math.pi * i / 5 + math.pi) % (2 * math.pi) - math.pi
            across = abs(off) * radius
            if across < 2.2 and radius > 8:
                # A ridge runs to each tip and a fold to each notch between them.
                amount = (1 - across / 2.2) * smooth(8, 18, radius)
                colour = mix(colour, [1.0, 0.98, 0.7, 1.0] if i % 2 == 0 else [0.85, 0.55, 0.05, 1.0], 0.5 * amount)
        shine = max(0.0, 1 - math.hypot(x - 46, y - 50) / 20)
        colour = mix(colour, [1.0, 1.0, 0.95, 1.0], 0.55 * shine * shine)
        shade = 1 - 0.22 * smooth(60, 112, y)
        return [colour[0] * shade, colour[1] * shade, colour[2] * shade, 1.0]

    paint(canvas, lambda x, y: 1.0 if fruit(x, y) < 0 else 0.0, fruit_colour)
    paint(canvas, lambda x, y: 1.0 if math.hypot(x - cx, y - cy) < 5 else 0.0, lambda x, y: [0.55, 0.36, 0.12, 1.0])
    glow(canvas, cx, cy, 63, (1.0, 0.93, 0.45), 0.75)
    sparkle(canvas, 22, 28, 10)
    sparkle(canvas, 108, 92, 8)
    sparkle(canvas, 30, 104, 6, (1.0, 0.97, 0.7))
    return canvas


def golden_chick():
    """The chick that hatched from a golden egg: its shell turned gold, with a gleam."""
    chick = read(ART / "animal_hatching_chick.png")
    recolour(chick, lambda h, s, v, x, y: (0.115, 0.72 + 0.25 * (1 - v), 0.45 + 0.55 * v) if s < 0.3 and v > 0.3 and y > 0.45 else (h, s, v))
    return dressed(chick, (6, 8, 116), (64, 70, 62, (1.0, 0.86, 0.35), 0.6), [(24, 70, 9), (104, 60, 7), (90, 110, 6, (1.0, 0.95, 0.7))])


def crown(canvas, left, top, width, angle):
    """A small gold crown with three points and a red jewel, drawn into its own picture and set on at an angle."""
    size = 64
    picture = Picture(size, size)
    outline = [(4, 56), (4, 18), (18, 36), (32, 8), (46, 36), (60, 18), (60, 56)]

    def inside(x, y):
        crossing = False
        for i, (ax, ay) in enumerate(outline):
            bx, by = outline[(i + 1) % len(outline)]
            if (ay > y) != (by > y) and x < ax + (y - ay) * (bx - ax) / (by - ay):
                crossing = not crossing
        return 1.0 if crossing else 0.0

    paint(picture, inside, lambda x, y: mix([1.0, 0.9, 0.4, 1.0], [0.85, 0.55, 0.05, 1.0], smooth(8, 56, y)))
    paint(picture, lambda x, y: 1.0 if 4 <= x <= 60 and 44 <= y <= 56 else 0.0, lambda x, y: [0.8, 0.5, 0.05, 1.0])
    paint(picture, lambda x, y: 1.0 if math.hypot(x - 32, y - 34) < 6 else 0.0,
          lambda x, y: mix([1.0, 0.55, 0.55, 1.0], [0.85, 0.1, 0.15, 1.0], smooth(0, 6, math.hypot(x - 30, y - 32))))
    for tip in ((4, 16), (32, 6), (60, 16)):
        paint(picture, lambda x, y, tip=tip: 1.0 if math.hypot(x - tip[0], y - tip[1]) < 4 else 0.0, lambda x, y: [1.0, 0.95, 0.6, 1.0])
    place(canvas, picture, left, top, width, angle)


def queen_bee():
    """The golden queen: the honeybee cast all in gold by the light of each pixel, with a crown on its head."""
    bee = read(ART / "animal_bee.png")
    dark, middle, light = (0.36, 0.17, 0.02), (0.96, 0.66, 0.1), (1.0, 0.96, 0.66)

    def gild(pixel):
        shade = 0.3 * pixel[0] + 0.59 * pixel[1] + 0.11 * pixel[2]
        low, high, t = (dark, middle, shade / 0.5) if shade < 0.5 else (middle, light, (shade - 0.5) / 0.5)
        pixel[:3] = mix(low, high, t)

    for pixel in bee.pixels:
        gild(pixel)
    return dressed(bee, (10, 16, 110), (64, 64, 62, (1.0, 0.85, 0.3), 0.55), [(112, 100, 8), (18, 104, 6)],
                   lambda canvas: crown(canvas, 16, 22, 36, -16))


def rainbow_koi():
    """The rainbow carp: the tropical fish with its colours run through the rainbow from head to tail."""
    fish = read(ART / "pond_tropical_fish.png")
    recolour(fish, lambda h, s, v, x, y: (0.95 - 0.8 * x, max(s, 0.65), v) if s > 0.25 else (h, s, v))
    return dressed(fish, (4, 4, 120), (64, 64, 62, (1.0, 0.9, 1.0), 0.5), [(20, 24, 9), (108, 104, 7)])


def water_gem():
    """The gem from the bottom of the pond: a jade-green stone with bubbles rising beside it."""
    gem = read(ART / "reward_gem.png")
    recolour(gem, lambda h, s, v, x, y: (0.43 + (h - 0.58) * 0.5, s * 0.9, min(1.0, v * 1.04)) if between(0.45, 0.75, h) else (h, s, v))

    def bubbles(canvas):
        for bx, by, radius in ((108, 38, 8), (100, 16, 5), (116, 60, 4)):
            paint(canvas, lambda x, y, c=(bx, by, radius): 1.0 if math.hypot(x - c[0], y - c[1]) < c[2] else 0.0,
                  lambda x, y, c=(bx, by, radius): [0.85, 0.97, 1.0, 0.35 + 0.55 * smooth(c[2] * 0.6, c[2], math.hypot(x - c[0], y - c[1]))])
            sparkle(canvas, bx - radius * 0.35, by - radius * 0.35, radius * 0.5)

    return dressed(gem, (8, 14, 106), (60, 66, 60, (0.55, 0.95, 0.95), 0.6), [(22, 30, 9)], bubbles)


RECIPES = {
    "rare_jade_sprout": jade_sprout,
    "rare_star_fruit": star_fruit,
    "rare_golden_chick": golden_chick,
    "rare_queen_bee": queen_bee,
    "rare_rainbow_koi": rainbow_koi,
    "rare_water_gem": water_gem,
}

if __name__ == "__main__":
    for name, recipe in RECIPES.items():
        write(recipe(), ART / f"{name}.png")
        print(f"wrote assets/art/{name}.png")
