"""The game's palette (art.md) and the few derived tones level 1 needs.

Colours are always #rrggbb: the level chooser greys pictures by rewriting those codes.
"""

SKIN, SKIN_SHADE, CHEEK = "#ffd9b3", "#f2b98c", "#ff9d8a"
ROBE, ROBE_SHADE, TRIM, HAT = "#f7c531", "#e0a419", "#d9423a", "#2b2b2b"
SKY_TOP, SKY_LOW = "#8fd3ff", "#d8f1ff"
NIGHT_TOP, NIGHT_LOW = "#2c3e75", "#4b5fa3"
WOOD, WOOD_DARK = "#c98b4f", "#a86b38"
WALL, WALL_SHADE = "#f6e3c6", "#e8cda6"
CREAM = "#fff4dc"
GOLD, GOLD_SHADE, GOLD_RIM = "#ffd54a", "#e0a000", "#b57900"
WHITE = "#ffffff"

# Derived tones: one lighter and one darker per material.
LACQUER, LACQUER_DARK = "#c4372f", "#8f2620"
GOLD_LIGHT = "#fff3b0"
EBONY, EBONY_LIGHT = "#3a2a24", "#5a4236"
INK_WASH = "#8a8f9a"

# The time tunnel's blues and purples.
TUNNEL_DEEP = "#1d1846"
TUNNEL_INDIGO = "#33307a"
TUNNEL_PURPLE = "#6a4bc4"
TUNNEL_VIOLET = "#9a6be0"
TUNNEL_BLUE = "#4b7bd9"
TUNNEL_TEAL = "#2fb3b8"
TUNNEL_GLOW = "#c8f6ff"


def _rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return "#" + "".join(f"{max(0, min(255, round(x + (y - x) * t))):02x}" for x, y in zip(ra, rb))


def light(c, t=0.3):
    return mix(c, WHITE, t)


def dark(c, t=0.2):
    return mix(c, "#000000", t)
