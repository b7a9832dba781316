"""Writes the pictures of level 4 (the school gate) into assets/Level4.

Run from the repository root: python3 -m tools.art.level04.make [--out DIR]
The scene: a school behind its wall, the gatekeeper's booth on the right with a phone on its
window sill, a paved street in front. The people are separate pictures because the level moves
them; the bubble and the caption are empty frames for the template's labels.
"""
from ..common.svgkit import rect, path, g, circle, ellipse, line, ink, round_rect_d, OUTLINE
from ..common.svg import Svg
from ..common.output import run, save_all
from ..colour import (SKY_TOP, SKY_LOW, GRASS, TREE, TRUNK, WALL, WALL_SHADE, WOOD, WOOD_DARK, TRIM,
                      CREAM, BORDER, STONE, SCREEN, HAT, light, dark)
from ..cast import emperor, chief, stepmother, picture
from ..cast.reactions import variants

W, H = 540, 860
BRICK, BRICK_DARK = "#c8694f", "#a4513b"
ROAD = "#6f7682"


def tree(cx, base, r):
    return g([
        rect(cx - 9, base - 70, 18, 72, 6, fill=TRUNK, stroke=dark(TRUNK, 0.3), stroke_width=2),
        circle(cx - r * 0.55, base - 80, r * 0.7, fill=TREE),
        circle(cx + r * 0.55, base - 84, r * 0.72, fill=TREE),
        circle(cx, base - 110, r, fill=GRASS),
        circle(cx - r * 0.3, base - 122, r * 0.45, fill=light(GRASS, 0.2)),
    ])


def school(s):
    """The teaching block far behind the wall: cream storeys, red roof band, a clock and a flag."""
    parts = [
        rect(40, 250, 330, 230, fill=WALL, stroke=WALL_SHADE, stroke_width=2),
        rect(40, 250, 330, 26, fill=TRIM),
        rect(40, 276, 330, 6, fill=dark(TRIM, 0.2)),
        rect(160, 200, 90, 52, fill=WALL, stroke=WALL_SHADE, stroke_width=2),
        path("M150 204L205 168L260 204Z", fill=TRIM, stroke=dark(TRIM, 0.2), stroke_width=2),
        circle(205, 226, 17, fill="#ffffff", stroke=WALL_SHADE, stroke_width=3),
        path("M205 226V215M205 226L213 230", fill="none", stroke=OUTLINE, stroke_width=2.5, stroke_linecap="round"),
    ]
    for row in range(3):
        for col in range(6):
            x, y = 56 + col * 52, 296 + row * 58
            parts.append(rect(x, y, 36, 40, 4, fill="#bfe3f5", stroke=WALL_SHADE, stroke_width=2))
            parts.append(rect(x + 3, y + 3, 12, 34, 2, fill="#ffffff", fill_opacity=0.5))
    # The flagpole beside the block.
    parts += [rect(392, 150, 5, 320, fill="#b7bec7"), circle(394.5, 148, 5, fill="#ffd54a"),
              path("M397 156Q420 150 444 160Q430 170 444 186Q420 176 397 184Z", fill="#e0352b")]
    return parts


def booth():
    """The gatekeeper's booth at the right edge, its window sill at y 555 (world y 305)."""
    o = ink(3)
    return g([
        rect(418, 330, 140, 380, fill="#e9dcc4", **o),
        rect(418, 330, 18, 380, fill="#d8c7a8"),
        path("M404 300H560V334H404Z", fill=TRIM, **o),
        rect(404, 328, 156, 8, fill=dark(TRIM, 0.25)),
        # The window: glass above the sill; the inside shows a dim room.
        rect(440, 400, 110, 155, 6, fill="#7fa6c2", **o),
        rect(446, 406, 98, 60, 3, fill="#a9cde3"),
        path("M450 470L480 410M470 470L500 410", fill="none", stroke="#ffffff", stroke_width=5,
             stroke_opacity=0.55, stroke_linecap="round"),
        line(495, 400, 495, 555, stroke=OUTLINE, stroke_width=3),
        rect(432, 552, 126, 16, 3, fill=WOOD, **o),
        rect(436, 554, 118, 4, 2, fill=light(WOOD, 0.35)),
        rect(432, 568, 126, 4, fill=WOOD_DARK),
        # A plaque above the window (its words are not needed to read the scene).
        rect(448, 350, 94, 34, 6, fill="#fff4dc", **o),
        rect(460, 362, 70, 5, 2, fill=WOOD_DARK, fill_opacity=0.6),
        rect(468, 372, 54, 4, 2, fill=WOOD_DARK, fill_opacity=0.45),
        rect(418, 690, 140, 20, fill=dark("#e9dcc4", 0.15)),
    ])


def background():
    s = Svg(W, H)
    sky = s.linear([(0, SKY_TOP), (1, SKY_LOW)])
    pave = s.linear([(0, light(STONE, 0.25)), (1, STONE)])
    s.add(rect(0, 0, W, 560, fill=sky))
    for cx, cy, k in ((90, 90, 1.0), (330, 60, 0.8), (470, 140, 0.7)):
        s.add(g([ellipse(cx, cy, 52 * k, 20 * k, fill="#ffffff", fill_opacity=0.9),
                 ellipse(cx - 24 * k, cy - 10 * k, 26 * k, 18 * k, fill="#ffffff", fill_opacity=0.9),
                 ellipse(cx + 18 * k, cy - 14 * k, 24 * k, 20 * k, fill="#ffffff", fill_opacity=0.9)]))
    s.add(*school(s))
    s.add(tree(20, 500, 48), tree(380, 500, 40))
    # The school wall with its brick cap runs behind the pavement.
    s.add(rect(0, 470, W, 110, fill="#efe2c8"), rect(0, 462, W, 16, fill=BRICK),
          rect(0, 478, W, 4, fill=BRICK_DARK))
    for x in range(0, W, 60):
        s.add(rect(x + 8, 494, 44, 70, 4, fill="none", stroke=WALL_SHADE, stroke_width=2))
    # Pavement with tiles, the kerb and a strip of road.
    s.add(rect(0, 580, W, 210, fill=pave))
    for y in (620, 680, 740):
        s.add(line(0, y, W, y, stroke=dark(STONE, 0.12), stroke_width=2))
    for row, y0 in enumerate((580, 620, 680, 740)):
        y1 = (620, 680, 740, 790)[row]
        off = 0 if row % 2 else 45
        for x in range(-90 + off, W + 90, 90):
            s.add(line(x, y0, x + (y1 - y0) * 0.15, y1, stroke=dark(STONE, 0.12), stroke_width=2))
    s.add(rect(0, 786, W, 14, fill="#e6e0d4"), rect(0, 798, W, 4, fill=dark(STONE, 0.3)),
          rect(0, 802, W, 58, fill=ROAD))
    for x in range(20, W, 120):
        s.add(rect(x, 828, 60, 8, 3, fill="#f5f1e6"))
    s.add(booth())
    # Soft shadow of the booth on the pavement.
    s.add(ellipse(490, 712, 90, 10, fill="#000000", fill_opacity=0.12))
    return s


def phone():
    """A smartphone, 28 × 46: dark body, blue screen, a glint."""
    s = Svg(28, 46)
    s.add(rect(2, 2, 24, 42, 6, fill=HAT, **ink(3)),
          rect(6, 7, 16, 28, 2, fill=SCREEN),
          path("M8 30L18 10", fill="none", stroke="#ffffff", stroke_width=3, stroke_opacity=0.45,
               stroke_linecap="round"),
          circle(14, 39, 2, fill="#888888"))
    return s


def bubble():
    """A white speech bubble, 250 × 130, its tail pointing down to the right (to the speaker)."""
    s = Svg(250, 130)
    body = round_rect_d(4, 4, 242, 98, 30)
    s.add(path("M150 96L178 126L186 96Z", fill="#ffffff", **ink(4)),
          path(body, fill="#ffffff", **ink(4)),
          path("M152 94L184 94", fill="none", stroke="#ffffff", stroke_width=8),
          rect(20, 12, 120, 8, 4, fill="#eef6ff"))
    return s


def caption():
    """The caption's card, 500 × 124: cream paper on a wooden edge, like the game's panels."""
    s = Svg(500, 124)
    s.add(rect(0, 0, 500, 124, 24, fill=OUTLINE),
          rect(2, 2, 496, 120, 22, fill=BORDER),
          rect(8, 8, 484, 108, 17, fill=CREAM, stroke=WOOD_DARK, stroke_width=1.5),
          rect(24, 16, 452, 4, 2, fill="#ffffff", fill_opacity=0.7))
    return s


def van():
    """The auntie's van, 260 × 150, facing right: a dull grey minivan with tinted windows and a
    sliding door, parked on the road; the pair gets in behind it and it drives off."""
    s = Svg(260, 150)
    body, shade, glass = "#7d8799", "#5f6878", "#33404f"
    o = ink(4)
    s.add(ellipse(130, 142, 118, 8, fill="#000000", fill_opacity=0.18),
          path("M10 118V56Q10 36 30 34L176 30Q196 30 210 46L238 78Q250 84 250 98V118Q250 124 244 124H16Q10 124 10 118Z",
               fill=body, **o),
          rect(14, 98, 232, 16, fill=shade),
          path("M24 44H118V80H24Z", fill=glass, **ink(3)),
          path("M126 42H178Q190 42 198 52L220 80H126Z", fill=glass, **ink(3)),
          path("M30 48L50 48L36 74H30Z", fill="#ffffff", fill_opacity=0.25),
          line(122, 40, 122, 118, stroke=OUTLINE, stroke_width=3),
          rect(104, 88, 14, 5, 2, fill="#c9d0da", **ink(2)),
          rect(236, 88, 12, 10, 3, fill="#ffe38a", **ink(2)),
          rect(8, 84, 8, 12, 2, fill="#e0352b", **ink(2)))
    for cx in (58, 196):
        s.add(circle(cx, 122, 20, fill="#2b2b2b", **o), circle(cx, 122, 8, fill="#c9d0da", **ink(2)))
    return s


def emperor_picture(mood="happy", blink=False):
    return picture(152, 189, emperor(76, 184, 0.76, mood=mood, blink=blink))  # 0.76: the hat fits the box


def pictures():
    return [
        ("bg", background()),
        # The people are sprites the level moves; each keeps the box and feet point the template places.
        ("chief", picture(170, 300, chief(85, 296))),
        ("auntie", picture(190, 300, stepmother(90, 296, 0.93, pose="bag"))),
        ("emperor", emperor_picture()),
        *variants("emperor", emperor_picture, "happy"),
        ("phone", phone()),
        ("bubble", bubble()),
        ("caption", caption()),
        ("van", van()),
    ]


def main(out):
    items = pictures()
    save_all(out, items)


if __name__ == "__main__":
    run(main, "Level4", __doc__)
