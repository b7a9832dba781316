"""Blank button faces; the label is drawn on top by the game.

The face sits 4 px above a darker base so the button reads as raised; the game shows the
pressed state by drawing the same picture 2 px lower.
"""
from .common.svgkit import rect, circle, ellipse, path, g, ink, OUTLINE
from .common.svg import Svg
from .colour import CONFIRM, ACTION, NEUTRAL, DANGER, light, dark

EDGE = 4


def face(w, h, base, r=18):
    s = Svg(w, h)
    s.add(
        rect(2, 2, w - 4, h - 4, r - 2, fill=dark(base, 0.25)),
        rect(2, 2, w - 4, h - 4 - EDGE, r - 2, fill=base),
        # The gloss covers the upper third so a centred label stays on the plain colour.
        rect(9, 7, w - 18, (h - 8) * 0.34, (h - 8) * 0.17, fill=light(base, 0.35), fill_opacity=0.8),
        path(f"M{r} {h * 0.2}Q{r + 4} 11 {r + 20} 10", fill="none", stroke="#ffffff",
             stroke_width=4, stroke_linecap="round", stroke_opacity=0.75),
        rect(2, 2, w - 4, h - 4, r - 2, fill="none", **ink()),
    )
    return s


def round_button(size, base, icon):
    """Round HUD/nav button: the icon is drawn on a face raised 4 px over a darker base."""
    s = Svg(size, size)
    c = size / 2
    r = c - 2
    clip = s.clip(circle(c, c, r))
    s.add(
        circle(c, c, r, fill=dark(base, 0.25)),
        g([circle(c, c - EDGE, r, fill=base),
           ellipse(c, c - r * 0.5, r * 0.62, r * 0.32, fill=light(base, 0.35), fill_opacity=0.75)],
          clip_path=clip),
        icon(c, c - EDGE / 2, r),
        circle(c, c, r, fill="none", **ink()),
    )
    return s


def white_shape(d, width=4):
    """White icon with a dark outline, the same treatment as label text on buttons."""
    return path(d, fill="#ffffff", stroke=OUTLINE, stroke_width=width, stroke_linejoin="round",
                stroke_linecap="round")


def white_stroke(d, w):
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=w + 7, stroke_linecap="round",
                   stroke_linejoin="round"),
              path(d, fill="none", stroke="#ffffff", stroke_width=w, stroke_linecap="round",
                   stroke_linejoin="round")])


def cross(c, cy, r):
    k = r * 0.38
    return white_stroke(f"M{c - k} {cy - k}L{c + k} {cy + k}M{c + k} {cy - k}L{c - k} {cy + k}", 8)


def arrow(direction):
    def draw(c, cy, r):
        k = r * 0.5
        sgn = 1 if direction == "right" else -1
        pts = [(-k, -k * 0.32), (k * 0.05, -k * 0.32), (k * 0.05, -k * 0.8), (k * 0.95, 0),
               (k * 0.05, k * 0.8), (k * 0.05, k * 0.32), (-k, k * 0.32)]
        d = "M" + "L".join(f"{c + sgn * x:.1f} {cy + y:.1f}" for x, y in pts) + "Z"
        return white_shape(d)
    return draw


def minus(c, cy, r):
    k = r * 0.42
    return white_stroke(f"M{c - k} {cy}H{c + k}", 9)


def plus(c, cy, r):
    k = r * 0.42
    return white_stroke(f"M{c - k} {cy}H{c + k}M{c} {cy - k}V{cy + k}", 9)


def gear(c, cy, r):
    """Eight chunky teeth round a ring, the hole showing the button's colour."""
    import math
    outer, inner, hole = r * 0.56, r * 0.4, r * 0.17
    pts = []
    for i in range(8):
        a = i * math.pi / 4
        for da, rad in ((-0.24, inner), (-0.15, outer), (0.15, outer), (0.24, inner)):
            pts.append((c + rad * math.cos(a + da), cy + rad * math.sin(a + da)))
    d = "M" + "L".join(f"{x:.1f} {y:.1f}" for x, y in pts) + "Z"
    d += (f"M{c + hole:.1f} {cy:.1f}A{hole:.1f} {hole:.1f} 0 1 0 {c - hole:.1f} {cy:.1f}"
          f"A{hole:.1f} {hole:.1f} 0 1 0 {c + hole:.1f} {cy:.1f}Z")
    return path(d, fill="#ffffff", fill_rule="evenodd", stroke=OUTLINE, stroke_width=3.5,
                stroke_linejoin="round")


def door(c, cy, r):
    """An open door with an arrow leaving through it: going out of the game."""
    k = r * 0.42
    frame = f"M{c - k * 0.2:.1f} {cy - k:.1f}H{c - k:.1f}V{cy + k:.1f}H{c - k * 0.2:.1f}"
    arrow = (f"M{c - k * 0.45:.1f} {cy:.1f}H{c + k:.1f}"
             f"M{c + k * 0.5:.1f} {cy - k * 0.5:.1f}L{c + k:.1f} {cy:.1f}L{c + k * 0.5:.1f} {cy + k * 0.5:.1f}")
    return g([white_stroke(frame, 7), white_stroke(arrow, 7)])


def build():
    out = []
    for name, colour, use in (("green", CONFIRM, "confirm / next / OK"),
                              ("orange", ACTION, "action (hint, retry, get coins)"),
                              ("grey", NEUTRAL, "neutral (cancel, back)"),
                              ("red", DANGER, "danger (quit, reset)")):
        out.append((f"button/{name}", face(220, 76, colour),
                    f"Blank {use} button; label centred on the face (face y 2–70, darker base y 70–74)."))
    out.append(("button/green_wide", face(300, 84, CONFIRM), "Wide blank confirm button (main-menu start, level-clear next); face y 2–78."))
    out.append(("button/orange_wide", face(300, 84, ACTION), "Wide blank action button (main menu, watch-for-coins); face y 2–78."))
    out.append(("button/close", round_button(64, DANGER, cross), "Round red close button with a white ×."))
    out.append(("button/small_green", face(120, 64, CONFIRM), "Small blank confirm button (a setting switched on); face y 2–58."))
    out.append(("button/small_grey", face(120, 64, NEUTRAL), "Small blank neutral button (a setting switched off); face y 2–58."))
    out.append(("button/minus", round_button(64, ACTION, minus), "Round orange − button (a setting down)."))
    out.append(("button/plus", round_button(64, ACTION, plus), "Round orange + button (a setting up)."))
    out.append(("button/settings", round_button(72, NEUTRAL, gear), "Grey-blue round settings button with a white gear (main menu)."))
    out.append(("button/quit", round_button(72, DANGER, door), "Red round quit button: an arrow out of a door (main menu, desktop only)."))
    out.append(("button/arrow_left", round_button(84, ACTION, arrow("left")), "Round orange previous-page arrow."))
    out.append(("button/arrow_right", round_button(84, ACTION, arrow("right")), "Round orange next-page arrow."))
    return out
