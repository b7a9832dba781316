"""Xiaoli grown up (小丽 as a young woman): the scenes where the texts make her a bride or a mother-to-be
(levels 22 and 25). The girl of the other scenes is `people.xiaoli`; what carries over is what makes
her Xiaoli: the twin ponytails with red ribbons and the sky blue. What makes her a grown-up is the
build: a head a quarter of her height on a long body, a neck, a waist, lashes and red lips, as
Xiaocui is drawn.

Drawn around the point on the ground between the feet (y grows downwards), facing the viewer.
"""
from ..common.svgkit import path, ellipse, circle, rect, stroke, shadow as ground_shadow, ink, at
from .palette import (SKIN, SKIN_SHADE, WHITE, DARK_HAIR, DRESS, DRESS_SHADE, RIBBON, LIPS, OUTLINE, GOLD, light,
                      dark)
from .people import face, hand, tube

HEAD_Y = -246          # her head's centre
GOWN, GOWN_SHADE = "#fbf8ff", "#e4dcef"
BLOSSOM = "#ffb3c7"


def young_xiaoli_head(mood="happy", cx=0.0, cy=HEAD_Y):
    """Her head around its centre (cx, cy): the twin ponytails falling to her shoulders, a side fringe,
    the grown-up face (lashes, red lips). A level that lays her down draws this on a pillow."""
    parts = []
    for sx in (-1, 1):
        # Long ponytails tied low behind the ears, falling past the jaw.
        parts.append(path(f"M{cx + sx * 28} {cy - 14}Q{cx + sx * 62} {cy - 6} {cx + sx * 58} {cy + 40}"
                          f"Q{cx + sx * 56} {cy + 66} {cx + sx * 44} {cy + 70}Q{cx + sx * 48} {cy + 30} {cx + sx * 26} {cy + 2}Z",
                          fill=DARK_HAIR, **ink(3.5)))
    bows = []
    for sx in (-1, 1):
        # The red ribbons tie the ponytails beside the ears, a bow across each.
        kx, ky = cx + sx * 40, cy + 2
        bows += [path(f"M{kx} {ky}L{kx - 7} {ky - 12}H{kx + 7}Z M{kx} {ky}L{kx - 7} {ky + 12}H{kx + 7}Z", fill=RIBBON,
                      **ink(2.5)),
                 circle(kx, ky, 3.5, fill=RIBBON, **ink(2))]
    parts += [ellipse(cx, cy, 31, 34, fill=SKIN, **ink(4)),
              # Hair parted at the side, a soft fringe sweeping across the forehead.
              path(f"M{cx - 33} {cy + 6}Q{cx - 38} {cy - 40} {cx + 2} {cy - 40}Q{cx + 38} {cy - 40} {cx + 33} {cy + 6}"
                   f"Q{cx + 28} {cy - 14} {cx + 14} {cy - 20}Q{cx - 4} {cy - 8} {cx - 22} {cy - 12}Q{cx - 30} {cy - 4} {cx - 33} {cy + 6}Z",
                   fill=DARK_HAIR, **ink(3.5)),
              stroke(f"M{cx - 14} {cy - 31}Q{cx + 2} {cy - 36} {cx + 16} {cy - 31}", light(DARK_HAIR, 0.3), 3)]
    return parts + bows + face(cx, cy + 6, mood, gap=12, lashes=True, lips=LIPS)


def _veil_back():
    """The veil's long fall behind her, from the crown to below her knees."""
    return path(f"M-30 {HEAD_Y - 34}Q0 {HEAD_Y - 50} 30 {HEAD_Y - 34}Q78 -150 80 -44Q40 -28 0 -30Q-40 -28 -80 -44"
                f"Q-78 -150 -30 {HEAD_Y - 34}Z", fill=WHITE, fill_opacity=0.72, stroke=light(OUTLINE, 0.55),
                stroke_width=2.5)


def _crown():
    """A crown of small blossoms over the veil's top."""
    parts = []
    for k, fx in enumerate((-24, -12, 0, 12, 24)):
        parts.append(circle(fx, HEAD_Y - 36 + abs(fx) * 0.3, 6.5, fill=BLOSSOM if k % 2 else WHITE, **ink(2.5)))
    return parts


def young_xiaoli(x=0.0, y=0.0, scale=1.0, mood="happy", flip=False, bride=False):
    """Xiaoli as a young woman, about 300 tall (Xiaocui's height): a long sky-blue dress with a white
    collar, or with bride=True a white gown, a veil and a crown of blossoms, holding a bouquet."""
    gown, gown_shade = (GOWN, GOWN_SHADE) if bride else (DRESS, DRESS_SHADE)
    parts = [ground_shadow(0, 0, 56, 9)]
    if bride:
        parts.append(_veil_back())
    parts.append(path("M-26 -2Q-30 -14 -16 -15H-6V-2Z M26 -2Q30 -14 16 -15H6V-2Z", fill=RIBBON, **ink(3.5)))
    # The dress: fitted bodice, a waist, and a skirt flaring to the ankles.
    dress = ("M-26 -208Q-40 -204 -38 -186L-30 -140Q-34 -128 -30 -124Q-52 -70 -56 -12Q0 0 56 -12"
             "Q52 -70 30 -124Q34 -128 30 -140L38 -186Q40 -204 26 -208Q0 -214 -26 -208Z")
    parts += [path(dress, fill=gown),
              path("M14 -206Q34 -202 34 -186L26 -140Q30 -128 26 -124Q46 -70 50 -14Q40 -10 30 -9Q32 -80 14 -130Z",
                   fill=gown_shade),
              path(dress, fill="none", **ink(4)),
              path("M-32 -128Q0 -120 32 -128", fill="none", stroke=RIBBON if not bride else BLOSSOM, stroke_width=6),
              path("M-32 -128Q0 -120 32 -128", fill="none", stroke=OUTLINE, stroke_width=1.5),
              path("M-50 -22Q0 -10 50 -22", fill="none", stroke=WHITE if not bride else gown_shade, stroke_width=4)]
    # Neck and collar.
    parts += [rect(-8, HEAD_Y + 24, 16, 20, 3, fill=SKIN_SHADE, **ink(3)),
              path("M-20 -210Q-10 -192 0 -200Q10 -192 20 -210Q10 -204 0 -206Q-10 -204 -20 -210Z",
                   fill=WHITE if not bride else gown_shade, **ink(3))]
    if bride:
        # Both forearms in to the waist, holding the bouquet in front of it.
        parts += [tube("M-30 -200Q-46 -170 -34 -142Q-24 -132 -10 -136", SKIN, 12),
                  tube("M30 -200Q46 -170 34 -142Q24 -132 10 -136", SKIN, 12)]
        for k, (bx, by) in enumerate(((-14, -150), (0, -156), (14, -150), (-8, -140), (8, -140), (0, -146))):
            parts.append(circle(bx, by, 8, fill=BLOSSOM if k % 2 else WHITE, **ink(2.5)))
        parts += [circle(0, -146, 3, fill=GOLD), hand(-10, -132, 7.5), hand(10, -132, 7.5),
                  path("M-6 -126L-12 -108M6 -126L12 -108", fill="none", stroke=dark("#7cc36b", 0.2), stroke_width=4,
                       stroke_linecap="round")]
    else:
        parts += [tube("M-30 -200Q-50 -170 -46 -130", gown_shade, 14), hand(-46, -120, 8),
                  tube("M30 -200Q50 -170 46 -130", gown, 14), hand(46, -120, 8)]
    parts += young_xiaoli_head(mood)
    if bride:
        parts += _crown()
    return at(parts, x, y, scale, flip=flip)
