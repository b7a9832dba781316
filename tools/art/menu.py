"""Main-menu screen: the palace courtyard at sunrise, and the plaque behind the game title.

Layout of the 540 × 960 screen: y 0–260 is calm sky for the title, the palace and the
emperor fill y 260–540 (he stands on the terrace, above the first button), and y 560–860 is low-contrast paving behind three stacked buttons;
props stand only at the sides and the bottom corners.
"""
from .common.svgkit import rect, circle, ellipse, path, g, line, shadow, ink, poly, OUTLINE
from .common.svg import Svg
from .colour import (SKY_TOP, SKY_LOW, COIN, COIN_SHADE, COIN_RIM, TRIM, GRASS, TREE, STONE, MOON, PINK,
    light, dark, mix)
from .cast import emperor

W, H = 540, 960
RED = TRIM
GOLD, GOLD_SHADE, GOLD_DARK = COIN, COIN_SHADE, COIN_RIM
MARBLE, MARBLE_SHADE = "#f4efe4", "#d9d0bf"
PAVE_TOP, PAVE_LOW = "#eadcc0", "#d8c49f"
THIN = dict(stroke=OUTLINE, stroke_width=2, stroke_linejoin="round", stroke_linecap="round")


def cloud(x, y, s, opacity=0.85):
    d = (f"M{x - 60 * s} {y}Q{x - 62 * s} {y - 22 * s} {x - 38 * s} {y - 22 * s}"
         f"Q{x - 30 * s} {y - 46 * s} {x - 4 * s} {y - 40 * s}Q{x + 14 * s} {y - 60 * s} {x + 36 * s} {y - 36 * s}"
         f"Q{x + 62 * s} {y - 34 * s} {x + 62 * s} {y}Z")
    return g([path(d, fill="#ffffff", fill_opacity=opacity),
              path(f"M{x - 56 * s} {y}H{x + 58 * s}", stroke="#cfe9fb", stroke_width=6 * s,
                   stroke_linecap="round", fill="none", stroke_opacity=opacity)])


def roof(s, cx, ridge, eave, top_half, eave_half, lift, outline=True):
    """A hip roof with up-turned corners, golden glazed tiles and a ridge with end ornaments."""
    L, R = cx - eave_half, cx + eave_half
    d = (f"M{cx - top_half} {ridge}H{cx + top_half}"
         f"Q{cx + top_half + (eave_half - top_half) * 0.45} {eave - 8} {R + 14} {eave - lift}"
         f"Q{R} {eave + 4} {R - 22} {eave + 4}H{L + 22}Q{L} {eave + 4} {L - 14} {eave - lift}"
         f"Q{cx - top_half - (eave_half - top_half) * 0.45} {eave - 8} {cx - top_half} {ridge}Z")
    fill = s.linear([(0, GOLD), (1, GOLD_SHADE)], 0, ridge, 0, eave, user=True)
    clip = s.clip(path(d))
    ribs = []
    n = int(eave_half / 11)
    for i in range(-n, n + 1):
        xt = cx + i * top_half / n
        xb = cx + i * (eave_half + 6) / n
        ribs.append(f"M{xt:.1f} {ridge}L{xb:.1f} {eave + 6}")
    parts = [
        path(d, fill=fill),
        g([path("".join(ribs), fill="none", stroke=GOLD_DARK, stroke_width=2, stroke_opacity=0.55),
           path(f"M{L - 20} {eave - 3}H{R + 20}", stroke=light(GOLD, 0.4), stroke_width=5, fill="none")],
          clip_path=clip),
        path(d, fill="none", **THIN) if outline else "",
        rect(cx - top_half - 6, ridge - 8, 2 * top_half + 12, 10, 4, fill=GOLD_DARK, **(THIN if outline else {})),
    ]
    for sgn in (-1, 1):
        ex = cx + sgn * (top_half + 2)
        parts.append(path(f"M{ex} {ridge - 4}Q{ex - sgn * 2} {ridge - 24} {ex + sgn * 10} {ridge - 26}"
                          f"Q{ex + sgn * 16} {ridge - 20} {ex + sgn * 8} {ridge - 14}L{ex + sgn * 6} {ridge}Z",
                          fill=GOLD_DARK, **(THIN if outline else {})))
    return g(parts)


def brackets(x0, x1, y, h):
    """The painted bracket band under an eave: blue-green with gold dots."""
    dots = "".join(f"M{x:.1f} {y + h / 2}h0.1" for x in range(int(x0) + 10, int(x1) - 4, 16))
    return g([rect(x0, y, x1 - x0, h, fill=TREE, **THIN),
              rect(x0 + 2, y + 1, x1 - x0 - 4, h * 0.35, fill=GRASS),
              path(dots, stroke=GOLD, stroke_width=5, stroke_linecap="round", fill="none")])


def hall(s):
    parts = []
    # Upper storey wall.
    parts.append(rect(180, 320, 180, 44, fill=RED, **THIN))
    for x in (196, 236, 276, 316):
        parts.append(rect(x, 328, 28, 28, 2, fill=dark(RED, 0.3)))
        parts.append(path(f"M{x + 14} 328v28M{x} 342h28", stroke=GOLD, stroke_width=2, fill="none"))
    parts.append(brackets(170, 370, 318, 10))
    parts.append(roof(s, 270, 286, 318, 80, 130, 14))
    # Ground storey: columns and lattice doors.
    parts.append(rect(74, 430, 392, 96, fill=dark(RED, 0.28), **THIN))
    cols = [80, 146, 212, 318, 384, 450]
    for i, x in enumerate(cols[:-1]):
        nx = cols[i + 1] if x != 212 else 318
        if x == 212:
            continue
        parts.append(rect(x + 10, 444, nx - x - 10, 82, fill=mix(RED, GOLD_DARK, 0.25)))
        parts.append(path("".join(f"M{x + 10} {y}h{nx - x - 10}" for y in range(452, 526, 12)) +
                          "".join(f"M{xx} 444v82" for xx in range(x + 18, nx, 12)),
                          stroke=GOLD_SHADE, stroke_width=2, fill="none", stroke_opacity=0.8))
    # The open centre door: dark inside, where the faint portal light leaks out.
    parts.append(rect(222, 440, 96, 86, fill="#5a2a24"))
    parts.append(rect(222, 440, 96, 86, fill=s.radial([(0, "#c9b6ff", 0.8), (1, "#5a2a24", 0)], 0.5, 0.7, 0.6)))
    for x in cols:
        parts.append(rect(x, 432, 10, 94, fill=RED, **THIN))
        parts.append(rect(x + 6, 434, 3, 90, fill=light(RED, 0.3)))
    parts.append(brackets(60, 480, 418, 14))
    parts.append(roof(s, 270, 362, 418, 150, 228, 18))
    # Plaque under the upper eave, blank like every sign in the game.
    parts.append(rect(238, 370, 64, 30, 3, fill="#2f4f8f", **THIN))
    parts.append(rect(243, 375, 54, 20, 2, fill="none", stroke=GOLD, stroke_width=2))
    return g(parts)


def lantern(x, y):
    return g([
        line(x, y - 22, x, y - 12, stroke=OUTLINE, stroke_width=2),
        ellipse(x, y + 6, 15, 19, fill=RED, **THIN),
        path(f"M{x - 6} {y - 12}Q{x - 12} {y + 6} {x - 6} {y + 24}M{x + 6} {y - 12}Q{x + 12} {y + 6} {x + 6} {y + 24}",
             stroke=dark(RED, 0.3), stroke_width=2, fill="none"),
        rect(x - 7, y - 15, 14, 5, 1, fill=GOLD, **THIN),
        rect(x - 7, y + 23, 14, 5, 1, fill=GOLD, **THIN),
        path(f"M{x} {y + 28}v12M{x - 3} {y + 30}v8M{x + 3} {y + 30}v8", stroke=GOLD_SHADE, stroke_width=2,
             fill="none", stroke_linecap="round"),
        ellipse(x - 5, y + 0, 4, 8, fill=light(RED, 0.35), fill_opacity=0.8),
    ])


def terrace():
    parts = [rect(20, 524, 500, 34, fill=MARBLE, **THIN),
             rect(20, 548, 500, 10, fill=MARBLE_SHADE)]
    rail = []
    for x in range(30, 512, 30):
        if 200 <= x <= 340:
            continue
        rail.append(rect(x - 4, 504, 8, 24, 3, fill=MARBLE, **THIN))
        rail.append(circle(x, 502, 5, fill=MARBLE, **THIN))
    parts.append(rect(22, 512, 176, 8, 3, fill=MARBLE, **THIN))
    parts.append(rect(342, 512, 176, 8, 3, fill=MARBLE, **THIN))
    parts.extend(rail)
    # Centre stairs with the carved dragon ramp.
    parts.append(poly([(206, 526), (334, 526), (346, 566), (194, 566)], fill=MARBLE, **THIN))
    parts.append(poly([(246, 528), (294, 528), (300, 564), (240, 564)], fill=MARBLE_SHADE))
    for y in (536, 546, 556):
        parts.append(line(204 - (y - 526) * 0.2, y, 336 + (y - 526) * 0.2, y, stroke=MARBLE_SHADE, stroke_width=2))
    return g(parts)


def courtyard(s):
    pave = s.linear([(0, PAVE_TOP), (1, PAVE_LOW)], 0, 540, 0, 960, user=True)
    parts = [rect(0, 540, W, 420, fill=pave)]
    vx, vy = 270, 300
    joints = []
    for i in range(-9, 10):
        xb = 270 + i * 70
        t = (560 - vy) / (960 - vy)
        xt = vx + (xb - vx) * t
        joints.append(f"M{xt:.1f} 560L{xb} 960")
    y, step = 566, 18
    while y < 960:
        joints.append(f"M0 {y}H{W}")
        step *= 1.22
        y += step
    parts.append(path("".join(joints), stroke=dark(PAVE_LOW, 0.1), stroke_width=2, fill="none", stroke_opacity=0.45))
    # The imperial way, a lighter strip from the stairs to the viewer.
    parts.append(poly([(232, 566), (308, 566), (400, 960), (140, 960)], fill="#f3e8d2", fill_opacity=0.55))
    return g(parts)


def side_walls():
    parts = []
    for x0, x1 in ((0, 70), (470, W)):
        parts.append(rect(x0, 452, x1 - x0, 80, fill=RED, **THIN))
        parts.append(rect(x0, 444, x1 - x0, 12, 3, fill=GOLD_SHADE, **THIN))
        parts.append(rect(x0, 520, x1 - x0, 12, fill=dark(RED, 0.25)))
    return g(parts)


def far_scene(s):
    parts = []
    haze = "#f2d9b8"
    # Distant halls on both sides, pale with the morning haze; no outlines so they stay back.
    for cx in (40, 500):
        parts.append(rect(cx - 70, 400, 140, 60, fill=mix(RED, haze, 0.45)))
        parts.append(path(f"M{cx - 86} 404Q{cx - 40} 398 {cx - 40} 376H{cx + 40}Q{cx + 40} 398 {cx + 86} 404Z",
                          fill=mix(GOLD, haze, 0.35)))
    for cx, r in ((18, 42), (96, 34), (448, 36), (526, 44)):
        parts.append(circle(cx, 424, r, fill=mix(TREE, haze, 0.3)))
        parts.append(circle(cx - r * 0.3, 412, r * 0.55, fill=mix(GRASS, haze, 0.3)))
    return g(parts)


def sparkle(x, y, r, colour="#ffffff", opacity=0.9):
    d = (f"M{x} {y - r}Q{x + r * 0.18} {y - r * 0.18} {x + r} {y}Q{x + r * 0.18} {y + r * 0.18} {x} {y + r}"
         f"Q{x - r * 0.18} {y + r * 0.18} {x - r} {y}Q{x - r * 0.18} {y - r * 0.18} {x} {y - r}Z")
    return path(d, fill=colour, fill_opacity=opacity)


def portal(s):
    """The time swirl the emperor came through, still glowing faintly behind him."""
    glow = s.radial([(0, "#ffffff", 0.9), (0.4, "#d7c7ff", 0.6), (1, "#9fd8ff", 0)])
    arms = []
    for k, colour in enumerate(("#ffffff", "#a98cff", "#ffffff", "#7fc8ff")):
        arms.append(path("M0 -10Q40 -46 84 -8Q104 34 66 74", fill="none", stroke=colour,
                         stroke_width=8 - k, stroke_linecap="round", stroke_opacity=0.7,
                         transform=f"rotate({k * 90})"))
    spin = g(arms, transform="scale(1 0.9)")
    return g([circle(0, 0, 140, fill=glow), spin, g(arms, transform="rotate(45) scale(0.55 0.5)"),
              circle(0, 0, 22, fill="#ffffff", fill_opacity=0.7),
              sparkle(-118, -40, 10), sparkle(112, -70, 8), sparkle(124, 40, 11, "#fff3b0"),
              sparkle(-96, 70, 7, "#fff3b0")],
             transform="translate(270 396)")


def stone_lantern(x, y):
    return g([
        shadow(x, y, 46, 9),
        rect(x - 30, y - 16, 60, 16, 4, fill=STONE, **ink()),
        rect(x - 12, y - 72, 24, 58, 4, fill=light(STONE, 0.2), **ink()),
        rect(x - 26, y - 92, 52, 22, 6, fill=STONE, **ink()),
        rect(x - 15, y - 88, 30, 14, 3, fill=MOON, **ink(3)),
        path(f"M{x - 42} {y - 92}Q{x} {y - 130} {x + 42} {y - 92}Z", fill=dark(STONE, 0.1), **ink()),
        circle(x, y - 126, 8, fill=STONE, **ink()),
    ])


def censer(x, y):
    bronze, bshade = "#b07a3c", "#8a5a2b"
    return g([
        shadow(x, y, 56, 10),
        path(f"M{x - 34} {y - 6}L{x - 28} {y - 40}M{x + 34} {y - 6}L{x + 28} {y - 40}M{x} {y - 4}V{y - 34}",
             stroke=OUTLINE, stroke_width=12, stroke_linecap="round", fill="none"),
        path(f"M{x - 34} {y - 6}L{x - 28} {y - 40}M{x + 34} {y - 6}L{x + 28} {y - 40}M{x} {y - 4}V{y - 34}",
             stroke=bshade, stroke_width=5, stroke_linecap="round", fill="none"),
        path(f"M{x - 46} {y - 84}H{x + 46}Q{x + 44} {y - 30} {x} {y - 28}Q{x - 44} {y - 30} {x - 46} {y - 84}Z",
             fill=bronze, **ink()),
        path(f"M{x + 10} {y - 82}H{x + 44}Q{x + 42} {y - 36} {x + 4} {y - 30}Q{x + 26} {y - 50} {x + 10} {y - 82}Z",
             fill=bshade),
        rect(x - 52, y - 94, 104, 14, 6, fill=light(bronze, 0.2), **ink()),
        path(f"M{x - 40} {y - 94}q-6 -22 8 -22M{x + 40} {y - 94}q6 -22 -8 -22", stroke=OUTLINE,
             stroke_width=10, fill="none", stroke_linecap="round"),
        path(f"M{x - 40} {y - 94}q-6 -22 8 -22M{x + 40} {y - 94}q6 -22 -8 -22", stroke=bronze,
             stroke_width=4, fill="none", stroke_linecap="round"),
        path(f"M{x - 30} {y - 62}h60", stroke=GOLD, stroke_width=3, fill="none", stroke_dasharray="6 6"),
        path(f"M{x - 6} {y - 100}q-14 -20 2 -36q14 -16 0 -34M{x + 10} {y - 100}q10 -16 -2 -30",
             stroke="#ffffff", stroke_width=5, fill="none", stroke_linecap="round", stroke_opacity=0.6),
    ])


def flower_bush(x, y, flip=1):
    parts = [shadow(x, y, 50, 8)]
    for dx, dy, r in ((-28, -18, 24), (0, -34, 30), (28, -18, 24)):
        parts.append(circle(x + dx * flip, y + dy, r, fill=TREE, **ink()))
    for dx, dy, r in ((-18, -36, 12), (8, -50, 13), (22, -28, 10)):
        parts.append(circle(x + dx * flip, y + dy, r, fill=GRASS))
    for dx, dy in ((-22, -22), (2, -40), (26, -14), (14, -56), (-8, -12)):
        parts.append(circle(x + dx * flip, y + dy, 6, fill=PINK, **ink(2.5)))
        parts.append(circle(x + dx * flip, y + dy, 2, fill=GOLD))
    return g(parts)


def background():
    s = Svg(W, H)
    s.add(rect(0, 0, W, 600, fill=s.linear([(0, SKY_TOP), (0.55, SKY_LOW), (1, "#fff1d6")], 0, 0, 0, 600, user=True)))
    # Sunrise: a warm glow low in the sky and the sun half behind the roofs.
    s.add(circle(448, 356, 200, fill=s.radial([(0, "#fff3c4", 0.95), (0.45, "#ffe0a8", 0.5), (1, "#ffd0a0", 0)])))
    s.add(circle(448, 344, 40, fill=MOON), circle(448, 344, 52, fill=MOON, fill_opacity=0.35))
    s.add(cloud(96, 206, 0.8, 0.75), cloud(452, 128, 0.62, 0.6), cloud(58, 360, 0.7), cloud(380, 300, 0.55))
    s.add(far_scene(s), side_walls(), hall(s), lantern(104, 446), lantern(436, 446),
          courtyard(s), terrace(), portal(s))
    # He stands on the terrace, clear of the start button whose top edge is at y 568.
    s.add(emperor(270, 532, 1.0, pose="wonder", mood="lost"))
    s.add(stone_lantern(58, 930), censer(470, 936), flower_bush(150, 958), flower_bush(398, 962, -1))
    return s


def title_ribbon(w=460, h=130):
    s = Svg(w, h)
    red, red_dark = RED, dark(RED, 0.3)
    parts = []
    # Ribbon tails folding behind the plaque, with notched ends.
    for sgn in (-1, 1):
        cx = w / 2
        x_in, x_out = cx + sgn * 170, cx + sgn * 226
        parts.append(path(f"M{x_in} 54H{x_out}L{x_out - sgn * 18} 88L{x_out} 122H{x_in}Z", fill=red, **ink()))
        parts.append(path(f"M{x_in} 108L{x_in + sgn * 2} 122H{x_in + sgn * 26}Z", fill=red_dark))
        parts.append(path(f"M{x_in + sgn * 6} 66H{x_out - sgn * 10}M{x_in + sgn * 6} 110H{x_out - sgn * 10}",
                          stroke=GOLD, stroke_width=3, fill="none", stroke_linecap="round"))
    parts.append(path(f"M{w / 2 - 186} 102L{w / 2 - 170} 120V102Z M{w / 2 + 186} 102L{w / 2 + 170} 120V102Z", fill=red_dark,
                      **ink(3)))
    # The plaque: red lacquer in a double gold frame; its centre stays plain for the title.
    px, py, pw, ph = w / 2 - 186, 16, 372, 92
    lacquer = s.linear([(0, light(red, 0.12)), (1, dark(red, 0.1))])
    parts += [
        rect(px, py, pw, ph, 20, fill=GOLD_SHADE, **ink()),
        rect(px + 6, py + 6, pw - 12, ph - 12, 15, fill=GOLD),
        rect(px + 11, py + 11, pw - 22, ph - 22, 11, fill=lacquer, stroke=GOLD_DARK, stroke_width=2),
        rect(px + 20, py + 14, pw - 40, 8, 4, fill="#ffffff", fill_opacity=0.16),
    ]
    for cx in (px + 26, px + pw - 26):
        parts.append(path(f"M{cx} {py + 34}a9 9 0 1 1 0 18a5 5 0 1 1 0 -10", stroke=GOLD, stroke_width=3,
                          fill="none", stroke_linecap="round"))
    # A cloud knot crowning the plaque.
    parts.append(path(f"M{w / 2 - 30} {py + 2}Q{w / 2 - 30} {py - 8} {w / 2 - 18} {py - 6}Q{w / 2 - 10} {py - 14} {w / 2} {py - 8}"
                      f"Q{w / 2 + 10} {py - 14} {w / 2 + 18} {py - 6}Q{w / 2 + 30} {py - 8} {w / 2 + 30} {py + 2}Z",
                      fill=GOLD, **ink(3)))
    s.add(*parts)
    return s


def build():
    return [
        ("menu/bg", background(), "Main-menu screen: palace courtyard at sunrise with the lost child emperor. "
                                  "Calm sky y 0–260 for the title; low-contrast paving y 560–860 behind the buttons."),
        ("menu/title_ribbon", title_ribbon(), "Red lacquer plaque with gold frame and ribbon tails behind the title "
                                               "迷途皇帝; text area ≈ x 60–400, y 30–104."),
    ]
