"""The SVG writer and palette of levels 2 and 3 (level 3 imports it as `..level02.kit`).

The shapes are the shared writer's (common/svgkit.py) at one decimal, the precision these levels
were drawn with; what is left here is theirs alone: gradients over the filled shape's box with an
explicit opacity on every stop, the outlined tube of the emperor's limbs, and a darker dark().
"""
from ..common.palette import (OUTLINE, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT,  # noqa: F401
                            COIN, COIN_SHADE, COIN_RIM, SKY_TOP, SKY_LOW, NIGHT_TOP, NIGHT_LOW, GRASS, TREE, TRUNK,
                            WALL, WALL_SHADE, CONFIRM, ACTION, NEUTRAL, DANGER, BLACK, mix, light)
from ..common.svgkit import Kit, ink  # noqa: F401

STONE = "#c9bfae"

_ONE = Kit(places=1)
fmt, el, rect, circle, ellipse, path, line, g = (_ONE.fmt, _ONE.el, _ONE.rect, _ONE.circle, _ONE.ellipse, _ONE.path,
                                                 _ONE.line, _ONE.g)
shadow, document, rounded_polygon = _ONE.shadow, _ONE.document, _ONE.rounded_polygon


def dark(c, t=0.3):
    return mix(c, BLACK, t)


def _opaque(stops):
    return [st + (1,) if len(st) == 2 else st for st in stops]


def linear(id_, stops, x1=0, y1=0, x2=0, y2=1):
    return _ONE.box_linear(id_, _opaque(stops), x1, y1, x2, y2)


def radial(id_, stops, cx=0.5, cy=0.5, r=0.5):
    return _ONE.box_radial(id_, _opaque(stops), cx, cy, r)


def tube(d, colour, width=19, outline=4):
    """A sleeve or limb: a thick stroke over a wider dark one, so it reads as an outlined tube."""
    return g([path(d, fill="none", stroke=OUTLINE, stroke_width=width + 2 * outline, stroke_linecap="round",
                   stroke_linejoin="round"),
              path(d, fill="none", stroke=colour, stroke_width=width, stroke_linecap="round",
                   stroke_linejoin="round")])
