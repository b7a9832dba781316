"""Level emblems 13–24 (72 × 72 box each)."""
from .common.svgkit import g, path, circle, rect, ellipse, line, shadow, ink, OUTLINE
from .colour import (CREAM, TRIM, HAT, SKIN, ROBE, ROBE_SHADE, COIN, COIN_SHADE, COIN_RIM, GRASS, TRUNK, WOOD,
    WOOD_DARK, STEEL, SCREEN, CONFIRM, ACTION, DANGER, NEUTRAL, SKY_TOP, NIGHT_TOP, NIGHT_LOW, MOON, PINK,
    dark)
from .emblem_kit import O, T, F, arc_arrow, clock, star, sparkle, face_dots, person


def key_shape(x, y, angle, size=1.0):
    return g([circle(0, 0, 7, fill=COIN, **T), circle(0, 0, 2.5, fill=COIN_RIM),
              path("M6 0h16v5M17 0v4", fill="none", stroke=OUTLINE, stroke_width=6, stroke_linecap="round"),
              path("M6 0h16v5M17 0v4", fill="none", stroke=COIN, stroke_width=2.5, stroke_linecap="round")],
             transform=f"translate({x} {y}) rotate({angle}) scale({size})")


def e13():
    return [line(40, 4, 40, 16, stroke=OUTLINE, stroke_width=2.5),
            circle(40, 4, 3, fill=STEEL, **F),
            key_shape(40, 22, 90, 1.05),
            path("M6 68L34 36", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
            path("M6 68L34 36", stroke=TRUNK, stroke_width=4.5, stroke_linecap="round"),
            path("M22 34l-6 -4M28 28l-4 -6", stroke=OUTLINE, stroke_width=2.5, stroke_linecap="round"),
            star(54, 40, 6, COIN)]


def e14():
    return [rect(4, 4, 64, 64, 8, fill=WOOD, **O),
            path("M12 8v56M60 8v56", stroke=WOOD_DARK, stroke_width=2),
            circle(36, 36, 22, fill=COIN_SHADE, **O),
            circle(36, 36, 15, fill=SKY_TOP, **T),
            ellipse(36, 37, 11, 7, fill="#ffffff", **F),
            circle(36, 37, 5, fill=SCREEN), circle(36, 37, 2.2, fill=OUTLINE),
            circle(34, 35, 1.2, fill="#ffffff"),
            path("M26 28a14 14 0 0 1 8 -5", fill="none", stroke="#ffffff", stroke_width=2.5, stroke_linecap="round")]


def e15():
    photo = g([rect(-16, -12, 32, 26, 2, fill="#ffffff", **T), rect(-12, -8, 24, 15, 1, fill=SKY_TOP),
               path("M-12 7l8 -7l6 5l4 -3l6 5Z", fill=GRASS), circle(6, -3, 3, fill=MOON)],
              transform="translate(46 44) rotate(10)")
    book = g([rect(-22, -14, 44, 28, 4, fill=DANGER, **O), rect(-22, 8, 44, 6, 2, fill=CREAM, **F),
              rect(-6, -8, 16, 8, 2, fill=COIN, **F)],
             transform="translate(26 28) rotate(-14)")
    return [shadow(36, 64, 30, 4), photo, book,
            path("M8 56h10l-3 -3M18 56l-3 3", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]


def e16():
    return [circle(52, 18, 14, fill=NIGHT_TOP, **T),
            path("M56 8a10 10 0 1 0 4 16a8 8 0 1 1 -4 -16Z", fill=MOON, **F),
            clock(32, 42, 24, 270, 0, face=NIGHT_LOW, hands=MOON),
            star(10, 14, 5, MOON, 2)]


def e17():
    return [clock(36, 40, 22, 60, 0), arc_arrow(36, 40, 30, -160, -25, CONFIRM, 5)]


def e18():
    ring = [circle(36, 56, 15, fill="#ffffff", **T), circle(36, 56, 10, fill=DANGER),
            circle(36, 56, 5, fill="#ffffff"), circle(36, 56, 2, fill=DANGER)]
    head = g([path("M-12 -6l-3 -9l7 4l2 -9l5 8l4 -9l3 9l6 -6l-1 10Z", fill=HAT, **F),
              circle(0, 2, 12, fill=SKIN, **T),
              path("M-12 -2q2 -10 12 -10q10 0 12 10q-6 -4 -12 -3q-6 -1 -12 3Z", fill=HAT, **F),
              face_dots(0, 4, 0.8)], transform="translate(36 20)")
    return [shadow(36, 68, 18, 2.5), *ring, head,
            path("M56 24q8 8 0 20l-2 -6M56 44l6 -3", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]


def e19():
    return [circle(58, 14, 9, fill=MOON, **T),
            path("M58 0v2M70 14h-2M66 4l-1.5 1.5M50 4l1.5 1.5", stroke=ACTION, stroke_width=2.5, stroke_linecap="round"),
            shadow(34, 66, 26, 3),
            rect(8, 26, 52, 34, 7, fill="#4a4f5a", **O),
            rect(16, 20, 14, 8, 2, fill="#4a4f5a", **T),
            circle(34, 43, 13, fill=STEEL, **T), circle(34, 43, 8, fill=SCREEN, **F),
            circle(31, 40, 2.5, fill="#ffffff"),
            rect(48, 31, 7, 5, 1.5, fill=DANGER, **F)]


def e20():
    slot = "M40 16h12v6a3 3 0 1 1 0 6v8h-12Z"
    return [rect(6, 8, 60, 58, 5, fill=CREAM, **O),
            path("M14 22q6 -8 14 -2q6 6 -2 12q-10 4 -12 -10Z", fill=DANGER, **F),
            path(slot, fill="none", stroke=NEUTRAL, stroke_width=2.5, stroke_dasharray="4 3"),
            path("M16 44h12v6a3 3 0 1 1 0 6v4h-12Z", fill=DANGER, **T, transform="translate(2 -2)"),
            path("M34 54q8 -4 12 -14l-5 1M46 40l2 5", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]


def e21():
    rows = ((14, (DANGER, SCREEN, COIN)), (38, (CONFIRM, ACTION, DANGER, SCREEN)), (62, (COIN, CONFIRM)))
    parts = [rect(6, 4, 60, 64, 4, fill=WOOD_DARK, **O)]
    for y, colours in rows:
        parts.append(rect(10, y - 12, 52, 14, fill=dark(WOOD_DARK, 0.3)))
        for i, c in enumerate(colours):
            parts.append(rect(12 + i * 9, y - 11, 7, 13, 1.5, fill=c, **ink(2)))
        parts.append(rect(8, y + 1, 56, 4, fill=WOOD, **ink(2)))
    return parts


def e22():
    return [rect(6, 10, 60, 52, 4, fill=COIN_SHADE, **O), rect(12, 16, 48, 40, 2, fill="#ffe3ea"),
            person(26, 56, HAT, hair=HAT, h=34), person(46, 56, "#ffffff", hair=HAT, h=34),
            path("M40 25q6 -6 12 0v6h-12Z", fill="#ffffff", fill_opacity=0.9, **ink(1.5)),
            path("M36 20q-3 -4 -6 -1q-3 3 6 9q9 -6 6 -9q-3 -3 -6 1Z", fill=DANGER, **ink(2)),
            rect(16, 2, 40, 10, 3, fill=DANGER, **T)]


def e23():
    return [path("M10 20h52v38q0 8 -8 8h-36q-8 0 -8 -8Z", fill=ROBE, **O),
            path("M16 30h40v24q0 6 -6 6h-28q-6 0 -6 -6Z", fill=ROBE_SHADE, **T),
            path("M18 34h36", stroke=TRIM, stroke_width=3, stroke_dasharray="4 3"),
            g([rect(-13, -16, 26, 30, 2, fill="#ffffff", **T), rect(-9, -12, 18, 16, 1, fill=SKY_TOP),
               circle(0, -6, 4, fill=PINK, **ink(1.5))], transform="translate(36 22) rotate(-10)"),
            path("M16 30h40v6h-40Z", fill=ROBE, **ink(3)),
            sparkle(60, 10, 6)]


def e24():
    return [path("M6 18l20 -6l20 6l20 -6v44l-20 6l-20 -6l-20 6Z", fill=SKY_TOP, **O),
            path("M26 12v44M46 18v44", stroke=dark(SKY_TOP, 0.2), stroke_width=2),
            path("M6 40q14 -8 22 2q10 8 18 -4q10 -6 20 2v18l-20 6l-20 -6l-20 6Z", fill=GRASS),
            path("M6 18l20 -6l20 6l20 -6v44l-20 6l-20 -6l-20 6Z", fill="none", **O),
            path("M36 46q-12 -14 -12 -22a12 12 0 0 1 24 0q0 8 -12 22Z", fill=DANGER, **T),
            circle(36, 24, 4.5, fill="#ffffff", **F)]


EMBLEMS = {13: e13, 14: e14, 15: e15, 16: e16, 17: e17, 18: e18, 19: e19, 20: e20, 21: e21, 22: e22, 23: e23, 24: e24}
NOTES = {
    13: "a spare key hanging on a string, hit by a stick",
    14: "a door peephole with an eye behind it",
    15: "a red book pushed aside from a photo",
    16: "a night clock with the moon",
    17: "a clock with a green clockwise arrow",
    18: "a spiky-haired head above a target",
    19: "a camera under the sun",
    20: "a paper with red stain pieces, one on its dashed slot",
    21: "a bookshelf whose rows hold different numbers of books",
    22: "a wedding photo of a couple with a heart and a banner",
    23: "a robe pocket with a photo hidden in it",
    24: "a folded map with a location pin",
}
