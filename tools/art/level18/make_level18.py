"""Level 18's pictures: the living room, Erha crying (body and crying head apart), Xiaoli laughing
at him, the emperor, and the emperor's head that the player drags onto Erha's shoulders.

Run: python3 tools/art/level18/make_level18.py  (writes assets/Level18/*.svg)
"""
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.append(os.path.join(HERE, ".."))
sys.path.insert(0, HERE)

from common.output import ASSETS, save_drawing  # noqa: E402
from common.palette import (OUTLINE, WALL, WALL_SHADE, WOOD, WOOD_DARK, SKY_TOP, SKY_LOW, GRASS, TREE,  # noqa: E402
                            TRIM, COIN, WHITE, light, dark, mix)
from common.svgkit import at, rect, circle, ellipse, path, line, stroke, linear, ink  # noqa: E402
import figures  # noqa: E402

OUT = os.path.join(ASSETS, "Level18")
W, H = 540, 860
FLOOR = 560   # svg y where the wall meets the floor


def room():
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, light(WALL, 0.2)), (1, WALL_SHADE)]),
            linear("floor", 0, FLOOR, 0, H, [(0, WOOD), (1, WOOD_DARK)]),
            linear("sky", 0, 110, 0, 330, [(0, SKY_TOP), (1, SKY_LOW)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # Wallpaper stripes and a picture rail.
    for x in range(0, W, 60):
        b.append(rect(x, 0, 26, FLOOR, fill=dark(WALL, 0.04)))
    b.append(rect(0, 96, W, 10, fill=WOOD, stroke=dark(WOOD, 0.3), stroke_width=2))
    # The window with a garden outside.
    b.append(rect(300, 120, 200, 220, rx=8, fill=WOOD, stroke=dark(WOOD, 0.35), stroke_width=3))
    b.append(rect(314, 134, 172, 192, fill="url(#sky)"))
    b.append(circle(450, 170, 20, fill="#fff3b0"))
    b.append(path("M314 290Q360 262 400 286Q440 262 486 282L486 326L314 326Z", fill=GRASS))
    b.append(circle(350, 280, 26, fill=TREE))
    b.append(rect(396, 134, 8, 192, fill=WOOD))
    b.append(rect(314, 226, 172, 8, fill=WOOD))
    for sx, flip in ((290, 1), (510, -1)):
        b.append(path(f"M{sx} 112Q{sx + flip * 40} 200 {sx + flip * 14} 350L{sx} 350Z", fill=TRIM,
                      stroke=dark(TRIM, 0.3), stroke_width=2))
    # A family photo and a wall clock.
    b.append(rect(60, 150, 150, 110, rx=6, fill=WOOD_DARK, stroke=OUTLINE, stroke_width=3))
    b.append(rect(72, 162, 126, 86, fill="#ffe7c2"))
    for fx, c in ((100, "#5b86c5"), (135, "#f48fb1"), (170, "#f7c531")):
        b.append(circle(fx, 196, 13, fill="#ffd9b3", stroke=OUTLINE, stroke_width=2))
        b.append(path(f"M{fx - 16} 248Q{fx - 14} 214 {fx} 212Q{fx + 14} 214 {fx + 16} 248Z", fill=c,
                      stroke=OUTLINE, stroke_width=2))
    b.append(circle(250, 60, 26, fill=WHITE, stroke=WOOD_DARK, stroke_width=5))
    b.append(stroke("M250 60L250 44M250 60L262 64", OUTLINE, 3))
    # Skirting, floor boards and a round rug.
    b.append(rect(0, FLOOR - 14, W, 16, fill=dark(WOOD, 0.1)))
    b.append(rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)"))
    for y in range(FLOOR + 40, H, 46):
        b.append(line(0, y, W, y, stroke=dark(WOOD_DARK, 0.15), stroke_width=2))
    for row, y in enumerate(range(FLOOR, H, 46)):
        for x in range(40 + (row % 2) * 70, W, 140):
            b.append(line(x, y, x, y + 46, stroke=dark(WOOD_DARK, 0.15), stroke_width=2))
    b.append(ellipse(270, 720, 240, 70, fill="#8fb8de", stroke=dark("#8fb8de", 0.25), stroke_width=3))
    b.append(ellipse(270, 720, 190, 50, fill="none", stroke=WHITE, stroke_width=4, stroke_opacity=0.6))
    # A sofa behind them, left, and a potted plant at the right.
    b.append(rect(20, 430, 250, 120, rx=24, fill="#d98c5f", stroke=OUTLINE, stroke_width=3))
    b.append(rect(36, 470, 218, 60, rx=14, fill=light("#d98c5f", 0.15), stroke=OUTLINE, stroke_width=3))
    b.append(rect(10, 460, 36, 96, rx=14, fill=dark("#d98c5f", 0.1), stroke=OUTLINE, stroke_width=3))
    b.append(rect(244, 460, 36, 96, rx=14, fill=dark("#d98c5f", 0.1), stroke=OUTLINE, stroke_width=3))
    b.append(path("M470 560L460 500L520 500L510 560Z", fill="#c0704a", stroke=OUTLINE, stroke_width=3))
    for lx, ly in ((470, 440), (500, 430), (488, 410), (460, 470), (515, 465)):
        b.append(ellipse(lx, ly, 14, 30, fill=TREE, stroke=dark(TREE, 0.3), stroke_width=2,
                         transform=f"rotate({(lx - 488) * 1.2:.0f} {lx} {ly})"))
    return W, H, b, defs


def erha_body():
    """220 x 420, feet at y 412, the neck at the head's spot (the head is a picture of its own)."""
    return 220, 420, [at(figures.erha_body(), 110, 412, 1.0)], ()


def cry():
    """Erha's crying head, 150 x 150; its centre is the head's centre in erha_body."""
    return 150, 150, [at(figures.erha_head("cry"), 75, 75 + 338 - 4, 1.0)], ()


def emperor():
    return 200, 270, [at(figures.emperor("smile"), 100, 262, 1.0)], ()


def head():
    """The emperor's head with his hat, 200 x 170: the face's centre 25 below the picture's, so the
    picture centred on the target sits the face on Erha's neck."""
    return 200, 170, [at(figures.emperor_head("smile"), 100, 110 + 170 * 1.05, 1.05)], ()


def xiaoli():
    return 170, 300, [at(figures.xiaoli("laugh", point=True), 80, 292, 1.0)], ()


def main():
    for name, fn in (("room", room), ("erha", erha_body), ("cry", cry), ("emperor", emperor), ("head", head),
                     ("xiaoli", xiaoli)):
        w, h, body, defs = fn()
        save_drawing(OUT, name, w, h, body, defs)


if __name__ == "__main__":
    main()
