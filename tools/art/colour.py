"""The palette of the game's look and the tones derived from it.

Every material gets one lighter and one darker tone; deriving them by a fixed mix keeps the
relation the same across all files. `locked()` turns a picture's colours into the greyed,
darker look of a closed level tile without needing an SVG filter.
"""
import re

OUTLINE = "#3b2a20"
WHITE = "#ffffff"

SKIN, SKIN_SHADE, CHEEK = "#ffd9b3", "#f2b98c", "#ff9d8a"
ROBE, ROBE_SHADE, TRIM, HAT = "#f7c531", "#e0a419", "#d9423a", "#2b2b2b"
SKY_TOP, SKY_LOW = "#8fd3ff", "#d8f1ff"
NIGHT_TOP, NIGHT_LOW, MOON = "#2c3e75", "#4b5fa3", "#fff3b0"
GRASS, TREE, TRUNK = "#7cc36b", "#4f9a48", "#8b5a2b"
WOOD, WOOD_DARK = "#c98b4f", "#a86b38"
WALL, WALL_SHADE = "#f6e3c6", "#e8cda6"
CREAM, BORDER, BAND = "#fff4dc", "#c98b4f", "#d9423a"
CONFIRM, ACTION, NEUTRAL, DANGER = "#5cb85c", "#f0a030", "#9aa7b5", "#d9534f"
COIN, COIN_SHADE, COIN_RIM = "#ffd54a", "#e0a000", "#b57900"

# A few props need colours the palette does not name; they are kept to these.
PINK = "#f48fb1"
STONE = "#c9bfae"
STEEL = "#8a96a3"
SCREEN = "#5b7fbf"


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def _hex(rgb):
    return "#" + "".join(f"{max(0, min(255, round(c))):02x}" for c in rgb)


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def light(c, t=0.3):
    return mix(c, WHITE, t)


def dark(c, t=0.2):
    return mix(c, "#000000", t)


def _locked_one(c):
    r, g, b = _rgb(c)
    y = 0.3 * r + 0.59 * g + 0.11 * b
    # A cool slate cast keeps the greyed tile from looking dirty next to the warm open tiles.
    grey = (y * 0.62 + 18, y * 0.64 + 20, y * 0.68 + 26)
    return _hex(grey)


def locked(svg_text):
    """Greys and darkens every #rrggbb colour in the text."""
    return re.sub(r"#[0-9a-fA-F]{6}\b", lambda m: _locked_one(m.group(0)), svg_text)
