"""The people of levels 18, 19, 20 and 22, each drawn around the point between its feet (y down).

The emperor is assembled from the shared costume (common/emperor_parts.py) with the arms and faces
these scenes need; Erha, Xiaoli and Uncle Wang are drawn here in the look of the art notes.
"""
from common import emperor_parts as costume
from common.palette import (OUTLINE, SKIN, SKIN_SHADE, CHEEK, ROBE, HAT, TRIM, WHITE, light, dark)
from common.svgkit import g, path, circle, ellipse, rect, shadow, stroke, ink

TEAR = "#7fc8f8"
HOODIE = "#5b86c5"
JEANS = "#3f5a86"
XIAOLI_DRESS = "#f48fb1"
HAIR_BROWN = "#4a3426"
VEST = "#7a8f5a"


def face(cx, cy, mood="smile", s=1.0):
    """Eyes, cheeks and mouth of a round face centred at (cx, cy); s scales them."""
    parts = []
    ex, ey = 15 * s, -2 * s
    if mood == "cry":
        for sgn in (-1, 1):
            parts.append(stroke(f"M{cx + sgn * ex - 8 * s} {cy + ey}Q{cx + sgn * ex} {cy + ey + 6 * s} "
                                f"{cx + sgn * ex + 8 * s} {cy + ey}", OUTLINE, 3.5 * s))
            parts.append(path(f"M{cx + sgn * ex} {cy + ey + 6 * s}Q{cx + sgn * (ex + 6 * s)} {cy + 22 * s} "
                              f"{cx + sgn * ex} {cy + 30 * s}Q{cx + sgn * (ex - 6 * s)} {cy + 22 * s} "
                              f"{cx + sgn * ex} {cy + ey + 6 * s}Z", fill=TEAR, stroke=dark(TEAR, 0.3),
                              stroke_width=1.5 * s))
        parts.append(path(f"M{cx - 10 * s} {cy + 22 * s}Q{cx} {cy + 10 * s} {cx + 10 * s} {cy + 22 * s}"
                          f"Q{cx} {cy + 18 * s} {cx - 10 * s} {cy + 22 * s}Z", fill="#8a3b2e", **ink(3 * s)))
    else:
        for sgn in (-1, 1):
            parts.append(ellipse(cx + sgn * ex, cy + ey, 4.5 * s, 6 * s, fill=OUTLINE))
            parts.append(circle(cx + sgn * ex + 1.5 * s, cy + ey - 2.5 * s, 1.6 * s, fill=WHITE))
        if mood == "laugh":
            parts.append(path(f"M{cx - 11 * s} {cy + 12 * s}Q{cx} {cy + 30 * s} {cx + 11 * s} {cy + 12 * s}Z",
                              fill="#8a3b2e", **ink(3 * s)))
        else:
            parts.append(stroke(f"M{cx - 8 * s} {cy + 14 * s}Q{cx} {cy + 21 * s} {cx + 8 * s} {cy + 14 * s}",
                                OUTLINE, 3 * s))
    for sgn in (-1, 1):
        parts.append(ellipse(cx + sgn * 25 * s, cy + 10 * s, 6 * s, 4 * s, fill=CHEEK, fill_opacity=0.7))
    return parts


# ---- the emperor ----

def emperor_head(mood="smile"):
    """His head with the winged hat, the centre of the face at (0, -170)."""
    return costume.head() + face(0, -166, mood) + costume.hat()


def emperor(mood="smile", arms="down", holding=None):
    """The child emperor standing, about 230 tall; arms "down", "v" (one hand up in a V sign) or "glass"."""
    parts = [shadow(0, 0, 62, 11)]
    if arms == "v":
        back = [("M-30 -122Q-52 -104 -52 -80", ROBE)]
        front = [("M30 -122Q56 -150 62 -176", ROBE)]
    elif arms == "glass":
        back = [("M-30 -122Q-52 -104 -52 -80", ROBE)]
        front = [("M30 -122Q60 -112 70 -132", ROBE)]
    else:
        back = [("M-30 -122Q-52 -104 -52 -80", ROBE)]
        front = [("M30 -122Q52 -104 52 -80", ROBE)]
    for d, c in back:
        parts.append(costume.sleeve(d, c))
    parts.append(costume.boots())
    parts += costume.robe()
    parts += costume.belt()
    for d, c in front:
        parts.append(costume.sleeve(d, c))
    hands = [(-52, -76)]
    if arms == "v":
        hands.append((63, -182))
    elif arms == "glass":
        hands.append((72, -136))
    else:
        hands.append((52, -76))
    for hx, hy in hands:
        parts.append(circle(hx, hy, 9, fill=SKIN, **ink(3.5)))
    if arms == "v":
        parts.append(stroke("M60 -188L54 -206M66 -188L72 -206", OUTLINE, 9))
        parts.append(stroke("M60 -188L54 -206M66 -188L72 -206", SKIN, 4))
    if arms == "glass":
        parts.append(stroke("M76 -140L92 -170", OUTLINE, 8))
        parts.append(circle(100, -188, 22, fill="#d8f1ff", fill_opacity=0.6, **ink(5)))
        parts.append(stroke("M90 -196Q96 -204 106 -202", WHITE, 3))
    parts += costume.collar()
    parts += emperor_head(mood)
    return parts


# ---- Erha, the big brother ----

def erha_head(mood="cry"):
    """Erha's head: centred at (0, -338), spiky black hair."""
    cx, cy = 0, -338
    parts = [circle(cx - 50, cy + 4, 10, fill=SKIN_SHADE, **ink(3.5)), circle(cx + 50, cy + 4, 10, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(cx, cy, 50, 54, fill=SKIN, **ink(4))]
    spikes = "M-52 -344L-60 -380L-36 -368L-30 -404L-8 -378L6 -410L20 -378L40 -400L40 -366L62 -372L52 -342"
    parts.append(path(spikes + "Q30 -360 0 -356Q-30 -360 -52 -344Z", fill=HAT, **ink(4)))
    parts.append(stroke("M-20 -372L-10 -386M14 -370L24 -386", light(HAT, 0.3), 3))
    # Thick eyebrows and a wide nose: the brother everyone teases.
    parts.append(stroke("M-28 -350L-8 -346M8 -346L28 -350", OUTLINE, 5))
    parts.append(ellipse(0, -330, 8, 6, fill=SKIN_SHADE, **ink(2.5)))
    if mood == "cry":
        parts += face(0, -334, "cry", 1.15)
    else:
        parts += face(0, -334, mood, 1.15)
    return parts


def erha_body():
    """Erha from the neck down: hoodie, jeans, sneakers; about 400 tall with his head."""
    parts = [shadow(0, 0, 70, 12)]
    # Legs and shoes.
    parts.append(path("M-34 -130L-40 -14L-10 -14L-4 -120L4 -120L10 -14L40 -14L34 -130Z", fill=JEANS, **ink(4)))
    parts.append(stroke("M0 -124L0 -60", dark(JEANS, 0.3), 3))
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 8} -16Q{sgn * 8} -2 {sgn * 20} 0L{sgn * 50} 0Q{sgn * 56} -10 {sgn * 42} -18Z",
                          fill=WHITE, **ink(4)))
        parts.append(rect(sgn * 30 - 6 if sgn > 0 else -36, -5, 12, 5, fill="#d9423a"))
    # Arms hanging, hands at the sides.
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 44} -266Q{sgn * 68} -230 {sgn * 64} -160", fill="none", stroke=OUTLINE,
                          stroke_width=32, stroke_linecap="round"))
        parts.append(path(f"M{sgn * 44} -266Q{sgn * 68} -230 {sgn * 64} -160", fill="none", stroke=HOODIE,
                          stroke_width=24, stroke_linecap="round"))
        parts.append(circle(sgn * 64, -150, 11, fill=SKIN, **ink(3.5)))
    # Hoodie body with pocket and strings.
    body = "M-48 -272Q-58 -210 -52 -128L52 -128Q58 -210 48 -272Q24 -286 0 -284Q-24 -286 -48 -272Z"
    parts.append(path(body, fill=HOODIE))
    parts.append(path("M20 -280Q44 -276 48 -262Q56 -200 52 -128L26 -128Q34 -210 20 -280Z", fill=dark(HOODIE, 0.15)))
    parts.append(path(body, fill="none", **ink(4)))
    parts.append(path("M-30 -176L30 -176L36 -140L-36 -140Z", fill=dark(HOODIE, 0.1), **ink(3)))
    parts.append(path("M-36 -284Q0 -262 36 -284Q30 -296 0 -296Q-30 -296 -36 -284Z", fill=dark(HOODIE, 0.25), **ink(3)))
    parts.append(stroke("M-10 -276L-12 -236M10 -276L12 -236", WHITE, 3))
    # Neck.
    parts.append(path("M-14 -296L-14 -284Q0 -278 14 -284L14 -296Z", fill=SKIN_SHADE, **ink(3)))
    return parts


def erha(mood="smile"):
    return erha_body() + erha_head(mood)


# ---- Xiaoli ----

def xiaoli(mood="smile", point=False, bride=False):
    """Xiaoli, a girl with twin ponytails, about 280 tall; point raises one arm towards the left."""
    parts = [shadow(0, 0, 54, 10)]
    dress = WHITE if bride else XIAOLI_DRESS
    for sgn in (-1, 1):
        parts.append(stroke(f"M{sgn * 12} -70L{sgn * 14} -14", OUTLINE, 14))
        parts.append(stroke(f"M{sgn * 12} -70L{sgn * 14} -14", SKIN, 7))
        parts.append(path(f"M{sgn * 4} -16Q{sgn * 4} 0 {sgn * 16} 0L{sgn * 30} 0Q{sgn * 32} -12 {sgn * 24} -18Z",
                          fill="#d9423a", **ink(3.5)))
    # Arms.
    arms = [(-1, "M-26 -166Q-48 -140 -46 -112")]
    arms.append((1, "M26 -166Q52 -180 70 -200" if point else "M26 -166Q48 -140 46 -112"))
    for sgn, d in arms:
        parts.append(path(d, fill="none", stroke=OUTLINE, stroke_width=22, stroke_linecap="round"))
        parts.append(path(d, fill="none", stroke=SKIN, stroke_width=14, stroke_linecap="round"))
    # Dress.
    body = "M-24 -174Q-30 -150 -36 -110L-54 -60Q0 -46 54 -60L36 -110Q30 -150 24 -174Q0 -182 -24 -174Z"
    parts.append(path(body, fill=dress))
    parts.append(path("M10 -178Q26 -176 28 -160L40 -110L54 -60Q40 -56 26 -54L24 -110Q22 -150 10 -178Z",
                      fill=dark(dress, 0.12)))
    parts.append(path(body, fill="none", **ink(4)))
    parts.append(stroke("M-46 -68Q0 -56 46 -68", light(dress, 0.4), 4))
    if bride:
        parts.append(path("M-36 -110L-54 -60Q0 -46 54 -60L36 -110Z", fill=light(dress, 0.2), fill_opacity=0.5))
    # Head with twin ponytails.
    cx, cy = 0, -230
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 40} {cy - 20}Q{sgn * 78} {cy - 16} {sgn * 74} {cy + 30}Q{sgn * 70} {cy + 52} "
                          f"{sgn * 56} {cy + 56}Q{sgn * 62} {cy + 20} {sgn * 40} {cy}Z", fill=HAIR_BROWN, **ink(4)))
        parts.append(circle(sgn * 42, cy - 14, 7, fill="#d9423a", **ink(3)))
    parts.append(ellipse(cx, cy, 44, 42, fill=SKIN, **ink(4)))
    parts.append(path(f"M-44 {cy - 4}Q-44 {cy - 46} 0 {cy - 46}Q44 {cy - 46} 44 {cy - 4}Q30 {cy - 22} 8 {cy - 20}"
                      f"Q0 {cy - 30} -8 {cy - 20}Q-30 {cy - 22} -44 {cy - 4}Z", fill=HAIR_BROWN, **ink(4)))
    parts += face(cx, cy + 6, mood, 1.0)
    if bride:
        parts.append(path(f"M-30 {cy - 40}Q0 {cy - 60} 30 {cy - 40}L60 {cy + 60}Q0 {cy + 40} -60 {cy + 60}Z",
                          fill=WHITE, fill_opacity=0.45, stroke=light(OUTLINE, 0.6), stroke_width=2))
        for fx in (-18, 0, 18):
            parts.append(circle(fx, cy - 44, 7, fill="#ffb3c7", **ink(2.5)))
    if point:
        parts.append(circle(72, -202, 9, fill=SKIN, **ink(3.5)))
    return parts


# ---- Uncle Wang next door ----

def wang(mood="smile"):
    """Uncle Wang: a moustached man in a vest, about 300 tall, hands behind his back."""
    parts = [shadow(0, 0, 56, 10)]
    parts.append(path("M-30 -110L-32 -14L-6 -14L0 -100L6 -14L32 -14L30 -110Z", fill="#6b5a4a", **ink(4)))
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 4} -16L{sgn * 4} 0L{sgn * 40} 0Q{sgn * 42} -12 {sgn * 30} -16Z", fill=HAT, **ink(3.5)))
    body = "M-42 -220Q-52 -170 -44 -108L44 -108Q52 -170 42 -220Q0 -236 -42 -220Z"
    parts.append(path(body, fill=WHITE, **ink(4)))
    parts.append(path("M-42 -220Q-30 -170 -16 -108L-44 -108Q-52 -170 -42 -220Z", fill=VEST, **ink(3.5)))
    parts.append(path("M42 -220Q30 -170 16 -108L44 -108Q52 -170 42 -220Z", fill=VEST, **ink(3.5)))
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 42} -214Q{sgn * 60} -180 {sgn * 48} -140", fill="none", stroke=OUTLINE,
                          stroke_width=24, stroke_linecap="round"))
        parts.append(path(f"M{sgn * 42} -214Q{sgn * 60} -180 {sgn * 48} -140", fill="none", stroke=SKIN,
                          stroke_width=16, stroke_linecap="round"))
    cx, cy = 0, -268
    parts.append(ellipse(cx, cy, 44, 46, fill=SKIN, **ink(4)))
    parts.append(path(f"M-44 {cy - 6}Q-46 {cy - 50} 0 {cy - 50}Q46 {cy - 50} 44 {cy - 6}Q40 {cy - 30} 20 {cy - 34}"
                      f"Q0 {cy - 28} -20 {cy - 34}Q-40 {cy - 30} -44 {cy - 6}Z", fill="#5a5a5a", **ink(4)))
    for sgn in (-1, 1):
        parts.append(ellipse(cx + sgn * 15, cy - 4, 4, 4, fill=OUTLINE))
        parts.append(stroke(f"M{cx + sgn * 8} {cy - 16}L{cx + sgn * 24} {cy - 12}", OUTLINE, 4))
    # The moustache, and a sly grin under it.
    parts.append(path(f"M-26 {cy + 16}Q-14 {cy + 4} 0 {cy + 12}Q14 {cy + 4} 26 {cy + 16}Q14 {cy + 20} 0 {cy + 16}"
                      f"Q-14 {cy + 20} -26 {cy + 16}Z", fill=HAT, **ink(2.5)))
    parts.append(stroke(f"M-8 {cy + 26}Q2 {cy + 32} 12 {cy + 24}", OUTLINE, 3))
    return parts
