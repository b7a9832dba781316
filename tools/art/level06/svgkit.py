"""A tiny SVG writer for the level-6 and level-7 art (level 7 imports it from here).

It writes only plain shapes, paths, groups and user-space gradients with presentation attributes:
no CSS, filters, <use> or text, because words belong to the game's labels and the game's renderer
draws these elements reliably. Numbers are rounded so the files stay small and diffable.
"""
import os

OUTLINE = "#3b2a20"


def num(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("", "-0") else s
    return str(v)


def el(tag, children=None, **attrs):
    text = "".join(f' {k.rstrip("_").replace("_", "-")}="{num(v)}"' for k, v in attrs.items() if v is not None)
    if children is None:
        return f"<{tag}{text}/>"
    if not isinstance(children, str):
        children = "".join(children)
    return f"<{tag}{text}>{children}</{tag}>"


def ink(width=4.0, colour=OUTLINE):
    """The outline of characters and props: round joins and caps keep chunky shapes soft."""
    return dict(stroke=colour, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def line(d, colour, width, opacity=None):
    """An open stroke (creases, lashes, motion)."""
    return el("path", d=d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round",
              stroke_linejoin="round", stroke_opacity=opacity)


def path(d, **kw):
    return el("path", d=d, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def rect(x, y, w, h, rx=None, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx, **kw)


def g(children, **kw):
    return el("g", children, **kw)


def at(children, x, y, scale=1.0, rotate=0.0, flip=False):
    """Places a drawing made around its own origin."""
    t = f"translate({num(float(x))} {num(float(y))})"
    if rotate:
        t += f" rotate({num(float(rotate))})"
    if flip:
        t += f" scale({num(-float(scale))} {num(float(scale))})"
    elif scale != 1:
        t += f" scale({num(float(scale))})"
    return g(children, transform=t)


def shadow(cx, cy, rx, ry):
    """The soft ground shadow under standing characters and props."""
    return ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)


def gradient(gid, x1, y1, x2, y2, stops):
    """A linear gradient in user space, so it reads the same wherever the filled shape sits."""
    return el("linearGradient", [el("stop", offset=float(o), stop_color=c) for o, c in stops],
              id=gid, gradientUnits="userSpaceOnUse", x1=x1, y1=y1, x2=x2, y2=y2)


def document(width, height, body, defs=()):
    inner = (el("defs", list(defs)) if defs else "") + "".join(body)
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">{inner}</svg>\n')


def write(folder, name, width, height, body, defs=()):
    os.makedirs(folder, exist_ok=True)
    target = os.path.join(folder, name + ".svg")
    with open(target, "w", encoding="utf-8") as f:
        f.write(document(width, height, body, defs))
    return target


def mix(a, b, t):
    """Blends two #rrggbb colours: t = 0 gives a, 1 gives b."""
    ca = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    cb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ca, cb))
