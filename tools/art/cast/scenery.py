"""Backgrounds that fill a level's scene edge to edge: the day or night sky, an indoor wall, a floor
and a lawn. Each returns (defs, parts): the gradient definitions go into the document's defs, the
shapes into its body; gid names the gradient, so one file can hold several.

Backgrounds use thin (2 px) or no outlines so the figures in front pop.
"""
from ..common.svgkit import linear, rect, path, circle, ellipse, stroke, OUTLINE
from .palette import (SKY_TOP, SKY_LOW, NIGHT_TOP, NIGHT_LOW, MOON, WALL, WALL_SHADE, WOOD, WOOD_DARK, GRASS,
                      TREE, WHITE, light, dark)


def sky(w=540, h=860, x=0, y=0, night=False, gid="sky", clouds=True):
    """The sky over the box (x, y, w, h): blue fading to pale, or the night's blues with the moon."""
    top, low = (NIGHT_TOP, NIGHT_LOW) if night else (SKY_TOP, SKY_LOW)
    defs = [linear(gid, 0, y, 0, y + h, [(0, top), (1, low)])]
    parts = [rect(x, y, w, h, fill=f"url(#{gid})")]
    if night:
        parts.append(circle(x + w * 0.8, y + h * 0.12, 34, fill=MOON))
        for i, (sx, sy) in enumerate(((0.1, 0.08), (0.3, 0.16), (0.55, 0.06), (0.68, 0.22), (0.92, 0.3), (0.2, 0.3))):
            parts.append(circle(x + w * sx, y + h * sy, 3 if i % 2 else 2, fill=MOON))
    elif clouds:
        for cx, cy, s in ((0.2, 0.1, 1.0), (0.75, 0.18, 0.8)):
            px, py = x + w * cx, y + h * cy
            parts.append(path(f"M{px - 60 * s} {py}Q{px - 62 * s} {py - 26 * s} {px - 30 * s} {py - 24 * s}"
                              f"Q{px - 20 * s} {py - 50 * s} {px + 10 * s} {py - 40 * s}Q{px + 40 * s} {py - 50 * s} "
                              f"{px + 44 * s} {py - 20 * s}Q{px + 66 * s} {py - 16 * s} {px + 60 * s} {py}Z", fill=WHITE,
                              fill_opacity=0.9))
    return defs, parts


def wall(w=540, h=860, x=0, y=0, colour=WALL, gid="wall", skirting=True):
    """An indoor wall over the box: a soft vertical gradient, faint stripes and a wooden skirting
    board along its bottom edge."""
    defs = [linear(gid, 0, y, 0, y + h, [(0, light(colour, 0.15)), (1, colour)])]
    parts = [rect(x, y, w, h, fill=f"url(#{gid})")]
    shade = WALL_SHADE if colour == WALL else dark(colour, 0.08)
    for i in range(int(w // 90) + 1):
        parts.append(rect(x + i * 90 + 40, y, 10, h, fill=shade, fill_opacity=0.35))
    if skirting:
        parts.append(rect(x, y + h - 24, w, 24, fill=WOOD_DARK, stroke=dark(WOOD_DARK, 0.25), stroke_width=2))
    return defs, parts


def floor(w=540, h=260, x=0, y=600, colour=WOOD, gid="floor"):
    """Wooden floorboards over the box, lighter towards the back."""
    defs = [linear(gid, 0, y, 0, y + h, [(0, light(colour, 0.1)), (1, dark(colour, 0.12))])]
    parts = [rect(x, y, w, h, fill=f"url(#{gid})")]
    n = 6
    for i in range(1, n):
        yy = y + h * (i / n) ** 1.3
        parts.append(stroke(f"M{x} {yy:.1f}H{x + w}", WOOD_DARK, 2, 0.6))
    for i in range(n):
        yy0 = y + h * (i / n) ** 1.3
        yy1 = y + h * ((i + 1) / n) ** 1.3
        off = (i * 67) % 120
        for bx in range(int(x) + off, int(x + w), 120):
            parts.append(stroke(f"M{bx} {yy0:.1f}V{yy1:.1f}", WOOD_DARK, 2, 0.45))
    return defs, parts


def lawn(w=540, h=260, x=0, y=600, gid="lawn"):
    """Grass over the box, with a few darker tufts."""
    defs = [linear(gid, 0, y, 0, y + h, [(0, light(GRASS, 0.1)), (1, TREE)])]
    parts = [rect(x, y, w, h, fill=f"url(#{gid})")]
    for i in range(9):
        tx = x + (i * 137) % w
        ty = y + 20 + (i * 53) % max(1, int(h - 30))
        parts.append(path(f"M{tx - 8} {ty}L{tx - 4} {ty - 12}L{tx} {ty}L{tx + 4} {ty - 14}L{tx + 8} {ty}Z",
                          fill=dark(GRASS, 0.2)))
    return defs, parts


def ground_line(w=540, y=600, x=0):
    """The thin line where a wall meets the floor or the sky the ground (2 px, backgrounds' weight)."""
    return stroke(f"M{x} {y}H{x + w}", OUTLINE, 2, 0.5)
