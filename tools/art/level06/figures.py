"""The recurring figures of levels 6 and 7, each drawn around the point between its feet (y grows
downwards, as in SVG), at the sizes the game's other scenes use.

The child emperor is about 230 units tall, a third of it head (chibi): yellow bell-shaped robe with a
red hem and belt, red collar, a small round gold dragon emblem, black winged hat with a gold band.
The abductor ("the aunt") is an adult of about 310 units: permed dark hair, pink blouse, plum skirt,
red handbag.
"""
from common.svgkit import g, path, circle, ellipse, stroke, shadow, ink, at, OUTLINE
from palette import (SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, GOLD, WHITE, BLOUSE,
                     BLOUSE_SHADE, SKIRT, SKIRT_SHADE, HAIR, HAIR_LIGHT, BAG, BAG_SHADE, LIPS, MOUTH)


def tube(d, colour, width=18, cuff=None):
    """A limb as a stroked tube over a wider dark stroke, so it has an outline without a polygon."""
    parts = [stroke(d, OUTLINE, width + 8), stroke(d, colour, width)]
    if cuff:
        parts.append(stroke(cuff, TRIM, width))
    return g(parts)


# ---------------------------------------------------------------- the emperor

ROBE_OUTLINE = ("M-24 -130C-36 -128 -41 -120 -42 -110L-53 -28C-55 -16 -46 -13 -40 -14"
                "C-32 -9 -22 -9 -15 -14C-6 -9 6 -9 15 -14C22 -9 32 -9 40 -14C46 -13 55 -16 53 -28"
                "L42 -110C41 -120 36 -128 24 -130Z")


def emperor(pose="walk"):
    """pose: 'walk' (sneaking out, a sly grin, eyes right) or 'run' (fleeing, scared, eyes right)."""
    parts = [shadow(0, 0, 60, 10)]
    if pose == "run":
        parts.append(_speed_lines())
        boots = [(-30, -2, -14), (30, -12, 10)]
        back_arm = ("M-33 -116Q-60 -104 -66 -122", "M-64 -116L-66 -122")
        back_hand = (-68, -130)
        front_arm = ("M33 -116Q62 -118 70 -146", "M68 -139L70 -146")
        front_hand = (71, -155)
    else:
        boots = [(-20, -7, -8), (22, 0, 0)]
        back_arm = ("M-33 -116Q-54 -98 -58 -76", "M-58 -82L-58 -76")
        back_hand = (-58, -66)
        front_arm = ("M33 -116Q56 -106 64 -86", "M63 -92L64 -86")
        front_hand = (66, -76)
    for x, y, angle in boots:
        parts.append(at([path("M-14 0C-17 -10 -12 -18 -2 -18H9V0Z", fill=HAT, **ink(4)),
                         stroke("M-9 -5H7", "#555555", 2.5)], x, y, rotate=angle))
    parts.append(tube(back_arm[0], ROBE_SHADE, cuff=back_arm[1]))
    parts.append(circle(*back_hand, 9, fill=SKIN, **ink(3.5)))
    parts += _robe()
    parts.append(tube(front_arm[0], ROBE, cuff=front_arm[1]))
    parts.append(circle(*front_hand, 9, fill=SKIN, **ink(3.5)))
    parts += _collar()
    parts.append(g(_emperor_head(pose), transform="rotate(-4 0 -130)" if pose == "walk" else None))
    return at(parts, 0, 0, rotate=6 if pose == "run" else 0)


def _speed_lines():
    return g([stroke("M-70 -60H-112", WHITE, 5, 0.85), stroke("M-76 -92H-130", WHITE, 5, 0.85),
              stroke("M-66 -124H-104", WHITE, 5, 0.85)])


def _robe():
    parts = [path(ROBE_OUTLINE, fill=ROBE),
             path("M12 -128C30 -126 39 -118 40 -108L51 -30C52 -20 46 -16 40 -16C34 -12 27 -12 22 -14"
                  "L25 -64C27 -98 22 -118 12 -128Z", fill=ROBE_SHADE),
             path("M-51 -36C-30 -28 30 -28 51 -36L53 -28C55 -16 46 -13 40 -14C32 -9 22 -9 15 -14"
                  "C6 -9 -6 -9 -15 -14C-22 -9 -32 -9 -40 -14C-46 -13 -55 -16 -53 -28Z", fill=TRIM),
             stroke("M-42 -24q5 -5 10 0q5 -5 10 0M-6 -23q5 -5 10 0q5 -5 10 0M28 -24q5 -5 10 0", GOLD, 2.5),
             path(ROBE_OUTLINE, fill="none", **ink(4)),
             # Belt with its buckle, then the round dragon emblem on the chest.
             path("M-46 -76C-20 -68 20 -68 46 -76L47 -64C20 -56 -20 -56 -47 -64Z", fill=TRIM, **ink(3)),
             ellipse(0, -64, 8, 6, fill=GOLD, **ink(2.5)),
             circle(0, -99, 14, fill=GOLD, **ink(3)),
             circle(0, -99, 9.5, fill="none", stroke=TRIM, stroke_width=2),
             stroke("M-5 -93C-9 -99 -4 -105 2 -104C7 -102 6 -96 1 -96C-1 -98 0 -100 2 -100", TRIM, 2.4)]
    return parts


def _collar():
    return [path("M-27 -131C-14 -118 14 -118 27 -131C24 -116 14 -109 0 -108C-14 -109 -24 -116 -27 -131Z",
                 fill=TRIM, **ink(3)),
            stroke("M-17 -121C-8 -116 8 -116 17 -121", "#b3322b", 2.5)]


def _emperor_head(pose):
    parts = [circle(-43, -168, 9, fill=SKIN_SHADE, **ink(3.5)), circle(43, -168, 9, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(0, -170, 44, 40, fill=SKIN, **ink(4)),
             # The black fringe under the hat.
             path("M-41 -183C-37 -199 37 -199 41 -183C31 -177 22 -183 14 -180C6 -176 -4 -182 -12 -178"
                  "C-22 -176 -30 -182 -41 -183Z", fill=HAT, **ink(3))]
    if pose == "run":
        # Wide eyes glancing at what comes, worried brows, an "eek" mouth, a drop of sweat.
        parts += [circle(-14, -163, 9.5, fill=WHITE, **ink(3)), circle(18, -163, 9.5, fill=WHITE, **ink(3)),
                  circle(-10, -162, 4.5, fill=OUTLINE), circle(22, -162, 4.5, fill=OUTLINE),
                  circle(-8.5, -163.5, 1.4, fill=WHITE), circle(23.5, -163.5, 1.4, fill=WHITE),
                  stroke("M-25 -178Q-16 -186 -6 -184M8 -184Q18 -186 28 -178", OUTLINE, 3),
                  ellipse(-28, -149, 7, 4.5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(31, -149, 7, 4.5, fill=CHEEK, fill_opacity=0.85),
                  path("M-3 -148Q5 -153 13 -148Q12 -139 5 -139Q-2 -139 -3 -148Z", fill=MOUTH, **ink(2.5)),
                  path("M-40 -196C-46 -186 -47 -180 -43 -177C-39 -175 -35 -180 -37 -186Z", fill="#bfe8ff",
                       **ink(2.5))]
    else:
        # Eyes slid to the right (towards the door), a sly grin: he is sneaking out.
        parts += [ellipse(-12, -164, 6.5, 8.5, fill=OUTLINE), ellipse(20, -164, 6.5, 8.5, fill=OUTLINE),
                  circle(-9.5, -167, 2.6, fill=WHITE), circle(22.5, -167, 2.6, fill=WHITE),
                  stroke("M-22 -179Q-13 -176 -4 -180M10 -180Q19 -176 28 -179", OUTLINE, 3),
                  ellipse(-26, -150, 8, 5, fill=CHEEK, fill_opacity=0.85),
                  ellipse(30, -150, 8, 5, fill=CHEEK, fill_opacity=0.85),
                  path("M-4 -150Q8 -142 20 -152Q16 -141 7 -141Q-1 -142 -4 -150Z", fill=MOUTH, **ink(2.5))]
    # Winged hat: wings behind, then the crown, its top knob, the gold band and a red jewel.
    for s in (-1, 1):
        parts.append(path(f"M{s * 24} -207L{s * 78} -221C{s * 90} -224 {s * 94} -216 {s * 91} -210"
                          f"C{s * 89} -205 {s * 84} -205 {s * 78} -206L{s * 26} -197Z", fill=HAT, **ink(3.5)))
        parts.append(stroke(f"M{s * 58} -214L{s * 84} -218", "#4d4d4d", 3))
    parts += [ellipse(0, -223, 23, 15, fill=HAT, **ink(3.5)),
              path("M-40 -188C-42 -206 -28 -218 0 -218C28 -218 42 -206 40 -188C14 -194 -14 -194 -40 -188Z",
                   fill=HAT, **ink(4)),
              stroke("M-28 -210C-18 -215 -6 -216 4 -215", "#555555", 3),
              path("M-40 -190C-14 -196 14 -196 40 -190L40 -183C14 -189 -14 -189 -40 -183Z", fill=GOLD, **ink(2.5)),
              circle(0, -193, 5, fill=TRIM, **ink(2.5))]
    return parts


# ---------------------------------------------------------------- the aunt

TORSO = "M-40 -212C-47 -186 -42 -164 -36 -150H36C42 -164 47 -186 40 -212C20 -222 -20 -222 -40 -212Z"
SKIRT_D = "M-36 -152L-52 -72C-20 -64 20 -64 52 -72L36 -152Z"


def aunt(pose="stand"):
    """pose: 'stand' (hands on hips, blocking), 'fallen' (knocked out, drawn upright: the caller
    lays it down) or 'run' (chasing, bag raised)."""
    parts = []
    if pose == "stand":
        parts.append(shadow(0, 0, 58, 10))
    legs = {"stand": [(-15, -12), (15, -12)], "fallen": [(-22, -10), (20, -14)], "run": [(-32, -8), (30, -20)]}[pose]
    for x, y in legs:
        hip = -12 if x < 0 else 12
        parts.append(tube(f"M{hip} -74L{x} {y}", SKIN, width=11))
        parts.append(path(f"M{x - 10} {y + 8}C{x - 12} {y - 2} {x - 4} {y - 6} {x + 6} {y - 4}L{x + 12} {y + 8}Z",
                          fill=BAG_SHADE, **ink(3.5)))
    arms = {
        "stand": [("M-36 -204L-64 -178L-40 -154", (-38, -153)), ("M36 -204L64 -178L40 -154", (38, -153))],
        "fallen": [("M-36 -204Q-66 -214 -76 -246", (-77, -254)), ("M36 -204Q66 -214 76 -246", (77, -254))],
        "run": [("M-36 -204Q-62 -196 -70 -172", (-71, -164)), ("M36 -204Q62 -220 66 -252", (66, -260))],
    }[pose]
    # The far arm first, then the body, then the near arm over it.
    parts.append(tube(arms[0][0], BLOUSE_SHADE))
    parts.append(circle(*arms[0][1], 8, fill=SKIN, **ink(3.5)))
    if pose == "stand":
        parts += _bag(-72, -150, strap_from=(-64, -178))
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
        parts += _bag(66, -236, strap_from=(66, -262))
    # Neck and the white ruffled collar.
    parts += [path("M-8 -232V-214H8V-232Z", fill=SKIN_SHADE, **ink(3)),
              path("M-22 -216Q-12 -206 0 -214Q12 -206 22 -216Q14 -198 0 -206Q-14 -198 -22 -216Z", fill=WHITE, **ink(3))]
    parts += _aunt_head(pose)
    return g(parts)


def _bag(x, y, strap_from):
    sx, sy = strap_from
    return [stroke(f"M{sx} {sy}Q{x - 10} {y - 24} {x - 12} {y - 12}M{sx} {sy}Q{x + 10} {y - 24} {x + 12} {y - 12}",
                 OUTLINE, 3),
            path(f"M{x - 19} {y - 12}H{x + 19}L{x + 16} {y + 18}H{x - 16}Z", fill=BAG, **ink(3.5)),
            path(f"M{x - 19} {y - 12}H{x + 19}L{x + 17} {y}Q{x} {y + 6} {x - 17} {y}Z", fill=BAG_SHADE, **ink(3)),
            circle(x, y + 2, 3.5, fill=GOLD, **ink(2))]


def _curls(cx, cy, rx, ry, n, r, phase=0.0):
    """Permed hair: a ring of overlapping curls around an ellipse."""
    import math
    out = []
    for i in range(n):
        a = phase + 2 * math.pi * i / n
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a), r))
    return out


def _aunt_head(pose):
    back = _curls(0, -262, 38, 36, 11, 17, phase=0.2)
    parts = [circle(x, y, r, fill=HAIR, **ink(3.5)) for x, y, r in back]
    parts.append(ellipse(0, -262, 40, 38, fill=HAIR))
    parts += [circle(-36, -246, 7, fill=SKIN_SHADE, **ink(3)), circle(36, -246, 7, fill=SKIN_SHADE, **ink(3)),
              circle(-37, -236, 4, fill=GOLD, **ink(2)), circle(37, -236, 4, fill=GOLD, **ink(2)),
              ellipse(0, -250, 34, 35, fill=SKIN, **ink(4))]
    if pose == "fallen":
        # Knocked out: spirals for eyes, a wobbly open mouth and a bump on the crown.
        for ex in (-13, 13):
            parts.append(stroke(f"M{ex} -253m-7 0a7 7 0 1 0 7 -7a5 5 0 1 0 -5 5a3 3 0 1 0 3 -3", OUTLINE, 2.6))
        parts += [path("M-10 -230Q-5 -236 0 -231Q5 -236 10 -230Q6 -222 0 -224Q-6 -222 -10 -230Z", fill=MOUTH, **ink(2.5)),
                  ellipse(4, -224, 4, 3, fill="#ff8a80"),
                  ellipse(-24, -239, 6, 3.5, fill=CHEEK, fill_opacity=0.8),
                  ellipse(24, -239, 6, 3.5, fill=CHEEK, fill_opacity=0.8)]
    elif pose == "run":
        parts += [ellipse(-13, -252, 4.5, 5.5, fill=OUTLINE), ellipse(13, -252, 4.5, 5.5, fill=OUTLINE),
                  stroke("M-22 -266L-6 -259M6 -259L22 -266", OUTLINE, 3.5),
                  path("M-9 -234Q0 -242 9 -234Q0 -226 -9 -234Z", fill=LIPS, **ink(2.5)),
                  ellipse(-24, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8),
                  ellipse(24, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8)]
    else:
        # Blocking the door: heavy lids, one brow up, a lipsticked smirk.
        parts += [ellipse(-13, -251, 5, 6, fill=OUTLINE), ellipse(13, -251, 5, 6, fill=OUTLINE),
                  path("M-20 -253Q-13 -259 -6 -253Z", fill=SKIN_SHADE, **ink(2.5)),
                  path("M6 -253Q13 -259 20 -253Z", fill=SKIN_SHADE, **ink(2.5)),
                  stroke("M-21 -262Q-13 -265 -6 -262M6 -266Q14 -272 22 -265", OUTLINE, 3.2),
                  stroke("M-21 -254l-4 -2M21 -254l4 -2", OUTLINE, 2),
                  path("M-9 -233Q2 -231 11 -238Q9 -228 0 -228Q-7 -228 -9 -233Z", fill=LIPS, **ink(2.5)),
                  ellipse(-23, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8),
                  ellipse(23, -240, 6, 3.5, fill=CHEEK, fill_opacity=0.8)]
    # The fringe of curls over the forehead, with a highlight on each.
    front = [(-26, -278, 11), (-12, -286, 12), (4, -287, 12), (19, -282, 11), (30, -270, 9), (-33, -266, 9)]
    for x, y, r in front:
        parts.append(circle(x, y, r, fill=HAIR, **ink(3)))
        parts.append(stroke(f"M{x - r * 0.45:.1f} {y - r * 0.3:.1f}q{r * 0.35:.1f} {-r * 0.35:.1f} {r * 0.7:.1f} 0",
                          HAIR_LIGHT, 2.5))
    if pose == "fallen":
        parts += [path("M10 -304C6 -318 22 -322 22 -306Z", fill="#f7a48c", **ink(3))]
    return parts


def stars(cx, cy, n=3, spread=30):
    """Little stars circling a dazed head."""
    out = []
    for i in range(n):
        x = cx + (i - (n - 1) / 2) * spread
        y = cy + (8 if i % 2 else -6)
        pts = []
        import math
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rr = 10 if k % 2 == 0 else 4.5
            pts.append(f"{x + rr * math.cos(a):.1f} {y + rr * math.sin(a):.1f}")
        out.append(path("M" + "L".join(pts) + "Z", fill=GOLD, **ink(2.5)))
    return out
