"""The coal boss (煤老板): a stout man in a black suit with a thick gold chain and sunglasses pushed up
on his forehead. His face is the emperor's face (same eyes, cheeks, ears and fringe), only a little
larger: level 9 turns on the likeness, so level 9's portrait is drawn from the same parts.

`coal_boss(x, y)`: full figure about 250 units tall, drawn around the point between his feet; pose
"wave" (one hand up, "pick me!", a fan of banknotes in the other) or "stand" (hands at his sides).
`bust(cx, cy, s)`: head and shoulders around the head's centre, for the portrait; s scales the head
(1 = the emperor's head).
"""
from ..common.svgkit import path, ellipse, circle, rect, g, shadow, ink, line_ink, at, OUTLINE
from .palette import (SKIN, SKIN_SHADE, HAT, SUIT, SUIT_LIGHT, SHIRT, CHAIN, CHAIN_SHADE, SHADES, TRIM, light,
                      dark)
from .faces import face, scaled

HEAD = 1.1  # his head against the emperor's


POSES = ("wave", "stand")


def coal_boss(x=0.0, y=0.0, scale=1.0, pose="wave", mood="grin", flip=False):
    """mood: any of the emperor's (faces.MOODS); "grin" and "smug" are his own."""
    if pose not in POSES:
        raise ValueError(f"coal boss pose {pose!r}: use one of {', '.join(POSES)}")
    parts = [shadow(0, 0, 70, 12)]
    # Legs and shiny shoes.
    parts.append(path("M-30 -40V-14H-8V-40ZM8 -40V-14H30V-40Z", fill=SUIT, **ink(4)))
    parts.append(path("M-36 -1Q-40 -18 -24 -18H-6V-1ZM36 -1Q40 -18 24 -18H6V-1Z", fill=HAT, **ink(4)))
    parts.append(path("M-30 -12Q-24 -15 -16 -14M16 -14Q24 -15 30 -12", **line_ink(2.5, light(HAT, 0.45))))
    if pose == "wave":
        # The hand with the banknotes, behind the body.
        parts.append(_notes(-70, -86))
    parts.append(_sleeve("M-44 -128Q-70 -112 -68 -84", dark(SUIT, 0.1)))
    parts.append(circle(-68, -80, 10, fill=SKIN, **ink(3.5)))
    if pose == "stand":
        parts.append(_sleeve("M44 -128Q70 -112 68 -84", SUIT_LIGHT))
        parts.append(circle(68, -80, 10, fill=SKIN, **ink(3.5)))
        parts.append(path("M61 -76q7 3 14 0", **line_ink(3, CHAIN)))
    parts += _torso(0, -85, 1.0)
    if pose == "wave":
        # The waving arm, a gold ring on the hand.
        parts.append(_sleeve("M42 -128Q70 -140 76 -178", SUIT_LIGHT))
        parts.append(circle(78, -186, 11, fill=SKIN, **ink(3.5)))
        parts.append(path("M70 -194l-3 -9M77 -197v-10M84 -195l4 -9", **line_ink(3.5)))
        parts.append(path("M71 -180q7 3 14 0", **line_ink(3, CHAIN)))
    parts += head(0, -182, HEAD, mood)
    return at(parts, x, y, scale, flip=flip, pair=True)


def head(cx, cy, s=1.0, mood="grin"):
    """His head: the emperor's ears, face and fringe, black hair instead of the hat, sunglasses up top."""
    def sc(v):
        return v * s
    parts = [circle(cx - sc(43), cy + sc(2), sc(9), fill=SKIN_SHADE, **ink(3.5 * s ** 0.5)),
             circle(cx + sc(43), cy + sc(2), sc(9), fill=SKIN_SHADE, **ink(3.5 * s ** 0.5)),
             # A slicked-back dome of hair behind the face.
             path(f"M{cx - sc(42)} {cy - sc(6)}Q{cx - sc(48)} {cy - sc(50)} {cx} {cy - sc(52)}"
                  f"Q{cx + sc(48)} {cy - sc(50)} {cx + sc(42)} {cy - sc(6)}Z", fill=HAT, **ink(4 * s ** 0.5)),
             ellipse(cx, cy, sc(44), sc(40), fill=SKIN, **ink(4 * s ** 0.5)),
             # The emperor's scalloped fringe, set higher: his forehead shows under it.
             path(f"M{cx - sc(40)} {cy - sc(17)}Q{cx - sc(36)} {cy - sc(33)} {cx} {cy - sc(35)}"
                  f"Q{cx + sc(36)} {cy - sc(33)} {cx + sc(40)} {cy - sc(17)}Q{cx + sc(29)} {cy - sc(13)} {cx + sc(19)} {cy - sc(21)}"
                  f"Q{cx + sc(9)} {cy - sc(15)} {cx} {cy - sc(22)}Q{cx - sc(10)} {cy - sc(15)} {cx - sc(20)} {cy - sc(21)}"
                  f"Q{cx - sc(30)} {cy - sc(13)} {cx - sc(40)} {cy - sc(17)}Z", fill=HAT, **ink(3 * s ** 0.5)),
             path(f"M{cx - sc(24)} {cy - sc(44)}Q{cx - sc(6)} {cy - sc(50)} {cx + sc(12)} {cy - sc(47)}",
                  **line_ink(3 * s ** 0.5, light(HAT, 0.3)))]
    parts += face(cx, cy, s, mood)
    # Sunglasses pushed up on the forehead: dark lenses in gold rims, resting on the hairline.
    w = 3 * s ** 0.5
    for sx in (-1, 1):
        parts.append(path(f"M{cx + sx * sc(4)} {cy - sc(29)}Q{cx + sx * sc(5)} {cy - sc(16)} {cx + sx * sc(16)} {cy - sc(15)}"
                          f"Q{cx + sx * sc(29)} {cy - sc(15)} {cx + sx * sc(30)} {cy - sc(29)}Z",
                          fill=SHADES, stroke=CHAIN_SHADE, stroke_width=w, stroke_linejoin="round"))
        parts.append(path(f"M{cx + sx * sc(9)} {cy - sc(25)}l{sx * sc(9)} {sc(-1)}", **line_ink(2.2 * s ** 0.5, "#8a93a8")))
        parts.append(path(f"M{cx + sx * sc(30)} {cy - sc(27)}L{cx + sx * sc(43)} {cy - sc(22)}", **line_ink(w, CHAIN_SHADE)))
    parts.append(path(f"M{cx - sc(4)} {cy - sc(27)}Q{cx} {cy - sc(31)} {cx + sc(4)} {cy - sc(27)}", **line_ink(w, CHAIN_SHADE)))
    return parts


def _torso(cx, cy, s):
    """The round suit, white shirt, red tie and gold chain, around the belly's centre."""
    def P(d):
        return scaled(d, cx, cy, s)
    w = 4 * s ** 0.5
    parts = [path(P("M-46 -46Q-66 -40 -64 -6Q-64 32 -40 44Q0 56 40 44Q64 32 64 -6Q66 -40 46 -46Q0 -56 -46 -46Z"),
                  fill=SUIT, **ink(w)),
             path(P("M30 -48Q60 -40 60 -6Q60 28 38 40Q50 6 42 -30Z"), fill=SUIT_LIGHT),
             # Shirt V, tie, lapels.
             path(P("M-18 -50L0 -4L18 -50Q0 -54 -18 -50Z"), fill=SHIRT, **ink(3 * s ** 0.5)),
             path(P("M-5 -44L5 -44L8 -14L0 -4L-8 -14Z"), fill=TRIM, **ink(2.5 * s ** 0.5)),
             path(P("M-18 -50L-2 -8L-26 -30Z M18 -50L2 -8L26 -30Z"), fill=dark(SUIT, 0.25), **ink(3 * s ** 0.5)),
             path(P("M-56 22Q0 40 56 22"), **line_ink(2.5 * s ** 0.5, light(SUIT, 0.15))),
             # The gold chain: a thick rope of links and a round medallion with a square hole.
             path(P("M-22 -50Q-24 -12 0 -2Q24 -12 22 -50"), **line_ink(9 * s, OUTLINE)),
             path(P("M-22 -50Q-24 -12 0 -2Q24 -12 22 -50"), **line_ink(5.5 * s, CHAIN)),
             path(P("M-22 -50Q-24 -12 0 -2Q24 -12 22 -50"), fill="none", stroke=CHAIN_SHADE, stroke_width=2 * s,
                  stroke_dasharray=f"{3 * s:.1f} {4 * s:.1f}"),
             circle(cx, cy + 8 * s, 13 * s, fill=CHAIN, **ink(3 * s ** 0.5)),
             rect(cx - 4 * s, cy + 4 * s, 8 * s, 8 * s, fill=CHAIN_SHADE, **ink(2 * s ** 0.5))]
    return parts


def bust(cx, cy, s=1.0, mood="smug"):
    """Head and shoulders for a portrait: the suit's top fills the space under the head."""
    # The shoulders sit high, under the chin, with a short thick neck in the collar: a stout man's head
    # rests on his suit (the shirt's V opens just below the chin).
    top = cy + 16 * s
    parts = [rect(cx - 20 * s, cy + 26 * s, 40 * s, 34 * s, fill=SKIN_SHADE, **ink(3.5 * s ** 0.5)),
             path(scaled("M-150 140Q-150 60 -70 40Q0 24 70 40Q150 60 150 140V200H-150Z", cx, top, s),
                  fill=SUIT, **ink(4 * s ** 0.5)),
             path(scaled("M80 44Q146 64 146 140V200H100Q112 110 80 44Z", cx, top, s), fill=SUIT_LIGHT),
             path(scaled("M-34 34L0 120L34 34Q0 26 -34 34Z", cx, top, s), fill=SHIRT, **ink(3 * s ** 0.5)),
             path(scaled("M-8 40H8L13 98L0 116L-13 98Z", cx, top, s), fill=TRIM, **ink(3 * s ** 0.5)),
             path(scaled("M-34 34L-4 110L-50 70Z M34 34L4 110L50 70Z", cx, top, s), fill=dark(SUIT, 0.25),
                  **ink(3 * s ** 0.5)),
             # A red pocket square on his left breast (the viewer's right): the portrait is not symmetric.
             path(scaled("M70 92L106 86L104 98L72 104Z", cx, top, s), fill=light(SUIT, 0.1), **ink(2.5 * s ** 0.5)),
             path(scaled("M78 92L86 76L92 88L100 78L102 90Z", cx, top, s), fill=TRIM, **ink(2.5 * s ** 0.5))]
    chain = scaled("M-40 36Q-46 106 0 124Q46 106 40 36", cx, top, s)
    parts += [path(chain, **line_ink(12 * s, OUTLINE)), path(chain, **line_ink(7.5 * s, CHAIN)),
              path(chain, fill="none", stroke=CHAIN_SHADE, stroke_width=2.5 * s, stroke_dasharray=f"{4 * s:.1f} {5 * s:.1f}"),
              circle(cx, cy + 146 * s, 20 * s, fill=CHAIN, **ink(3.5 * s ** 0.5)),
              circle(cx, cy + 146 * s, 14 * s, fill="none", stroke=CHAIN_SHADE, stroke_width=2 * s),
              rect(cx - 6 * s, cy + 140 * s, 12 * s, 12 * s, fill=CHAIN_SHADE, **ink(2 * s ** 0.5))]
    parts += head(cx, cy, s, mood)
    return parts


def _notes(x, y):
    """A fan of red hundred-yuan notes."""
    notes = []
    for i, a in enumerate((-40, -22, -4)):
        notes.append(g([rect(-13, -26, 26, 44, rx=3, fill="#e8675c" if i % 2 else "#f07f72", **ink(3)),
                            circle(0, -4, 6, fill="none", stroke="#b8413a", stroke_width=2)],
                           transform=f"translate({x} {y}) rotate({a})"))
    return g(notes)


def _sleeve(d, colour):
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=29, stroke_linecap="round"),
                  path(d, fill="none", stroke=colour, stroke_width=21, stroke_linecap="round")])
