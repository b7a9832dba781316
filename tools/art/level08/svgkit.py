"""A minimal SVG writer for the level-8 and level-9 art (level 9 imports it for the coal boss).

Presentation attributes, gradients, clip paths and plain shapes only: no CSS, filters, <use>,
bitmaps or text (words are labels in the templates). Numbers keep at most two decimals.
"""
import re
import xml.etree.ElementTree as ET

OUTLINE = "#3b2a20"


def num(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("", "-0") else s
    return str(v)


def tag(name, children=None, **attrs):
    a = "".join(f' {k.rstrip("_").replace("_", "-")}="{num(v)}"' for k, v in attrs.items() if v is not None)
    if children is None:
        return f"<{name}{a}/>"
    if not isinstance(children, str):
        children = "".join(children)
    return f"<{name}{a}>{children}</{name}>"


def ink(width=4.0, color=OUTLINE):
    """The outline of characters and props: dark brown, round joins and caps."""
    return {"stroke": color, "stroke_width": width, "stroke_linejoin": "round", "stroke_linecap": "round"}


def line_ink(width, color=OUTLINE):
    return {"fill": "none", **ink(width, color)}


def rect(x, y, w, h, rx=None, **kw):
    return tag("rect", x=x, y=y, width=w, height=h, rx=rx, **kw)


def circle(cx, cy, r, **kw):
    return tag("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return tag("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def path(d, **kw):
    return tag("path", d=d, **kw)


def group(children, **kw):
    return tag("g", children, **kw)


def at(children, x, y, scale=1.0, rotate=0.0, flip=False):
    """Places a drawing made around its own origin."""
    t = f"translate({num(float(x))} {num(float(y))})"
    if rotate:
        t += f" rotate({num(float(rotate))})"
    sx = -scale if flip else scale
    if sx != 1 or scale != 1:
        t += f" scale({num(float(sx))} {num(float(scale))})"
    return group(children, transform=t)


def shadow(cx, cy, rx, ry):
    """The soft ground shadow under standing characters and props."""
    return ellipse(cx, cy, rx, ry, fill="#000000", fill_opacity=0.15)


def gradient(gid, x1, y1, x2, y2, stops):
    """A linear gradient in user space, so it means the same wherever it is used."""
    return tag("linearGradient", [_stop(s) for s in stops], id=gid, gradientUnits="userSpaceOnUse",
               x1=x1, y1=y1, x2=x2, y2=y2)


def radial(gid, cx, cy, r, stops):
    return tag("radialGradient", [_stop(s) for s in stops], id=gid, gradientUnits="userSpaceOnUse",
               cx=cx, cy=cy, r=r)


def _stop(s):
    return tag("stop", offset=float(s[0]), stop_color=s[1], stop_opacity=s[2] if len(s) > 2 else None)


def clip(cid, children):
    return tag("clipPath", children, id=cid)


def svg(width, height, body, defs=()):
    head = f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">'
    d = tag("defs", list(defs)) if defs else ""
    return head + d + "".join(body) + "</svg>\n"


FORBIDDEN = {"text", "tspan", "image", "filter", "style", "font", "foreignObject", "use"}
MAX_BYTES = 60_000


def check(name, text, width, height):
    """Refuses a picture the game's renderer or the look cannot take, naming the file and the fix."""
    try:
        root = ET.fromstring(text)
    except ET.ParseError as e:
        raise SystemExit(f"{name}: not well-formed XML ({e}); fix the drawing code that writes it")
    if root.get("width") != str(width) or root.get("height") != str(height) or root.get("viewBox") != f"0 0 {width} {height}":
        raise SystemExit(f"{name}: size or viewBox is not {width}x{height}; keep them equal to the drawn size")
    for node in root.iter():
        t = node.tag.split("}")[-1]
        if t in FORBIDDEN:
            raise SystemExit(f"{name}: contains <{t}>; draw words as template labels and effects as shapes")
    if re.search(r"#[0-9a-fA-F]{3}\b(?![0-9a-fA-F])", text):
        raise SystemExit(f"{name}: uses a short colour; write #rrggbb so the chooser's greying can map it")
    if len(text.encode()) > MAX_BYTES:
        raise SystemExit(f"{name}: {len(text.encode())} bytes; simplify it below {MAX_BYTES}")
