"""The child emperor in the poses levels 2 and 3 need: standing, I, L (seated, legs out) and 7.

Figure units: the origin is the point on the ground between his feet, y grows downwards, and he is
about 240 units tall standing (the head, a third of that, with the black winged hat on top). Chibi
arms are short, so the raised and stretched arms of the I and 7 poses are drawn a little longer.
"""
from common import emperor_parts as parts_of
from kit import (OUTLINE, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, COIN, g, path, circle,
                 ellipse, shadow, ink, tube, light)

# What each pose covers in figure units (x0, y0, x1, y1 boxes): the walls' holes are cut round these.
EXTENTS = {
    "stand": [(-72, -242, 72, 0)],
    "I": [(-72, -276, 72, 0)],
    "L": [(-72, -228, 72, 0), (-72, -48, 176, 0)],
    "7": [(-72, -242, 72, 0), (-170, -242, 72, -160)],
}


def emperor(pose="stand", x=0.0, y=0.0, scale=1.0, look=0, mood="worried"):
    """The emperor as a group placed with his origin at (x, y)."""
    sit = pose == "L"
    lift = 14 if sit else 0  # sitting, the robe reaches the ground: the upper body sits 14 lower
    parts = [shadow(40 if sit else 0, 0, 100 if sit else 62, 11)]
    back, front = _arms(pose)
    for d, colour in back:
        parts.append(_sleeve(d, colour))
    if sit:
        parts += _legs_out()
    else:
        parts.append(parts_of.boots())
    parts.append(_robe(lift))
    for d, colour in front:
        parts.append(_sleeve(d, colour))
    parts += _hands(pose)
    parts.append(_head(0, -170 + lift, look, mood))
    parts += _hands_over_head(pose)
    return g(parts, transform=f"translate({x:.1f} {y:.1f}) scale({scale})")


def _sleeve(d, colour):
    return tube(d, colour, 19, 4)


def _arms(pose):
    """(behind the body, in front of it): sleeve curves from the shoulders."""
    if pose == "stand":
        return [], [("M-36 -118Q-56 -102 -56 -70", ROBE_SHADE), ("M36 -118Q56 -102 56 -70", ROBE_SHADE)]
    if pose == "I":
        # Straight up behind the head; only the joined hands show above the hat.
        return [("M-34 -122Q-54 -196 -14 -254", ROBE_SHADE), ("M34 -122Q54 -196 14 -254", ROBE_SHADE)], []
    if pose == "L":
        return [], [("M-36 -104Q-58 -80 -60 -38", ROBE_SHADE), ("M36 -104Q64 -84 78 -48", ROBE)]
    if pose == "7":
        return ([("M34 -120Q-20 -226 -140 -214", ROBE_SHADE)],
                [("M-38 -116Q-96 -140 -146 -184", ROBE)])
    raise ValueError(pose)


def _hands(pose):
    hand = dict(fill=SKIN, **ink(3.5))
    if pose == "stand":
        return [circle(-56, -57, 9, **hand), circle(56, -57, 9, **hand)]
    if pose == "L":
        return [circle(-60, -27, 9, **hand), circle(84, -38, 9, **hand)]
    if pose == "7":
        return [circle(-152, -214, 9, **hand), circle(-158, -190, 9, **hand)]
    return []


def _hands_over_head(pose):
    if pose != "I":
        return []
    hand = dict(fill=SKIN, **ink(3.5))
    return [ellipse(-7, -262, 9, 12, **hand), ellipse(7, -262, 9, 12, **hand)]


def _legs_out():
    """Seated with the legs stretched out to his left (the viewer's right): the foot of the L."""
    parts = [tube("M10 -18L142 -18", ROBE_SHADE, 28, 4)]
    parts.append(path("M132 -4L132 -32", fill="none", stroke=TRIM, stroke_width=8, stroke_linecap="butt"))
    parts.append(path("M146 -2Q140 -2 140 -12V-40Q140 -50 152 -50Q166 -50 168 -38L170 -12Q170 -2 160 -2Z",
                      fill=HAT, **ink(4)))
    parts.append(path("M150 -44Q158 -46 162 -40", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    return parts


def _robe(lift):
    """The shared robe, emblem and collar (common/emperor_parts.py); sitting, they sit `lift` lower."""
    parts = parts_of.robe() + parts_of.belt() + parts_of.collar()
    return g(parts, transform=f"translate(0 {lift})") if lift else g(parts)


def _head(cx, cy, look, mood):
    """Head centred at (cx, cy); look shifts the eyes (-1 left, 1 right)."""
    o = ink(4)
    e = 6 * look
    parts = [circle(-43, 2, 9, fill=SKIN_SHADE, **ink(3.5)), circle(43, 2, 9, fill=SKIN_SHADE, **ink(3.5)),
             ellipse(0, 0, 44, 40, fill=SKIN, **o),
             path("M-40 -12Q-36 -28 0 -30Q36 -28 40 -12Q28 -6 18 -14Q8 -7 0 -14Q-10 -7 -20 -14Q-30 -7 -40 -12Z",
                  fill=HAT, **ink(3)),
             ellipse(-15 + e, 8, 6, 8, fill=OUTLINE), ellipse(15 + e, 8, 6, 8, fill=OUTLINE),
             circle(-17 + e, 5, 2.6, fill="#ffffff"), circle(13 + e, 5, 2.6, fill="#ffffff"),
             ellipse(-27, 20, 8, 5, fill=CHEEK, fill_opacity=0.85),
             ellipse(27, 20, 8, 5, fill=CHEEK, fill_opacity=0.85)]
    if mood == "worried":
        parts.append(path("M-24 -2Q-18 -4 -9 -8M9 -8Q18 -4 24 -2", fill="none", stroke=OUTLINE, stroke_width=3,
                          stroke_linecap="round"))
        parts.append(ellipse(e * 0.5, 25, 4.5, 5.5, fill="#a8423a", **ink(2.5)))
    else:  # determined: brows down, a firm small mouth
        parts.append(path("M-24 -8Q-17 -4 -8 -2M8 -2Q17 -4 24 -8", fill="none", stroke=OUTLINE, stroke_width=3,
                          stroke_linecap="round"))
        parts.append(path(f"M{-6 + e * 0.5} 25Q{e * 0.5} 29 {6 + e * 0.5} 25", fill="none", stroke=OUTLINE,
                          stroke_width=3, stroke_linecap="round"))
    # Winged hat: short wings behind the crown, then the crown with its gold band and jewel.
    for sgn in (-1, 1):
        parts.append(path(f"M{sgn * 22} -38L{sgn * 60} -48Q{sgn * 73} -50 {sgn * 72} -40"
                          f"Q{sgn * 71} -32 {sgn * 60} -34L{sgn * 24} -28Z", fill=HAT, **ink(3.5)))
        parts.append(path(f"M{sgn * 46} -43L{sgn * 64} -45", fill="none", stroke=light(HAT, 0.25), stroke_width=3,
                          stroke_linecap="round"))
    parts.append(ellipse(0, -54, 24, 15, fill=HAT, **ink(3.5)))
    parts.append(path("M-40 -18Q-42 -46 0 -48Q42 -46 40 -18Q0 -26 -40 -18Z", fill=HAT, **o))
    parts.append(path("M-30 -42Q-10 -48 8 -46", fill="none", stroke=light(HAT, 0.3), stroke_width=3,
                      stroke_linecap="round"))
    parts.append(path("M-40 -20Q0 -28 40 -20L40 -14Q0 -22 -40 -14Z", fill=COIN, **ink(2.5)))
    parts.append(circle(0, -24, 5, fill=TRIM, **ink(2.5)))
    return g(parts, transform=f"translate({cx} {cy})")
