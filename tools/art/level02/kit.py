"""Small SVG writer and the palette for levels 2 and 3 (level 3's script imports this folder).

Only presentation attributes, gradients and plain shapes are written: no text, no filters, no CSS,
so the game's vector renderer draws exactly what rsvg-convert shows.
"""
import math
import os

OUTLINE = "#3b2a20"
SKIN, SKIN_SHADE, CHEEK = "#ffd9b3", "#f2b98c", "#ff9d8a"
ROBE, ROBE_SHADE, TRIM, HAT = "#f7c531", "#e0a419", "#d9423a", "#2b2b2b"
COIN, COIN_SHADE, COIN_RIM = "#ffd54a", "#e0a000", "#b57900"
SKY_TOP, SKY_LOW = "#8fd3ff", "#d8f1ff"
NIGHT_TOP, NIGHT_LOW = "#2c3e75", "#4b5fa3"
GRASS, TREE, TRUNK = "#7cc36b", "#4f9a48", "#8b5a2b"
WALL, WALL_SHADE = "#f6e3c6", "#e8cda6"
CONFIRM, ACTION, NEUTRAL, DANGER = "#5cb85c", "#f0a030", "#9aa7b5", "#d9534f"
STONE = "#c9bfae"


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.1f}".rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def _attrs(kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        out.append(f'{k.rstrip("_").replace("_", "-")}="{fmt(v)}"')
    return (" " + " ".join(out)) if out else ""


def el(tag, children=None, **kw):
    if children is None:
        return f"<{tag}{_attrs(kw)}/>"
    if isinstance(children, (list, tuple)):
        children = "".join(children)
    return f"<{tag}{_attrs(kw)}>{children}</{tag}>"


def ink(width=4, color=OUTLINE):
    return dict(stroke=color, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def rect(x, y, w, h, rx=0, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx or None, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def path(d, **kw):
    return el("path", d=d, **kw)


def line(x1, y1, x2, y2, **kw):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, **kw)


def g(children, **kw):
    return el("g", children, **kw)


def shadow(cx, cy, rx, ry):
    """The soft ground shadow under every standing character and prop."""
    return ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)


def linear(id_, stops, x1=0, y1=0, x2=0, y2=1):
    s = [el("stop", offset=o, stop_color=c, stop_opacity=a) for o, c, a in
         ((st + (1,)) if len(st) == 2 else st for st in stops)]
    return el("linearGradient", s, id=id_, x1=x1, y1=y1, x2=x2, y2=y2)


def radial(id_, stops, cx=0.5, cy=0.5, r=0.5):
    s = [el("stop", offset=o, stop_color=c, stop_opacity=a) for o, c, a in
         ((st + (1,)) if len(st) == 2 else st for st in stops)]
    return el("radialGradient", s, id=id_, cx=cx, cy=cy, r=r)


def _rgb(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return "#" + "".join(f"{max(0, min(255, round(x + (y - x) * t))):02x}" for x, y in zip(ra, rb))


def light(c, t=0.3):
    return mix(c, "#ffffff", t)


def dark(c, t=0.3):
    return mix(c, "#000000", t)


def rounded_polygon(points, r):
    """A closed path through the points with every corner (convex or not) rounded by about r."""
    n = len(points)
    d = []
    for i in range(n):
        p0, p1, p2 = points[i - 1], points[i], points[(i + 1) % n]
        a = _toward(p1, p0, r)
        b = _toward(p1, p2, r)
        d.append(("M" if i == 0 else "L") + f"{fmt(a[0])} {fmt(a[1])}")
        d.append(f"Q{fmt(p1[0])} {fmt(p1[1])} {fmt(b[0])} {fmt(b[1])}")
    return "".join(d) + "Z"


def _toward(p, q, r):
    dx, dy = q[0] - p[0], q[1] - p[1]
    length = math.hypot(dx, dy) or 1.0
    k = min(r, length / 2) / length
    return (float(p[0] + dx * k), float(p[1] + dy * k))


def tube(d, colour, width=19, outline=4):
    """A sleeve or limb: a thick stroke over a wider dark one, so it reads as an outlined tube."""
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=width + 2 * outline, stroke_linecap="round",
                   stroke_linejoin="round"),
              path(d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round",
                   stroke_linejoin="round")])


def svg(w, h, body, defs=()):
    inner = (el("defs", list(defs)) if defs else "") + "".join(body)
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            f"{inner}</svg>\n")


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)
