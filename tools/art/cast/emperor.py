"""The child emperor, the one drawing every scene uses: yellow bell-shaped robe with a red hem and
collar, a small round gold dragon emblem, black winged hat with a gold band; chibi (the head is a
third of his height).

Figure units: the origin is the point on the ground between his feet, y grows downwards; standing he
is about 230 units tall (hat top at -238, wing tips at x = +-94; `compact` wings reach +-73).
"""
from ..common.svgkit import g, path, ellipse, circle, stroke, shadow as ground_shadow, ink, at, OUTLINE
from .palette import SKIN, SKIN_SHADE, ROBE, ROBE_SHADE, TRIM, HAT, GOLD, WHITE, light, dark
from .faces import face

POSES = ("stand", "walk", "run", "point", "arms_up", "float", "held", "think", "wonder", "sit", "I", "L", "7")

# What each pose covers in figure units with the compact hat, (x0, y0, x1, y1) boxes (level 2 cuts
# wall holes round them).
EXTENTS = {
    "stand": [(-72, -242, 72, 0)],
    "I": [(-72, -276, 72, 0)],
    "L": [(-72, -228, 72, 0), (-72, -48, 176, 0)],
    "7": [(-72, -242, 72, 0), (-170, -242, 72, -160)],
}

ROBE_PATH = ("M-24 -130Q-40 -126 -42 -112L-54 -26Q-56 -14 -44 -14Q-30 -8 -16 -14Q0 -8 16 -14"
             "Q30 -8 44 -14Q56 -14 54 -26L42 -112Q40 -126 24 -130Z")
# The same robe with its hem blown outwards, for the floating pose.
ROBE_FLARED = ("M-24 -130Q-40 -126 -43 -112L-66 -30Q-70 -16 -56 -14Q-38 -4 -18 -12Q0 -4 18 -12"
               "Q38 -4 56 -14Q70 -16 66 -30L43 -112Q40 -126 24 -130Z")
HEAD_Y = -170  # the head's centre above the feet, standing
SIT_DROP = 30  # seated, everything above the boots sits this much lower (his seat at about y -44)


def emperor(x=0.0, y=0.0, scale=1.0, pose="stand", mood="neutral", headphones=False, flip=False,
            look=0.0, compact=False, shadow=True, rotate=None, blink=False):
    """The emperor as a group with his feet point at (x, y).

    pose: one of POSES; mood: one of faces.MOODS ("asleep" adds a floating z); headphones: a red
    pair over the hat; flip mirrors him (he faces the other way); look shifts the eyes (-1..1);
    compact draws the hat's wings short (tight outlines); shadow=False leaves the ground shadow out;
    rotate tilts the whole figure about his feet (degrees, clockwise); blink shuts his eyes (the
    same figure mid-blink)."""
    if pose not in POSES:
        raise ValueError(f"emperor pose {pose!r}: use one of {', '.join(POSES)}")
    lift = {"L": 14, "sit": SIT_DROP}.get(pose, 0)
    parts = []
    if shadow:
        if pose == "L":
            parts.append(ground_shadow(40, 0, 100, 11))
        elif pose == "float":
            parts.append(ellipse(0, 28, 54, 9, fill=WHITE, fill_opacity=0.18))
        else:
            parts.append(ground_shadow(0, 0, 62, 11))
    if pose == "run":
        parts.append(g([stroke("M-70 -60H-112", WHITE, 5, 0.85), stroke("M-76 -92H-130", WHITE, 5, 0.85),
                        stroke("M-66 -124H-104", WHITE, 5, 0.85)]))
    back, front, over = _arms(pose)
    parts += _legs(pose)
    parts += back
    body = {"float": _flared_robe, "sit": _seated_robe}.get(pose, robe)() + belt() + collar()
    parts.append(g(body, transform=f"translate(0 {lift})") if lift else g(body))
    parts += front
    tilt = {"walk": -4, "point": 7, "float": -4, "held": -5, "think": 6}.get(pose, 0)
    head_parts = head(0, HEAD_Y + lift, mood, look, compact, headphones, blink)
    parts.append(g(head_parts, transform=f"rotate({tilt} 0 {-130 + lift})") if tilt else g(head_parts))
    parts += over
    if pose == "float":
        parts.append(path("M-40 16Q-46 40 -34 62M0 20Q-2 46 8 70M38 14Q46 36 40 58", fill="none", stroke=WHITE,
                          stroke_width=4, stroke_linecap="round", stroke_opacity=0.7))
    turn = rotate if rotate is not None else {"run": 6, "float": -6}.get(pose, 0)
    figure = at(parts, x, y, scale, rotate=turn, flip=flip)
    if mood != "asleep":
        return figure
    # The z's drift up beside the hat and are never mirrored, so they still read as z's.
    return g([figure, at([zzz(-104 if flip else 84, HEAD_Y - 100 + lift)], x, y, scale)])


# ------------------------------------------------------------------ the costume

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
                 fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"),
            path(ROBE_PATH, fill="none", **ink(4))]


def _flared_robe():
    return [path(ROBE_FLARED, fill=ROBE),
            path("M14 -128Q36 -124 41 -110L62 -30Q64 -18 54 -15Q40 -7 24 -12L26 -60Q28 -100 14 -128Z",
                 fill=ROBE_SHADE),
            path("M-62 -40Q-30 -30 0 -32Q30 -30 62 -40L66 -30Q70 -16 56 -14Q38 -4 18 -12Q0 -4 -18 -12"
                 "Q-38 -4 -56 -14Q-70 -16 -66 -30Z", fill=TRIM),
            path("M-52 -20q6 -6 12 0q6 -6 12 0M-8 -18q6 -6 12 0q6 -6 12 0M30 -20q6 -6 12 0",
                 fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"),
            path(ROBE_FLARED, fill="none", **ink(4))]


def _seated_robe():
    """The robe of a seated child: the same top, the hem drawn up to the knees (it rests on the seat)."""
    outline = ("M-24 -130Q-40 -126 -42 -112L-50 -62Q-52 -50 -40 -50Q-28 -44 -14 -50Q0 -44 14 -50"
               "Q28 -44 40 -50Q52 -50 50 -62L42 -112Q40 -126 24 -130Z")
    return [path(outline, fill=ROBE),
            path("M14 -128Q36 -124 40 -110L48 -64Q49 -54 40 -52Q32 -47 22 -50L24 -80Q26 -104 14 -128Z",
                 fill=ROBE_SHADE),
            path("M-49 -68Q-28 -60 0 -62Q28 -60 49 -68L50 -62Q52 -50 40 -50Q28 -44 14 -50Q0 -44 -14 -50"
                 "Q-28 -44 -40 -50Q-52 -50 -50 -62Z", fill=TRIM),
            path("M-40 -57q6 -6 12 0q6 -6 12 0M-8 -56q6 -6 12 0q6 -6 12 0M22 -57q6 -6 12 0",
                 fill="none", stroke=GOLD, stroke_width=2.5, stroke_linecap="round"),
            path(outline, fill="none", **ink(4))]


def belt():
    """Belt, buckle and the small round dragon emblem on the chest."""
    return [path("M-47 -76Q0 -66 47 -76L48 -64Q0 -54 -48 -64Z", fill=TRIM, **ink(3)),
            ellipse(0, -63, 8, 6, fill=GOLD, **ink(2.5)),
            circle(0, -98, 15, fill=GOLD, **ink(3)),
            circle(0, -98, 10.5, fill="none", stroke=TRIM, stroke_width=2),
            path("M-6 -92Q-9 -100 -3 -103Q4 -106 5 -99Q5 -94 0 -95Q-2 -98 1 -99", fill="none",
                 stroke=TRIM, stroke_width=2.5, stroke_linecap="round")]


def collar():
    """The round red collar with the darker band of its inside."""
    return [path("M-26 -130Q0 -116 26 -130Q20 -118 0 -114Q-20 -118 -26 -130Z", fill=dark(TRIM, 0.15)),
            path("M-28 -131Q0 -112 28 -131Q24 -112 0 -108Q-24 -112 -28 -131Z", fill=TRIM, **ink(3))]


def head(cx=0.0, cy=HEAD_Y, mood="neutral", look=0.0, compact=False, headphones=False, blink=False):
    """Ears, the round head, the black fringe, the face and the winged hat, around the head's centre."""
    def P(d):
        return _shift(d, cx, cy)
    parts = [circle(cx - 43, cy + 2, 9, fill=SKIN_SHADE, **ink(3.5)),
             circle(cx + 43, cy + 2, 9, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(cx, cy, 44, 40, fill=SKIN, **ink(4)),
             path(P("M-40 -12Q-36 -28 0 -30Q36 -28 40 -12Q28 -6 18 -14Q8 -7 0 -14Q-10 -7 -20 -14"
                    "Q-30 -7 -40 -12Z"), fill=HAT, **ink(3))]
    parts += face(cx, cy, 1.0, mood, look, blink)
    parts += hat(cx, cy, compact)
    if headphones:
        parts += _headphones(cx, cy)
    return parts


def hat(cx=0.0, cy=HEAD_Y, compact=False):
    """The winged hat: wings behind the crown, then the crown, a gold band and a red jewel."""
    def P(d):
        return _shift(d, cx, cy)
    parts = []
    for s in (-1, 1):
        if compact:
            parts.append(path(P(f"M{s * 22} -38L{s * 60} -48Q{s * 73} -50 {s * 72} -40Q{s * 71} -32 {s * 60} -34"
                                f"L{s * 24} -28Z"), fill=HAT, **ink(3.5)))
            parts.append(path(P(f"M{s * 46} -43L{s * 64} -45"), fill="none", stroke=light(HAT, 0.25),
                              stroke_width=3, stroke_linecap="round"))
        else:
            parts.append(path(P(f"M{s * 22} -38L{s * 78} -52Q{s * 94} -54 {s * 92} -42Q{s * 90} -34 {s * 78} -36"
                                f"L{s * 24} -28Z"), fill=HAT, **ink(3.5)))
            parts.append(path(P(f"M{s * 60} -45L{s * 84} -49"), fill="none", stroke=light(HAT, 0.25),
                              stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(cx, cy - 54, 24, 15, fill=HAT, **ink(3.5)))
    parts.append(path(P("M-40 -18Q-42 -46 0 -48Q42 -46 40 -18Q0 -26 -40 -18Z"), fill=HAT, **ink(4)))
    parts.append(path(P("M-30 -42Q-10 -48 8 -46"), fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    parts.append(path(P("M-40 -20Q0 -28 40 -20L40 -14Q0 -22 -40 -14Z"), fill=GOLD, **ink(2.5)))
    parts.append(circle(cx, cy - 24, 5, fill=TRIM, **ink(2.5)))
    return parts


def _headphones(cx, cy):
    band = _shift("M-50 -2Q-56 -74 0 -76Q56 -74 50 -2", cx, cy)
    cups = []
    for s in (-1, 1):
        cups += [path(_shift(f"M{s * 40} -16Q{s * 40} -22 {s * 46} -22H{s * 54}Q{s * 60} -22 {s * 60} -16V18"
                             f"Q{s * 60} 24 {s * 54} 24H{s * 46}Q{s * 40} 24 {s * 40} 18Z", cx, cy),
                      fill=TRIM, **ink(3.5)),
                 path(_shift(f"M{s * 50} -14V14", cx, cy), fill="none", stroke=light(TRIM, 0.35), stroke_width=3,
                      stroke_linecap="round")]
    return [path(band, fill="none", stroke=OUTLINE, stroke_width=11, stroke_linecap="round"),
            path(band, fill="none", stroke="#4a4a56", stroke_width=5, stroke_linecap="round")] + cups


def sleeve(d, colour):
    """A sleeve as a stroked tube over a wider dark stroke; the red cuff is its last 7 units.

    d is one quadratic curve, "Mx0 y0Qcx cy x1 y1", from the shoulder to the wrist."""
    nums = [float(v) for v in d.replace("M", " ").replace("Q", " ").split()]
    _, _, qx, qy, x1, y1 = nums
    dx, dy = x1 - qx, y1 - qy
    k = 7 / max(1e-6, (dx * dx + dy * dy) ** 0.5)
    cuff = f"M{x1 - dx * k:.1f} {y1 - dy * k:.1f}L{x1:.1f} {y1:.1f}"
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=27, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=19, stroke_linecap="round"),
              path(cuff, fill="none", stroke=TRIM, stroke_width=19, stroke_linecap="round")])


def hand(x, y, r=9):
    return circle(x, y, r, fill=SKIN, **ink(3.5))


def zzz(x, y):
    """Two small z's drifting up from a sleeper (strokes, never text)."""
    return g([path(f"M{x} {y}h12l-12 14h12", fill="none", stroke=WHITE, stroke_width=7, stroke_linecap="round",
                   stroke_linejoin="round"),
              path(f"M{x} {y}h12l-12 14h12", fill="none", stroke=OUTLINE, stroke_width=3.5, stroke_linecap="round",
                   stroke_linejoin="round"),
              path(f"M{x + 18} {y - 26}h9l-9 10h9", fill="none", stroke=WHITE, stroke_width=6,
                   stroke_linecap="round", stroke_linejoin="round"),
              path(f"M{x + 18} {y - 26}h9l-9 10h9", fill="none", stroke=OUTLINE, stroke_width=3,
                   stroke_linecap="round", stroke_linejoin="round")])


# ------------------------------------------------------------------ poses

def _legs(pose):
    if pose == "sit":
        # Knees under the hem, shins down to the boots on the floor.
        return [g([path(f"M{sx * 18} -24V-14", fill="none", stroke=OUTLINE, stroke_width=26, stroke_linecap="round"),
                   path(f"M{sx * 18} -24V-14", fill="none", stroke=ROBE_SHADE, stroke_width=18, stroke_linecap="round")])
                for sx in (-1, 1)] + [boots()]
    if pose == "L":
        return [g([path("M10 -18L142 -18", fill="none", stroke=OUTLINE, stroke_width=36, stroke_linecap="round"),
                   path("M10 -18L142 -18", fill="none", stroke=ROBE_SHADE, stroke_width=28, stroke_linecap="round")]),
                path("M132 -4L132 -32", fill="none", stroke=TRIM, stroke_width=8),
                path("M146 -2Q140 -2 140 -12V-40Q140 -50 152 -50Q166 -50 168 -38L170 -12Q170 -2 160 -2Z",
                     fill=HAT, **ink(4)),
                path("M150 -44Q158 -46 162 -40", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                     stroke_linecap="round")]
    if pose in ("walk", "run"):
        placed = [(-20, -7, -8), (22, 0, 0)] if pose == "walk" else [(-30, -2, -14), (30, -12, 10)]
        return [at([path("M-14 0C-17 -10 -12 -18 -2 -18H9V0Z", fill=HAT, **ink(4)),
                    stroke("M-9 -5H7", "#555555", 2.5)], x, y, rotate=a) for x, y, a in placed]
    return [boots(6 if pose == "float" else 0)]


def _arms(pose):
    """(behind the robe, in front of it, over the head): sleeves and hands of the pose."""
    S, R = ROBE_SHADE, ROBE
    if pose == "stand":
        return [sleeve("M-32 -118Q-54 -104 -56 -70", S), hand(-56, -57),
                sleeve("M32 -118Q54 -104 56 -70", R), hand(56, -57)], [], []
    if pose == "walk":
        return ([sleeve("M-33 -116Q-54 -98 -58 -76", S), hand(-58, -66)],
                [sleeve("M33 -116Q56 -106 64 -86", R), hand(66, -76)], [])
    if pose == "run":
        return ([sleeve("M-33 -116Q-60 -104 -66 -122", S), hand(-68, -130)],
                [sleeve("M33 -116Q62 -118 70 -146", R), hand(71, -155)], [])
    if pose == "point":
        finger = [path("M70 -158L80 -176", fill="none", stroke=OUTLINE, stroke_width=9.5, stroke_linecap="round"),
                  path("M70 -158L80 -176", fill="none", stroke=SKIN, stroke_width=4, stroke_linecap="round")]
        return ([sleeve("M-34 -118Q-56 -104 -54 -72", S), hand(-54, -60)],
                [sleeve("M32 -118Q58 -122 66 -150", R)] + finger + [hand(68, -158)], [])
    if pose in ("arms_up", "float"):
        back = []
        for s in (-1, 1):
            back += [sleeve(f"M{s * 34} -118Q{s * 66} -126 {s * 70} -162", S if s < 0 else R),
                     hand(s * 72, -176, 10),
                     path(f"M{s * 66} -184l{s * -4} -8M{s * 73} -186v-9M{s * 80} -183l{s * 5} -7", fill="none",
                          stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]
        return back, [], []
    if pose == "held":
        return ([sleeve("M-30 -118Q-48 -92 -50 -66", S), hand(-50, -58)],
                [sleeve("M30 -118Q52 -134 58 -150", R), hand(60, -158)], [])
    if pose == "think":
        return ([sleeve("M-30 -118Q-48 -92 -50 -66", S), hand(-50, -58)], [],
                [sleeve("M34 -118Q70 -92 30 -133", R), hand(26, -140)])
    if pose == "wonder":
        return ([sleeve("M-34 -118Q-58 -104 -56 -70", S), hand(-55, -56)],
                [sleeve("M34 -118Q64 -108 58 -136", R), hand(56, -148)], [])
    if pose == "sit":
        # Hands resting on his knees.
        return [], [sleeve("M-32 -88Q-54 -72 -46 -34", S), hand(-44, -26),
                    sleeve("M32 -88Q54 -72 46 -34", R), hand(44, -26)], []
    if pose == "L":
        return [], [sleeve("M-36 -104Q-58 -80 -60 -38", S), hand(-60, -27),
                    sleeve("M36 -104Q64 -84 78 -48", R), hand(84, -38)], []
    if pose == "I":
        return ([sleeve("M-34 -122Q-54 -196 -14 -254", S), sleeve("M34 -122Q54 -196 14 -254", S)], [],
                [ellipse(-7, -262, 9, 12, fill=SKIN, **ink(3.5)), ellipse(7, -262, 9, 12, fill=SKIN, **ink(3.5))])
    if pose == "7":
        return ([sleeve("M34 -120Q-20 -226 -140 -214", S)],
                [sleeve("M-38 -116Q-96 -140 -146 -184", R), hand(-152, -214), hand(-158, -190)], [])
    raise ValueError(pose)


def _shift(d, cx, cy):
    """Moves a path of absolute M L Q H V Z commands written around (0, 0) to (cx, cy)."""
    from .faces import scaled
    return scaled(d, cx, cy, 1.0)
