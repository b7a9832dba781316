"""Levels 6 and 7's colours: the game's palette (common/palette.py) under these levels' names."""
from ..common.palette import (OUTLINE, SKIN, SKIN_SHADE, CHEEK, ROBE, ROBE_SHADE, TRIM, HAT, WHITE,  # noqa: F401
                            SKY_TOP, SKY_LOW, TRUNK, WALL, WALL_SHADE, WOOD, mix,
                            COIN as GOLD, GRASS as LEAF, TREE as LEAF_SHADE, WOOD_DARK as WOOD_SHADE)
from ..cast.palette import BLOUSE  # noqa: F401,E402  (the cushion on the bed matches her blouse)
