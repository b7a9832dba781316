"""The SVG writer every art generator draws with.

Only plain shapes, paths, groups, gradients and clip paths with presentation attributes are written:
no CSS, filters, <use>, bitmaps or text, because those are what the game's renderer draws reliably
and words belong to the templates' labels. Numbers keep a fixed number of decimals so the files stay
small and diffable.

The module-level functions write with two decimals. `Kit(places)` gives the same functions with
another precision: level 2's figures were drawn at one decimal, and their files must not change.
"""
import math

OUTLINE = "#3b2a20"
USER_SPACE = "userSpaceOnUse"


class Kit:
    """Element writers whose numbers keep `places` decimals."""

    def __init__(self, places=2):
        self.places = places

    def fmt(self, v):
        """Floats without trailing zeros; everything else as written."""
        if isinstance(v, float):
            s = f"{v:.{self.places}f}".rstrip("0").rstrip(".")
            return "0" if s in ("-0", "") else s
        return str(v)

    def attrs(self, kw):
        """Keyword names become attribute names: a trailing _ is dropped, inner ones turn into -."""
        return "".join(f' {k.rstrip("_").replace("_", "-")}="{self.fmt(v)}"' for k, v in kw.items() if v is not None)

    def el(self, tag, children=None, **kw):
        if children is None:
            return f"<{tag}{self.attrs(kw)}/>"
        if not isinstance(children, str):
            children = "".join(children)
        return f"<{tag}{self.attrs(kw)}>{children}</{tag}>"

    def rect(self, x, y, w, h, rx=None, **kw):
        return self.el("rect", x=x, y=y, width=w, height=h, rx=rx or None, **kw)

    def circle(self, cx, cy, r, **kw):
        return self.el("circle", cx=cx, cy=cy, r=r, **kw)

    def ellipse(self, cx, cy, rx, ry, **kw):
        return self.el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)

    def path(self, d, **kw):
        return self.el("path", d=d, **kw)

    def line(self, x1, y1, x2, y2, **kw):
        return self.el("line", x1=x1, y1=y1, x2=x2, y2=y2, **kw)

    def poly(self, points, **kw):
        pts = " ".join(f"{self.fmt(float(x))},{self.fmt(float(y))}" for x, y in points)
        return self.el("polygon", points=pts, **kw)

    def g(self, children, **kw):
        return self.el("g", children, **kw)

    def stroke(self, d, colour, width, opacity=None):
        """An open stroke with round ends (creases, lashes, motion lines)."""
        return self.el("path", d=d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round",
                       stroke_linejoin="round", stroke_opacity=opacity)

    def shadow(self, cx, cy, rx, ry):
        """The soft ground shadow under every standing character and prop."""
        return self.ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)

    def at(self, children, x, y, scale=1.0, rotate=0.0, flip=False, pair=False):
        """Places a drawing made around its own origin; flip mirrors it left to right.

        A scale is written as one number unless flipped or `pair` asks for both (levels 8 and 9
        always wrote both, and their files must not change)."""
        f = self.fmt
        t = f"translate({f(float(x))} {f(float(y))})"
        if rotate:
            t += f" rotate({f(float(rotate))})"
        s = 1 if scale is None else scale
        if flip or (pair and s != 1):
            t += f" scale({f(-float(s) if flip else float(s))} {f(float(s))})"
        elif s != 1:
            t += f" scale({f(float(s))})"
        return self.g(children, transform=t)

    def stops(self, stops):
        """(offset, colour) or (offset, colour, opacity) tuples as <stop> elements."""
        return [self.el("stop", offset=s[0], stop_color=s[1], stop_opacity=s[2] if len(s) > 2 else None)
                for s in stops]

    def linear(self, gid, x1, y1, x2, y2, stops):
        """A linear gradient in user space, so it reads the same wherever the filled shape sits."""
        return self.el("linearGradient", self.stops(stops), id=gid, gradientUnits=USER_SPACE,
                       x1=x1, y1=y1, x2=x2, y2=y2)

    def radial(self, gid, cx, cy, r, stops, fx=None, fy=None):
        return self.el("radialGradient", self.stops(stops), id=gid, gradientUnits=USER_SPACE,
                       cx=cx, cy=cy, r=r, fx=fx, fy=fy)

    def box_linear(self, gid, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        """A linear gradient across the filled shape's box unless `units` says otherwise; runs top to bottom."""
        return self.el("linearGradient", self.stops(stops), id=gid, x1=x1, y1=y1, x2=x2, y2=y2,
                       gradientUnits=units)

    def box_radial(self, gid, stops, cx=0.5, cy=0.5, r=0.5, units=None):
        return self.el("radialGradient", self.stops(stops), id=gid, cx=cx, cy=cy, r=r, gradientUnits=units)

    def clip(self, cid, children):
        return self.el("clipPath", children, id=cid)

    def document(self, width, height, body, defs=()):
        """A whole file: pixel size and viewBox equal, so 1 unit is 1 screen pixel."""
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
                f'viewBox="0 0 {width} {height}">')
        d = self.el("defs", list(defs)) if defs else ""
        return head + d + "".join(body) + "</svg>\n"

    def smooth(self, points, closed=False):
        """A Catmull-Rom curve through the points as cubic Béziers: smooth outlines from few points."""
        n = len(points)
        if n < 2:
            raise ValueError("smooth() needs at least two points")
        pts = list(points)

        def at(i):
            return pts[i % n] if closed else pts[max(0, min(n - 1, i))]

        f = self.fmt
        d = [f"M{f(float(pts[0][0]))} {f(float(pts[0][1]))}"]
        for i in range(n if closed else n - 1):
            p0, p1, p2, p3 = at(i - 1), at(i), at(i + 1), at(i + 2)
            c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
            c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
            d.append("C" + " ".join(f(float(v)) for v in (*c1, *c2, *p2)))
        if closed:
            d.append("Z")
        return "".join(d)

    def round_rect_d(self, x, y, w, h, r_top, r_bottom=None):
        """A rectangle path whose top and bottom corners may have different radii (title bands)."""
        rb = r_top if r_bottom is None else r_bottom

        def f(v):
            return self.fmt(float(v))

        d = f"M{f(x + r_top)} {f(y)}H{f(x + w - r_top)}"
        d += f"A{f(r_top)} {f(r_top)} 0 0 1 {f(x + w)} {f(y + r_top)}" if r_top else ""
        d += f"V{f(y + h - rb)}"
        d += f"A{f(rb)} {f(rb)} 0 0 1 {f(x + w - rb)} {f(y + h)}" if rb else ""
        d += f"H{f(x + rb)}"
        d += f"A{f(rb)} {f(rb)} 0 0 1 {f(x)} {f(y + h - rb)}" if rb else ""
        d += f"V{f(y + r_top)}"
        d += f"A{f(r_top)} {f(r_top)} 0 0 1 {f(x + r_top)} {f(y)}" if r_top else ""
        return d + "Z"

    def rounded_polygon(self, points, r):
        """A closed path through the points with every corner (convex or not) rounded by about r."""
        n = len(points)
        d = []
        for i in range(n):
            p0, p1, p2 = points[i - 1], points[i], points[(i + 1) % n]
            a, b = _toward(p1, p0, r), _toward(p1, p2, r)
            d.append(("M" if i == 0 else "L") + f"{self.fmt(a[0])} {self.fmt(a[1])}")
            d.append(f"Q{self.fmt(p1[0])} {self.fmt(p1[1])} {self.fmt(b[0])} {self.fmt(b[1])}")
        return "".join(d) + "Z"


def _toward(p, q, r):
    dx, dy = q[0] - p[0], q[1] - p[1]
    length = math.hypot(dx, dy) or 1.0
    k = min(r, length / 2) / length
    return (float(p[0] + dx * k), float(p[1] + dy * k))


def ink(width=4, color=OUTLINE):
    """The outline of characters and props: round joins and caps keep chunky shapes soft."""
    return dict(stroke=color, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def line_ink(width, color=OUTLINE):
    """The same outline on an unfilled path."""
    return {"fill": "none", **ink(width, color)}


def polar(cx, cy, r, angle_deg):
    """A point on a dial: 0° is twelve o'clock, angles grow clockwise as on a clock face."""
    a = math.radians(angle_deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


_TWO = Kit(2)
fmt, el, rect, circle, ellipse, path = _TWO.fmt, _TWO.el, _TWO.rect, _TWO.circle, _TWO.ellipse, _TWO.path
line, poly, g, stroke, shadow, at = _TWO.line, _TWO.poly, _TWO.g, _TWO.stroke, _TWO.shadow, _TWO.at
linear, radial, box_linear, box_radial = _TWO.linear, _TWO.radial, _TWO.box_linear, _TWO.box_radial
clip, document, smooth = _TWO.clip, _TWO.document, _TWO.smooth
round_rect_d, rounded_polygon = _TWO.round_rect_d, _TWO.rounded_polygon
