"""Writes level 8's pictures into assets/Level8/ (standard library only):

  bg        540 x 860  the market street: shopfronts, lanterns, the beggar's corner, the circus tent
  seller    300 x 340  the abductor holding the worried emperor by the hand
  bubble    230 x 110  her speech bubble (the words are a label in the template)
  beggar    230 x 320  buyer 1, the beggar (a button)
  circus    240 x 360  buyer 2, the circus ringmaster (a button)
  plaque    160 x  56  the wooden name board under each buyer
  hint_bg   420 x 220  the hint picture's frame: the coal yard (in the in-game panel's hint)
  hint_boss 170 x 214  the coal boss waving "pick me", room for his name board below: the winning element

Run from the repository root:  python3 -m tools.art.level08.make [--out DIR]   then look in the real renderer:
  ./run.sh --screenshot /tmp/l8.png --frames 30 --scene Level/Level8
"""
from . import people, scene
from ..cast import coal_boss
from ..cast.reactions import variants
from ..common.output import run, save_drawing

# Levels 8 and 9 have always been held to the UI's tighter cap.
MAX_BYTES = 60_000


def pictures():
    defs, bg = scene.background()
    hdefs, hint = scene.hint_background(420, 220)
    return {
        "bg": (540, 860, bg, defs),
        "seller": (300, 340, scene.seller(), ()),
        **{name: (300, 340, body, ()) for name, body in variants("seller", scene.seller, "worried")},
        "bubble": (230, 110, scene.bubble(), ()),
        "beggar": (230, 320, [people.beggar(115, 276)], ()),
        "circus": (240, 360, [people.ringmaster(110, 330)], ()),
        "plaque": (160, 56, scene.plaque(), ()),
        "hint_bg": (420, 220, hint, hdefs),
        "hint_boss": (170, 214, [coal_boss(80, 170, 0.67)], ()),
    }


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs, MAX_BYTES)


if __name__ == "__main__":
    run(main, "Level8", __doc__)
