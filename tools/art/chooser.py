"""Level chooser: the scroll backdrop and the open/closed level tiles.

A tile is 200 × 200: a light disc at the top centre (centre 100,58, radius 38) stays empty for
the level number the game draws; the level's emblem (drawn in a 72 box) fills the 80 × 80 box at (60,104).
A closed tile is the same drawing with every colour greyed and darkened, and a gold padlock badge
that overlaps the disc's lower right, so a number drawn on the disc stays readable.
"""
from .common.svgkit import rect, circle, ellipse, path, g, ink, at, OUTLINE
from .common.svg import Svg
from .colour import CREAM, WOOD, WOOD_DARK, TRIM, COIN, COIN_SHADE, PINK, light, dark, mix, locked
from . import emblems

TILE = 200
DISC = (100, 58, 38)
EMBLEM_BOX = (60, 104)
EMBLEM_SCALE = 80 / 72


def tile_base(s):
    cx, cy, r = DISC
    face = s.linear([(0, light(WOOD, 0.22)), (1, WOOD)])
    paper = s.linear([(0, "#fffaf0"), (1, CREAM)])
    return g([
        rect(2, 2, 196, 196, 24, fill=WOOD_DARK),
        rect(2, 2, 196, 190, 24, fill=face),
        rect(12, 11, 176, 174, 16, fill=paper, stroke=dark(WOOD, 0.15), stroke_width=2),
        circle(cx, cy, r + 4, fill=TRIM, stroke=OUTLINE, stroke_width=2.5),
        circle(cx, cy, r, fill="#fffdf6", stroke=COIN, stroke_width=3),
        path(f"M{cx - r + 8} {cy - 12}A{r - 8} {r - 8} 0 0 1 {cx - 10} {cy - r + 8}", fill="none",
             stroke=COIN, stroke_width=2.5, stroke_linecap="round", stroke_opacity=0.7),
        ellipse(100, 176, 46, 5, fill="#000000", fill_opacity=0.06),
        rect(2, 2, 196, 196, 24, fill="none", **ink()),
    ])


def emblem(n):
    x, y = EMBLEM_BOX
    return at(emblems.EMBLEMS[n](), x, y, EMBLEM_SCALE)


def padlock(cx, cy):
    return g([
        path(f"M{cx - 17} {cy - 4}V{cy - 18}a17 17 0 0 1 34 0V{cy - 4}", fill="none", stroke=OUTLINE,
             stroke_width=14, stroke_linecap="round"),
        path(f"M{cx - 17} {cy - 4}V{cy - 18}a17 17 0 0 1 34 0V{cy - 4}", fill="none", stroke="#d5dbe2",
             stroke_width=6, stroke_linecap="round"),
        rect(cx - 30, cy - 8, 60, 48, 10, fill=COIN_SHADE, **ink()),
        rect(cx - 26, cy - 5, 52, 20, 8, fill=COIN),
        circle(cx, cy + 12, 6, fill=OUTLINE),
        path(f"M{cx} {cy + 14}v12", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"),
        path(f"M{cx - 22} {cy}h12", stroke="#ffffff", stroke_width=3, stroke_linecap="round", stroke_opacity=0.8),
    ])


def star_d(cx, cy, r_out, r_in, turn=-90.0):
    import math
    pts = []
    for k in range(10):
        r = r_out if k % 2 == 0 else r_in
        a = math.radians(turn + 36 * k)
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M" + "L".join(pts) + "Z"


def won_badge():
    """The mark of a level already won: a gold star on a red rosette, tilted, over the tile's corner."""
    s = Svg(72, 72)
    s.add(
        circle(36, 38, 33, fill=dark(TRIM, 0.25)),
        circle(36, 36, 33, fill=TRIM, **ink()),
        circle(36, 36, 26, fill="none", stroke=COIN, stroke_width=2, stroke_dasharray="4 3"),
        g([path(star_d(36, 38, 22, 10), fill=COIN_SHADE),
           path(star_d(36, 36, 22, 10), fill=COIN, stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"),
           path(star_d(36, 36, 11, 5), fill="#fff3b0", fill_opacity=0.8)], transform="rotate(-12 36 36)"),
    )
    return s


def open_tile(n):
    s = Svg(TILE, TILE)
    s.add(tile_base(s), emblem(n))
    return s


def closed_tile(n):
    s = Svg(TILE, TILE)
    s.add(tile_base(s), emblem(n))
    # Greying the whole drawing (gradient stops included) needs no filter at run time.
    s.defs = [locked(d) for d in s.defs]
    s.parts = [locked(p) for p in s.parts]
    s.add(at(padlock(0, 0), 150, 104, 0.8))
    return s


def backdrop(w=540, h=960):
    s = Svg(w, h)
    parts = []
    # Wooden wall of vertical planks.
    for i, x in enumerate(range(0, w, 90)):
        tone = WOOD if i % 2 == 0 else mix(WOOD, WOOD_DARK, 0.25)
        parts.append(rect(x, 0, 90, h, fill=tone))
        grain = "".join(f"M{x + 20 + (j * 23) % 50} {y}q{8 - (j % 3) * 6} 60 0 120"
                        for j, y in enumerate(range(-40, h, 150)))
        parts.append(path(grain, stroke=WOOD_DARK, stroke_width=2, fill="none", stroke_opacity=0.35))
        parts.append(rect(x, 0, 3, h, fill=dark(WOOD_DARK, 0.15), fill_opacity=0.7))
    for x, y in ((60, 110), (300, 40), (470, 905), (150, 915)):
        parts.append(ellipse(x, y, 9, 6, fill=WOOD_DARK, stroke=dark(WOOD_DARK, 0.2), stroke_width=2))
    parts.append(rect(0, 0, w, h, fill=s.radial([(0.55, "#000000", 0), (1, "#3b2a20", 0.35)], 0.5, 0.5, 0.75)))
    # The unrolled scroll behind the tiles.
    paper = s.linear([(0, "#fff9ec"), (0.5, CREAM), (1, "#f6e4c0")])
    px0, px1, py0, py1 = 26, w - 26, 142, 858
    parts += [
        rect(px0 + 6, py0 + 10, px1 - px0, py1 - py0, fill="#000000", fill_opacity=0.18),
        rect(px0, py0, px1 - px0, py1 - py0, fill=paper, stroke=OUTLINE, stroke_width=2),
        # Faint ink-wash hills at the foot of the paper, behind the last row of tiles.
        path(f"M{px0} {py1 - 60}q60 -70 120 -30q50 -50 110 -10q70 -60 140 -5q50 -30 118 10V{py1}H{px0}Z",
             fill="#e9d6b2", fill_opacity=0.8),
        path(f"M{px0} {py1 - 30}q80 -40 160 -8q90 -36 180 0q60 -22 148 4V{py1}H{px0}Z", fill="#dfc79e",
             fill_opacity=0.8),
        rect(px0 + 12, py0 + 22, px1 - px0 - 24, py1 - py0 - 44, 4, fill="none", stroke=TRIM,
             stroke_width=3, stroke_opacity=0.55),
        rect(px0 + 18, py0 + 28, px1 - px0 - 36, py1 - py0 - 56, 2, fill="none", stroke=TRIM,
             stroke_width=1.5, stroke_opacity=0.4),
    ]
    for y in (py0, py1):
        parts += [
            rect(8, y - 14, w - 16, 28, 14, fill=WOOD_DARK, **ink(3)),
            rect(16, y - 10, w - 32, 7, 3.5, fill=light(WOOD_DARK, 0.25)),
            rect(0, y - 19, 26, 38, 10, fill=COIN_SHADE, **ink(3)),
            rect(w - 26, y - 19, 26, 38, 10, fill=COIN_SHADE, **ink(3)),
            rect(4, y - 15, 8, 14, 4, fill=COIN),
            rect(w - 22, y - 15, 8, 14, 4, fill=COIN),
        ]
    # A plum branch reaching over the top corner.
    parts.append(path("M540 172q-60 -6 -92 20q-20 16 -46 14M470 180q-6 -24 -26 -34", fill="none",
                      stroke=dark(WOOD_DARK, 0.35), stroke_width=6, stroke_linecap="round"))
    for x, y in ((410, 204), (446, 186), (438, 148), (486, 170), (468, 200)):
        parts.append(g([circle(x + dx, y + dy, 5, fill=PINK) for dx, dy in ((0, -5), (5, 0), (0, 5), (-5, 0))] +
                       [circle(x, y, 3, fill=COIN)]))
    s.add(*parts)
    return s


def build():
    emblems.check()
    out = [("chooser/bg", backdrop(), "Level-chooser screen: wooden wall with an unrolled paper scroll "
                                      "(paper x 26–514, y 142–858; rods at y 142 and 858). Title over the wood above.")]
    for n in range(1, emblems.LEVELS + 1):
        out.append((f"levelopen/{n}", open_tile(n), f"Open tile of level {n}: light disc (centre 100,58, r 38) "
                                                     "for the number (dark text), emblem below."))
    out.append(("chooser/won", won_badge(), "Won mark: gold star on a red rosette, shown over the upper left "
                                            "corner of the tile of a level already solved."))
    for n in range(2, emblems.LEVELS + 1):
        out.append((f"levelclose/{n}", closed_tile(n), f"Closed tile of level {n}: the open tile greyed and darkened, "
                                                        "gold padlock badge at the disc's lower right."))
    return out
