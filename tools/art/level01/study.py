"""Level 1's background (540 × 860): an old palace study where the emperor meets the clock.

The clock hangs over the middle of the wall, so the middle is left as plain warm wall and the
furniture keeps to the corners the round clock does not cover: a scroll painting top left, a
moon window top right, a red lacquer cabinet bottom right. The emperor is a picture of his own,
standing bottom left over both backgrounds, so the fade to the tunnel never shows him twice.
"""
import math

from ..common.svgkit import g, path, rect, circle, ellipse, ink, linear, shadow, fmt, OUTLINE
from .palette import (WALL, WALL_SHADE, WOOD, WOOD_DARK, LACQUER, LACQUER_DARK, TRIM, GOLD, GOLD_SHADE,
                     GOLD_RIM, GOLD_LIGHT, SKY_TOP, SKY_LOW, INK_WASH, WHITE, mix, light, dark)
from ..cast import emperor, picture

W, H = 540, 860
FLOOR_Y = 700
THIN = dict(stroke=OUTLINE, stroke_width=2, stroke_linejoin="round", stroke_linecap="round")


def background():
    defs = [linear("wall", 0, 0, 0, FLOOR_Y, [(0, WALL_SHADE), (0.3, WALL), (1, WALL)]),
            linear("floor", 0, FLOOR_Y, 0, H, [(0, WOOD_DARK), (1, WOOD)]),
            linear("sky", 0, 80, 0, 220, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("rug", 0, 720, 0, H, [(0, dark(TRIM, 0.2)), (1, TRIM)])]
    body = [rect(0, 0, W, FLOOR_Y, fill="url(#wall)")]
    body += _wainscot()
    body += _beam()
    body += _pillars()
    body += _floor()
    body += _scroll()
    body += _window()
    body += _cabinet()
    return defs, body


EMPEROR_SIZE = (200, 240)
EMPEROR_FEET = (100, 826)   # in the scene picture's pixels, from its top left


EMPEROR_MOOD = "curious"


def emperor_picture(mood=EMPEROR_MOOD, blink=False):
    """The emperor alone, pointing up at the clock; the template places this box so that his feet
    land on EMPEROR_FEET of the backgrounds."""
    w, h = EMPEROR_SIZE
    return picture(w, h, emperor(w / 2, h - 8, 0.87, pose="point", mood=mood, blink=blink))


def _beam():
    parts = [rect(0, 0, W, 36, fill=WOOD_DARK),
             rect(0, 27, W, 9, fill=WOOD),
             rect(0, 36, W, 18, fill=LACQUER),
             path(f"M0 36H{W}M0 54H{W}", fill="none", **THIN)]
    rosettes = [circle(x, 45, 5.5, fill=GOLD, stroke=GOLD_RIM, stroke_width=1.5) for x in range(22, W, 44)]
    dots = [circle(x, 45, 2.2, fill=LACQUER_DARK) for x in range(22, W, 44)]
    parts += rosettes + dots
    return parts


def _pillars():
    parts = []
    for x in (0, W - 30):
        parts += [rect(x, 54, 30, FLOOR_Y - 54, fill=LACQUER),
                  rect(x + 6, 54, 6, FLOOR_Y - 54, fill=light(LACQUER, 0.25)),
                  rect(x + 22, 54, 8 if x else 8, FLOOR_Y - 54, fill=LACQUER_DARK, fill_opacity=0.5),
                  rect(x - 3, FLOOR_Y - 30, 36, 30, fill=mix(WALL_SHADE, OUTLINE, 0.15), **THIN),
                  rect(x, 54, 30, 12, fill=GOLD, **THIN)]
    return parts


def _wainscot():
    top = 560
    parts = [rect(0, top, W, FLOOR_Y - top, fill=WALL_SHADE),
             rect(0, top - 8, W, 10, fill=WOOD, **THIN)]
    for x0 in range(44, W - 40, 92):
        parts.append(rect(x0, top + 18, 76, FLOOR_Y - top - 44, rx=6, fill="none",
                          stroke=WOOD_DARK, stroke_width=2, stroke_opacity=0.45))
    return parts


def _floor():
    parts = [rect(0, FLOOR_Y, W, H - FLOOR_Y, fill="url(#floor)")]
    # Plank seams close together far away and wider apart near us: a cheap sense of depth.
    ys, y, step = [], FLOOR_Y + 18, 18
    while y < H:
        ys.append(y)
        step *= 1.25
        y += step
    seams = "".join(f"M0 {fmt(float(v))}H{W}" for v in ys)
    joints = []
    prev = FLOOR_Y
    for i, v in enumerate(ys + [H]):
        off = 70 if i % 2 else 0
        for x in range(40 + off, W, 150):
            joints.append(f"M{x} {fmt(float(prev))}V{fmt(float(v))}")
        prev = v
    parts.append(path(seams + "".join(joints), fill="none", stroke=dark(WOOD_DARK, 0.2), stroke_width=2,
                      stroke_opacity=0.55))
    parts.append(rect(0, FLOOR_Y - 10, W, 12, fill=WOOD_DARK, **THIN))
    # A red rug in perspective with a gold border and a round medallion.
    parts.append(path(f"M140 728H400L450 {H}H90Z", fill="url(#rug)", **THIN))
    parts.append(path(f"M156 738H384L426 {H}H114Z", fill="none", stroke=GOLD, stroke_width=4))
    parts.append(path(f"M166 746H374L410 {H}H130Z", fill="none", stroke=GOLD_SHADE, stroke_width=2,
                      stroke_dasharray="10 8"))
    parts.append(ellipse(270, 800, 70, 26, fill="none", stroke=GOLD, stroke_width=4))
    parts.append(ellipse(270, 800, 40, 14, fill=mix(TRIM, GOLD, 0.35)))
    return parts


def _scroll():
    x0, x1, top, bottom = 46, 116, 68, 266
    cx = (x0 + x1) / 2
    parts = [path(f"M{x0 + 4} {top - 4}L{cx} 56L{x1 - 4} {top - 4}", fill="none", stroke=OUTLINE,
                  stroke_width=2),
             circle(cx, 56, 3, fill=GOLD, **THIN),
             rect(x0, top, x1 - x0, bottom - top, fill=mix(WALL_SHADE, WOOD, 0.25), **THIN),
             rect(x0 + 7, top + 14, x1 - x0 - 14, bottom - top - 36, fill="#fbf4e4")]
    px0, px1, py0, py1 = x0 + 7, x1 - 7, top + 14, bottom - 22
    # Ink-wash mountains rising out of mist, and a red sun.
    parts.append(circle(px1 - 16, py0 + 22, 7, fill=TRIM, fill_opacity=0.85))
    parts.append(path(f"M{px0} {py1 - 46}L{px0 + 16} {py1 - 96}L{px0 + 26} {py1 - 78}L{px0 + 38} {py1 - 118}"
                      f"L{px1} {py1 - 52}V{py1 - 36}H{px0}Z", fill=INK_WASH, fill_opacity=0.55))
    parts.append(path(f"M{px0} {py1 - 20}L{px0 + 20} {py1 - 54}L{px0 + 34} {py1 - 38}L{px1 - 8} {py1 - 70}"
                      f"L{px1} {py1 - 58}V{py1}H{px0}Z", fill=dark(INK_WASH, 0.25), fill_opacity=0.6))
    parts.append(path(f"M{px0 + 6} {py1 - 40}H{px1 - 12}M{px0 + 14} {py1 - 28}H{px1 - 4}", fill="none",
                      stroke="#fbf4e4", stroke_width=3, stroke_linecap="round"))
    parts.append(rect(px1 - 14, py1 + 6, 8, 8, fill=TRIM))
    for y in (top - 6, bottom - 6):
        parts += [rect(x0 - 6, y, x1 - x0 + 12, 10, rx=5, fill=WOOD_DARK, **THIN),
                  circle(x0 - 8, y + 5, 5, fill=GOLD, **THIN), circle(x1 + 8, y + 5, 5, fill=GOLD, **THIN)]
    return parts


def _window():
    cx, cy, r = 452, 152, 62
    parts = [circle(cx, cy, r + 12, fill=WOOD_DARK, **THIN),
             circle(cx, cy, r + 5, fill=WOOD, stroke=dark(WOOD_DARK, 0.1), stroke_width=2),
             circle(cx, cy, r, fill="url(#sky)")]
    parts.append(g([circle(cx - 26, cy - 18, 11), circle(cx - 13, cy - 24, 14), circle(cx + 1, cy - 18, 10),
                    rect(cx - 37, cy - 18, 44, 11, rx=5.5)], fill=WHITE, fill_opacity=0.95))
    parts.append(g([circle(cx + 26, cy + 4, 7), circle(cx + 35, cy + 1, 9), circle(cx + 44, cy + 5, 6),
                    rect(cx + 19, cy + 4, 31, 7, rx=3.5)], fill=WHITE, fill_opacity=0.9))
    # Far hills and a golden roof, cut off by the round frame along the arc.
    hills = _inside_arc(cx, cy, r, cy + 18, [(cx - r, cy + 26), (cx - 30, cy + 10), (cx, cy + 24),
                                             (cx + 34, cy + 6), (cx + r, cy + 22)])
    parts.append(path(hills, fill="#7cc36b"))
    roof = (f"M{cx - 40} {cy + 42}Q{cx - 20} {cy + 36} {cx - 14} {cy + 26}H{cx + 14}"
            f"Q{cx + 20} {cy + 36} {cx + 40} {cy + 42}Z")
    parts.append(path(roof, fill=GOLD, **THIN))
    parts.append(rect(cx - 24, cy + 42, 48, 14, fill=TRIM, **THIN))
    # The lattice: a cross of slim bars and a ring, like a real moon window's grille.
    parts.append(path(f"M{cx} {cy - r}V{cy + r}M{cx - r} {cy}H{cx + r}", fill="none", stroke=WOOD_DARK,
                      stroke_width=5))
    parts.append(circle(cx, cy, r * 0.45, fill="none", stroke=WOOD_DARK, stroke_width=4))
    parts.append(circle(cx, cy, r, fill="none", **THIN))
    return parts


def _inside_arc(cx, cy, r, _y, points):
    """A shape whose top follows the points and whose bottom follows the circle's lower arc."""
    def on_circle(x):
        dy = math.sqrt(max(0.0, r * r - (x - cx) ** 2))
        return cy + dy
    first = (points[0][0] + 3, min(points[0][1], on_circle(points[0][0] + 3)))
    last = (points[-1][0] - 3, min(points[-1][1], on_circle(points[-1][0] - 3)))
    pts = [first] + points[1:-1] + [last]
    d = f"M{fmt(float(pts[0][0]))} {fmt(float(pts[0][1]))}"
    for x, y in pts[1:]:
        d += f"L{fmt(float(x))} {fmt(float(y))}"
    lx, ly = last[0], on_circle(last[0])
    fx, fy = first[0], on_circle(first[0])
    d += f"L{fmt(lx)} {fmt(ly)}A{r} {r} 0 0 1 {fmt(fx)} {fmt(fy)}Z"
    return d


def _cabinet():
    x0, x1, top, base = 392, 526, 598, 770
    o = ink(4)
    parts = [shadow((x0 + x1) / 2, base + 16, 78, 9)]
    for lx in (x0 + 6, x1 - 22):
        parts.append(path(f"M{lx} {base - 4}V{base + 10}Q{lx + 8} {base + 18} {lx + 16} {base + 10}V{base - 4}Z",
                          fill=LACQUER_DARK, **o))
    parts += [rect(x0, top, x1 - x0, base - top, rx=4, fill=LACQUER, **o),
              rect(x1 - 16, top + 4, 12, base - top - 8, fill=LACQUER_DARK, fill_opacity=0.45),
              rect(x0 - 8, top - 14, x1 - x0 + 16, 16, rx=5, fill=light(LACQUER, 0.15), **o),
              rect(x0 - 4, top - 12, x1 - x0 + 8, 4, rx=2, fill=light(LACQUER, 0.4))]
    mid = (x0 + x1) / 2
    for dx0, dx1 in ((x0 + 10, mid - 3), (mid + 3, x1 - 10)):
        parts += [rect(dx0, top + 12, dx1 - dx0, base - top - 26, rx=4, fill=LACQUER_DARK, **ink(3)),
                  rect(dx0 + 7, top + 20, dx1 - dx0 - 14, base - top - 42, rx=3, fill=LACQUER,
                       stroke=GOLD_SHADE, stroke_width=2)]
    for y in (top + 30, base - 36):
        parts += [rect(x0 + 4, y, 10, 14, rx=2, fill=GOLD, **ink(2)), rect(x1 - 14, y, 10, 14, rx=2, fill=GOLD, **ink(2))]
    parts += [circle(mid, (top + base) / 2 - 6, 13, fill=GOLD, **ink(3)),
              rect(mid - 2.5, (top + base) / 2 - 14, 5, 16, rx=2.5, fill=GOLD_RIM),
              circle(mid - 4, (top + base) / 2 - 11, 3, fill=GOLD_LIGHT)]
    parts += _vase(x1 - 30, top - 14)
    return parts


def _vase(cx, base):
    """A blue-and-white vase with a sprig of plum blossom: a cool note against the red lacquer."""
    blue, porcelain = "#3d6fb6", "#f4f7fb"
    o = ink(4)
    body = (f"M{cx - 8} {base - 62}H{cx + 8}V{base - 54}Q{cx + 24} {base - 42} {cx + 22} {base - 20}"
            f"Q{cx + 20} {base - 2} {cx + 10} {base}H{cx - 10}Q{cx - 20} {base - 2} {cx - 22} {base - 20}"
            f"Q{cx - 24} {base - 42} {cx - 8} {base - 54}Z")
    branch = (f"M{cx} {base - 60}Q{cx - 6} {base - 86} {cx - 24} {base - 100}"
              f"M{cx - 4} {base - 74}Q{cx + 8} {base - 90} {cx + 18} {base - 94}")
    parts = [path(branch, fill="none", stroke=dark(WOOD_DARK, 0.35), stroke_width=4, stroke_linecap="round")]
    for bx, by in ((-24, -100), (-14, -92), (18, -94), (8, -86), (-8, -82)):
        parts.append(circle(cx + bx, base + by, 5, fill="#f7a8b8", stroke=OUTLINE, stroke_width=2))
        parts.append(circle(cx + bx, base + by, 1.6, fill=GOLD))
    parts += [path(body, fill=porcelain, **o),
              path(f"M{cx - 18} {base - 34}Q{cx} {base - 26} {cx + 18} {base - 34}", fill="none", stroke=blue,
                   stroke_width=3, stroke_linecap="round"),
              path(f"M{cx - 8} {base - 20}q4 -8 8 0q4 -8 8 0", fill="none", stroke=blue, stroke_width=3,
                   stroke_linecap="round"),
              rect(cx - 9, base - 62, 18, 6, fill=blue)]
    return parts
