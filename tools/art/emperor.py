"""The child emperor as drawn on the big screens (chibi: the head is a third of his height).

Coordinates are relative to the point between his feet; he is about 230 units tall and
looks a little lost: brows up, eyes to one side, a hand raised, a drop of sweat. The costume and
head are the shared ones (common/emperor_parts.py); the pose and the face are this screen's.
"""
from common.svgkit import path, ellipse, circle, shadow, ink, at, OUTLINE
from common import emperor_parts as parts_of
from colour import SKIN, CHEEK, ROBE, ROBE_SHADE, TRIM


def emperor(x, y, scale=1.0):
    parts = [shadow(0, 0, 62, 11), parts_of.boots()]
    parts.append(parts_of.sleeve("M-34 -118Q-58 -104 -56 -70", ROBE_SHADE))
    parts.append(circle(-55, -56, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.robe()
    parts += parts_of.belt()
    parts.append(path("M5 -99l4 -3M-6 -92l-3 3", fill="none", stroke=TRIM, stroke_width=2, stroke_linecap="round"))
    # Raised sleeve and hand near the chin: the "where am I?" gesture.
    parts.append(parts_of.sleeve("M34 -118Q64 -108 58 -136", ROBE))
    parts.append(circle(56, -148, 9, fill=SKIN, **ink(3.5)))
    parts += parts_of.collar()
    parts += parts_of.head()
    # Face: eyes glancing to the side, worried brows, a small open mouth.
    parts.append(ellipse(-18, -162, 6, 8, fill=OUTLINE))
    parts.append(ellipse(12, -162, 6, 8, fill=OUTLINE))
    parts.append(circle(-21, -165, 2.6, fill="#ffffff"))
    parts.append(circle(9, -165, 2.6, fill="#ffffff"))
    parts.append(path("M-26 -171Q-20 -173 -12 -178M5 -178Q13 -173 19 -171", fill="none",
                      stroke=OUTLINE, stroke_width=3, stroke_linecap="round"))
    parts.append(ellipse(-27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    parts.append(ellipse(27, -150, 8, 5, fill=CHEEK, fill_opacity=0.85))
    parts.append(ellipse(-2, -146, 4.5, 5.5, fill="#a8423a", **ink(2.5)))
    parts += parts_of.hat()
    # Sweat drop.
    parts.append(path("M-52 -200Q-58 -190 -58 -185A6 6 0 0 0 -46 -185Q-46 -190 -52 -200Z", fill="#bfe6ff",
                      **ink(2.5)))
    return at(parts, x, y, scale)
