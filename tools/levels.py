"""How many levels the game has, for the generators that draw one thing per level.

The game counts its levels by their templates: up to the highest N of assets/Level/LevelN.json
(src/Game/core/AllLevels.cs). The chooser's layout and the tile emblems count the same files here,
so adding a level's template is what adds its tile. A gap below the highest is refused here: the
game would show a tile for a level that is not there.
"""
import os
import re

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
ASSETS = os.path.join(ROOT, "assets")
_TEMPLATE = re.compile(r"^Level([1-9]\d*)\.json$")


def count_levels(assets=ASSETS):
    """The highest N of the level templates assets/Level/LevelN.json; every one below it must be there."""
    folder = os.path.join(assets, "Level")
    found = {int(m.group(1)) for m in map(_TEMPLATE.match, os.listdir(folder) if os.path.isdir(folder) else []) if m}
    n = max(found, default=0)
    missing = [k for k in range(1, n + 1) if k not in found]
    if missing:
        raise SystemExit(f"tools/levels.py: {folder} holds Level{n}.json but no "
                         f"{', '.join(f'Level{k}.json' for k in missing)}; add the missing templates or renumber")
    return n
