"""Level 26's calm picture, the cradle with the baby asleep: the level swaps it in from the resource
path "UI/level26/bk", so it is written with the UI art (`make_ui_art.py` lists this module)."""
from ..common.svg import Svg
from .family import CRADLE_SIZE, cradle


def build():
    """(name under UI/, picture, purpose), as the UI art's modules give them."""
    w, h = CRADLE_SIZE
    return [("level26/bk", Svg(w, h).add(*cradle("calm")),
             "Level 26: the cradle with the baby asleep, swapped in for the crying one when the phone has been rocked both ways.")]
