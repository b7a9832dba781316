"""The game's palette and the derived tones levels 8 and 9 use; always #rrggbb."""

SKIN, SKIN_SHADE, CHEEK = "#ffd9b3", "#f2b98c", "#ff9d8a"
ROBE, ROBE_SHADE, TRIM, HAT = "#f7c531", "#e0a419", "#d9423a", "#2b2b2b"
SKY_TOP, SKY_LOW = "#8fd3ff", "#d8f1ff"
GRASS, GRASS_DARK, TRUNK = "#7cc36b", "#4f9a48", "#8b5a2b"
WOOD, WOOD_DARK = "#c98b4f", "#a86b38"
WALL, WALL_SHADE = "#f6e3c6", "#e8cda6"
CREAM, PANEL_BORDER = "#fff4dc", "#c98b4f"
COIN, COIN_SHADE, COIN_RIM = "#ffd54a", "#e0a000", "#b57900"
WHITE, BLACK = "#ffffff", "#000000"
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


def _rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    return "#" + "".join(f"{max(0, min(255, round(x + (y - x) * t))):02x}" for x, y in zip(_rgb(a), _rgb(b)))


def light(c, t=0.3):
    return mix(c, WHITE, t)


def dark(c, t=0.2):
    return mix(c, BLACK, t)
