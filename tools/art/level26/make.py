"""Writes the pictures of level 26 (the nursery at night) into assets/Level26.

Run from the repository root: python3 -m tools.art.level26.make [--out DIR]
The nursery at night, the cradle with the wailing baby and the worried emperor beside it. The calm
picture that replaces the crying one lives where the level loads it, "UI/level26/bk", so the UI art
(`make_ui_art.py`) writes it from `calm.py` here. Sizes match assets/Level/Level26.json (1 SVG unit
= 1 screen pixel); a background point's world y is 860 minus its y here.
"""
import os

from ..common.svgkit import path, circle, ellipse, rect, stroke, linear, radial
from ..common.palette import NIGHT_TOP, NIGHT_LOW, MOON, WALL, WALL_SHADE, WOOD, WOOD_DARK, WHITE, TRIM, COIN, OUTLINE, mix, light, dark
from ..common.output import run, save_drawing
from ..cast import emperor
from ..cast.reactions import variants
from .family import CRADLE_SIZE, cradle

W, H = 540, 860
FLOOR = 560            # wall meets floor (world y 300)
NIGHT_WALL = mix(WALL, NIGHT_LOW, 0.35)
NIGHT_WALL_SHADE = mix(WALL_SHADE, NIGHT_LOW, 0.4)
CURTAIN = "#8e6bbf"


def background(out):
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, mix(NIGHT_WALL, NIGHT_TOP, 0.2)), (1, NIGHT_WALL)]),
            linear("floor", 0, FLOOR, 0, H, [(0, mix(WOOD_DARK, NIGHT_LOW, 0.35)), (1, mix(WOOD, NIGHT_LOW, 0.2))]),
            linear("sky", 0, 90, 0, 330, [(0, NIGHT_TOP), (1, NIGHT_LOW)]),
            radial("lamp", 490, 330, 240, [(0, "#ffe9a8", 0.55), (1, "#ffe9a8", 0)])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # Wallpaper of faint stars.
    for row in range(9):
        for col in range(8):
            x = 30 + col * 70 + (35 if row % 2 else 0)
            y = 40 + row * 56
            b.append(path(f"M{x} {y - 7}L{x + 2} {y - 2}L{x + 7} {y}L{x + 2} {y + 2}L{x} {y + 7}L{x - 2} {y + 2}"
                          f"L{x - 7} {y}L{x - 2} {y - 2}Z", fill=light(NIGHT_WALL, 0.25), fill_opacity=0.6))
    # The window with the moon, curtains drawn aside.
    wx, wy, ww, wh = 60, 90, 220, 250
    b += [rect(wx - 12, wy - 12, ww + 24, wh + 24, rx=10, fill=WOOD, stroke=WOOD_DARK, stroke_width=2),
          rect(wx, wy, ww, wh, fill="url(#sky)"),
          circle(wx + 160, wy + 70, 34, fill=MOON),
          circle(wx + 176, wy + 60, 30, fill="url(#sky)")]
    for sx, sy, r in ((wx + 40, wy + 50, 3), (wx + 90, wy + 110, 2.5), (wx + 60, wy + 180, 2), (wx + 190, wy + 170, 3),
                      (wx + 130, wy + 30, 2)):
        b.append(circle(sx, sy, r, fill=WHITE, fill_opacity=0.9))
    b += [path(f"M{wx} {wy + wh}Q{wx + 60} {wy + wh - 50} {wx + 120} {wy + wh - 24}Q{wx + 170} {wy + wh - 60} {wx + ww} {wy + wh - 30}V{wy + wh}Z",
               fill=mix("#2f5a48", NIGHT_TOP, 0.3)),
          rect(wx + ww / 2 - 4, wy, 8, wh, fill=WOOD),
          rect(wx, wy + wh / 2 - 4, ww, 8, fill=WOOD),
          rect(wx - 22, wy + wh + 8, ww + 44, 14, rx=5, fill=WOOD_DARK)]
    for sgn, x0 in ((1, wx - 30), (-1, wx + ww + 30)):
        b.append(path(f"M{x0} {wy - 26}H{x0 + sgn * 64}Q{x0 + sgn * 30} {wy + 120} {x0 + sgn * 50} {wy + wh + 40}H{x0}Z",
                      fill=CURTAIN, stroke=dark(CURTAIN, 0.25), stroke_width=2))
        b.append(stroke(f"M{x0 + sgn * 20} {wy - 20}Q{x0 + sgn * 12} {wy + 120} {x0 + sgn * 24} {wy + wh + 30}", dark(CURTAIN, 0.2), 3, 0.7))
    b.append(rect(wx - 40, wy - 34, ww + 80, 12, rx=6, fill=WOOD_DARK))
    # A shelf with toys.
    b += [rect(330, 200, 124, 12, rx=4, fill=WOOD, stroke=WOOD_DARK, stroke_width=2),
          rect(338, 160, 36, 40, rx=4, fill="#e57373", stroke=dark("#e57373", 0.3), stroke_width=2),
          rect(378, 168, 28, 32, rx=4, fill="#64b5f6", stroke=dark("#64b5f6", 0.3), stroke_width=2),
          circle(428, 180, 16, fill=COIN, stroke=dark(COIN, 0.3), stroke_width=2),
          circle(417, 166, 7, fill=COIN, stroke=dark(COIN, 0.3), stroke_width=2),
          circle(439, 166, 7, fill=COIN, stroke=dark(COIN, 0.3), stroke_width=2)]
    # A standing lamp with a warm glow.
    b += [rect(0, 0, W, H, fill="url(#lamp)"),
          rect(486, 260, 8, 300, fill=dark(WOOD_DARK, 0.2)),
          path("M450 262L530 262L510 206H470Z", fill="#ffe08a", stroke=mix("#ffe08a", OUTLINE, 0.4), stroke_width=2),
          ellipse(490, 562, 34, 8, fill=dark(WOOD_DARK, 0.3))]
    # Skirting and the floor with a round rug.
    b += [rect(0, FLOOR, W, H - FLOOR, fill="url(#floor)"),
          rect(0, FLOOR - 10, W, 12, fill=NIGHT_WALL_SHADE, stroke=dark(NIGHT_WALL_SHADE, 0.3), stroke_width=2)]
    for y in (620, 690, 770):
        b.append(stroke(f"M0 {y}H{W}", dark(WOOD_DARK, 0.25), 1.5, 0.35))
    for x in range(40, W, 90):
        b.append(stroke(f"M{x} {FLOOR}L{x - 30} {H}", dark(WOOD_DARK, 0.2), 1.5, 0.25))
    rug = mix(TRIM, NIGHT_LOW, 0.35)
    b += [ellipse(310, 740, 220, 58, fill=rug, stroke=dark(rug, 0.3), stroke_width=2),
          ellipse(310, 740, 176, 42, fill="none", stroke=COIN, stroke_width=4, stroke_opacity=0.6),
          ellipse(310, 740, 110, 24, fill=mix(TRIM, WALL, 0.4), fill_opacity=0.7)]
    save_drawing(out, "bg", W, H, b, defs)


def main(out):
    background(out)
    save_drawing(out, "cradle_cry", CRADLE_SIZE[0], CRADLE_SIZE[1], cradle("cry"))
    save_drawing(out, "emperor", 190, 250, [emperor(95, 244, 1.0, pose="stand", mood="worried")])
    for name, body in variants("emperor", lambda mood, blink: [emperor(95, 244, 1.0, pose="stand", mood=mood, blink=blink)], "worried"):
        save_drawing(out, name, 190, 250, body)


if __name__ == "__main__":
    run(main, "Level26", __doc__)
