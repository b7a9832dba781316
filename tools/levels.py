"""How many levels the game has, for the generators that draw one thing per level.

The game counts its levels by their templates: assets/Level/Level1.json, Level2.json, ... up to the
first one missing (src/Game/core/AllLevels.cs). The chooser's layout and the tile emblems count the
same files here, so adding a level's template is what adds its tile.
"""
import os
import re

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
ASSETS = os.path.join(ROOT, "assets")
_TEMPLATE = re.compile(r"^Level(\d+)\.json$")


def count_levels(assets=ASSETS):
    """The number of consecutive level templates from Level1.json in assets/Level."""
    folder = os.path.join(assets, "Level")
    n = 0
    while os.path.exists(os.path.join(folder, f"Level{n + 1}.json")):
        n += 1
    # A template past a gap is a level the game would never reach: say so instead of dropping it.
    beyond = sorted(int(m.group(1)) for m in map(_TEMPLATE.match, os.listdir(folder) if os.path.isdir(folder) else [])
                    if m and int(m.group(1)) > n + 1)
    if beyond:
        raise SystemExit(f"tools/levels.py: {folder} holds Level{beyond[0]}.json but no Level{n + 1}.json; "
                         f"the game counts levels up to the first missing template, so add Level{n + 1}.json "
                         f"or renumber")
    return n
