"""Levels 8 and 9's colours: the game's palette (common/palette.py), the coal boss's from the cast and
these levels' own people (the buyers); always #rrggbb."""
from ..common.palette import (SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, SKY_TOP, SKY_LOW,  # noqa: F401
                            GRASS, TRUNK, WOOD, WOOD_DARK, WALL, WALL_SHADE, CREAM, COIN, COIN_SHADE, COIN_RIM,
                            WHITE, BLACK, mix, light, dark, TREE as GRASS_DARK, BORDER as PANEL_BORDER)

MOUTH, TONGUE = "#a8423a", "#ff8a80"

from ..cast.palette import SUIT, SUIT_LIGHT, SHIRT, SHIRT_SHADE, CHAIN, CHAIN_SHADE, SHADES  # noqa: F401,E402

RAG, RAG_SHADE = "#a89070", "#86704f"             # the beggar's rags
PATCH1, PATCH2 = "#7c8fa6", "#b5703f"
TAIL, TAIL_SHADE = "#d9423a", "#a82f29"           # the ringmaster's tailcoat
TOPHAT = "#2b2b2b"
COAL, COAL_LIGHT = "#2a2a30", "#4b4b55"

