"""Writes the pictures of level 29 (the park where the mother vanished) into assets/Level29.

Run from the repository root: python3 -m tools.art.level29.make [--out DIR]
The park at dusk (her red handbag left on the bench, her footprints running up the path), the lost
emperor calling for her, and his speech bubble. The level's own next button is the UI's green
button (assets/UI/button/green_wide.svg) with a label in assets/Level/Level29.json, so it reads as
the game's own.
"""
from ..common.svgkit import path, circle, ellipse, rect, linear, ink, line_ink, shadow
from ..common.palette import GRASS, TREE, TRUNK, WOOD, WOOD_DARK, COIN, mix, light, dark
from ..common.output import run, save_drawing
from ..cast import emperor, speech_bubble
from ..cast.reactions import variants

W, H = 540, 860
HORIZON = 430
DUSK_TOP, DUSK_LOW = "#6a5a9e", "#f7b27a"
PATH_COLOUR = "#e8cfa0"
BAG, BAG_DARK = "#d9423a", "#a82f29"


def background(out):
    defs = [linear("sky", 0, 0, 0, HORIZON, [(0, DUSK_TOP), (0.65, "#e99a8a"), (1, DUSK_LOW)]),
            linear("lawn", 0, HORIZON, 0, H, [(0, mix(GRASS, DUSK_TOP, 0.25)), (1, GRASS)])]
    b = [rect(0, 0, W, HORIZON + 10, fill="url(#sky)"),
         circle(400, 330, 60, fill="#ffd98a", fill_opacity=0.9),
         circle(400, 330, 84, fill="#ffd98a", fill_opacity=0.25)]
    for cx, cy, s in ((110, 120, 1.0), (330, 190, 0.7)):
        b.append(path(f"M{cx - 60 * s} {cy}Q{cx - 58 * s} {cy - 26 * s} {cx - 30 * s} {cy - 24 * s}Q{cx - 18 * s} {cy - 48 * s} {cx + 8 * s} {cy - 38 * s}"
                      f"Q{cx + 34 * s} {cy - 52 * s} {cx + 46 * s} {cy - 24 * s}Q{cx + 70 * s} {cy - 22 * s} {cx + 64 * s} {cy}Z",
                      fill="#fbd3c4", fill_opacity=0.8))
    # Far hills and a row of trees.
    b.append(path(f"M0 {HORIZON}Q120 360 260 400Q380 350 540 390V{HORIZON + 20}H0Z", fill=mix(TREE, DUSK_TOP, 0.45)))
    for x in range(-20, W + 40, 58):
        b.append(circle(x, HORIZON - 10, 40, fill=mix(TREE, DUSK_TOP, 0.3)))
    b.append(rect(0, HORIZON, W, H - HORIZON, fill="url(#lawn)"))
    # The path winding from the front to the back of the park.
    b.append(path(f"M180 {H}Q230 700 320 610Q420 520 330 {HORIZON + 10}L360 {HORIZON + 10}Q470 520 380 620Q300 710 360 {H}Z",
                  fill=PATH_COLOUR, stroke=dark(PATH_COLOUR, 0.2), stroke_width=2))
    # Her footprints running off up the path.
    for k, (x, y, a) in enumerate(((300, 700, -30), (330, 662, -20), (350, 616, -10), (366, 572, 0), (360, 528, 10),
                                   (352, 490, 15))):
        s = 1 - k * 0.1
        b.append(ellipse(x + (8 if k % 2 else -8) * s, y, 6 * s, 10 * s, fill=dark(PATH_COLOUR, 0.3),
                         transform=f"rotate({a} {x} {y})"))
    # A big tree on the left and bushes.
    b += [rect(40, 240, 44, 300, rx=14, fill=TRUNK, stroke=dark(TRUNK, 0.3), stroke_width=2),
          circle(62, 200, 110, fill=TREE), circle(0, 250, 80, fill=mix(TREE, GRASS, 0.3)), circle(140, 240, 70, fill=mix(TREE, GRASS, 0.2)),
          circle(480, 520, 54, fill=TREE), circle(530, 500, 50, fill=mix(TREE, GRASS, 0.3))]
    # A lamp post, lit for the evening.
    b += [rect(446, 330, 10, 200, fill="#4a4a56"), path("M430 334H472L462 300H440Z", fill="#ffe9a8", stroke="#4a4a56", stroke_width=3),
          circle(451, 318, 30, fill="#ffe9a8", fill_opacity=0.3)]
    # The bench with her red handbag left behind.
    bx, by = 130, 600
    b += [shadow(bx + 90, by + 80, 110, 12),
          rect(bx, by, 180, 14, rx=5, fill=WOOD, stroke=WOOD_DARK, stroke_width=2),
          rect(bx, by + 22, 180, 14, rx=5, fill=WOOD, stroke=WOOD_DARK, stroke_width=2),
          rect(bx + 4, by + 44, 172, 14, rx=5, fill=light(WOOD, 0.1), stroke=WOOD_DARK, stroke_width=2),
          rect(bx + 14, by + 56, 10, 26, fill="#4a4a56"), rect(bx + 156, by + 56, 10, 26, fill="#4a4a56"),
          path(f"M{bx + 120} {by + 28}Q{bx + 134} {by + 8} {bx + 148} {by + 28}", **line_ink(4)),
          path(f"M{bx + 110} {by + 28}H{bx + 158}L{bx + 162} {by + 52}Q{bx + 134} {by + 58} {bx + 106} {by + 52}Z",
               fill=BAG, **ink(4)),
          circle(bx + 134, by + 38, 4, fill=COIN, **ink(2))]
    save_drawing(out, "bg", W, H, b, defs)


def main(out):
    background(out)
    save_drawing(out, "emperor", 190, 250, [emperor(95, 244, 1.0, pose="wonder", mood="lost")])
    for name, body in variants("emperor", lambda mood, blink: [emperor(95, 244, 1.0, pose="wonder", mood=mood, blink=blink)], "lost"):
        save_drawing(out, name, 190, 250, body)
    w, h = 300, 170
    save_drawing(out, "bubble", w, h, [speech_bubble(w / 2, (h - 42) / 2 + 2, w - 8, h - 46, tail=(0.5, 1))])


if __name__ == "__main__":
    run(main, "Level29", __doc__)
