"""Level emblems 1–12 (72 × 72 box each)."""
from .common.svgkit import g, path, circle, rect, line, shadow, OUTLINE
from .colour import (CREAM, HAT, COIN, COIN_SHADE, COIN_RIM, GRASS, TREE, TRUNK, WOOD, WOOD_DARK, STONE,
    STEEL, SCREEN, CONFIRM, ACTION, DANGER, SKY_TOP, NEUTRAL, light, dark)
from .emblem_kit import O, T, F, union, arc_arrow, clock, motion, star, sparkle, emperor_head
from .coin import coin

TUNNEL = "#4a3f8f"


def e01():
    return [clock(36, 40, 22, 300, 0), arc_arrow(36, 40, 30, -20, -155, DANGER, 5)]


def e02():
    bricks = "".join(f"M6 {y}H66" for y in (24, 38, 52)) + "".join(
        f"M{x} {y0}V{y0 + 14}" for i, y0 in enumerate((10, 24, 38, 52)) for x in ((22, 44) if i % 2 else (14, 34, 56)))
    hole = ["M23 21a7 7 0 1 0 14 0a7 7 0 1 0 -14 0Z", "M27 30h10q3 0 3 3v26h-16v-26q0 -3 3 -3Z",
            "M37 31h17q3 0 3 3.5q0 3.5 -3 3.5h-17Z"]
    return [rect(6, 10, 60, 56, 6, fill=STONE, **O),
            path(bricks, stroke=dark(STONE, 0.2), stroke_width=2, fill="none"),
            rect(8, 12, 56, 6, 3, fill=light(STONE, 0.4)),
            union(hole, TUNNEL),
            path("M32 48q-5 -3 0 -7q5 3 0 7", fill="none", stroke="#b9a6ff", stroke_width=2.5)]


def e03():
    return [shadow(36, 62, 30, 4),
            path("M6 54V24q0 -10 10 -10h40q10 0 10 12v28Z", fill=CONFIRM, **O),
            rect(8, 40, 56, 6, fill=dark(CONFIRM, 0.2)),
            rect(12, 20, 12, 14, 3, fill=SKY_TOP, **F), rect(28, 20, 12, 14, 3, fill=SKY_TOP, **F),
            rect(44, 20, 10, 24, 3, fill=light(SKY_TOP, 0.3), **F),
            rect(58, 22, 6, 10, 2, fill=COIN, **F),
            circle(20, 56, 7, fill=HAT, **T), circle(20, 56, 2.5, fill=NEUTRAL),
            circle(52, 56, 7, fill=HAT, **T), circle(52, 56, 2.5, fill=NEUTRAL)]


def e04():
    return [shadow(34, 66, 16, 3),
            line(44, 14, 47, 4, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"),
            rect(22, 12, 28, 52, 8, fill="#4a4f5a", **O),
            rect(26, 18, 20, 16, 3, fill=SCREEN, **F),
            path("M28 22l6 0", stroke="#ffffff", stroke_width=2, stroke_linecap="round", stroke_opacity=0.8),
            path("".join(f"M{x} {y}h0.1" for y in (41, 48, 55) for x in (29, 36, 43)), stroke=light(NEUTRAL, 0.3),
                 stroke_width=4.5, stroke_linecap="round"),
            path("M56 20q5 6 0 12M61 15q9 11 0 22", fill="none", stroke=ACTION, stroke_width=3, stroke_linecap="round"),
            path("M16 20q-5 6 0 12M11 15q-9 11 0 22", fill="none", stroke=ACTION, stroke_width=3, stroke_linecap="round")]


def e05():
    grid = "".join(f"M{x} 30v28" for x in (22, 33, 44)) + "".join(f"M10 {y}h46" for y in (39, 48))
    return [rect(8, 12, 50, 50, 5, fill="#ffffff", **O),
            path("M10 14h46v14h-46Z", fill=DANGER),
            rect(8, 12, 50, 50, 5, fill="none", **O),
            path(grid, stroke=NEUTRAL, stroke_width=2, fill="none"),
            circle(38, 52, 6, fill="none", stroke=DANGER, stroke_width=3),
            line(20, 8, 20, 18, stroke=OUTLINE, stroke_width=5, stroke_linecap="round"),
            line(46, 8, 46, 18, stroke=OUTLINE, stroke_width=5, stroke_linecap="round"),
            circle(56, 56, 12, fill=STEEL, **O), circle(56, 56, 5, fill=light(STEEL, 0.4), **F),
            path("M56 45v4M67 56h-4M56 67v-4M45 56h4", stroke=OUTLINE, stroke_width=2, stroke_linecap="round")]


def e06():
    pot = g([path("M-14 -4h28l-4 22h-20Z", fill="#d9734a", **O),
             rect(-17, -9, 34, 8, 3, fill="#e8895f", **T),
             path("M0 -9q-4 -12 -14 -14q2 10 14 14M0 -9q4 -14 14 -16q-2 12 -14 16", fill=GRASS, **F)],
            transform="translate(38 26) rotate(18)")
    return [motion([(14, 8, 18, 16), (24, 4, 27, 11)]), pot,
            shadow(36, 66, 20, 3), star(20, 60, 7, COIN), star(54, 62, 5, COIN)]


def e07():
    def tree(x, y, s):
        return g([rect(x - 3 * s, y - 6 * s, 6 * s, 14 * s, 2, fill=TRUNK, **T),
                  circle(x, y - 16 * s, 13 * s, fill=TREE, **O),
                  circle(x - 4 * s, y - 20 * s, 6 * s, fill=GRASS)])
    return [shadow(24, 62, 16, 3), shadow(50, 62, 14, 3), tree(24, 56, 1.15), tree(52, 58, 0.95),
            motion([(62, 20, 70, 20), (60, 30, 68, 30)]),
            path("M14 68h-8l4 -4M6 68l4 4", fill="none", stroke=OUTLINE, stroke_width=3, stroke_linecap="round")]


def e08():
    lump = "M8 54l4 -18l12 -10l16 2l10 12l2 14l-12 8h-22Z"
    return [shadow(30, 64, 24, 4),
            path(lump, fill=HAT, **O),
            path("M14 38l10 -9l8 6l-6 10Z", fill="#4a4a4a"), path("M36 34l10 8l-8 4Z", fill="#5a5a5a"),
            line(48, 24, 56, 12, stroke=OUTLINE, stroke_width=2.5),
            path("M46 26l14 -16l10 8l-14 16Z", fill=CREAM, **T),
            circle(60, 14, 2, fill=OUTLINE),
            coin(56, 25, 6, 2)]


def e09():
    pic = [rect(8, 8, 56, 56, 6, fill=COIN_SHADE, **O), rect(14, 14, 44, 44, 3, fill=SKY_TOP),
           path("M14 50q10 -8 22 -4q12 -6 22 2v10h-44Z", fill=GRASS)]
    face = emperor_head(34, 38, 11)
    cut = path("M14 36h10a4 4 0 1 1 8 0h4M36 14v10a4 4 0 1 0 0 8v4", fill="none", stroke="#ffffff",
               stroke_width=2, stroke_dasharray="3 2")
    piece = path("M44 40h14v8a4 4 0 1 1 0 8v4h-14v-4a4 4 0 1 0 0 -8Z", fill=COIN, **T, transform="translate(6 6)")
    return [*pic, face, cut, path("M36 36h22v22h-22Z", fill=dark(SKY_TOP, 0.55), fill_opacity=0.55), piece]


def e10():
    # A backpack seen from the front, its two shoulder straps and buckled flap, the red headphones
    # hooked over one corner: two buckles and straps so the flap never reads as a padlock's face.
    strap = dark(SCREEN, 0.35)
    return [shadow(34, 66, 24, 4),
            path("M27 20v-5q0 -6 6 -6h4q6 0 6 6v5", fill="none", stroke=OUTLINE, stroke_width=7, stroke_linecap="round"),
            path("M27 20v-5q0 -6 6 -6h4q6 0 6 6v5", fill="none", stroke=strap, stroke_width=3, stroke_linecap="round"),
            path("M12 30q0 -12 12 -12h22q12 0 12 12v28q0 7 -7 7h-32q-7 0 -7 -7Z", fill=SCREEN, **O),
            path("M12 30q0 -12 12 -12h22q12 0 12 12v8q-23 8 -46 0Z", fill=light(SCREEN, 0.3), **T),
            rect(21, 30, 6, 14, 2, fill=strap), rect(43, 30, 6, 14, 2, fill=strap),
            rect(19.5, 38, 9, 7, 2, fill=COIN, **F), rect(41.5, 38, 9, 7, 2, fill=COIN, **F),
            rect(19, 48, 32, 12, 4, fill=dark(SCREEN, 0.15), **F),
            path("M24 52h22", fill="none", stroke=OUTLINE, stroke_width=2, stroke_linecap="round"),
            # Headphones hooked over the bag's right shoulder: the band, one cup on each side.
            path("M46 24q6 -24 24 -8", fill="none", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
            path("M46 24q6 -24 24 -8", fill="none", stroke=DANGER, stroke_width=4, stroke_linecap="round"),
            rect(62, 14, 11, 17, 5, fill=DANGER, **T, transform="rotate(30 67 22)"),
            rect(40, 20, 11, 17, 5, fill=DANGER, **T, transform="rotate(-10 45 28)"),
            circle(45.5, 28, 2.5, fill=light(DANGER, 0.45))]


def e11():
    hyd = [shadow(28, 66, 18, 3),
           rect(14, 58, 28, 8, 2, fill=dark(DANGER, 0.2), **T),
           path("M17 58V26q0 -12 11 -12q11 0 11 12V58Z", fill=DANGER, **O),
           rect(12, 22, 32, 7, 3, fill=light(DANGER, 0.2), **T),
           rect(8, 34, 9, 10, 2, fill=dark(DANGER, 0.15), **T), rect(39, 34, 9, 10, 2, fill=dark(DANGER, 0.15), **T),
           circle(28, 40, 5, fill=COIN, **F), rect(25, 8, 6, 7, 2, fill=dark(DANGER, 0.15), **F)]
    key = g([circle(0, 0, 7, fill=COIN, **T), circle(0, 0, 2.5, fill=COIN_RIM),
             path("M6 0h16v5M17 0v4", fill="none", stroke=OUTLINE, stroke_width=6, stroke_linecap="round"),
             path("M6 0h16v5M17 0v4", fill="none", stroke=COIN, stroke_width=2.5, stroke_linecap="round")],
            transform="translate(48 56) rotate(-50)")
    return [*hyd, key, sparkle(64, 30, 5)]


def e12():
    return [shadow(30, 66, 22, 3),
            path("M10 66V20q0 -14 20 -14q20 0 20 14V66Z", fill=WOOD, **O),
            path("M16 64V22q0 -9 14 -9q14 0 14 9V64", fill=WOOD_DARK, fill_opacity=0.5),
            circle(40, 40, 3, fill=COIN, **F),
            rect(50, 24, 14, 22, 3, fill=STEEL, **T), rect(55, 28, 4, 12, 1, fill=OUTLINE),
            coin(60, 58, 11, 3)]


EMBLEMS = {1: e01, 2: e02, 3: e03, 4: e04, 5: e05, 6: e06, 7: e07, 8: e08, 9: e09, 10: e10, 11: e11, 12: e12}
NOTES = {
    1: "a clock with a red anticlockwise arrow",
    2: "a stone wall with a body-shaped hole onto the time tunnel",
    3: "a green bus",
    4: "a ringing mobile phone",
    5: "a calendar page with a day circled and a code dial",
    6: "a flowerpot falling, with bonk stars",
    7: "two trees sliding to the left",
    8: "a lump of coal with a price tag and a coin",
    9: "a jigsaw portrait of the emperor with one piece out",
    10: "a backpack (two straps, two buckles) with red headphones hooked over it",
    11: "a red fire hydrant and a gold key",
    12: "a door with a coin slot and a coin",
}
