"""The recurring characters as levels 11, 15, 16, 17 and 35 draw them: one place that hands the
scenes the shared figures, so every one of these levels shows the same emperor and coal boss.
"""
from common.svgkit import g, path, ellipse, circle, shadow, ink, at, OUTLINE
from common import emperor_parts as parts_of
from common.palette import SKIN, CHEEK, ROBE, ROBE_SHADE, WHITE


def emperor(x, y, scale=1.0, pose="stand", mood="neutral", flip=False):
    parts = [shadow(0, 0, 62, 11), parts_of.boots()]
    parts.append(parts_of.sleeve("M-34 -118Q-56 -104 -54 -72", ROBE_SHADE))
    parts.append(circle(-54, -60, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.robe() + parts_of.belt()
    if pose == "point":
        parts.append(parts_of.sleeve("M32 -118Q58 -122 66 -150", ROBE))
        parts.append(circle(68, -158, 9, fill=SKIN, **ink(3.5)))
    else:
        parts.append(parts_of.sleeve("M34 -118Q56 -104 54 -72", ROBE))
        parts.append(circle(54, -60, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.collar()
    head = parts_of.head() + [ellipse(-16, -164, 6.5, 8.5, fill=OUTLINE), ellipse(16, -164, 6.5, 8.5, fill=OUTLINE),
                              circle(-14, -168, 2.8, fill=WHITE), circle(18, -168, 2.8, fill=WHITE),
                              ellipse(-28, -151, 8, 5, fill=CHEEK, fill_opacity=0.85),
                              ellipse(28, -151, 8, 5, fill=CHEEK, fill_opacity=0.85),
                              path("M-8 -148Q0 -142 8 -148", fill="none", stroke=OUTLINE, stroke_width=3,
                                   stroke_linecap="round")] + parts_of.hat()
    parts.append(g(head))
    return at(parts, x, y, scale, flip=flip)


def coal_boss_bust(cx, cy, s=1.0):
    """Head and shoulders of the coal boss around his head's centre."""
    parts = [path("M-90 120Q-86 40 0 36Q86 40 90 120Z", fill="#2b2b2b", **ink(4)),
             path("M-30 40Q0 90 30 40", fill="none", stroke="#ffd54a", stroke_width=8)]
    head = [h for h in parts_of.head()]
    parts.append(g(head, transform="translate(0 170)"))
    parts += [ellipse(-16, 6, 6.5, 8.5, fill=OUTLINE), ellipse(16, 6, 6.5, 8.5, fill=OUTLINE),
              path("M-10 22Q0 30 10 22", fill="none", stroke=OUTLINE, stroke_width=3)]
    return at(parts, cx, cy, s)
