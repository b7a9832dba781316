"""The recurring grown-ups and children beside the emperor: the chief, Erha, Xiaoli, Xiaocui, Uncle
Wang and Teacher Zhen.

Each is drawn around the point on the ground between the feet (y grows downwards), facing the
viewer, chibi (the head about a third of the height), and placed with (x, y, scale, flip).
"""
from ..common.svgkit import g, path, ellipse, circle, rect, stroke, shadow as ground_shadow, ink, at, OUTLINE
from .palette import (SKIN, SKIN_SHADE, CHEEK, WHITE, MOUTH, TONGUE, TRIM, GOLD, WOOD, WOOD_DARK, light, dark,
                      CHIEF_SUIT, CHIEF_SUIT_LIGHT, CHIEF_SUIT_DARK, DARK_HAIR, HOODIE, HOODIE_SHADE, JEANS,
                      JEANS_SHADE, SNEAKER, DRESS, DRESS_SHADE, RIBBON, QIPAO, QIPAO_SHADE, VEST, VEST_SHADE,
                      TROUSERS, TROUSERS_SHADE, SHIRT_CREAM, CARDIGAN, CARDIGAN_SHADE, LONG_SKIRT, LONG_SKIRT_SHADE,
                      GLASSES, LIPS)

MOODS = ("neutral", "happy", "surprised", "angry", "sad")


def tube(d, colour, width=20):
    """An arm or leg as a stroked tube: a wide dark stroke under a narrower coloured one."""
    return g([stroke(d, OUTLINE, width + 8), stroke(d, colour, width)])


def hand(x, y, r=10):
    return circle(x, y, r, fill=SKIN, **ink(3.5))


def _check(who, value, allowed, what):
    if value not in allowed:
        raise ValueError(f"{who} {what} {value!r}: use one of {', '.join(allowed)}")


def face(cx, cy, mood="neutral", gap=15, lashes=False, lips=MOUTH):
    """A grown-up's face around the head's centre: eyes, brows, cheeks and mouth for the mood."""
    _check("face", mood, MOODS, "mood")
    p = [ellipse(cx - gap - 10, cy + 14, 7, 4.5, fill=CHEEK, fill_opacity=0.8),
         ellipse(cx + gap + 10, cy + 14, 7, 4.5, fill=CHEEK, fill_opacity=0.8)]
    for sx in (-1, 1):
        ex = cx + gap * sx
        if mood == "happy":
            p.append(stroke(f"M{ex - 7} {cy + 2}Q{ex} {cy - 6} {ex + 7} {cy + 2}", OUTLINE, 3.5))
        elif mood == "surprised":
            p += [circle(ex, cy, 7.5, fill=WHITE, **ink(3)), circle(ex, cy + 1, 3.5, fill=OUTLINE)]
        else:
            p += [ellipse(ex, cy, 5, 6.5, fill=OUTLINE), circle(ex + 1.8, cy - 2.5, 2, fill=WHITE)]
        if lashes and mood != "surprised":
            p.append(stroke(f"M{ex + 6 * sx} {cy - 3}l{4 * sx} -3", OUTLINE, 2.2))
        brow = {"angry": (-6, -16, -12), "sad": (-14, -11, -15), "surprised": (-16, -20, -16)}.get(mood, (-13, -16, -13))
        inner, mid, outer = brow
        p.append(stroke(f"M{ex - 8 * sx} {cy + inner}Q{ex} {cy + mid} {ex + 8 * sx} {cy + outer}", OUTLINE, 3))
    my = cy + 20
    if mood == "happy":
        p.append(path(f"M{cx - 10} {my - 2}Q{cx} {my + 10} {cx + 10} {my - 2}Q{cx} {my + 1} {cx - 10} {my - 2}Z",
                      fill=lips, **ink(2.5)))
    elif mood == "surprised":
        p.append(ellipse(cx, my + 2, 5.5, 7, fill=MOUTH, **ink(2.5)))
    elif mood == "angry":
        p.append(stroke(f"M{cx - 9} {my + 3}Q{cx} {my - 3} {cx + 9} {my + 3}", OUTLINE, 3.5))
    elif mood == "sad":
        p.append(stroke(f"M{cx - 8} {my + 3}Q{cx} {my - 4} {cx + 8} {my + 3}", OUTLINE, 3))
    else:
        p.append(stroke(f"M{cx - 8} {my}Q{cx} {my + 5} {cx + 8} {my}", OUTLINE, 3.2))
    return p


def _shoes(w, colour, spread=22):
    return path(f"M{-spread - 14} -2Q{-spread - 16} -16 {-spread} -16H{-spread + 12}V-2Z "
                f"M{spread + 14} -2Q{spread + 16} -16 {spread} -16H{spread - 12}V-2Z", fill=colour, **ink(w))


# ------------------------------------------------------------------ the chief

CHIEF_HAND = (38, -138)  # his right hand (the viewer's right), where a held phone goes


def chief(x=0.0, y=0.0, scale=1.0, mood="neutral", flip=False):
    """The chief (level 4): dark suit, white shirt, red tie, hair combed flat; his right forearm bent
    forward (a phone goes at CHIEF_HAND). About 300 tall."""
    o = ink(4)
    parts = [ground_shadow(0, 0, 70, 11)]
    parts.append(path("M-38 -2Q-44 -18 -26 -20H-6V-2Z M38 -2Q44 -18 26 -20H6V-2Z", fill=DARK_HAIR, **o))
    parts.append(path("M-34 -18L-30 -96H30L34 -18H6L2 -70H-2L-6 -18Z", fill=CHIEF_SUIT_DARK, **o))
    parts.append(tube("M-40 -186Q-62 -160 -60 -110", CHIEF_SUIT, 22))
    parts.append(hand(-59, -100, 11))
    jacket = "M-44 -194Q-52 -190 -52 -176L-46 -92Q-24 -84 0 -86Q24 -84 46 -92L52 -176Q52 -190 44 -194Z"
    parts.append(path(jacket, fill=CHIEF_SUIT))
    parts.append(path("M20 -192Q44 -192 48 -176L44 -94Q34 -90 24 -89L26 -150Z", fill=CHIEF_SUIT_DARK,
                      fill_opacity=0.6))
    parts.append(stroke("M-46 -176Q-40 -186 -30 -190", CHIEF_SUIT_LIGHT, 4))
    parts.append(path("M-16 -194L0 -150L16 -194Z", fill=WHITE, **ink(3)))
    parts.append(path("M-5 -186L5 -186L8 -158L0 -146L-8 -158Z", fill=TRIM, **ink(2.5)))
    parts.append(path("M-16 -194L-4 -150L-22 -168L-14 -176Z M16 -194L4 -150L22 -168L14 -176Z",
                      fill=CHIEF_SUIT_LIGHT, **ink(3)))
    parts.append(path(jacket, fill="none", **o))
    parts.append(circle(0, -128, 3, fill=CHIEF_SUIT_DARK))
    parts.append(circle(0, -112, 3, fill=CHIEF_SUIT_DARK))
    parts.append(rect(-40, -150, 20, 4, 2, fill=WHITE))
    parts.append(tube("M40 -186Q60 -160 52 -144Q46 -138 38 -140", CHIEF_SUIT, 22))
    parts.append(hand(*CHIEF_HAND, 11))
    parts.append(rect(-12, -206, 24, 16, 4, fill=SKIN_SHADE, **ink(3)))
    for sgn in (-1, 1):
        parts.append(circle(sgn * 45, -242, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(path("M-44 -250Q-44 -294 0 -294Q44 -294 44 -250Q44 -212 24 -204Q0 -196 -24 -204Q-44 -212 -44 -250Z",
                      fill=SKIN, **o))
    parts.append(path("M-46 -246Q-50 -300 0 -300Q50 -300 46 -246Q40 -262 30 -270Q6 -262 -14 -274Q-34 -266 -46 -246Z",
                      fill=DARK_HAIR, **ink(3)))
    parts.append(stroke("M-12 -292Q8 -294 26 -284", light(DARK_HAIR, 0.3), 3))
    if mood == "neutral":
        # Serious: straight brows, small eyes, a firm mouth.
        parts.append(path("M-28 -250L-10 -252M10 -252L28 -250", fill="none", stroke=OUTLINE, stroke_width=4.5,
                          stroke_linecap="round"))
        for ex in (-18, 18):
            parts += [ellipse(ex, -238, 5, 6.5, fill=OUTLINE), circle(ex - 2 + 0, -241, 2.6, fill=WHITE)]
        parts.append(ellipse(-30, -224, 7, 4, fill=CHEEK, fill_opacity=0.5))
        parts.append(ellipse(30, -224, 7, 4, fill=CHEEK, fill_opacity=0.5))
        parts.append(stroke("M-10 -216Q0 -220 10 -216", OUTLINE, 3.5))
    else:
        parts += face(0, -238, mood, gap=18)
    return at(parts, x, y, scale, flip=flip)


# ------------------------------------------------------------------ Erha

def erha(x=0.0, y=0.0, scale=1.0, pose="stand", mood="happy", flip=False):
    """Erha (二哈), the emperor's big brother: a tall young man, spiky black hair, green hoodie, jeans,
    white sneakers. pose 'stand' or 'wave' (his right hand up). About 340 tall."""
    _check("erha", pose, ("stand", "wave"), "pose")
    parts = [ground_shadow(0, 0, 66, 11)]
    parts.append(path("M-32 -128L-34 -18H-6L-2 -96H2L6 -18H34L32 -128Z", fill=JEANS, **ink(4)))
    parts.append(path("M12 -126L14 -18H34L32 -128Z", fill=JEANS_SHADE))
    parts.append(path("M-32 -128L-34 -18H-6L-2 -96H2L6 -18H34L32 -128Z", fill="none", **ink(4)))
    parts.append(_shoes(3.5, SNEAKER, 20))
    parts.append(stroke("M-42 -8H-8M8 -8H42", "#c8c8c8", 3))
    parts.append(tube("M-44 -222Q-66 -190 -62 -132", HOODIE_SHADE, 24))
    parts.append(hand(-62, -120, 11))
    body = "M-46 -230Q-58 -224 -56 -204L-48 -116Q0 -106 48 -116L56 -204Q58 -224 46 -230Q0 -240 -46 -230Z"
    parts += [path(body, fill=HOODIE),
              path("M22 -232Q50 -228 52 -204L46 -118Q38 -114 28 -113Q40 -170 22 -232Z", fill=HOODIE_SHADE),
              path(body, fill="none", **ink(4)),
              path("M-48 -128Q0 -118 48 -128", fill="none", stroke=HOODIE_SHADE, stroke_width=6),
              path("M-26 -168H26L30 -134Q0 -128 -30 -134Z", fill=HOODIE_SHADE, **ink(3)),
              # The hood lying on his shoulders and its drawstrings.
              path("M-36 -232Q-40 -252 -20 -254H20Q40 -252 36 -232Q0 -220 -36 -232Z", fill=HOODIE_SHADE, **ink(3.5)),
              stroke("M-10 -226V-196M10 -226V-200", WHITE, 3),
              circle(-10, -194, 3, fill=WHITE, **ink(1.5)), circle(10, -198, 3, fill=WHITE, **ink(1.5))]
    if pose == "wave":
        parts.append(tube("M44 -222Q72 -240 76 -292", HOODIE, 24))
        parts.append(hand(77, -302, 11))
    else:
        parts.append(tube("M44 -222Q66 -190 62 -132", HOODIE, 24))
        parts.append(hand(62, -120, 11))
    hy = -282
    parts += [rect(-11, -252, 22, 14, 4, fill=SKIN_SHADE, **ink(3)),
              circle(-40, hy + 4, 8, fill=SKIN_SHADE, **ink(3.5)), circle(40, hy + 4, 8, fill=SKIN_SHADE, **ink(3.5)),
              ellipse(0, hy, 38, 40, fill=SKIN, **ink(4)),
              # Spiky hair: a crown of points standing up.
              path(f"M-40 {hy - 2}L-50 {hy - 30}L-34 {hy - 28}L-40 {hy - 56}L-18 {hy - 40}L-12 {hy - 68}L2 {hy - 44}"
                   f"L14 {hy - 70}L20 {hy - 42}L40 {hy - 58}L34 {hy - 30}L50 {hy - 30}L40 {hy - 2}"
                   f"Q36 {hy - 22} 20 {hy - 24}Q0 {hy - 16} -20 {hy - 24}Q-36 {hy - 22} -40 {hy - 2}Z",
                   fill=DARK_HAIR, **ink(3.5)),
              stroke(f"M-22 {hy - 44}L-14 {hy - 58}M6 {hy - 50}L12 {hy - 62}", light(DARK_HAIR, 0.3), 3)]
    parts += face(0, hy + 4, mood, gap=14)
    return at(parts, x, y, scale, flip=flip)


# ------------------------------------------------------------------ Xiaoli

def xiaoli(x=0.0, y=0.0, scale=1.0, mood="happy", flip=False):
    """Xiaoli (小丽): a girl with twin ponytails tied with red ribbons, a sky-blue dress with a white
    collar, red shoes. About 230 tall, the emperor's height."""
    parts = [ground_shadow(0, 0, 52, 9)]
    for lx in (-14, 14):
        parts.append(tube(f"M{lx} -60L{lx} -14", SKIN, 11))
    parts.append(_shoes(3.5, RIBBON, 14))
    parts.append(tube("M-26 -112Q-46 -96 -46 -70", SKIN, 13))
    parts.append(hand(-46, -62, 9))
    parts.append(tube("M26 -112Q46 -96 46 -70", SKIN, 13))
    parts.append(hand(46, -62, 9))
    dress = "M-24 -124Q-34 -120 -34 -108L-48 -44Q0 -34 48 -44L34 -108Q34 -120 24 -124Z"
    parts += [path(dress, fill=DRESS),
              path("M12 -122Q30 -120 32 -106L44 -46Q36 -42 26 -41Q30 -90 12 -122Z", fill=DRESS_SHADE),
              path(dress, fill="none", **ink(4)),
              path("M-46 -52Q0 -42 46 -52", fill="none", stroke=WHITE, stroke_width=4),
              path("M-22 -124Q-10 -106 0 -116Q10 -106 22 -124Q10 -118 0 -120Q-10 -118 -22 -124Z", fill=WHITE,
                   **ink(3))]
    hy = -162
    # The twin ponytails behind the head, each tied with a red ribbon.
    for sx in (-1, 1):
        parts.append(path(f"M{sx * 36} {hy - 18}Q{sx * 76} {hy - 16} {sx * 70} {hy + 30}Q{sx * 66} {hy + 44} {sx * 58} {hy + 36}"
                          f"Q{sx * 62} {hy + 4} {sx * 34} {hy - 4}Z", fill=DARK_HAIR, **ink(3.5)))
        parts.append(path(f"M{sx * 34} {hy - 22}L{sx * 50} {hy - 34}L{sx * 48} {hy - 12}Z M{sx * 34} {hy - 22}"
                          f"L{sx * 22} {hy - 38}L{sx * 42} {hy - 38}Z", fill=RIBBON, **ink(3)))
        parts.append(circle(sx * 36, hy - 22, 4, fill=RIBBON, **ink(2.5)))
    parts += [ellipse(0, hy, 40, 38, fill=SKIN, **ink(4)),
              path(f"M-38 {hy - 4}Q-40 {hy - 40} 0 {hy - 40}Q40 {hy - 40} 38 {hy - 4}Q30 {hy - 16} 16 {hy - 20}"
                   f"Q10 {hy - 12} 0 {hy - 20}Q-12 {hy - 12} -18 {hy - 20}Q-30 {hy - 16} -38 {hy - 4}Z",
                   fill=DARK_HAIR, **ink(3.5)),
              stroke(f"M-18 {hy - 32}Q-4 {hy - 38} 10 {hy - 35}", light(DARK_HAIR, 0.3), 3)]
    parts += face(0, hy + 6, mood, gap=14, lashes=True)
    return at(parts, x, y, scale, flip=flip)


# ------------------------------------------------------------------ Xiaocui

def xiaocui_dress():
    """Xiaocui's qipao from the collar to the hem, in her own coordinates (feet at 0, 0): the dress,
    its shade, the slit, the gold-trimmed opening and frog buttons; her poses add legs and arms."""
    dress = ("M-30 -214Q-44 -208 -40 -184Q-36 -160 -28 -146Q-36 -120 -34 -80L-30 -14H30L34 -80"
             "Q36 -120 28 -146Q36 -160 40 -184Q44 -208 30 -214Z")
    return [path(dress, fill=QIPAO),
            path("M14 -212Q36 -208 36 -184Q34 -160 24 -146Q32 -120 30 -80L26 -16H18Q26 -90 16 -150Q28 -180 14 -212Z",
                 fill=QIPAO_SHADE),
            path(dress, fill="none", **ink(4)),
            # The slit, the diagonal gold-trimmed opening and frog buttons.
            stroke("M14 -14L18 -70", OUTLINE, 3),
            stroke("M-14 -212Q4 -200 22 -198", GOLD, 4),
            stroke("M-14 -212Q4 -200 22 -198", OUTLINE, 1.2),
            circle(22, -196, 3.5, fill=GOLD, **ink(2)), circle(24, -176, 3.5, fill=GOLD, **ink(2)),
            stroke("M-32 -146Q0 -140 32 -146", GOLD, 3)]


def xiaocui_head(mood):
    """Xiaocui's head on her neck and collar, bun and gold pin, with her face in the mood."""
    hy = -252
    parts = [circle(0, hy - 48, 20, fill=DARK_HAIR, **ink(3.5)),
             stroke(f"M-20 {hy - 60}L22 {hy - 38}", GOLD, 4),
             circle(22, hy - 38, 4, fill=TRIM, **ink(2)),
             path(f"M-8 {hy + 26}V{hy + 44}H8V{hy + 26}Z", fill=SKIN_SHADE, **ink(3)),
             path(f"M-16 {hy + 40}Q0 {hy + 48} 16 {hy + 40}V{hy + 50}Q0 {hy + 56} -16 {hy + 50}Z", fill=QIPAO, **ink(3)),
             ellipse(0, hy, 34, 36, fill=SKIN, **ink(4)),
             path(f"M-36 {hy + 10}Q-44 {hy - 40} 0 {hy - 40}Q44 {hy - 40} 36 {hy + 10}Q30 {hy - 14} 12 {hy - 22}"
                  f"Q-6 {hy - 10} -28 {hy - 14}Q-34 {hy - 4} -36 {hy + 10}Z", fill=DARK_HAIR, **ink(3.5)),
             stroke(f"M-16 {hy - 32}Q0 {hy - 37} 14 {hy - 33}", light(DARK_HAIR, 0.3), 3)]
    return parts + face(0, hy + 4, mood, gap=13, lashes=True, lips=LIPS)


def xiaocui(x=0.0, y=0.0, scale=1.0, mood="happy", flip=False):
    """Xiaocui (小翠): a young woman in a long red qipao with gold trim and a high collar, black hair
    in a bun with a gold pin, one hand on her hip. About 310 tall."""
    parts = [ground_shadow(0, 0, 54, 9)]
    parts.append(path("M-28 -2Q-32 -14 -18 -16H-6V-2Z M28 -2Q32 -14 18 -16H6V-2Z", fill=QIPAO_SHADE, **ink(3.5)))
    parts.append(tube("M-32 -208Q-54 -176 -50 -132", QIPAO_SHADE, 17))
    parts.append(hand(-50, -122, 9))
    parts += xiaocui_dress()
    # Her right hand on her hip.
    parts.append(tube("M32 -208Q58 -190 50 -160Q44 -150 32 -150", QIPAO, 17))
    parts.append(hand(32, -150, 9))
    parts += xiaocui_head(mood)
    return at(parts, x, y, scale, flip=flip)


# ------------------------------------------------------------------ Uncle Wang

def uncle_wang(x=0.0, y=0.0, scale=1.0, mood="happy", flip=False):
    """Uncle Wang next door (隔壁老王): a round middle-aged man, a thick black moustache, thinning hair,
    a brown knitted vest over a cream shirt, grey trousers. About 290 tall."""
    parts = [ground_shadow(0, 0, 66, 11)]
    parts.append(path("M-34 -104L-36 -16H-8L-2 -80H2L8 -16H36L34 -104Z", fill=TROUSERS, **ink(4)))
    parts.append(path("M14 -104L16 -16H36L34 -104Z", fill=TROUSERS_SHADE))
    parts.append(path("M-34 -104L-36 -16H-8L-2 -80H2L8 -16H36L34 -104Z", fill="none", **ink(4)))
    parts.append(_shoes(3.5, "#5a3b28", 22))
    parts.append(tube("M-44 -190Q-70 -160 -64 -116", SHIRT_CREAM, 22))
    parts.append(hand(-64, -104, 11))
    parts.append(tube("M44 -190Q70 -160 64 -116", SHIRT_CREAM, 22))
    parts.append(hand(64, -104, 11))
    body = "M-44 -196Q-60 -188 -58 -160L-52 -104Q0 -92 52 -104L58 -160Q60 -188 44 -196Q0 -206 -44 -196Z"
    parts += [path(body, fill=SHIRT_CREAM),
              path("M-40 -194Q-56 -186 -54 -160L-50 -104Q-24 -98 -10 -98L-8 -150L-20 -194Z"
                   "M40 -194Q56 -186 54 -160L50 -104Q24 -98 10 -98L8 -150L20 -194Z", fill=VEST, **ink(3)),
              path("M30 -192Q52 -186 52 -160L48 -106Q36 -101 24 -100Q34 -150 30 -192Z", fill=VEST_SHADE),
              stroke("M-44 -170l8 4M-46 -150l8 4M-46 -130l8 4M40 -170l-8 4M42 -150l-8 4M42 -130l-8 4",
                     VEST_SHADE, 2.5),
              path(body, fill="none", **ink(4)),
              path("M-16 -198L0 -182L16 -198", fill=SHIRT_CREAM, **ink(3)),
              circle(-12, -132, 3, fill=GOLD, **ink(1.5)), circle(-12, -114, 3, fill=GOLD, **ink(1.5))]
    hy = -236
    parts += [rect(-12, -214, 24, 14, 4, fill=SKIN_SHADE, **ink(3)),
              circle(-44, hy + 2, 9, fill=SKIN_SHADE, **ink(3.5)), circle(44, hy + 2, 9, fill=SKIN_SHADE, **ink(3.5)),
              ellipse(0, hy, 42, 40, fill=SKIN, **ink(4)),
              # Thinning hair: a tuft on each side and three combed strands over the top.
              path(f"M-42 {hy - 2}Q-46 {hy - 26} -30 {hy - 30}Q-34 {hy - 16} -34 {hy + 2}Z", fill=DARK_HAIR, **ink(3)),
              path(f"M42 {hy - 2}Q46 {hy - 26} 30 {hy - 30}Q34 {hy - 16} 34 {hy + 2}Z", fill=DARK_HAIR, **ink(3)),
              stroke(f"M-20 {hy - 34}Q0 {hy - 44} 22 {hy - 34}M-16 {hy - 38}Q2 {hy - 46} 18 {hy - 38}", DARK_HAIR, 3),
              path(f"M-6 {hy - 2}Q0 {hy - 6} 6 {hy - 2}Q8 {hy + 8} 0 {hy + 10}Q-8 {hy + 8} -6 {hy - 2}Z",
                   fill=SKIN_SHADE, **ink(2.5))]
    parts += face(0, hy - 2, mood, gap=17)
    # The moustache over the mouth.
    parts.append(path(f"M0 {hy + 12}Q-10 {hy + 8} -24 {hy + 14}Q-30 {hy + 18} -26 {hy + 22}Q-14 {hy + 16} 0 {hy + 18}"
                      f"Q14 {hy + 16} 26 {hy + 22}Q30 {hy + 18} 24 {hy + 14}Q10 {hy + 8} 0 {hy + 12}Z",
                      fill=DARK_HAIR, **ink(2.5)))
    return at(parts, x, y, scale, flip=flip)


# ------------------------------------------------------------------ Teacher Zhen

def teacher_zhen(x=0.0, y=0.0, scale=1.0, mood="neutral", pointer=True, flip=False):
    """Teacher Zhen (甄老师): a woman with a neat bob, round glasses, a teal cardigan and a long grey
    skirt; pointer holds a wooden pointer up in her right hand (tip at about (96, -300)). About 300 tall."""
    parts = [ground_shadow(0, 0, 58, 10)]
    parts.append(path("M-28 -2Q-32 -14 -18 -16H-6V-2Z M28 -2Q32 -14 18 -16H6V-2Z", fill="#5a3b28", **ink(3.5)))
    skirt = "M-36 -128L-46 -16Q0 -8 46 -16L36 -128Z"
    parts += [path(skirt, fill=LONG_SKIRT), path("M14 -128L24 -14Q36 -14 46 -16L36 -128Z", fill=LONG_SKIRT_SHADE),
              path(skirt, fill="none", **ink(4))]
    parts.append(tube("M-38 -200Q-60 -170 -56 -128", CARDIGAN_SHADE, 20))
    parts.append(hand(-56, -118, 9))
    body = "M-38 -206Q-50 -200 -48 -182L-40 -120Q0 -112 40 -120L48 -182Q50 -200 38 -206Q0 -214 -38 -206Z"
    parts += [path(body, fill=CARDIGAN),
              path("M16 -206Q42 -204 44 -182L38 -122Q30 -118 22 -118Q30 -160 16 -206Z", fill=CARDIGAN_SHADE),
              path(body, fill="none", **ink(4)),
              path("M-14 -208L0 -176L14 -208Q0 -212 -14 -208Z", fill=WHITE, **ink(3)),
              stroke("M0 -176V-118", OUTLINE, 3)]
    for by in (-160, -142, -126):
        parts.append(circle(-6, by, 3, fill=WHITE, **ink(1.5)))
    if pointer:
        # The pointer lies over her sleeve and runs through her fist (a little of it shows below),
        # so that it is plainly held, not standing beside the hand.
        parts.append(tube("M38 -200Q62 -182 56 -150", CARDIGAN, 20))
        parts.append(stroke("M52 -136L96 -300", OUTLINE, 9))
        parts.append(stroke("M52 -136L96 -300", WOOD, 4.5))
        parts.append(circle(96, -301, 4, fill=TRIM, **ink(2)))
        parts.append(hand(56, -150, 9))
    else:
        parts.append(tube("M38 -200Q60 -170 56 -128", CARDIGAN, 20))
        parts.append(hand(56, -118, 9))
    hy = -248
    parts += [path(f"M-38 {hy + 22}Q-48 {hy - 40} 0 {hy - 42}Q48 {hy - 40} 38 {hy + 22}Q0 {hy + 30} -38 {hy + 22}Z",
                   fill=DARK_HAIR, **ink(3.5)),
              path(f"M-8 {hy + 26}V{hy + 44}H8V{hy + 26}Z", fill=SKIN_SHADE, **ink(3)),
              ellipse(0, hy, 33, 35, fill=SKIN, **ink(4)),
              path(f"M-36 {hy + 4}Q-40 {hy - 38} 0 {hy - 38}Q40 {hy - 38} 36 {hy + 4}Q30 {hy - 18} 10 {hy - 20}"
                   f"Q-20 {hy - 20} -36 {hy + 4}Z", fill=DARK_HAIR, **ink(3.5))]
    parts += face(0, hy + 6, mood, gap=13, lashes=False, lips=LIPS)
    # Round glasses over the eyes.
    for sx in (-1, 1):
        parts.append(circle(sx * 13, hy + 6, 11, fill="#ffffff", fill_opacity=0.25, stroke=GLASSES, stroke_width=3))
    parts.append(stroke(f"M-2 {hy + 5}Q0 {hy + 2} 2 {hy + 5}M-24 {hy + 4}L-32 {hy + 1}M24 {hy + 4}L32 {hy + 1}", GLASSES, 3))
    return at(parts, x, y, scale, flip=flip)
