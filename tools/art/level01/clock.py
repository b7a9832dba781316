"""The grand clock face of level 1 (440 × 440), without hands or centre cap.

The hands and the cap are separate pictures the game turns over it. No numerals: twelve hour
bars, with red lozenges at 12, 3, 6 and 9, read as a clock at a glance and carry no text.
"""
from ..common.svgkit import g, path, circle, rect, ink, linear, radial, polar, fmt, OUTLINE
from .palette import GOLD, GOLD_SHADE, GOLD_RIM, GOLD_LIGHT, CREAM, WALL, TRIM, WHITE, mix

SIZE = 440
C = SIZE / 2
R_OUTER = 216   # the outline's outer edge sits at 218, inside the picture
R_BEADS = 205
R_LIP = 194
R_FACE = 186


def clock():
    defs = [linear("rim", 60, 20, 380, 420, [(0, GOLD_LIGHT), (0.35, GOLD), (1, GOLD_SHADE)]),
            linear("lip", 380, 420, 60, 20, [(0, GOLD_LIGHT), (0.5, GOLD), (1, GOLD_RIM)]),
            radial("face", C, C - 30, R_FACE + 20, [(0, "#fffbf0"), (0.7, CREAM), (1, WALL)])]
    body = [circle(C, C, R_OUTER, fill="url(#rim)", **ink(4)),
            # A shine along the upper left of the rim.
            path(_arc(R_OUTER - 8, 250, 340), fill="none", stroke=WHITE, stroke_width=5,
                 stroke_linecap="round", stroke_opacity=0.45),
            circle(C, C, R_BEADS - 7, fill="none", stroke=GOLD_RIM, stroke_width=2)]
    body.append(g([circle(*polar(C, C, R_BEADS, i * 7.5), 3.2) for i in range(48)],
                  fill=GOLD_LIGHT, stroke=GOLD_RIM, stroke_width=1.5))
    body += [circle(C, C, R_LIP, fill="url(#lip)", stroke=GOLD_RIM, stroke_width=2),
             circle(C, C, R_FACE, fill="url(#face)", **ink(4))]
    body += _clouds()
    body += _chapter_ring()
    body += [circle(C, C, 38, fill="none", stroke=GOLD_SHADE, stroke_width=3),
             circle(C, C, 30, fill=mix(CREAM, GOLD, 0.35), stroke=GOLD_RIM, stroke_width=2)]
    return defs, body


def _chapter_ring():
    parts = [circle(C, C, 177, fill="none", stroke=OUTLINE, stroke_width=2, stroke_opacity=0.55),
             circle(C, C, 157, fill="none", stroke=OUTLINE, stroke_width=1.5, stroke_opacity=0.35)]
    minutes = []
    for i in range(60):
        if i % 5:
            a, b = polar(C, C, 173, i * 6), polar(C, C, 163, i * 6)
            minutes.append(f"M{fmt(a[0])} {fmt(a[1])}L{fmt(b[0])} {fmt(b[1])}")
    parts.append(path("".join(minutes), fill="none", stroke=OUTLINE, stroke_width=2.5, stroke_linecap="round"))
    hours = []
    for h in range(12):
        if h % 3:
            a, b = polar(C, C, 174, h * 30), polar(C, C, 148, h * 30)
            hours.append(f"M{fmt(a[0])} {fmt(a[1])}L{fmt(b[0])} {fmt(b[1])}")
    parts.append(path("".join(hours), fill="none", stroke=OUTLINE, stroke_width=7, stroke_linecap="round"))
    for h in (0, 3, 6, 9):
        # A lozenge pointing at the centre, drawn at twelve and turned into place.
        lozenge = path(f"M{C} {C - 178}L{C + 11} {C - 158}L{C} {C - 134}L{C - 11} {C - 158}Z",
                       fill=TRIM, **ink(3))
        dot = circle(C, C - 158, 3.5, fill=GOLD, stroke=GOLD_RIM, stroke_width=1)
        parts.append(g([lozenge, dot], transform=f"rotate({h * 30} {C} {C})"))
    return parts


def _clouds():
    """Four auspicious clouds between the hour marks, pale so the hands stay easy to read."""
    body, curl = mix(CREAM, GOLD, 0.45), mix(GOLD_SHADE, CREAM, 0.2)
    out = []
    for angle, flip in ((45, 1), (135, -1), (225, 1), (315, -1)):
        x, y = polar(C, C, 100, angle)
        lobes = [circle(-15, 2, 11), circle(0, -5, 14), circle(15, 2, 11),
                 rect(-26, 0, 52, 13, rx=6.5)]
        curls = path("M-15 8a6 6 0 1 1 5 -7M5 3a7 7 0 1 0 -9 -6M15 8a6 6 0 1 0 -5 -7"
                     "M26 10q12 2 16 -6", fill="none", stroke=curl, stroke_width=2.5, stroke_linecap="round")
        out.append(g([g(lobes, fill=body), curls],
                     transform=f"translate({fmt(x)} {fmt(y)}) scale({flip} 1)"))
    return out


def _arc(r, a0, a1):
    x0, y0 = polar(C, C, r, a0)
    x1, y1 = polar(C, C, r, a1)
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{fmt(x0)} {fmt(y0)}A{r} {r} 0 {large} 1 {fmt(x1)} {fmt(y1)}"
