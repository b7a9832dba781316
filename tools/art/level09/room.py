"""Level 9's room and props: the coal boss's gaudy sitting room seen over a big wooden table.

Scene coordinates: the 540 x 860 area below the HUD, SVG y down. The wall (gold damask) ends at the
floor strip where the emperor stands; from y 270 down the table top carries the puzzle board.
"""
from ..common.svgkit import path, circle, rect, ink, line_ink, linear, shadow, OUTLINE
from ..level08.palette import WOOD, WOOD_DARK, TRIM, COIN, COIN_SHADE, COIN_RIM, WHITE, light, dark

W, H = 540, 860
FLOOR_TOP, TABLE_TOP = 222, 270


def background():
    defs = [linear("wall", 0, 0, 0, FLOOR_TOP, [(0, "#f9e7b8"), (1, "#efd08a")]),
            linear("table", 0, TABLE_TOP, 0, H, [(0, "#b8763d"), (1, "#8e5527")])]
    b = [rect(0, 0, W, FLOOR_TOP, fill="url(#wall)")]
    # Damask stripes with small gold lozenges.
    for i in range(0, W, 60):
        b.append(rect(i, 0, 30, FLOOR_TOP, fill="#f4dc9c", fill_opacity=0.7))
        for y in range(30, FLOOR_TOP - 20, 56):
            b.append(path(f"M{i + 15} {y - 10}L{i + 23} {y}L{i + 15} {y + 10}L{i + 7} {y}Z", fill=COIN_SHADE, fill_opacity=0.45))
    b.append(rect(0, 0, W, 16, fill=dark(TRIM, 0.15)))
    b.append(rect(0, 16, W, 6, fill=COIN))
    # A red sofa back and a potted money tree, half hidden by the table: a rich man's room.
    b.append(path(f"M300 {FLOOR_TOP + 4}V150Q300 130 330 130H510Q540 130 540 150V{FLOOR_TOP + 4}Z", fill=TRIM,
                  stroke=dark(TRIM, 0.35), stroke_width=2))
    for x in (340, 400, 460, 520):
        b.append(circle(x, 158, 4, fill=COIN, stroke=COIN_SHADE, stroke_width=1.5))
    # Skirting and the floor strip (red carpet with a gold border).
    b.append(rect(0, FLOOR_TOP - 10, W, 10, fill=WOOD_DARK))
    b.append(rect(0, FLOOR_TOP, W, TABLE_TOP - FLOOR_TOP, fill="#b8332c"))
    b.append(path(f"M0 {FLOOR_TOP + 8}H{W}", stroke=COIN, stroke_width=3))
    # The table: a thick front edge, then wood grain down to the bottom of the scene.
    b.append(rect(0, TABLE_TOP, W, H - TABLE_TOP, fill="url(#table)"))
    b.append(rect(0, TABLE_TOP, W, 12, fill=light(WOOD, 0.15)))
    b.append(path(f"M0 {TABLE_TOP + 12}H{W}", stroke=WOOD_DARK, stroke_width=3))
    for k, y in enumerate(range(TABLE_TOP + 50, H, 64)):
        off = (k % 3) * 40
        b.append(path(f"M0 {y}Q{120 + off} {y - 10} {260 + off} {y + 4}T{W} {y - 2}", fill="none",
                      stroke=dark(WOOD, 0.28), stroke_width=2, stroke_opacity=0.6))
    return defs, b


def board(size):
    """The tray the pieces lie in: a dark inset with a carved wooden rim, size x size."""
    return [rect(2, 2, size - 4, size - 4, rx=14, fill=WOOD_DARK, **ink(4)),
            rect(10, 10, size - 20, size - 20, rx=8, fill=dark(WOOD_DARK, 0.45), stroke=light(WOOD, 0.2), stroke_width=2)]


def ref_frame(w, h, inner):
    """The original portrait's frame hanging from a nail; the picture itself is the template's child."""
    m = (w - inner) / 2
    top = h - w + m  # the frame is square at the bottom; above it the cord and nail
    y0 = h - w
    return [path(f"M{w / 2} 8L{m + 10} {y0 + 6}M{w / 2} 8L{w - m - 10} {y0 + 6}", **line_ink(3)),
            circle(w / 2, 8, 6, fill=COIN_SHADE, **ink(2.5)),
            shadow(w / 2 + 6, y0 + w / 2 + 6, w / 2 - 6, w / 2 - 6),
            rect(3, y0 + 3, w - 6, w - 6, rx=8, fill=COIN, **ink(4)),
            rect(m - 4, top - 4, inner + 8, inner + 8, fill=dark(COIN_SHADE, 0.2), stroke=COIN_RIM, stroke_width=2)]


def marker(size, colour):
    """A selection frame over a piece, plain to see on any part of the portrait: a white halo, a dark
    edge and a thick border in a colour the portrait has nowhere (no tint: a tint hid the dark pieces),
    with a badge in two opposite corners."""
    box = dict(x=6, y=6, width=size - 12, height=size - 12, rx=10, ry=10)
    def frame(**style):
        return rect(box["x"], box["y"], box["width"], box["height"], rx=10, fill="none", **style)
    parts = [frame(stroke=WHITE, stroke_width=18),
             frame(stroke=OUTLINE, stroke_width=12),
             frame(stroke=colour, stroke_width=7),
             rect(15, 15, size - 30, size - 30, rx=5, fill="none", stroke=WHITE, stroke_width=2.5)]
    for cx, cy in ((22, 22), (size - 22, size - 22)):
        parts += [circle(cx, cy, 13, fill=colour, **ink(3)), circle(cx - 3, cy - 3, 4.5, fill=WHITE, fill_opacity=0.85)]
    return parts


def piece_edge(size):
    """A hairline round each piece so the cut shows while the picture is scrambled."""
    return [rect(1, 1, size - 2, size - 2, fill="none", stroke=OUTLINE, stroke_width=2, stroke_opacity=0.55),
            path(f"M3 {size - 3}V3H{size - 3}", fill="none", stroke=WHITE, stroke_width=2, stroke_opacity=0.35)]
