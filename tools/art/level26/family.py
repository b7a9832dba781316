"""The people and props of levels 26 to 30, drawn once so the five scenes show the same family.

The emperor and the mother (the auntie who became his stepmother) are level 4's figures, the father
is level 8's coal boss: the same people the story met before. New here: the baby and its cradle,
Xiaocui dancing in her red qipao, Erha with the baby in his arms, the speech bubble and the mark
of a wrong start. Every figure is drawn around the point between its feet (y grows downwards).
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.join(HERE, "..")
for extra in (ART, os.path.join(ART, "level04"), os.path.join(ART, "level08")):
    if extra not in sys.path:
        sys.path.append(extra)

from common.svgkit import g, path, ellipse, circle, rect, shadow, ink, line_ink, at, stroke, OUTLINE  # noqa: E402
from common.palette import (SKIN, SKIN_SHADE, CHEEK, TRIM, HAT, WOOD, WOOD_DARK, WHITE, COIN, COIN_SHADE,  # noqa: E402
                            DANGER, mix, light, dark)
import figures as level4  # noqa: E402  (tools/art/level04/figures.py)
import coalboss  # noqa: E402  (tools/art/level08/coalboss.py)

MOUTH = "#a8423a"
TEAR = "#7cc8f2"
BLANKET, BLANKET_SHADE = "#9fd3f0", "#78b6dc"
QIPAO, QIPAO_SHADE, QIPAO_TRIM = "#d62f3a", "#a8222c", "#ffd54a"
HAIR = "#2b2b2b"
HOODIE, HOODIE_SHADE = "#5aa0d8", "#3f80b8"
JEANS = "#3c4f78"


def emperor(x, y, scale=1.0, mood="happy"):
    """The child emperor standing, arms down (level 4's drawing); mood 'happy' or 'worried'."""
    return level4.emperor(x, y, scale, mood)


def mother(x, y, scale=1.0):
    """The stepmother: pink blouse, permed hair, handbag (level 4's auntie)."""
    return level4.auntie(x, y, scale)


def father(x, y, scale=1.0, flip=False):
    """The coal boss: black suit, gold chain, sunglasses up, one hand raised (level 8's drawing)."""
    return coalboss.waving(x, y, scale, flip=flip)


# --- the baby and its cradle ----------------------------------------------------------------

def baby(cx, cy, mood):
    """A swaddled baby lying with its head at (cx, cy); mood 'cry' (wailing) or 'calm' (asleep)."""
    o = ink(4)
    parts = [path(f"M{cx + 20} {cy - 30}Q{cx + 130} {cy - 40} {cx + 140} {cy + 4}Q{cx + 130} {cy + 40} {cx + 20} {cy + 34}Z",
                  fill=BLANKET, **o),
             path(f"M{cx + 60} {cy - 34}Q{cx + 80} {cy} {cx + 60} {cy + 36}", **line_ink(3, BLANKET_SHADE)),
             path(f"M{cx + 96} {cy - 32}Q{cx + 114} {cy} {cx + 96} {cy + 34}", **line_ink(3, BLANKET_SHADE)),
             circle(cx, cy, 40, fill=SKIN, **o),
             # A little curl of hair and a bonnet edge.
             path(f"M{cx - 8} {cy - 38}q8 -14 16 -2", **line_ink(3.5, HAIR)),
             ellipse(cx - 22, cy + 14, 8, 5, fill=CHEEK, fill_opacity=0.9),
             ellipse(cx + 22, cy + 14, 8, 5, fill=CHEEK, fill_opacity=0.9)]
    if mood == "cry":
        # Squeezed eyes, a wide-open wailing mouth, tears flying, and wail lines.
        parts += [path(f"M{cx - 24} {cy - 6}l10 5l-10 5", **line_ink(3.5)),
                  path(f"M{cx + 24} {cy - 6}l-10 5l10 5", **line_ink(3.5)),
                  ellipse(cx, cy + 20, 13, 11, fill=MOUTH, **ink(3)),
                  ellipse(cx, cy + 25, 7, 4, fill="#ff8a80"),
                  path(f"M{cx - 30} {cy + 2}Q{cx - 52} {cy + 6} {cx - 58} {cy + 26}Q{cx - 48} {cy + 34} {cx - 40} {cy + 20}Z",
                       fill=TEAR, **ink(2.5)),
                  path(f"M{cx + 30} {cy + 2}Q{cx + 52} {cy - 10} {cx + 62} {cy - 2}Q{cx + 58} {cy + 12} {cx + 42} {cy + 10}Z",
                       fill=TEAR, **ink(2.5))]
        for k, (dx, dy, a) in enumerate(((-70, -58, -30), (-30, -84, -8), (24, -86, 12), (66, -62, 34))):
            parts.append(g([path("M0 0v-22", **line_ink(5, DANGER))], transform=f"translate({cx + dx} {cy + dy}) rotate({a})"))
    else:
        # Closed, smiling eyes, a small content mouth; the sleep shapes float up.
        parts += [path(f"M{cx - 26} {cy - 2}q8 7 16 0", **line_ink(3.5)),
                  path(f"M{cx + 10} {cy - 2}q8 7 16 0", **line_ink(3.5)),
                  path(f"M{cx - 6} {cy + 18}q6 5 12 0", **line_ink(3)),
                  ellipse(cx + 4, cy + 34, 7, 5, fill=light(BLANKET, 0.4), **ink(2.5))]
        for k, (dx, dy, s) in enumerate(((44, -58, 1.0), (72, -82, 0.75), (94, -100, 0.55))):
            z = (f"M{cx + dx - 10 * s} {cy + dy - 10 * s}h{20 * s}l{-20 * s} {20 * s}h{20 * s}")
            parts.append(path(z, fill="none", stroke=mix("#6f8fd8", WHITE, 0.1), stroke_width=6 * s,
                              stroke_linecap="round", stroke_linejoin="round"))
    return parts


CRADLE_SIZE = (320, 270)


def cradle(mood):
    """The wooden rocking cradle with the baby in it; the rockers' curve is the picture's bottom edge.

    Drawn in a 320 x 270 box; the picture turns about its bottom centre, where the rockers touch."""
    o = ink(4)
    parts = [shadow(160, 262, 120, 8)]
    # Rockers: one wide arc.
    parts.append(path("M14 226Q160 292 306 226L300 214Q160 272 20 214Z", fill=WOOD_DARK, **o))
    # Posts.
    for x in (52, 268):
        parts.append(rect(x - 9, 150, 18, 80, rx=5, fill=WOOD_DARK, **o))
    # Back board with a rounded head end, drawn behind the baby.
    parts.append(path("M30 110Q30 60 80 58H250Q292 58 292 102V206H30Z", fill=WOOD, **o))
    parts.append(path("M46 112Q48 80 84 76H246Q276 78 276 104V190H46Z", fill=light(WOOD, 0.18)))
    parts += baby(122, 118, mood)
    # Front rail with spindles, over the baby's body.
    parts.append(path("M24 170H298V214Q160 232 24 214Z", fill=WOOD, **o))
    for x in range(52, 290, 30):
        parts.append(rect(x - 4, 178, 8, 30, rx=3, fill=dark(WOOD, 0.12)))
    parts.append(path("M24 170H298", **line_ink(4)))
    parts.append(rect(18, 160, 286, 16, rx=8, fill=light(WOOD, 0.1), **o))
    # A star mobile charm tied to the head post.
    parts.append(path("M268 150V98", **line_ink(2.5)))
    parts.append(_star(268, 88, 14, COIN))
    return parts


def _star(cx, cy, r, colour):
    pts = []
    for k in range(10):
        a = math.radians(-90 + k * 36)
        rr = r if k % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return path("M" + "L".join(pts) + "Z", fill=colour, **ink(2.5))


# --- Xiaocui dancing ----------------------------------------------------------------------------

DANCER_SIZE = (300, 400)
DANCER_FEET = (150, 392)


def xiaocui(x, y, pose, scale=1.0):
    """Xiaocui in a red qipao with a black bun: pose 0 stands ready, 1 and 2 are mirrored dance steps
    (one arm flung up with a fan, one knee lifted)."""
    o = ink(4)
    flip = pose == 2
    parts = [shadow(0, 0, 62, 10)]
    if pose == 0:
        legs = [rect(-22, -70, 14, 62, 5, fill=SKIN, **ink(3.5)), rect(8, -70, 14, 62, 5, fill=SKIN, **ink(3.5)),
                path("M-30 -2Q-34 -14 -22 -14H-8V-2Z M30 -2Q34 -14 22 -14H8V-2Z", fill=QIPAO_SHADE, **o)]
        arm_l, arm_r = "M-32 -206Q-56 -176 -50 -136", "M32 -206Q56 -176 50 -136"
        hand_l, hand_r = (-50, -128), (50, -128)
    else:
        # Standing leg straight, the other knee up and foot tucked.
        legs = [rect(-20, -72, 14, 64, 5, fill=SKIN, **ink(3.5)),
                path("M-30 -2Q-34 -14 -20 -14H-6V-2Z", fill=QIPAO_SHADE, **o),
                path("M10 -80Q40 -76 46 -56", **line_ink(22)), path("M10 -80Q40 -76 46 -56", **line_ink(14, SKIN)),
                path("M34 -50Q42 -64 56 -56L52 -42Z", fill=QIPAO_SHADE, **o)]
        arm_l, arm_r = "M-32 -206Q-64 -196 -78 -170", "M32 -206Q56 -236 64 -276"
        hand_l, hand_r = (-82, -164), (66, -284)
    parts += legs
    for d, c in ((arm_l, QIPAO_SHADE),):
        parts.append(path(d, **line_ink(26)))
        parts.append(path(d, **line_ink(18, SKIN)))
    parts.append(circle(*hand_l, 10, fill=SKIN, **ink(3.5)))
    # The qipao: fitted, high collar, a side slit, gold piping.
    body = "M-34 -212Q-44 -206 -42 -190L-36 -150Q-44 -110 -40 -70Q0 -60 40 -70Q44 -110 36 -150L42 -190Q44 -206 34 -212Z"
    parts.append(path(body, fill=QIPAO))
    parts.append(path("M16 -210Q38 -206 40 -190L34 -150Q42 -112 38 -72Q30 -68 22 -68L26 -150Z", fill=QIPAO_SHADE))
    parts.append(path("M22 -120L26 -70", **line_ink(3, OUTLINE)))
    parts.append(path(body, fill="none", **o))
    parts.append(path("M-12 -212Q0 -200 12 -212", **line_ink(3, QIPAO_TRIM)))
    parts.append(path("M0 -204Q-14 -190 -30 -188", **line_ink(3, QIPAO_TRIM)))
    for cx, cy in ((-10, -168), (14, -136), (-16, -110)):
        parts.append(_flower(cx, cy))
    parts.append(path(arm_r, **line_ink(26)))
    parts.append(path(arm_r, **line_ink(18, SKIN)))
    parts.append(circle(*hand_r, 10, fill=SKIN, **ink(3.5)))
    if pose != 0:
        parts.append(_fan(hand_r[0], hand_r[1] - 6))
    # Neck, head, bun and fringe, a flower pin.
    parts.append(rect(-9, -224, 18, 16, 4, fill=SKIN_SHADE, **ink(3)))
    parts.append(circle(0, -316, 22, fill=HAIR, **o))
    parts.append(ellipse(0, -266, 42, 44, fill=SKIN, **o))
    parts.append(path("M-42 -262Q-46 -312 0 -312Q46 -312 42 -262Q36 -286 14 -290Q-8 -280 -30 -284Q-40 -278 -42 -262Z",
                      fill=HAIR, **ink(3)))
    parts.append(path("M-20 -300Q0 -308 18 -302", **line_ink(3, light(HAIR, 0.3))))
    parts.append(_flower(30, -300, 9, "#ff7aa8"))
    if pose == 0:
        parts.append(ellipse(-16, -262, 5, 7, fill=OUTLINE))
        parts.append(ellipse(16, -262, 5, 7, fill=OUTLINE))
        parts.append(circle(-18, -265, 2, fill=WHITE))
        parts.append(circle(14, -265, 2, fill=WHITE))
    else:
        # Eyes closed in a happy arc: she is enjoying it.
        parts.append(path("M-24 -260q8 -8 16 0M8 -260q8 -8 16 0", **line_ink(3.5)))
    parts.append(path("M-26 -258q-6 -4 -8 -8M26 -258q6 -4 8 -8", **line_ink(2.5)))
    parts.append(ellipse(-26, -246, 8, 5, fill=CHEEK, fill_opacity=0.9))
    parts.append(ellipse(26, -246, 8, 5, fill=CHEEK, fill_opacity=0.9))
    parts.append(path("M-9 -240Q0 -230 9 -240Q0 -236 -9 -240Z", fill=TRIM, **ink(2.5)))
    return at(parts, x, y, scale, flip=flip)


def _flower(cx, cy, r=7, colour=QIPAO_TRIM):
    petals = [circle(cx + r * 0.7 * math.cos(math.radians(a)), cy + r * 0.7 * math.sin(math.radians(a)), r * 0.5,
                     fill=colour) for a in range(0, 360, 72)]
    return g(petals + [circle(cx, cy, r * 0.35, fill=light(colour, 0.5))])


def _fan(cx, cy):
    """A red folding fan spread above the hand."""
    ribs = []
    for k in range(7):
        a = math.radians(-160 + k * 23.3)
        ribs.append(path(f"M{cx} {cy}L{cx + 58 * math.cos(a):.1f} {cy + 58 * math.sin(a):.1f}", **line_ink(2, QIPAO_SHADE)))
    arc = f"M{cx} {cy}L{cx - 54.5:.1f} {cy - 19.8:.1f}A58 58 0 0 1 {cx + 54.5:.1f} {cy - 19.8:.1f}Z"
    return g([path(arc, fill="#ff6b6b", **ink(3.5))] + ribs +
             [path(f"M{cx - 40:.1f} {cy - 26:.1f}A48 48 0 0 1 {cx + 40:.1f} {cy - 26:.1f}", **line_ink(3, QIPAO_TRIM)),
              circle(cx, cy, 4, fill=QIPAO_TRIM, **ink(2))])


# --- Erha with the baby -------------------------------------------------------------------------

ERHA_SIZE = (240, 400)
ERHA_FEET = (120, 392)


def erha(x, y, scale=1.0, mood="puzzled"):
    """Erha, the big brother: tall, spiky hair, a blue hoodie, holding the swaddled baby in his arms."""
    o = ink(4)
    parts = [shadow(0, 0, 66, 11)]
    parts.append(path("M-34 -2Q-38 -16 -22 -18H-6V-2Z M34 -2Q38 -16 22 -18H6V-2Z", fill=WHITE, **o))
    parts.append(path("M-32 -16L-28 -130H28L32 -16H8L2 -96H-2L-8 -16Z", fill=JEANS, **o))
    hood = "M-50 -262Q-60 -256 -58 -236L-50 -128Q0 -118 50 -128L58 -236Q60 -256 50 -262Z"
    parts.append(path(hood, fill=HOODIE))
    parts.append(path("M26 -260Q52 -258 54 -236L46 -130Q38 -126 30 -126L34 -200Z", fill=HOODIE_SHADE))
    parts.append(path(hood, fill="none", **o))
    parts.append(path("M-30 -160H30V-136H-30Z", fill=HOODIE_SHADE, **ink(3)))
    parts.append(path("M-10 -262V-226M10 -262V-230", **line_ink(3, WHITE)))
    # Upper arms down his sides, the baby across his chest, the forearms cradling it from below.
    for sgn in (-1, 1):
        d = f"M{sgn * 46} -250Q{sgn * 64} -230 {sgn * 60} -198"
        parts.append(path(d, **line_ink(30)))
        parts.append(path(d, **line_ink(22, HOODIE if sgn < 0 else HOODIE_SHADE)))
    parts.append(g(_held_baby(), transform="translate(4 -206)"))
    for sgn in (-1, 1):
        d = f"M{sgn * 60} -198Q{sgn * 52} -172 {sgn * 22} -170"
        parts.append(path(d, **line_ink(30)))
        parts.append(path(d, **line_ink(22, HOODIE if sgn < 0 else HOODIE_SHADE)))
        parts.append(circle(sgn * 16, -172, 11, fill=SKIN, **ink(3.5)))
    # Neck and head with spiky hair.
    parts.append(rect(-10, -278, 20, 18, 4, fill=SKIN_SHADE, **ink(3)))
    parts.append(circle(-42, -316, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(circle(42, -316, 9, fill=SKIN_SHADE, **ink(3.5)))
    parts.append(ellipse(0, -318, 42, 44, fill=SKIN, **o))
    spikes = "M-44 -322L-52 -352L-32 -346L-30 -378L-12 -360L0 -392L12 -362L30 -380L32 -348L52 -354L44 -322Q24 -340 0 -336Q-24 -340 -44 -322Z"
    parts.append(path(spikes, fill=HAIR, **ink(3.5)))
    if mood == "puzzled":
        parts.append(ellipse(-16, -314, 5, 7, fill=OUTLINE))
        parts.append(ellipse(16, -314, 5, 7, fill=OUTLINE))
        parts.append(path("M-26 -330l14 -4M12 -336l14 6", **line_ink(3.5)))
        parts.append(path("M-10 -290q10 -6 20 0", **line_ink(3.5)))
        # A drop of sweat.
        parts.append(path("M48 -346q8 12 0 18q-8 -6 0 -18Z", fill=TEAR, **ink(2.5)))
    else:
        parts.append(path("M-24 -314q8 -8 16 0M8 -314q8 -8 16 0", **line_ink(3.5)))
        parts.append(path("M-12 -292Q0 -280 12 -292Z", fill=MOUTH, **ink(2.5)))
    parts.append(ellipse(-26, -298, 8, 5, fill=CHEEK, fill_opacity=0.8))
    parts.append(ellipse(26, -298, 8, 5, fill=CHEEK, fill_opacity=0.8))
    return at(parts, x, y, scale)


def _held_baby():
    """The swaddled baby lying across the arms, its head on the viewer's left, peacefully asleep."""
    o = ink(4)
    return [path("M-44 -26Q20 -40 66 -22Q84 0 66 22Q20 38 -44 26Z", fill=BLANKET, **o),
            path("M10 -34Q24 0 10 32M40 -30Q52 0 40 28", **line_ink(3, BLANKET_SHADE)),
            circle(-52, -4, 30, fill=SKIN, **o),
            path("M-70 -28Q-56 -40 -40 -30Q-52 -22 -70 -28Z", fill=light(BLANKET, 0.3), **ink(3)),
            path("M-66 -4q5 5 10 0M-50 -4q5 5 10 0", **line_ink(3)),
            path("M-58 10q4 3 8 0", **line_ink(2.5)),
            ellipse(-70, 6, 5, 3.5, fill=CHEEK, fill_opacity=0.9),
            ellipse(-36, 6, 5, 3.5, fill=CHEEK, fill_opacity=0.9)]


# --- speech bubbles -----------------------------------------------------------------------------

def bubble(w, h, tail):
    """A white speech bubble filling a w x h box with its tail at the bottom, pointing down-left
    ('left') or down-right ('right'); the text is the template's label."""
    bh = h - 34
    r = 30
    tx = w * 0.3 if tail == "left" else w * 0.7
    d = (f"M{r + 4} 4H{w - r - 4}Q{w - 4} 4 {w - 4} {r + 4}V{bh - r}Q{w - 4} {bh} {w - r - 4} {bh}"
         f"H{tx + 18}L{tx + (-20 if tail == 'left' else 20)} {h - 4}L{tx - 18} {bh}H{r + 4}Q4 {bh} 4 {bh - r}V{r + 4}Q4 4 {r + 4} 4Z")
    return [path(d, fill=WHITE, **ink(4)),
            path(f"M{r + 10} {bh - 10}H{w - r - 10}", **line_ink(3, "#e6ecf2"))]


def wrong_mark(cx, cy, r):
    """The red cross on a white disc that marks a press as wrong."""
    a = r * 0.45
    return [circle(cx, cy, r, fill=WHITE, **ink(4)),
            path(f"M{cx - a} {cy - a}L{cx + a} {cy + a}M{cx + a} {cy - a}L{cx - a} {cy + a}", **line_ink(r * 0.32, DANGER))]
