#!/usr/bin/env python3
"""Writes the pictures of level 24 (where to send the auntie) into assets/Level24.

Run from the repository root: python3 -m tools.art.level24.make [--out DIR]
The scene: the living room of level 23; the emperor has the stepmother who carried him off in
front of the sofa, arms crossed, suitcase packed. On the table in front lies a one-way train ticket
whose destination is still blank: the text field sits on it. A map on the wall has one red pin in
the far south. The ticket's words, the question and the field's text are template labels.
"""
from ..common.svgkit import rect, path, g, circle, line, ink, shadow
from ..common.svg import Svg
from ..common.palette import WOOD, TRIM, WHITE, OUTLINE, CREAM, light, dark
from ..common.output import run, save_all
from ..cast import emperor, stepmother, picture
from ..cast.reactions import variants
from ..level23 import rooms

W, H = rooms.W, rooms.H
TABLE_TOP = 610   # svg y of the table's top edge (world 250)
TICKET, TICKET_DARK = "#ffe3c2", "#f0b98a"


def wall_map():
    """A map poster: one landmass, rivers, a few dots and a red pin near the south coast."""
    return g([_map_shapes()], transform="translate(0 -30)")


def _map_shapes():
    o = ink(3)
    land = "M332 150Q360 110 420 118Q470 104 500 136Q516 170 496 196Q506 230 470 252Q436 278 404 262Q372 272 350 244Q322 218 338 190Q316 170 332 150Z"
    return g([
        rect(316, 90, 200, 196, 6, fill="#d8eef8", **o),
        path(land, fill="#bfe3a8", stroke=dark("#bfe3a8", 0.3), stroke_width=2),
        path("M360 170Q400 160 430 190T490 190", fill="none", stroke="#6fb7e8", stroke_width=3),
        path("M350 220Q390 214 420 232", fill="none", stroke="#6fb7e8", stroke_width=3),
        *[circle(x, y, 4, fill=dark("#bfe3a8", 0.5)) for x, y in ((372, 150), (456, 144), (482, 204), (392, 204))],
        # The pin, in the far south by the coast.
        circle(438, 242, 8, fill=TRIM, **ink(2.5)),
        line(438, 250, 438, 262, stroke=OUTLINE, stroke_width=3, stroke_linecap="round"),
        *[circle(x, 96, 5, fill=TRIM, **ink(2)) for x in (324, 508)],
    ])


def table(s):
    top = s.linear([(0, light(WOOD, 0.15)), (1, WOOD)])
    return g([
        rect(-10, TABLE_TOP, W + 20, H - TABLE_TOP + 10, 0, fill=top, **ink(4)),
        rect(-10, TABLE_TOP, W + 20, 12, fill=light(WOOD, 0.35)),
        *[path(f"M{x} {TABLE_TOP + 40}q40 -6 80 0", fill="none", stroke=dark(WOOD, 0.15), stroke_width=3,
               stroke_linecap="round") for x in (30, 250, 420)],
        # A teacup on the table's left corner.
        shadow(56, TABLE_TOP + 44, 32, 7),
        path(f"M30 {TABLE_TOP + 4}H82L76 {TABLE_TOP + 40}Q56 {TABLE_TOP + 48} 36 {TABLE_TOP + 40}Z", fill=WHITE, **ink(3)),
        path(f"M82 {TABLE_TOP + 12}q14 2 8 16q-4 6 -12 6", fill="none", **ink(3)),
    ])


def background():
    s = Svg(W, H)
    s.add(*rooms.walls(s))
    s.add(rooms.window(s, 60, 110, 140, 150), wall_map(),
          rooms.sofa(400, 520, 250), rooms.lamp(40, 560), table(s))
    return s


def ticket():
    """The one-way ticket, 500 x 236: a pale orange card with punched ends and a dashed tear line."""
    s = Svg(500, 236)
    body = "M20 4H480Q496 4 496 20V96A20 20 0 0 0 496 136V216Q496 232 480 232H20Q4 232 4 216V136A20 20 0 0 0 4 96V20Q4 4 20 4Z"
    s.add(
        path(body, fill=dark(TICKET_DARK, 0.2), transform="translate(0 4)"),
        path(body, fill=TICKET, **ink(4)),
        rect(4, 4, 492, 44, fill=TICKET_DARK),
        path(body, fill="none", **ink(4)),
        line(24, 48, 476, 48, stroke=dark(TICKET_DARK, 0.25), stroke_width=2),
        line(404, 60, 404, 224, stroke=dark(TICKET_DARK, 0.3), stroke_width=3, stroke_dasharray="8 7"),
        # A little train on the stub.
        rect(420, 170, 56, 30, 8, fill=TRIM, **ink(3)),
        rect(430, 176, 14, 12, 2, fill="#d8eef8"), rect(452, 176, 14, 12, 2, fill="#d8eef8"),
        circle(432, 204, 6, fill=OUTLINE), circle(464, 204, 6, fill=OUTLINE),
        # Fine print lines (not words: just the look of small print).
        *[rect(420, 70 + k * 14, 50 - (k % 2) * 14, 5, 2, fill=dark(TICKET_DARK, 0.2)) for k in range(5)],
    )
    return s


def field():
    """The destination box on the ticket, 270 x 72: white, rounded, a darker inner rim."""
    s = Svg(270, 72)
    s.add(rect(2, 2, 266, 68, 14, fill=WHITE, **ink(3)),
          rect(8, 8, 254, 8, 4, fill="#000000", fill_opacity=0.06))
    return s


def bubble():
    """The emperor's speech bubble, 400 x 130, its tail pointing down left."""
    s = Svg(400, 130)
    s.add(path("M60 98L40 128L96 100Z", fill=WHITE, **ink(4)),
          rect(4, 4, 392, 100, 40, fill=WHITE, **ink(4)),
          path("M62 98L46 118L90 100Z", fill=WHITE))
    return s


def suitcase():
    """The auntie's packed suitcase, 110 x 120, standing by the sofa."""
    s = Svg(110, 120)
    s.add(shadow(55, 112, 50, 7),
          path("M38 24V10H72V24", fill="none", **ink(5)),
          rect(6, 24, 98, 84, 12, fill=TRIM, **ink(4)),
          rect(6, 24, 98, 18, fill=light(TRIM, 0.2)),
          rect(6, 24, 98, 84, 12, fill="none", **ink(4)),
          line(36, 28, 36, 104, stroke=dark(TRIM, 0.3), stroke_width=4),
          line(74, 28, 74, 104, stroke=dark(TRIM, 0.3), stroke_width=4),
          rect(60, 56, 30, 20, 3, fill=CREAM, **ink(2)))
    return s


def pictures():
    return [("bg", background()), ("ticket", ticket()), ("field", field()), ("bubble", bubble()),
            ("suitcase", suitcase()), ("emperor", emperor_picture("determined", False)),
            *variants("emperor", emperor_picture, "determined"),
            *[(name, stepmother_picture(mood)) for name, mood in
              (("stepmother", "angry"), ("stepmother_dazed", "dazed"), ("stepmother_sly", "sly"))]]


def emperor_picture(mood, blink):
    return picture(162, 201, emperor(81, 197, 0.82, pose="point", mood=mood, blink=blink))


def stepmother_picture(mood):
    return picture(152, 240, stepmother(80, 236, 0.72, pose="stand", mood=mood, flip=True))


def main(out):
    save_all(out, pictures())


if __name__ == "__main__":
    run(main, "Level24", __doc__)
