"""Level 31's pictures: the living room with the family photo on the wall (the puzzle).

  bg          540 x 860  living room: wall, floor, a sofa, a lamp and a plant around the photo
  frame       500 x 500  the photo's wooden frame; the 450 x 450 photo lies in it as 3 x 3 pieces
  photo       450 x 450  the family photo (Erha as Daha, Xiaocui, Xiaoli, Uncle Wang peeking in);
                         every 150 x 150 cell shows something of its own, so each piece can be placed
  piece_edge  150 x 150  the cut line over each piece
  emperor     190 x 250  the emperor, hand at his chin, looking up at the photo

Run from the repository root: python3 -m tools.art.level31.make [--out DIR]
"""
from ..cast import emperor, erha, xiaocui, xiaoli, uncle_wang, lamp, bush, wall, floor
from ..common.output import run, save_drawings
from ..common.palette import OUTLINE, WOOD, WOOD_DARK, TRIM, COIN, CREAM, light, dark, mix
from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow

W, H = 540, 860
PHOTO = 450


def bg():
    wdefs, wall_parts = wall(W, 640, colour="#f3dcc0", gid="wall")
    fdefs, floor_parts = floor(W, 220, y=640, gid="floor")
    b = list(wall_parts) + list(floor_parts)
    # Wallpaper stripes, faint.
    for x in range(18, W, 54):
        b.append(rect(x, 0, 18, 620, fill="#ffffff", fill_opacity=0.18))
    # A sofa under the photo, right of the emperor.
    sx, sy = 300, 700
    b.append(shadow(sx, 842, 170, 12))
    b.append(rect(sx - 170, sy - 60, 340, 90, rx=26, fill="#7a9bd1", **ink(4)))
    b.append(rect(sx - 190, sy - 10, 60, 120, rx=22, fill="#6a8bc1", **ink(4)))
    b.append(rect(sx + 130, sy - 10, 60, 120, rx=22, fill="#6a8bc1", **ink(4)))
    b.append(rect(sx - 140, sy + 20, 270, 90, rx=18, fill="#86a7dc", **ink(4)))
    b.append(line(sx - 5, sy + 24, sx - 5, sy + 106, stroke=dark("#86a7dc", 0.25), stroke_width=3))
    b.append(rect(sx - 178, sy + 108, 16, 26, rx=4, fill=WOOD_DARK, **ink(3)))
    b.append(rect(sx + 162, sy + 108, 16, 26, rx=4, fill=WOOD_DARK, **ink(3)))
    # Cushion.
    b.append(rect(sx + 60, sy - 30, 70, 56, rx=16, fill=COIN, **ink(3)))
    b.append(lamp(500, 830, 0.9, lit=True))
    b.append(bush(40, 848, 0.55))
    # Picture hook and cord above the frame, kept low: the instruction's line sits at y 36-60.
    b.append(path("M150 92L270 74L390 92", fill="none", stroke=OUTLINE, stroke_width=3))
    b.append(circle(270, 74, 6, fill=COIN, **ink(3)))
    return W, H, b, list(wdefs) + list(fdefs)


def frame():
    s = 500
    b = [rect(4, 4, s - 8, s - 8, rx=14, fill=WOOD, **ink(4)),
         rect(14, 14, s - 28, s - 28, rx=8, fill=light(WOOD, 0.2), stroke=dark(WOOD, 0.25), stroke_width=3),
         rect(22, 22, s - 44, s - 44, rx=4, fill=CREAM, stroke=dark(WOOD, 0.35), stroke_width=3)]
    for cx, cy in ((14, 14), (s - 14, 14), (14, s - 14), (s - 14, s - 14)):
        b.append(circle(cx, cy, 8, fill=COIN, **ink(3)))
    return s, s, b, ()


def photo():
    p = PHOTO
    defs = [linear("studio", 0, 0, 0, p, [(0, "#ffe3b8"), (0.6, "#ffc9a8"), (1, "#e8a48a")]),
            radial("glow", 225, 200, 230, [(0, "#ffffff", 0.55), (1, "#ffffff", 0)])]
    b = [rect(0, 0, p, p, fill="url(#studio)"), rect(0, 0, p, p, fill="url(#glow)")]
    # Left: a red curtain drape; right: a window-shaped light panel and a potted flower.
    b.append(path("M0 0H70Q40 120 62 230Q30 330 0 360Z", fill=TRIM, **ink(3)))
    b.append(path("M18 0Q10 140 30 300", fill="none", stroke=dark(TRIM, 0.25), stroke_width=4))
    b.append(circle(62, 232, 10, fill=COIN, **ink(3)))
    b.append(rect(360, 26, 70, 96, rx=8, fill="#d8f1ff", **ink(3)))
    b.append(line(395, 26, 395, 122, stroke=OUTLINE, stroke_width=3))
    b.append(line(360, 74, 430, 74, stroke=OUTLINE, stroke_width=3))
    # Bunting across the top, flags in three colours.
    b.append(path("M0 30Q225 80 450 30", fill="none", stroke=OUTLINE, stroke_width=2))
    for i, x in enumerate(range(30, 440, 46)):
        y = 30 + 50 * (1 - ((x - 225) / 225) ** 2) * 0.8
        c = (TRIM, COIN, "#6fb8e8")[i % 3]
        b.append(path(f"M{x - 13} {y - 2}L{x + 13} {y - 2}L{x} {y + 24}Z", fill=c, **ink(2)))
    # Floor of the studio: a rug with a pattern.
    b.append(ellipse(225, 440, 240, 44, fill="#b5838d", **ink(3)))
    b.append(ellipse(225, 440, 190, 30, fill="none", stroke=COIN, stroke_width=4, stroke_dasharray="10 8"))
    # Uncle Wang peeking in from behind, between the couple (the twist of the story).
    b.append(uncle_wang(236, 360, 0.78, mood="happy"))
    b.append(erha(112, 448, 1.0, pose="wave", mood="happy"))
    b.append(xiaocui(338, 448, 1.02, mood="happy"))
    b.append(xiaoli(228, 452, 0.92, mood="happy"))
    # Hearts floating up on the right and a flower pot at the lower right.
    for hx, hy, s in ((408, 170, 1.0), (392, 214, 0.7)):
        b.append(path(f"M{hx} {hy + 12 * s}C{hx - 22 * s} {hy - 4 * s} {hx - 10 * s} {hy - 20 * s} {hx} {hy - 8 * s}"
                      f"C{hx + 10 * s} {hy - 20 * s} {hx + 22 * s} {hy - 4 * s} {hx} {hy + 12 * s}Z", fill="#ff6f91", **ink(2)))
    b.append(rect(404, 372, 38, 40, rx=6, fill=WOOD_DARK, **ink(3)))
    for fx, fy, c in ((412, 352, "#ff6f91"), (432, 344, COIN), (422, 330, "#ffffff")):
        b.append(circle(fx, fy, 10, fill=c, **ink(2)))
    # A date stamp's orange block at the lower left (no digits: words and numbers are labels).
    b.append(rect(14, 404, 70, 22, rx=4, fill="#ff9a3c", fill_opacity=0.85))
    b.append(rect(0, 0, p, p, fill="none", stroke=OUTLINE, stroke_width=4))
    return p, p, b, defs


def piece_edge():
    s = 150
    return s, s, [rect(1, 1, s - 2, s - 2, fill="none", stroke="#ffffff", stroke_width=2, stroke_opacity=0.85),
                  rect(2.5, 2.5, s - 5, s - 5, fill="none", stroke=OUTLINE, stroke_width=1.5, stroke_opacity=0.5)], ()


def emperor_pic():
    return 190, 250, [emperor(95, 246, 0.98, pose="think", mood="curious", look=0.6)], ()


def main(out_dir):
    save_drawings(out_dir, (("bg", bg), ("frame", frame), ("photo", photo), ("piece_edge", piece_edge), ("emperor", emperor_pic)))


if __name__ == "__main__":
    run(main, "Level31", __doc__)
