#!/usr/bin/env python3
"""Writes level 35's pictures to assets/Level35/ and their README.

Run from the repository root: python3 -m tools.art.level35.make [--out DIR]  (or tools/art/make_all.py)
Standard library only; every file is checked before it is written (tools/art/common/svglint.py).

The scene: a city rooftop at dusk, the emperor homesick for his palace (in a thought bubble), and
the time machine of level 1 built into a brass cabinet: level 1's clock face (Prefab/kit/clock) and
hands sit over the cabinet's round window, and a big lever on its right sends him off. The lever
is drawn twice, up (idle) and down (engaged); the up picture covers the down one until it is pulled.
"""

from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow
from ..common.palette import (OUTLINE, COIN, COIN_SHADE, COIN_RIM, TRIM, WHITE, NIGHT_TOP, NIGHT_LOW, MOON,
                            CONFIRM, DANGER, NEUTRAL, WOOD, WOOD_DARK, light, dark, mix)
from ..common.output import run, save_pictures
from ..cast import emperor as cast_emperor, coal_boss_bust

W, H = 540, 860
ROOF = 700            # svg y of the rooftop's far edge
BRASS, BRASS_DARK = "#d9a441", "#a8752a"
DUSK_LOW = "#f2a07a"
CX, CY = 270, 320     # svg centre of the clock window (the clock is placed over it at world 270, 540)


def background():
    defs = [linear("sky", 0, 0, 0, ROOF, [(0, NIGHT_TOP), (0.55, NIGHT_LOW), (1, DUSK_LOW)]),
            linear("roof", 0, ROOF, 0, H, [(0, "#8a8f9a"), (1, "#6f7480")]),
            linear("cabinet", 30, 0, 510, 0, [(0, dark(BRASS, 0.2)), (0.35, BRASS), (1, BRASS_DARK)]),
            radial("glow", CX, CY, 260, [(0, MOON, 0.55), (1, MOON, 0)])]
    b = [rect(0, 0, W, ROOF, fill="url(#sky)")]
    for sx, sy in ((40, 130), (500, 90), (470, 230), (24, 300), (520, 420)):
        b.append(circle(sx, sy, 2.5, fill=MOON))
    # The skyline of the city he is lost in.
    x = -20
    for w, h in ((80, 190), (60, 260), (90, 170), (70, 300), (100, 210), (60, 240), (90, 180)):
        c = mix(NIGHT_TOP, "#1d1846", 0.3)
        b.append(rect(x, ROOF - h, w, h, fill=c))
        for wy in range(ROOF - h + 16, ROOF - 20, 28):
            for wx in range(x + 10, x + w - 14, 20):
                if (wx + wy) % 3:
                    b.append(rect(wx, wy, 9, 12, fill="#ffe27a", fill_opacity=0.8))
        x += w + 4
    b.append(rect(0, CY - 260, W, 520, fill="url(#glow)"))
    # The rooftop: parapet, tiles, a vent.
    b.append(rect(0, ROOF - 14, W, 18, fill="#9aa0ab", stroke=OUTLINE, stroke_width=2))
    b.append(rect(0, ROOF + 4, W, H - ROOF, fill="url(#roof)"))
    for y in (760, 820):
        b.append(line(0, y, W, y, stroke="#5f6470", stroke_width=2))
    # The time machine: a brass cabinet on feet, rivets, pipes, gauges and the clock window.
    b.append(shadow(CX, 840, 240, 14))
    for fx in (70, 450):
        b.append(path(f"M{fx - 10} 800L{fx - 18} 840H{fx + 38}L{fx + 30} 800Z", fill=BRASS_DARK, **ink(4)))
    b.append(rect(30, 60, 480, 750, rx=36, fill="url(#cabinet)", **ink(4)))
    b.append(rect(46, 76, 448, 718, rx=26, fill="none", stroke=light(BRASS, 0.35), stroke_width=3))
    for rx_, ry_ in ((56, 90), (484, 90), (56, 780), (484, 780), (56, 560), (484, 560)):
        b.append(circle(rx_, ry_, 6, fill=light(BRASS, 0.3), stroke=OUTLINE, stroke_width=2))
    b.append(circle(CX, CY, 236, fill=dark(BRASS_DARK, 0.25), **ink(4)))
    b.append(circle(CX, CY, 226, fill="#1d1846"))
    # The console below the clock: two gauges and a row of lamps, between the emperor (who stands in
    # front of its left part, to x 200) and the lever's plate (from x 365).
    b.append(rect(70, 580, 400, 200, rx=20, fill=dark(BRASS, 0.1), **ink(4)))
    for gx, needle in ((242, -30), (322, 25)):
        b.append(circle(gx, 648, 34, fill="#fff4dc", **ink(4)))
        b.append(path(f"M{gx - 24} 648A24 24 0 0 1 {gx + 24} 648", fill="none", stroke=DANGER, stroke_width=4))
        b.append(line(gx, 648, gx + 26 * (needle / 45), 626, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
        b.append(circle(gx, 648, 5, fill=OUTLINE))
    for i, c in enumerate((CONFIRM, COIN, DANGER, CONFIRM, COIN)):
        b.append(circle(222 + i * 30, 730, 9, fill=c, **ink(3)))
    # Copper pipes curling from the cabinet's top.
    for d in ("M120 60Q110 20 150 14H200", "M420 60Q430 24 396 14H350"):
        b.append(path(d, fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
        b.append(path(d, fill="none", stroke="#c46a3a", stroke_width=11, stroke_linecap="round"))
    return defs, b


def lever(engaged):
    """The lever in its slot: up and red-knobbed when idle, swung down when pulled."""
    # A full opaque plate in both pictures, so the lever-up one hides the lever-down one entirely.
    b = [rect(3, 3, 84, 164, rx=14, fill=dark(BRASS, 0.05), **ink(4)),
         rect(14, 90, 62, 70, rx=10, fill=dark(BRASS, 0.2), **ink(4)),
         rect(30, 20, 30, 130, rx=12, fill="#2b2b2b", **ink(3)),
         circle(45, 132, 14, fill=BRASS, **ink(3.5))]
    if engaged:
        # Swung down towards the viewer: a short, widening shaft and a bigger knob, and a green glow.
        b += [circle(45, 146, 30, fill=CONFIRM, fill_opacity=0.25),
              path("M39 132L35 146H55L51 132Z", fill=NEUTRAL, **ink(3.5)),
              circle(45, 148, 19, fill=CONFIRM, **ink(4)),
              path("M36 141Q41 136 48 137", fill="none", stroke=WHITE, stroke_width=3.5, stroke_linecap="round")]
    else:
        b += [path("M45 132L45 30", fill="none", stroke=OUTLINE, stroke_width=12, stroke_linecap="round"),
              path("M45 132L45 30", fill="none", stroke=NEUTRAL, stroke_width=6, stroke_linecap="round"),
              circle(45, 26, 17, fill=DANGER, **ink(4)),
              path("M38 20Q42 16 48 17", fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round")]
    return [], b


def lever_up():
    return lever(False)


def lever_down():
    return lever(True)


def thought():
    """The palace he misses, in a cloud of a thought, with two small puffs leading down to his head."""
    b = [circle(30, 112, 5, fill=WHITE, **ink(2.5)), circle(22, 100, 3, fill=WHITE, **ink(2)),
         path("M20 70Q4 50 22 34Q24 10 54 14Q70 -2 96 10Q124 2 136 26Q160 34 150 58Q160 84 132 92"
              "Q116 110 88 100Q62 112 44 98Q16 100 20 70Z", fill=WHITE, **ink(4)),
         path("M40 80H124V70L82 44L40 70Z", fill=TRIM, stroke=OUTLINE, stroke_width=3),
         path("M32 70L82 36L132 70", fill="none", stroke=COIN, stroke_width=6, stroke_linecap="round"),
         rect(74, 62, 16, 18, fill=dark(TRIM, 0.3))]
    return [], b


def emperor():
    return [], [cast_emperor(90, 226, 0.9, pose="wonder", mood="lost")]


PICTURES = [
    ("bg", (W, H), background, "Dusk rooftop, the city skyline, the brass time machine with its round window centred at "
     "(270, 320) for level 1's clock face, gauges, lamps and pipes."),
    ("lever_up", (90, 170), lever_up, "The time machine's lever, up (idle): `imgLight`, hidden by a pull."),
    ("lever_down", (90, 170), lever_down, "The lever pulled down (engaged): the button `btnLight`, covered while the lever is up."),
    ("thought", (170, 120), thought, "The emperor's thought: his palace, far away."),
    ("emperor", (180, 240), emperor, "The homesick emperor, feet at (90, 226)."),
]


def main(out):
    save_pictures(out, "Level35", PICTURES,
                  "# Level 35 art\n\nGenerated by `python3 tools/art/make_all.py` (`tools/art/level35/`); edit the "
                  "generator, not these files.\nThe clock face and hands are level 1's (`Level1/clock` through "
                  "`Prefab/kit/clock`, `Level1/hand_*`).")


if __name__ == "__main__":
    run(main, "Level35", __doc__)
