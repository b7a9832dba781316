"""Level 12's pictures: the street in front of the internet café, its glass door, the age plaque,
the turnstile with its coin slot and lamps, the welcome sign, the exclamation mark and the emperor.

Run from the repository root: python3 -m tools.art.level12.make [--out DIR]  (default assets/Level12/)

Sizes and anchor points match assets/Level/Level12.json (1 SVG unit = 1 screen pixel); the world y
of a point of the background is 860 minus its y here. The café's name and the plaque's words are
the template's labels; the emperor, the bush and the exclamation mark are the cast's.
"""
from ..cast import emperor, exclamation, bush, sky
from ..cast.reactions import variants
from ..common.svgkit import path, circle, rect, stroke, shadow, ink, linear
from ..common.output import run, save_drawing
from ..common.palette import OUTLINE, WHITE, COIN, CONFIRM, DANGER, light, dark

W, H = 540, 860
STREET = 640          # svg y where the café's wall meets the pavement (world 220)
FACADE, FACADE_SHADE = "#5a4a8a", "#473a70"
NEON = "#ff5fd2"
GLASS = "#bfe6ff"
STEEL, STEEL_SHADE = "#c9d2dc", "#9aa7b5"
PAVE, PAVE_SHADE = "#d8cbb6", "#c2b39b"


def background():
    sky_defs, sky_parts = sky(W, 200)
    defs = [*sky_defs,
            linear("facade", 0, 150, 0, STREET, [(0, FACADE), (1, FACADE_SHADE)]),
            linear("pave", 0, STREET, 0, H, [(0, PAVE), (1, PAVE_SHADE)])]
    b = list(sky_parts)
    # The neighbour on the left: a plain brick shop with a window of goods and an awning.
    b += [rect(0, 110, 250, STREET - 110, fill="#e0a07a", stroke=dark("#e0a07a", 0.25), stroke_width=2)]
    for by in range(130, STREET, 22):
        b.append(stroke(f"M0 {by}H250", dark("#e0a07a", 0.12), 2))
    b += [rect(24, 300, 190, 180, rx=6, fill=GLASS, stroke=dark("#e0a07a", 0.4), stroke_width=3),
          stroke("M40 460L90 320M120 460L150 380", WHITE, 6, 0.6)]
    for k in range(7):
        b.append(path(f"M{10 + k * 34} 260h34l-6 30q-11 8 -22 0z", fill=(DANGER, WHITE)[k % 2], stroke=dark(DANGER, 0.3),
                      stroke_width=2))
    b.append(rect(6, 250, 240, 14, rx=4, fill=dark(DANGER, 0.15)))
    # A hedge in a planter before the shop.
    b += [rect(18, 598, 200, 40, rx=8, fill="#c98b4f", **ink(3)), bush(118, 604, 1.1)]
    # The café: dark purple facade, neon frame round its name board, the door's recess.
    b.append(rect(250, 150, 290, STREET - 150, fill="url(#facade)"))
    b.append(rect(250, 150, 290, 18, fill=dark(FACADE, 0.3)))
    # The flats upstairs: a row of windows, one with washing on a line, an air conditioner.
    for wx in (276, 356, 436):
        b += [rect(wx, 184, 56, 56, rx=4, fill="#bfe6ff", stroke=dark(FACADE, 0.4), stroke_width=3),
              stroke(f"M{wx + 28} 184V240M{wx} 212H{wx + 56}", dark(FACADE, 0.4), 2)]
    b += [stroke("M352 250H496", "#9aa7b5", 2),
          path("M370 250h22v26h-22z", fill="#f48fb1", **ink(2)), path("M410 250h18v20h-18z", fill="#8fd3ff", **ink(2)),
          rect(140, 150, 70, 46, rx=6, fill="#eef2f5", **ink(3)), circle(162, 173, 14, fill="none", stroke="#9aa7b5",
                                                                            stroke_width=3),
          stroke("M186 160V188M196 160V188", "#9aa7b5", 3)]
    b += [rect(318, 262, 204, 76, rx=14, fill="#2a2140", stroke=NEON, stroke_width=5),
          rect(326, 270, 188, 60, rx=10, fill="none", stroke=light(NEON, 0.5), stroke_width=2)]
    # A dark window with glowing screens inside: what waits behind the door.
    b += [rect(266, 380, 70, 150, rx=6, fill="#1e2a4a", stroke=dark(FACADE, 0.4), stroke_width=3)]
    for sy in (400, 450):
        b += [rect(276, sy, 50, 32, rx=3, fill="#53c6ff"), rect(281, sy + 5, 40, 22, rx=2, fill="#9fe3ff")]
    b.append(rect(352, 372, 176, 300, fill=dark(FACADE, 0.45)))          # the recess the door stands in
    # Pavement, kerb and the road's edge.
    b += [rect(0, STREET, W, H - STREET, fill="url(#pave)"),
          rect(0, STREET, W, 10, fill=dark(PAVE, 0.12))]
    for x in range(-20, W, 70):
        b.append(stroke(f"M{x} {STREET + 10}L{x - 30} {H}", PAVE_SHADE, 2))
    for y in (720, 800):
        b.append(stroke(f"M0 {y}H{W}", PAVE_SHADE, 2))
    b += [rect(0, 836, W, 24, fill="#7d8290"), rect(0, 832, W, 6, fill="#9aa0ab")]
    # A red carpet from the door across the pavement.
    b.append(path(f"M370 {STREET}H510L530 740H350Z", fill=DANGER, fill_opacity=0.85, stroke=dark(DANGER, 0.3), stroke_width=2))
    b.append(path(f"M378 {STREET + 6}H502M366 700H516", stroke=COIN, stroke_width=3, fill="none"))
    return b, defs


def door():
    """The glass double door, 160 x 250, with chrome handles and a glow from inside."""
    return [rect(4, 4, 152, 242, rx=8, fill=dark(FACADE, 0.2), **ink(4)),
            rect(14, 14, 62, 222, rx=4, fill=GLASS, **ink(3)), rect(84, 14, 62, 222, rx=4, fill=GLASS, **ink(3)),
            path("M14 150L76 100V14H14Z", fill="#d8f1ff", fill_opacity=0.7),
            path("M84 200L146 150V14H84Z", fill="#d8f1ff", fill_opacity=0.7),
            rect(64, 100, 8, 52, rx=4, fill=STEEL, **ink(2.5)), rect(88, 100, 8, 52, rx=4, fill=STEEL, **ink(2.5)),
            stroke("M26 40L40 24M96 60L118 34", WHITE, 5, 0.85)]


def plaque():
    return [rect(2, 2, 186, 36, rx=10, fill=DANGER, **ink(3))]


def turnstile():
    """The fare post, 90 x 200: a steel post, the coin slot with its red lamp (world y +58), a barrier arm."""
    return [shadow(45, 192, 40, 7),
            rect(22, 30, 46, 162, rx=10, fill=STEEL, **ink(4)),
            rect(48, 34, 16, 154, rx=6, fill=STEEL_SHADE),
            rect(10, 18, 70, 52, rx=12, fill=COIN, **ink(4)),
            rect(32, 34, 26, 8, rx=4, fill=OUTLINE),
            circle(45, 57, 9, fill=DANGER, **ink(3)),
            circle(42, 54, 3, fill=WHITE, fill_opacity=0.8),
            path("M68 112H88V126H68Z", fill=STEEL_SHADE, **ink(3))]


def lamp_green():
    return [circle(15, 15, 12, fill=CONFIRM, **ink(3)), circle(11, 11, 4, fill=WHITE, fill_opacity=0.8),
            circle(15, 15, 14, fill="none", stroke=light(CONFIRM, 0.5), stroke_width=1.5)]


def welcome():
    """The sign that lights over the door once paid: a green board with a glow and an arrow down."""
    return [rect(4, 4, 142, 42, rx=12, fill=CONFIRM, **ink(3)), rect(10, 8, 130, 10, rx=5, fill=light(CONFIRM, 0.35))]


def pictures():
    body, defs = background()
    return {
        "bg": (W, H, body, defs),
        "door": (160, 250, door(), ()),
        "plaque": (190, 40, plaque(), ()),
        "turnstile": (90, 200, turnstile(), ()),
        "lamp_green": (30, 30, lamp_green(), ()),
        "welcome": (150, 50, welcome(), ()),
        "exclamation": (40, 72, [exclamation(20, 40, 0.66)], ()),
        "emperor": (150, 190, [emperor(75, 186, 0.72, pose="walk", mood="determined")], ()),
        **{name: (150, 190, body, ()) for name, body in
           variants("emperor", lambda mood, blink: [emperor(75, 186, 0.72, pose="walk", mood=mood, blink=blink)], "determined")},
    }


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level12", __doc__)
