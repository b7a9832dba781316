"""Small shapes shared by the level emblems. Every emblem draws in a 72 × 72 box."""
import math
from .common.svgkit import g, path, circle, ellipse, line, ink, OUTLINE
from .colour import CREAM, TRIM, HAT, SKIN, CHEEK, COIN, dark

O = ink(4)       # silhouettes
T = ink(3)       # inner detail
F = ink(2.5)     # fine detail


def arc_arrow(cx, cy, r, a0, a1, colour, width=6):
    """A curved arrow from angle a0 to a1 (degrees, 0 = right, clockwise positive on screen)."""
    p = lambda a: (cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a)))
    x0, y0 = p(a0)
    x1, y1 = p(a1)
    sweep = 1 if a1 > a0 else 0
    large = 1 if abs(a1 - a0) > 180 else 0
    d = f"M{x0:.1f} {y0:.1f}A{r} {r} 0 {large} {sweep} {x1:.1f} {y1:.1f}"
    # Arrow head: a triangle along the tangent at the end.
    sgn = 1 if sweep else -1
    ta = math.radians(a1 + sgn * 90)
    tx, ty = math.cos(ta), math.sin(ta)
    nx, ny = math.cos(math.radians(a1)), math.sin(math.radians(a1))
    k = width * 1.5
    head = (f"M{x1 + tx * k * 1.5:.1f} {y1 + ty * k * 1.5:.1f}L{x1 + nx * k:.1f} {y1 + ny * k:.1f}"
            f"L{x1 - nx * k:.1f} {y1 - ny * k:.1f}Z")
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=width + 6, stroke_linecap="round"),
              path(d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round"),
              path(head, fill=colour, **ink(3))])


def clock(cx, cy, r, hour_deg, minute_deg, face=CREAM, hands=OUTLINE):
    parts = [circle(cx, cy, r, fill=face, **O),
             circle(cx, cy, r - 5, fill="none", stroke=dark(face, 0.1), stroke_width=2)]
    for a in range(0, 360, 90):
        ux, uy = math.sin(math.radians(a)), -math.cos(math.radians(a))
        parts.append(line(cx + ux * (r - 7), cy + uy * (r - 7), cx + ux * (r - 4), cy + uy * (r - 4),
                          stroke=hands, stroke_width=3, stroke_linecap="round"))
    for deg, length, w in ((hour_deg, 0.5, 4), (minute_deg, 0.75, 3)):
        ux, uy = math.sin(math.radians(deg)), -math.cos(math.radians(deg))
        parts.append(line(cx, cy, cx + ux * r * length, cy + uy * r * length, stroke=hands,
                          stroke_width=w, stroke_linecap="round"))
    parts.append(circle(cx, cy, 3, fill=TRIM))
    return g(parts)


def motion(lines, colour="#ffffff", width=3):
    d = "".join(f"M{x0} {y0}L{x1} {y1}" for x0, y0, x1, y1 in lines)
    return g([path(d, stroke=OUTLINE, stroke_width=width + 3, fill="none", stroke_linecap="round"),
              path(d, stroke=colour, stroke_width=width, fill="none", stroke_linecap="round")])


def star(x, y, r, colour=COIN, width=2.5):
    pts = []
    for i in range(10):
        a = math.radians(-90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{x + rr * math.cos(a):.1f} {y + rr * math.sin(a):.1f}")
    return path("M" + "L".join(pts) + "Z", fill=colour, **ink(width))


def sparkle(x, y, r, colour="#ffffff"):
    d = (f"M{x} {y - r}Q{x + r * 0.2} {y - r * 0.2} {x + r} {y}Q{x + r * 0.2} {y + r * 0.2} {x} {y + r}"
         f"Q{x - r * 0.2} {y + r * 0.2} {x - r} {y}Q{x - r * 0.2} {y - r * 0.2} {x} {y - r}Z")
    return path(d, fill=colour, **ink(2))


def face_dots(cx, cy, k=1.0, mood="smile"):
    """Eyes, cheeks and a mouth for the tiny heads in emblems."""
    parts = [circle(cx - 6 * k, cy - 1 * k, 2.2 * k, fill=OUTLINE), circle(cx + 6 * k, cy - 1 * k, 2.2 * k, fill=OUTLINE),
             ellipse(cx - 9 * k, cy + 4 * k, 3 * k, 2 * k, fill=CHEEK), ellipse(cx + 9 * k, cy + 4 * k, 3 * k, 2 * k, fill=CHEEK)]
    if mood == "smile":
        parts.append(path(f"M{cx - 3 * k} {cy + 4 * k}Q{cx} {cy + 7 * k} {cx + 3 * k} {cy + 4 * k}", fill="none",
                          stroke=OUTLINE, stroke_width=2, stroke_linecap="round"))
    elif mood == "cry":
        parts.append(path(f"M{cx - 3 * k} {cy + 6 * k}Q{cx} {cy + 3 * k} {cx + 3 * k} {cy + 6 * k}", fill="none",
                          stroke=OUTLINE, stroke_width=2, stroke_linecap="round"))
        parts.append(path(f"M{cx - 7 * k} {cy + 2 * k}q-2 5 0 7q2 -2 0 -7Z", fill="#8fd3ff", **ink(1.5)))
    return g(parts)


def emperor_head(cx, cy, r=14, mood="smile"):
    """The emperor reduced to head and winged hat, for emblems that need him."""
    return g([
        path(f"M{cx - r * 0.6} {cy - r * 0.75}L{cx - r * 1.9} {cy - r * 1.0}M{cx + r * 0.6} {cy - r * 0.75}L{cx + r * 1.9} {cy - r * 1.0}",
             stroke=OUTLINE, stroke_width=r * 0.5 + 3, stroke_linecap="round", fill="none"),
        path(f"M{cx - r * 0.6} {cy - r * 0.75}L{cx - r * 1.9} {cy - r * 1.0}M{cx + r * 0.6} {cy - r * 0.75}L{cx + r * 1.9} {cy - r * 1.0}",
             stroke=HAT, stroke_width=r * 0.5 - 1, stroke_linecap="round", fill="none"),
        circle(cx, cy, r, fill=SKIN, **T),
        path(f"M{cx - r} {cy - r * 0.25}Q{cx - r} {cy - r * 1.35} {cx} {cy - r * 1.35}Q{cx + r} {cy - r * 1.35} {cx + r} {cy - r * 0.25}"
             f"Q{cx} {cy - r * 0.55} {cx - r} {cy - r * 0.25}Z", fill=HAT, **T),
        path(f"M{cx - r * 0.95} {cy - r * 0.38}Q{cx} {cy - r * 0.66} {cx + r * 0.95} {cy - r * 0.38}", stroke=COIN,
             stroke_width=2, fill="none"),
        face_dots(cx, cy + r * 0.25, r / 14, mood),
    ])


def person(cx, feet, colour, head_colour=SKIN, hair=None, h=40):
    """A small chibi figure: head a third of the height, body a rounded bell."""
    k = h / 40
    hr = 7 * k
    parts = [path(f"M{cx - 9 * k} {feet}Q{cx - 10 * k} {feet - 18 * k} {cx} {feet - 26 * k}Q{cx + 10 * k} {feet - 18 * k} {cx + 9 * k} {feet}Z",
                  fill=colour, **T),
             circle(cx, feet - 26 * k - hr + 1, hr, fill=head_colour, **T)]
    if hair:
        parts.append(path(f"M{cx - hr} {feet - 26 * k - hr}A{hr} {hr} 0 0 1 {cx + hr} {feet - 26 * k - hr}Z", fill=hair, **F))
    return g(parts)


def union(ds, fill, width=3):
    """Several shapes outlined as one: all outlines first, then all fills over the inner seams."""
    return g([g([path(d, fill=fill, **ink(width)) for d in ds]), g([path(d, fill=fill) for d in ds])])
