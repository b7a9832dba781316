"""The child emperor for level 1, in the two moments of the scene.

He is drawn as in every other scene (yellow bell-shaped robe with a red hem and collar, round gold
dragon emblem, black winged hat with a gold band): coordinates are relative to the point between
his feet and he is about 230 units tall, scaled down where he is placed.
`curious`: standing, head tilted, eyes up and a finger pointing at the big clock.
`floating`: swept off his feet by the time tunnel, arms up, eyes wide, mouth open.
"""
from common.svgkit import g, path, ellipse, circle, shadow, ink, at, OUTLINE
from common import emperor_parts as parts_of
from palette import SKIN, CHEEK, ROBE, ROBE_SHADE, TRIM, GOLD, WHITE

# The shared robe (common/emperor_parts.py) with its hem blown outwards, for the floating pose.
ROBE_FLARED = ("M-24 -130Q-40 -126 -43 -112L-66 -30Q-70 -16 -56 -14Q-38 -4 -18 -12Q0 -4 18 -12"
               "Q38 -4 56 -14Q70 -16 66 -30L43 -112Q40 -126 24 -130Z")


def curious(x, y, scale=1.0):
    parts = [shadow(0, 0, 62, 11), parts_of.boots()]
    parts.append(parts_of.sleeve("M-34 -118Q-56 -104 -54 -72", ROBE_SHADE))
    parts.append(circle(-54, -60, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.robe() + parts_of.belt()
    # The pointing arm: up and to the right, where the clock hangs.
    parts.append(parts_of.sleeve("M32 -118Q58 -122 66 -150", ROBE))
    parts.append(path("M70 -158L80 -176", fill="none", stroke=OUTLINE, stroke_width=9.5, stroke_linecap="round"))
    parts.append(path("M70 -158L80 -176", fill="none", stroke=SKIN, stroke_width=4, stroke_linecap="round"))
    parts.append(circle(68, -158, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.collar()
    parts.append(g(_head(face="curious"), transform="rotate(7 0 -130)"))
    return at(parts, x, y, scale)


def floating(x, y, scale=1.0, tilt=-6):
    parts = [ellipse(0, 28, 54, 9, fill=WHITE, fill_opacity=0.18), parts_of.boots(6)]
    for sgn in (-1, 1):
        parts.append(parts_of.sleeve(f"M{sgn * 34} -118Q{sgn * 66} -126 {sgn * 70} -162",
                                     ROBE_SHADE if sgn < 0 else ROBE))
        parts.append(circle(sgn * 72, -176, 10, fill=SKIN, **ink(3.5)))
        # Spread fingers: the "whoa!" of a child lifted off the floor.
        parts.append(path(f"M{sgn * 66} -184l{sgn * -4} -8M{sgn * 73} -186v-9M{sgn * 80} -183l{sgn * 5} -7",
                          fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round"))
    parts += _flared_robe() + parts_of.belt()
    parts += parts_of.collar()
    parts.append(g(_head(face="surprised"), transform="rotate(-4 0 -130)"))
    # Speed lines under the hem: he is being pulled along, not standing.
    parts.append(path("M-40 16Q-46 40 -34 62M0 20Q-2 46 8 70M38 14Q46 36 40 58", fill="none",
                      stroke=WHITE, stroke_width=4, stroke_linecap="round", stroke_opacity=0.7))
    return at(parts, x, y, scale, rotate=tilt)


def _flared_robe():
    return [path(ROBE_FLARED, fill=ROBE),
            path("M14 -128Q36 -124 41 -110L62 -30Q64 -18 54 -15Q40 -7 24 -12L26 -60Q28 -100 14 -128Z",
                 fill=ROBE_SHADE),
            path("M-62 -40Q-30 -30 0 -32Q30 -30 62 -40L66 -30Q70 -16 56 -14Q38 -4 18 -12Q0 -4 -18 -12"
                 "Q-38 -4 -56 -14Q-70 -16 -66 -30Z", fill=TRIM),
            path("M-52 -20q6 -6 12 0q6 -6 12 0M-8 -18q6 -6 12 0q6 -6 12 0M30 -20q6 -6 12 0",
                 fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"),
            path(ROBE_FLARED, fill="none", **ink(4))]


def _head(face):
    parts = parts_of.head()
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
    return parts + parts_of.hat()

