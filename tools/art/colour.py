"""The UI art's palette: the game's colours (common/palette.py), the few more its props need, and
`locked()`, which turns a picture's colours into the greyed, darker look of a closed level tile
without needing an SVG filter.
"""
import re

from .common.palette import (OUTLINE, WHITE, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT,  # noqa: F401
                            SKY_TOP, SKY_LOW, NIGHT_TOP, NIGHT_LOW, MOON, GRASS, TREE, TRUNK, WOOD, WOOD_DARK,
                            WALL, WALL_SHADE, CREAM, BORDER, BAND, CONFIRM, ACTION, NEUTRAL, DANGER,
                            COIN, COIN_SHADE, COIN_RIM, rgb, hex_colour, mix, light, dark)

# A few props need colours the palette does not name; they are kept to these.
PINK = "#f48fb1"
STONE = "#c9bfae"
STEEL = "#8a96a3"
SCREEN = "#5b7fbf"


def _locked_one(c):
    r, g, b = rgb(c)
    y = 0.3 * r + 0.59 * g + 0.11 * b
    # A cool slate cast keeps the greyed tile from looking dirty next to the warm open tiles.
    grey = (y * 0.62 + 18, y * 0.64 + 20, y * 0.68 + 26)
    return hex_colour(grey)


def locked(svg_text):
    """Greys and darkens every #rrggbb colour in the text."""
    return re.sub(r"#[0-9a-fA-F]{6}\b", lambda m: _locked_one(m.group(0)), svg_text)
