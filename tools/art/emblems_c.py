"""Level emblems 25–36 (72 × 72 box each)."""
from .common.svgkit import g, path, circle, rect, ellipse, shadow, ink, OUTLINE
from .colour import (CREAM, TRIM, SKIN, COIN, COIN_SHADE, COIN_RIM, GRASS, TREE, WOOD, WOOD_DARK, STEEL,
    SCREEN, CONFIRM, ACTION, DANGER, NEUTRAL, SKY_TOP, MOON, PINK, light, dark)
from .emblem_kit import O, T, arc_arrow, star, sparkle, face_dots
from .buttons import white_shape


def e25():
    return [shadow(32, 66, 26, 3),
            rect(6, 10, 50, 44, 6, fill=NEUTRAL, **O),
            rect(12, 16, 38, 30, 3, fill="#23283a", **T),
            path("M31 18l-14 26h28Z", fill="#3c5a8a"),
            ellipse(33, 37, 7, 5, fill=light(SKY_TOP, 0.3), **ink(1.5)),
            circle(25, 32, 5, fill=light(SKY_TOP, 0.3), **ink(1.5)),
            rect(20, 54, 22, 6, 2, fill=dark(NEUTRAL, 0.2), **T),
            path("M58 64q-2 -16 4 -26", stroke=OUTLINE, stroke_width=3, fill="none"),
            rect(56, 26, 12, 16, 5, fill="#ffffff", **T)]


def e26():
    return [arc_arrow(36, 36, 32, 200, 240, ACTION, 4), arc_arrow(36, 36, 32, -20, -60, ACTION, 4),
            shadow(36, 68, 26, 3),
            path("M10 58q26 14 52 0", fill="none", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
            path("M10 58q26 14 52 0", fill="none", stroke=WOOD_DARK, stroke_width=4, stroke_linecap="round"),
            path("M12 34h48q0 24 -24 24q-24 0 -24 -24Z", fill=WOOD, **O),
            path("M14 40h44", stroke=WOOD_DARK, stroke_width=2),
            path("M34 34q2 -10 12 -10h8q6 0 6 10Z", fill=PINK, **T),
            circle(24, 22, 11, fill=SKIN, **T), face_dots(24, 23, 0.75, "cry"),
            path("M14 18q4 -8 12 -8", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
            path("M12 34h48q0 24 -24 24q-24 0 -24 -24Z", fill="none", **O)]


def e27():
    b1 = "M6 12q0 -6 6 -6h26q6 0 6 6v14q0 6 -6 6h-18l-8 7v-7q-6 0 -6 -6Z"
    b2 = "M28 36q0 -6 6 -6h26q6 0 6 6v14q0 6 -6 6v7l-8 -7h-18q-6 0 -6 -6Z"
    dots = lambda x, y: path("".join(f"M{x + i * 8} {y}h0.1" for i in range(3)), stroke=OUTLINE, stroke_width=5,
                             stroke_linecap="round")
    return [path(b1, fill=light(SCREEN, 0.35), **O), dots(17, 19),
            path(b2, fill=light(PINK, 0.3), **O), dots(39, 43)]


def e28():
    return [path("M44 6v28", stroke=OUTLINE, stroke_width=4, stroke_linecap="round"),
            path("M44 6q10 2 12 10q-4 -4 -12 -4Z", fill=OUTLINE, **ink(2)),
            ellipse(38, 34, 7, 5.5, fill=SCREEN, **T, transform="rotate(-20 38 34)"),
            path("M18 12v16", stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
            ellipse(14, 28, 5, 4, fill=PINK, **ink(2.5), transform="rotate(-20 14 28)"),
            rect(4, 48, 64, 14, 7, fill="#4a4f5a", **O),
            rect(36, 50, 18, 10, 3, fill=DANGER),
            rect(16, 44, 9, 22, 4, fill=CONFIRM, **T)]


def e29():
    return [rect(6, 14, 54, 36, 10, fill=dark(CONFIRM, 0.25), **O),
            rect(6, 14, 54, 32, 10, fill=CONFIRM, **O),
            white_shape("M22 22l16 8l-16 8Z", 3), white_shape("M40 22h5v16h-5Z", 3),
            path("M46 70l-6 -18q-1 -4 3 -5q3 -1 4 3l2 5v-12q0 -4 4 -4t4 4v8q4 -2 6 1q4 -1 5 3v8q0 8 -6 11Z",
                 fill=SKIN, **T)]


def e30():
    tangle = ("M10 40q10 -30 26 -8q14 18 -6 22q-20 2 -8 -20q12 -18 30 -6q16 12 -2 24q-14 8 -22 -6q-6 -12 10 -16")
    return [path(tangle, fill="none", stroke=OUTLINE, stroke_width=8, stroke_linecap="round"),
            path(tangle, fill="none", stroke=DANGER, stroke_width=3.5, stroke_linecap="round"),
            circle(54, 54, 15, fill=ACTION, **O),
            white_shape("M44 47l8 7l-8 7Z", 2), white_shape("M52 47l8 7l-8 7Z", 2), white_shape("M61 47h3v14h-3Z", 2)]


def e31():
    parts = [rect(6, 6, 60, 60, 4, fill=COIN_SHADE, **O)]
    colours = [SKY_TOP, light(SKY_TOP, 0.3), SKY_TOP, GRASS, MOON, GRASS, TREE, GRASS, TREE]
    for i, c in enumerate(colours):
        x, y = 10 + (i % 3) * 18, 10 + (i // 3) * 18
        parts.append(rect(x, y, 16, 16, 2, fill=c, **ink(2)))
    parts.append(rect(28, 28, 16, 16, 2, fill=MOON, **ink(3), transform="rotate(8 36 36)"))
    parts.append(arc_arrow(36, 36, 22, 200, 250, ACTION, 4))
    parts.append(arc_arrow(36, 36, 22, 20, 70, ACTION, 4))
    return parts


def e32():
    cover = "M24 18h38v40h-18l-4 -6l-6 4l-4 -8l-6 3Z"
    return [rect(6, 4, 56, 64, 4, fill="#ffffff", **O),
            path("M14 16h20M14 26h14M14 36h18", stroke=NEUTRAL, stroke_width=3, stroke_linecap="round"),
            path(cover, fill=STEEL, **T),
            path("M30 24l24 0M34 32l22 0M40 40l16 0", stroke=light(STEEL, 0.3), stroke_width=3, stroke_linecap="round"),
            sparkle(20, 52, 5, MOON), sparkle(30, 60, 3.5, MOON),
            g([rect(-5, -12, 10, 24, 3, fill=PINK, **T), rect(-5, 4, 10, 8, 2, fill="#ffffff", **ink(2))],
              transform="translate(58 58) rotate(35)")]


def e33():
    return [shadow(36, 66, 30, 3),
            path("M36 26q-14 -8 -30 -4v38q16 -4 30 4Z", fill="#ffffff", **O),
            path("M36 26q14 -8 30 -4v38q-16 -4 -30 4Z", fill=CREAM, **O),
            path("M12 32q10 -2 18 2M12 40q10 -2 18 2M12 48q10 -2 18 2M42 34q8 -4 18 -2M42 42q8 -4 18 -2",
                 stroke=NEUTRAL, stroke_width=2, fill="none", stroke_linecap="round"),
            path("M36 26v38", stroke=OUTLINE, stroke_width=3),
            star(36, 10, 7, COIN), sparkle(18, 12, 4), sparkle(56, 12, 5, MOON)]


def e34():
    parts = []
    for i, c in enumerate((DANGER, CONFIRM, SCREEN)):
        x = 14 + i * 22
        parts += [circle(x, 40, 11, fill=dark(c, 0.25), **O), circle(x, 38, 11, fill=c, **O),
                  path(f"M{x - 5} {38}l3.5 4l6.5 -8", fill="none", stroke="#ffffff", stroke_width=3,
                       stroke_linecap="round", stroke_linejoin="round")]
    return [shadow(36, 58, 32, 3), *parts, star(14, 14, 5), star(58, 16, 6)]


def e35():
    return [circle(36, 42, 26, fill="#d7c7ff", fill_opacity=0.6),
            path("M36 42m-18 0a18 16 0 1 1 18 16a12 10 0 1 1 -10 -12", fill="none", stroke="#ffffff",
                 stroke_width=3, stroke_linecap="round"),
            rect(12, 38, 48, 28, fill=TRIM, **O),
            rect(28, 46, 16, 20, 7, fill="#4a3f8f", **T),
            path("M32 56q4 -6 8 0", fill="none", stroke="#b9a6ff", stroke_width=2.5),
            path("M4 38q14 -2 16 -16h32q2 14 16 16Z", fill=COIN, **O),
            rect(18, 16, 36, 7, 3, fill=COIN_RIM, **T),
            path("M18 16q-2 -8 4 -9M54 16q2 -8 -4 -9", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]


def e36():
    return [path("M6 66l14 -36l22 22Z", fill=ACTION, **O),
            path("M13 48l8 8M17 38l14 14", stroke=DANGER, stroke_width=4),
            path("M6 66l14 -36l22 22Z", fill="none", **O),
            path("M30 34q4 -16 18 -18M40 42q12 -6 24 2", fill="none", stroke=DANGER, stroke_width=3, stroke_linecap="round"),
            star(52, 12, 6, COIN), star(64, 32, 5, MOON),
            rect(30, 8, 6, 6, 1, fill=CONFIRM, **ink(2), transform="rotate(20 33 11)"),
            rect(58, 52, 6, 6, 1, fill=SCREEN, **ink(2), transform="rotate(-25 61 55)"),
            circle(44, 26, 3, fill=PINK, **ink(2)), circle(24, 18, 3, fill=COIN, **ink(2))]


EMBLEMS = {25: e25, 26: e26, 27: e27, 28: e28, 29: e29, 30: e30, 31: e31, 32: e32, 33: e33, 34: e34, 35: e35, 36: e36}
NOTES = {
    25: "an ultrasound screen showing a tiny baby, with the scanner",
    26: "a crying baby in a rocking cradle with left/right arrows",
    27: "two speech bubbles, one blue and one pink",
    28: "music notes over a timing track with a red zone and a green marker",
    29: "a green next button pressed by a finger",
    30: "a tangled red string with a skip badge",
    31: "a picture grid with two tiles swapping",
    32: "a page whose grey scratch cover is being rubbed off",
    33: "an open story book with stars rising",
    34: "three answer buttons, all ticked",
    35: "a palace gate with the time swirl in its doorway",
    36: "a party popper with confetti",
}
