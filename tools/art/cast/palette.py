"""The cast's colours: the game's palette (common/palette.py) and one look per recurring character,
so a character wears the same colours in every level. Always #rrggbb."""
from ..common.palette import (OUTLINE, WHITE, BLACK, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM,  # noqa: F401
                              HAT, SKY_TOP, SKY_LOW, NIGHT_TOP, NIGHT_LOW, MOON, GRASS, TREE, TRUNK, WOOD,
                              WOOD_DARK, WALL, WALL_SHADE, CREAM, BORDER, COIN, COIN_SHADE, COIN_RIM, mix,
                              light, dark)

GOLD = COIN
MOUTH, TONGUE = "#a8423a", "#ff8a80"
TEAR, SWEAT = "#8fd3ff", "#bfe6ff"
LIPS = "#d9423a"

# The stepmother (the abductor of levels 4-8): pink blouse, permed brown hair, purple skirt, red bag.
BLOUSE, BLOUSE_SHADE = "#f48fb1", "#e06d98"
SKIRT, SKIRT_SHADE = "#7a4a86", "#5c3568"
PERM, PERM_LIGHT = "#5a3526", "#7d4d37"
BAG, BAG_SHADE = "#c0392b", "#962d22"

# The coal boss: black suit, white shirt, gold chain, dark glasses.
SUIT, SUIT_LIGHT = "#2e2e36", "#4a4a56"
SHIRT, SHIRT_SHADE = "#ffffff", "#dfe4ea"
CHAIN, CHAIN_SHADE = "#ffd54a", "#c99400"
SHADES = "#1d1d24"

# The chief: a dark blue-grey suit and a red tie.
CHIEF_SUIT, CHIEF_SUIT_LIGHT, CHIEF_SUIT_DARK = "#3d4556", "#556079", "#2a303d"
DARK_HAIR = "#2b2b2b"

# Erha: a green hoodie, jeans, spiky black hair.
HOODIE, HOODIE_SHADE = "#4f9a6a", "#3b7a52"
JEANS, JEANS_SHADE = "#4a6fa5", "#3a5884"
SNEAKER = "#f2f2f2"

# Xiaoli: twin ponytails, a sky-blue dress with a white collar, red ribbons.
DRESS, DRESS_SHADE = "#6fb8e8", "#4f98c8"
RIBBON = "#e8505b"

# Xiaocui: a red qipao with gold trim, a black bun.
QIPAO, QIPAO_SHADE = "#d9423a", "#b0302a"

# Uncle Wang: a brown knitted vest over a cream shirt, grey trousers.
VEST, VEST_SHADE = "#9a6a3c", "#7a5230"
TROUSERS, TROUSERS_SHADE = "#6b6f7a", "#545862"
SHIRT_CREAM = "#f3ecd8"

# Teacher Zhen: a teal cardigan, a long grey skirt, round glasses, a wooden pointer.
CARDIGAN, CARDIGAN_SHADE = "#3f9e9a", "#2f7e7a"
LONG_SKIRT, LONG_SKIRT_SHADE = "#77808c", "#5e6670"
GLASSES = "#3b2a20"
