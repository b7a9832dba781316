"""The child emperor as drawn on the big screens (chibi: the head is a third of his height).

Coordinates are relative to the point between his feet; he is about 230 units tall and
looks a little lost: brows up, eyes to one side, a hand raised, a drop of sweat.
"""
from svg import g, path, ellipse, circle, shadow, ink, move, OUTLINE
from colour import SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, COIN, light, dark


def emperor(x, y, scale=1.0):
    o = ink(4)
    parts = [shadow(0, 0, 62, 11)]
    # Boots.
    parts.append(path("M-34 -1Q-38 -16 -24 -18H-7V-1Z M34 -1Q38 -16 24 -18H7V-1Z", fill=HAT, **o))
    # Sleeves are drawn as thick strokes over a wider dark stroke: a clean tube with an outline.
    parts.append(_sleeve("M-34 -118Q-58 -104 -56 -70", ROBE_SHADE))
    parts.append(circle(-55, -56, 9, fill=SKIN, **ink(3.5)))
    # Robe: a bell shape with a wavy hem.
    robe = ("M-24 -130Q-40 -126 -42 -112L-54 -26Q-56 -14 -44 -14Q-30 -8 -16 -14Q0 -8 16 -14"
            "Q30 -8 44 -14Q56 -14 54 -26L42 -112Q40 -126 24 -130Z")
    parts.append(path(robe, fill=ROBE))
    parts.append(path("M14 -128Q36 -124 40 -110L52 -28Q53 -18 44 -16Q34 -11 22 -14L26 -60Q28 -100 14 -128Z",
                      fill=ROBE_SHADE))
    parts.append(path("M-52 -34Q-30 -26 0 -28Q30 -26 53 -34L54 -26Q56 -14 44 -14Q30 -8 16 -14Q0 -8 -16 -14"
                      "Q-30 -8 -44 -14Q-56 -14 -54 -26Z", fill=TRIM))
    parts.append(path("M-44 -22q6 -6 12 0q6 -6 12 0M-8 -21q6 -6 12 0q6 -6 12 0M26 -22q6 -6 12 0",
                      fill="none", stroke=COIN, stroke_width=2.5, stroke_linecap="round"))
    parts.append(path(robe, fill="none", **o))
    # Belt and the round dragon emblem.
    parts.append(path("M-47 -76Q0 -66 47 -76L48 -64Q0 -54 -48 -64Z", fill=TRIM, **ink(3)))
    parts.append(ellipse(0, -63, 8, 6, fill=COIN, **ink(2.5)))
    parts.append(circle(0, -98, 15, fill=COIN, **ink(3)))
    parts.append(circle(0, -98, 10.5, fill="none", stroke=TRIM, stroke_width=2))
    parts.append(path("M-6 -92Q-9 -100 -3 -103Q4 -106 5 -99Q5 -94 0 -95Q-2 -98 1 -99", fill="none",
                      stroke=TRIM, stroke_width=2.5, stroke_linecap="round"))
    parts.append(path("M5 -99l4 -3M-6 -92l-3 3", fill="none", stroke=TRIM, stroke_width=2, stroke_linecap="round"))
    # Raised sleeve and hand near the chin: the "where am I?" gesture.
    parts.append(_sleeve("M34 -118Q64 -108 58 -136", ROBE))
    parts.append(circle(56, -148, 9, fill=SKIN, **ink(3.5)))
    # Round red collar.
    parts.append(path("M-26 -130Q0 -116 26 -130Q20 -118 0 -114Q-20 -118 -26 -130Z", fill=dark(TRIM, 0.15)))
    parts.append(path("M-28 -131Q0 -112 28 -131Q24 -112 0 -108Q-24 -112 -28 -131Z", fill=TRIM, **ink(3)))
    # Head.
    parts.append(circle(-43, -168, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(circle(43, -168, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(ellipse(0, -170, 44, 40, fill=SKIN, **o))
    parts.append(path("M-40 -182Q-36 -198 0 -200Q36 -198 40 -182Q28 -176 18 -184Q8 -177 0 -184Q-10 -177 -20 -184"
                      "Q-30 -177 -40 -182Z", fill=HAT, **ink(3)))
    # Face: eyes glancing to the side, worried brows, a small open mouth.
    parts.append(ellipse(-18, -162, 6, 8, fill=OUTLINE))
    parts.append(ellipse(12, -162, 6, 8, fill=OUTLINE))
    parts.append(circle(-21, -165, 2.6, fill="#ffffff"))
    parts.append(circle(9, -165, 2.6, fill="#ffffff"))
    parts.append(path("M-26 -171Q-20 -173 -12 -178M5 -178Q13 -173 19 -171", fill="none",
                      stroke=OUTLINE, stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(-27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    parts.append(ellipse(27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    parts.append(ellipse(-2, -146, 4.5, 5.5, fill="#a8423a", **ink(2.5)))
    # Winged hat: wings behind the crown, then the crown, a gold band and a jewel.
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 22} -208L{sgn * 78} -222Q{sgn * 94} -224 {sgn * 92} -212"
                          f"Q{sgn * 90} -204 {sgn * 78} -206L{sgn * 24} -198Z", fill=HAT, **ink(3.5)))
        parts.append(path(f"M{sgn * 60} -215L{sgn * 84} -219", fill="none", stroke=light(HAT, 0.25),
                          stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(0, -224, 24, 15, fill=HAT, **ink(3.5)))
    parts.append(path("M-40 -188Q-42 -216 0 -218Q42 -216 40 -188Q0 -196 -40 -188Z", fill=HAT, **o))
    parts.append(path("M-30 -212Q-10 -218 8 -216", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    parts.append(path("M-40 -190Q0 -198 40 -190L40 -184Q0 -192 -40 -184Z", fill=COIN, **ink(2.5)))
    parts.append(circle(0, -194, 5, fill=TRIM, **ink(2.5)))
    # Sweat drop.
    parts.append(path("M-52 -200Q-58 -190 -58 -185A6 6 0 0 0 -46 -185Q-46 -190 -52 -200Z", fill="#bfe6ff",
                      **ink(2.5)))
    return move(parts, x, y, scale)


def _sleeve(d, colour):
    """A sleeve as a stroked tube; the red cuff sits on the last few units of the curve."""
    nums = [float(v) for v in d.replace("M", " ").replace("Q", " ").split()]
    _, _, cx, cy, x1, y1 = nums
    dx, dy = x1 - cx, y1 - cy
    k = 7 / max(1e-6, (dx * dx + dy * dy) ** 0.5)
    cuff = f"M{x1 - dx * k:.1f} {y1 - dy * k:.1f}L{x1:.1f} {y1:.1f}"
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=27, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=19, stroke_linecap="round"),
              path(cuff, fill="none", stroke=TRIM, stroke_width=19, stroke_linecap="round")])
