#!/usr/bin/env python3
"""Writes level 15's pictures to assets/Level15/ and their README.

Run from the repository root: python3 -m tools.art.level15.make [--out DIR]  (or tools/art/make_all.py)
Standard library only; every file is checked before it is written (tools/art/common/svglint.py).

The scene: the coal boss's showy living room. Gold-framed wall, a big television on a cabinet, a
low table in front with a book lying on a photo (its edge peeks out), and the boss's golden toy car
that must not be touched. The enlarged photo shows the young coal boss, who looks just like the emperor.
"""

from ..common.svgkit import clip, rect, circle, ellipse, path, line, g, ink, linear, radial, shadow
from ..common.palette import (OUTLINE, WALL, WALL_SHADE, WOOD, WOOD_DARK, COIN, COIN_SHADE, COIN_RIM, TRIM, WHITE,
                            ACTION, SKY_TOP, SKY_LOW, GRASS, TREE, light, dark, mix)
from ..common.output import run, save_pictures
from ..cast import emperor as cast_emperor, coal_boss_bust
from ..cast.reactions import variants

W, H = 540, 860
FLOOR = 520          # svg y where the wall meets the floor
PAPER = "#f3d9a4"    # the boss's gold-striped wallpaper
RUG = "#b8423a"
SCREEN = "#2c3e75"


def background():
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, light(PAPER, 0.2)), (1, PAPER)]),
            linear("floor", 0, FLOOR, 0, H, [(0, WOOD), (1, WOOD_DARK)]),
            linear("top", 0, 600, 0, 640, [(0, light(WOOD, 0.25)), (1, WOOD)]),
            linear("win", 0, 90, 0, 300, [(0, SKY_TOP), (1, SKY_LOW)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    for x in range(0, W, 36):
        b.append(rect(x + 14, 0, 8, FLOOR, fill=mix(PAPER, COIN, 0.35), fill_opacity=0.5))
    b.append(rect(0, 0, W, 26, fill=dark(PAPER, 0.25)))
    b.append(rect(0, 26, W, 8, fill=COIN, stroke=COIN_RIM, stroke_width=2))
    # A window with a city view on the right, and heavy red curtains.
    b.append(rect(372, 90, 150, 210, rx=6, fill="url(#win)", stroke=COIN_RIM, stroke_width=8))
    for x, h in ((384, 90), (418, 130), (452, 70), (484, 110)):
        b.append(rect(x, 300 - h, 30, h, fill="#b7cadf", stroke=dark("#b7cadf", 0.15), stroke_width=2))
    b.append(line(447, 94, 447, 296, stroke=COIN_RIM, stroke_width=5))
    for sx in (352, 506):
        b.append(path(f"M{sx} 70Q{sx + 26} 190 {sx + 6} 330L{sx + 34} 330Q{sx + 46} 190 {sx + 34} 70Z",
                      fill=TRIM, **ink(3)))
    b.append(rect(344, 62, 196, 14, rx=7, fill=COIN, **ink(3, COIN_RIM)))
    # A gaudy framed painting of a gold mountain over the television corner.
    b.append(rect(40, 70, 160, 110, fill=COIN, **ink(4, COIN_RIM)))
    b.append(rect(54, 84, 132, 82, fill=light(SKY_TOP, 0.3)))
    b.append(path("M54 166L98 110L122 136L146 104L186 166Z", fill=mix(COIN, "#8b5a2b", 0.3), stroke=COIN_RIM,
                  stroke_width=2))
    b.append(circle(164, 104, 10, fill="#fff3b0"))
    # Skirting, floor boards, a red rug under the table.
    b.append(rect(0, FLOOR - 14, W, 18, fill=WOOD_DARK, stroke=OUTLINE, stroke_width=2))
    b.append(rect(0, FLOOR + 4, W, H - FLOOR, fill="url(#floor)"))
    for y in range(FLOOR + 40, H, 46):
        b.append(line(0, y, W, y, stroke=dark(WOOD_DARK, 0.1), stroke_width=2))
    b.append(ellipse(270, 720, 250, 90, fill=RUG, stroke=dark(RUG, 0.3), stroke_width=3))
    b.append(ellipse(270, 720, 218, 70, fill="none", stroke=COIN, stroke_width=4))
    # The TV cabinet on the left (the television is its own picture) and a pot plant on the right.
    b.append(shadow(140, 520, 120, 10))
    b.append(rect(30, 410, 220, 100, rx=8, fill=WOOD_DARK, **ink(4)))
    b.append(rect(44, 424, 90, 70, rx=5, fill=WOOD, stroke=OUTLINE, stroke_width=2.5))
    b.append(rect(146, 424, 90, 70, rx=5, fill=WOOD, stroke=OUTLINE, stroke_width=2.5))
    b.append(circle(124, 460, 4, fill=COIN, stroke=OUTLINE, stroke_width=1.5))
    b.append(circle(156, 460, 4, fill=COIN, stroke=OUTLINE, stroke_width=1.5))
    b.append(shadow(480, 520, 44, 8))
    b.append(path("M452 450L460 516H500L508 450Z", fill=TRIM, **ink(4)))
    for d in ("M480 450Q450 400 430 380", "M480 450Q486 390 476 350", "M480 450Q512 400 530 390"):
        b.append(path(d, fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
        b.append(path(d, fill="none", stroke=GRASS, stroke_width=10, stroke_linecap="round"))
    # The low table: a thick wooden top with gold edging on two carved legs.
    b.append(shadow(270, 790, 210, 14))
    for lx in (110, 400):
        b.append(path(f"M{lx} 640L{lx + 8} 780H{lx + 30}L{lx + 38} 640Z", fill=WOOD_DARK, **ink(4)))
    b.append(rect(40, 640, 460, 28, rx=6, fill=WOOD_DARK, **ink(4)))
    b.append(path("M60 560H480L510 640H30Z", fill="url(#top)", **ink(4)))
    b.append(path("M30 640H510", stroke=COIN, stroke_width=5))
    return defs, b


def tv():
    defs = [linear("scr", 0, 16, 0, 150, [(0, light(SCREEN, 0.3)), (1, SCREEN)])]
    b = [rect(86, 150, 48, 12, rx=4, fill=OUTLINE),
         rect(6, 6, 208, 148, rx=12, fill="#2b2b2b", **ink(4)),
         rect(18, 16, 184, 124, rx=6, fill="url(#scr)"),
         # On the screen: an advert's play button and a spinning coin, asking to be watched.
         circle(82, 78, 30, fill=COIN, **ink(4, COIN_RIM)), rect(74, 70, 16, 16, fill=COIN_SHADE),
         path("M132 56L166 78L132 100Z", fill=ACTION, **ink(3.5)),
         path("M24 24Q70 18 110 20", fill="none", stroke=WHITE, stroke_width=4, stroke_linecap="round", stroke_opacity=0.35)]
    return defs, b


def book():
    b = [shadow(56, 62, 54, 6),
         path("M6 14L96 6L104 50L12 58Z", fill="#f6efe0", **ink(3.5)),
         path("M4 10L94 2L100 44L8 52Z", fill="#3f7ac4", **ink(4)),
         path("M8 50L100 42L104 50L12 58Z", fill="#e6dcc6", stroke=OUTLINE, stroke_width=2),
         path("M14 10L18 48", stroke=dark("#3f7ac4", 0.3), stroke_width=6),
         rect(38, 18, 40, 18, rx=3, fill=COIN, stroke=COIN_RIM, stroke_width=2, transform="rotate(-5 58 27)")]
    return [], b


def photo():
    b = [rect(3, 3, 74, 54, rx=3, fill=WHITE, **ink(3.5)),
         rect(10, 9, 60, 38, fill=light(SKY_TOP, 0.2)),
         path("M10 47V36Q30 30 40 36Q56 28 70 34V47Z", fill=GRASS),
         circle(40, 26, 9, fill="#ffd9b3", stroke=OUTLINE, stroke_width=2),
         path("M31 24Q40 12 49 24Z", fill="#2b2b2b")]
    return [], b


def toy():
    """The coal boss's golden toy car, polished to a shine."""
    b = [shadow(60, 70, 56, 6),
         path("M8 56Q6 40 22 36L36 22Q44 14 60 14H78Q90 14 98 26L106 36Q116 40 114 56Z", fill=COIN, **ink(4, OUTLINE)),
         path("M40 34L50 22H66V34ZM72 34V22H80Q88 22 92 30L94 34Z", fill="#bfe6ff", stroke=OUTLINE, stroke_width=3),
         rect(8, 48, 106, 8, fill=COIN_SHADE),
         circle(32, 58, 12, fill="#2b2b2b", **ink(3.5)), circle(32, 58, 5, fill=COIN),
         circle(90, 58, 12, fill="#2b2b2b", **ink(3.5)), circle(90, 58, 5, fill=COIN),
         path("M20 40Q40 36 60 38", fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round", stroke_opacity=0.8)]
    for cx, cy in ((104, 12), (14, 22)):
        b.append(path(f"M{cx} {cy - 8}L{cx + 2} {cy - 2}L{cx + 8} {cy}L{cx + 2} {cy + 2}L{cx} {cy + 8}"
                      f"L{cx - 2} {cy + 2}L{cx - 8} {cy}L{cx - 2} {cy - 2}Z", fill="#fff3b0", stroke=COIN_RIM, stroke_width=1))
    return [], b


def photo_big():
    """The photo up close: the young coal boss, with the emperor's very face."""
    defs = [linear("sky", 0, 30, 0, 260, [(0, SKY_TOP), (1, SKY_LOW)])]
    b = [rect(8, 8, 364, 284, rx=8, fill=WHITE, **ink(5)),
         rect(26, 26, 328, 222, fill="url(#sky)"),
         path("M26 248V200Q110 170 190 196Q270 172 354 194V248Z", fill=GRASS),
         path("M26 206Q80 190 120 200", fill="none", stroke=TREE, stroke_width=3)]
    defs.append(clip("inside", [rect(26, 26, 328, 222)]))
    b.append(g(coal_boss_bust(190, 92, 0.75, mood="smug"), clip_path="url(#inside)"))
    b.append(rect(26, 26, 328, 222, fill="none", stroke=OUTLINE, stroke_width=3))
    b.append(path("M40 262H340", stroke=WALL_SHADE, stroke_width=5, stroke_linecap="round"))
    b.append(path("M300 40L340 40L340 80", fill="none", stroke=WHITE, stroke_width=6, stroke_opacity=0.5))
    return defs, b


def emperor(mood="curious", blink=False):
    return [], [cast_emperor(90, 226, 0.9, pose="think", mood=mood, blink=blink)]


PICTURES = [
    ("bg", (W, H), background, "The living room: wallpaper, painting, window, TV cabinet (top at y 410), plant, rug, "
     "the low table (top face y 560–640)."),
    ("tv", (220, 164), tv, "The television on the cabinet (button `btnTV`), a coin advert on its screen."),
    ("book", (108, 64), book, "The book lying on the photo (button `btnBook`)."),
    ("photo", (80, 60), photo, "The small photo under the book (button `btnphoto`)."),
    ("toy", (120, 80), toy, "The coal boss's golden toy car (button `btnSex`): touching it fails."),
    ("photo_big", (380, 300), photo_big, "The photo enlarged (`imgCH`): the young coal boss, the emperor's double."),
    ("emperor", (180, 240), emperor, "The emperor looking at the table, feet at (90, 226)."),
    *[(name, (180, 240), (lambda v=v: v), "The emperor blinking, or answering the ending (joy, surprise, dismay).")
      for name, v in variants("emperor", emperor, "curious")],
]


def main(out):
    save_pictures(out, "Level15", PICTURES,
                  "# Level 15 art\n\nGenerated by `python3 tools/art/make_all.py` (`tools/art/level15/`); edit the generator, "
                  "not these files.\nPositions are the picture's own pixels from its top left.")


if __name__ == "__main__":
    run(main, "Level15", __doc__)
