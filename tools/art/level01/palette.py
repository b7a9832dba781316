"""Level 1's colours: the game's palette (common/palette.py) and the few derived tones level 1 needs.

Colours are always #rrggbb: the level chooser greys pictures by rewriting those codes.
"""
from ..common.palette import (SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, SKY_TOP, SKY_LOW,  # noqa: F401
                            NIGHT_TOP, NIGHT_LOW, WOOD, WOOD_DARK, WALL, WALL_SHADE, CREAM, WHITE,
                            COIN as GOLD, COIN_SHADE as GOLD_SHADE, COIN_RIM as GOLD_RIM, mix, light, dark)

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

