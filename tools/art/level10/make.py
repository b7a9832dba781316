"""Level 10's pictures: the school yard with its gate, path and pavement, the schoolbag closed, open
with the headphones in it and emptied, the headphones, the exclamation mark, the emperor walking
and Teacher Zhen waiting for him at the right.

Run from the repository root: python3 -m tools.art.level10.make [--out DIR]  (default assets/Level10/)

Sizes and anchor points match assets/Level/Level10.json (1 SVG unit = 1 screen pixel); the world y
of a point of the background is 860 minus its y here. The emperor, Teacher Zhen, the exclamation mark
and the headphones' shape are the cast's.
"""
from ..cast import emperor, teacher_zhen, exclamation
from ..cast.reactions import variants
from ..cast.emperor import _headphones
from ..common.svgkit import path, circle, ellipse, rect, stroke, shadow, ink, at, linear
from ..common.output import run, save_drawing
from ..common.palette import (OUTLINE, WHITE, SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WALL, WALL_SHADE, TRIM, COIN,
                              mix, light, dark)

W, H = 540, 860
YARD = 330        # svg y where the school's wall meets the yard (world 530)
WALK_TOP, WALK_BOTTOM = 620, 712   # the pavement he walks along (world 148..240)
BRICK = "#d9866a"
BRICK_SHADE = "#c06f55"
PAVE, PAVE_SHADE = "#e3d6c3", "#cdbda6"
BAG, BAG_SHADE = "#3f7fd1", "#2f63a8"
PHONES = TRIM                  # the cast's red headphones
# The emperor in his 150 x 190 picture: feet at (75, 186), scale 0.72; his head's centre is then 31 px
# above the picture's centre, where the template puts the head area and the worn headphones.
EMPEROR_SCALE, EMPEROR_FEET = 0.72, (75, 186)


def background():
    defs = [linear("sky", 0, 0, 0, 250, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("yard", 0, YARD, 0, WALK_TOP, [(0, "#9ed68c"), (1, GRASS)]),
            linear("front", 0, WALK_BOTTOM, 0, H, [(0, GRASS), (1, TREE)])]
    b = [rect(0, 0, W, 260, fill="url(#sky)")]
    for cx, cy, s in ((120, 60, 1.0), (400, 40, 0.7)):
        b.append(path(f"M{cx - 60 * s} {cy}Q{cx - 62 * s} {cy - 26 * s} {cx - 34 * s} {cy - 24 * s}"
                      f"Q{cx - 24 * s} {cy - 48 * s} {cx + 4 * s} {cy - 40 * s}Q{cx + 30 * s} {cy - 56 * s} {cx + 44 * s} {cy - 28 * s}"
                      f"Q{cx + 70 * s} {cy - 26 * s} {cx + 64 * s} {cy}Z", fill=WHITE, fill_opacity=0.9))
    b += school()
    b.append(rect(0, YARD, W, WALK_TOP - YARD, fill="url(#yard)"))
    # The path from the gate down to the pavement, widening as it comes nearer.
    b.append(path(f"M40 {YARD}C40 420 70 520 80 {WALK_TOP}H250C200 520 150 420 130 {YARD}Z",
                  fill=PAVE, stroke=PAVE_SHADE, stroke_width=2))
    for y in (380, 440, 505, 570):
        t = (y - YARD) / (WALK_TOP - YARD)
        b.append(stroke(f"M{45 + 30 * t} {y}H{130 + 100 * t}", PAVE_SHADE, 2, 0.8))
    # Flower beds on the yard's grass.
    for fx, fy in ((330, 380), (470, 400), (300, 560)):
        b.append(ellipse(fx, fy, 44, 14, fill=TREE))
        for k in range(5):
            b.append(circle(fx - 30 + k * 15, fy - 6 - (k % 2) * 5, 6, fill=("#f48fb1", COIN, "#ffffff")[k % 3],
                            stroke=OUTLINE, stroke_width=1.5))
    # The pavement: slabs and a kerb.
    b.append(rect(0, WALK_TOP, W, WALK_BOTTOM - WALK_TOP, fill=PAVE))
    for x in range(0, W, 60):
        b.append(stroke(f"M{x} {WALK_TOP}L{x - 12} {WALK_BOTTOM}", PAVE_SHADE, 2))
    b.append(stroke(f"M0 {(WALK_TOP + WALK_BOTTOM) / 2}H{W}", PAVE_SHADE, 2, 0.7))
    b.append(rect(0, WALK_BOTTOM, W, 12, fill=PAVE_SHADE))
    b.append(rect(0, WALK_BOTTOM + 12, W, H - WALK_BOTTOM - 12, fill="url(#front)"))
    # A tree in the foreground right and tufts of grass.
    b += [rect(500, 640, 26, 120, fill=TRUNK, stroke=dark(TRUNK, 0.3), stroke_width=2),
          circle(512, 620, 60, fill=TREE), circle(486, 598, 36, fill=GRASS, fill_opacity=0.7)]
    for tx, ty in ((30, 800), (230, 760), (300, 840), (180, 850)):
        b.append(stroke(f"M{tx} {ty}l-6 -14M{tx} {ty}l0 -18M{tx} {ty}l7 -13", dark(TREE, 0.15), 3))
    # The stone the schoolbag lies on (bag at world 118, 112: svg 748).
    b += [shadow(118, 812, 84, 12),
          path("M40 806C36 780 60 766 118 764C176 766 200 780 196 806C170 818 66 818 40 806Z",
               fill="#b8b2a8", **ink(3)),
          stroke("M60 790C90 782 150 782 180 790", "#d4cfc6", 4)]
    return b, defs


def school():
    """The school building across the back, the gate at the left where he comes out."""
    b = [rect(0, 110, W, YARD - 110, fill=WALL, stroke=WALL_SHADE, stroke_width=2),
         path(f"M-10 118L{W / 2} 70L{W + 10} 118Z", fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2),
         circle(W / 2, 98, 16, fill=WHITE, stroke=dark(WALL_SHADE, 0.3), stroke_width=2),
         stroke(f"M{W / 2} 98V86M{W / 2} 98L{W / 2 + 8} 101", OUTLINE, 2)]
    for wx in range(180, 520, 70):
        for wy in (140, 220):
            b.append(rect(wx, wy, 44, 50, rx=4, fill="#bfe6ff", stroke=dark(WALL_SHADE, 0.35), stroke_width=2))
            b.append(stroke(f"M{wx + 22} {wy}V{wy + 50}", dark(WALL_SHADE, 0.35), 2))
    b.append(rect(0, 300, W, 30, fill=WALL_SHADE))
    # Brick gate pillars and the open iron gate leaves.
    for px in (14, 140):
        b += [rect(px, 190, 34, 145, fill=BRICK, stroke=dark(BRICK, 0.3), stroke_width=2),
              rect(px - 4, 182, 42, 14, rx=3, fill=BRICK_SHADE, stroke=dark(BRICK, 0.3), stroke_width=2)]
        for by in range(204, 330, 18):
            b.append(stroke(f"M{px} {by}H{px + 34}", BRICK_SHADE, 1.5))
    b.append(rect(48, 200, 92, 130, fill=mix(WALL_SHADE, "#7a8aa0", 0.4)))
    for gx in range(52, 140, 12):
        b.append(stroke(f"M{gx} 210V330", "#5b6470", 3))
    b.append(rect(52, 190, 84, 16, rx=4, fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
    return b


def bag(state):
    """The blue schoolbag, 150 x 130: 'closed', 'open' (the pink headphones show) or 'empty'."""
    p = [shadow(75, 122, 62, 8)]
    body = "M22 44C22 30 34 24 75 24C116 24 128 30 128 44L132 108C132 118 124 122 114 122H36C26 122 18 118 18 108Z"
    p += [stroke("M50 26C50 6 100 6 100 26", OUTLINE, 10), stroke("M50 26C50 6 100 6 100 26", BAG_SHADE, 5),
          path(body, fill=BAG), path("M96 26C116 28 128 32 128 44L132 108C132 118 124 122 114 122H98Z", fill=BAG_SHADE),
          path(body, fill="none", **ink(4)),
          rect(38, 84, 74, 30, rx=10, fill=BAG_SHADE, **ink(3)), stroke("M50 96H100", light(BAG, 0.4), 3)]
    if state == "closed":
        p += [path("M22 46C22 34 34 30 75 30C116 30 128 34 128 46L126 72C110 80 40 80 24 72Z", fill=light(BAG, 0.2),
                   **ink(4)),
              rect(66, 62, 18, 22, rx=4, fill=COIN, **ink(3))]
    else:
        # The flap thrown back over the top, the dark mouth of the bag.
        p += [path("M28 44C40 36 110 36 122 44C116 56 34 56 28 44Z", fill=dark(BAG, 0.55), **ink(3)),
              path("M30 40C20 20 40 2 75 2C110 2 130 20 120 40C100 32 50 32 30 40Z", fill=light(BAG, 0.2), **ink(4))]
        if state == "open":
            p += [stroke("M44 50C44 18 106 18 106 50", OUTLINE, 12), stroke("M44 50C44 18 106 18 106 50", "#4a4a56", 6),
                  ellipse(44, 52, 14, 12, fill=PHONES, **ink(3)), ellipse(106, 52, 14, 12, fill=PHONES, **ink(3))]
            for sx, sy in ((20, 12), (134, 20), (128, -2)):
                p.append(stroke(f"M{sx} {sy - 7}V{sy + 7}M{sx - 7} {sy}H{sx + 7}", COIN, 3))
    return p


def headset():
    """The headphones alone, 96 x 112, centred on the head they are worn on (the cast's red pair, at the
    emperor's scale), so the template can put the picture's centre on his head's centre."""
    return [at(_headphones(0, 0), 48, 56, EMPEROR_SCALE)]


def pictures():
    body, defs = background()
    fx, fy = EMPEROR_FEET
    return {
        "bg": (W, H, body, defs),
        "bag_closed": (150, 130, bag("closed"), ()),
        "bag_open": (150, 130, bag("open"), ()),
        "bag_empty": (150, 130, bag("empty"), ()),
        "headset": (96, 112, headset(), ()),
        "exclamation": (40, 72, [exclamation(20, 40, 0.66)], ()),
        "emperor": (150, 190, [emperor(fx, fy, EMPEROR_SCALE, pose="walk", mood="happy")], ()),
        **{name: (150, 190, body, ()) for name, body in
           variants("emperor", lambda mood, blink: [emperor(fx, fy, EMPEROR_SCALE, pose="walk", mood=mood, blink=blink)], "happy")},
        # Facing left, towards him, her pointer raised to call him over.
        "teacher": (170, 300, [teacher_zhen(100, 294, 0.92, mood="happy", flip=True)], ()),
        # Her answers to the endings: fooled by the headphones, or cross as she catches him.
        "teacher_surprised": (170, 300, [teacher_zhen(100, 294, 0.92, mood="surprised", flip=True)], ()),
        "teacher_angry": (170, 300, [teacher_zhen(100, 294, 0.92, mood="angry", flip=True)], ()),
    }


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level10", __doc__)
