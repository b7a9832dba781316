"""The arcade's shutter as a picture of its own, over the background's, so that the win can roll it
up; and the lit arcade behind it that the rolled-up shutter shows. Both cover the background's
shutter below its housing: x 358-534, y 326-562 of the scene."""
from ..common.svgkit import rect, circle, line, ink, linear
from ..common.palette import OUTLINE, COIN, WHITE, light, dark

STEEL = "#9aa7b5"
NEON = "#ff6fb1"
X0, Y0, W, H = 358, 326, 176, 236


def shutter():
    defs = [linear("slats", 0, 0, 0, H, [(0, light(STEEL, 0.2)), (1, dark(STEEL, 0.1))])]
    b = [rect(2, 0, 172, H - 2, fill="url(#slats)", stroke=OUTLINE, stroke_width=3)]
    for y in range(12, H - 12, 16):
        b.append(line(4, y, 172, y, stroke=dark(STEEL, 0.25), stroke_width=2))
    b.append(rect(2, H - 28, 172, 20, fill=dark(STEEL, 0.2), stroke=OUTLINE, stroke_width=3))
    b.append(rect(72, H - 42, 32, 22, rx=4, fill=dark(STEEL, 0.4), stroke=OUTLINE, stroke_width=3))
    return defs, b


def inside():
    defs = [linear("hall", 0, 0, 0, H, [(0, "#2a1f4a"), (1, "#45307a")])]
    b = [rect(2, 0, 172, H - 2, fill="url(#hall)", stroke=OUTLINE, stroke_width=3)]
    # Two game cabinets with lit screens, coins of light, a neon strip along the ceiling.
    b.append(rect(6, 8, 164, 8, rx=4, fill=NEON))
    for x, c in ((22, "#5cb85c"), (98, "#f0a030")):
        b.append(rect(x, 70, 56, 150, rx=8, fill=dark(c, 0.35), **ink(3)))
        b.append(rect(x + 8, 82, 40, 34, rx=4, fill=light(c, 0.45)))
        b.append(circle(x + 18, 150, 6, fill="#d9423a", **ink(2)))
        b.append(circle(x + 38, 150, 6, fill=COIN, **ink(2)))
    for x, y in ((30, 40), (88, 34), (146, 46)):
        b.append(circle(x, y, 4, fill=COIN))
    b.append(rect(2, H - 14, 172, 12, fill=WHITE, fill_opacity=0.25))
    return defs, b


PICTURES = [
    ("shutter", (W, H), shutter, f"The shutter over the background's (centre at scene x {X0 + W // 2}, y {Y0 + H // 2} "
     "from the top); the win rolls it up."),
    ("arcade_inside", (W, H), inside, "The lit arcade behind the shutter, shown as it rolls up."),
]
