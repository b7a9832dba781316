#!/usr/bin/env python3
"""Writes the pictures of level 25 (the ultrasound: boy or girl?) into assets/Level25.

Run from the repository root: python3 -m tools.art.level25.make [--out DIR]
The scene: a clinic room; Xiaoli, grown up (the cast's young woman), lies on the couch, her round belly under the blanket; beside it an
ultrasound machine whose monitor is dark. The probe rests on her belly inside a pulsing ring of
dashes with a pressing finger: the one thing in the room that asks to be held. Held, the monitor's
bar fills; after three seconds the scan (the fan-shaped picture with a baby wearing a bow) shows.
"""
from ..common.svgkit import rect, path, g, circle, ellipse, line, ink, shadow, at
from ..common.svg import Svg
from ..common.palette import SKIN, SKIN_SHADE, CHEEK, TRIM, COIN, WHITE, OUTLINE, CONFIRM, SKY_TOP, SKY_LOW, light, dark
from ..common.output import run, save_all
from ..cast import emperor, picture, young_xiaoli_head
from ..cast.palette import DRESS

W, H = 540, 860
FLOOR = 640                     # svg y where the wall meets the floor (world 220)
MINT, MINT_SHADE = "#d7efe6", "#bfe0d3"
TILE, TILE_DARK = "#eef2f4", "#d5dde2"
STEEL, STEEL_DARK = "#c9d3dc", "#9aa7b5"
SHEET, BLANKET = "#ffffff", "#9fc6e8"
HAIR = "#3b2a20"
SCREEN, SCREEN_GLOW = "#1d2a33", "#2f4a5a"
# The monitor's screen in the background (svg, before the cart's 14 px shift left), where the
# template puts the scan (world centre 422, 580) and the bar (left edge 344, y 497).
SCREEN_BOX = (346, 214, 180, 132)


def room(s):
    wall = s.linear([(0, light(MINT, 0.3)), (1, MINT_SHADE)])
    parts = [rect(0, 0, W, FLOOR, fill=wall),
             rect(0, 440, W, FLOOR - 440, fill=MINT_SHADE),
             rect(0, 432, W, 10, fill=WHITE, stroke=dark(MINT_SHADE, 0.15), stroke_width=2),
             rect(0, FLOOR, W, H - FLOOR, fill=TILE)]
    for y in range(FLOOR + 40, H, 60):
        parts.append(line(0, y, W, y, stroke=TILE_DARK, stroke_width=2))
    for x in range(30, W, 90):
        parts.append(line(x, FLOOR, x - 30 + (x - 270) * 0.3, H, stroke=TILE_DARK, stroke_width=2))
    parts.append(rect(0, FLOOR - 12, W, 12, fill=dark(MINT_SHADE, 0.1)))
    # A window with blinds and a red cross sign on the wall: a clinic.
    sky = s.linear([(0, SKY_TOP), (1, SKY_LOW)])
    parts += [rect(40, 150, 170, 150, 6, fill=WHITE, **ink(3)), rect(50, 160, 150, 130, 3, fill=sky)]
    for y in range(166, 290, 14):
        parts.append(rect(50, y, 150, 6, fill=WHITE, fill_opacity=0.75))
    parts += [rect(240, 170, 56, 56, 10, fill=WHITE, **ink(3)),
              rect(262, 178, 12, 40, 2, fill=TRIM), rect(248, 192, 40, 12, 2, fill=TRIM)]
    return parts


def couch():
    """The examination couch along the left, its mattress top at svg y 470."""
    o = ink(4)
    return g([
        shadow(200, FLOOR + 6, 190, 12),
        rect(30, 520, 16, 124, 4, fill=STEEL_DARK, **ink(3)),
        rect(354, 520, 16, 124, 4, fill=STEEL_DARK, **ink(3)),
        rect(14, 490, 372, 36, 10, fill=STEEL, **o),
        rect(20, 462, 360, 34, 14, fill=SHEET, **o),
    ])


def patient():
    """Xiaoli, grown up, lying on her back: the cast's young-woman head on the pillow at the left, her
    body in a sky-blue gown running on from it under the blanket, one arm resting on the blanket, the
    belly round under it."""
    o = ink(4)
    return g([
        ellipse(64, 458, 54, 16, fill=WHITE, **o),
        # Her shoulders and chest in the gown, on from the head; the blanket over the rest of her with
        # the round belly, its top bare for the probe; her feet lift the blanket's far end.
        path("M70 472Q72 432 112 428Q150 426 172 438L176 472Z", fill=DRESS, **o),
        path("M138 472Q146 436 172 434Q196 376 250 380Q312 384 320 436Q338 426 352 432Q366 438 372 472Z",
             fill=BLANKET, **o),
        path("M176 420Q204 382 250 384Q300 388 306 430Q250 414 176 420Z", fill=SKIN, **ink(3)),
        path("M194 402Q240 392 290 404", fill="none", stroke=SKIN_SHADE, stroke_width=4, stroke_linecap="round"),
        path("M150 460Q200 452 260 456", fill="none", stroke=dark(BLANKET, 0.2), stroke_width=3, stroke_linecap="round"),
        at(young_xiaoli_head("happy", 0, 0), 66, 418, 0.8),
        # Her near arm along her side, the hand resting on the belly.
        path("M120 448Q150 446 176 440", fill="none", stroke=OUTLINE, stroke_width=19, stroke_linecap="round"),
        path("M120 448Q150 446 176 440", fill="none", stroke=SKIN, stroke_width=11, stroke_linecap="round"),
        path("M104 458Q104 438 124 436Q138 438 138 452Q130 460 104 458Z", fill=DRESS, **ink(3)),
        circle(182, 438, 9, fill=SKIN, **ink(3)),
    ])


def machine():
    """The ultrasound cart at the right with its monitor on an arm and the probe's cable."""
    o = ink(4)
    x, y, w, h = SCREEN_BOX
    return g([
        shadow(470, FLOOR + 4, 64, 9),
        rect(420, 420, 100, 210, 12, fill=WHITE, **o),
        rect(430, 440, 80, 46, 6, fill=STEEL, **ink(3)),
        *[circle(444 + k * 18, 463, 6, fill=[CONFIRM, COIN, TRIM, STEEL_DARK][k], **ink(2)) for k in range(4)],
        rect(430, 500, 80, 10, 4, fill=STEEL_DARK),
        circle(440, 632, 10, fill=OUTLINE), circle(500, 632, 10, fill=OUTLINE),
        rect(462, 370, 16, 52, 4, fill=STEEL_DARK, **ink(3)),
        # The monitor, dark; the template draws the scan and the bar on its screen.
        rect(x - 16, y - 16, w + 32, h + 48, 14, fill=STEEL, **o),
        rect(x, y, w, h, 6, fill=SCREEN, stroke=dark(STEEL, 0.3), stroke_width=3),
        path(f"M{x + w / 2} {y + 14}L{x + w - 30} {y + h - 14}Q{x + w / 2} {y + h + 6} {x + 30} {y + h - 14}Z",
             fill=SCREEN_GLOW, fill_opacity=0.6),
        rect(x + 8, y + h + 8, w - 16, 18, 9, fill=dark(SCREEN, 0.2), stroke=dark(STEEL, 0.35), stroke_width=2),
        # The probe's cable from the cart to the belly.
        path("M424 470Q380 520 330 500Q290 488 270 448", fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"),
        path("M424 470Q380 520 330 500Q290 488 270 448", fill="none", stroke="#6b7a88", stroke_width=2.5, stroke_linecap="round"),
    ])


def background():
    s = Svg(W, H)
    s.add(*room(s))
    # The cart is drawn 14 px left of its first place so the monitor's bezel stays inside the scene.
    s.add(couch(), g([machine()], transform="translate(-14 0)"), patient())
    return s


def probe():
    """The probe on the belly, 120 x 120: the wand in a ring of dashes, with a finger pressing it."""
    s = Svg(120, 120)
    s.add(
        circle(60, 60, 54, fill=COIN, fill_opacity=0.18),
        circle(60, 60, 54, fill="none", stroke=COIN, stroke_width=5, stroke_dasharray="12 9", stroke_linecap="round"),
        # The wand: a rounded handle with a wider head pressed to the skin.
        path("M44 86Q40 66 50 44L70 44Q80 66 76 86Q60 96 44 86Z", fill=WHITE, **ink(4)),
        rect(52, 22, 16, 28, 6, fill=STEEL, **ink(3.5)),
        path("M46 84Q60 92 74 84", fill="none", stroke=STEEL_DARK, stroke_width=4, stroke_linecap="round"),
        # A finger held on the handle: press and hold.
        path("M74 30Q82 20 92 26L100 52Q102 62 94 66L80 70Q72 70 70 62Z", fill=SKIN, **ink(3.5)),
        path("M84 28Q88 24 92 28", fill="none", stroke=SKIN_SHADE, stroke_width=3, stroke_linecap="round"),
        path("M98 14l6-8M106 24l9-3M88 10l0-9", fill="none", stroke=COIN, stroke_width=4, stroke_linecap="round"),
    )
    return s


def scan():
    """The scan on the monitor, 180 x 132: the ultrasound's fan with a curled-up baby wearing a bow."""
    s = Svg(180, 132)
    fan = s.radial([(0, "#8d9aa3"), (0.7, "#4b5a64"), (1, SCREEN)], cx=0.5, cy=0.05, r=0.95)
    s.add(
        rect(0, 0, 180, 132, 6, fill=SCREEN),
        path("M90 6L164 118Q90 138 16 118Z", fill=fan),
        # The baby, in pale ultrasound greys: a big head, a curled body, a tiny hand.
        ellipse(104, 78, 30, 22, fill="#e3e9ed", fill_opacity=0.9, transform="rotate(-20 104 78)"),
        circle(72, 62, 20, fill="#eef2f4"),
        circle(66, 60, 2.5, fill=SCREEN), circle(78, 60, 2.5, fill=SCREEN),
        path("M68 70q4 3 8 0", fill="none", stroke=SCREEN, stroke_width=2, stroke_linecap="round"),
        circle(92, 74, 7, fill="#eef2f4"),
        # The bow on her head, in pink: a girl.
        path("M64 42L54 34L54 50Z M66 42L76 34L76 50Z", fill="#ff8fb1", **ink(2, "#ffffff")),
        circle(65, 42, 4, fill="#ff8fb1", **ink(1.5, "#ffffff")),
        path("M30 20l4 4M150 20l-4 4M24 108h6M150 108h6", fill="none", stroke="#ffffff", stroke_width=2, stroke_opacity=0.6),
    )
    return s


def bar():
    """The monitor's progress bar, 156 x 12: green, rounded; the game stretches it across."""
    s = Svg(156, 12)
    s.add(rect(0, 0, 156, 12, 6, fill=CONFIRM), rect(4, 2, 148, 3, 1.5, fill=WHITE, fill_opacity=0.5))
    return s


def banner():
    """The question's paper banner, 500 x 96."""
    s = Svg(500, 96)
    s.add(path("M4 16Q4 6 14 6H486Q496 6 496 16V78Q496 88 486 88H14Q4 88 4 78Z", fill=dark("#fff4dc", 0.08)),
          path("M4 12Q4 2 14 2H486Q496 2 496 12V74Q496 84 486 84H14Q4 84 4 74Z", fill="#fff4dc", **ink(4)),
          circle(22, 20, 5, fill=TRIM, **ink(2)), circle(478, 20, 5, fill=TRIM, **ink(2)))
    return s


def pictures():
    return [("bg", background()), ("probe", probe()), ("scan", scan()), ("bar", bar()), ("banner", banner()),
            ("emperor", picture(142, 177, emperor(71, 174, 0.72, pose="think", mood="curious")))]


def main(out):
    save_all(out, pictures())


if __name__ == "__main__":
    run(main, "Level25", __doc__)
