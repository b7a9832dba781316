"""Draws the art of level 7 into assets/Level7/: the park road the emperor flees along (the aunt
chasing far behind), the emperor running, and the tree that slides at him.

Usage (from the repository root): python3 -m tools.art.level07.make [--out DIR]
Uses level 6's palette; the emperor and the aunt are the cast's.
Sizes and anchor points match assets/Level/Level7.json and assets/Prefab/level7/imgTree.json.
"""
from ..common.svgkit import path, circle, ellipse, rect, stroke, shadow, ink, at, linear
from ..common.output import run, save_drawing
from ..level06.palette import (SKY_TOP, SKY_LOW, LEAF, LEAF_SHADE, TRUNK, WALL_SHADE, WOOD, WOOD_SHADE,
                               WHITE, TRIM, OUTLINE, mix)
from ..cast import emperor, stepmother
from ..cast.reactions import variants
W, H = 540, 860
HORIZON = 420            # far edge of the park (world y 440)
ROAD_TOP, ROAD_BOTTOM = 590, 720   # the road the trees slide along (world y 270..140)
TRUNK_SHADE = "#6e4520"


def background(out):
    defs = [linear("sky", 0, 0, 0, HORIZON, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("grass", 0, HORIZON, 0, H, [(0, "#9fd68c"), (1, LEAF)]),
            linear("road", 0, ROAD_TOP, 0, ROAD_BOTTOM, [(0, "#efd9b4"), (1, WALL_SHADE)])]
    body = [rect(0, 0, W, HORIZON + 10, fill="url(#sky)"),
            circle(440, 110, 46, fill="#fff3b0"), circle(440, 110, 60, fill="#fff3b0", fill_opacity=0.35)]
    for cx, cy, s in ((110, 120, 1.0), (300, 200, 0.8), (500, 250, 0.6)):
        body.append(at([ellipse(0, 0, 50, 20, fill=WHITE), ellipse(-30, 6, 30, 16, fill=WHITE),
                        ellipse(28, 4, 34, 18, fill=WHITE), ellipse(6, -14, 28, 18, fill=WHITE)], cx, cy, s))
    # Far city wall of the palace, pale with distance, then rolling hills.
    body.append(path("M0 340H540V420H0Z", fill=mix(TRIM, SKY_LOW, 0.55)))
    for x in range(0, W, 36):
        body.append(rect(x + 4, 326, 20, 16, fill=mix(TRIM, SKY_LOW, 0.55)))
    body += gate_tower(200, 340)
    body.append(path("M0 400Q90 360 180 392Q280 350 380 388Q460 364 540 384V440H0Z", fill="#a9dc93"))
    body.append(rect(0, HORIZON, W, H - HORIZON, fill="url(#grass)"))
    # Distant trees along the far edge (outline-free: they are scenery, not the trees that come).
    for k, x in enumerate(range(-10, W + 40, 70)):
        y = HORIZON + 6 + (k % 2) * 8
        body += [rect(x - 4, y - 10, 8, 22, fill=TRUNK),
                 circle(x, y - 22, 20 + (k % 3) * 3, fill=mix(LEAF_SHADE, SKY_LOW, 0.25))]
    # A winding footpath from the far end, where the aunt is running after him.
    body.append(path("M0 520Q60 480 140 470Q220 462 260 440L290 440Q250 474 160 490Q80 506 30 560H0Z",
                     fill="#efd9b4", fill_opacity=0.9))
    body.append(stepmother(222, 466, 0.28, pose="run"))
    # Two birds high over the wall.
    body += [stroke("M330 262q6 -6 12 0q6 -6 12 0M364 248q5 -5 10 0q5 -5 10 0", mix(OUTLINE, SKY_LOW, 0.5), 2.5)]
    # Fence posts behind the road.
    for x in range(-6, W + 20, 54):
        body.append(rect(x, ROAD_TOP - 64, 14, 66, rx=3, fill=WOOD, stroke=WOOD_SHADE, stroke_width=2))
    body += [rect(0, ROAD_TOP - 54, W, 10, fill=WOOD, stroke=WOOD_SHADE, stroke_width=2),
             rect(0, ROAD_TOP - 28, W, 10, fill=WOOD, stroke=WOOD_SHADE, stroke_width=2)]
    # The road, with its kerbs and a dashed line.
    body += [rect(0, ROAD_TOP, W, ROAD_BOTTOM - ROAD_TOP, fill="url(#road)"),
             rect(0, ROAD_TOP - 6, W, 8, fill=mix(WALL_SHADE, OUTLINE, 0.2)),
             rect(0, ROAD_BOTTOM, W, 8, fill=mix(WALL_SHADE, OUTLINE, 0.2))]
    for x in range(10, W, 70):
        body.append(rect(x, 690, 36, 5, rx=2, fill=WHITE, fill_opacity=0.7))
    # Grass tufts and flowers in the foreground.
    for k, x in enumerate(range(20, W, 64)):
        y = 780 + (k % 3) * 24
        body.append(stroke(f"M{x} {y}l-6 -14M{x} {y}l0 -18M{x} {y}l7 -13", LEAF_SHADE, 3))
        if k % 2 == 0:
            body.append(circle(x + 22, y - 6, 5, fill="#ffd54a" if k % 4 == 0 else "#ff8fb0"))
    for x, y in ((60, 560), (420, 552), (250, 820)):
        body.append(ellipse(x, y, 24, 8, fill=LEAF_SHADE, fill_opacity=0.5))
    save_drawing(out, "bg", W, H, body, defs)


def gate_tower(cx, base):
    """The palace's gate tower standing on the far wall: an arched gateway in the wall, a red hall of
    pillars under two tiers of golden roofs with upturned eaves, all paled by the distance."""
    haze = lambda c, k=0.5: mix(c, SKY_LOW, k)
    red, pillar, gold, gold_dark, dark = haze(TRIM, 0.42), haze("#f4d7a8", 0.35), haze("#f2b632", 0.35), haze("#c98a1c", 0.35), haze("#4a3226", 0.5)
    line_col = haze(OUTLINE, 0.55)
    thin = dict(stroke=line_col, stroke_width=1.5, stroke_linejoin="round")

    def roof(y, half, rise, tip):
        # The eaves sweep up at both ends; the tiles are a few darker lines down the slope.
        d = (f"M{cx - half - tip} {y - tip * 0.8}Q{cx - half + 6} {y + 2} {cx - half + 22} {y}"
             f"H{cx + half - 22}Q{cx + half - 6} {y + 2} {cx + half + tip} {y - tip * 0.8}"
             f"L{cx + half - 18} {y - rise}H{cx - half + 18}Z")
        tiles = "".join(f"M{cx + dx} {y - rise + 2}L{cx + dx * 1.12} {y - 2}"
                        for dx in range(-half + 26, half - 20, 14))
        return [path(d, fill=gold, **thin),
                path(tiles, fill="none", stroke=gold_dark, stroke_width=1.5, stroke_opacity=0.7),
                rect(cx - half + 14, y - rise - 5, 2 * half - 28, 6, rx=3, fill=gold_dark)]

    parts = [
        # The gateway through the wall, and the terrace the tower stands on.
        # Its doors are the wall's red, darker, framed by a paler arch, so that the opening reads as a
        # gate and not as a grey shape rising behind the hills.
        path(f"M{cx - 26} {base + 80}V{base + 38}Q{cx - 26} {base + 10} {cx} {base + 10}"
             f"Q{cx + 26} {base + 10} {cx + 26} {base + 38}V{base + 80}Z", fill=pillar, **thin),
        path(f"M{cx - 19} {base + 80}V{base + 40}Q{cx - 19} {base + 18} {cx} {base + 18}"
             f"Q{cx + 19} {base + 18} {cx + 19} {base + 40}V{base + 80}Z", fill=haze("#8b3a2a", 0.4), **thin),
        path(f"M{cx} {base + 18}V{base + 80}", fill="none", stroke=line_col, stroke_width=1.5),
        rect(cx - 96, base - 12, 192, 14, fill=haze(TRIM, 0.5), **thin),
        # Lower hall: red wall with pale pillars and a dark band of windows.
        rect(cx - 76, base - 48, 152, 36, fill=red, **thin),
        rect(cx - 62, base - 42, 124, 10, fill=haze("#7a3b2c", 0.45)),
    ]
    for dx in range(-70, 71, 28):
        parts.append(rect(cx + dx - 3, base - 48, 6, 36, fill=pillar))
    parts += roof(base - 46, 96, 22, 14)
    # Upper hall and its roof, narrower.
    parts += [rect(cx - 50, base - 92, 100, 26, fill=red, **thin),
              rect(cx - 40, base - 87, 80, 8, fill=haze("#7a3b2c", 0.45))]
    for dx in range(-44, 45, 22):
        parts.append(rect(cx + dx - 2.5, base - 92, 5, 26, fill=pillar))
    parts += roof(base - 90, 66, 24, 12)
    # Ridge ornaments at both ends of the top ridge.
    for sx in (-1, 1):
        parts.append(path(f"M{cx + sx * 46} {base - 118}q{sx * 6} -10 {sx * 2} -14q{sx * 6} 2 {sx * 8} 10Z",
                          fill=gold_dark))
    return parts


def tree(out):
    """One tree: 180 × 280, its foot in the middle of the bottom edge (it stands on the road)."""
    parts = [shadow(90, 268, 62, 9),
             path("M76 264C80 236 80 200 78 168H102C100 200 100 236 106 264C98 270 84 270 76 264Z",
                  fill=TRUNK, **ink(4)),
             path("M92 170H102C100 200 100 236 106 264C102 267 98 268 94 268C96 236 96 200 92 170Z",
                  fill=TRUNK_SHADE),
             path("M76 264C80 236 80 200 78 168H102C100 200 100 236 106 264C98 270 84 270 76 264Z",
                  fill="none", **ink(4)),
             stroke("M90 190q-4 10 0 20M86 226q4 8 0 16", TRUNK_SHADE, 3)]
    lobes = [(50, 140, 42), (130, 140, 42), (90, 150, 44), (40, 96, 38), (140, 96, 38), (90, 62, 54)]
    crown_outline = [circle(x, y, r, fill=OUTLINE, stroke=OUTLINE, stroke_width=8) for x, y, r in lobes]
    crown = [circle(x, y, r, fill=LEAF_SHADE) for x, y, r in lobes]
    light = [circle(x - r * 0.18, y - r * 0.2, r * 0.8, fill=LEAF) for x, y, r in lobes]
    shine = [path("M66 44Q80 30 100 32", fill="none", stroke="#a8dd96", stroke_width=6, stroke_linecap="round"),
             path("M28 84Q36 74 48 74", fill="none", stroke="#a8dd96", stroke_width=5, stroke_linecap="round")]
    fruit = [circle(x, y, 7, fill=TRIM, **ink(2.5)) for x, y in ((60, 120), (122, 100), (96, 150), (80, 84))]
    save_drawing(out, "tree", 180, 280, parts + crown_outline + crown + light + shine + fruit)


def emperor_running(out):
    save_drawing(out, "emperor_run", 220, 220, [emperor(120, 210, 0.8, pose="run", mood="scared")])
    for name, body in variants("emperor_run", lambda mood, blink: [emperor(120, 210, 0.8, pose="run", mood=mood, blink=blink)], "scared"):
        save_drawing(out, name, 220, 220, body)


def main(out):
    background(out)
    tree(out)
    emperor_running(out)


if __name__ == "__main__":
    run(main, "Level7", __doc__)
