"""A tiny SVG writer.

The art is drawn in code so every file shares one set of shapes, tones and stroke rules,
and can be made again after a palette change. Only presentation attributes are written
(no CSS, no filters, no <use>) because the game's renderer handles those most reliably.
"""

import re

OUTLINE = "#3b2a20"
_LONG = re.compile(r"-?\d+\.\d{3,}")


def fmt(v):
    """Numbers without trailing zeros keep the files small and diffable."""
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def attrs(kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        name = k.rstrip("_").replace("_", "-")
        out.append(f'{name}="{fmt(v)}"')
    return (" " + " ".join(out)) if out else ""


def el(tag, children=None, **kw):
    if children is None:
        return f"<{tag}{attrs(kw)}/>"
    if isinstance(children, (list, tuple)):
        children = "".join(children)
    return f"<{tag}{attrs(kw)}>{children}</{tag}>"


def ink(width=4, color=OUTLINE):
    """Outline attributes shared by props and icons: round joins so chunky shapes stay soft."""
    return dict(stroke=color, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def rect(x, y, w, h, rx=0, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx or None, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def path(d, **kw):
    return el("path", d=d, **kw)


def poly(points, **kw):
    pts = " ".join(f"{fmt(float(x))},{fmt(float(y))}" for x, y in points)
    return el("polygon", points=pts, **kw)


def line(x1, y1, x2, y2, **kw):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, **kw)


def g(children, **kw):
    return el("g", children, **kw)


def shadow(cx, cy, rx, ry):
    """The soft ground shadow under every standing prop."""
    return ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)


def move(children, x, y, scale=None):
    t = f"translate({fmt(float(x))} {fmt(float(y))})"
    if scale is not None and scale != 1:
        t += f" scale({fmt(float(scale))})"
    return g(children, transform=t)


def round_rect_d(x, y, w, h, r_top, r_bottom=None):
    """A rectangle path whose top and bottom corners may have different radii (title bands)."""
    rb = r_top if r_bottom is None else r_bottom
    f = lambda v: fmt(float(v))
    d = f"M{f(x + r_top)} {f(y)}H{f(x + w - r_top)}"
    d += f"A{f(r_top)} {f(r_top)} 0 0 1 {f(x + w)} {f(y + r_top)}" if r_top else ""
    d += f"V{f(y + h - rb)}"
    d += f"A{f(rb)} {f(rb)} 0 0 1 {f(x + w - rb)} {f(y + h)}" if rb else ""
    d += f"H{f(x + rb)}"
    d += f"A{f(rb)} {f(rb)} 0 0 1 {f(x)} {f(y + h - rb)}" if rb else ""
    d += f"V{f(y + r_top)}"
    d += f"A{f(r_top)} {f(r_top)} 0 0 1 {f(x + r_top)} {f(y)}" if r_top else ""
    return d + "Z"


class Svg:
    """One document; gradients and clips get ids unique inside it."""

    def __init__(self, width, height):
        self.width, self.height = width, height
        self.defs = []
        self.parts = []
        self._next = 0

    def _id(self, prefix):
        self._next += 1
        return f"{prefix}{self._next}"

    def add(self, *parts):
        self.parts.extend(parts)
        return self

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        """stops: (offset, colour) or (offset, colour, opacity). Default runs top to bottom."""
        gid = self._id("l")
        kids = [el("stop", offset=o, stop_color=c, stop_opacity=(s[0] if s else None))
                for o, c, *s in stops]
        units = "userSpaceOnUse" if user else None
        self.defs.append(el("linearGradient", kids, id=gid, x1=x1, y1=y1, x2=x2, y2=y2,
                            gradientUnits=units))
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, user=False):
        gid = self._id("r")
        kids = [el("stop", offset=o, stop_color=c, stop_opacity=(s[0] if s else None))
                for o, c, *s in stops]
        units = "userSpaceOnUse" if user else None
        self.defs.append(el("radialGradient", kids, id=gid, cx=cx, cy=cy, r=r, gradientUnits=units))
        return f"url(#{gid})"

    def clip(self, shape):
        cid = self._id("c")
        self.defs.append(el("clipPath", shape, id=cid))
        return f"url(#{cid})"

    def text(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.width}" '
                f'height="{self.height}" viewBox="0 0 {self.width} {self.height}">')
        defs = el("defs", self.defs) if self.defs else ""
        body = head + defs + "".join(self.parts) + "</svg>\n"
        # Coordinates built in f-strings can carry float noise; two decimals is finer than a pixel needs.
        return _LONG.sub(lambda m: fmt(round(float(m.group(0)), 2)), body)
