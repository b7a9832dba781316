"""The child emperor as every scene shows him: yellow bell-shaped robe with a red collar and hem, a
small round gold dragon emblem on the chest, black winged hat, chibi (head about a third of his
height). Drawn around the point between his feet, about 235 units tall.

`held`:     standing, his left hand up (held by the grown-up beside him), worried face (level 8).
`thinking`: standing, one hand at his chin, puzzled face (level 9).
"""
from common.svgkit import path, ellipse, circle, g, shadow, ink, line_ink, at, OUTLINE
from palette import SKIN, SKIN_SHADE, ROBE, ROBE_SHADE, TRIM, HAT, COIN, light
from faces import face

ROBE_SHAPE = ("M-22 -132Q-38 -128 -41 -112L-53 -28Q-55 -14 -42 -14Q-28 -8 -14 -14Q0 -8 14 -14"
              "Q28 -8 42 -14Q55 -14 53 -28L41 -112Q38 -128 22 -132Z")


def held(x, y, scale=1.0, flip=False):
    parts = [shadow(0, 0, 58, 10), _boots()]
    parts.append(_arm(-30, -118, -50, -66, ROBE_SHADE))
    parts += _robe()
    parts.append(_arm(30, -118, 58, -150, ROBE))       # reaching up to the hand that holds him
    parts += _collar()
    parts += _head("worried", tilt=-5)
    return at(parts, x, y, scale, flip=flip, pair=True)


def thinking(x, y, scale=1.0, flip=False):
    parts = [shadow(0, 0, 58, 10), _boots()]
    parts.append(_arm(-30, -118, -50, -66, ROBE_SHADE))
    parts += _robe()
    parts += _collar()
    parts += _head("puzzled", tilt=6)
    # The thinking hand, over the robe, up to the chin.
    parts.append(_arm(34, -118, 30, -133, ROBE, bend=(70, -92)))
    return at(parts, x, y, scale, flip=flip, pair=True)


def _boots():
    return path("M-32 -1Q-36 -16 -22 -18H-6V-1ZM32 -1Q36 -16 22 -18H6V-1Z", fill=HAT, **ink(4))


def _robe():
    parts = [path(ROBE_SHAPE, fill=ROBE),
             path("M12 -130Q34 -126 39 -112L51 -30Q52 -18 42 -16Q32 -11 20 -14L24 -60Q26 -100 12 -130Z", fill=ROBE_SHADE),
             # The red hem with a gold wave line.
             path("M-51 -36Q-28 -28 0 -30Q28 -28 52 -36L53 -28Q55 -14 42 -14Q28 -8 14 -14Q0 -8 -14 -14"
                  "Q-28 -8 -42 -14Q-55 -14 -53 -28Z", fill=TRIM),
             path("M-42 -23q6 -6 12 0q6 -6 12 0M-6 -22q6 -6 12 0q6 -6 12 0M26 -23q6 -6 12 0",
                  **line_ink(2.5, COIN)),
             path(ROBE_SHAPE, fill="none", **ink(4)),
             # Belt and the round dragon emblem.
             path("M-46 -78Q0 -68 46 -78L47 -66Q0 -56 -47 -66Z", fill=TRIM, **ink(3)),
             ellipse(0, -65, 8, 6, fill=COIN, **ink(2.5)),
             circle(0, -100, 14, fill=COIN, **ink(3)),
             circle(0, -100, 9.5, fill="none", stroke=TRIM, stroke_width=2),
             path("M-5 -95Q-9 -102 -3 -105Q4 -107 5 -100Q5 -96 0 -97", **line_ink(2.5, TRIM))]
    return parts


def _collar():
    return [path("M-27 -133Q0 -114 27 -133Q23 -114 0 -110Q-23 -114 -27 -133Z", fill=TRIM, **ink(3))]


def _head(mood, tilt=0):
    parts = [circle(-43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
             circle(43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(0, -170, 44, 40, fill=SKIN, **ink(4)),
             # Hair fringe under the hat.
             path("M-40 -183Q-36 -199 0 -201Q36 -199 40 -183Q29 -177 19 -185Q9 -178 0 -185Q-10 -178 -20 -185"
                  "Q-30 -178 -40 -183Z", fill=HAT, **ink(3))]
    parts += face(0, -170, 1.0, mood)
    for sx in (-1, 1):
        parts.append(path(f"M{22 * sx} -209L{76 * sx} -224Q{93 * sx} -226 {91 * sx} -214Q{89 * sx} -205 {77 * sx} -207"
                          f"L{24 * sx} -199Z", fill=HAT, **ink(3.5)))
        parts.append(path(f"M{58 * sx} -217L{82 * sx} -221", **line_ink(3, light(HAT, 0.25))))
    parts += [ellipse(0, -225, 23, 14, fill=HAT, **ink(3.5)),
              path("M-40 -189Q-42 -217 0 -219Q42 -217 40 -189Q0 -197 -40 -189Z", fill=HAT, **ink(4)),
              path("M-28 -212Q-10 -218 8 -216", **line_ink(3, light(HAT, 0.3))),
              path("M-40 -191Q0 -199 40 -191L40 -185Q0 -193 -40 -185Z", fill=COIN, **ink(2.5)),
              circle(0, -195, 5, fill=TRIM, **ink(2.5))]
    return [g(parts, transform=f"rotate({tilt} 0 -132)")] if tilt else parts


def _arm(x0, y0, x1, y1, colour, bend=None):
    """A sleeve as a thick stroked tube with a red cuff and a round hand at its end."""
    if bend is None:
        bend = ((x0 + x1) / 2 + (8 if x1 > x0 else -8), (y0 + y1) / 2)
    d = f"M{x0} {y0}Q{bend[0]} {bend[1]} {x1} {y1}"
    dx, dy = x1 - bend[0], y1 - bend[1]
    k = 8 / max(1e-6, (dx * dx + dy * dy) ** 0.5)
    cuff = f"M{x1 - dx * k:.1f} {y1 - dy * k:.1f}L{x1} {y1}"
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=27, stroke_linecap="round"),
                  path(d, fill="none", stroke=colour, stroke_width=19, stroke_linecap="round"),
                  path(cuff, fill="none", stroke=TRIM, stroke_width=19, stroke_linecap="round"),
                  circle(x1 + dx * k * 0.9, y1 + dy * k * 0.9, 9, fill=SKIN, **ink(3.5))])
