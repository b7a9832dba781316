"""The child emperor's costume and head as the menu, level 1, level 2 and level 4 draw him, so his
robe, emblem, collar and winged hat are one drawing wherever they are the same.

Coordinates are relative to the point between his feet (y grows downwards); he is about 230 units
tall with a head a third of that. Poses, arms and faces stay with each scene, because they differ.
"""
from .palette import OUTLINE, SKIN, SKIN_SHADE, ROBE, ROBE_SHADE, TRIM, HAT, COIN, light, dark
from .svgkit import g, path, ellipse, circle, ink

ROBE_PATH = ("M-24 -130Q-40 -126 -42 -112L-54 -26Q-56 -14 -44 -14Q-30 -8 -16 -14Q0 -8 16 -14"
             "Q30 -8 44 -14Q56 -14 54 -26L42 -112Q40 -126 24 -130Z")


def boots(drop=0):
    """The two boots peeking out under the hem; drop lowers them (lifted off the floor)."""
    d = (f"M-34 {-1 + drop}Q-38 {-16 + drop} -24 {-18 + drop}H-7V{-1 + drop}Z "
         f"M34 {-1 + drop}Q38 {-16 + drop} 24 {-18 + drop}H7V{-1 + drop}Z")
    return path(d, fill=HAT, **ink(4))


def robe():
    """The bell-shaped robe with its shaded right side and the red hem with a gold wave."""
    return [path(ROBE_PATH, fill=ROBE),
            path("M14 -128Q36 -124 40 -110L52 -28Q53 -18 44 -16Q34 -11 22 -14L26 -60Q28 -100 14 -128Z",
                 fill=ROBE_SHADE),
            path("M-52 -34Q-30 -26 0 -28Q30 -26 53 -34L54 -26Q56 -14 44 -14Q30 -8 16 -14Q0 -8 -16 -14"
                 "Q-30 -8 -44 -14Q-56 -14 -54 -26Z", fill=TRIM),
            path("M-44 -22q6 -6 12 0q6 -6 12 0M-8 -21q6 -6 12 0q6 -6 12 0M26 -22q6 -6 12 0",
                 fill="none", stroke=COIN, stroke_width=2.5, stroke_linecap="round"),
            path(ROBE_PATH, fill="none", **ink(4))]


def belt():
    """Belt, buckle and the small round dragon emblem on the chest."""
    return [path("M-47 -76Q0 -66 47 -76L48 -64Q0 -54 -48 -64Z", fill=TRIM, **ink(3)),
            ellipse(0, -63, 8, 6, fill=COIN, **ink(2.5)),
            circle(0, -98, 15, fill=COIN, **ink(3)),
            circle(0, -98, 10.5, fill="none", stroke=TRIM, stroke_width=2),
            path("M-6 -92Q-9 -100 -3 -103Q4 -106 5 -99Q5 -94 0 -95Q-2 -98 1 -99", fill="none",
                 stroke=TRIM, stroke_width=2.5, stroke_linecap="round")]


def collar(shade=True):
    """The round red collar; shade adds the darker band of its inside."""
    front = path("M-28 -131Q0 -112 28 -131Q24 -112 0 -108Q-24 -112 -28 -131Z", fill=TRIM, **ink(3))
    if not shade:
        return [front]
    return [path("M-26 -130Q0 -116 26 -130Q20 -118 0 -114Q-20 -118 -26 -130Z", fill=dark(TRIM, 0.15)), front]


def head():
    """Ears, the round head and the black fringe; the face goes over it."""
    return [circle(-43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
            circle(43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
            ellipse(0, -170, 44, 40, fill=SKIN, **ink(4)),
            path("M-40 -182Q-36 -198 0 -200Q36 -198 40 -182Q28 -176 18 -184Q8 -177 0 -184Q-10 -177 -20 -184"
                 "Q-30 -177 -40 -182Z", fill=HAT, **ink(3))]


def hat():
    """The winged hat: wings behind the crown, then the crown, a gold band and a red jewel."""
    parts = []
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 22} -208L{sgn * 78} -222Q{sgn * 94} -224 {sgn * 92} -212"
                          f"Q{sgn * 90} -204 {sgn * 78} -206L{sgn * 24} -198Z", fill=HAT, **ink(3.5)))
        parts.append(path(f"M{sgn * 60} -215L{sgn * 84} -219", fill="none", stroke=light(HAT, 0.25),
                          stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(0, -224, 24, 15, fill=HAT, **ink(3.5)))
    parts.append(path("M-40 -188Q-42 -216 0 -218Q42 -216 40 -188Q0 -196 -40 -188Z", fill=HAT, **ink(4)))
    parts.append(path("M-30 -212Q-10 -218 8 -216", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    parts.append(path("M-40 -190Q0 -198 40 -190L40 -184Q0 -192 -40 -184Z", fill=COIN, **ink(2.5)))
    parts.append(circle(0, -194, 5, fill=TRIM, **ink(2.5)))
    return parts


def sleeve(d, colour):
    """A sleeve as a stroked tube over a wider dark stroke; the red cuff is its last 7 units.

    d is one quadratic curve, "Mx0 y0Qcx cy x1 y1", from the shoulder to the wrist."""
    nums = [float(v) for v in d.replace("M", " ").replace("Q", " ").split()]
    _, _, cx, cy, x1, y1 = nums
    dx, dy = x1 - cx, y1 - cy
    k = 7 / max(1e-6, (dx * dx + dy * dy) ** 0.5)
    cuff = f"M{x1 - dx * k:.1f} {y1 - dy * k:.1f}L{x1:.1f} {y1:.1f}"
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=27, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=19, stroke_linecap="round"),
              path(cuff, fill="none", stroke=TRIM, stroke_width=19, stroke_linecap="round")])
