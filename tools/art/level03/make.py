"""Level 3's pictures: the street with its bus stop, the green bus, its coin box and the emperor.

Run from the repository root: python3 -m tools.art.level03.make [--out DIR]  (default assets/Level3/)

The SVG helpers come from level 2 (`level02/kit.py`) and the emperor from the cast. The bus faces right: its front, door and coin box are on the right.
"""
import random

from ..level02.kit import (OUTLINE, SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WALL, WALL_SHADE, CONFIRM,
                           COIN, COIN_SHADE, COIN_RIM, TRIM, document, rect, circle, path, line, ink, linear, shadow,
                           light, dark, mix, rounded_polygon)
from ..cast import emperor
from ..cast.reactions import variants
from ..common.output import run, save

W, H = 540, 860
ROAD_TOP, ROAD_BOTTOM = 400, 640     # svg y; the bus rides with its wheels near y 605
CURB = 652
BUS_W, BUS_H = 340, 190
GLASS = "#bfe6ff"
ASPHALT = "#6f7480"


def street_svg():
    rnd = random.Random(3)
    defs = [linear("sky", [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("road", [(0, "#7d8290"), (1, ASPHALT)]),
            linear("walk", [(0, WALL), (1, WALL_SHADE)])]
    b = [rect(0, 0, W, 380, fill="url(#sky)")]
    # Clouds and a sun.
    b.append(circle(468, 70, 34, fill="#fff3b0", stroke="#ffe27a", stroke_width=6))
    for cx, cy, s in ((110, 80, 1.0), (330, 130, 0.8)):
        b.append(path(f"M{cx - 60 * s} {cy}Q{cx - 62 * s} {cy - 26 * s} {cx - 34 * s} {cy - 24 * s}"
                      f"Q{cx - 24 * s} {cy - 48 * s} {cx + 4 * s} {cy - 40 * s}Q{cx + 30 * s} {cy - 56 * s} {cx + 44 * s} {cy - 28 * s}"
                      f"Q{cx + 70 * s} {cy - 26 * s} {cx + 64 * s} {cy}Z", fill="#ffffff", fill_opacity=0.9))
    # Far town: pale blocks, then the school with its flag on the right.
    x = -10
    while x < W:
        w = rnd.randint(60, 100)
        h = rnd.randint(90, 170)
        c = mix("#a9c4dd", "#c9d8e6", rnd.random())
        b.append(rect(x, 380 - h, w, h, fill=c, stroke=dark(c, 0.15), stroke_width=2))
        for wy in range(380 - h + 14, 370, 26):
            for wx in range(x + 10, x + w - 14, 22):
                b.append(rect(wx, wy, 12, 14, rx=2, fill=light(c, 0.45)))
        x += w + rnd.randint(-6, 10)
    # The school: a warm building with a clock and a red flag (where the bus goes).
    sx, sy = 272, 228
    b.append(rect(sx, sy, 200, 152, fill="#f6c28b", stroke=dark("#f6c28b", 0.3), stroke_width=2))
    b.append(path(f"M{sx - 10} {sy}L{sx + 100} {sy - 42}L{sx + 210} {sy}Z", fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
    b.append(circle(sx + 100, sy - 12, 14, fill="#ffffff", stroke=dark("#f6c28b", 0.4), stroke_width=2))
    b.append(line(sx + 100, sy - 12, sx + 100, sy - 22, stroke=OUTLINE, stroke_width=2, stroke_linecap="round"))
    b.append(line(sx + 100, sy - 12, sx + 107, sy - 10, stroke=OUTLINE, stroke_width=2, stroke_linecap="round"))
    for wx in (sx + 16, sx + 58, sx + 124, sx + 166):
        for wy in (sy + 22, sy + 76):
            b.append(rect(wx, wy, 24, 30, rx=3, fill=GLASS, stroke=dark("#f6c28b", 0.35), stroke_width=2))
    b.append(rect(sx + 84, sy + 90, 32, 62, rx=4, fill="#c98b4f", stroke=dark("#c98b4f", 0.3), stroke_width=2))
    b.append(line(sx + 222, 380, sx + 222, sy - 56, stroke="#9aa7b5", stroke_width=4, stroke_linecap="round"))
    b.append(path(f"M{sx + 224} {sy - 56}Q{sx + 241} {sy - 62} {sx + 258} {sy - 52}L{sx + 258} {sy - 26}"
                  f"Q{sx + 241} {sy - 36} {sx + 224} {sy - 30}Z", fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
    # Trees and a hedge along the back pavement.
    for tx in (40, 150, 262):
        b.append(rect(tx - 6, 330, 12, 44, fill=TRUNK))
        b.append(circle(tx, 320, 34, fill=TREE))
        b.append(circle(tx - 14, 308, 20, fill=GRASS, fill_opacity=0.8))
    b.append(rect(0, 362, W, 16, rx=8, fill=TREE))
    # Back pavement, road with its lanes, curb and the near pavement with tiles.
    b.append(rect(0, 378, W, ROAD_TOP - 378, fill="url(#walk)"))
    b.append(line(0, 378, W, 378, stroke=dark(WALL_SHADE, 0.2), stroke_width=2))
    b.append(rect(0, ROAD_TOP, W, ROAD_BOTTOM - ROAD_TOP, fill="url(#road)"))
    b.append(line(0, ROAD_TOP + 3, W, ROAD_TOP + 3, stroke="#ffffff", stroke_opacity=0.7, stroke_width=4))
    for dx in range(-10, W, 80):
        b.append(rect(dx, 514, 44, 8, rx=4, fill="#ffffff", fill_opacity=0.85))
    # The bus stop's box marking on the road: where the bus stops for him.
    b.append(path(f"M166 {ROAD_BOTTOM - 8}L166 548L512 548L512 {ROAD_BOTTOM - 8}", fill="none", stroke="#ffd54a",
                  stroke_width=5, stroke_linejoin="round", stroke_opacity=0.9))
    b.append(rect(0, ROAD_BOTTOM, W, CURB - ROAD_BOTTOM, fill="#b9b2a6"))
    b.append(rect(0, CURB, W, H - CURB, fill="url(#walk)"))
    b.append(line(0, CURB, W, CURB, stroke=dark(WALL_SHADE, 0.25), stroke_width=3))
    for ty in range(CURB + 52, H, 52):
        b.append(line(0, ty, W, ty, stroke=dark(WALL_SHADE, 0.12), stroke_width=2))
    for row, ty in enumerate(range(CURB, H, 52)):
        for tx in range(-30 + (row % 2) * 45, W, 90):
            b.append(line(tx, ty, tx, ty + 52, stroke=dark(WALL_SHADE, 0.12), stroke_width=2))
    # A flower bed at the near left, so the pavement is not bare.
    b.append(rect(16, 770, 150, 60, rx=14, fill="#a86b38", stroke=OUTLINE, stroke_width=3))
    b.append(rect(24, 760, 134, 24, rx=12, fill=GRASS, stroke=OUTLINE, stroke_width=3))
    for fx in (40, 70, 100, 130):
        b.append(circle(fx, 758, 8, fill="#f48fb1", stroke=OUTLINE, stroke_width=2))
        b.append(circle(fx, 758, 3, fill=COIN))
    return document(W, H, b, defs)


def bus_svg():
    """The green city bus, 340 x 190, facing right; door at x 262-306, wheels at x 78 and 224."""
    w, h = BUS_W, BUS_H
    body_c = CONFIRM
    o = ink(4)
    b = [shadow(w / 2, h - 8, 156, 10)]
    body = rounded_polygon([(8, 24), (318, 24), (334, 60), (334, 160), (8, 160)], 16)
    b.append(path(body, fill=body_c))
    b.append(rect(8, 120, 326, 40, fill=dark(body_c, 0.15)))
    b.append(rect(8, 112, 326, 10, fill="#ffffff"))
    b.append(path(body, fill="none", **o))
    # Roof and destination sign with a little schoolhouse on it.
    b.append(rect(30, 12, 250, 14, rx=6, fill=light(body_c, 0.25), **ink(3)))
    b.append(rect(214, 30, 72, 20, rx=4, fill="#2b2b2b", **ink(3)))
    b.append(path("M240 46L240 38L250 33L260 38L260 46Z", fill="#ffd54a"))
    # Windows.
    for wx in (22, 78, 134, 190):
        b.append(rect(wx, 56, 48, 48, rx=8, fill=GLASS, **ink(3)))
        b.append(path(f"M{wx + 8} {94}L{wx + 30} {64}", stroke="#ffffff", stroke_width=4, stroke_linecap="round",
                      stroke_opacity=0.8))
    # Front door, two glass leaves.
    b.append(rect(262, 56, 44, 100, rx=6, fill=dark(body_c, 0.25), **ink(3)))
    b.append(rect(266, 60, 17, 92, rx=4, fill=GLASS))
    b.append(rect(285, 60, 17, 92, rx=4, fill=GLASS))
    b.append(line(284, 58, 284, 154, stroke=OUTLINE, stroke_width=3))
    # Windscreen, light and bumper.
    b.append(path("M312 56L322 56Q330 58 332 72L332 104L312 104Z", fill=GLASS, **ink(3)))
    b.append(circle(326, 136, 7, fill="#fff3b0", **ink(3)))
    b.append(rect(300, 160, 40, 10, rx=5, fill="#9aa7b5", **ink(3)))
    b.append(rect(2, 160, 36, 10, rx=5, fill="#9aa7b5", **ink(3)))
    # Wheels.
    for wx in (78, 224):
        b.append(circle(wx, 162, 24, fill="#2b2b2b", **o))
        b.append(circle(wx, 162, 10, fill="#c9d2dc", **ink(3)))
    return document(w, h, b)


def coinbox_svg():
    """The fare box beside the door (40 x 52): gold with a dark coin slot and a coin over it."""
    w, h = 40, 52
    b = [rect(3, 10, 34, 39, rx=6, fill=COIN_SHADE, **ink(3)),
         rect(3, 10, 34, 12, rx=6, fill=COIN, **ink(3)),
         rect(11, 14, 18, 5, rx=2.5, fill=OUTLINE),
         circle(20, 34, 8, fill=COIN, stroke=COIN_RIM, stroke_width=3),
         rect(17, 31, 6, 6, fill=COIN_RIM),
         path("M20 2L20 9M15 5L20 10L25 5", fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round",
              stroke_linejoin="round")]
    return document(w, h, b)


def stop_sign_svg():
    """The bus stop sign (70 x 260): a pole with a round plate showing a bus."""
    w, h = 70, 260
    b = [shadow(35, 250, 26, 7),
         rect(30, 60, 10, 190, rx=4, fill="#9aa7b5", **ink(3)),
         rect(22, 240, 26, 12, rx=4, fill="#6f7480", **ink(3)),
         circle(35, 36, 32, fill="#3d8fd6", **ink(4)),
         circle(35, 36, 24, fill="#ffffff"),
         rect(20, 26, 30, 18, rx=4, fill=CONFIRM, **ink(2.5)),
         rect(24, 29, 8, 7, rx=1.5, fill=GLASS),
         rect(35, 29, 8, 7, rx=1.5, fill=GLASS),
         circle(26, 45, 3.5, fill=OUTLINE), circle(44, 45, 3.5, fill=OUTLINE)]
    return document(w, h, b)


def emperor_svg(mood="worried", blink=False):
    """The emperor waiting at the stop (110 x 150), the same figure as level 2's at a smaller size."""
    return document(110, 150, [emperor(55, 144, 0.56, pose="stand", mood=mood, compact=True, blink=blink)])


def main(out):
    save(out, "street", street_svg())
    save(out, "bus", bus_svg())
    save(out, "coinbox", coinbox_svg())
    save(out, "stop", stop_sign_svg())
    save(out, "emperor", emperor_svg())
    for name, text in variants("emperor", emperor_svg, "worried"):
        save(out, name, text)


if __name__ == "__main__":
    run(main, "Level3", __doc__)
