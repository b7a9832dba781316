"""The child emperor for level 1, in the two moments of the scene.

He is drawn as in every other scene (yellow bell-shaped robe with a red hem and collar, round gold
dragon emblem, black winged hat with a gold band): coordinates are relative to the point between
his feet and he is about 230 units tall, scaled down where he is placed.
`curious`: standing, head tilted, eyes up and a finger pointing at the big clock.
`floating`: swept off his feet by the time tunnel, arms up, eyes wide, mouth open.
"""
from svgkit import g, path, ellipse, circle, shadow, ink, place, OUTLINE
from palette import SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, GOLD, WHITE, light, dark

ROBE_PATH = ("M-24 -130Q-40 -126 -42 -112L-54 -26Q-56 -14 -44 -14Q-30 -8 -16 -14Q0 -8 16 -14"
             "Q30 -8 44 -14Q56 -14 54 -26L42 -112Q40 -126 24 -130Z")
# The same robe with its hem blown outwards, for the floating pose.
ROBE_FLARED = ("M-24 -130Q-40 -126 -43 -112L-66 -30Q-70 -16 -56 -14Q-38 -4 -18 -12Q0 -4 18 -12"
               "Q38 -4 56 -14Q70 -16 66 -30L43 -112Q40 -126 24 -130Z")


def curious(x, y, scale=1.0):
    parts = [shadow(0, 0, 62, 11), _boots(0)]
    parts.append(_sleeve("M-34 -118Q-56 -104 -54 -72", ROBE_SHADE))
    parts.append(circle(-54, -60, 9, fill=SKIN, **ink(3.5)))
    parts += _robe(ROBE_PATH, flared=False)
    # The pointing arm: up and to the right, where the clock hangs.
    parts.append(_sleeve("M32 -118Q58 -122 66 -150", ROBE))
    parts.append(path("M70 -158L80 -176", fill="none", stroke=OUTLINE, stroke_width=9.5, stroke_linecap="round"))
    parts.append(path("M70 -158L80 -176", fill="none", stroke=SKIN, stroke_width=4, stroke_linecap="round"))
    parts.append(circle(68, -158, 9, fill=SKIN, **ink(3.5)))
    parts += _collar()
    parts.append(g(_head(face="curious"), transform="rotate(7 0 -130)"))
    return place(parts, x, y, scale)


def floating(x, y, scale=1.0, tilt=-6):
    parts = [ellipse(0, 28, 54, 9, fill=WHITE, fill_opacity=0.18), _boots(6)]
    for sgn in (-1, 1):
        parts.append(_sleeve(f"M{sgn * 34} -118Q{sgn * 66} -126 {sgn * 70} -162", ROBE_SHADE if sgn < 0 else ROBE))
        parts.append(circle(sgn * 72, -176, 10, fill=SKIN, **ink(3.5)))
        # Spread fingers: the "whoa!" of a child lifted off the floor.
        parts.append(path(f"M{sgn * 66} -184l{sgn * -4} -8M{sgn * 73} -186v-9M{sgn * 80} -183l{sgn * 5} -7",
                          fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round"))
    parts += _robe(ROBE_FLARED, flared=True)
    parts += _collar()
    parts.append(g(_head(face="surprised"), transform="rotate(-4 0 -130)"))
    # Speed lines under the hem: he is being pulled along, not standing.
    parts.append(path("M-40 16Q-46 40 -34 62M0 20Q-2 46 8 70M38 14Q46 36 40 58", fill="none",
                      stroke=WHITE, stroke_width=4, stroke_linecap="round", stroke_opacity=0.7))
    return place(parts, x, y, scale, rotate=tilt)


def _boots(drop):
    d = (f"M-34 {-1 + drop}Q-38 {-16 + drop} -24 {-18 + drop}H-7V{-1 + drop}Z "
         f"M34 {-1 + drop}Q38 {-16 + drop} 24 {-18 + drop}H7V{-1 + drop}Z")
    return path(d, fill=HAT, **ink(4))


def _robe(outline, flared):
    o = ink(4)
    parts = [path(outline, fill=ROBE)]
    if flared:
        parts.append(path("M14 -128Q36 -124 41 -110L62 -30Q64 -18 54 -15Q40 -7 24 -12L26 -60Q28 -100 14 -128Z",
                          fill=ROBE_SHADE))
        parts.append(path("M-62 -40Q-30 -30 0 -32Q30 -30 62 -40L66 -30Q70 -16 56 -14Q38 -4 18 -12Q0 -4 -18 -12"
                          "Q-38 -4 -56 -14Q-70 -16 -66 -30Z", fill=TRIM))
        parts.append(path("M-52 -20q6 -6 12 0q6 -6 12 0M-8 -18q6 -6 12 0q6 -6 12 0M30 -20q6 -6 12 0",
                          fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"))
    else:
        parts.append(path("M14 -128Q36 -124 40 -110L52 -28Q53 -18 44 -16Q34 -11 22 -14L26 -60Q28 -100 14 -128Z",
                          fill=ROBE_SHADE))
        parts.append(path("M-52 -34Q-30 -26 0 -28Q30 -26 53 -34L54 -26Q56 -14 44 -14Q30 -8 16 -14Q0 -8 -16 -14"
                          "Q-30 -8 -44 -14Q-56 -14 -54 -26Z", fill=TRIM))
        parts.append(path("M-44 -22q6 -6 12 0q6 -6 12 0M-8 -21q6 -6 12 0q6 -6 12 0M26 -22q6 -6 12 0",
                          fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"))
    parts.append(path(outline, fill="none", **o))
    # Belt, buckle and the round dragon emblem on the chest.
    parts.append(path("M-47 -76Q0 -66 47 -76L48 -64Q0 -54 -48 -64Z", fill=TRIM, **ink(3)))
    parts.append(ellipse(0, -63, 8, 6, fill=GOLD, **ink(2.5)))
    parts.append(circle(0, -98, 15, fill=GOLD, **ink(3)))
    parts.append(circle(0, -98, 10.5, fill="none", stroke=TRIM, stroke_width=2))
    parts.append(path("M-6 -92Q-9 -100 -3 -103Q4 -106 5 -99Q5 -94 0 -95Q-2 -98 1 -99", fill="none",
                      stroke=TRIM, stroke_width=2.5, stroke_linecap="round"))
    return parts


def _collar():
    return [path("M-26 -130Q0 -116 26 -130Q20 -118 0 -114Q-20 -118 -26 -130Z", fill=dark(TRIM, 0.15)),
            path("M-28 -131Q0 -112 28 -131Q24 -112 0 -108Q-24 -112 -28 -131Z", fill=TRIM, **ink(3))]


def _head(face):
    o = ink(4)
    parts = [circle(-43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
             circle(43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(0, -170, 44, 40, fill=SKIN, **o),
             path("M-40 -182Q-36 -198 0 -200Q36 -198 40 -182Q28 -176 18 -184Q8 -177 0 -184Q-10 -177 -20 -184"
                  "Q-30 -177 -40 -182Z", fill=HAT, **ink(3))]
    if face == "curious":
        # Eyes turned up towards the clock, brows lifted, a small "oh?" mouth.
        parts += [ellipse(-16, -164, 6.5, 8.5, fill=OUTLINE), ellipse(16, -164, 6.5, 8.5, fill=OUTLINE),
                  circle(-14, -168, 2.8, fill=WHITE), circle(18, -168, 2.8, fill=WHITE),
                  circle(-18, -160, 1.3, fill=WHITE), circle(14, -160, 1.3, fill=WHITE),
                  path("M-25 -177Q-17 -183 -9 -179M9 -179Q17 -183 25 -177", fill="none",
                       stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
                  ellipse(-28, -151, 8, 5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(28, -151, 8, 5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(2, -147, 4, 4.5, fill="#a8423a", **ink(2.5))]
    else:
        # Wide round eyes with small pupils and a big open mouth: surprise.
        parts += [circle(-16, -164, 9, fill=WHITE, **ink(3)), circle(16, -164, 9, fill=WHITE, **ink(3)),
                  circle(-15, -163, 4, fill=OUTLINE), circle(15, -163, 4, fill=OUTLINE),
                  circle(-13.5, -164.5, 1.3, fill=WHITE), circle(16.5, -164.5, 1.3, fill=WHITE),
                  path("M-27 -180Q-18 -187 -9 -182M9 -182Q18 -187 27 -180", fill="none",
                       stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
                  ellipse(-29, -150, 7, 4.5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(29, -150, 7, 4.5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(0, -145, 7, 9, fill="#a8423a", **ink(3)),
                  ellipse(0, -141, 4, 3, fill="#ff8a80")]
    # Winged hat: wings behind the crown, then the crown, a gold band and a red jewel.
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 22} -208L{sgn * 78} -222Q{sgn * 94} -224 {sgn * 92} -212"
                          f"Q{sgn * 90} -204 {sgn * 78} -206L{sgn * 24} -198Z", fill=HAT, **ink(3.5)))
        parts.append(path(f"M{sgn * 60} -215L{sgn * 84} -219", fill="none", stroke=light(HAT, 0.25),
                          stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(0, -224, 24, 15, fill=HAT, **ink(3.5)))
    parts.append(path("M-40 -188Q-42 -216 0 -218Q42 -216 40 -188Q0 -196 -40 -188Z", fill=HAT, **o))
    parts.append(path("M-30 -212Q-10 -218 8 -216", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    parts.append(path("M-40 -190Q0 -198 40 -190L40 -184Q0 -192 -40 -184Z", fill=GOLD, **ink(2.5)))
    parts.append(circle(0, -194, 5, fill=TRIM, **ink(2.5)))
    return parts


def _sleeve(d, colour):
    """A sleeve as a stroked tube over a wider dark stroke; the red cuff is the last few units."""
    nums = [float(v) for v in d.replace("M", " ").replace("Q", " ").split()]
    _, _, cx, cy, x1, y1 = nums
    dx, dy = x1 - cx, y1 - cy
    k = 7 / max(1e-6, (dx * dx + dy * dy) ** 0.5)
    cuff = f"M{x1 - dx * k:.1f} {y1 - dy * k:.1f}L{x1:.1f} {y1:.1f}"
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=27, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=19, stroke_linecap="round"),
              path(cuff, fill="none", stroke=TRIM, stroke_width=19, stroke_linecap="round")])
