#!/usr/bin/env python3
"""Writes the pictures of level 23 (the photo in the emperor's pocket) into assets/Level23.

Run from the repository root: python3 -m tools.art.level23.make [--out DIR]
The scene: the family's living room; the emperor stands in the middle, big, scratching his head.
His robe has a patch pocket with the white corner of a photo sticking out of it: the pocket is its
own picture (the button), drawn large and a little bulging so the hint's question has an answer
on screen. The revealed photo shows the stepmother who carried him off (the cast's, as he and she are).
"""
from ..common.svgkit import rect, path, g, circle, ellipse, ink
from ..common.svg import Svg
from ..common.palette import ROBE, ROBE_SHADE, TRIM, COIN, WHITE, light, dark
from ..common.output import run, save_all
from ..cast import emperor, stepmother, picture
from ..cast.reactions import variants
from . import rooms

# The emperor's picture: his feet at (135, 340) in a 270 x 345 box, drawn at 1.4.
EMPEROR_BOX, EMPEROR_FEET, EMPEROR_SCALE = (270, 345), (135, 340), 1.4

W, H = rooms.W, rooms.H


def background():
    s = Svg(W, H)
    s.add(*rooms.walls(s))
    s.add(rooms.window(s, 60, 120),
          rooms.picture_frame(330, 110, 150, 120, "#cfe7f5"),
          path("M360 210Q380 160 405 190Q430 150 450 210Z", fill="#7cc36b"),
          circle(440, 150, 14, fill="#fff3b0"),
          rooms.sofa(270, 600, 330),
          rooms.lamp(480, 690),
          rooms.rug(270, 790, 230, 50))
    return s


def pocket():
    """The pocket, 96 x 84: a robe-coloured patch with red piping, bulging, a photo's corner out of it."""
    s = Svg(96, 84)
    s.add(
        # The photo's white corner, tilted, sticking out above the pocket's mouth.
        path("M30 30L44 4L84 18L74 38Z", fill=WHITE, **ink(3)),
        path("M40 22L48 8L78 19L72 30Z", fill="#f4a6c0"),
        path("M10 26Q48 20 86 26L82 70Q48 82 14 70Z", fill=ROBE_SHADE, **ink(3.5)),
        path("M16 32Q48 27 80 32L77 64Q48 74 19 64Z", fill=ROBE),
        path("M10 26Q48 20 86 26L85 34Q48 28 11 34Z", fill=TRIM, **ink(3)),
        path("M22 46Q30 56 40 60", fill="none", stroke=light(ROBE, 0.5), stroke_width=4, stroke_linecap="round"),
        path("M86 10l6-6M90 22l6-1M78 4l1-4", fill="none", stroke=COIN, stroke_width=3, stroke_linecap="round"),
    )
    return s


def photo():
    """The revealed photo, 340 x 300: a white-bordered snapshot of the auntie, a little tilted in the template."""
    s = Svg(340, 300)
    sky = s.linear([(0, "#bfe4fb"), (1, "#eaf6ff")])
    s.add(
        rect(8, 12, 326, 282, 10, fill="#000000", fill_opacity=0.25),
        rect(4, 4, 326, 282, 10, fill=WHITE, **ink(4)),
        rect(22, 22, 290, 216, 4, fill=sky),
        path("M22 238V190Q90 160 160 188T312 176V238Z", fill="#a8d88f"),
        g([stepmother(167, 356, 0.92, pose="stand", mood="sweet", shadow=False)], clip_path=s.clip(rect(22, 22, 290, 216))),
        # Two stars of tape holding the snapshot, and lipstick kisses in the margin: she took it herself.
        rect(130, -2, 76, 22, 4, fill="#f7e08a", fill_opacity=0.9, stroke=dark("#f7e08a", 0.2), stroke_width=2),
        path("M270 262q8-8 16 0q-8 10-16 0z", fill=TRIM),
        path("M290 258q8-8 16 0q-8 10-16 0z", fill=TRIM),
    )
    return s


def bubble():
    """A thought bubble, 150 x 130, for the template's question mark."""
    s = Svg(150, 130)
    s.add(ellipse(80, 54, 66, 48, fill=WHITE, **ink(4)),
          circle(30, 108, 12, fill=WHITE, **ink(3)),
          circle(12, 124, 6, fill=WHITE, **ink(3)))
    return s


def pictures():
    return [("bg", background()), ("pocket", pocket()), ("photo", photo()), ("bubble", bubble()),
            ("emperor", emperor_picture("curious", False)),
            *[v for v in variants("emperor", emperor_picture, "curious") if not v[0].endswith("_dismay")]]


def emperor_picture(mood, blink):
    return picture(*EMPEROR_BOX, emperor(*EMPEROR_FEET, EMPEROR_SCALE, pose="wonder", mood=mood, blink=blink))


def main(out):
    save_all(out, pictures())


if __name__ == "__main__":
    run(main, "Level23", __doc__)
