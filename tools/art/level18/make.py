"""Level 18's pictures: the living room, Erha crying (his body and his crying head as two pictures,
cut from one drawing at his neck), Xiaoli giggling at him, the emperor, and the emperor's head that
the player drags onto Erha's shoulders.

Run from the repository root: python3 -m tools.art.level18.make [--out DIR]  (default assets/Level18/)
The people come from the cast; the room, the cut and Erha's tears are this level's.
"""
from ..cast import emperor, erha, xiaoli, window, clock_face, wall, floor
from ..cast.emperor import head as emperor_head
from ..cast.reactions import variants
from ..common.output import run, save_drawing
from ..common.palette import OUTLINE, WOOD, WOOD_DARK, TREE, WHITE, light, dark
from ..common.svgkit import at, g, rect, ellipse, path, stroke, clip

W, H = 540, 860
FLOOR = 560            # svg y where the wall meets the floor
ERHA_SCALE = 1.2       # taller than the cast's natural size: the big brother towers over the children
ERHA_W, ERHA_H = 240, 480
ERHA_FEET = 470        # his feet in his picture
NECK = -244 * ERHA_SCALE   # the cut between body and head (his chin is at -242 figure units)
HEAD_BOX = 200         # the crying head's picture, square
HEAD_CENTRE = -280 * ERHA_SCALE  # its centre above his feet
TEAR = "#7fc8f8"


def room():
    defs_w, wall_parts = wall(W, FLOOR + 2, gid="wall")
    defs_f, floor_parts = floor(W, H - FLOOR, y=FLOOR, gid="floor")
    b = wall_parts + floor_parts
    # A picture rail, the window on the garden, a family photo and the clock.
    b.append(rect(0, 96, W, 10, fill=WOOD, stroke=dark(WOOD, 0.3), stroke_width=2))
    b.append(window(400, 230, 180, 180, curtains="#d9423a"))
    b.append(rect(50, 150, 150, 110, rx=6, fill=WOOD_DARK, stroke=OUTLINE, stroke_width=3))
    b.append(rect(62, 162, 126, 86, fill="#ffe7c2"))
    for fx, c in ((92, "#4f9a6a"), (125, "#8fd3ff"), (158, "#f7c531")):
        b.append(ellipse(fx, 196, 12, 12, fill="#ffd9b3", stroke=OUTLINE, stroke_width=2))
        b.append(path(f"M{fx - 15} 248Q{fx - 13} 214 {fx} 212Q{fx + 13} 214 {fx + 15} 248Z", fill=c,
                      stroke=OUTLINE, stroke_width=2))
    b.append(clock_face(250, 62, 30))
    # A round rug, a sofa behind them and a plant by the window.
    b.append(ellipse(270, 730, 250, 70, fill="#8fb8de", stroke=dark("#8fb8de", 0.25), stroke_width=3))
    b.append(ellipse(270, 730, 196, 50, fill="none", stroke=WHITE, stroke_width=4, stroke_opacity=0.6))
    b.append(rect(20, 440, 250, 116, rx=24, fill="#d98c5f", stroke=OUTLINE, stroke_width=3))
    b.append(rect(36, 478, 218, 58, rx=14, fill=light("#d98c5f", 0.15), stroke=OUTLINE, stroke_width=3))
    b.append(rect(10, 468, 36, 92, rx=14, fill=dark("#d98c5f", 0.1), stroke=OUTLINE, stroke_width=3))
    b.append(rect(244, 468, 36, 92, rx=14, fill=dark("#d98c5f", 0.1), stroke=OUTLINE, stroke_width=3))
    b.append(path("M472 570L462 508L522 508L512 570Z", fill="#c0704a", stroke=OUTLINE, stroke_width=3))
    for lx, ly in ((472, 450), (502, 440), (490, 418), (462, 478), (517, 474)):
        b.append(ellipse(lx, ly, 14, 30, fill=TREE, stroke=dark(TREE, 0.3), stroke_width=2,
                         transform=f"rotate({(lx - 490) * 1.2:.0f} {lx} {ly})"))
    return W, H, b, defs_w + defs_f


def erha_body():
    """Erha from the neck down, 240 x 480, feet at y 470; his head is the picture "cry"."""
    cut = clip("belowNeck", [rect(0, ERHA_FEET + NECK, ERHA_W, ERHA_H)])
    return ERHA_W, ERHA_H, [g([erha(ERHA_W / 2, ERHA_FEET, ERHA_SCALE, mood="sad")], clip_path="url(#belowNeck)")], [cut]


def cry():
    """Erha's crying head, 200 x 200, cut from the same drawing at the same line, with tears."""
    x = HEAD_BOX / 2
    y = HEAD_BOX / 2 - HEAD_CENTRE      # his feet, below this picture
    cut = clip("aboveNeck", [rect(0, 0, HEAD_BOX, y + NECK)])
    parts = [g([erha(x, y, ERHA_SCALE, mood="sad")], clip_path="url(#aboveNeck)")]
    hy = y - 278 * ERHA_SCALE            # his eyes' line
    for sx in (-1, 1):
        ex = x + 17 * sx
        parts.append(path(f"M{ex} {hy + 4}Q{ex + 10 * sx} {hy + 22} {ex + 4 * sx} {hy + 40}Q{ex} {hy + 44} "
                          f"{ex - 3 * sx} {hy + 38}Q{ex - 4 * sx} {hy + 22} {ex} {hy + 4}Z", fill=TEAR,
                          stroke=dark(TEAR, 0.3), stroke_width=1.5))
        parts.append(stroke(f"M{x + 56 * sx} {hy - 4}q{8 * sx} -6 {4 * sx} -14", TEAR, 4))
    return HEAD_BOX, HEAD_BOX, parts, [cut]


def emperor_figure(mood="happy", blink=False):
    return 210, 290, [emperor(105, 282, 1.1, pose="stand", mood=mood, blink=blink)], ()


def head():
    """The emperor's head with his hat, 200 x 170: the face's centre 25 below the picture's, so the
    picture centred on the target sets the face on Erha's neck."""
    return 200, 170, [at(emperor_head(0, 0, mood="grin"), 100, 110, 1.05)], ()


def xiaoli_figure(mood="happy"):
    return 170, 240, [xiaoli(85, 232, 1.0, mood=mood)], ()


def reactions():
    """The emperor blinking and answering the win, Xiaoli amazed at it, Erha cheered up."""
    out = [(name, lambda d=d: d) for name, d in variants("emperor", emperor_figure, "happy") if not name.endswith("_dismay")]
    return out + [("xiaoli_surprised", lambda: xiaoli_figure("surprised"))]


def main(out):
    for name, fn in (("room", room), ("erha", erha_body), ("cry", cry), ("emperor", emperor_figure), ("head", head),
                     ("xiaoli", xiaoli_figure), *reactions()):
        w, h, body, defs = fn()
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level18", __doc__)
