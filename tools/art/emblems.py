"""Registry of the level emblems, one a level: number → drawing function and a one-line description."""
from . import emblems_a, emblems_b, emblems_c
from ..levels import count_levels

EMBLEMS = {}
EMBLEM_NOTES = {}
for _m in (emblems_a, emblems_b, emblems_c):
    EMBLEMS.update(_m.EMBLEMS)
    EMBLEM_NOTES.update(_m.NOTES)

# One tile emblem for every level template (tools/levels.py): a new template without one stops the UI art.
LEVELS = count_levels()


def check():
    missing = [n for n in range(1, LEVELS + 1) if n not in EMBLEMS]
    if missing:
        raise SystemExit(f"emblems: no emblem drawn for levels {missing}; add them to tools/art/emblems_*.py "
                         f"(the levels are counted from assets/Level/LevelN.json)")
