"""The props every level shares, in the cast's style (4 px outline, one light and one dark tone per
material, a soft shadow under what stands on the floor).

Each function returns a group. Standing props (door, table, chair, bed, lamp, tree, bush) are placed
by the middle of their bottom edge, on the floor; the others (coin, exclamation mark, speech bubble,
window, clock face) by their centre.
"""
from ..common.svgkit import g, path, rect, circle, ellipse, stroke, shadow, ink, at, polar, OUTLINE
from .palette import (COIN, COIN_SHADE, COIN_RIM, WHITE, WOOD, WOOD_DARK, TREE, GRASS, TRUNK, TRIM, SKY_TOP,
                      SKY_LOW, CREAM, light, dark)


def coin(x=0.0, y=0.0, r=24.0):
    """The old square-holed gold coin, radius r including its outline, centred at (x, y)."""
    h = r * 0.26
    ro = r - 2
    hole = f"M{x - h:.2f} {y - h:.2f}H{x + h:.2f}V{y + h:.2f}H{x - h:.2f}Z"
    return g([circle(x, y, ro, fill=COIN_SHADE),
              circle(x - ro * 0.06, y - ro * 0.08, ro * 0.86, fill=COIN),
              circle(x, y, ro * 0.72, fill="none", stroke=COIN_RIM, stroke_width=max(1.5, r * 0.07)),
              path(f"M{x - h * 1.5:.2f} {y - h * 1.5:.2f}H{x + h * 1.5:.2f}V{y + h * 1.5:.2f}H{x - h * 1.5:.2f}Z",
                   fill="none", stroke=COIN_RIM, stroke_width=max(1.5, r * 0.07)),
              stroke(f"M{x - ro * 0.55:.2f} {y - ro * 0.3:.2f}Q{x - ro * 0.5:.2f} {y - ro * 0.55:.2f} "
                     f"{x - ro * 0.2:.2f} {y - ro * 0.6:.2f}", WHITE, max(2, r * 0.12), 0.8),
              circle(x, y, ro, fill="none", **ink(4)),
              path(hole, fill=dark(COIN_SHADE, 0.45), **ink(3))])


def exclamation(x=0.0, y=0.0, scale=1.0, colour=TRIM):
    """A chunky exclamation mark (about 30 x 90) centred at (x, y): the "!" over a surprised head."""
    return at([path("M-12 -44Q-14 -50 0 -50Q14 -50 12 -44L6 10Q0 14 -6 10Z", fill=colour, **ink(4)),
               circle(0, 34, 10, fill=colour, **ink(4)),
               stroke("M-4 -38L-2 -8", light(colour, 0.45), 4)], x, y, scale)


def speech_bubble(x=0.0, y=0.0, w=240.0, h=120.0, tail=(-0.3, 1), fill=WHITE):
    """A rounded speech bubble w x h centred at (x, y), empty (the words are a template label). tail is
    where its point goes: (t, side) with t from -1 (left) to 1 (right) along the bottom (side 1) or the
    top (side -1) edge; None draws a plain bubble."""
    r = min(h / 2, 36)
    x0, y0 = x - w / 2, y - h / 2
    d = (f"M{x0 + r} {y0}H{x0 + w - r}Q{x0 + w} {y0} {x0 + w} {y0 + r}V{y0 + h - r}Q{x0 + w} {y0 + h} {x0 + w - r} {y0 + h}"
         f"H{x0 + r}Q{x0} {y0 + h} {x0} {y0 + h - r}V{y0 + r}Q{x0} {y0} {x0 + r} {y0}Z")
    parts = []
    if tail:
        t, side = tail
        tx = x + t * (w / 2 - r - 14)
        ty = y + side * h / 2
        tip = (tx - side * 10 - 18 * t, ty + side * 38)
        parts.append(path(f"M{tx - 16} {ty - side * 4}L{tip[0]} {tip[1]}L{tx + 16} {ty - side * 4}Z", fill=fill,
                          **ink(4)))
    parts.append(path(d, fill=fill, **ink(4)))
    if tail:
        parts.append(path(f"M{tx - 12} {ty - side * 2}H{tx + 12}", fill="none", stroke=fill, stroke_width=7))
    return g(parts)


def door(x=0.0, y=0.0, w=150.0, h=260.0, colour=WOOD, open_=False):
    """A panelled wooden door in its frame, bottom centre at (x, y); open_ shows the dark doorway with
    the door swung in against the frame."""
    x0, y0 = x - w / 2, y - h
    parts = [rect(x0 - 12, y0 - 12, w + 24, h + 12, 6, fill=dark(colour, 0.25), **ink(4))]
    if open_:
        parts += [rect(x0, y0, w, h, fill="#2a2233"),
                  path(f"M{x0} {y0}L{x0 + w * 0.28} {y0 + 18}V{y - 10}L{x0} {y}Z", fill=colour, **ink(4))]
        return g(parts)
    parts.append(rect(x0, y0, w, h, 4, fill=colour, **ink(4)))
    parts.append(rect(x0 + w * 0.68, y0 + 6, w * 0.28, h - 6, fill=dark(colour, 0.1)))
    for py, ph in ((0.08, 0.38), (0.54, 0.38)):
        parts.append(rect(x0 + w * 0.16, y0 + h * py, w * 0.68, h * ph, 6, fill=light(colour, 0.12),
                          stroke=dark(colour, 0.3), stroke_width=3))
    parts.append(circle(x0 + w * 0.84, y0 + h * 0.52, 8, fill=COIN, **ink(3)))
    return g(parts)


def window(x=0.0, y=0.0, w=180.0, h=160.0, sky=(SKY_TOP, SKY_LOW), frame=WHITE, curtains=None):
    """A four-pane window centred at (x, y) showing a flat sky (top and bottom colours blended in two
    bands, so no gradient id is needed); curtains, a colour, adds a curtain each side."""
    x0, y0 = x - w / 2, y - h / 2
    parts = [rect(x0 - 10, y0 - 10, w + 20, h + 20, 8, fill=frame, **ink(4)),
             rect(x0, y0, w, h / 2, fill=sky[0]), rect(x0, y + 0.0, w, h / 2, fill=sky[1]),
             path(f"M{x0 + w * 0.15} {y0 + h * 0.9}L{x0 + w * 0.45} {y0 + h * 0.1}M{x0 + w * 0.55} {y0 + h * 0.9}"
                  f"L{x0 + w * 0.7} {y0 + h * 0.5}", fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round",
                  stroke_opacity=0.6),
             rect(x0, y0, w, h, fill="none", **ink(4)),
             path(f"M{x} {y0}V{y0 + h}M{x0} {y}H{x0 + w}", fill="none", stroke=frame, stroke_width=10),
             path(f"M{x} {y0}V{y0 + h}M{x0} {y}H{x0 + w}", fill="none", stroke=OUTLINE, stroke_width=2, stroke_opacity=0.5),
             rect(x0 - 18, y0 + h + 6, w + 36, 14, 4, fill=frame, **ink(4))]
    if curtains:
        for sx in (-1, 1):
            ex = x + sx * (w / 2 + 14)
            parts.append(path(f"M{ex} {y0 - 16}Q{ex - sx * 46} {y0 - 16} {ex - sx * 36} {y0 + h * 0.5}"
                              f"Q{ex - sx * 24} {y0 + h} {ex - sx * 40} {y0 + h + 4}L{ex} {y0 + h + 4}Z",
                              fill=curtains, **ink(4)))
    return g(parts)


def table(x=0.0, y=0.0, w=220.0, h=110.0, colour=WOOD, cloth=None):
    """A wooden table seen from the front, bottom centre at (x, y); cloth, a colour, lays a cloth over it."""
    x0, top = x - w / 2, y - h
    parts = [shadow(x, y, w * 0.55, 12)]
    for lx in (x0 + 16, x0 + w - 34):
        parts.append(rect(lx, top + 14, 18, h - 14, 4, fill=dark(colour, 0.15), **ink(4)))
    parts.append(rect(x0, top, w, 22, 6, fill=colour, **ink(4)))
    parts.append(stroke(f"M{x0 + 10} {top + 7}H{x0 + w - 10}", light(colour, 0.3), 4))
    if cloth:
        parts.append(path(f"M{x0 - 6} {top - 2}H{x0 + w + 6}L{x0 + w + 2} {top + 44}Q{x} {top + 56} {x0 - 2} {top + 44}Z",
                          fill=cloth, **ink(4)))
    return g(parts)


def chair(x=0.0, y=0.0, scale=1.0, colour=WOOD, flip=False):
    """A wooden chair in three-quarter view (about 110 wide, 190 tall), bottom centre at (x, y); the seat
    top is at y - 86 * scale."""
    d = dark(colour, 0.2)
    return at([shadow(0, 0, 58, 9),
               rect(-42, -150, 14, 150, 4, fill=d, **ink(4)),
               rect(30, -86, 14, 86, 4, fill=d, **ink(4)),
               rect(-42, -190, 86, 40, 8, fill=colour, **ink(4)),
               stroke("M-30 -176H32", light(colour, 0.3), 4),
               path("M-50 -96H54L46 -80H-56Z", fill=colour, **ink(4)),
               rect(-52, -80, 14, 80, 4, fill=colour, **ink(4)),
               rect(36, -80, 14, 80, 4, fill=colour, **ink(4))], x, y, scale, flip=flip)


def bed(x=0.0, y=0.0, w=300.0, colour=WOOD, quilt=TRIM):
    """A bed seen from the side (w wide, about 150 tall), headboard on the left, bottom centre at (x, y);
    the mattress top is at y - 78."""
    x0 = x - w / 2
    return g([shadow(x, y, w * 0.52, 12),
              rect(x0, y - 150, 26, 150, 8, fill=colour, **ink(4)),
              rect(x0 + w - 22, y - 96, 22, 96, 8, fill=colour, **ink(4)),
              rect(x0 + 20, y - 60, w - 36, 30, 6, fill=dark(colour, 0.15), **ink(4)),
              rect(x0 + 22, y - 84, w - 40, 28, 10, fill=WHITE, **ink(4)),
              path(f"M{x0 + 96} {y - 88}H{x0 + w - 14}Q{x0 + w - 4} {y - 88} {x0 + w - 8} {y - 70}L{x0 + w - 12} {y - 50}"
                   f"H{x0 + 92}Z", fill=quilt, **ink(4)),
              stroke(f"M{x0 + 110} {y - 76}H{x0 + w - 26}", light(quilt, 0.3), 4),
              ellipse(x0 + 64, y - 92, 40, 18, fill=CREAM, **ink(4))])


def lamp(x=0.0, y=0.0, scale=1.0, shade_colour="#f0a030", lit=False):
    """A standing table lamp (about 90 wide, 150 tall), bottom centre at (x, y); lit adds a glow."""
    parts = [shadow(0, 0, 40, 7)]
    if lit:
        parts.append(circle(0, -110, 80, fill="#fff3b0", fill_opacity=0.35))
    parts += [path("M-34 -2Q-34 -18 0 -18Q34 -18 34 -2Z", fill=WOOD_DARK, **ink(4)),
              rect(-5, -90, 10, 74, fill=WOOD_DARK, **ink(3)),
              path("M-28 -150H28L44 -90H-44Z", fill="#fff3b0" if lit else shade_colour, **ink(4)),
              stroke("M-18 -140L-30 -98", light(shade_colour, 0.4), 4)]
    return at(parts, x, y, scale)


def clock_face(x=0.0, y=0.0, r=60.0, hour=3.0, minute=0.0, rim=WOOD):
    """A round wall clock of radius r centred at (x, y) with its hands at hour:minute (ticks, no digits)."""
    parts = [circle(x, y, r, fill=rim, **ink(4)), circle(x, y, r * 0.82, fill=WHITE, **ink(3))]
    for i in range(12):
        a = polar(x, y, r * 0.72, i * 30)
        b = polar(x, y, r * (0.6 if i % 3 == 0 else 0.66), i * 30)
        parts.append(stroke(f"M{a[0]:.2f} {a[1]:.2f}L{b[0]:.2f} {b[1]:.2f}", OUTLINE, 4 if i % 3 == 0 else 2.5))
    hx, hy = polar(x, y, r * 0.4, (hour % 12 + minute / 60) * 30)
    mx, my = polar(x, y, r * 0.6, minute * 6)
    parts += [stroke(f"M{x} {y}L{hx:.2f} {hy:.2f}", OUTLINE, 6), stroke(f"M{x} {y}L{mx:.2f} {my:.2f}", OUTLINE, 4),
              circle(x, y, 5, fill=TRIM, **ink(2))]
    return g(parts)


def tree(x=0.0, y=0.0, scale=1.0):
    """A round leafy tree (about 200 wide, 300 tall), bottom centre of its trunk at (x, y)."""
    return at([shadow(0, 0, 80, 12),
               path("M-16 0Q-12 -80 -14 -140H14Q12 -80 16 0Z", fill=TRUNK, **ink(4)),
               stroke("M-2 -110L30 -160", TRUNK, 10),
               circle(-50, -190, 56, fill=TREE, **ink(4)), circle(50, -190, 56, fill=TREE, **ink(4)),
               circle(0, -240, 66, fill=TREE, **ink(4)),
               circle(-44, -192, 50, fill=TREE), circle(44, -192, 50, fill=TREE),
               circle(-14, -256, 36, fill=GRASS), circle(30, -214, 22, fill=GRASS), circle(-52, -204, 20, fill=GRASS)],
              x, y, scale)


def bush(x=0.0, y=0.0, scale=1.0):
    """A low round bush (about 160 wide, 80 tall), bottom centre at (x, y)."""
    return at([shadow(0, 0, 80, 9),
               path("M-76 0Q-90 -40 -50 -50Q-40 -86 0 -80Q40 -88 52 -50Q90 -40 76 0Z", fill=TREE, **ink(4)),
               circle(-30, -52, 16, fill=GRASS), circle(18, -60, 13, fill=GRASS), circle(48, -30, 10, fill=GRASS)],
              x, y, scale)
