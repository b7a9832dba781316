"""Draws the art of level 6 into assets/Level6/: the locked room, the pot on the shelf above the door,
the aunt standing in the doorway and knocked out on the floor, and the emperor sneaking out.

Usage (from the repository root): python3 -m tools.art.level06.make [--out DIR]
Sizes and anchor points match assets/Level/Level6.json (1 SVG unit = 1 screen pixel); the world
y of a point is 860 minus its y here in the background.
"""
from ..common.svgkit import g, path, circle, ellipse, rect, stroke, shadow, ink, at, linear
from ..common.output import run, save_drawing
from .palette import (WALL, WALL_SHADE, WOOD, WOOD_SHADE, SKY_TOP, SKY_LOW, LEAF, LEAF_SHADE, GOLD,
                      WHITE, TRIM, BLOUSE, OUTLINE, mix)
from ..cast import emperor, stepmother, stars
from ..cast.reactions import variants

W, H = 540, 860
FLOOR = 620          # wall meets floor (world y 240)
DOOR = (360, 280, 140, 340)   # x, y, w, h: world x 360..500, y 240..580
SHELF_Y = 222        # top of the shelf plank (world y 638): the pot stands on it
POT = "#d9733a"
POT_SHADE = "#b5562a"


def background(out):
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, "#f9ead2"), (1, WALL)]),
            linear("floor", 0, FLOOR, 0, H, [(0, WOOD_SHADE), (1, WOOD)]),
            linear("sky", 0, 110, 0, 330, [(0, SKY_TOP), (1, SKY_LOW)])]
    body = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # Wallpaper: faint diamonds, thin and outline-free so the figures stand out.
    for row in range(0, 11):
        for col in range(0, 10):
            x = col * 60 + (30 if row % 2 else 0)
            y = 20 + row * 46
            if y > 470:
                continue
            body.append(path(f"M{x} {y - 9}L{x + 7} {y}L{x} {y + 9}L{x - 7} {y}Z", fill=WALL_SHADE, fill_opacity=0.55))
    # Wainscot and rail.
    body += [rect(0, 490, W, FLOOR - 490, fill=WALL_SHADE),
             rect(0, 484, W, 10, fill=WOOD, stroke=WOOD_SHADE, stroke_width=2)]
    for x in range(14, W, 76):
        body.append(rect(x, 506, 56, 98, rx=6, fill="none", stroke=mix(WALL_SHADE, WOOD_SHADE, 0.35), stroke_width=2))
    # Floor boards converging a little towards the door, and a skirting board.
    body.append(rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)"))
    for i in range(-4, 12):
        x0 = 430 + (i - 4) * 38
        x1 = 430 + (i - 4) * 120
        body.append(stroke(f"M{x0} {FLOOR}L{x1} {H}", mix(WOOD_SHADE, OUTLINE, 0.25), 2, 0.45))
    for y in (676, 752, 826):
        body.append(stroke(f"M0 {y}H{W}", mix(WOOD_SHADE, OUTLINE, 0.2), 1.5, 0.3))
    body.append(rect(0, FLOOR - 10, W, 12, fill=WOOD_SHADE, stroke=mix(WOOD_SHADE, OUTLINE, 0.4), stroke_width=2))
    body += window(50, 110, 190, 220)
    body += picture_frame(276, 130)
    body += door()
    body += shelf()
    body += bed()
    # A round rug in the middle of the floor.
    body += [ellipse(250, 748, 190, 46, fill=mix(TRIM, WALL, 0.25), stroke=mix(TRIM, OUTLINE, 0.3), stroke_width=2),
             ellipse(250, 748, 150, 34, fill="none", stroke=GOLD, stroke_width=4, stroke_opacity=0.8),
             ellipse(250, 748, 92, 20, fill=mix(TRIM, WALL, 0.45))]
    # Window light on the floor.
    body.append(path("M40 640L250 640L330 860L-20 860Z", fill=WHITE, fill_opacity=0.08))
    save_drawing(out, "bg", W, H, body, defs)


def window(x, y, w, h):
    out = [rect(x - 10, y - 10, w + 20, h + 20, rx=8, fill=WOOD, stroke=WOOD_SHADE, stroke_width=2),
           rect(x, y, w, h, fill="url(#sky)"),
           ellipse(x + 60, y + 60, 34, 14, fill=WHITE, fill_opacity=0.9),
           ellipse(x + 86, y + 52, 26, 14, fill=WHITE, fill_opacity=0.9),
           ellipse(x + 140, y + 130, 30, 12, fill=WHITE, fill_opacity=0.8),
           path(f"M{x} {y + h}Q{x + 50} {y + h - 60} {x + 100} {y + h - 30}Q{x + 150} {y + h - 70} {x + w} {y + h - 40}V{y + h}Z",
                fill=LEAF, fill_opacity=0.8)]
    # Iron bars: the room is a cell.
    for i in range(1, 6):
        bx = x + i * w / 6
        out.append(rect(bx - 3, y, 6, h, fill="#4a4f5a"))
    out += [rect(x, y + h / 2 - 3, w, 6, fill="#4a4f5a"),
            rect(x - 16, y + h + 6, w + 32, 12, rx=4, fill=WOOD_SHADE, stroke=mix(WOOD_SHADE, OUTLINE, 0.4), stroke_width=2)]
    # Curtains.
    for side in (-1, 1):
        cx = x - 4 if side < 0 else x + w + 4
        out.append(path(f"M{cx - 22 * side} {y - 14}Q{cx + 22 * side} {y + 80} {cx + 4 * side} {y + h + 10}"
                        f"L{cx - 26 * side} {y + h + 10}Z", fill=mix(TRIM, WALL, 0.2),
                        stroke=mix(TRIM, OUTLINE, 0.3), stroke_width=2))
    out.append(rect(x - 34, y - 22, w + 68, 10, rx=5, fill=WOOD_SHADE))
    return out


def picture_frame(x, y):
    return [rect(x, y, 70, 86, rx=4, fill=WOOD_SHADE, stroke=mix(WOOD_SHADE, OUTLINE, 0.4), stroke_width=2),
            rect(x + 8, y + 8, 54, 70, fill="#fdf6e8"),
            # A portrait of the aunt herself, smiling proudly.
            ellipse(x + 35, y + 78, 20, 14, fill=BLOUSE),
            circle(x + 35, y + 42, 17, fill="#5a3526"),
            circle(x + 35, y + 48, 12, fill="#ffd9b3"),
            stroke(f"M{x + 31} {y + 53}q4 3 8 0", "#d9423a", 2)]


def door():
    x, y, w, h = DOOR
    return [rect(x - 14, y - 14, w + 28, h + 14, rx=6, fill=WOOD_SHADE, stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            rect(x, y, w, h, fill=WOOD, stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            rect(x + 16, y + 18, w - 32, 130, rx=6, fill="none", stroke=WOOD_SHADE, stroke_width=4),
            rect(x + 16, y + 170, w - 32, 150, rx=6, fill="none", stroke=WOOD_SHADE, stroke_width=4),
            path(f"M{x + w - 20} {y}H{x + w}V{y + h}H{x + w - 20}Z", fill=WOOD_SHADE, fill_opacity=0.5),
            circle(x + 18, y + 176, 8, fill=GOLD, stroke=mix(GOLD, OUTLINE, 0.5), stroke_width=2),
            rect(x + 12, y + 188, 12, 20, rx=3, fill=mix(GOLD, OUTLINE, 0.3)),
            # The light under the door: the way out.
            rect(x + 4, y + h - 5, w - 8, 4, fill="#fff3b0")]


def shelf():
    x0, x1 = DOOR[0] + 10, DOOR[0] + DOOR[2] - 10
    return [path(f"M{x0 + 12} {SHELF_Y + 12}L{x0 + 12} {SHELF_Y + 38}L{x0 + 36} {SHELF_Y + 12}Z", fill=WOOD_SHADE,
                 stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            path(f"M{x1 - 12} {SHELF_Y + 12}L{x1 - 12} {SHELF_Y + 38}L{x1 - 36} {SHELF_Y + 12}Z", fill=WOOD_SHADE,
                 stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            rect(x0 - 6, SHELF_Y, x1 - x0 + 12, 12, rx=3, fill=WOOD, stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2)]


def bed():
    # A narrow child's bed against the left wall, behind where the emperor starts.
    return [shadow(95, 640, 110, 12),
            rect(-20, 560, 200, 70, rx=10, fill=WOOD_SHADE, stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            rect(168, 520, 22, 118, rx=6, fill=WOOD, stroke=mix(WOOD_SHADE, OUTLINE, 0.45), stroke_width=2),
            path("M-20 548Q70 530 166 552L166 592Q70 580 -20 596Z", fill="#9fc7e8", stroke="#6f9cc2", stroke_width=2),
            ellipse(132, 540, 30, 14, fill=WHITE, stroke="#c9b8a0", stroke_width=2)]


def pot(out):
    """The flower pot on the shelf: it falls on the aunt. Drawn at 90 × 110, its base at the bottom."""
    parts = [shadow(45, 104, 30, 5),
             # Leaves and a flower over the pot.
             path("M44 50C20 44 6 24 10 8C28 12 42 28 44 50Z", fill=LEAF, **ink(3.5)),
             path("M46 50C62 38 84 34 86 18C68 14 50 28 46 50Z", fill=LEAF_SHADE, **ink(3.5)),
             stroke("M44 50C40 36 30 22 14 12M46 50C56 38 68 28 82 20", LEAF_SHADE, 2.5),
             stroke("M45 52V22", LEAF_SHADE, 4)]
    for k in range(6):
        import math
        a = k * math.pi / 3
        parts.append(ellipse(45 + 9 * math.cos(a), 18 + 9 * math.sin(a), 7, 7, fill="#ff8fb0", **ink(2.5)))
    parts += [circle(45, 18, 6, fill=GOLD, **ink(2.5)),
              path("M18 62H72L64 104H26Z", fill=POT, **ink(4)),
              path("M54 62H72L64 104H52Z", fill=POT_SHADE),
              path("M18 62H72L64 104H26Z", fill="none", **ink(4)),
              rect(12, 50, 66, 16, rx=4, fill=POT, **ink(4)),
              rect(14, 52, 62, 5, rx=2, fill="#8a5a3a", fill_opacity=0.6),
              stroke("M26 80q6 -4 12 0q6 4 12 0", WHITE, 2.5, 0.5)]
    save_drawing(out, "pot", 90, 110, parts)


def aunt_standing(out):
    save_drawing(out, "aunt_stand", 200, 330, [stepmother(100, 318)])


def aunt_fallen(out):
    """Lying on her back, head towards the door, dazed, with the broken pot beside her head."""
    body = at([stepmother(pose="fallen")], 8, 100, scale=0.85, rotate=90)
    lying = g([body], transform="translate(0 100) scale(1 0.8) translate(0 -100)")
    shards = [ellipse(262, 160, 34, 7, fill="#6b4a32"),
              path("M276 150L296 142L302 160L280 164Z", fill="#d9733a", **ink(3)),
              path("M238 156L254 146L260 166Z", fill="#b5562a", **ink(3)),
              path("M268 158C250 146 248 130 256 122C268 128 274 144 268 158Z", fill=LEAF, **ink(3)),
              circle(257, 121, 7, fill="#ff8fb0", **ink(2.5))]
    save_drawing(out, "aunt_fallen", 310, 180, [ellipse(150, 146, 148, 22, fill="#000000", fill_opacity=0.15), lying]
          + shards + [stars(268, 26, 3, 22)])


def emperor_walking(out):
    save_drawing(out, "emperor_walk", 170, 210, [emperor(85, 200, 0.8, pose="walk", mood="sly")])
    for name, body in variants("emperor_walk", lambda mood, blink: [emperor(85, 200, 0.8, pose="walk", mood=mood, blink=blink)], "sly"):
        save_drawing(out, name, 170, 210, body)


def main(out):
    background(out)
    pot(out)
    aunt_standing(out)
    aunt_fallen(out)
    emperor_walking(out)


if __name__ == "__main__":
    run(main, "Level6", __doc__)
