"""The game's palette (the table in the art notes) and the tones derived from it; always #rrggbb,
because the level chooser greys closed tiles by rewriting those codes.

Every material gets one lighter and one darker tone by a fixed mix, so the relation is the same in
every file. Each generator's own palette adds the few colours only it needs.
"""

OUTLINE = "#3b2a20"
WHITE, BLACK = "#ffffff", "#000000"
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


def rgb(colour):
    h = colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def hex_colour(channels):
    return "#" + "".join(f"{max(0, min(255, round(c))):02x}" for c in channels)


def mix(a, b, t):
    """Blends two #rrggbb colours: t = 0 gives a, 1 gives b."""
    return hex_colour(x + (y - x) * t for x, y in zip(rgb(a), rgb(b)))


def light(c, t=0.3):
    return mix(c, WHITE, t)


def dark(c, t=0.2):
    return mix(c, BLACK, t)
