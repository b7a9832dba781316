"""A small SVG writer for the level-1 art.

Only presentation attributes, gradients and plain shapes are written (no CSS, filters, <use> or
text) because those are what the game's SVG renderer draws most reliably, and words belong to the
game's labels. Numbers are rounded to two decimals so the files stay small and diffable.
"""
import math

OUTLINE = "#3b2a20"


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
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
    """Outline for props and characters: round joins keep chunky shapes soft."""
    return dict(stroke=color, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def rect(x, y, w, h, rx=None, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def path(d, **kw):
    return el("path", d=d, **kw)


def g(children, **kw):
    return el("g", children, **kw)


def shadow(cx, cy, rx, ry):
    """The soft ground shadow under every standing character and prop."""
    return ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)


def place(children, x, y, scale=None, rotate=None):
    t = f"translate({fmt(float(x))} {fmt(float(y))})"
    if rotate:
        t += f" rotate({fmt(float(rotate))})"
    if scale is not None and scale != 1:
        t += f" scale({fmt(float(scale))})"
    return g(children, transform=t)


def linear(gid, x1, y1, x2, y2, stops):
    """A gradient in user space, so it means the same wherever the shape that uses it sits."""
    return el("linearGradient", [_stop(s) for s in stops], id=gid, gradientUnits="userSpaceOnUse",
              x1=x1, y1=y1, x2=x2, y2=y2)


def radial(gid, cx, cy, r, stops, fx=None, fy=None):
    return el("radialGradient", [_stop(s) for s in stops], id=gid, gradientUnits="userSpaceOnUse",
              cx=cx, cy=cy, r=r, fx=fx, fy=fy)


def _stop(s):
    offset, colour = s[0], s[1]
    opacity = s[2] if len(s) > 2 else None
    return el("stop", offset=float(offset), stop_color=colour, stop_opacity=opacity)


def smooth(points, closed=False):
    """A Catmull-Rom curve through the points as cubic Béziers: smooth outlines from few points."""
    n = len(points)
    if n < 2:
        raise ValueError("smooth() needs at least two points")
    pts = list(points)

    def at(i):
        if closed:
            return pts[i % n]
        return pts[max(0, min(n - 1, i))]

    d = [f"M{fmt(float(pts[0][0]))} {fmt(float(pts[0][1]))}"]
    last = n if closed else n - 1
    for i in range(last):
        p0, p1, p2, p3 = at(i - 1), at(i), at(i + 1), at(i + 2)
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d.append("C" + " ".join(fmt(float(v)) for v in (*c1, *c2, *p2)))
    if closed:
        d.append("Z")
    return "".join(d)


def polar(cx, cy, r, angle_deg):
    """A point on a dial: 0° is twelve o'clock, angles grow clockwise as on a clock face."""
    a = math.radians(angle_deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def document(width, height, body, defs=()):
    head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">')
    d = el("defs", list(defs)) if defs else ""
    return head + d + "".join(body) + "</svg>\n"
