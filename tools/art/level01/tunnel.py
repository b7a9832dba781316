"""Level 1's time tunnel (540 × 860), faded in over the study as the hands turn back.

It is fully opaque everywhere: the game fades the whole picture, so any hole would let the study
show through at full strength. The emperor is not in it: he is a picture of his own over both
backgrounds (see study.py). Spiral bands wind into a bright centre behind the clock; rings
spaced wider outwards give depth; streaks and small clock sparkles are swept along the spiral.
"""
import math
import random

from ..common.svgkit import g, path, rect, circle, radial, smooth, fmt
from .palette import (TUNNEL_DEEP, TUNNEL_INDIGO, TUNNEL_PURPLE, TUNNEL_VIOLET, TUNNEL_BLUE, TUNNEL_TEAL,
                     TUNNEL_GLOW, GOLD_LIGHT, WHITE)

W, H = 540, 860
CX, CY = 270, 430          # the clock's centre in the scene
ARMS = 8
R0, R_END = 14.0, 640.0    # the spiral starts inside the glow and ends past the far corners
TURNS = 1.15
K = math.log(R_END / R0) / (TURNS * 2 * math.pi)


def _spiral_point(phase, t):
    r = R0 * math.exp(K * t)
    a = phase + t
    return CX + r * math.cos(a), CY + r * math.sin(a)


def tunnel():
    defs = [radial("depth", CX, CY, 560, [(0, TUNNEL_GLOW), (0.22, TUNNEL_TEAL), (0.45, TUNNEL_BLUE),
                                          (0.75, TUNNEL_INDIGO), (1, TUNNEL_DEEP)]),
            radial("core", CX, CY, 340, [(0, WHITE, 1), (0.62, WHITE, 0.95), (0.72, TUNNEL_GLOW, 0.6),
                                         (1, TUNNEL_GLOW, 0)])]
    body = [rect(0, 0, W, H, fill="url(#depth)")]
    body += _bands()
    body += _rings()
    body += _streaks()
    body += _rays()
    body.append(circle(CX, CY, 340, fill="url(#core)"))
    body += _sparkles()
    body.append(circle(104, 700, 118, fill=WHITE, fill_opacity=0.12))  # a pale halo where he stands
    return defs, body


def _bands():
    colours = [TUNNEL_PURPLE, TUNNEL_TEAL, TUNNEL_VIOLET, TUNNEL_BLUE]
    t_end = TURNS * 2 * math.pi
    steps = 18
    width = 2 * math.pi / ARMS * 0.55
    out = []
    for i in range(ARMS):
        phase = i * 2 * math.pi / ARMS
        edge_a = [_spiral_point(phase, t_end * s / steps) for s in range(steps + 1)]
        edge_b = [_spiral_point(phase + width, t_end * s / steps) for s in range(steps, -1, -1)]
        d = smooth(edge_a) + "L" + smooth(edge_b)[1:] + "Z"
        out.append(path(d, fill=colours[i % len(colours)], fill_opacity=0.6))
    return out


def _rays():
    """Soft wedges of light fanning out from behind the clock, turned with the swirl."""
    d = []
    for i in range(12):
        a0 = math.radians(i * 30 + 8)
        a1 = a0 + math.radians(9)
        r = 600
        d.append(f"M{CX} {CY}L{fmt(CX + r * math.cos(a0))} {fmt(CY + r * math.sin(a0))}"
                 f"L{fmt(CX + r * math.cos(a1))} {fmt(CY + r * math.sin(a1))}Z")
    return [path("".join(d), fill=WHITE, fill_opacity=0.1)]


def _rings():
    out, r = [], 60.0
    while r < 560:
        out.append(circle(CX, CY, round(r, 1), fill="none", stroke=WHITE, stroke_width=2 + r / 140,
                          stroke_opacity=0.16))
        r *= 1.3
    return out


def _streaks():
    rnd = random.Random(11)
    d_thin, d_wide = [], []
    t_end = TURNS * 2 * math.pi
    for i in range(22):
        phase = rnd.uniform(0, 2 * math.pi)
        t0 = rnd.uniform(0.35, 0.9) * t_end
        length = rnd.uniform(0.25, 0.5)
        pts = [_spiral_point(phase, t0 + length * s / 4) for s in range(5)]
        (d_wide if i % 3 == 0 else d_thin).append(smooth(pts))
    return [path("".join(d_wide), fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round",
                 stroke_opacity=0.45),
            path("".join(d_thin), fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round",
                 stroke_opacity=0.7)]


def _sparkles():
    """Little clocks and twinkles tumbling down the tunnel, bigger nearer to us."""
    rnd = random.Random(5)
    out = []
    placed = []
    tries = 0
    while len(placed) < 22 and tries < 2000:
        tries += 1
        x, y = rnd.uniform(20, W - 20), rnd.uniform(20, H - 20)
        dist = math.hypot(x - CX, y - CY)
        if dist < 238 or (x < 210 and y > 580):   # keep clear of the clock and of the emperor
            continue
        if any(math.hypot(x - px, y - py) < 70 for px, py in placed):
            continue
        placed.append((x, y))
    for n, (x, y) in enumerate(placed):
        s = 0.6 + min(1.0, math.hypot(x - CX, y - CY) / 480)
        if n % 3 == 0:
            out.append(_clock_sparkle(x, y, 11 * s, rnd.uniform(0, 360)))
        else:
            out.append(_twinkle(x, y, 8 * s))
    for _ in range(40):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        if math.hypot(x - CX, y - CY) > 232:
            out.append(circle(round(x, 1), round(y, 1), round(rnd.uniform(1.2, 2.6), 1), fill=WHITE,
                              fill_opacity=round(rnd.uniform(0.4, 0.9), 2)))
    return out


def _clock_sparkle(x, y, r, angle):
    """A tiny clock: a short hour hand and a long minute hand, a quarter turn or more apart."""
    ha, ma = math.radians(angle), math.radians(angle + 110)
    hx, hy = x + r * 0.45 * math.sin(ha), y - r * 0.45 * math.cos(ha)
    mx, my = x + r * 0.72 * math.sin(ma), y - r * 0.72 * math.cos(ma)
    ticks = "".join(f"M{fmt(x + r * 0.78 * dx)} {fmt(y + r * 0.78 * dy)}h0.01"
                    for dx, dy in ((0, -1), (1, 0), (0, 1), (-1, 0)))
    return g([circle(fmt(x), fmt(y), fmt(r + 5), fill=WHITE, fill_opacity=0.22),
              circle(fmt(x), fmt(y), fmt(r), fill=WHITE, fill_opacity=0.95, stroke=GOLD_LIGHT, stroke_width=2.5),
              path(ticks, fill="none", stroke=TUNNEL_INDIGO, stroke_width=2.2, stroke_linecap="round"),
              path(f"M{fmt(hx)} {fmt(hy)}L{fmt(x)} {fmt(y)}L{fmt(mx)} {fmt(my)}", fill="none",
                   stroke=TUNNEL_INDIGO, stroke_width=2.2, stroke_linecap="round", stroke_linejoin="round")])


def _twinkle(x, y, r):
    q = r * 0.22
    d = (f"M{fmt(x)} {fmt(y - r)}Q{fmt(x + q)} {fmt(y - q)} {fmt(x + r)} {fmt(y)}"
         f"Q{fmt(x + q)} {fmt(y + q)} {fmt(x)} {fmt(y + r)}Q{fmt(x - q)} {fmt(y + q)} {fmt(x - r)} {fmt(y)}"
         f"Q{fmt(x - q)} {fmt(y - q)} {fmt(x)} {fmt(y - r)}Z")
    return path(d, fill=WHITE, fill_opacity=0.9)
