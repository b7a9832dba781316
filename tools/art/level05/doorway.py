"""The door of level 5 standing open, for the win: the same frame as the background's door, the
hallway's light beyond it and the door leaf swung in against the frame."""
from ..common.svgkit import rect, path, circle, ink
from ..common.svg import Svg
from ..colour import WALL, light, dark

# The background's door frame spans x 392-532, y 224-568; this picture covers it with 4 px to spare.
X0, Y0, W, H = 388, 220, 148, 352
DOOR = "#9c6a3c"


def door_open():
    s = Svg(W, H)
    hall = s.linear([(0, "#fff6d8"), (1, "#f3d9a4")])
    o = ink(4)
    s.add(rect(4, 4, 140, 344, 6, fill=dark(WALL, 0.15), **ink(3)),
          rect(16, 16, 116, 332, 4, fill=hall, **o),
          # The hall floor and a strip of light falling into the room.
          rect(16, 268, 116, 80, fill=light("#c98b4f", 0.25)),
          path("M16 348L132 348L150 352L0 352Z", fill="#fff6d8", fill_opacity=0.6),
          # The leaf, seen edge-on as it swings in against the hinge side.
          path("M16 16L44 2L44 350L16 348Z", fill=DOOR, **o),
          rect(30, 176, 8, 14, 3, fill="#d7dde3", **ink(2)),
          circle(104, 60, 12, fill="#ffffff", fill_opacity=0.5))
    return s
