"""Writes the pictures of level 30 (the maternity ward) into assets/Level30.

Run from the repository root: python3 -m tools.art.level30.make [--out DIR]
The ward, Erha (the cast's) holding the sleeping baby, and the question board on its easel. The
question and the four answers are labels in assets/Level/Level30.json; the answer buttons are the
UI's orange buttons.
"""
from ..common.svgkit import path, circle, ellipse, rect, stroke, linear, ink, line_ink, shadow
from ..common.palette import SKY_TOP, SKY_LOW, WOOD, WOOD_DARK, WHITE, COIN, DANGER, light, dark
from ..common.output import run, save_drawing
from ..level26.family import ERHA_SIZE, ERHA_FEET, erha_with_baby

W, H = 540, 860
FLOOR = 520            # world y 340
MINT, MINT_SHADE = "#cfeee0", "#a9dcc6"
TILE, TILE_SHADE = "#e9eef2", "#cfd8df"
BOARD = (310, 250)  # its right edge 15 px in from the scene's, its left clear of Erha


def background(out):
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, light(MINT, 0.3)), (1, MINT)]),
            linear("sky", 0, 80, 0, 260, [(0, SKY_TOP), (1, SKY_LOW)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)"),
         rect(0, 380, W, FLOOR - 380, fill=MINT_SHADE),
         rect(0, 374, W, 10, fill=WHITE, stroke=dark(MINT_SHADE, 0.2), stroke_width=2)]
    # A window with blinds on the left, a wall clock and a red cross sign.
    wx, wy, ww, wh = 36, 80, 170, 190
    b += [rect(wx - 10, wy - 10, ww + 20, wh + 20, rx=8, fill=WHITE, stroke=dark(MINT_SHADE, 0.3), stroke_width=2),
          rect(wx, wy, ww, wh, fill="url(#sky)"),
          ellipse(wx + 60, wy + 60, 30, 12, fill=WHITE, fill_opacity=0.9)]
    for y in range(wy + 8, wy + 90, 14):
        b.append(rect(wx, y, ww, 8, fill=WHITE, fill_opacity=0.85))
    b.append(rect(wx + ww / 2 - 3, wy, 6, wh, fill=WHITE))
    b += [rect(250, 40, 56, 56, rx=10, fill=WHITE, stroke=dark(MINT_SHADE, 0.3), stroke_width=2),
          rect(272, 50, 12, 36, fill=DANGER), rect(260, 62, 36, 12, fill=DANGER)]
    # Floor tiles.
    b.append(rect(0, FLOOR, W, H - FLOOR, fill=TILE))
    for y in range(FLOOR, H, 60):
        b.append(stroke(f"M0 {y}H{W}", TILE_SHADE, 2))
    for x in range(0, W + 60, 60):
        b.append(stroke(f"M{x} {FLOOR}L{x + (x - 270) * 0.5} {H}", TILE_SHADE, 2))
    b.append(rect(0, FLOOR - 6, W, 10, fill=dark(MINT_SHADE, 0.15)))
    # A hospital cot on the right behind the board's easel legs, and a pot plant.
    b += [rect(360, 420, 150, 70, rx=10, fill=WHITE, stroke=dark(TILE_SHADE, 0.3), stroke_width=2),
          rect(370, 430, 130, 30, rx=8, fill="#f9c6d4"),
          rect(366, 490, 8, 60, fill="#9aa7b5"), rect(496, 490, 8, 60, fill="#9aa7b5"),
          circle(370, 556, 8, fill="#4a4a56"), circle(500, 556, 8, fill="#4a4a56")]
    b += [path("M22 520L66 520L58 574H30Z", fill="#d9733a", stroke=dark("#d9733a", 0.3), stroke_width=2),
          ellipse(34, 486, 18, 36, fill="#4f9a48"), ellipse(56, 478, 16, 40, fill="#7cc36b")]
    save_drawing(out, "bg", W, H, b, defs)


def board(out):
    w, h = BOARD
    body = [shadow(w / 2, h - 8, 120, 8),
            # Easel legs behind the board.
            path(f"M70 {h - 70}L40 {h - 10}M{w - 70} {h - 70}L{w - 40} {h - 10}", **line_ink(10, WOOD_DARK)),
            rect(6, 6, w - 12, h - 70, rx=14, fill=WOOD, **ink(4)),
            rect(20, 20, w - 40, h - 98, rx=8, fill=WHITE, stroke=dark(WOOD, 0.3), stroke_width=2),
            # A question mark badge and marker pens on the ledge.
            rect(24, h - 78, w - 48, 12, rx=5, fill=WOOD_DARK),
            rect(60, h - 90, 40, 10, rx=4, fill=DANGER, **ink(2)),
            rect(110, h - 90, 40, 10, rx=4, fill="#5b7fbf", **ink(2)),
            circle(w - 30, 28, 22, fill=COIN, **ink(3)),
            path(f"M{w - 38} 22q0 -10 8 -10q9 0 9 8q0 6 -8 9v5", **line_ink(4)),
            circle(w - 29, 44, 2.5, fill="#3b2a20")]
    save_drawing(out, "board", w, h, body)


def main(out):
    background(out)
    board(out)
    w, h = ERHA_SIZE
    save_drawing(out, "erha", w, h, [erha_with_baby(*ERHA_FEET)])


if __name__ == "__main__":
    run(main, "Level30", __doc__)
