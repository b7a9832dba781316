"""Level 20's pictures: the scene of the crime (a chalk outline on the floor boards, police tape),
the blood stain the victim left with two strokes missing, the two strokes lying apart, the emperor
as a detective with his magnifying glass, and Uncle Wang peeking in at the door.

Run from the repository root: python3 -m tools.art.level20.make [--out DIR]  (default assets/Level20/)
The people come from the cast; the room, the stain and the strokes are this level's. The stain is four strokes: a top and a middle bar, a bottom bar and one upright; the top bar
(piece one) and the upright (piece two) are missing and drawn as faint smears where they belong.
"""
import random

from ..cast import emperor as cast_emperor, uncle_wang
from ..cast.reactions import variants
from ..common.output import run, save_drawing
from ..common.palette import OUTLINE, WALL, WALL_SHADE, WOOD, WOOD_DARK, COIN, WHITE, light, dark, mix
from ..common.svgkit import at, rect, circle, ellipse, path, line, stroke, linear, ink

W, H = 540, 860
FLOOR = 330
BLOOD, BLOOD_DARK = "#b3202a", "#7d141b"
# Stain picture 240 x 240 centred on the template's stain; strokes in its units (y down).
TOP_BAR = (45, 34, 150, 40)       # x, y, w, h: piece one's slot, 74 above the centre
MID_BAR = (58, 100, 124, 36)
BOTTOM_BAR = (34, 178, 172, 42)
UPRIGHT = (100, 35, 40, 170)      # piece two's slot, on the centre


def smear(x, y, w, h, seed, colour=BLOOD, opacity=1.0):
    """A brushed stroke of blood: a rounded bar with wobbly edges and a drip or two."""
    rnd = random.Random(seed)
    pts = []
    horizontal = w >= h
    n = 7
    if horizontal:
        for i in range(n + 1):
            pts.append((x + w * i / n, y + rnd.uniform(-3, 3)))
        for i in range(n, -1, -1):
            pts.append((x + w * i / n, y + h + rnd.uniform(-3, 3)))
    else:
        for i in range(n + 1):
            pts.append((x + w + rnd.uniform(-3, 3), y + h * i / n))
        for i in range(n, -1, -1):
            pts.append((x + rnd.uniform(-3, 3), y + h * i / n))
    d = "M" + "L".join(f"{px:.1f} {py:.1f}" for px, py in pts) + "Z"
    parts = [path(d, fill=colour, fill_opacity=opacity, stroke=BLOOD_DARK, stroke_opacity=opacity, stroke_width=3,
                  stroke_linejoin="round")]
    if opacity >= 1:
        parts.append(path(d, fill="none", stroke=light(colour, 0.25), stroke_width=3, stroke_opacity=0.5,
                          transform="translate(2 -2)"))
        dx = x + (w * 0.7 if horizontal else w * 0.5)
        dy = y + h
        parts.append(path(f"M{dx - 4} {dy - 2}Q{dx - 4} {dy + 14} {dx} {dy + 16}Q{dx + 4} {dy + 14} {dx + 4} {dy - 2}Z",
                          fill=colour))
    return parts


def room():
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, mix(WALL, "#b8c4d6", 0.35)), (1, mix(WALL_SHADE, "#b8c4d6", 0.35))]),
            linear("floor", 0, FLOOR, 0, H, [(0, WOOD), (1, WOOD_DARK)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # The door on the right, ajar (Uncle Wang stands in it), a window and a fallen picture.
    b.append(rect(400, 70, 124, 262, fill="#3a2a24"))
    b.append(path("M400 70L350 86L350 320L400 332Z", fill=WOOD, stroke=dark(WOOD, 0.35), stroke_width=3))
    b.append(circle(360, 210, 6, fill=COIN, stroke=OUTLINE, stroke_width=2))
    b.append(rect(394, 64, 136, 10, fill=dark(WOOD, 0.2)))
    b.append(rect(170, 70, 140, 110, rx=6, fill="#2c3e75", stroke=dark(WOOD, 0.3), stroke_width=6))
    b.append(circle(280, 100, 14, fill="#fff3b0"))
    b.append(line(240, 70, 240, 180, stroke=dark(WOOD, 0.3), stroke_width=4))
    b.append(rect(0, FLOOR - 14, W, 16, fill=dark(WOOD, 0.15)))
    # Floor boards.
    b.append(rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)"))
    for y in range(FLOOR + 44, H, 48):
        b.append(line(0, y, W, y, stroke=dark(WOOD_DARK, 0.15), stroke_width=2))
    for row, y in enumerate(range(FLOOR, H, 48)):
        for x in range(30 + (row % 2) * 80, W, 160):
            b.append(line(x, y, x, y + 48, stroke=dark(WOOD_DARK, 0.15), stroke_width=2))
    # The chalk outline of the victim lying at the lower left, one arm stretched up to the stain.
    chalk = dict(fill="none", stroke=WHITE, stroke_width=6, stroke_linejoin="round", stroke_linecap="round",
                 stroke_opacity=0.9)
    b.append(circle(70, 600, 34, **chalk))
    b.append(path("M96 626Q120 560 170 520L186 536Q150 574 132 640L176 700L230 760Q240 776 224 786Q210 792 198 778"
                  "L140 716L120 790Q116 808 98 806Q80 802 84 784L96 700Q60 690 40 720Q30 736 16 728Q4 718 14 702"
                  "Q40 660 96 626Z", **chalk))
    # Police tape across the bottom right corner.
    b.append(path("M300 870L560 700L560 736L330 880Z", fill="#ffd54a", stroke=OUTLINE, stroke_width=3))
    for k in range(8):
        x0, y0 = 318 + k * 32, 858 - k * 21
        b.append(path(f"M{x0} {y0}L{x0 + 14} {y0 - 9}L{x0 + 30} {y0 + 14}L{x0 + 16} {y0 + 23}Z", fill=OUTLINE))
    # Evidence markers near the pieces.
    for mx, my in ((300, 770), (440, 640)):
        b.append(path(f"M{mx - 16} {my}L{mx} {my - 26}L{mx + 16} {my}Z", fill="#f0a030", stroke=OUTLINE, stroke_width=3))
    return W, H, b, defs


def stain():
    """The stain, 240 x 240: the bars it still has and faint smears where the two missing strokes were."""
    b = [ellipse(120, 130, 118, 104, fill=BLOOD, fill_opacity=0.12)]
    b += smear(*TOP_BAR, seed=1, colour=mix(BLOOD, "#c98b4f", 0.55), opacity=0.45)
    b += smear(*UPRIGHT, seed=2, colour=mix(BLOOD, "#c98b4f", 0.55), opacity=0.45)
    b += smear(*MID_BAR, seed=3)
    b += smear(*BOTTOM_BAR, seed=4)
    for sx, sy, r in ((20, 60, 6), (214, 90, 5), (200, 30, 4), (26, 160, 4), (120, 232, 5)):
        b.append(circle(sx, sy, r, fill=BLOOD))
    return 240, 240, b, ()


def piece_one():
    x, y, w, h = TOP_BAR
    return 150, 40, [at(smear(0, 0, w, h, seed=5), 0, 0)], ()


def piece_two():
    x, y, w, h = UPRIGHT
    return 40, 170, [at(smear(0, 0, w, h, seed=6), 0, 0)], ()


def emperor(mood="thinking", blink=False):
    """The emperor thinking over the case, with a magnifying glass beside him, 200 x 250."""
    parts = [cast_emperor(90, 242, 0.95, pose="think", mood=mood, blink=blink)]
    parts.append(stroke("M150 236L176 196", OUTLINE, 10))
    parts.append(stroke("M150 236L176 196", "#8b5a2b", 5))
    parts.append(circle(184, 182, 16, fill="#d8f1ff", fill_opacity=0.7, **ink(5)))
    parts.append(ellipse(118, 242, 40, 6, fill="#000000", fill_opacity=0.15))
    return 200, 250, parts, ()


def wang(mood="happy"):
    """Uncle Wang in the door, looking on, 130 x 230."""
    return 130, 230, [uncle_wang(65, 226, 0.78, mood=mood)], ()


def main(out):
    for name, fn in (("room", room), ("stain", stain), ("pieceOne", piece_one), ("pieceTwo", piece_two),
                     ("emperor", emperor), ("wang", wang),
                     ("wang_surprised", lambda: wang("surprised")),
                     *[(name, lambda d=d: d) for name, d in variants("emperor", emperor, "thinking") if not name.endswith("_dismay")]):
        w, h, body, defs = fn()
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level20", __doc__)
