#!/usr/bin/env python3
"""Writes level 11's pictures to assets/Level11/ and their README.

Run from the repository root: python3 -m tools.art.level11.make [--out DIR]  (or tools/art/make_all.py)
Standard library only; every file is checked before it is written (tools/art/common/svglint.py).

The scene: a street corner in the afternoon. On the right the game arcade, its shutter locked with a
padlock; on the left a tree in a planter that hides a lucky bag; a red fire hydrant on the pavement
whose side cap swings open on the key. The emperor (cast) stands in front of the arcade.
"""

from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow, smooth
from ..common.palette import (OUTLINE, SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WALL, WALL_SHADE, WOOD, WOOD_DARK,
                            COIN, COIN_SHADE, COIN_RIM, TRIM, WHITE, ACTION, NEUTRAL, light, dark, mix)
from ..common.output import run, save_pictures
from ..cast import emperor as cast_emperor, coal_boss_bust
from ..cast.reactions import variants
from . import shutter

W, H = 540, 860
KERB = 560          # svg y of the building line / back of the pavement
ROAD = 730          # svg y where the road begins
RED = "#d9423a"
ARCADE = "#7a4fc4"
NEON = "#ff6fb1"
STEEL = "#9aa7b5"


def background():
    defs = [linear("sky", 0, 0, 0, 420, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("walk", 0, KERB, 0, ROAD, [(0, "#e9dcc6"), (1, "#d7c6aa")]),
            linear("road", 0, ROAD, 0, H, [(0, "#7d8290"), (1, "#666b78")]),
            linear("shutter", 0, 330, 0, KERB, [(0, light(STEEL, 0.2)), (1, dark(STEEL, 0.1))]),
            linear("arcade", 0, 120, 0, KERB, [(0, light(ARCADE, 0.1)), (1, dark(ARCADE, 0.15))])]
    b = [rect(0, 0, W, KERB, fill="url(#sky)")]
    b.append(circle(70, 70, 30, fill="#fff3b0", stroke="#ffe27a", stroke_width=6))
    for cx, cy, s in ((190, 90, 1.0), (70, 190, 0.7)):
        b.append(path(f"M{cx - 60 * s} {cy}Q{cx - 62 * s} {cy - 26 * s} {cx - 34 * s} {cy - 24 * s}"
                      f"Q{cx - 24 * s} {cy - 48 * s} {cx + 4 * s} {cy - 40 * s}Q{cx + 30 * s} {cy - 56 * s} {cx + 44 * s} {cy - 28 * s}"
                      f"Q{cx + 70 * s} {cy - 26 * s} {cx + 64 * s} {cy}Z", fill=WHITE, fill_opacity=0.9))
    # Far houses behind the tree, pale so the foreground reads first.
    for x, w, h, c in ((-10, 90, 170, "#c9d8e6"), (78, 80, 120, "#b7cadf"), (150, 100, 190, "#d3dfeb")):
        b.append(rect(x, KERB - h, w, h, fill=c, stroke=dark(c, 0.12), stroke_width=2))
        for wy in range(KERB - h + 16, KERB - 30, 34):
            for wx in range(x + 12, x + w - 18, 26):
                b.append(rect(wx, wy, 14, 18, rx=2, fill=light(c, 0.5)))
    # The arcade: a purple front, a sign with a game pad, neon trim, a shop window, the shutter.
    b.append(rect(262, 120, 290, KERB - 120, fill="url(#arcade)", stroke=OUTLINE, stroke_width=3))
    b.append(rect(262, 120, 290, 18, fill=dark(ARCADE, 0.3)))
    b.append(rect(282, 158, 250, 110, rx=16, fill=dark(ARCADE, 0.45), stroke=NEON, stroke_width=6))
    b.append(rect(292, 168, 230, 90, rx=10, fill="none", stroke=light(NEON, 0.5), stroke_width=2))
    b += gamepad(407, 213)
    for i in range(9):
        b.append(circle(284 + i * 31, 290, 5, fill=COIN if i % 2 else NEON, stroke=OUTLINE, stroke_width=1.5))
    # Shop window with arcade cabinets inside.
    b.append(rect(272, 320, 70, 200, rx=6, fill="#2c3e75", stroke=OUTLINE, stroke_width=3))
    for y, c in ((360, "#5cb85c"), (430, "#f0a030")):
        b.append(rect(282, y, 50, 44, rx=5, fill=dark(c, 0.2), stroke=OUTLINE, stroke_width=2))
        b.append(rect(288, y + 6, 38, 24, rx=3, fill=light(c, 0.4)))
    b.append(path("M278 330L300 330L278 370Z", fill=WHITE, fill_opacity=0.25))
    # The shutter, rolled down: slats, a bottom bar and a hasp where the padlock hangs.
    b.append(rect(360, 320, 172, KERB - 320, fill="url(#shutter)", stroke=OUTLINE, stroke_width=3))
    b.append(rect(352, 306, 188, 22, rx=6, fill=dark(STEEL, 0.25), stroke=OUTLINE, stroke_width=3))
    for y in range(338, KERB - 10, 16):
        b.append(line(362, y, 530, y, stroke=dark(STEEL, 0.25), stroke_width=2))
    b.append(rect(360, KERB - 26, 172, 20, fill=dark(STEEL, 0.2), stroke=OUTLINE, stroke_width=3))
    b.append(rect(430, KERB - 40, 32, 22, rx=4, fill=dark(STEEL, 0.4), stroke=OUTLINE, stroke_width=3))
    # Planter the tree stands in (the tree itself is its own picture), and the lucky bag's hollow.
    b.append(rect(14, KERB - 40, 200, 48, rx=8, fill=WOOD, stroke=OUTLINE, stroke_width=3))
    b.append(rect(22, KERB - 48, 184, 16, rx=6, fill=GRASS, stroke=dark(GRASS, 0.3), stroke_width=2))
    b.append(rect(14, KERB - 14, 200, 10, fill=WOOD_DARK))
    # Pavement slabs, kerb, road and its markings.
    b.append(rect(0, KERB, W, ROAD - KERB, fill="url(#walk)"))
    for x in range(-30, W, 90):
        b.append(line(x, KERB, x - 40, ROAD, stroke="#c4b291", stroke_width=2))
    b.append(line(0, 640, W, 640, stroke="#c4b291", stroke_width=2))
    b.append(rect(0, ROAD - 10, W, 16, fill="#b9b3a6", stroke=OUTLINE, stroke_width=2))
    b.append(rect(0, ROAD + 6, W, H - ROAD, fill="url(#road)"))
    for x in range(20, W, 120):
        b.append(rect(x, 800, 70, 10, rx=5, fill=WHITE, fill_opacity=0.85))
    # The tree in the planter is the scene's own: a tap on it only shakes loose the heap of leaves at
    # its foot (the picture `tree`, the button), under which the lucky bag lies.
    tdefs, tparts = tree_parts()
    b.append(g(tparts, transform=f"translate({TREE_AT[0]} {TREE_AT[1]})"))
    return defs + tdefs, b


def gamepad(cx, cy):
    """The arcade's sign: a game pad with a cross and two buttons, no words."""
    return [path(f"M{cx - 70} {cy - 16}Q{cx - 70} {cy - 34} {cx - 44} {cy - 34}H{cx + 44}Q{cx + 70} {cy - 34} {cx + 70} {cy - 16}"
                 f"L{cx + 76} {cy + 18}Q{cx + 80} {cy + 36} {cx + 62} {cy + 36}Q{cx + 46} {cy + 36} {cx + 34} {cy + 18}"
                 f"H{cx - 34}Q{cx - 46} {cy + 36} {cx - 62} {cy + 36}Q{cx - 80} {cy + 36} {cx - 76} {cy + 18}Z",
                 fill=light(NEON, 0.55), **ink(4)),
            path(f"M{cx - 50} {cy - 4}h10v-10h8v10h10v8h-10v10h-8v-10h-10Z", fill=OUTLINE),
            circle(cx + 34, cy - 8, 7, fill=RED, **ink(2.5)), circle(cx + 50, cy + 4, 7, fill=COIN, **ink(2.5)),
            circle(cx - 8, cy + 2, 4, fill=OUTLINE), circle(cx + 10, cy + 2, 4, fill=OUTLINE)]


# Where the template's btnTree picture (220 x 360, centred at world (120, 520)) has its top left corner.
TREE_AT = (10, 160)


def tree_parts():
    """The tree, in the btnTree picture's own coordinates: trunk foot at (98, 360), the crown above."""
    defs = [radial("leaf", 90, 90, 150, [(0, light(GRASS, 0.15)), (0.6, GRASS), (1, TREE)])]
    b = [path("M98 360L104 230Q96 200 70 188M104 250Q120 214 150 200M104 300L110 240",
              fill="none", stroke=OUTLINE, stroke_width=26, stroke_linecap="round"),
         path("M98 360L104 230Q96 200 70 188M104 250Q120 214 150 200", fill="none", stroke=TRUNK,
              stroke_width=18, stroke_linecap="round"),
         path("M100 344L104 262", fill="none", stroke=light(TRUNK, 0.25), stroke_width=4, stroke_linecap="round")]
    crown = [(26, 150), (14, 104), (36, 56), (80, 22), (132, 18), (178, 44), (204, 92), (200, 146),
             (170, 196), (120, 212), (64, 204)]
    b.append(path(smooth(crown, closed=True), fill="url(#leaf)", **ink(4)))
    for cx, cy, r in ((70, 90, 26), (140, 70, 22), (150, 150, 24), (86, 160, 18)):
        b.append(path(f"M{cx - r} {cy}Q{cx - r} {cy - r} {cx} {cy - r}", fill="none", stroke=light(GRASS, 0.35),
                      stroke_width=5, stroke_linecap="round"))
    for cx, cy in ((52, 120), (118, 110), (170, 118), (100, 60), (136, 176)):
        b.append(circle(cx, cy, 6, fill="#ff8a80", **ink(2)))
    return defs, b


def tree():
    """The button `btnTree`, the size of the whole tree (a tap anywhere on it counts) but drawing only
    the heap of fallen leaves at its foot that covers the lucky bag (the bag's spot: (106, 316))."""
    defs = [radial("heap", 106, 300, 80, [(0, light(GRASS, 0.2)), (0.7, GRASS), (1, TREE)])]
    b = [shadow(106, 366, 66, 6)]
    mound = [(40, 364), (36, 326), (50, 292), (76, 272), (106, 262), (138, 270), (164, 292), (176, 328), (172, 364)]
    b.append(path(smooth(mound, closed=True), fill="url(#heap)", **ink(4)))
    for cx, cy, r in ((74, 300, 16), (128, 290, 14), (150, 326, 12), (92, 330, 12)):
        b.append(path(f"M{cx - r} {cy}Q{cx - r} {cy - r} {cx} {cy - r}", fill="none", stroke=light(GRASS, 0.35),
                      stroke_width=4, stroke_linecap="round"))
    for cx, cy in ((60, 328), (112, 286), (140, 340), (86, 310)):
        b.append(circle(cx, cy, 5, fill="#ff8a80", **ink(2)))
    return defs, b


def coinbag():
    b = [shadow(48, 90, 38, 6),
         path("M22 40Q6 62 14 80Q22 92 48 92Q74 92 82 80Q90 62 74 40Z", fill=RED, **ink(4)),
         path("M30 40Q34 28 26 18Q40 24 48 20Q56 24 70 18Q62 28 66 40Z", fill=dark(RED, 0.15), **ink(3.5)),
         rect(26, 36, 44, 9, rx=4, fill=COIN, **ink(3, COIN_RIM)),
         circle(48, 66, 15, fill=COIN, **ink(3, COIN_RIM)), rect(44, 62, 8, 8, fill=COIN_SHADE),
         path("M28 60Q26 72 32 82", fill="none", stroke=light(RED, 0.35), stroke_width=4, stroke_linecap="round")]
    for cx, cy in ((18, 22), (80, 16), (86, 50)):
        b.append(path(f"M{cx} {cy - 7}L{cx + 2} {cy - 2}L{cx + 7} {cy}L{cx + 2} {cy + 2}L{cx} {cy + 7}"
                      f"L{cx - 2} {cy + 2}L{cx - 7} {cy}L{cx - 2} {cy - 2}Z", fill=COIN))
    return [], b


def _hydrant_body(open_):
    b = [shadow(50, 146, 44, 7),
         rect(18, 128, 64, 16, rx=4, fill=dark(RED, 0.2), **ink(4)),
         path("M26 128L28 52Q28 40 50 38Q72 40 72 52L74 128Z", fill=RED, **ink(4)),
         path("M60 44Q70 48 70 60L72 126H62Z", fill=dark(RED, 0.15)),
         path("M24 52Q24 30 50 28Q76 30 76 52Z", fill=dark(RED, 0.1), **ink(4)),
         rect(44, 14, 12, 16, rx=3, fill=dark(RED, 0.2), **ink(3.5)),
         rect(18, 46, 64, 10, rx=4, fill=light(RED, 0.1), **ink(3)),
         path("M34 62L34 118", fill="none", stroke=light(RED, 0.35), stroke_width=5, stroke_linecap="round")]
    for sx in (8, 92):
        b.append(rect(sx - 8, 74, 16, 22, rx=4, fill=dark(RED, 0.1), **ink(3.5)))
    if not open_:
        b += [circle(50, 88, 18, fill=light(RED, 0.05), **ink(4)),
              circle(50, 88, 8, fill=dark(RED, 0.25), **ink(3)),
              path("M46 84h8v8h-8Z", fill=COIN)]
    else:
        # The front cap swung open on its hinge: a dark hollow where the key is kept.
        b += [ellipse(50, 88, 19, 19, fill="#3a2a24", **ink(4)),
              ellipse(50, 92, 14, 11, fill="#241812"),
              g([circle(0, 0, 18, fill=light(RED, 0.05), **ink(4)), circle(0, 0, 8, fill=dark(RED, 0.25), **ink(3))],
                transform="translate(84 118) scale(0.55 1)"),
              path("M68 100L78 110", fill="none", stroke=OUTLINE, stroke_width=4, stroke_linecap="round")]
        for a, bb in ((20, 62), (80, 60), (24, 22)):
            b.append(path(f"M{a} {bb}l-6 -6M{a + 4} {bb - 2}l0 -9", fill="none", stroke=COIN, stroke_width=3,
                          stroke_linecap="round"))
    return b


def hydrant():
    return [], _hydrant_body(False)


def hydrant_open():
    return [], _hydrant_body(True)


def key():
    b = [circle(18, 20, 14, fill=COIN, **ink(4, OUTLINE)), circle(18, 20, 5.5, fill=dark(COIN_SHADE, 0.1), **ink(2.5)),
         path("M31 16H70V24H64V32H57V24H50V30H43V24H31Z", fill=COIN, **ink(3.5)),
         path("M10 14Q12 9 18 8", fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round", stroke_opacity=0.8),
         path("M36 19H66", fill="none", stroke=WHITE, stroke_width=2, stroke_opacity=0.6)]
    return [], b


def padlock():
    b = [path("M18 40V24Q18 8 32 8Q46 8 46 24V40", fill="none", stroke=OUTLINE, stroke_width=13, stroke_linecap="round"),
         path("M18 40V24Q18 8 32 8Q46 8 46 24V40", fill="none", stroke=STEEL, stroke_width=6, stroke_linecap="round"),
         rect(6, 36, 52, 40, rx=8, fill=COIN, **ink(4)),
         rect(6, 64, 52, 12, rx=6, fill=COIN_SHADE),
         circle(32, 52, 6, fill=OUTLINE), path("M29 54L27 66H37L35 54Z", fill=OUTLINE),
         path("M12 44Q12 40 18 40", fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round", stroke_opacity=0.7)]
    return [], b


def emperor(mood="curious", blink=False):
    return [], [cast_emperor(90, 226, 0.9, pose="point", mood=mood, blink=blink)]


PICTURES = [
    ("bg", (W, H), background, "Scene background: sky, far houses, the arcade with its game-pad sign, locked shutter "
     "(hasp at x 446, y 520), planter at x 14–214 with its tree, pavement and road."),
    ("tree", (220, 360), tree, "Button `btnTree`: the whole tree's box (the tree itself is in `bg`), drawing the heap of "
     "leaves at its foot that hides the lucky bag; trunk foot at (98, 360)."),
    ("coinbag", (96, 96), coinbag, "The lucky bag the tree hid (button `btnCD`), opens the coin popup."),
    ("hydrant", (100, 150), hydrant, "Closed fire hydrant (button `btnHydrant`)."),
    ("hydrant_open", (100, 150), hydrant_open, "The hydrant with its front cap swung open (`imgHydrant`); the key lies in the hollow at (50, 90)."),
    ("key", (76, 40), key, "The key to drag (`level11_Move`), bow on the left."),
    ("padlock", (64, 80), padlock, "The padlock on the shutter's hasp: the key's target (`level11_Tri`)."),
    ("emperor", (180, 240), emperor, "The emperor pointing at the arcade, feet at (90, 226)."),
]


# The endings' pictures: the shutter that rolls up, the emperor's blink and faces.
PICTURES += shutter.PICTURES + [
    (name, (180, 240), draw, "The emperor: a blink, or an ending's face.")
    for name, draw in variants("emperor", lambda mood, blink: lambda: emperor(mood, blink), "curious")]


def main(out):
    save_pictures(out, "Level11", PICTURES,
                  "# Level 11 art\n\nGenerated by `python3 tools/art/make_all.py` (`tools/art/level11/`); edit the generator, "
                  "not these files.\nPositions are the picture's own pixels from its top left.")


if __name__ == "__main__":
    run(main, "Level11", __doc__)
