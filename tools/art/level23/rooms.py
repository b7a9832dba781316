"""The family's living room, shared by levels 23 and 24 so the two scenes are one flat."""
from ..common.svgkit import rect, path, g, circle, ellipse, line, ink, shadow
from ..common.palette import WALL, WALL_SHADE, WOOD, WOOD_DARK, SKY_TOP, SKY_LOW, GRASS, TREE, TRIM, COIN, light, dark

W, H = 540, 860
FLOOR = 560          # svg y where the wall meets the floor
SOFA, SOFA_SHADE = "#6fa8c9", "#4f88aa"
PAPER = "#fbf1dd"


def walls(s):
    wall = s.linear([(0, WALL), (1, WALL_SHADE)])
    floor = s.linear([(0, light(WOOD, 0.1)), (1, WOOD_DARK)])
    parts = [rect(0, 0, W, FLOOR, fill=wall)]
    for x in range(0, W, 36):
        parts.append(rect(x, 0, 2, FLOOR, fill="#ffffff", fill_opacity=0.25))
    parts += [rect(0, FLOOR, W, H - FLOOR, fill=floor),
              rect(0, FLOOR - 14, W, 14, fill=light(WOOD_DARK, 0.15), stroke=dark(WOOD_DARK, 0.2), stroke_width=2)]
    for k, y in enumerate(range(600, H, 56)):
        parts.append(line(0, y, W, y, stroke=dark(WOOD, 0.1), stroke_width=2))
        for x in range(-60 + 70 * (k % 2), W, 140):
            parts.append(line(x, y, x, y + 56, stroke=dark(WOOD, 0.1), stroke_width=2))
    return parts


def window(s, x, y, w=150, h=170):
    sky = s.linear([(0, SKY_TOP), (1, SKY_LOW)])
    o = ink(3)
    return g([
        rect(x - 8, y - 8, w + 16, h + 16, 8, fill=WOOD, **o),
        rect(x, y, w, h, 4, fill=sky),
        ellipse(x + w * 0.3, y + h * 0.35, 26, 10, fill="#ffffff", fill_opacity=0.9),
        path(f"M{x} {y + h}Q{x + w * 0.3} {y + h - 46} {x + w * 0.6} {y + h - 20}T{x + w} {y + h - 30}V{y + h}Z", fill=GRASS),
        circle(x + w * 0.75, y + h - 44, 22, fill=TREE),
        line(x + w / 2, y, x + w / 2, y + h, stroke=WOOD, stroke_width=6),
        line(x, y + h / 2, x + w, y + h / 2, stroke=WOOD, stroke_width=6),
        # Curtains gathered at both sides.
        path(f"M{x - 26} {y - 20}Q{x + 6} {y + h / 2} {x - 18} {y + h + 24}H{x - 34}V{y - 20}Z", fill=TRIM, **ink(3)),
        path(f"M{x + w + 26} {y - 20}Q{x + w - 6} {y + h / 2} {x + w + 18} {y + h + 24}H{x + w + 34}V{y - 20}Z", fill=TRIM, **ink(3)),
        rect(x - 44, y - 28, w + 88, 12, 6, fill=dark(WOOD, 0.15), **ink(3)),
    ])


def sofa(x, y, w=300):
    """A sofa whose seat top is at y, centred on x."""
    o = ink(4)
    x0 = x - w / 2
    return g([
        shadow(x, y + 112, w / 2 + 10, 14),
        rect(x0 + 10, y - 110, w - 20, 120, 26, fill=SOFA_SHADE, **o),
        rect(x0 + 24, y - 96, (w - 48) / 2 - 4, 96, 18, fill=SOFA, stroke=dark(SOFA, 0.25), stroke_width=3),
        rect(x + 4, y - 96, (w - 48) / 2 - 4, 96, 18, fill=SOFA, stroke=dark(SOFA, 0.25), stroke_width=3),
        rect(x0 + 14, y, w - 28, 60, 16, fill=SOFA, **o),
        rect(x0 - 10, y - 40, 44, 110, 18, fill=SOFA_SHADE, **o),
        rect(x0 + w - 34, y - 40, 44, 110, 18, fill=SOFA_SHADE, **o),
        rect(x0 + 20, y + 60, 16, 40, 4, fill=WOOD_DARK, **ink(3)),
        rect(x0 + w - 36, y + 60, 16, 40, 4, fill=WOOD_DARK, **ink(3)),
        # A cushion with a heart on it.
        rect(x0 + 40, y - 60, 64, 56, 16, fill=COIN, **ink(3)),
        path(f"M{x0 + 72} {y - 26}c-3-5-11-3-9 3c1 4 9 9 9 9s8-5 9-9c2-6-6-8-9-3z", fill=TRIM),
    ])


def picture_frame(x, y, w, h, inner):
    o = ink(3)
    return g([rect(x, y, w, h, 6, fill=COIN, **o), rect(x + 8, y + 8, w - 16, h - 16, 3, fill=inner)])


def lamp(x, y):
    """A standing lamp whose foot is at (x, y)."""
    return g([shadow(x, y, 34, 7),
              path(f"M{x - 24} {y}Q{x} {y - 14} {x + 24} {y}Z", fill=WOOD_DARK, **ink(3)),
              line(x, y - 8, x, y - 230, stroke="#3b2a20", stroke_width=6),
              path(f"M{x - 40} {y - 230}L{x - 24} {y - 300}H{x + 24}L{x + 40} {y - 230}Z", fill="#fff3b0", **ink(4))])


def rug(cx, cy, rx, ry):
    return g([ellipse(cx, cy, rx, ry, fill=TRIM, fill_opacity=0.85, stroke=dark(TRIM, 0.2), stroke_width=3),
              ellipse(cx, cy, rx - 30, ry - 12, fill="none", stroke=COIN, stroke_width=3, stroke_dasharray="10 8")])
