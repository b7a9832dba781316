#!/usr/bin/env python3
"""Writes level 16's pictures to assets/Level16/ and their README.

Run from the repository root: python3 -m tools.art.level16.make [--out DIR]  (or tools/art/make_all.py)
Standard library only; every file is checked before it is written (tools/art/common/svglint.py).

The scene: the emperor's bedroom at bedtime. The same room is drawn twice, with the lamp on (`lit`,
the picture the light switch hides) and off (`bg`, moonlit blues), so switching the light off
really darkens the room. The wall clock has one turning hour hand; the arc between its 11 and 12 is
painted as a little night sky with a moon: late at night, inside "between nine at night and eight",
where the hand is accepted (the template mounts the hand's picture a quarter turn behind the part
the level tests, so its 90° to 120° shows between the 12 and the 11).
"""

from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow, polar, fmt
from ..common.palette import (OUTLINE, WALL, WALL_SHADE, WOOD, WOOD_DARK, COIN, COIN_SHADE, COIN_RIM, TRIM, WHITE,
                            NIGHT_TOP, NIGHT_LOW, MOON, NEUTRAL, light, dark, mix)
from ..common.output import run, save_pictures
from ..cast import emperor as cast_emperor, coal_boss_bust

W, H = 540, 860
FLOOR = 560
QUILT = "#5c8fd6"
LAMP = "#f0a030"
DIAL = 240           # the clock picture's size
C = DIAL / 2


def tone(colour, lit):
    """The room's colours with the lamp on, or in moonlight: darker and bluer."""
    return colour if lit else mix(dark(colour, 0.45), NIGHT_TOP, 0.35)


def room(lit):
    t = lambda c: tone(c, lit)  # noqa: E731
    defs = [linear("wall", 0, 0, 0, FLOOR, [(0, t(light(WALL, 0.1))), (1, t(WALL_SHADE))]),
            linear("floor", 0, FLOOR, 0, H, [(0, t(WOOD)), (1, t(WOOD_DARK))]),
            linear("sky", 0, 120, 0, 400, [(0, NIGHT_TOP), (1, NIGHT_LOW)])]
    if lit:
        defs.append(radial("glow", 110, 420, 330, [(0, "#fff3b0", 0.75), (0.45, "#ffd98a", 0.35), (1, "#ffd98a", 0)]))
    b = [rect(0, 0, W, FLOOR, fill="url(#wall)")]
    for x in range(18, W, 54):
        for y in range(30, FLOOR - 40, 60):
            b.append(circle(x + (y // 60 % 2) * 27, y, 4, fill=t(mix(WALL, TRIM, 0.25))))
    # The window on the right: night sky, moon and stars whatever the lamp does.
    b.append(rect(330, 110, 180, 250, rx=10, fill="url(#sky)", stroke=t(WOOD_DARK), stroke_width=10))
    b.append(circle(450, 170, 26, fill=MOON))
    b.append(circle(462, 162, 22, fill=NIGHT_TOP))
    for sx, sy in ((360, 150), (400, 230), (480, 270), (372, 310), (430, 320)):
        b.append(path(f"M{sx} {sy - 6}L{sx + 2} {sy - 2}L{sx + 6} {sy}L{sx + 2} {sy + 2}L{sx} {sy + 6}"
                      f"L{sx - 2} {sy + 2}L{sx - 6} {sy}L{sx - 2} {sy - 2}Z", fill=MOON))
    b.append(line(420, 114, 420, 356, stroke=t(WOOD_DARK), stroke_width=6))
    b.append(line(334, 235, 506, 235, stroke=t(WOOD_DARK), stroke_width=6))
    for sx in (316, 494):
        b.append(path(f"M{sx} 96Q{sx + 22} 230 {sx + 4} 380H{sx + 30}Q{sx + 40} 230 {sx + 30} 96Z", fill=t(TRIM), **ink(3)))
    b.append(rect(304, 88, 226, 12, rx=6, fill=t(WOOD_DARK), **ink(3)))
    # Skirting and floor.
    b.append(rect(0, FLOOR - 14, W, 18, fill=t(WOOD_DARK), stroke=OUTLINE, stroke_width=2))
    b.append(rect(0, FLOOR + 4, W, H - FLOOR, fill="url(#floor)"))
    for y in range(FLOOR + 44, H, 52):
        b.append(line(0, y, W, y, stroke=t(dark(WOOD_DARK, 0.1)), stroke_width=2))
    b.append(ellipse(250, 790, 200, 46, fill=t("#7fb6a4"), stroke=t(dark("#7fb6a4", 0.3)), stroke_width=3))
    # The bed on the right: headboard, mattress, a blue quilt turned down, a pillow.
    b.append(shadow(380, 760, 170, 14))
    b.append(rect(212, 470, 40, 290, rx=14, fill=t(WOOD_DARK), **ink(4)))
    b.append(rect(222, 610, 318, 130, rx=16, fill=t(WHITE), **ink(4)))
    b.append(path("M300 600Q420 590 548 600V740H300Z", fill=t(QUILT), **ink(4)))
    b.append(path("M300 600Q420 590 548 600V630Q420 620 300 632Z", fill=t(light(QUILT, 0.3)), stroke=OUTLINE, stroke_width=3))
    for x in range(330, W, 50):
        b.append(circle(x, 690, 8, fill=t(light(QUILT, 0.35))))
    b.append(rect(232, 570, 86, 54, rx=24, fill=t(WHITE), **ink(4)))
    b.append(rect(240, 740, 300, 24, fill=t(WOOD_DARK), **ink(4)))
    # The bedside table on the left with the lamp.
    b.append(shadow(110, 760, 90, 10))
    b.append(rect(40, 620, 150, 140, rx=8, fill=t(WOOD), **ink(4)))
    b.append(rect(54, 660, 122, 40, rx=5, fill=t(light(WOOD, 0.15)), stroke=OUTLINE, stroke_width=2.5))
    b.append(circle(115, 680, 5, fill=t(COIN), stroke=OUTLINE, stroke_width=1.5))
    b.append(rect(28, 606, 174, 18, rx=6, fill=t(WOOD_DARK), **ink(4)))
    b.append(path("M100 604L108 520H122L130 604Z", fill=t(LAMP), **ink(4)))
    shade = "M70 520L88 440H142L160 520Z"
    if lit:
        b.append(rect(0, 0, W, H, fill="url(#glow)"))
        b.append(path(shade, fill="#fff3b0", **ink(4)))
        b.append(path("M70 520L160 520L196 600H34Z", fill="#fff3b0", fill_opacity=0.35))
    else:
        b.append(path(shade, fill=t("#fff3b0"), **ink(4)))
        b.append(rect(0, 0, W, H, fill=NIGHT_TOP, fill_opacity=0.15))
    return defs, b


def bg():
    return room(False)


def lit():
    return room(True)


def clock():
    defs = [radial("face", C, C - 20, C, [(0, "#fffbf0"), (1, light(WALL, 0.2))])]
    b = [shadow(C, DIAL - 4, 70, 6),
         circle(C, C, 112, fill=WOOD_DARK, **ink(4)),
         circle(C, C, 98, fill="url(#face)", **ink(3))]
    # The night arc between the 11 and the 12 (late at night, where the level accepts the hour hand):
    # a wedge of night sky with a crescent moon and stars.
    a0, a1 = 330, 360
    p0, p1 = polar(C, C, 96, a0), polar(C, C, 96, a1)
    b.append(path(f"M{C} {C}L{fmt(p0[0])} {fmt(p0[1])}A96 96 0 0 1 {fmt(p1[0])} {fmt(p1[1])}Z", fill=NIGHT_LOW))
    mx, my = polar(C, C, 70, 345)
    b.append(circle(mx, my, 10, fill=MOON))
    b.append(circle(mx + 5, my - 4, 8.5, fill=NIGHT_LOW))
    for r, a in ((48, 338), (86, 352), (84, 336)):
        sx, sy = polar(C, C, r, a)
        b.append(circle(sx, sy, 2.4, fill=MOON))
    ticks = []
    for h in range(12):
        a, bb = polar(C, C, 94, h * 30), polar(C, C, 82 if h % 3 else 76, h * 30)
        ticks.append(f"M{fmt(a[0])} {fmt(a[1])}L{fmt(bb[0])} {fmt(bb[1])}")
    b.append(path("".join(ticks), fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"))
    # Little bells on top: an alarm clock's look on the wall.
    for sgn in (-1, 1):
        bx, by = polar(C, C, 112, sgn * 38)
        b.append(circle(bx, by, 16, fill=TRIM, **ink(4)))
    return defs, b


def hand_hour():
    """The hour hand, pointing up; its turning centre 18 px above the bottom (pivot 0.5, 0.15)."""
    b = [path("M12 102L11 40Q6 34 15 12Q24 34 19 40L18 102Z", fill=OUTLINE, stroke=OUTLINE, stroke_width=4,
              stroke_linejoin="round"),
         circle(15, 102, 10, fill=OUTLINE),
         circle(15, 102, 5, fill=COIN)]
    return [], b


def hand_minute():
    b = [path("M13 120L12 16Q15 4 18 16L17 120Z", fill=dark(NEUTRAL, 0.35), stroke=OUTLINE, stroke_width=3,
              stroke_linejoin="round")]
    return [], b


def grip_glow():
    return [], [circle(30, 30, 24, fill="none", stroke="#fff3b0", stroke_width=8, stroke_opacity=0.8),
                circle(30, 30, 24, fill="none", stroke=COIN, stroke_width=2)]


def switch(on=True):
    """The rocker switch: pressed in at the top (and its red lamp lit) while the light is on, at the
    bottom (the lamp dark) once it is off."""
    b = [rect(6, 6, 52, 80, rx=10, fill=WHITE, **ink(4)),
         rect(18, 20, 28, 52, rx=6, fill=light(NEUTRAL, 0.5), stroke=OUTLINE, stroke_width=3),
         rect(18, 20 if on else 46, 28, 26, rx=6, fill=WHITE, stroke=OUTLINE, stroke_width=3),
         circle(32, 58 if on else 32, 3, fill=TRIM if on else dark(NEUTRAL, 0.3))]
    return [], b


def switch_off():
    return switch(False)


def emperor(mood="asleep"):
    return [], [cast_emperor(90, 226, 0.9, pose="stand", mood=mood)]


PICTURES = [
    ("bg", (W, H), bg, "The bedroom in moonlight: the light off. Bedside table x 28–202 (top y 606), lamp, bed on the right, window."),
    ("lit", (W, H), lit, "The same bedroom with the lamp on (`imgLight`): hidden by the switch, showing `bg`."),
    ("clock", (DIAL, DIAL), clock, "The wall clock, no hands: hour marks, the night arc between the 11 and the 12, two bells."),
    ("hand_hour", (30, 120), hand_hour, "Hour hand pointing up; turning centre (15, 102): pivot (0.5, 0.15)."),
    ("hand_minute", (30, 130), hand_minute, "Minute hand pointing up, fixed at twelve; centre (15, 120): pivot (0.5, 0.0769)."),
    ("grip_glow", (60, 60), grip_glow, "Ring marking the hour hand's tip, where the pointer turns it."),
    ("switch", (64, 92), switch, "The light switch on the wall (`btnLight`), flipped on."),
    ("switch_off", (64, 92), switch_off, "The switch flipped off (level16_dark shows it while the light is off)."),
    ("emperor", (180, 240), emperor, "The sleepy emperor, feet at (90, 226)."),
    ("emperor_joy", (180, 240), lambda: emperor("grin"), "The emperor content once the room is dark (the win)."),
]


def main(out):
    save_pictures(out, "Level16", PICTURES,
                  "# Level 16 art\n\nGenerated by `python3 tools/art/make_all.py` (`tools/art/level16/`); edit the generator, "
                  "not these files.\nPositions are the picture's own pixels from its top left.")


if __name__ == "__main__":
    run(main, "Level16", __doc__)
