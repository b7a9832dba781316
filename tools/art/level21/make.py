#!/usr/bin/env python3
"""Writes the pictures of level 21 (the door with a number pad beside the bookshelf) into assets/Level21.

Run from the repository root: python3 -m tools.art.level21.make [--out DIR]
The scene: Uncle Wang's hallway, a tall bookshelf on the left and his door on the right. The shelf
is drawn empty here: every book is its own picture placed by the template, so the four shelves
really hold the books the door code counts (3, 6, 1, 8 from the top). The books come in five
colours and two heights so neighbours never merge into one block when counted. The number pad
itself is the kit's keypad (level 5's steel lock); only its close button is drawn here. The
emperor, and Uncle Wang behind the opened door, are the cast's.
"""
from ..common.svgkit import rect, path, g, circle, ellipse, line, ink, shadow
from ..common.svg import Svg
from ..common.palette import (WALL, WALL_SHADE, WOOD, WOOD_DARK, TRIM, SKY_TOP, SKY_LOW, GRASS, TREE,
                              DANGER, COIN, OUTLINE, light, dark)
from ..common.output import run, save_all
from ..cast import emperor, uncle_wang, xiaoli, picture
from ..cast.reactions import variants

W, H = 540, 860
FLOOR = 710          # svg y of the skirting line (world y 150)
SHELF_X0, SHELF_X1 = 16, 256
DOOR_X0, DOOR_X1, DOOR_TOP = 310, 500, 260   # the door's opening in the wall (svg)
DOOR_PAINT, DOOR_SHADE = "#7d9b6a", "#62804f"

# Compartments, svg y of each floor board's top (world 620, 480, 340, 200) and the inner width.
BOARDS = [240, 380, 520, 660]
INNER_X0, INNER_X1 = 30, 242

BOOK_COLOURS = ["#d9423a", "#3d7cc9", "#5cb85c", "#f0a030", "#8e5bb5"]


def wall_and_floor(s):
    wall = s.linear([(0, WALL), (1, WALL_SHADE)])
    floor = s.linear([(0, WOOD), (1, WOOD_DARK)])
    parts = [rect(0, 0, W, FLOOR, fill=wall)]
    # A dado rail and a lighter panelled lower wall.
    parts += [rect(0, 520, W, FLOOR - 520, fill=light(WALL_SHADE, 0.2)),
              rect(0, 512, W, 10, fill=light(WOOD, 0.2), stroke=dark(WOOD, 0.2), stroke_width=2)]
    for x in range(270, W, 90):
        parts.append(rect(x + 8, 540, 70, 150, 6, fill="none", stroke=dark(WALL_SHADE, 0.08), stroke_width=2))
    parts += [rect(0, FLOOR, W, H - FLOOR, fill=floor),
              rect(0, FLOOR - 16, W, 16, fill=light(WOOD_DARK, 0.1), stroke=dark(WOOD_DARK, 0.2), stroke_width=2)]
    for y in (760, 810):
        parts.append(line(0, y, W, y, stroke=dark(WOOD, 0.12), stroke_width=2))
    for k, y in enumerate((735, 785, 835)):
        for x in range(-40 + 60 * (k % 2), W, 120):
            parts.append(line(x, y - 25, x, y + 25, stroke=dark(WOOD, 0.12), stroke_width=2))
    # A small window high on the wall between shelf and door, and a ceiling lamp.
    sky = s.linear([(0, SKY_TOP), (1, SKY_LOW)])
    parts += [rect(262, 96, 44, 120, 6, fill=WOOD, **ink(3)),
              rect(268, 102, 32, 108, 3, fill=sky),
              ellipse(282, 170, 14, 7, fill=GRASS), ellipse(290, 176, 12, 6, fill=TREE),
              line(284, 102, 284, 210, stroke=WOOD, stroke_width=4)]
    parts += [line(400, 0, 400, 40, stroke=OUTLINE, stroke_width=3),
              path("M370 70Q400 30 430 70Z", fill=COIN, **ink(3)),
              ellipse(400, 72, 12, 5, fill="#fff3b0", **ink(2))]
    return parts


def bookshelf():
    """The empty shelf: sides, top, four boards, a cupboard base; shadowed inside so books stand out."""
    o = ink(4)
    back = dark(WOOD_DARK, 0.35)
    parts = [shadow(136, FLOOR + 8, 130, 10),
             rect(SHELF_X0, 80, SHELF_X1 - SHELF_X0, FLOOR - 76, 8, fill=WOOD_DARK, **o),
             rect(INNER_X0, 100, INNER_X1 - INNER_X0, BOARDS[-1] - 100, 2, fill=back)]
    top = 100
    for b in BOARDS:
        # The compartment's back wall, a shadow under the board above, the board itself.
        parts.append(rect(INNER_X0, top, INNER_X1 - INNER_X0, 14, fill="#000000", fill_opacity=0.25))
        parts.append(rect(SHELF_X0 + 4, b, SHELF_X1 - SHELF_X0 - 8, 14, 3, fill=WOOD, stroke=dark(WOOD, 0.3), stroke_width=2))
        parts.append(rect(SHELF_X0 + 4, b, SHELF_X1 - SHELF_X0 - 8, 4, fill=light(WOOD, 0.3)))
        top = b + 14
    # The crown and the cupboard doors at the foot.
    parts += [rect(SHELF_X0 - 8, 70, SHELF_X1 - SHELF_X0 + 16, 24, 6, fill=WOOD, **o),
              rect(INNER_X0, 678, 102, 26, 4, fill=WOOD, stroke=dark(WOOD, 0.3), stroke_width=2),
              rect(140, 678, 102, 26, 4, fill=WOOD, stroke=dark(WOOD, 0.3), stroke_width=2),
              circle(120, 691, 4, fill=COIN, **ink(2)), circle(152, 691, 4, fill=COIN, **ink(2))]
    return g(parts)


def door_frame():
    """The frame round the door's opening and a doormat; the door itself is the template's picture."""
    o = ink(4)
    return g([
        rect(DOOR_X0 - 16, DOOR_TOP - 18, DOOR_X1 - DOOR_X0 + 32, FLOOR - DOOR_TOP + 18, 6, fill=light(WOOD, 0.1), **o),
        rect(DOOR_X0, DOOR_TOP, DOOR_X1 - DOOR_X0, FLOOR - DOOR_TOP, fill=dark(WALL_SHADE, 0.5)),
        # A house number plate above the door (its digits would be text: left plain) and a mat.
        rect(380, 214, 50, 22, 5, fill=COIN, **ink(3)),
        ellipse(405, 792, 110, 22, fill=TRIM, fill_opacity=0.9, stroke=dark(TRIM, 0.25), stroke_width=3),
        ellipse(405, 792, 86, 14, fill="none", stroke=COIN, stroke_width=3, stroke_dasharray="8 7"),
    ])


def background():
    s = Svg(W, H)
    s.add(*wall_and_floor(s))
    s.add(bookshelf(), door_frame())
    return s


def door_closed():
    """The closed door, 190 x 450: green panels, a brass handle and a small keypad box on the leaf."""
    w, h = DOOR_X1 - DOOR_X0, FLOOR - DOOR_TOP
    s = Svg(w, h)
    o = ink(4)
    s.add(
        rect(2, 2, w - 4, h - 4, 4, fill=DOOR_PAINT, **o),
        rect(2, 2, 12, h - 4, fill=light(DOOR_PAINT, 0.2)),
        rect(26, 26, w - 52, 150, 8, fill=DOOR_SHADE, stroke=dark(DOOR_PAINT, 0.3), stroke_width=2),
        rect(26, 206, w - 52, 210, 8, fill=DOOR_SHADE, stroke=dark(DOOR_PAINT, 0.3), stroke_width=2),
        # The handle and, above it, the code box with its tiny keys and red light: press here.
        rect(140, 236, 36, 12, 6, fill="#d7dde3", **ink(3)),
        circle(146, 242, 8, fill="#b8c2cc", **ink(3)),
        rect(128, 150, 48, 70, 8, fill="#8a98a8", **ink(3)),
        rect(134, 157, 36, 14, 3, fill="#23392c"),
        circle(170, 212, 3, fill="#e0352b"),
        *[rect(135 + c * 12, 176 + r * 11, 9, 8, 2, fill="#d3dbe3") for r in range(3) for c in range(3)],
    )
    return s


def door_open():
    """The open door, 190 x 450: the leaf swung inwards, Uncle Wang and Xiaoli in his room, their photo on its wall."""
    w, h = DOOR_X1 - DOOR_X0, FLOOR - DOOR_TOP
    s = Svg(w, h)
    room = s.linear([(0, "#fbe9c9"), (1, "#efd3a4")])
    s.add(
        rect(0, 0, w, h, fill=room),
        rect(0, h - 70, w, 70, fill=light(WOOD, 0.15)),
        line(0, h - 70, w, h - 70, stroke=dark(WOOD, 0.2), stroke_width=3),
        # The framed photo, low enough to show under the open number pad: Uncle Wang (moustache,
        # vest) with little Xiaoli (twin ponytails), hearts round the frame.
        g([
            rect(50, 40, 120, 104, 6, fill=COIN, **ink(3)),
            rect(60, 50, 100, 84, 3, fill="#cfe7f5"),
            path("M66 134Q70 104 96 102Q122 104 126 134Z", fill="#6d8fb3"),
            path("M84 134L96 106L108 134Z", fill="#ffffff"),
            circle(96, 86, 15, fill="#ffd9b3", **ink(2)),
            path("M84 76Q96 66 108 76", fill="none", stroke="#3b3b3b", stroke_width=6, stroke_linecap="round"),
            path("M88 94Q96 90 104 94", fill="none", stroke="#3b3b3b", stroke_width=3.5, stroke_linecap="round"),
            circle(136, 110, 11, fill="#ffd9b3", **ink(2)),
            circle(124, 101, 6, fill="#3b2a20"), circle(148, 101, 6, fill="#3b2a20"),
            path("M126 134Q128 120 136 120Q144 120 146 134Z", fill="#ff8fb1"),
            path("M90 84h2M100 84h2M131 109h1.5M139 109h1.5", stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
            # Hearts round the frame: the pair is close.
            path("M30 60c-3-5-11-3-9 3c1 4 9 9 9 9s8-5 9-9c2-6-6-8-9-3z", fill=TRIM),
            path("M178 150c-3-5-11-3-9 3c1 4 9 9 9 9s8-5 9-9c2-6-6-8-9-3z", fill=TRIM),
        ], transform="translate(0 70)"),
        # Uncle Wang and Xiaoli at home, seen when the door opens.
        uncle_wang(88, h - 18, 0.62, mood="surprised"),
        xiaoli(150, h - 18, 0.45, mood="happy"),
        # The door leaf, swung open towards the wall, seen edge-on at the left.
        path(f"M0 0L34 20L34 {h - 20}L0 {h}Z", fill=DOOR_PAINT, **ink(4)),
        circle(26, 236, 5, fill="#d7dde3", **ink(2)),
        rect(2, 2, w - 4, h - 4, 4, fill="none", **ink(4)),
    )
    return s


def book(colour, w, h, band):
    """A book standing on its spine's end: a coloured spine, two bands, a light edge."""
    s = Svg(w, h)
    s.add(rect(2, 2, w - 4, h - 4, 4, fill=colour, **ink(3)),
          rect(4, 4, 5, h - 8, 2, fill=light(colour, 0.35)),
          rect(2, band, w - 4, 7, fill=dark(colour, 0.3)),
          rect(2, h - band - 7, w - 4, 7, fill=dark(colour, 0.3)),
          rect(w / 2 - 5, h / 2 - 8, 10, 16, 2, fill=light(colour, 0.6), fill_opacity=0.8))
    return s


def plant():
    """A potted plant, 56 x 90: shelf decoration, plainly not a book."""
    s = Svg(56, 90)
    s.add(path("M28 52Q8 40 6 14Q22 24 28 52Z", fill=GRASS, **ink(3)),
          path("M28 52Q48 36 52 8Q34 22 28 52Z", fill=TREE, **ink(3)),
          path("M28 54Q26 26 30 4Q36 30 28 54Z", fill=GRASS, **ink(3)),
          path("M10 52H46L40 86H16Z", fill=TRIM, **ink(3)),
          rect(8, 50, 40, 10, 3, fill=light(TRIM, 0.2), **ink(3)))
    return s


def globe():
    """A small desk globe, 60 x 84: decoration on the shelf with one book."""
    s = Svg(60, 84)
    s.add(path("M30 72V78M14 80H46", fill="none", **ink(4)),
          path("M8 40A22 22 0 0 0 50 52", fill="none", stroke=COIN, stroke_width=4, stroke_linecap="round"),
          circle(30, 38, 22, fill="#6fb7e8", **ink(3)),
          path("M18 28Q26 22 30 30Q26 40 18 38Z", fill=GRASS),
          path("M34 44Q42 40 46 48Q40 56 34 52Z", fill=GRASS))
    return s


def close_button():
    """The pad's close button, 60 x 60: a red disc with a white cross."""
    s = Svg(60, 60)
    s.add(circle(30, 32, 26, fill=dark(DANGER, 0.3), **ink(3)),
          circle(30, 28, 26, fill=DANGER, **ink(3)),
          path("M20 18L40 38M40 18L20 38", fill="none", stroke="#ffffff", stroke_width=6, stroke_linecap="round"))
    return s


def emperor_picture(mood, blink):
    return picture(152, 189, emperor(76, 185, 0.76, pose="think", mood=mood, blink=blink))


def pictures():
    items = [("bg", background()), ("door", door_closed()), ("door_open", door_open()),
             ("plant", plant()), ("globe", globe()), ("btn_close", close_button()),
             ("emperor", emperor_picture("curious", False)), *variants("emperor", emperor_picture, "curious")]
    for k, colour in enumerate(BOOK_COLOURS):
        items.append((f"book{k}", book(colour, 24, 96 if k % 2 == 0 else 84, 14)))
    return items


def main(out):
    save_all(out, pictures())


if __name__ == "__main__":
    run(main, "Level21", __doc__)
