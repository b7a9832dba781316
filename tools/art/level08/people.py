"""Level 8's buyers, each drawn around the point between the feet, facing the viewer (the abductor
is the cast's stepmother).

`beggar`: the first buyer: tousled hair, stubble, a patched ragged robe, a chipped bowl held out
  and a stick (about 260 tall).
`ringmaster`: the circus: red tailcoat with gold buttons, top hat, curled moustache, a cane
  (about 290 tall with the hat).
"""
from ..common.svgkit import path, ellipse, circle, rect, shadow, ink, line_ink, at, OUTLINE
from .palette import (SKIN, SKIN_SHADE, CHEEK, WHITE, MOUTH, RAG, RAG_SHADE, PATCH1, PATCH2, TAIL, TAIL_SHADE,
                      TOPHAT, COIN, WOOD, WOOD_DARK, light)


def _eyes(cx, cy, gap=16, r=(6, 8)):
    p = []
    for sx in (-1, 1):
        p += [ellipse(cx + gap * sx, cy, r[0], r[1], fill=OUTLINE),
              circle(cx + gap * sx + 2, cy - 3, 2.4, fill=WHITE)]
    return p


def _cheeks(cx, cy, gap=27):
    return [ellipse(cx - gap, cy, 8, 5, fill=CHEEK, fill_opacity=0.8), ellipse(cx + gap, cy, 8, 5, fill=CHEEK, fill_opacity=0.8)]


def beggar(x, y, scale=1.0, flip=False):
    p = [shadow(0, 0, 64, 11)]
    p.append(path("M-24 -36V-10M20 -36V-10", **line_ink(18)))
    p.append(path("M-24 -36V-10M20 -36V-10", **line_ink(10, SKIN_SHADE)))
    p.append(path("M-38 -2Q-36 -12 -24 -12Q-12 -12 -10 -2ZM34 -2Q36 -12 22 -12Q10 -12 8 -2Z", fill=WOOD_DARK, **ink(3)))
    # The stick, behind him on the viewer's left.
    p.append(path("M-70 -2L-58 -170", **line_ink(12)))
    p.append(path("M-70 -2L-58 -170", **line_ink(6, WOOD)))
    # Ragged robe with a torn zigzag hem and patches.
    robe = ("M-30 -150Q-48 -146 -50 -126L-56 -40L-44 -30L-34 -40L-22 -28L-10 -40L2 -28L14 -40L26 -28L38 -40L50 -30"
            "L56 -40L50 -126Q48 -146 30 -150Q0 -140 -30 -150Z")
    p.append(path(robe, fill=RAG))
    p.append(path("M16 -148Q44 -144 48 -124L54 -42L50 -32L40 -40L30 -30Q38 -90 16 -148Z", fill=RAG_SHADE))
    p.append(path(robe, fill="none", **ink(4)))
    p.append(rect(-38, -110, 22, 20, fill=PATCH1, transform="rotate(-8 -27 -100)", **ink(3)))
    p.append(path("M-34 -104l14 2M-33 -96l13 2", **line_ink(1.8)))
    p.append(rect(18, -72, 20, 18, fill=PATCH2, transform="rotate(10 28 -63)", **ink(3)))
    p.append(path("M-50 -84Q0 -74 52 -84", **line_ink(6)))
    p.append(path("M-50 -84Q0 -74 52 -84", **line_ink(3, "#d8c08a")))
    p.append(path("M-6 -80l-6 18M-2 -80l4 16", **line_ink(4)))
    # The stick hand.
    p.append(path("M-30 -140Q-54 -132 -58 -112", **line_ink(24)))
    p.append(path("M-30 -140Q-54 -132 -58 -112", **line_ink(16, RAG_SHADE)))
    p.append(circle(-59, -108, 9, fill=SKIN, **ink(3.5)))
    # The bowl held out in front.
    p.append(path("M30 -140Q56 -128 50 -104", **line_ink(24)))
    p.append(path("M30 -140Q56 -128 50 -104", **line_ink(16, RAG)))
    p.append(path("M18 -108H72Q70 -84 45 -82Q20 -84 18 -108Z", fill="#e6e0d4", **ink(3.5)))
    p.append(path("M18 -108L28 -108L24 -100Z", fill=OUTLINE))
    p.append(path("M22 -102Q45 -96 68 -102", **line_ink(2.5, "#5b7fb5")))
    p.append(ellipse(45, -108, 27, 5, fill="#8a7f6c", **ink(3)))
    p.append(circle(36, -94, 9, fill=SKIN, **ink(3.5)))
    p.append(circle(56, -94, 9, fill=SKIN, **ink(3.5)))
    # Head: tousled hair, stubble, a hopeful gap-toothed grin.
    p.append(ellipse(0, -190, 42, 40, fill=SKIN, **ink(4)))
    p.append(path("M-36 -176Q-30 -148 0 -146Q30 -148 36 -176Q30 -160 0 -158Q-30 -160 -36 -176Z",
                  fill="#8b7a66", fill_opacity=0.55))
    hair = ("M-44 -196L-54 -214L-38 -212L-44 -232L-24 -222L-20 -242L-4 -226L6 -244L14 -224L30 -238L30 -218"
            "L48 -222L40 -204L52 -196Q40 -206 20 -214Q-10 -218 -30 -210Q-40 -204 -44 -196Z")
    p.append(path(hair, fill="#5a4a3a", **ink(3.5)))
    p += _eyes(0, -192, 15, (5.5, 7.5))
    p.append(path("M-24 -206Q-16 -212 -8 -209M8 -209Q16 -212 24 -206", **line_ink(3)))
    p += _cheeks(0, -178, 26)
    p.append(path("M-14 -170Q0 -158 14 -170Q0 -166 -14 -170Z", fill=MOUTH, **ink(2.5)))
    p.append(rect(-6, -169.5, 5, 4, fill=WHITE))
    p.append(rect(3, -169.5, 5, 4, fill=WHITE))
    return at(p, x, y, scale, flip=flip, pair=True)


def ringmaster(x, y, scale=1.0, flip=False):
    p = [shadow(0, 0, 62, 11)]
    p.append(path("M-24 -72V-18M22 -72V-18", **line_ink(24)))
    p.append(path("M-24 -72V-18M22 -72V-18", **line_ink(16, WHITE)))
    p.append(path("M-38 -2Q-40 -26 -24 -26Q-10 -26 -10 -2ZM36 -2Q38 -26 22 -26Q8 -26 8 -2Z", fill=TOPHAT, **ink(3.5)))
    # Tailcoat: the tails behind, then the front with gold buttons.
    p.append(path("M-40 -120L-52 -46L-30 -60L-20 -110ZM40 -120L52 -46L30 -60L20 -110Z", fill=TAIL_SHADE, **ink(4)))
    coat = "M-30 -170Q-48 -166 -48 -146L-42 -84Q0 -72 42 -84L48 -146Q48 -166 30 -170Q0 -160 -30 -170Z"
    p.append(path(coat, fill=TAIL))
    p.append(path("M18 -168Q44 -164 46 -146L40 -86Q32 -82 26 -82Q34 -126 18 -168Z", fill=TAIL_SHADE))
    p.append(path(coat, fill="none", **ink(4)))
    p.append(path("M-16 -168L0 -136L16 -168Q0 -162 -16 -168Z", fill=WHITE, **ink(3)))
    p.append(path("M-9 -160L0 -152L9 -160L9 -146L0 -152L-9 -146Z", fill=TOPHAT, **ink(2)))
    for yy in (-128, -110, -92):
        p += [circle(-10, yy, 4, fill=COIN, **ink(2)), circle(10, yy, 4, fill=COIN, **ink(2))]
    for sx in (-1, 1):
        p.append(path(f"M{32 * sx} -170Q{52 * sx} -172 {54 * sx} -160L{30 * sx} -156Z", fill=COIN, **ink(3)))
    # Arms: one on the hip, one raising the cane.
    p.append(path("M-40 -158Q-66 -136 -46 -112", **line_ink(26)))
    p.append(path("M-40 -158Q-66 -136 -46 -112", **line_ink(18, TAIL)))
    p.append(circle(-44, -108, 9, fill=WHITE, **ink(3.5)))
    p.append(path("M72 -10L82 -196", **line_ink(10)))
    p.append(path("M72 -10L82 -196", **line_ink(5, TOPHAT)))
    p.append(circle(82, -200, 8, fill=COIN, **ink(3)))
    p.append(path("M40 -158Q70 -150 76 -124", **line_ink(26)))
    p.append(path("M40 -158Q70 -150 76 -124", **line_ink(18, TAIL_SHADE)))
    p.append(circle(78, -120, 10, fill=WHITE, **ink(3.5)))
    # Head, moustache, top hat.
    p.append(ellipse(0, -208, 40, 38, fill=SKIN, **ink(4)))
    p.append(path("M-40 -216Q-44 -236 -30 -240Q-36 -226 -34 -214ZM40 -216Q44 -236 30 -240Q36 -226 34 -214Z",
                  fill=OUTLINE))
    p += _eyes(0, -212, 15, (5.5, 7.5))
    p.append(path("M-24 -226Q-16 -232 -8 -228M8 -228Q16 -232 24 -226", **line_ink(3)))
    p += _cheeks(0, -198, 26)
    p.append(path("M0 -196Q-14 -204 -28 -194Q-38 -188 -32 -200M0 -196Q14 -204 28 -194Q38 -188 32 -200",
                  fill="none", stroke=OUTLINE, stroke_width=6, stroke_linecap="round"))
    p.append(path("M-8 -186Q0 -180 8 -186", **line_ink(3)))
    p.append(ellipse(0, -240, 52, 9, fill=TOPHAT, **ink(4)))
    p.append(path("M-30 -242L-34 -304Q0 -312 34 -304L30 -242Q0 -236 -30 -242Z", fill=TOPHAT, **ink(4)))
    p.append(path("M-31 -256Q0 -250 31 -256L32 -270Q0 -264 -32 -270Z", fill=TAIL, **ink(2.5)))
    p.append(path("M-22 -296L-24 -276", **line_ink(3, light(TOPHAT, 0.3))))
    return at(p, x, y, scale, flip=flip, pair=True)
