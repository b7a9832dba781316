"""Levels 6 and 7's colours: the game's palette (common/palette.py) under these levels' names, and the aunt's."""
from common.palette import (OUTLINE, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, WHITE,  # noqa: F401
                            SKY_TOP, SKY_LOW, TRUNK, WALL, WALL_SHADE, WOOD, mix,
                            COIN as GOLD, GRASS as LEAF, TREE as LEAF_SHADE, WOOD_DARK as WOOD_SHADE)

# The abductor: pink blouse, plum skirt, permed dark hair, a red handbag.
BLOUSE, BLOUSE_SHADE = "#f48fb1", "#e06d98"
SKIRT, SKIRT_SHADE = "#7a4a86", "#5c3568"
HAIR, HAIR_LIGHT = "#5a3526", "#7d4d37"
BAG, BAG_SHADE = "#c0392b", "#962d22"
LIPS = "#d9423a"
MOUTH = "#a8423a"
