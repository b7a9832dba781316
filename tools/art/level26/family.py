"""What levels 26 to 30 draw beyond the shared cast: the baby and its cradle, Xiaocui's dance steps,
Erha with the baby in his arms, and the mark of a wrong start.

The people are the cast's (`..cast`): Xiaocui's dance steps reuse her costume, head and face from
`cast/people.py` with the arms and a leg posed, so she is the same woman who stands in other scenes.
Every figure is drawn around the point between its feet (y grows downwards).
"""
import math

from ..common.svgkit import g, path, ellipse, circle, rect, stroke, shadow, ink, line_ink, at, OUTLINE
from ..common.palette import SKIN, CHEEK, WOOD, WOOD_DARK, WHITE, COIN, DANGER, mix, light, dark
from ..cast import xiaocui, erha
from ..cast.people import tube, hand, xiaocui_dress, xiaocui_head
from ..cast.palette import QIPAO, QIPAO_SHADE, GOLD, DARK_HAIR, TEAR, MOUTH

BLANKET, BLANKET_SHADE = "#9fd3f0", "#78b6dc"
FAN, FAN_SHADE = "#ff7a6b", "#d9534f"


# --- the baby and its cradle ----------------------------------------------------------------

def baby(cx, cy, mood):
    """A swaddled baby lying with its head at (cx, cy); mood 'cry' (wailing) or 'calm' (asleep)."""
    o = ink(4)
    parts = [path(f"M{cx + 20} {cy - 30}Q{cx + 130} {cy - 40} {cx + 140} {cy + 4}Q{cx + 130} {cy + 40} {cx + 20} {cy + 34}Z",
                  fill=BLANKET, **o),
             path(f"M{cx + 60} {cy - 34}Q{cx + 80} {cy} {cx + 60} {cy + 36}", **line_ink(3, BLANKET_SHADE)),
             path(f"M{cx + 96} {cy - 32}Q{cx + 114} {cy} {cx + 96} {cy + 34}", **line_ink(3, BLANKET_SHADE)),
             circle(cx, cy, 40, fill=SKIN, **o),
             path(f"M{cx - 8} {cy - 38}q8 -14 16 -2", **line_ink(3.5, DARK_HAIR)),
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
        for dx, dy, a in ((-70, -58, -30), (-30, -84, -8), (24, -86, 12), (66, -62, 34)):
            parts.append(g([path("M0 0v-22", **line_ink(5, DANGER))], transform=f"translate({cx + dx} {cy + dy}) rotate({a})"))
    else:
        # Closed, smiling eyes and a dummy; the sleep marks float up.
        parts += [path(f"M{cx - 26} {cy - 2}q8 7 16 0", **line_ink(3.5)),
                  path(f"M{cx + 10} {cy - 2}q8 7 16 0", **line_ink(3.5)),
                  path(f"M{cx - 6} {cy + 18}q6 5 12 0", **line_ink(3)),
                  ellipse(cx + 4, cy + 34, 7, 5, fill=light(BLANKET, 0.4), **ink(2.5))]
        for dx, dy, s in ((44, -58, 1.0), (72, -82, 0.75), (94, -100, 0.55)):
            z = f"M{cx + dx - 10 * s} {cy + dy - 10 * s}h{20 * s}l{-20 * s} {20 * s}h{20 * s}"
            parts.append(path(z, fill="none", stroke=mix("#6f8fd8", WHITE, 0.1), stroke_width=6 * s,
                              stroke_linecap="round", stroke_linejoin="round"))
    return parts


CRADLE_SIZE = (320, 270)


def cradle(mood):
    """The wooden rocking cradle with the baby in it, in a 320 x 270 box; the picture turns about its
    bottom centre, where the rockers touch the floor."""
    o = ink(4)
    parts = [shadow(160, 262, 120, 8),
             path("M14 226Q160 292 306 226L300 214Q160 272 20 214Z", fill=WOOD_DARK, **o)]
    for x in (52, 268):
        parts.append(rect(x - 9, 150, 18, 80, rx=5, fill=WOOD_DARK, **o))
    # Back board with a rounded head end, behind the baby.
    parts += [path("M30 110Q30 60 80 58H250Q292 58 292 102V206H30Z", fill=WOOD, **o),
              path("M46 112Q48 80 84 76H246Q276 78 276 104V190H46Z", fill=light(WOOD, 0.18))]
    parts += baby(122, 118, mood)
    # Front rail with spindles over the baby's body, and a star charm on the foot post.
    parts.append(path("M24 170H298V214Q160 232 24 214Z", fill=WOOD, **o))
    for x in range(52, 290, 30):
        parts.append(rect(x - 4, 178, 8, 30, rx=3, fill=dark(WOOD, 0.12)))
    parts += [path("M24 170H298", **line_ink(4)),
              rect(18, 160, 286, 16, rx=8, fill=light(WOOD, 0.1), **o),
              path("M268 150V98", **line_ink(2.5)),
              star(268, 88, 14, COIN)]
    return parts


def star(cx, cy, r, colour):
    pts = []
    for k in range(10):
        a = math.radians(-90 + k * 36)
        rr = r if k % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return path("M" + "L".join(pts) + "Z", fill=colour, **ink(2.5))


# --- Xiaocui dancing ----------------------------------------------------------------------------

DANCER_SIZE = (300, 400)
DANCER_FEET = (150, 392)

def dancer(x, y, pose, scale=1.0):
    """Xiaocui dancing: pose 0 stands ready (the cast's drawing), 1 flings her right arm up with a
    fan and lifts her left knee, 2 is the same step mirrored."""
    if pose == 0:
        return xiaocui(x, y, scale, mood="happy")
    parts = [shadow(0, 0, 54, 9),
             # The standing foot, and the lifted leg bent at the knee behind the hem.
             path("M-28 -2Q-32 -14 -18 -16H-6V-2Z", fill=QIPAO_SHADE, **ink(3.5)),
             tube("M12 -60Q40 -58 46 -34", SKIN, 12),
             path("M36 -28Q44 -44 58 -36L54 -22Z", fill=QIPAO_SHADE, **ink(3.5)),
             # The other arm swung out and down.
             tube("M-32 -208Q-64 -196 -80 -166", QIPAO_SHADE, 17),
             hand(-84, -158, 9)]
    parts += xiaocui_dress()
    # The raised arm and its fan.
    parts += [tube("M32 -208Q58 -238 62 -282", QIPAO, 17),
              fan(64, -296),
              hand(63, -290, 9)]
    parts += xiaocui_head("happy")
    # Swish lines beside the kicking foot.
    parts += [stroke("M70 -54q10 6 12 18", OUTLINE, 3), stroke("M78 -70q12 8 14 22", OUTLINE, 3)]
    body = at(parts, 0, 0, 1.0, rotate=-4)
    return at([body], x, y, scale, flip=pose == 2)


def fan(cx, cy):
    """A folding fan spread above the hand that holds it at (cx, cy)."""
    ribs = []
    for k in range(7):
        a = math.radians(-160 + k * 23.3)
        ribs.append(path(f"M{cx} {cy}L{cx + 58 * math.cos(a):.1f} {cy + 58 * math.sin(a):.1f}", **line_ink(2, FAN_SHADE)))
    arc = f"M{cx} {cy}L{cx - 54.5:.1f} {cy - 19.8:.1f}A58 58 0 0 1 {cx + 54.5:.1f} {cy - 19.8:.1f}Z"
    return g([path(arc, fill=FAN, **ink(3.5))] + ribs +
             [path(f"M{cx - 40:.1f} {cy - 26:.1f}A48 48 0 0 1 {cx + 40:.1f} {cy - 26:.1f}", **line_ink(3, GOLD)),
              circle(cx, cy, 4, fill=GOLD, **ink(2))])


# --- Erha with the baby -------------------------------------------------------------------------

ERHA_SIZE = (240, 400)
ERHA_FEET = (120, 392)


def erha_with_baby(x, y, scale=1.0, mood="surprised"):
    """Erha (the cast's drawing, puzzled by default) with the sleeping baby across his arms and a drop of sweat."""
    parts = [erha(0, 0, 1.0, mood=mood),
             g(held_baby(), transform="translate(0 -150)"),
             hand(-44, -134, 11), hand(40, -134, 11),
             path("M48 -330q8 12 0 18q-8 -6 0 -18Z", fill=TEAR, **ink(2.5))]
    return at(parts, x, y, scale)


def held_baby():
    """The swaddled baby lying across the arms, its head on the viewer's left, asleep."""
    o = ink(4)
    return [path("M-44 -26Q20 -40 66 -22Q84 0 66 22Q20 38 -44 26Z", fill=BLANKET, **o),
            path("M10 -34Q24 0 10 32M40 -30Q52 0 40 28", **line_ink(3, BLANKET_SHADE)),
            circle(-52, -4, 30, fill=SKIN, **o),
            path("M-70 -28Q-56 -40 -40 -30Q-52 -22 -70 -28Z", fill=light(BLANKET, 0.3), **ink(3)),
            path("M-66 -4q5 5 10 0M-50 -4q5 5 10 0", **line_ink(3)),
            path("M-58 10q4 3 8 0", **line_ink(2.5)),
            ellipse(-70, 6, 5, 3.5, fill=CHEEK, fill_opacity=0.9),
            ellipse(-36, 6, 5, 3.5, fill=CHEEK, fill_opacity=0.9)]


# --- marks --------------------------------------------------------------------------------------

def wrong_mark(cx, cy, r):
    """The red cross on a white disc that marks a press as wrong."""
    a = r * 0.45
    return [circle(cx, cy, r, fill=WHITE, **ink(4)),
            path(f"M{cx - a} {cy - a}L{cx + a} {cy + a}M{cx + a} {cy - a}L{cx - a} {cy + a}", **line_ink(r * 0.32, DANGER))]
