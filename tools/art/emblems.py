"""Registry of the 36 level emblems: number → drawing function and a one-line description."""
from . import emblems_a, emblems_b, emblems_c

EMBLEMS = {}
EMBLEM_NOTES = {}
for _m in (emblems_a, emblems_b, emblems_c):
    EMBLEMS.update(_m.EMBLEMS)
    EMBLEM_NOTES.update(_m.NOTES)

LEVELS = 36


def check():
    missing = [n for n in range(1, LEVELS + 1) if n not in EMBLEMS]
    if missing:
        raise SystemExit(f"emblems: no emblem drawn for levels {missing}; add them to tools/art/emblems_*.py")
