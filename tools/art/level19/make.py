"""Level 19's pictures: a sunny park, the emperor posing with a V sign, the camera's frame round
him, the smiling sun the player drags into the picture, and the shutter button.

Run from the repository root: python3 -m tools.art.level19.make [--out DIR]  (default assets/Level19/)
The emperor comes from the cast; the park, the frame, the sun and the button are this level's.
"""
import math

from ..cast import emperor as cast_emperor, face, tree
from ..cast.reactions import variants
from ..common.output import run, save_drawing
from ..common.palette import (OUTLINE, SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WOOD, ACTION, WHITE, COIN, light, dark)
from ..common.svgkit import rect, circle, path, line, stroke, linear, radial, ink

W, H = 540, 860
HORIZON = 470


def park():
    defs = [linear("sky", 0, 0, 0, HORIZON, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("lawn", 0, HORIZON, 0, H, [(0, GRASS), (1, dark(GRASS, 0.12))])]
    b = [rect(0, 0, W, HORIZON + 10, fill="url(#sky)")]
    for cx, cy, s in ((90, 130, 1.0), (300, 70, 0.7), (200, 250, 0.8)):
        b.append(path(f"M{cx - 60 * s} {cy}Q{cx - 62 * s} {cy - 26 * s} {cx - 34 * s} {cy - 24 * s}"
                      f"Q{cx - 24 * s} {cy - 48 * s} {cx + 4 * s} {cy - 40 * s}Q{cx + 30 * s} {cy - 56 * s} "
                      f"{cx + 44 * s} {cy - 28 * s}Q{cx + 70 * s} {cy - 26 * s} {cx + 64 * s} {cy}Z",
                      fill=WHITE, fill_opacity=0.9))
    # Far hills and a row of trees.
    b.append(path(f"M0 {HORIZON - 40}Q120 {HORIZON - 110} 240 {HORIZON - 50}Q380 {HORIZON - 120} 540 {HORIZON - 60}"
                  f"L540 {HORIZON + 10}L0 {HORIZON + 10}Z", fill=light(TREE, 0.35)))
    for tx in range(20, W, 70):
        b.append(rect(tx - 5, HORIZON - 40, 10, 40, fill=TRUNK))
        b.append(circle(tx, HORIZON - 52, 28, fill=TREE, stroke=dark(TREE, 0.2), stroke_width=2))
    b.append(rect(0, HORIZON, W, H - HORIZON, fill="url(#lawn)"))
    # A path across the lawn, flowers, a bench.
    b.append(path(f"M200 {H}Q250 640 300 {HORIZON}L330 {HORIZON}Q300 640 360 {H}Z", fill="#e8d5a8",
                  stroke=dark("#e8d5a8", 0.15), stroke_width=2))
    for fx, fy in ((40, 560), (90, 690), (470, 600), (500, 760), (60, 800), (420, 700), (150, 620)):
        for k in range(5):
            a = k * 72
            b.append(circle(fx + 7 * math.cos(math.radians(a)), fy + 7 * math.sin(math.radians(a)), 5,
                            fill="#f48fb1"))
        b.append(circle(fx, fy, 4, fill=COIN))
    b.append(rect(400, 500, 120, 14, rx=5, fill=WOOD, stroke=OUTLINE, stroke_width=3))
    b.append(rect(400, 526, 120, 14, rx=5, fill=WOOD, stroke=OUTLINE, stroke_width=3))
    for lx in (410, 508):
        b.append(rect(lx, 538, 8, 30, fill=dark(WOOD, 0.3), stroke=OUTLINE, stroke_width=2))
    # A tripod's legs at the bottom edge: the camera we look through.
    b.append(stroke("M150 860L230 760M390 860L310 760M270 860L270 770", "#6f7480", 10))
    return W, H, b, defs


def emperor(mood="grin", blink=False):
    """The emperor posing for the photo, arms up, 210 x 300."""
    return 210, 300, [cast_emperor(105, 292, 1.05, pose="arms_up", mood=mood, blink=blink)], ()


def frame():
    """The camera's frame, 380 x 440: corner brackets, a dashed edge and the recording light."""
    w, h = 380, 440
    b = [rect(6, 6, w - 12, h - 12, rx=10, fill="none", stroke=WHITE, stroke_width=3, stroke_opacity=0.7,
              stroke_dasharray="14 10")]
    for x, y, sx, sy in ((6, 6, 1, 1), (w - 6, 6, -1, 1), (6, h - 6, 1, -1), (w - 6, h - 6, -1, -1)):
        d = f"M{x} {y + sy * 56}L{x} {y}L{x + sx * 56} {y}"
        b.append(path(d, fill="none", stroke=OUTLINE, stroke_width=12, stroke_linecap="round", stroke_linejoin="round"))
        b.append(path(d, fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round", stroke_linejoin="round"))
    b.append(circle(34, 34, 8, fill="#ff4d4d", stroke=WHITE, stroke_width=2))
    return w, h, b, ()


def sun():
    """The smiling sun, 130 x 130, rays round a face."""
    c = 65
    defs = [radial("glow", c, c, 40, [(0, "#fff6b8"), (1, "#ffd54a")])]
    b = [circle(c, c, 62, fill="#fff3b0", fill_opacity=0.35)]
    for k in range(12):
        a = math.radians(k * 30)
        x1, y1 = c + 46 * math.cos(a), c + 46 * math.sin(a)
        x2, y2 = c + 60 * math.cos(a), c + 60 * math.sin(a)
        b.append(line(x1, y1, x2, y2, stroke="#ffb300", stroke_width=8, stroke_linecap="round"))
    b.append(circle(c, c, 40, fill="url(#glow)", **ink(4)))
    b += face(c, c + 2, 0.9, "happy")
    return 130, 130, b, defs


def shutter():
    """The shutter button, 250 x 90: an orange key with a camera on its left."""
    w, h = 250, 90
    b = [rect(2, 6, w - 4, h - 8, rx=22, fill=dark(ACTION, 0.25)),
         rect(2, 2, w - 4, h - 10, rx=22, fill=ACTION, **ink(3)),
         rect(14, 8, w - 28, 22, rx=11, fill=light(ACTION, 0.35), fill_opacity=0.7)]
    b.append(rect(26, 26, 54, 38, rx=8, fill="#4b4f5a", **ink(3)))
    b.append(rect(38, 20, 18, 8, rx=3, fill="#4b4f5a", **ink(2.5)))
    b.append(circle(53, 45, 12, fill="#9ad0ff", **ink(3)))
    b.append(circle(49, 41, 3.5, fill=WHITE))
    return w, h, b, ()


def main(out):
    for name, fn in (("park", park), ("emperor", emperor), ("frame", frame), ("sun", sun), ("shutter", shutter),
                     *[(name, lambda d=d: d) for name, d in variants("emperor", emperor, "grin")]):
        w, h, body, defs = fn()
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level19", __doc__)
