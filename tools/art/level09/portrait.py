"""Level 9's portrait of the coal boss, 480 x 480, the one picture the 16 pieces are cut from.

Every 120 x 120 cell shows something of its own, so a player can tell where a piece belongs: a gold
frame with corner rosettes and mid-edge ornaments round the border, a red curtain on the left, a
wall coin and a stack of gold ingots on the right, the glow behind the head, and his face (the
emperor's face: the level's joke) with a lopsided smirk and a pocket square that break the symmetry.
"""
import math

from ..common.svgkit import path, ellipse, circle, rect, ink, line_ink, linear, radial, OUTLINE
from ..level08.palette import (SKIN_SHADE, SUIT, SUIT_LIGHT, SHIRT, CHAIN, CHAIN_SHADE, TRIM, COIN, COIN_SHADE, COIN_RIM,
                     WHITE, light, dark)
from ..cast import coalboss

SIZE = 480
FRAME = 22
HEAD_C = (240, 198)
HEAD_S = 2.3


def portrait():
    defs = [linear("pbg", 0, 0, SIZE, SIZE, [(0, "#fff1c4"), (0.55, "#f6c667"), (1, "#d98b2b")]),
            radial("pglow", HEAD_C[0], HEAD_C[1], 210, [(0, "#ffffff", 0.75), (0.6, "#ffffff", 0.2), (1, "#ffffff", 0)]),
            linear("curtain", 0, 0, 120, 0, [(0, "#8f2620"), (0.5, "#d9423a"), (1, "#a82f29")])]
    b = [rect(0, 0, SIZE, SIZE, fill="url(#pbg)")]
    # Sun rays from behind his head, each wedge in its own direction.
    cx, cy = HEAD_C
    for k in range(12):
        a0 = math.radians(k * 30 + 4)
        a1 = math.radians(k * 30 + 18)
        r = 400
        b.append(path(f"M{cx} {cy}L{cx + r * math.cos(a0):.1f} {cy + r * math.sin(a0):.1f}"
                      f"L{cx + r * math.cos(a1):.1f} {cy + r * math.sin(a1):.1f}Z", fill="#ffffff", fill_opacity=0.16))
    b.append(circle(cx, cy, 210, fill="url(#pglow)"))
    b += _curtain()
    b += _wall_coin(402, 92)
    b += _ingots()
    b += _bust()
    b += _frame()
    return defs, b


def _curtain():
    p = [path("M0 0H150Q120 40 96 60Q60 96 70 150Q78 230 58 330L0 350Z", fill="url(#curtain)", **ink(3)),
         path("M30 20Q44 120 30 330M70 8Q70 60 60 90", **line_ink(3, dark(TRIM, 0.35))),
         path("M0 0H150Q124 30 70 40Q30 44 0 30Z", fill=TRIM, **ink(3)),
         path("M10 30Q40 40 70 38Q110 34 140 8", **line_ink(4, COIN)),
         # The gold tie-back and tassel.
         path("M40 300Q66 296 84 306", **line_ink(8, COIN_SHADE)),
         circle(84, 310, 9, fill=COIN, **ink(3)),
         path("M76 318L72 352H96L92 318Z", fill=COIN, **ink(3)),
         path("M78 326L76 350M84 326V350M90 326L92 350", **line_ink(2, COIN_SHADE))]
    return p


def _wall_coin(x, y):
    """A big gold coin with a square hole on the wall, upper right."""
    return [circle(x + 4, y + 5, 40, fill="#000000", fill_opacity=0.12),
            circle(x, y, 40, fill=COIN, **ink(4)),
            circle(x, y, 31, fill="none", stroke=COIN_RIM, stroke_width=3),
            rect(x - 11, y - 11, 22, 22, fill=dark(COIN_SHADE, 0.1), **ink(3)),
            path(f"M{x - 22} {y - 22}q6 -6 14 -6", **line_ink(3, WHITE))]


def _ingots():
    """Gold ingots (yuanbao) heaped on a small carved table on the right, at shoulder height."""
    p = [rect(350, 330, 118, 16, rx=4, fill="#8f2620", **ink(3)),
         path("M364 346V372M454 346V372", **line_ink(7)),
         path("M364 346V372M454 346V372", **line_ink(3, "#8f2620"))]
    for x, y in ((376, 312), (416, 312), (440, 312), (396, 288), (428, 286), (412, 262)):
        p.append(path(f"M{x - 22} {y}Q{x - 26} {y - 16} {x - 14} {y - 14}Q{x} {y - 26} {x + 14} {y - 14}"
                      f"Q{x + 26} {y - 16} {x + 22} {y}Q{x} {y + 10} {x - 22} {y}Z", fill=COIN, **ink(3)))
        p.append(ellipse(x, y - 14, 8, 5, fill=light(COIN, 0.3), **ink(2)))
    return p


def _bust():
    cx, cy = HEAD_C
    s = HEAD_S
    p = [
        # Suit: broad shoulders filling the bottom of the picture.
        path("M30 480Q26 392 92 356Q150 330 196 314H284Q330 330 388 356Q454 392 450 480Z", fill=SUIT, **ink(4)),
        path("M330 336Q388 356 420 390Q446 420 446 480H396Q402 400 330 336Z", fill=SUIT_LIGHT),
        path("M120 400Q110 440 112 480M368 400Q372 440 372 480", **line_ink(3, light(SUIT, 0.15))),
        # Neck and shirt, tie, lapels.
        rect(cx - 36, 262, 72, 62, fill=SKIN_SHADE, **ink(4)),
        path("M192 316L240 432L288 316Q240 300 192 316Z", fill=SHIRT, **ink(3.5)),
        path("M228 322H252L260 402L240 430L220 402Z", fill=TRIM, **ink(3.5)),
        path("M232 322H248L246 336H234Z", fill=dark(TRIM, 0.2), **ink(2.5)),
        path("M192 316L236 428L160 374Z M288 316L244 428L320 374Z", fill=dark(SUIT, 0.3), **ink(3.5)),
        # Pocket square on his left breast (the viewer's right).
        path("M326 404L384 392L382 410L328 422Z", fill=light(SUIT, 0.12), **ink(3)),
        path("M336 404L346 380L356 398L366 378L374 396Z", fill=TRIM, **ink(3)),
    ]
    chain = "M196 318Q180 420 240 450Q300 420 284 318"
    p += [path(chain, **line_ink(17, OUTLINE)), path(chain, **line_ink(11, CHAIN)),
          path(chain, fill="none", stroke=CHAIN_SHADE, stroke_width=3, stroke_dasharray="6 7"),
          circle(240, 452, 28, fill=CHAIN, **ink(4)),
          circle(240, 452, 20, fill="none", stroke=CHAIN_SHADE, stroke_width=3),
          rect(231, 443, 18, 18, fill=CHAIN_SHADE, **ink(3)),
          path("M224 436q6 -6 14 -7", **line_ink(3, WHITE))]
    p += coalboss.head(cx, cy, s, "smug")
    return p


def _frame():
    f = FRAME
    p = [path(f"M0 0H{SIZE}V{SIZE}H0Z M{f} {f}V{SIZE - f}H{SIZE - f}V{f}Z", fill=COIN, fill_rule="evenodd"),
         rect(2, 2, SIZE - 4, SIZE - 4, fill="none", stroke=OUTLINE, stroke_width=4),
         rect(f, f, SIZE - 2 * f, SIZE - 2 * f, fill="none", stroke=COIN_RIM, stroke_width=4),
         rect(9, 9, SIZE - 18, SIZE - 18, fill="none", stroke=light(COIN, 0.45), stroke_width=3)]
    # Rosettes at the corners, diamonds where the frame meets the middle of each side.
    for x, y in ((f / 2 + 1, f / 2 + 1), (SIZE - f / 2 - 1, f / 2 + 1), (f / 2 + 1, SIZE - f / 2 - 1), (SIZE - f / 2 - 1, SIZE - f / 2 - 1)):
        p += [circle(x, y, 16, fill=COIN_SHADE, **ink(3)), circle(x, y, 8, fill=TRIM, **ink(2.5))]
    for x, y in ((240, f / 2), (240, SIZE - f / 2), (f / 2, 240), (SIZE - f / 2, 240)):
        p.append(path(f"M{x} {y - 14}L{x + 14} {y}L{x} {y + 14}L{x - 14} {y}Z", fill=TRIM, **ink(3)))
    for k in (120, 360):
        for x, y in ((k, f / 2), (k, SIZE - f / 2), (f / 2, k), (SIZE - f / 2, k)):
            p.append(circle(x, y, 5, fill=light(COIN, 0.5), **ink(2)))
    return p
