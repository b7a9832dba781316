#!/usr/bin/env python3
"""Writes level 17's pictures to assets/Level17/ and their README.

Run from the repository root: python3 -m tools.art.level17.make [--out DIR]  (or tools/art/make_all.py)
Standard library only; every file is checked before it is written (tools/art/common/svglint.py).

The clock and its hands are level 1's (Level1/clock through Prefab/kit/clock, Level1/hand_*), so
only the two scenes behind it are drawn here: the palace courtyard in spring with the little emperor
at the pillar where his height is marked (`bg`), and the same courtyard years later in autumn (`grown`,
faded in by level 1's counter as the clock turns forward); the emperor, little and grown up, is drawn
apart (`little`, `grown_up`) so that only one of him shows at a time.
"""

from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, shadow, smooth
from ..common.palette import (OUTLINE, SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WALL, WALL_SHADE, WOOD, WOOD_DARK,
                            COIN, COIN_RIM, TRIM, WHITE, light, dark, mix)
from ..common.output import run, save_pictures
from ..cast import emperor as cast_emperor, coal_boss_bust
from ..cast.reactions import variants

W, H = 540, 860
GROUND = 640          # svg y of the courtyard's far edge
PILLAR_X = 26         # the measuring pillar's left edge
BLOSSOM, AUTUMN, AUTUMN_DARK = "#ffb3c6", "#f0a030", "#d9623a"
STONE, STONE_DARK = "#d8cfc0", "#bfb4a2"


def courtyard(autumn):
    sky_top, sky_low = ("#f2b27a", "#ffe3b8") if autumn else (SKY_TOP, SKY_LOW)
    defs = [linear("sky", 0, 0, 0, GROUND, [(0, sky_top), (1, sky_low)]),
            linear("stone", 0, GROUND, 0, H, [(0, STONE), (1, STONE_DARK)])]
    b = [rect(0, 0, W, GROUND, fill="url(#sky)")]
    # The far palace hall: red walls and a golden roof across the middle (mostly behind the clock).
    b.append(path("M-20 250L80 200H460L560 250Z", fill=COIN, stroke=COIN_RIM, stroke_width=3))
    b.append(path("M-20 250Q270 236 560 250L560 266Q270 254 -20 266Z", fill=dark(COIN, 0.15)))
    b.append(rect(0, 266, W, GROUND - 266, fill=mix(TRIM, WALL, 0.2), stroke=dark(TRIM, 0.3), stroke_width=2))
    for x in range(40, W, 90):
        b.append(rect(x, 300, 44, 120, rx=4, fill=dark(TRIM, 0.25)))
    b.append(rect(0, 540, W, GROUND - 540, fill=mix(WALL_SHADE, STONE, 0.4)))
    # The tree in the right corner: blossom in spring, orange leaves in autumn.
    b.append(path("M486 640L494 470Q480 430 450 410M494 500Q510 450 540 430", fill="none", stroke=OUTLINE,
                  stroke_width=24, stroke_linecap="round"))
    b.append(path("M486 640L494 470Q480 430 450 410M494 500Q510 450 540 430", fill="none", stroke=TRUNK,
                  stroke_width=16, stroke_linecap="round"))
    crown = [(390, 420), (400, 360), (450, 330), (520, 330), (560, 370), (560, 450), (520, 480), (440, 470)]
    leaf = AUTUMN if autumn else GRASS
    b.append(path(smooth(crown, closed=True), fill=leaf, **ink(4)))
    dots = AUTUMN_DARK if autumn else BLOSSOM
    for cx, cy in ((420, 400), (460, 360), (500, 380), (530, 420), (470, 440), (440, 430), (510, 350)):
        b.append(circle(cx, cy, 7, fill=dots, stroke=OUTLINE, stroke_width=2))
    # The courtyard's stone slabs.
    b.append(rect(0, GROUND, W, H - GROUND, fill="url(#stone)"))
    for y in (700, 780):
        b.append(line(0, y, W, y, stroke=STONE_DARK, stroke_width=2))
    for x in range(60, W, 120):
        b.append(line(x, GROUND, x - 30, H, stroke=STONE_DARK, stroke_width=2))
    if autumn:
        for cx, cy in ((380, 700), (330, 770), (450, 820), (230, 690), (300, 830), (470, 740)):
            b.append(ellipse(cx, cy, 10, 5, fill=AUTUMN_DARK, stroke=OUTLINE, stroke_width=1.5,
                             transform=f"rotate({(cx * 7) % 60 - 30} {cx} {cy})"))
    # The measuring pillar on the left: red lacquer with height marks scratched into it.
    b.append(shadow(PILLAR_X + 30, 842, 44, 8))
    b.append(rect(PILLAR_X, 120, 60, 724, fill=TRIM, **ink(4)))
    b.append(rect(PILLAR_X + 40, 124, 14, 716, fill=dark(TRIM, 0.18)))
    b.append(rect(PILLAR_X - 8, 830, 76, 20, rx=4, fill=STONE_DARK, **ink(3)))
    for i, y in enumerate(range(640, 520, -24)):
        b.append(line(PILLAR_X + 6, y, PILLAR_X + 44, y, stroke=COIN, stroke_width=4, stroke_linecap="round"))
    return defs, b


def bg():
    return courtyard(False)


def grown():
    defs, b = courtyard(True)
    # The top mark, just reached, is fresh gold.
    b.append(line(PILLAR_X + 4, 548, PILLAR_X + 48, 548, stroke="#fff3b0", stroke_width=6, stroke_linecap="round"))
    return defs, b


# The emperor is not in either courtyard: the two fade into each other, and one figure painted into
# each would show two emperors at once. He is a sprite of his own over them, the little one giving way
# to the grown one halfway through the fade (level17_grow), both with their feet at svg (155, 842).
LITTLE, GROWN = (200, 230), (260, 310)
FEET_MARGIN = 8       # from the feet to the picture's bottom edge: the template's pivot is (0.5, 8 / h)


def little(mood="happy", blink=False):
    w, h = LITTLE
    return [], [cast_emperor(w / 2, h - FEET_MARGIN, 0.88, pose="point", mood=mood, blink=blink)]


def grown_up(mood="happy", blink=False):
    w, h = GROWN
    return [], [cast_emperor(w / 2, h - FEET_MARGIN, 1.22, pose="stand", mood=mood, blink=blink)]


PICTURES = [
    ("bg", (W, H), bg, "Spring courtyard: palace hall, blossoming tree, the measuring pillar at x 26–86."),
    ("grown", (W, H), grown, "The same courtyard in autumn, the pillar's top mark fresh (`imgBack`, faded in)."),
    ("little", LITTLE, little, "The little emperor pointing at his mark, feet 8 px above the bottom edge."),
    ("grown_up", GROWN, grown_up, "The emperor grown to the pillar's top mark, feet 8 px above the bottom edge."),
    ("little_blink", LITTLE, lambda: little(blink=True), "The little emperor blinking."),
    *[(name, GROWN, (lambda v=v: v), "The grown emperor blinking, or answering the win.")
      for name, v in variants("grown_up", grown_up, "happy") if not name.endswith("_dismay")],
]


def main(out):
    save_pictures(out, "Level17", PICTURES,
                  "# Level 17 art\n\nGenerated by `python3 tools/art/make_all.py` (`tools/art/level17/`); edit the generator, "
                  "not these files.\nThe clock, its hands and knob are level 1's (`Level1/clock`, `Level1/hand_*`).")


if __name__ == "__main__":
    run(main, "Level17", __doc__)
