"""The people of levels 4 and 5: the child emperor, the chief and the auntie.

Each figure is drawn around the point between its feet (y grows downwards, as in SVG) so a
picture can stand it on its shadow. The emperor is about 230 units tall with a head a third of
that, as on the game's other screens; the adults are chibi too (290 units, head about a third).
"""
from common.svgkit import g, path, ellipse, circle, rect, shadow, ink, at, OUTLINE
from common.svg import Svg
from common import emperor_parts as parts_of
from colour import SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, COIN, PINK, light

MOUTH = "#a8423a"


def _tube(d, colour, width=19):
    """An arm or sleeve as a stroked tube: a wide dark stroke under a narrower coloured one."""
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=width + 8, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round")])


def _eyes(xl, xr, y, look=0.0, rx=6, ry=8):
    """Two shiny oval eyes; look shifts the pupils' highlights to one side."""
    return [ellipse(xl, y, rx, ry, fill=OUTLINE), ellipse(xr, y, rx, ry, fill=OUTLINE),
            circle(xl - 2 + look, y - 3, 2.6, fill="#ffffff"),
            circle(xr - 2 + look, y - 3, 2.6, fill="#ffffff")]


def picture(draw, size, feet, scale=1.0, **kw):
    """A file holding one figure: its drawn box at this scale, the feet at their point in it."""
    w, h = round(size[0] * scale), round(size[1] * scale)
    s = Svg(w, h)
    s.add(draw(feet[0] * scale, feet[1] * scale, scale, **kw))
    return s


# --- the emperor ------------------------------------------------------------------------------

def emperor(x, y, scale=1.0, mood="happy"):
    """The child emperor standing, arms down; mood 'happy' (a grin) or 'worried' (brows up).
    Costume and head are the shared ones (common/emperor_parts.py)."""
    parts = [shadow(0, 0, 60, 10), parts_of.boots()]
    # Arms hang beside the robe; drawn first so the robe's edge overlaps the shoulders.
    for sgn in (-1, 1):
        parts.append(_tube(f"M{sgn * 30} -120Q{sgn * 52} -104 {sgn * 56} -70", ROBE_SHADE if sgn < 0 else ROBE))
        parts.append(path(f"M{sgn * 53} -76L{sgn * 57} -66", fill="none", stroke=TRIM, stroke_width=19,
                          stroke_linecap="round"))
        parts.append(circle(sgn * 57, -54, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.robe() + parts_of.belt() + parts_of.collar(shade=False) + parts_of.head()
    parts += _eyes(-16, 14, -163, look=1.5)
    parts.append(ellipse(-27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    parts.append(ellipse(27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    if mood == "worried":
        parts.append(path("M-24 -174Q-18 -176 -10 -180M5 -180Q13 -176 20 -174", fill="none",
                          stroke=OUTLINE, stroke_width=3, stroke_linecap="round"))
        parts.append(path("M-8 -143Q-1 -149 6 -143", fill="none", stroke=OUTLINE, stroke_width=3,
                          stroke_linecap="round"))
    else:
        parts.append(path("M-10 -147Q-1 -136 8 -147Z", fill=MOUTH, **ink(2.5)))
    parts += parts_of.hat()
    return at(parts, x, y, scale)


EMPEROR_SIZE = (190, 236)   # drawn box at scale 1 around the figure (wings to boots)
EMPEROR_FEET = (95, 232)    # where the feet point sits inside that box


# --- the chief --------------------------------------------------------------------------------

SUIT, SUIT_LIGHT, SUIT_DARK = "#3d4556", "#556079", "#2a303d"
SHIRT, TIE = "#ffffff", "#d9423a"
HAIR = "#2b2b2b"

CHIEF_SIZE = (170, 300)
CHIEF_FEET = (85, 296)
# The right hand (on the viewer's right), where a held phone goes, relative to the feet.
CHIEF_HAND = (38, -138)


def chief(x, y, scale=1.0):
    """A man in a dark suit, white shirt and red tie, hair combed flat; one forearm bent forward."""
    o = ink(4)
    parts = [shadow(0, 0, 70, 11)]
    # Shoes and trouser legs.
    parts.append(path("M-38 -2Q-44 -18 -26 -20H-6V-2Z M38 -2Q44 -18 26 -20H6V-2Z", fill=HAIR, **o))
    parts.append(path("M-34 -18L-30 -96H30L34 -18H6L2 -70H-2L-6 -18Z", fill=SUIT_DARK, **o))
    # The left arm hangs; the right forearm comes forward so the hand sits in front of the jacket.
    parts.append(_tube("M-40 -186Q-62 -160 -60 -110", SUIT, 22))
    parts.append(circle(-59, -100, 11, fill=SKIN, **ink(3.5)))
    # Jacket: broad shoulders, narrowing to the hips.
    jacket = "M-44 -194Q-52 -190 -52 -176L-46 -92Q-24 -84 0 -86Q24 -84 46 -92L52 -176Q52 -190 44 -194Z"
    parts.append(path(jacket, fill=SUIT))
    parts.append(path("M20 -192Q44 -192 48 -176L44 -94Q34 -90 24 -89L26 -150Z", fill=SUIT_DARK, fill_opacity=0.6))
    parts.append(path("M-46 -176Q-40 -186 -30 -190", fill="none", stroke=SUIT_LIGHT, stroke_width=4,
                      stroke_linecap="round"))
    # Shirt front, tie and lapels.
    parts.append(path("M-16 -194L0 -150L16 -194Z", fill=SHIRT, **ink(3)))
    parts.append(path("M-5 -186L5 -186L8 -158L0 -146L-8 -158Z", fill=TIE, **ink(2.5)))
    parts.append(path("M-16 -194L-4 -150L-22 -168L-14 -176Z M16 -194L4 -150L22 -168L14 -176Z",
                      fill=SUIT_LIGHT, **ink(3)))
    parts.append(path(jacket, fill="none", **o))
    parts.append(circle(0, -128, 3, fill=SUIT_DARK))
    parts.append(circle(0, -112, 3, fill=SUIT_DARK))
    parts.append(rect(-40, -150, 20, 4, 2, fill=SHIRT))   # a pocket square
    # The bent right arm over the jacket.
    parts.append(_tube("M40 -186Q60 -160 52 -144Q46 -138 38 -140", SUIT, 22))
    parts.append(circle(CHIEF_HAND[0], CHIEF_HAND[1], 11, fill=SKIN, **ink(3.5)))
    # Neck and head.
    parts.append(rect(-12, -206, 24, 16, 4, fill=SKIN_SHADE, **ink(3)))
    for sgn in (-1, 1):
        parts.append(circle(sgn * 45, -242, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(path("M-44 -250Q-44 -294 0 -294Q44 -294 44 -250Q44 -212 24 -204Q0 -196 -24 -204Q-44 -212 -44 -250Z",
                      fill=SKIN, **o))
    # Hair combed flat with a side parting.
    parts.append(path("M-46 -246Q-50 -300 0 -300Q50 -300 46 -246Q40 -262 30 -270Q6 -262 -14 -274Q-34 -266 -46 -246Z",
                      fill=HAIR, **ink(3)))
    parts.append(path("M-12 -292Q8 -294 26 -284", fill="none", stroke=light(HAIR, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    # Serious face: straight brows, small eyes, a firm mouth.
    parts.append(path("M-28 -250L-10 -252M10 -252L28 -250", fill="none", stroke=OUTLINE, stroke_width=4.5,
                      stroke_linecap="round"))
    parts += _eyes(-18, 18, -238, rx=5, ry=6.5)
    parts.append(ellipse(-30, -224, 7, 4, fill=CHEEK, fill_opacity=0.5))
    parts.append(ellipse(30, -224, 7, 4, fill=CHEEK, fill_opacity=0.5))
    parts.append(path("M-10 -216Q0 -220 10 -216", fill="none", stroke=OUTLINE, stroke_width=3.5,
                      stroke_linecap="round"))
    return at(parts, x, y, scale)


# --- the auntie (the abductor) ---------------------------------------------------------------

PERM, PERM_LIGHT = "#6b3b2a", "#8c5440"
BLOUSE, BLOUSE_SHADE = PINK, "#d96f96"
SKIRT = "#7a4b8c"
BAG, BAG_DARK = "#c4372f", "#8f2620"

AUNTIE_SIZE = (190, 300)
AUNTIE_FEET = (90, 296)


def auntie(x, y, scale=1.0):
    """A woman in a pink blouse with permed hair and a red handbag, smiling a little too sweetly."""
    o = ink(4)
    parts = [shadow(0, 0, 66, 11)]
    parts.append(path("M-30 -2Q-36 -14 -22 -16H-8V-2Z M30 -2Q36 -14 22 -16H8V-2Z", fill=BAG_DARK, **o))
    parts.append(rect(-24, -60, 14, 46, 5, fill=SKIN, **ink(3.5)))
    parts.append(rect(10, -60, 14, 46, 5, fill=SKIN, **ink(3.5)))
    # Skirt.
    parts.append(path("M-36 -112L-46 -56Q0 -46 46 -56L36 -112Z", fill=SKIRT, **o))
    # Arms: the left one hangs, the right one carries the handbag in the crook of the elbow.
    parts.append(_tube("M-34 -184Q-56 -160 -54 -116", BLOUSE_SHADE, 20))
    parts.append(circle(-54, -106, 10, fill=SKIN, **ink(3.5)))
    blouse = "M-38 -190Q-48 -186 -46 -172L-38 -108Q0 -100 38 -108L46 -172Q48 -186 38 -190Z"
    parts.append(path(blouse, fill=BLOUSE))
    parts.append(path("M18 -188Q40 -188 42 -172L36 -110Q28 -106 20 -106L24 -150Z", fill=BLOUSE_SHADE))
    parts.append(path(blouse, fill="none", **o))
    parts.append(path("M-14 -190L0 -172L14 -190", fill="none", stroke=OUTLINE, stroke_width=3,
                      stroke_linejoin="round"))
    for cy in (-160, -140, -120):
        parts.append(circle(0, cy, 3, fill="#ffffff", **ink(1.5)))
    parts.append(_tube("M34 -184Q58 -160 50 -132", BLOUSE, 20))
    # Handbag hanging from the elbow.
    parts.append(path("M46 -150Q60 -168 74 -150", fill="none", stroke=OUTLINE, stroke_width=4,
                      stroke_linecap="round"))
    parts.append(path("M40 -150H80L84 -110Q60 -104 36 -110Z", fill=BAG, **o))
    parts.append(path("M40 -136H82", fill="none", stroke=BAG_DARK, stroke_width=3))
    parts.append(circle(60, -136, 4, fill=COIN, **ink(2)))
    parts.append(circle(48, -126, 10, fill=SKIN, **ink(3.5)))
    # Neck, head and the permed hair in round curls.
    parts.append(rect(-10, -202, 20, 16, 4, fill=SKIN_SHADE, **ink(3)))
    curls = [(-44, -250, 16), (-40, -274, 16), (-22, -292, 17), (0, -298, 17), (22, -292, 17),
             (40, -274, 16), (44, -250, 16), (-46, -228, 13), (46, -228, 13)]
    for cx, cy, r in curls:
        parts.append(circle(cx, cy, r, fill=PERM, **ink(3)))
    parts.append(ellipse(0, -244, 40, 44, fill=SKIN, **o))
    parts.append(path("M-38 -256Q-30 -290 0 -288Q30 -290 38 -256Q26 -270 12 -266Q0 -276 -12 -266Q-26 -270 -38 -256Z",
                      fill=PERM, **ink(3)))
    for cx, cy in ((-20, -278), (4, -284), (26, -276)):
        parts.append(path(f"M{cx - 6} {cy}q6 -6 12 0", fill="none", stroke=PERM_LIGHT, stroke_width=3,
                          stroke_linecap="round"))
    # Sweet smile, half-closed eyes, red lips, big earrings.
    parts.append(path("M-26 -240Q-18 -248 -10 -240M10 -240Q18 -248 26 -240", fill="none", stroke=OUTLINE,
                      stroke_width=4, stroke_linecap="round"))
    parts.append(ellipse(-26, -226, 8, 5, fill=CHEEK, fill_opacity=0.9))
    parts.append(ellipse(26, -226, 8, 5, fill=CHEEK, fill_opacity=0.9))
    parts.append(path("M-11 -220Q0 -208 11 -220Q0 -216 -11 -220Z", fill=TRIM, **ink(2.5)))
    parts.append(circle(-40, -222, 5, fill=COIN, **ink(2)))
    parts.append(circle(40, -222, 5, fill=COIN, **ink(2)))
    return at(parts, x, y, scale)
