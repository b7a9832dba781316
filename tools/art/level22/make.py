"""Level 22's pictures: the wedding hall, the wedding photo on its easel (an empty backdrop with
two heart spots where the couple goes), the red banner whose names are a text label over it, and
Erha and Xiaoli, grown up, standing below (the same pictures, smaller, are their copies in the photo).

Run from the repository root: python3 -m tools.art.level22.make [--out DIR]  (default assets/Level22/)
The couple comes from the cast, dressed up here with a bow tie and a veil; the rest is this level's.
"""
import math

from ..cast import erha as cast_erha, young_xiaoli
from ..common.output import run, save_drawing
from ..common.palette import OUTLINE, TRIM, COIN, COIN_SHADE, WOOD, WOOD_DARK, WHITE, light, dark
from ..common.svgkit import rect, circle, ellipse, path, line, stroke, linear, radial, ink

W, H = 540, 860
FLOOR = 600
PINK = "#ffd3dc"


def heart(cx, cy, s, **kw):
    return path(f"M{cx} {cy + 10 * s}C{cx - 26 * s} {cy - 8 * s} {cx - 14 * s} {cy - 30 * s} {cx} {cy - 16 * s}"
                f"C{cx + 14 * s} {cy - 30 * s} {cx + 26 * s} {cy - 8 * s} {cx} {cy + 10 * s}Z", **kw)


def hall():
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, "#f7d9c4"), (1, "#f0c2a8")]),
            linear("carpet", 0, FLOOR, 0, H, [(0, "#d9423a"), (1, "#a82e28")])]
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    # Draped red curtains with gold ties, and a garland of lanterns.
    for x0, sgn in ((0, 1), (W, -1)):
        b.append(path(f"M{x0} 0L{x0 + sgn * 110} 0Q{x0 + sgn * 70} 260 {x0 + sgn * 96} {FLOOR}L{x0} {FLOOR}Z",
                      fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=3))
        for k in range(3):
            b.append(path(f"M{x0 + sgn * (24 + k * 26)} 0Q{x0 + sgn * (14 + k * 20)} 300 {x0 + sgn * (30 + k * 22)} {FLOOR}",
                          fill="none", stroke=dark(TRIM, 0.2), stroke_width=3))
        b.append(rect(x0 + (sgn * 60 if sgn > 0 else -84), 300, 24, 40, rx=8, fill=COIN, stroke=OUTLINE, stroke_width=2))
    b.append(path("M0 40Q270 120 540 40", fill="none", stroke=COIN_SHADE, stroke_width=4))
    for k in range(7):
        t = (k + 0.5) / 7
        x = 540 * t
        y = 40 + 80 * 4 * t * (1 - t) * 0.5 + 20
        b.append(line(x, y - 16, x, y, stroke=COIN_SHADE, stroke_width=3))
        b.append(ellipse(x, y + 14, 16, 18, fill=TRIM, stroke=OUTLINE, stroke_width=3))
        b.append(rect(x - 8, y - 6, 16, 6, fill=COIN, stroke=OUTLINE, stroke_width=2))
        b.append(line(x, y + 32, x, y + 44, stroke=COIN, stroke_width=3))
    # Flower stands each side of the photo.
    for fx in (50, 490):
        b.append(rect(fx - 6, 420, 12, 180, fill=COIN_SHADE, stroke=OUTLINE, stroke_width=2))
        b.append(path(f"M{fx - 30} 600L{fx + 30} 600L{fx + 18} 580L{fx - 18} 580Z", fill=COIN_SHADE, stroke=OUTLINE, stroke_width=2))
        for k in range(9):
            a = k * 40
            b.append(circle(fx + 26 * math.cos(math.radians(a)), 400 + 22 * math.sin(math.radians(a)), 14,
                            fill=("#ffb3c7" if k % 2 else WHITE), stroke=dark("#ffb3c7", 0.3), stroke_width=2))
        b.append(circle(fx, 400, 12, fill=COIN))
    # Red carpet with a gold border, petals on it.
    b.append(rect(0, FLOOR, W, H - FLOOR, fill="url(#carpet)"))
    b.append(line(0, FLOOR + 4, W, FLOOR + 4, stroke=COIN, stroke_width=6))
    for k, (px, py) in enumerate(((80, 660), (200, 720), (330, 650), (460, 730), (140, 800), (400, 810), (270, 780))):
        b.append(heart(px, py, 0.5, fill="#ffb3c7" if k % 2 else WHITE, fill_opacity=0.8))
    # The easel's legs (the photo sits on it) and the floor shadow under the couple's spots.
    b.append(stroke("M200 470L160 640M340 470L380 640M270 470L270 620", WOOD_DARK, 12))
    b.append(stroke("M200 470L160 640M340 470L380 640M270 470L270 620", WOOD, 7))
    return W, H, b, defs


def photo():
    """The framed wedding photo, 380 x 320: a gold frame round a pink backdrop with a big heart."""
    w, h = 380, 320
    defs = [radial("glow", w / 2, h / 2, 200, [(0, "#fff0f3"), (1, PINK)])]
    b = [rect(4, 4, w - 8, h - 8, rx=14, fill=COIN_SHADE, **ink(4)),
         rect(18, 18, w - 36, h - 36, rx=6, fill="url(#glow)", stroke=dark(COIN_SHADE, 0.25), stroke_width=3)]
    b.append(heart(w / 2, h / 2 + 10, 4.2, fill="#ffb3c7", fill_opacity=0.55))
    for k in range(10):
        a = math.radians(k * 36)
        b.append(circle(w / 2 + 150 * math.cos(a), h / 2 + 110 * math.sin(a), 6, fill=WHITE, fill_opacity=0.8))
    # Two faint spots on the floor of the backdrop where the couple stands.
    for sx in (w / 2 - 70, w / 2 + 70):
        b.append(ellipse(sx, h - 46, 44, 8, fill="#000000", fill_opacity=0.08))
    for cx, cy in ((12, 12), (w - 12, 12), (12, h - 12), (w - 12, h - 12)):
        b.append(circle(cx, cy, 10, fill=COIN, **ink(3)))
    return w, h, b, defs


def banner():
    """The red congratulation banner, 460 x 150, with gold edges and tassels; the words are a label."""
    w, h = 460, 150
    defs = [linear("cloth", 0, 0, 0, h, [(0, light(TRIM, 0.1)), (1, dark(TRIM, 0.15))])]
    b = [path(f"M20 14Q230 2 440 14L450 124Q230 140 10 124Z", fill="url(#cloth)", **ink(4)),
         path(f"M30 24Q230 12 430 24L438 116Q230 130 22 116Z", fill="none", stroke=COIN, stroke_width=3)]
    for x in (14, 446):
        b.append(line(x, 14, x, 10, stroke=OUTLINE, stroke_width=3))
        b.append(circle(x, 124, 9, fill=COIN, **ink(3)))
        b.append(path(f"M{x - 6} 130L{x - 8} 148L{x + 8} 148L{x + 6} 130Z", fill=COIN, **ink(2.5)))
    for x in (50, 410):
        b.append(heart(x, 72, 0.9, fill=COIN, **ink(2.5)))
    return w, h, b, defs


def erha():
    """Erha as the groom, 180 x 340: the cast's Erha with a red bow tie and a flower at his chest."""
    x, y, s = 86, 334, 0.92
    parts = [cast_erha(x, y, s, mood="happy")]
    by = y - 234 * s
    parts.append(path(f"M{x} {by}L{x - 16} {by - 9}L{x - 16} {by + 9}Z M{x} {by}L{x + 16} {by - 9}L{x + 16} {by + 9}Z",
                      fill=TRIM, **ink(3)))
    parts.append(circle(x, by, 4, fill=dark(TRIM, 0.2), **ink(2)))
    fx, fy = x - 28, y - 200 * s
    for k in range(5):
        a = math.radians(k * 72)
        parts.append(circle(fx + 6 * math.cos(a), fy + 6 * math.sin(a), 5, fill=WHITE, **ink(1.5)))
    parts.append(circle(fx, fy, 3.5, fill=COIN))
    return 180, 340, parts, ()


def xiaoli():
    """Xiaoli as the bride, 170 x 280: the cast's grown-up Xiaoli in her gown, veil and crown of
    blossoms (the banner names her as the wife: she is drawn a young woman, not the girl)."""
    return 170, 280, [young_xiaoli(85, 274, 0.87, mood="happy", bride=True)], ()


def main(out):
    for name, fn in (("hall", hall), ("photo", photo), ("banner", banner), ("erha", erha), ("xiaoli", xiaoli)):
        w, h, body, defs = fn()
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level22", __doc__)
