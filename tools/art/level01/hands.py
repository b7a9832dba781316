"""The clock's hands, the centre cap and the glow that marks where to grab.

Each hand points up (twelve o'clock) and is drawn so that its rotation centre sits a fixed
distance above the bottom edge: the game turns the picture about that point, so HOUR_PIVOT and
MINUTE_PIVOT are the numbers its template's pivots must match.
"""
from ..common.svgkit import g, path, circle, ellipse, ink, radial, OUTLINE
from .palette import GOLD, GOLD_SHADE, GOLD_RIM, GOLD_LIGHT, EBONY, EBONY_LIGHT, WHITE

HOUR_SIZE, HOUR_PIVOT = (40, 150), (20, 130)
MINUTE_SIZE, MINUTE_PIVOT = (36, 220), (18, 190)
CAP_SIZE = (44, 44)
GLOW_SIZE = (90, 90)


def _trimmed(d):
    """A dark wooden hand with a gold pinstripe inside its dark edge."""
    return [path(d, fill=EBONY, stroke=OUTLINE, stroke_width=6, stroke_linejoin="round",
                 fill_rule="evenodd"),
            path(d, fill="none", stroke=GOLD, stroke_width=1.8, stroke_linejoin="round")]


def hour_hand():
    px, py = HOUR_PIVOT
    # Blade from the tail up to a pierced ring, then a spear tip; the ring's hole is see-through.
    d = (f"M{px - 5} {py + 13}L{px - 6} {py}L{px - 4} 58Q{px - 13} 56 {px - 13} 44"
         f"Q{px - 13} 34 {px - 5} 31L{px} 5L{px + 5} 31Q{px + 13} 34 {px + 13} 44"
         f"Q{px + 13} 56 {px + 4} 58L{px + 6} {py}L{px + 5} {py + 13}Q{px} {py + 17} {px - 5} {py + 13}Z"
         f"M{px} 38a6 6 0 1 0 0.01 0Z")
    parts = _trimmed(d)
    parts.append(path(f"M{px - 1.5} 64L{px - 2.5} {py - 14}", fill="none", stroke=EBONY_LIGHT,
                      stroke_width=2, stroke_linecap="round"))
    parts.append(circle(px, py, 12, fill=EBONY, stroke=OUTLINE, stroke_width=3))
    parts.append(circle(px, py, 8, fill=GOLD, stroke=GOLD_RIM, stroke_width=1.5))
    return [], parts


def minute_hand():
    px, py = MINUTE_PIVOT
    d = (f"M{px - 3} 30L{px - 5.5} {py}L{px - 4} {py + 14}Q{px - 9} {py + 18} {px - 8} {py + 21}"
         f"Q{px - 7} {py + 26} {px} {py + 26}Q{px + 7} {py + 26} {px + 8} {py + 21}"
         f"Q{px + 9} {py + 18} {px + 4} {py + 14}L{px + 5.5} {py}L{px + 3} 30Z")
    parts = _trimmed(d)
    parts.append(path(f"M{px - 1.2} 44L{px - 2.2} {py - 12}", fill="none", stroke=EBONY_LIGHT,
                      stroke_width=2, stroke_linecap="round"))
    parts.append(circle(px, py, 11, fill=EBONY, stroke=OUTLINE, stroke_width=3))
    parts.append(circle(px, py, 7, fill=GOLD, stroke=GOLD_RIM, stroke_width=1.5))
    # The knob at the tip: a round gold handle that asks to be grabbed.
    kx, ky = px, 18
    defs = [radial("knob", kx - 5, ky - 6, 18, [(0, GOLD_LIGHT), (0.45, GOLD), (1, GOLD_SHADE)])]
    parts += [ellipse(kx, 35, 7, 3.5, fill=GOLD, **ink(3)),
              circle(kx, ky, 15, fill="url(#knob)", **ink(4)),
              circle(kx, ky, 9.5, fill="none", stroke=GOLD_RIM, stroke_width=1.5, stroke_opacity=0.55),
              ellipse(kx - 5, ky - 6, 5, 3.2, fill=WHITE, fill_opacity=0.75,
                      transform=f"rotate(-35 {kx - 5} {ky - 6})"),
              circle(kx + 6, ky + 6, 1.6, fill=WHITE, fill_opacity=0.5)]
    return defs, parts


def cap():
    c = CAP_SIZE[0] / 2
    defs = [radial("cap", c - 5, c - 6, 24, [(0, GOLD_LIGHT), (0.5, GOLD), (1, GOLD_SHADE)])]
    parts = [circle(c, c, 19, fill="url(#cap)", **ink(4)),
             circle(c, c, 12, fill="none", stroke=GOLD_RIM, stroke_width=2),
             circle(c, c, 4.5, fill=GOLD_RIM, stroke=OUTLINE, stroke_width=2),
             path(f"M{c - 12} {c - 5}A13 13 0 0 1 {c - 4} {c - 12}", fill="none", stroke=WHITE,
                  stroke_width=3, stroke_linecap="round", stroke_opacity=0.7)]
    return defs, parts


def grip_glow():
    """Soft gold rings, clear in the middle so the knob under them still shows."""
    c = GLOW_SIZE[0] / 2
    rings = [(31, 28, 0.10), (30, 20, 0.14), (29, 12, 0.22), (28, 6, 0.35)]
    parts = [circle(c, c, r, fill="none", stroke=GOLD, stroke_width=w, stroke_opacity=o) for r, w, o in rings]
    parts.append(circle(c, c, 28, fill="none", stroke=GOLD_LIGHT, stroke_width=2, stroke_opacity=0.7))
    parts.append(circle(c, c, 21, fill="none", stroke=WHITE, stroke_width=1.5, stroke_opacity=0.45))
    return [], [g(parts)]
