"""Level 13's pictures: the front of the house with its locked door and the hook high over it, the
doormat (where the key lands), the spare key, the window closed and with the emperor climbing in,
the broom and the emperor looking up at the key.

Run from the repository root: python3 -m tools.art.level13.make [--out DIR]  (default assets/Level13/)

Sizes and anchor points match assets/Level/Level13.json (1 SVG unit = 1 screen pixel); the world y
of a point of the background is 860 minus its y here. The emperor and the sky are the cast's; the
climbing emperor's robe and boots are drawn here in the cast's colours.
"""
from ..cast import emperor, sky
from ..cast.reactions import variants
from ..cast.palette import ROBE, ROBE_SHADE, HAT
from ..common.svgkit import path, circle, ellipse, rect, stroke, shadow, ink, linear
from ..common.output import run, save_drawing
from ..common.palette import (OUTLINE, WHITE, GRASS, TREE, WALL, WALL_SHADE, WOOD, WOOD_DARK, TRIM, COIN,
                              COIN_SHADE, COIN_RIM, light, dark)

W, H = 540, 860
GROUND = 660            # svg y where the wall meets the yard (world 200)
DOOR_X, DOOR_W = 150, 160   # the door: world x 150..310, y 200..480
DOOR_TOP = 380
HOOK = (230, 166)       # svg: the key hangs from here (world 694)
GLASS = "#bfe6ff"
TILE, TILE_SHADE = "#c7b9a4", "#ae9f88"


def background():
    sky_defs, sky_parts = sky(W, 160)
    defs = [*sky_defs,
            linear("wall", 0, 120, 0, GROUND, [(0, "#f9ead2"), (1, WALL)]),
            linear("yard", 0, GROUND, 0, H, [(0, TILE), (1, TILE_SHADE)])]
    b = list(sky_parts) + [circle(480, 60, 30, fill="#fff3b0", stroke="#ffe27a", stroke_width=6)]
    # Tiled roof edge, then the plastered wall with a plinth.
    b.append(rect(0, 120, W, GROUND - 120, fill="url(#wall)"))
    b.append(path(f"M-10 130L-10 96Q{W / 2} 80 {W + 10} 96L{W + 10} 130Z", fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
    for x in range(-10, W + 10, 36):
        b.append(path(f"M{x} 130q18 14 36 0", fill="none", stroke=dark(TRIM, 0.3), stroke_width=2))
    b.append(rect(0, GROUND - 40, W, 40, fill=WALL_SHADE))
    for x in range(0, W, 90):
        b.append(stroke(f"M{x} {GROUND - 40}V{GROUND}", dark(WALL_SHADE, 0.15), 2))
    # The door frame, the locked door and its lock.
    b += [rect(DOOR_X - 14, DOOR_TOP - 14, DOOR_W + 28, GROUND - DOOR_TOP + 14, rx=6, fill=WOOD_DARK, stroke=dark(WOOD_DARK, 0.3),
               stroke_width=2),
          rect(DOOR_X, DOOR_TOP, DOOR_W, GROUND - DOOR_TOP, fill=WOOD, stroke=dark(WOOD, 0.35), stroke_width=3)]
    for px, py in ((DOOR_X + 16, DOOR_TOP + 18), (DOOR_X + 16, DOOR_TOP + 146)):
        b.append(rect(px, py, DOOR_W - 32, 108, rx=6, fill="none", stroke=dark(WOOD, 0.25), stroke_width=3))
    b += [circle(DOOR_X + DOOR_W - 24, DOOR_TOP + 150, 9, fill=COIN, stroke=COIN_RIM, stroke_width=2),
          rect(DOOR_X + DOOR_W - 29, DOOR_TOP + 164, 10, 16, rx=3, fill=HAT),
          rect(DOOR_X + 8, DOOR_TOP - 42, DOOR_W - 16, 24, rx=4, fill=WOOD_DARK, stroke=dark(WOOD_DARK, 0.3), stroke_width=2)]
    # The lintel lamp and, high above the door, the hook the key hangs from.
    b += [rect(HOOK[0] - 22, HOOK[1] - 14, 44, 12, rx=4, fill=WOOD_DARK, stroke=OUTLINE, stroke_width=2),
          path(f"M{HOOK[0]} {HOOK[1] - 2}V{HOOK[1] + 8}q0 8 -7 8", fill="none", stroke="#5b6470", stroke_width=4,
               stroke_linecap="round")]
    # A wall lamp beside the door and the house number plate (its number left to the imagination).
    b += [rect(336, 420, 14, 36, rx=4, fill="#5b6470", stroke=OUTLINE, stroke_width=2),
          path("M326 420H360L354 392H332Z", fill="#fff3b0", stroke=OUTLINE, stroke_width=2.5),
          rect(60, 290, 56, 40, rx=8, fill="#2f63a8", stroke=OUTLINE, stroke_width=2.5),
          rect(68, 298, 40, 24, rx=4, fill="none", stroke=WHITE, stroke_width=2)]
    # A climbing plant at the right of the window, flower pots by the door.
    for k in range(9):
        y = 260 + k * 42
        b.append(stroke(f"M520 {y}q-14 20 0 42", TREE, 5))
        b.append(ellipse(510 - (k % 2) * 16, y + 14, 12, 7, fill=GRASS, stroke=dark(GRASS, 0.3), stroke_width=1.5))
    b += pot(40, GROUND + 36) + pot(360, GROUND + 30, small=True)
    # The yard: paving slabs.
    b.append(rect(0, GROUND, W, H - GROUND, fill="url(#yard)"))
    for y in (GROUND + 60, GROUND + 130):
        b.append(stroke(f"M0 {y}H{W}", TILE_SHADE, 2))
    for x in range(-40, W + 40, 80):
        b.append(stroke(f"M{x} {GROUND}L{x - 40} {H}", TILE_SHADE, 2))
    return b, defs


def pot(x, y, small=False):
    s = 0.7 if small else 1
    return [shadow(x, y + 2, 30 * s, 6),
            path(f"M{x - 24 * s} {y - 44 * s}H{x + 24 * s}L{x + 18 * s} {y}H{x - 18 * s}Z", fill="#d9733a", **ink(3)),
            circle(x, y - 60 * s, 24 * s, fill=TREE, **ink(3)), circle(x - 8 * s, y - 66 * s, 9 * s, fill="#f48fb1", **ink(2))]


def mat():
    return [rect(4, 6, 172, 34, rx=10, fill="#8c5a3c", **ink(3)),
            rect(14, 13, 152, 20, rx=6, fill="none", stroke="#b98a5e", stroke_width=3)]


def key():
    """The spare key hanging from its ring, 48 x 84, bit pointing down."""
    return [circle(24, 14, 11, fill="none", stroke="#9aa7b5", stroke_width=4),
            circle(24, 32, 12, fill=COIN, **ink(3.5)), circle(24, 32, 4.5, fill=light(COIN_SHADE, 0.2), **ink(2)),
            rect(20, 42, 8, 34, rx=3, fill=COIN, **ink(3)),
            path("M28 58H36V64H28M28 68H34V74H28", fill=COIN, **ink(2.5)),
            stroke("M22 46V70", WHITE, 2, 0.7)]


def window(climb=False):
    """The window, 150 x 170; with climb, 150 x 230: flung open, the emperor halfway in, head first,
    his robe over the sill and his boots kicking outside below it."""
    p = [rect(4, 4, 142, 162, rx=6, fill=WOOD_DARK, **ink(4)),
         rect(16, 16, 118, 134, fill="#3d4a66" if climb else GLASS, **ink(3))]
    if not climb:
        p += [stroke("M75 16V150", OUTLINE, 3), stroke("M30 130L60 40M90 120L112 60", WHITE, 6, 0.7),
              path("M75 16L100 22V144L75 150Z", fill=light(GLASS, 0.3), **ink(2.5)),
              rect(0, 150, 150, 16, rx=4, fill=WOOD, **ink(3))]
        return p
    # The two leaves swung out against the wall, the dark room behind.
    p += [path("M16 16L0 4V166L16 150Z", fill=GLASS, **ink(3)), path("M134 16L150 4V166L134 150Z", fill=GLASS, **ink(3)),
          stroke("M40 40L56 24", WHITE, 4, 0.4)]
    # Boots and legs hanging outside, one kicking, then the sill, then the robe bunched over it.
    p += [path("M52 164L44 206", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"),
          path("M52 164L44 206", fill="none", stroke=ROBE_SHADE, stroke_width=8, stroke_linecap="round"),
          path("M96 164L112 200", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"),
          path("M96 164L112 200", fill="none", stroke=ROBE_SHADE, stroke_width=8, stroke_linecap="round"),
          path("M30 206C28 196 36 192 46 194L56 198L52 214H32Z", fill=HAT, **ink(3.5)),
          path("M104 200C106 190 116 188 124 194L128 204L114 212Z", fill=HAT, **ink(3.5)),
          rect(0, 150, 150, 16, rx=4, fill=WOOD, **ink(3)),
          path("M30 170C28 132 48 110 75 108C102 110 122 132 120 170Z", fill=ROBE, **ink(4)),
          path("M92 112C110 120 122 140 120 170H100Z", fill=ROBE_SHADE),
          path("M30 170C28 132 48 110 75 108C102 110 122 132 120 170Z", fill="none", **ink(4)),
          path("M29 158H121V172H29Z", fill=TRIM, **ink(3)),
          stroke("M40 165q5 -5 10 0q5 -5 10 0M80 165q5 -5 10 0q5 -5 10 0", COIN, 2.5),
          stroke("M48 96L60 84M100 96L88 84", WHITE, 4, 0.8)]
    return p


def broom():
    """The long broom leaning by the door, 70 x 340, bristles at the top so it can reach up."""
    return [shadow(35, 334, 26, 5),
            rect(30, 70, 10, 262, rx=5, fill=WOOD, **ink(3)),
            path("M10 78C8 50 14 14 20 6H50C56 14 62 50 60 78Z", fill="#e8c45a", **ink(4)),
            stroke("M20 70L24 14M35 72V10M50 70L46 14", dark("#e8c45a", 0.25), 2.5),
            rect(22, 70, 26, 16, rx=4, fill=TRIM, **ink(3))]


def pictures():
    body, defs = background()
    return {
        "bg": (W, H, body, defs),
        "mat": (180, 44, mat(), ()),
        "key": (48, 84, key(), ()),
        "window": (150, 170, window(), ()),
        "window_climb": (150, 230, window(climb=True), ()),
        "broom": (70, 340, broom(), ()),
        "emperor": (150, 190, emperor_figure("thinking", False), ()),
        **{name: (150, 190, body, ()) for name, body in variants("emperor", emperor_figure, "thinking")},
    }


def emperor_figure(mood, blink):
    return [emperor(75, 186, 0.72, pose="think", mood=mood, look=-0.6, blink=blink)]


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level13", __doc__)
