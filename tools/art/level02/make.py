"""Level 2's pictures: the time tunnel, the emperor's four poses and the three walls with their holes.

Run from the repository root: python3 -m tools.art.level02.make [--out DIR]  (default assets/Level2/)

The poses and the walls share one frame: a pose picture is 240 x 320 and sits, at a wall's full
size, at (120, 100) inside the 480 x 520 wall, so each hole is cut round the pose it asks for.
"""
import math
import random

from .kit import (STONE, ACTION, document, rect, circle, ellipse, path, line, g, ink, linear, radial,
                  rounded_polygon, light, dark, mix)
from ..cast import emperor, EMPEROR_EXTENTS as EXTENTS
from ..cast.reactions import variants
from ..common.output import run, save

W, H = 540, 860
VP = (270, 140)            # the far end of the tunnel (world 270, 720): where walls appear
POSE_W, POSE_H = 240, 320
WALL_W, WALL_H = 480, 520
POSE_IN_WALL = (120, 100)
POSE_SCALE = 0.9
FEET_Y = 305               # the ground line inside a pose picture
HOLE_PAD = 14

POSES = ["stand", "I", "L", "7"]      # imgHS entries 0..3; walls 1..3 are I, L, 7


def pose_origin(pose):
    """Where the figure's origin goes in its 240 x 320 picture: centred on what the pose covers."""
    xs = [v for box in EXTENTS[pose] for v in (box[0], box[2])]
    mid = (min(xs) + max(xs)) / 2
    return POSE_W / 2 - mid * POSE_SCALE, FEET_Y


def pose_mood(pose):
    return "worried" if pose == "stand" else "determined"


def pose_svg(pose, mood=None, blink=False):
    ox, oy = pose_origin(pose)
    look = -1 if pose == "7" else 0
    # The short-winged hat keeps him inside EXTENTS, which the walls' holes are cut round.
    return document(POSE_W, POSE_H, [emperor(ox, oy, POSE_SCALE, pose=pose, look=look, mood=mood or pose_mood(pose),
                                             compact=True, blink=blink)])


def hole_boxes(pose):
    ox, oy = pose_origin(pose)
    px, py = POSE_IN_WALL
    out = []
    for x0, y0, x1, y1 in EXTENTS[pose]:
        out.append((px + ox + x0 * POSE_SCALE - HOLE_PAD, py + oy + y0 * POSE_SCALE - HOLE_PAD,
                    px + ox + x1 * POSE_SCALE + HOLE_PAD, py + oy + y1 * POSE_SCALE + HOLE_PAD))
    return out


def hole_points(pose):
    boxes = hole_boxes(pose)
    if pose == "I":
        x0, y0, x1, y1 = boxes[0]
        return [(x0, y0), (x1, y0), (x1, y1), (x0, y1)]
    if pose == "L":  # stem and foot share the left and bottom edges
        (x0, y0, x1, y1), (_, fy0, fx1, _) = boxes
        return [(x0, y0), (x1, y0), (x1, fy0), (fx1, fy0), (fx1, y1), (x0, y1)]
    if pose == "7":  # stem and bar share the top and right edges
        (sx0, y0, x1, y1), (bx0, _, _, by1) = boxes
        return [(bx0, y0), (x1, y0), (x1, y1), (sx0, y1), (sx0, by1), (bx0, by1)]
    raise ValueError(pose)


def _inside(x, y, boxes, pad=0):
    return any(b[0] - pad <= x <= b[2] + pad and b[1] - pad <= y <= b[3] + pad for b in boxes)


def _split_h(y, x0, x1, boxes, pad):
    """Parts of a horizontal mortar line that stay out of the hole."""
    cuts = sorted((b[0] - pad, b[2] + pad) for b in boxes if b[1] - pad <= y <= b[3] + pad)
    segs, x = [], x0
    for a, b in cuts:
        if a > x:
            segs.append((x, min(a, x1)))
        x = max(x, b)
    if x < x1:
        segs.append((x, x1))
    return segs


def wall_svg(pose):
    """A block of grey stone flying down the tunnel, with a glowing I, L or 7 hole."""
    boxes = hole_boxes(pose)
    pts = hole_points(pose)
    hole = rounded_polygon(pts, 22)
    m = 10
    outer = rounded_polygon([(m, m), (WALL_W - m, m), (WALL_W - m, WALL_H - m), (m, WALL_H - m)], 30)
    defs = [linear("stone", [(0, light(STONE, 0.25)), (1, dark(STONE, 0.12))])]
    body = [path(outer + hole, fill="url(#stone)", fill_rule="evenodd")]
    # Stone courses: mortar lines kept out of the hole (its rim covers where they stop).
    rnd = random.Random(2)
    course = 46
    y = m + course
    row = 0
    while y < WALL_H - m - 6:
        for a, b in _split_h(y, m + 4, WALL_W - m - 4, boxes, 12):
            body.append(line(a, y, b, y, stroke=dark(STONE, 0.28), stroke_width=3, stroke_linecap="round"))
        x = m + (38 if row % 2 else 76)
        while x < WALL_W - m - 20:
            cy = y - course / 2
            if not _inside(x, cy, boxes, 12) and not _inside(x, y - 4, boxes, 12) and not _inside(x, y - course + 4, boxes, 12):
                body.append(line(x, y - course + 3, x, y - 3, stroke=dark(STONE, 0.28), stroke_width=3,
                                 stroke_linecap="round"))
                if rnd.random() < 0.35 and x + 40 < WALL_W - m - 8:  # a lit top edge on some stones
                    body.append(line(x + 8, y - course + 7, x + 40, y - course + 7, stroke=light(STONE, 0.45),
                                     stroke_width=3, stroke_linecap="round"))
            x += 112 + rnd.randint(-8, 8)
        y += course
        row += 1
    # Studs in the corners, like a gate panel.
    for cx, cy in ((40, 40), (WALL_W - 40, 40), (40, WALL_H - 40), (WALL_W - 40, WALL_H - 40)):
        body.append(circle(cx, cy, 9, fill=dark(STONE, 0.35), **ink(3)))
        body.append(circle(cx - 2, cy - 3, 3, fill=light(STONE, 0.5)))
    # The hole: a dark reveal for depth, a bright glow so its shape reads from far away, the outline.
    body.append(path(hole, fill="none", stroke=dark(STONE, 0.45), stroke_width=20, stroke_linejoin="round"))
    body.append(path(hole, fill="none", stroke="#ffe066", stroke_width=9, stroke_linejoin="round"))
    body.append(path(hole, fill="none", **ink(4)))
    body.append(path(outer, fill="none", **ink(5)))
    return document(WALL_W, WALL_H, body, defs)


def _star(cx, cy, r, colour, opacity):
    d = (f"M{cx} {cy - r}Q{cx + r * 0.18} {cy - r * 0.18} {cx + r} {cy}Q{cx + r * 0.18} {cy + r * 0.18} {cx} {cy + r}"
         f"Q{cx - r * 0.18} {cy + r * 0.18} {cx - r} {cy}Q{cx - r * 0.18} {cy - r * 0.18} {cx} {cy - r}Z")
    return path(d, fill=colour, fill_opacity=opacity)


def _clock(cx, cy, r, angle, opacity):
    parts = [circle(0, 0, r, fill="#cfd8ff", fill_opacity=0.18, stroke="#e6ecff", stroke_width=max(2, r / 9))]
    for k in range(12):
        a = k * math.pi / 6
        parts.append(line(math.cos(a) * r * 0.72, math.sin(a) * r * 0.72, math.cos(a) * r * 0.86,
                          math.sin(a) * r * 0.86, stroke="#e6ecff", stroke_width=max(1.5, r / 14),
                          stroke_linecap="round"))
    parts.append(line(0, 0, 0, -r * 0.62, stroke="#e6ecff", stroke_width=max(2, r / 10), stroke_linecap="round"))
    parts.append(line(0, 0, r * 0.42, r * 0.1, stroke="#e6ecff", stroke_width=max(2, r / 8), stroke_linecap="round"))
    return g(parts, transform=f"translate({cx} {cy}) rotate({angle})", opacity=opacity)


def tunnel_svg():
    defs = [linear("deep", [(0, "#1d1f52"), (0.45, "#33297a"), (1, "#241d5c")]),
            radial("glow", [(0, "#ffffff", 1), (0.25, "#fff3b0", 0.9), (0.6, "#b9a8ff", 0.35), (1, "#b9a8ff", 0)]),
            linear("floor", [(0, "#8d7fe0"), (1, "#4a3d9c")]),
            radial("pool", [(0, "#fff3b0", 0.55), (1, "#fff3b0", 0)])]
    body = [rect(0, 0, W, H, fill="url(#deep)")]
    # Rings of the tunnel, far ones small round the vanishing point, near ones off the screen edges.
    rings = 14
    for i in range(rings, 0, -1):
        t = i / rings
        k = t ** 1.7
        cx = VP[0]
        cy = VP[1] + (470 - VP[1]) * t ** 1.3
        w = 36 + 1060 * k
        h = 30 + 1300 * k
        colour = mix("#4b3fa0", "#2c2a78", 0.5 + 0.5 * math.cos(i * 1.9)) if i % 2 else mix("#5b4fc0", "#3b46a0", t)
        body.append(rect(cx - w / 2, cy - h / 2, w, h, rx=min(w, h) * 0.32, fill=colour,
                         stroke="#9f93ff", stroke_opacity=0.35 + 0.3 * (1 - t), stroke_width=2 + 3 * t))
    # Streaks rushing out of the depth.
    rnd = random.Random(7)
    for _ in range(34):
        a = rnd.uniform(0, 2 * math.pi)
        r0 = rnd.uniform(40, 160)
        r1 = r0 + rnd.uniform(60, 220)
        body.append(line(VP[0] + math.cos(a) * r0, VP[1] + math.sin(a) * r0 * 1.15,
                         VP[0] + math.cos(a) * r1, VP[1] + math.sin(a) * r1 * 1.15,
                         stroke="#d8f1ff", stroke_opacity=rnd.uniform(0.15, 0.4), stroke_width=rnd.uniform(2, 5),
                         stroke_linecap="round"))
    # The glowing path he stands on, narrowing into the distance.
    body.append(path(f"M{VP[0] - 8} {VP[1] + 10}L{VP[0] + 8} {VP[1] + 10}L{W + 140} {H}L{-140} {H}Z", fill="url(#floor)"))
    for k in range(1, 9):
        t = (k / 9) ** 1.8
        y = VP[1] + 10 + (H - VP[1] - 10) * t
        half = 8 + (W / 2 + 140 - 8) * t
        body.append(line(VP[0] - half, y, VP[0] + half, y, stroke="#c3b8ff", stroke_opacity=0.45,
                         stroke_width=1.5 + 3 * t))
    for sx in (-1, -0.45, 0.45, 1):
        body.append(line(VP[0] + sx * 4, VP[1] + 12, VP[0] + sx * 330, H, stroke="#c3b8ff", stroke_opacity=0.4,
                         stroke_width=3))
    body.append(path(f"M{VP[0] - 8} {VP[1] + 10}L{-140} {H}M{VP[0] + 8} {VP[1] + 10}L{W + 140} {H}",
                     fill="none", stroke="#e6ecff", stroke_opacity=0.7, stroke_width=4))
    # Clock faces and sparkles drifting along the walls: the tunnel is made of time.
    for cx, cy, r, ang, op in ((70, 250, 34, -20, 0.8), (470, 300, 42, 25, 0.8), (96, 520, 26, 40, 0.6),
                               (452, 560, 30, -35, 0.6), (180, 90, 16, 10, 0.7), (372, 120, 18, -15, 0.7),
                               (40, 700, 22, 60, 0.5), (505, 730, 24, -50, 0.5)):
        body.append(_clock(cx, cy, r, ang, op))
    for _ in range(26):
        x, y = rnd.uniform(10, W - 10), rnd.uniform(10, 560)
        if abs(x - VP[0]) < 60 and abs(y - VP[1]) < 60:
            continue
        body.append(_star(round(x), round(y), rnd.choice((5, 7, 9)), "#fff3b0", rnd.uniform(0.5, 0.95)))
    body.append(circle(VP[0], VP[1], 120, fill="url(#glow)"))
    # A pool of light where he stands (feet at y 635); the buttons sit on the dim floor below.
    body.append(ellipse(270, 640, 190, 46, fill="url(#pool)"))
    body.append(rect(0, 712, W, 148, fill="#1d1f52", fill_opacity=0.35))
    body.append(line(0, 712, W, 712, stroke="#e6ecff", stroke_opacity=0.4, stroke_width=3))
    return document(W, H, body, defs)


def button_svg():
    """A blank orange pose button (150 x 96); the letter is a label drawn by the game."""
    w, h = 150, 96
    return document(w, h, [rect(4, 10, w - 8, h - 12, rx=18, fill=dark(ACTION, 0.3), **ink(4)),
                      rect(4, 4, w - 8, h - 16, rx=18, fill=ACTION, **ink(4)),
                      rect(16, 12, w - 32, 14, rx=7, fill=light(ACTION, 0.35))])


def main(out):
    save(out, "tunnel", tunnel_svg())
    for i, pose in enumerate(POSES):
        save(out, f"hs{i}", pose_svg(pose))
        for name, text in variants(f"hs{i}", lambda mood, blink, p=pose: pose_svg(p, mood, blink), pose_mood(pose)):
            save(out, name, text)
    for k, pose in enumerate(POSES[1:], start=1):
        save(out, f"wall{k}", wall_svg(pose))
    save(out, "btn", button_svg())


if __name__ == "__main__":
    run(main, "Level2", __doc__)
