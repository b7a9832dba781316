"""Writes the pictures of level 27 (the family's living room) into assets/Level27.

Run from the repository root: python3 -m tools.art.level27.make [--out DIR]
The living room, the father (the coal boss, waving) and the mother (the stepmother), the emperor
between them, the father's and the mother's speech bubbles and the mother's wrong-start bubble with
its red cross. The bubbles' words are labels in assets/Level/Level27.json, whose sizes these match.
"""
from ..common.svgkit import path, circle, ellipse, rect, stroke, linear
from ..common.palette import SKY_TOP, SKY_LOW, WALL, WALL_SHADE, WOOD, WOOD_DARK, WHITE, TRIM, COIN, GRASS, TREE, OUTLINE, mix, light, dark
from ..common.output import run, save_drawing
from ..cast import emperor, stepmother, coal_boss, speech_bubble
from ..cast.reactions import variants
from ..level26.family import wrong_mark

W, H = 540, 860
FLOOR = 540            # wall meets floor (world y 320)
SOFA = "#c0504d"
RUG = "#e8b04a"
BUBBLE = (300, 170)


def background(out):
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, "#fbeedb"), (1, WALL)]),
            linear("floor", 0, FLOOR, 0, H, [(0, WOOD_DARK), (1, WOOD)]),
            linear("sky", 0, 120, 0, 300, [(0, SKY_TOP), (1, SKY_LOW)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # Striped wallpaper above a wainscot.
    for x in range(0, W, 36):
        b.append(rect(x, 0, 14, 400, fill=WALL_SHADE, fill_opacity=0.45))
    b += [rect(0, 400, W, FLOOR - 400, fill=WALL_SHADE),
          rect(0, 394, W, 10, fill=WOOD, stroke=WOOD_DARK, stroke_width=2)]
    # A wide window with the garden outside.
    wx, wy, ww, wh = 150, 110, 240, 190
    b += [rect(wx - 12, wy - 12, ww + 24, wh + 24, rx=10, fill=WOOD, stroke=WOOD_DARK, stroke_width=2),
          rect(wx, wy, ww, wh, fill="url(#sky)"),
          ellipse(wx + 60, wy + 50, 30, 12, fill=WHITE, fill_opacity=0.9),
          ellipse(wx + 84, wy + 42, 22, 12, fill=WHITE, fill_opacity=0.9),
          path(f"M{wx} {wy + wh}Q{wx + 70} {wy + wh - 60} {wx + 130} {wy + wh - 30}Q{wx + 190} {wy + wh - 70} {wx + ww} {wy + wh - 40}V{wy + wh}Z",
               fill=GRASS),
          circle(wx + 190, wy + wh - 70, 34, fill=TREE),
          rect(wx + ww / 2 - 4, wy, 8, wh, fill=WOOD),
          rect(wx - 22, wy + wh + 8, ww + 44, 14, rx=5, fill=WOOD_DARK)]
    # A gold-framed family photo on the left, a wall clock on the right.
    b += [rect(36, 150, 84, 104, rx=6, fill=COIN, stroke=dark(COIN, 0.35), stroke_width=2),
          rect(46, 160, 64, 84, rx=3, fill=mix(SKY_LOW, WHITE, 0.3)),
          circle(64, 196, 12, fill=mix("#ffd9b3", WHITE, 0.2)), circle(92, 196, 12, fill=mix("#ffd9b3", WHITE, 0.2)),
          path("M50 244Q64 214 78 244Z", fill="#6b6b78"), path("M78 244Q92 214 106 244Z", fill="#f48fb1"),
          circle(470, 190, 38, fill=WHITE, stroke=WOOD_DARK, stroke_width=6),
          stroke("M470 190V166", OUTLINE, 4), stroke("M470 190L486 198", OUTLINE, 4)]
    # The sofa behind the parents.
    b += [path("M20 430Q20 392 60 392H480Q520 392 520 430V520H20Z", fill=SOFA, stroke=dark(SOFA, 0.3), stroke_width=2),
          rect(10, 460, 60, 90, rx=22, fill=dark(SOFA, 0.15), stroke=dark(SOFA, 0.35), stroke_width=2),
          rect(470, 460, 60, 90, rx=22, fill=dark(SOFA, 0.15), stroke=dark(SOFA, 0.35), stroke_width=2),
          rect(60, 480, 420, 60, rx=14, fill=light(SOFA, 0.1), stroke=dark(SOFA, 0.3), stroke_width=2),
          stroke("M270 486V536", dark(SOFA, 0.3), 2),
          rect(84, 420, 70, 56, rx=14, fill=COIN, stroke=dark(COIN, 0.3), stroke_width=2),
          rect(386, 420, 70, 56, rx=14, fill="#7cc3e6", stroke=dark("#7cc3e6", 0.3), stroke_width=2)]
    # Floor, skirting, and the rug the family stands on.
    b += [rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)"),
          rect(0, FLOOR - 6, W, 10, fill=WOOD_DARK)]
    for y in (600, 680, 770):
        b.append(stroke(f"M0 {y}H{W}", dark(WOOD_DARK, 0.25), 1.5, 0.35))
    b += [ellipse(270, 700, 250, 80, fill=RUG, stroke=dark(RUG, 0.3), stroke_width=2),
          ellipse(270, 700, 206, 62, fill="none", stroke=TRIM, stroke_width=5, stroke_opacity=0.7),
          ellipse(270, 700, 120, 32, fill=light(RUG, 0.3))]
    # A potted plant in the corner.
    b += [path("M470 560L520 560L510 620H480Z", fill="#d9733a", stroke=dark("#d9733a", 0.3), stroke_width=2),
          ellipse(480, 520, 26, 44, fill=TREE), ellipse(506, 510, 22, 48, fill=GRASS), ellipse(494, 486, 16, 36, fill=TREE)]
    save_drawing(out, "bg", W, H, b, defs)


def bubble(tail_t):
    """An empty bubble filling the picture, its point below at tail_t (-1 left .. 1 right)."""
    w, h = BUBBLE
    return speech_bubble(w / 2, (h - 42) / 2 + 2, w - 8, h - 46, tail=(tail_t, 1))


def main(out):
    background(out)
    save_drawing(out, "father", 210, 256, [coal_boss(112, 250, 1.0, pose="wave", mood="grin")])
    save_drawing(out, "mother", 190, 326, [stepmother(98, 322, 1.0, pose="stand", mood="sweet")])
    save_drawing(out, "emperor", 190, 250, [emperor(95, 244, 1.0, pose="stand", mood="curious")])
    for name, body in variants("emperor", lambda mood, blink: [emperor(95, 244, 1.0, pose="stand", mood=mood, blink=blink)], "curious"):
        save_drawing(out, name, 190, 250, body)
    # The last word, "哼", is said crossly; the father, found out, stops grinning.
    save_drawing(out, "mother_angry", 190, 326, [stepmother(98, 322, 1.0, pose="stand", mood="angry")])
    save_drawing(out, "father_caught", 210, 256, [coal_boss(112, 250, 1.0, pose="wave", mood="worried")])
    w, h = BUBBLE
    save_drawing(out, "bubble_left", w, h, [bubble(-0.5)])
    save_drawing(out, "bubble_right", w, h, [bubble(0.5)])
    save_drawing(out, "wrong", w, h, [bubble(0.5)] + wrong_mark(52, 64, 32))


if __name__ == "__main__":
    run(main, "Level27", __doc__)
