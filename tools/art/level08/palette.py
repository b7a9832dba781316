"""Levels 8 and 9's colours: the game's palette (common/palette.py) and these levels' people; always #rrggbb."""
from common.palette import (SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, SKY_TOP, SKY_LOW,  # noqa: F401
                            GRASS, TRUNK, WOOD, WOOD_DARK, WALL, WALL_SHADE, CREAM, COIN, COIN_SHADE, COIN_RIM,
                            WHITE, BLACK, mix, light, dark, TREE as GRASS_DARK, BORDER as PANEL_BORDER)

MOUTH, TONGUE = "#a8423a", "#ff8a80"

# Characters beyond the emperor.
PINK, PINK_SHADE = "#f59bb8", "#e07a9c"          # the abductor's blouse
PERM, PERM_SHADE = "#6b3f2a", "#52301f"           # her permed hair
BAG, BAG_SHADE = "#8e5bb5", "#6f4391"             # her handbag
SKIRT, SKIRT_SHADE = "#4a5a8a", "#37446b"
SUIT, SUIT_LIGHT = "#2e2e36", "#4a4a56"           # the coal boss
SHIRT, SHIRT_SHADE = "#ffffff", "#dfe4ea"
CHAIN, CHAIN_SHADE = "#ffd54a", "#c99400"
SHADES = "#1d1d24"
RAG, RAG_SHADE = "#a89070", "#86704f"             # the beggar's rags
PATCH1, PATCH2 = "#7c8fa6", "#b5703f"
TAIL, TAIL_SHADE = "#d9423a", "#a82f29"           # the ringmaster's tailcoat
TOPHAT = "#2b2b2b"
COAL, COAL_LIGHT = "#2a2a30", "#4b4b55"

