"""Writes the pictures of level 5 (the locked room) into assets/Level5.

Run from the repository root: python3 -m tools.art.level05.make [--out DIR]
The scene: a locked room in the auntie's flat, a barred window, a door with a code lock, a photo
above the door and a tear-off calendar on the wall. The calendar's words and digits (05月, 20)
are labels in the template over the blank page drawn here, as are the keys' digits; the emperor
is the cast's.
"""
from ..common.svgkit import rect, path, g, circle, ellipse, line, ink, round_rect_d, OUTLINE
from ..common.svg import Svg
from ..colour import (WALL, WALL_SHADE, WOOD, WOOD_DARK, TRIM, SKY_TOP, SKY_LOW, STEEL, CONFIRM,
                      ACTION, PINK, SKIN, HAT, COIN, light, dark)
from ..common.output import run, save_all
from ..cast import emperor, picture
from ..cast.reactions import variants
from .doorway import door_open

W, H = 540, 860
FLOOR_TOP = 560
DOOR, DOOR_DARK = "#9c6a3c", "#7a4f2a"
LCD, LCD_DARK = "#23392c", "#16241c"


def wall_and_floor(s):
    wall = s.linear([(0, WALL), (1, WALL_SHADE)])
    floor = s.linear([(0, WOOD), (1, WOOD_DARK)])
    parts = [rect(0, 0, W, FLOOR_TOP, fill=wall)]
    # Faint wallpaper stripes.
    for x in range(18, W, 54):
        parts.append(rect(x, 0, 14, FLOOR_TOP, fill="#ffffff", fill_opacity=0.18))
    parts += [rect(0, FLOOR_TOP, W, H - FLOOR_TOP, fill=floor),
              rect(0, FLOOR_TOP - 22, W, 22, fill=light(WOOD_DARK, 0.1), stroke=dark(WOOD_DARK, 0.2), stroke_width=2),
              rect(0, FLOOR_TOP - 22, W, 5, fill=light(WOOD, 0.3))]
    # Floor boards fanning out a little towards the viewer.
    for k in range(-3, 12):
        x0 = k * 60
        x1 = 270 + (x0 - 270) * 1.5
        parts.append(line(x0, FLOOR_TOP, x1, H, stroke=dark(WOOD_DARK, 0.12), stroke_width=2))
    for y in (620, 700, 790):
        parts.append(line(0, y, W, y, stroke=dark(WOOD, 0.1), stroke_width=1.5, stroke_opacity=0.6))
    return parts


def window(sky):
    """A barred window: the emperor is locked in."""
    o = ink(3)
    return g([
        rect(186, 104, 150, 186, 8, fill=WOOD, **o),
        rect(198, 116, 126, 162, 4, fill=sky, stroke=dark(WOOD, 0.2), stroke_width=2),
        ellipse(236, 170, 30, 12, fill="#ffffff", fill_opacity=0.9),
        ellipse(296, 226, 24, 9, fill="#ffffff", fill_opacity=0.8),
        *[rect(x - 4, 112, 8, 170, 3, fill=STEEL, stroke=dark(STEEL, 0.3), stroke_width=2) for x in (222, 261, 300)],
        rect(180, 284, 162, 14, 4, fill=light(WOOD, 0.15), **o),
    ])


def door():
    """The flat's door at the right, with a handle and the code lock's small keypad beside it."""
    o = ink(4)
    parts = [
        rect(392, 224, 140, 344, 6, fill=dark(WALL_SHADE, 0.15), **ink(3)),
        rect(404, 236, 116, 332, 4, fill=DOOR, **o),
        rect(404, 236, 14, 332, fill=light(DOOR, 0.15)),
        rect(420, 258, 84, 110, 6, fill=DOOR_DARK, fill_opacity=0.5, stroke=dark(DOOR, 0.3), stroke_width=2),
        rect(420, 392, 84, 150, 6, fill=DOOR_DARK, fill_opacity=0.5, stroke=dark(DOOR, 0.3), stroke_width=2),
        rect(412, 392, 38, 12, 6, fill="#d7dde3", **ink(3)),
        circle(418, 398, 8, fill="#b8c2cc", **ink(3)),
        # The code lock on the wall: a small steel box with a tiny keypad and a red light.
        rect(340, 380, 42, 70, 6, fill=STEEL, **ink(3)),
        rect(346, 388, 30, 12, 2, fill=LCD),
        circle(372, 442, 3, fill="#e0352b"),
    ]
    for r in range(3):
        for c in range(3):
            parts.append(rect(347 + c * 10, 406 + r * 10, 7, 7, 1.5, fill=light(STEEL, 0.5)))
    return g(parts)


def photo():
    """A framed photo above the door: the auntie and a stout man in a black suit, side by side."""
    o = ink(3)
    return g([
        rect(404, 96, 116, 96, 6, fill=COIN, **o),
        rect(414, 106, 96, 76, 3, fill="#cfe7f5"),
        # The woman: permed hair, pink blouse.
        path("M420 182Q422 158 440 156Q458 158 460 182Z", fill=PINK),
        circle(440, 140, 14, fill="#6b3b2a"),
        circle(440, 143, 10, fill=SKIN),
        # The man: black suit, a gold chain, sunglasses pushed up.
        path("M462 182Q464 154 484 152Q504 154 506 182Z", fill=HAT),
        path("M476 162Q484 172 492 162", fill="none", stroke=COIN, stroke_width=2),
        circle(484, 137, 13, fill=SKIN),
        rect(472, 124, 24, 6, 3, fill=HAT),
        path("M436 148Q440 151 444 148M480 144Q484 147 488 144", fill="none", stroke=OUTLINE, stroke_width=1.5,
             stroke_linecap="round"),
        # Faces, so the photo reads as two people smiling for the camera even this small.
        circle(436, 142, 1.8, fill=OUTLINE), circle(444, 142, 1.8, fill=OUTLINE),
        circle(479.5, 137, 1.9, fill=OUTLINE), circle(488.5, 137, 1.9, fill=OUTLINE),
        circle(433, 146, 2.2, fill=PINK), circle(447, 146, 2.2, fill=PINK),
        circle(476, 141, 2.2, fill=PINK, fill_opacity=0.8), circle(492, 141, 2.2, fill=PINK, fill_opacity=0.8),
        line(462, 70, 440, 96, stroke=OUTLINE, stroke_width=2),
        line(462, 70, 484, 96, stroke=OUTLINE, stroke_width=2),
        circle(462, 70, 4, fill=STEEL, **ink(2)),
    ])


def furniture():
    """A plain bed against the left wall and a rug: the room the emperor was shut in."""
    o = ink(3)
    return g([
        ellipse(270, 800, 190, 38, fill=TRIM, fill_opacity=0.85, stroke=dark(TRIM, 0.2), stroke_width=3),
        ellipse(270, 800, 150, 26, fill="none", stroke=COIN, stroke_width=3, stroke_dasharray="10 8"),
        rect(-20, 470, 150, 110, 10, fill=WOOD_DARK, **o),
        rect(-20, 500, 160, 50, 12, fill="#ffffff", **o),
        rect(-20, 520, 166, 50, 10, fill="#9fc6e8", **o),
        rect(-10, 486, 56, 26, 12, fill="#ffffff", **ink(3)),
        rect(120, 450, 22, 150, 6, fill=WOOD, **o),
        ellipse(70, 602, 90, 10, fill="#000000", fill_opacity=0.15),
    ])


def background():
    s = Svg(W, H)
    sky = s.linear([(0, SKY_TOP), (1, SKY_LOW)])
    s.add(*wall_and_floor(s))
    s.add(window(sky), door(), photo(), furniture())
    return s


def calendar():
    """A tear-off calendar, 130 × 170: a red band for the month, a blank page for the day, a heart."""
    s = Svg(130, 170)
    o = ink(4)
    s.add(
        path("M50 20L65 4L80 20", fill="none", stroke=OUTLINE, stroke_width=2.5, stroke_linejoin="round"),
        circle(65, 5, 4, fill=STEEL, **ink(2)),
        # The pad's torn-off stubs and stacked pages below the top sheet.
        rect(10, 24, 110, 140, 8, fill="#e8e1d2", **o),
        rect(10, 24, 110, 134, 8, fill="#f4efe4", **ink(3)),
        rect(10, 24, 110, 128, 8, fill="#ffffff", **o),
        path(round_rect_d(10, 24, 110, 34, 8, 0), fill=TRIM, **o),
        *[circle(x, 30, 2.5, fill=dark(TRIM, 0.3)) for x in (30, 50, 70, 90, 110)],
        # A small heart drawn by hand in the corner of the page.
        path("M100 128c-3-5-11-3-9 3c1 4 9 9 9 9s8-5 9-9c2-6-6-8-9-3z", fill="none", stroke=TRIM,
             stroke_width=2.5, stroke_linejoin="round"),
        ellipse(65, 166, 50, 4, fill="#000000", fill_opacity=0.1),
    )
    return s


def lock_panel():
    """The code lock seen close up, 360 × 500: a steel body, the four-digit display, room for the keys."""
    s = Svg(360, 500)
    body = s.linear([(0, light(STEEL, 0.35)), (1, dark(STEEL, 0.1))])
    s.add(
        rect(4, 10, 352, 486, 30, fill=dark(STEEL, 0.35)),
        rect(4, 4, 352, 484, 30, fill=body, **ink(4)),
        rect(16, 16, 328, 460, 22, fill="none", stroke=light(STEEL, 0.5), stroke_width=2),
        # The display: a dark green window with four cells.
        rect(26, 28, 308, 88, 14, fill=LCD_DARK, **ink(4)),
        *[rect(41 + k * 70, 38, 64, 68, 8, fill=LCD, stroke="#2f4d3b", stroke_width=2) for k in range(4)],
        circle(320, 136, 6, fill="#e0352b", **ink(2)),
        *[line(40 + k * 14, 130, 40 + k * 14, 142, stroke=dark(STEEL, 0.3), stroke_width=4, stroke_linecap="round")
          for k in range(6)],
    )
    return s


def key(colour, w=86, h=70):
    """A key, w × h: a rounded cap with a darker edge below (the game sinks it 2 px when pressed)."""
    s = Svg(w, h)
    s.add(rect(2, 6, w - 4, h - 8, 16, fill=dark(colour, 0.3), **ink(3)),
          rect(2, 2, w - 4, h - 10, 16, fill=colour, **ink(3)),
          rect(12, 8, w - 24, 6, 3, fill="#ffffff", fill_opacity=0.45))
    return s


def emperor_picture(mood="worried", blink=False):
    return picture(152, 189, emperor(76, 184, 0.76, mood=mood, blink=blink))  # 0.76: the hat fits the box


def pictures():
    return [
        ("bg", background()),
        ("calendar", calendar()),
        ("emperor", emperor_picture()),
        *variants("emperor", emperor_picture, "worried"),
        ("door_open", door_open()),
        ("lock_panel", lock_panel()),
        ("key", key(light(STEEL, 0.55))),
        ("key_clear", key(ACTION)),
        ("key_open", key(CONFIRM)),
    ]


def main(out):
    items = pictures()
    save_all(out, items)


if __name__ == "__main__":
    run(main, "Level5", __doc__)
