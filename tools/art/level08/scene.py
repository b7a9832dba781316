"""Level 8's scene pictures: the market street, the seller (the abductor with the emperor by the
hand), the speech bubble, the name plaque, and the hint picture's background (the coal yard).
Scene coordinates: the 540 x 860 area below the HUD, SVG y down.
"""
from ..common.svgkit import path, ellipse, circle, rect, g, ink, linear, OUTLINE
from .palette import (SKY_TOP, SKY_LOW, WOOD, WOOD_DARK, WALL, WALL_SHADE, PANEL_BORDER, TRIM, COIN, COIN_SHADE,
                     COAL, COAL_LIGHT, GRASS_DARK, WHITE, HAT, light, dark, mix)
from ..cast import emperor, stepmother

W, H = 540, 860
ROOF, ROOF_DARK = "#6f7d8c", "#56626f"
STONE, STONE_DARK = "#d9c7a8", "#c4ae8c"


def background():
    defs = [linear("sky", 0, 0, 0, 330, [(0, SKY_TOP), (1, SKY_LOW)]),
            linear("street", 0, 380, 0, H, [(0, STONE), (1, STONE_DARK)])]
    b = [rect(0, 0, W, 400, fill="url(#sky)")]
    # Clouds and far hills.
    for cx, cy, s in ((90, 70, 1.0), (420, 120, 0.8)):
        b.append(g([ellipse(0, 0, 46, 18), ellipse(-30, 6, 30, 14), ellipse(32, 6, 34, 14), ellipse(4, -12, 26, 16)],
                       fill=WHITE, fill_opacity=0.9, transform=f"translate({cx} {cy}) scale({s})"))
    b.append(path("M0 300Q90 220 190 270Q290 200 400 262Q470 228 540 250V360H0Z", fill=light(GRASS_DARK, 0.35)))
    # A row of old shopfronts: walls, red pillars, grey tiled roofs with upturned eaves.
    for i, (x0, w, h) in enumerate(((-20, 200, 150), (170, 210, 175), (370, 200, 150))):
        top = 400 - h
        b.append(rect(x0, top + 34, w, h - 34, fill=WALL if i % 2 == 0 else light(WALL_SHADE, 0.2), stroke=WALL_SHADE, stroke_width=2))
        b.append(rect(x0 + 20, top + 70, w - 40, h - 70, fill=dark(WOOD, 0.05), stroke=WOOD_DARK, stroke_width=2))
        for k in range(1, 4):
            b.append(path(f"M{x0 + 20 + k * (w - 40) / 4:.1f} {top + 70}V400", stroke=WOOD_DARK, stroke_width=2))
        b.append(rect(x0 + 6, top + 40, 12, h - 40, fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
        b.append(rect(x0 + w - 18, top + 40, 12, h - 40, fill=TRIM, stroke=dark(TRIM, 0.3), stroke_width=2))
        b.append(path(f"M{x0 - 16} {top + 40}Q{x0 + 10} {top + 34} {x0 + 24} {top + 8}H{x0 + w - 24}"
                      f"Q{x0 + w - 10} {top + 34} {x0 + w + 16} {top + 40}Z", fill=ROOF, stroke=ROOF_DARK, stroke_width=2))
        for k in range(8):
            xx = x0 + 20 + k * (w - 40) / 7
            b.append(path(f"M{xx:.1f} {top + 12}V{top + 36}", stroke=ROOF_DARK, stroke_width=2))
        b.append(rect(x0 + w / 2 - 40, top + 46, 80, 22, rx=3, fill=dark(WOOD, 0.25), stroke=COIN_SHADE, stroke_width=2))
    # Lanterns on a string across the street.
    b.append(path("M0 190Q270 250 540 190", fill="none", stroke=OUTLINE, stroke_width=2))
    for lx in (60, 160, 270, 380, 480):
        ly = 190 + 60 * (1 - ((lx - 270) / 270) ** 2) - 4
        b.append(path(f"M{lx} {ly}v8", stroke=OUTLINE, stroke_width=2))
        b.append(ellipse(lx, ly + 24, 15, 17, fill=TRIM, stroke=dark(TRIM, 0.35), stroke_width=2))
        b.append(rect(lx - 8, ly + 5, 16, 5, fill=COIN, stroke=COIN_SHADE, stroke_width=1.5))
        b.append(rect(lx - 8, ly + 38, 16, 5, fill=COIN, stroke=COIN_SHADE, stroke_width=1.5))
        b.append(path(f"M{lx} {ly + 43}v10", stroke=COIN, stroke_width=2))
    # The street: flagstones in loose rows, larger towards the viewer.
    b.append(rect(0, 400, W, H - 400, fill="url(#street)"))
    y, row = 400, 0
    while y < H:
        hgt = 22 + row * 9
        b.append(path(f"M0 {y}H{W}", stroke=STONE_DARK, stroke_width=2))
        step = 60 + row * 22
        off = (row % 2) * step / 2
        x = -off
        while x < W:
            b.append(path(f"M{x:.1f} {y}v{hgt}", stroke=STONE_DARK, stroke_width=2))
            x += step
        y += hgt
        row += 1
    # The beggar's corner on the left: a crumbling wall with straw.
    b.append(path("M0 470H70L82 500L74 520L86 560V640H0Z", fill=mix(WALL_SHADE, STONE_DARK, 0.5), stroke=STONE_DARK, stroke_width=2))
    for bx, by in ((8, 490), (30, 530), (6, 580), (40, 600)):
        b.append(rect(bx, by, 30, 14, rx=2, fill="none", stroke=STONE_DARK, stroke_width=2))
    b.append(path("M0 640Q40 624 90 640Q120 650 140 640L150 660H0Z", fill="#e5c86b", stroke="#c9a94a", stroke_width=2))
    # The circus tent on the right: red and white stripes under a flag.
    tent = []
    for k in range(6):
        x0 = 330 + k * 35
        tent.append(path(f"M430 420L{x0} 620H{x0 + 35}Z", fill=TRIM if k % 2 == 0 else WHITE, stroke="#b5312a", stroke_width=2))
    b += tent
    b.append(path("M330 620Q380 600 430 620Q480 600 540 620V640H330Z", fill=COIN, stroke=COIN_SHADE, stroke_width=2))
    b.append(path("M412 620L430 560L448 620Z", fill=dark(TRIM, 0.4)))
    b.append(path("M430 420V386", stroke=OUTLINE, stroke_width=3))
    b.append(path("M430 388L462 398L430 408Z", fill=COIN, stroke=COIN_SHADE, stroke_width=2))
    return defs, b


def seller(mood="worried", blink=False):
    """The abductor holding the emperor's raised hand, 300 x 340, both standing on the sprite's bottom.
    He faces her (flipped), so his raised hand meets hers."""
    return [stepmother(113, 328, 1.0, pose="hold"),
            emperor(230, 330, 0.72, pose="held", mood=mood, flip=True, blink=blink)]


def bubble():
    """A round speech bubble, 230 x 104, its tail pointing down-left towards the seller's face."""
    return [path("M40 8H190Q222 8 222 40V58Q222 88 190 88H70L30 102L44 88H40Q8 88 8 58V40Q8 8 40 8Z",
                 fill=WHITE, **ink(4))]


def plaque():
    """A wooden name board, 160 x 56, for a buyer's name label."""
    return [rect(4, 6, 152, 46, rx=12, fill=dark(WOOD, 0.1), **ink(4)),
            rect(12, 12, 136, 30, rx=8, fill=WOOD),
            circle(16, 29, 3.5, fill=COIN, **ink(1.5)), circle(144, 29, 3.5, fill=COIN, **ink(1.5))]


def hint_background(w, h):
    """The hint picture: a framed view of a coal yard, the coal boss's riches; he stands on its left."""
    defs = [linear("hsky", 0, 0, 0, h, [(0, "#ffe9a8"), (1, "#ffd36b")])]
    b = [rect(3, 3, w - 6, h - 6, rx=18, fill="url(#hsky)", stroke=PANEL_BORDER, stroke_width=6)]
    b.append(radial_glow(110, h - 70, 110))
    # Coal heaps and a truck brimming with coal on the right.
    b.append(path(f"M190 {h - 14}Q230 {h - 90} 270 {h - 74}Q300 {h - 120} 340 {h - 80}Q380 {h - 100} 410 {h - 40}V{h - 14}Z",
                  fill=COAL, **ink(3)))
    for cx, cy in ((240, h - 60), (300, h - 88), (350, h - 66), (388, h - 48), (270, h - 36)):
        b.append(path(f"M{cx - 10} {cy}l8 -8l10 4l-4 8Z", fill=COAL_LIGHT))
    b.append(rect(250, 26, 130, 54, rx=6, fill="#e0a000", **ink(3)))
    b.append(path("M254 26Q270 6 296 16Q320 2 344 14Q366 6 378 26Z", fill=COAL, **ink(3)))
    b.append(rect(380, 40, 30, 40, rx=6, fill="#5cb85c", **ink(3)))
    b.append(rect(386, 46, 18, 14, rx=3, fill="#d8f1ff", **ink(2)))
    b.append(circle(282, 84, 11, fill=HAT, **ink(3)))
    b.append(circle(370, 84, 11, fill=HAT, **ink(3)))
    # Gold sparkles: this buyer has money.
    for sx, sy, r in ((196, 40, 8), (226, 96, 6), (402, 112, 7), (176, 128, 5)):
        b.append(path(f"M{sx} {sy - r}L{sx + r * 0.3:.1f} {sy - r * 0.3:.1f}L{sx + r} {sy}L{sx + r * 0.3:.1f} {sy + r * 0.3:.1f}"
                      f"L{sx} {sy + r}L{sx - r * 0.3:.1f} {sy + r * 0.3:.1f}L{sx - r} {sy}L{sx - r * 0.3:.1f} {sy - r * 0.3:.1f}Z",
                      fill=WHITE))
    b.append(rect(3, 3, w - 6, h - 6, rx=18, fill="none", stroke=dark(PANEL_BORDER, 0.3), stroke_width=2))
    return defs, b


def radial_glow(cx, cy, r):
    return circle(cx, cy, r, fill="#ffffff", fill_opacity=0.35)
