"""Level 36's pictures: the end of the journey, the emperor home at his palace at dusk.

  bg    540 x 860  the palace gate and roofs under a dusk sky with fireworks, red lanterns lit,
                   a stone courtyard (the closing words are labels over the sky)
  cast  540 x 360  everyone he met on the way gathered to see him off: the stepmother, the coal
                   boss, Erha, Xiaocui, Uncle Wang, Teacher Zhen and the chief at the back, Xiaoli
                   and the emperor, arms up and happy, in front

Run from the repository root: python3 -m tools.art.level36.make [--out DIR]
"""
import math

from ..cast import (emperor, stepmother, coal_boss, erha, xiaoli, xiaocui, uncle_wang, teacher_zhen, chief)
from ..common.output import run, save_drawings
from ..common.palette import OUTLINE, TRIM, COIN, COIN_SHADE, HAT, light, dark, mix
from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow

W, H = 540, 860
ROOF = "#2f6f8f"
PILLAR = "#c0392b"


def firework(cx, cy, r, colour, n=12):
    parts = []
    for k in range(n):
        a = 2 * math.pi * k / n
        x1, y1 = cx + r * 0.3 * math.cos(a), cy + r * 0.3 * math.sin(a)
        x2, y2 = cx + r * math.cos(a), cy + r * math.sin(a)
        parts.append(line(x1, y1, x2, y2, stroke=colour, stroke_width=4, stroke_linecap="round"))
        parts.append(circle(x2, y2, 4, fill=light(colour, 0.4)))
    parts.append(circle(cx, cy, 5, fill="#ffffff"))
    return g(parts)


def lantern(x, y, s=1.0):
    return g([line(x, y - 30 * s, x, y - 18 * s, stroke=OUTLINE, stroke_width=3),
              ellipse(x, y, 20 * s, 24 * s, fill=TRIM, **ink(3)),
              ellipse(x, y, 9 * s, 24 * s, fill="none", stroke=dark(TRIM, 0.3), stroke_width=2),
              rect(x - 10 * s, y - 26 * s, 20 * s, 6 * s, fill=COIN, **ink(2)),
              rect(x - 10 * s, y + 20 * s, 20 * s, 6 * s, fill=COIN, **ink(2)),
              line(x, y + 26 * s, x, y + 40 * s, stroke=COIN, stroke_width=3),
              circle(x, y, 30 * s, fill="#ffd54a", fill_opacity=0.18)])


def roof(x0, x1, y, depth, colour=ROOF):
    mid = (x0 + x1) / 2
    return g([path(f"M{x0 - 30} {y + depth}Q{x0} {y + depth - 6} {x0 + 20} {y}L{x1 - 20} {y}Q{x1} {y + depth - 6} {x1 + 30} {y + depth}Z",
                   fill=colour, **ink(4)),
              path(f"M{x0 + 10} {y + depth * 0.5}H{x1 - 10}", fill="none", stroke=light(colour, 0.25), stroke_width=4),
              rect(mid - 30, y - 12, 60, 14, rx=4, fill=COIN, **ink(3))])


def bg():
    defs = [linear("dusk", 0, 0, 0, 560, [(0, "#2c3e75"), (0.55, "#8a5a9e"), (1, "#ff9a6a")]),
            linear("yard", 0, 560, 0, H, [(0, "#d8c3a5"), (1, "#b89c7c")]),
            radial("sunset", 270, 570, 360, [(0, "#ffd38a", 0.8), (1, "#ffd38a", 0)])]
    b = [rect(0, 0, W, 570, fill="url(#dusk)"), rect(0, 0, W, 570, fill="url(#sunset)")]
    for x, y in ((40, 40), (120, 90), (480, 60), (400, 30), (300, 120), (220, 30), (510, 150)):
        b.append(circle(x, y, 2.5, fill="#fff3b0"))
    b += [firework(80, 268, 50, "#ff6f91"), firework(460, 250, 56, COIN), firework(380, 320, 30, "#8fd3ff", 10)]
    # The palace: a wide hall with red pillars and a double roof, the gate in the middle.
    b.append(roof(40, 500, 330, 70, colour=dark(ROOF, 0.15)))
    b.append(rect(70, 396, 400, 200, fill="#e8c89a", **ink(4)))
    for x in (100, 170, 370, 440):
        b.append(rect(x - 10, 396, 20, 200, fill=PILLAR, **ink(3)))
    b.append(path("M210 596V500Q270 458 330 500V596Z", fill="#7a2a22", **ink(4)))
    b.append(line(270, 480, 270, 596, stroke=OUTLINE, stroke_width=3))
    for y in (530, 556, 582):
        for x in (236, 254, 286, 304):
            b.append(circle(x, y, 3.5, fill=COIN))
    b.append(roof(120, 420, 436, 30))
    # Courtyard stones and steps.
    b.append(rect(0, 570, W, H - 570, fill="url(#yard)"))
    b.append(rect(150, 596, 240, 14, fill="#cdb494", **ink(3)))
    b.append(rect(130, 610, 280, 14, fill="#c2a985", **ink(3)))
    for y in range(650, H, 60):
        b.append(line(0, y, W, y, stroke=dark("#b89c7c", 0.15), stroke_width=2))
        for x in range((y // 60) % 2 * 45, W, 90):
            b.append(line(x, y, x, y + 60, stroke=dark("#b89c7c", 0.15), stroke_width=2))
    # A red carpet from the gate to the viewer.
    b.append(path(f"M225 624L315 624L380 {H}L160 {H}Z", fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=3))
    b.append(path(f"M232 624L172 {H}M308 624L368 {H}", fill="none", stroke=COIN, stroke_width=4))
    for x, y in ((40, 490), (500, 490), (205, 470), (335, 470)):
        b.append(lantern(x, y, 0.9))
    return W, H, b, defs


def cast_pic():
    w, h = 540, 360
    back = 240
    front = 352
    # The back row stands in two groups either side of the emperor, so that his hat hides nobody's
    # face; the stepmother's handbag stays inside the picture's left edge.
    b = [stepmother(66, back, 0.62, pose="stand", mood="sweet"),
         coal_boss(136, back, 0.72, pose="wave", mood="grin"),
         chief(200, back - 6, 0.66, mood="happy"),
         teacher_zhen(344, back, 0.66, mood="happy", pointer=False),
         uncle_wang(410, back, 0.66, mood="happy"),
         xiaocui(476, back, 0.62, mood="happy"),
         erha(90, front, 0.72, pose="wave", mood="happy"),
         xiaoli(440, front, 0.84, mood="happy"),
         emperor(270, front, 1.1, pose="arms_up", mood="happy", compact=True)]
    return w, h, b, ()


def main(out_dir):
    save_drawings(out_dir, (("bg", bg), ("cast", cast_pic)))


if __name__ == "__main__":
    run(main, "Level36", __doc__)
