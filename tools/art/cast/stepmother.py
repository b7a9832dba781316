"""The stepmother, who first appears as the abductor (阿姨, later 后妈): permed brown hair, pink blouse
with a white ruffled collar, purple skirt, red handbag, gold earrings. One look in every level.

Figure units: the origin is the point on the ground between her feet, y grows downwards; she is about
310 units tall (curls' top at -304).
"""
import math

from ..common.svgkit import g, path, circle, ellipse, stroke, shadow as ground_shadow, ink, at, OUTLINE
from .palette import (SKIN, SKIN_SHADE, CHEEK, GOLD, WHITE, BLOUSE, BLOUSE_SHADE, SKIRT, SKIRT_SHADE, PERM,
                      PERM_LIGHT, BAG, BAG_SHADE, LIPS, MOUTH)

POSES = ("stand", "bag", "hold", "run", "fallen")
MOODS = ("smirk", "sweet", "sly", "angry", "dazed")
HAND = {"hold": (76, -116), "bag": (-54, -116)}  # the free hand, for whatever the scene gives her

TORSO = "M-40 -212C-47 -186 -42 -164 -36 -150H36C42 -164 47 -186 40 -212C20 -222 -20 -222 -40 -212Z"
SKIRT_D = "M-36 -152L-52 -72C-20 -64 20 -64 52 -72L36 -152Z"


def tube(d, colour, width=18):
    """A limb as a stroked tube over a wider dark stroke."""
    return g([stroke(d, OUTLINE, width + 8), stroke(d, colour, width)])


def stepmother(x=0.0, y=0.0, scale=1.0, pose="stand", mood=None, flip=False, shadow=True):
    """pose: 'stand' (hands on hips, bag on her elbow, blocking), 'bag' (one arm hanging, the bag held
    up in front), 'hold' (her right hand reaching down to a child's, the viewer's right), 'run'
    (chasing, bag raised) or 'fallen' (knocked out, drawn upright: the caller lays it down).
    mood: one of MOODS; by default the pose's own (smirk, sweet, sly, angry, dazed)."""
    if pose not in POSES:
        raise ValueError(f"stepmother pose {pose!r}: use one of {', '.join(POSES)}")
    mood = mood or {"stand": "smirk", "bag": "sweet", "hold": "sly", "run": "angry", "fallen": "dazed"}[pose]
    if mood not in MOODS:
        raise ValueError(f"stepmother mood {mood!r}: use one of {', '.join(MOODS)}")
    parts = []
    if shadow and pose != "fallen":
        parts.append(ground_shadow(0, 0, 60, 10))
    legs = {"fallen": [(-22, -10), (20, -14)], "run": [(-32, -8), (30, -20)]}.get(pose, [(-15, -12), (15, -12)])
    for lx, ly in legs:
        hip = -12 if lx < 0 else 12
        parts.append(tube(f"M{hip} -74L{lx} {ly}", SKIN, width=11))
        parts.append(path(f"M{lx - 10} {ly + 8}C{lx - 12} {ly - 2} {lx - 4} {ly - 6} {lx + 6} {ly - 4}L{lx + 12} {ly + 8}Z",
                          fill=BAG_SHADE, **ink(3.5)))
    arms = {
        "stand": [("M-36 -204L-64 -178L-40 -154", (-38, -153)), ("M36 -204L64 -178L40 -154", (38, -153))],
        "bag": [("M-36 -204Q-58 -170 -54 -124", HAND["bag"]), ("M36 -204Q62 -186 52 -160", (40, -158))],
        "hold": [("M-36 -204Q-60 -180 -60 -150", (-58, -140)), ("M36 -204Q68 -176 74 -126", HAND["hold"])],
        "fallen": [("M-36 -204Q-66 -214 -76 -246", (-77, -254)), ("M36 -204Q66 -214 76 -246", (77, -254))],
        "run": [("M-36 -204Q-62 -196 -70 -172", (-71, -164)), ("M36 -204Q62 -220 66 -252", (66, -260))],
    }[pose]
    # The far arm first, then the body, then the near arm over it.
    parts.append(tube(arms[0][0], BLOUSE_SHADE))
    parts.append(circle(*arms[0][1], 8, fill=SKIN, **ink(3.5)))
    if pose == "stand":
        parts += handbag(-72, -150, strap_from=(-64, -178))
    elif pose == "hold":
        parts += handbag(-62, -118, strap_from=(-58, -142))
    parts += [path(SKIRT_D, fill=SKIRT),
              path("M14 -152H36L52 -72C44 -70 36 -68 28 -67Z", fill=SKIRT_SHADE),
              path(SKIRT_D, fill="none", **ink(4)),
              path(TORSO, fill=BLOUSE),
              path("M16 -218C30 -216 38 -214 40 -212C47 -186 42 -164 36 -150H18C26 -170 26 -196 16 -218Z",
                   fill=BLOUSE_SHADE),
              path(TORSO, fill="none", **ink(4)),
              circle(0, -186, 3, fill=WHITE, **ink(2)), circle(0, -168, 3, fill=WHITE, **ink(2)),
              path("M-36 -152H36V-144H-36Z", fill=SKIRT_SHADE, **ink(3))]
    parts.append(tube(arms[1][0], BLOUSE))
    parts.append(circle(*arms[1][1], 8, fill=SKIN, **ink(3.5)))
    if pose == "run":
        parts += handbag(66, -236, strap_from=(66, -262))
    elif pose == "bag":
        parts += handbag(44, -140, strap_from=(46, -166))
    # Neck and the white ruffled collar.
    parts += [path("M-8 -232V-214H8V-232Z", fill=SKIN_SHADE, **ink(3)),
              path("M-22 -216Q-12 -206 0 -214Q12 -206 22 -216Q14 -198 0 -206Q-14 -198 -22 -216Z", fill=WHITE,
                   **ink(3))]
    parts += _head(mood)
    return at(parts, x, y, scale, flip=flip)


def handbag(x, y, strap_from):
    """Her red handbag hanging from strap_from, its top edge centred at (x, y - 12)."""
    sx, sy = strap_from
    return [stroke(f"M{sx} {sy}Q{x - 10} {y - 24} {x - 12} {y - 12}M{sx} {sy}Q{x + 10} {y - 24} {x + 12} {y - 12}",
                   OUTLINE, 3),
            path(f"M{x - 19} {y - 12}H{x + 19}L{x + 16} {y + 18}H{x - 16}Z", fill=BAG, **ink(3.5)),
            path(f"M{x - 19} {y - 12}H{x + 19}L{x + 17} {y}Q{x} {y + 6} {x - 17} {y}Z", fill=BAG_SHADE, **ink(3)),
            circle(x, y + 2, 3.5, fill=GOLD, **ink(2))]


def _curls(cx, cy, rx, ry, n, r, phase=0.0):
    return [(cx + rx * math.cos(phase + 2 * math.pi * i / n), cy + ry * math.sin(phase + 2 * math.pi * i / n), r)
            for i in range(n)]


def _head(mood):
    parts = [circle(hx, hy, r, fill=PERM, **ink(3.5)) for hx, hy, r in _curls(0, -262, 38, 36, 11, 17, phase=0.2)]
    parts.append(ellipse(0, -262, 40, 38, fill=PERM))
    parts += [circle(-36, -246, 7, fill=SKIN_SHADE, **ink(3)), circle(36, -246, 7, fill=SKIN_SHADE, **ink(3)),
              circle(-37, -236, 4, fill=GOLD, **ink(2)), circle(37, -236, 4, fill=GOLD, **ink(2)),
              ellipse(0, -250, 34, 35, fill=SKIN, **ink(4))]
    cheeks = [ellipse(-24, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8),
              ellipse(24, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8)]
    if mood == "dazed":
        # Knocked out: spirals for eyes, a wobbly open mouth and a bump on the crown.
        for ex in (-13, 13):
            parts.append(stroke(f"M{ex - 7} -253Q{ex - 7} -260 {ex} -260Q{ex + 6} -260 {ex + 6} -253Q{ex + 6} -248 {ex} -248"
                                f"Q{ex - 4} -248 {ex - 4} -253Q{ex - 4} -256 {ex} -256", OUTLINE, 2.6))
        parts += [path("M-10 -230Q-5 -236 0 -231Q5 -236 10 -230Q6 -222 0 -224Q-6 -222 -10 -230Z", fill=MOUTH,
                       **ink(2.5)),
                  ellipse(4, -224, 4, 3, fill="#ff8a80")] + cheeks
    elif mood == "angry":
        parts += [ellipse(-13, -252, 4.5, 5.5, fill=OUTLINE), ellipse(13, -252, 4.5, 5.5, fill=OUTLINE),
                  stroke("M-22 -266L-6 -259M6 -259L22 -266", OUTLINE, 3.5),
                  path("M-9 -234Q0 -242 9 -234Q0 -226 -9 -234Z", fill=LIPS, **ink(2.5))] + cheeks
    elif mood == "sweet":
        # Eyes closed in a smile a little too sweet, red lips.
        parts += [stroke("M-22 -250Q-14 -258 -6 -250M6 -250Q14 -258 22 -250", OUTLINE, 3.5),
                  stroke("M-22 -264Q-14 -268 -6 -265M6 -265Q14 -268 22 -264", OUTLINE, 3)] + cheeks
        parts.append(path("M-10 -233Q0 -222 10 -233Q0 -229 -10 -233Z", fill=LIPS, **ink(2.5)))
    elif mood == "sly":
        # Narrowed eyes with lashes, arched brows, a sly red smile.
        for sx in (-1, 1):
            parts.append(stroke(f"M{-21 * sx} -250Q{-13 * sx} -256 {-5 * sx} -250", OUTLINE, 3.5))
            parts.append(stroke(f"M{-21 * sx} -250l{-4 * sx} -3", OUTLINE, 2.5))
            parts.append(stroke(f"M{-22 * sx} -262Q{-13 * sx} -269 {-5 * sx} -264", OUTLINE, 3))
        parts += cheeks
        parts.append(path("M-10 -233Q0 -226 11 -235Q2 -230 -10 -233Z", fill=LIPS, **ink(2.5)))
    else:
        # Heavy lids, one brow up, a lipsticked smirk.
        parts += [ellipse(-13, -251, 5, 6, fill=OUTLINE), ellipse(13, -251, 5, 6, fill=OUTLINE),
                  path("M-20 -253Q-13 -259 -6 -253Z", fill=SKIN_SHADE, **ink(2.5)),
                  path("M6 -253Q13 -259 20 -253Z", fill=SKIN_SHADE, **ink(2.5)),
                  stroke("M-21 -262Q-13 -265 -6 -262M6 -266Q14 -272 22 -265", OUTLINE, 3.2),
                  stroke("M-21 -254l-4 -2M21 -254l4 -2", OUTLINE, 2),
                  path("M-9 -233Q2 -231 11 -238Q9 -228 0 -228Q-7 -228 -9 -233Z", fill=LIPS, **ink(2.5))]
        parts += [ellipse(-23, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8),
                  ellipse(23, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8)]
    # The fringe of curls over the forehead, with a highlight on each.
    for fx, fy, r in ((-26, -278, 11), (-12, -286, 12), (4, -287, 12), (19, -282, 11), (30, -270, 9), (-33, -266, 9)):
        parts.append(circle(fx, fy, r, fill=PERM, **ink(3)))
        parts.append(stroke(f"M{fx - r * 0.45:.1f} {fy - r * 0.3:.1f}q{r * 0.35:.1f} {-r * 0.35:.1f} {r * 0.7:.1f} 0",
                            PERM_LIGHT, 2.5))
    if mood == "dazed":
        parts.append(path("M10 -304C6 -318 22 -322 22 -306Z", fill="#f7a48c", **ink(3)))
    return parts


def stars(cx, cy, n=3, spread=30):
    """Little gold stars circling a dazed head, centred on (cx, cy)."""
    out = []
    for i in range(n):
        sx = cx + (i - (n - 1) / 2) * spread
        sy = cy + (8 if i % 2 else -6)
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rr = 10 if k % 2 == 0 else 4.5
            pts.append(f"{sx + rr * math.cos(a):.1f} {sy + rr * math.sin(a):.1f}")
        out.append(path("M" + "L".join(pts) + "Z", fill=GOLD, **ink(2.5)))
    return g(out)
