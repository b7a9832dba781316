"""Writes level 9's pictures into assets/Level9/ (standard library only):

  portrait   480 x 480  the coal boss's portrait; the template cuts the 16 pieces out of it with
                        "rect" [x, y, 120, 120] (from the top left) and also shows it whole, small
  bg         540 x 860  the coal boss's sitting room over a big wooden table
  board      500 x 500  the tray the pieces lie in
  ref_frame  200 x 236  the frame of the small whole portrait, hanging from a nail
  emperor    200 x 250  the emperor, hand at his chin: "who does this man look like?"
  piece_edge 120 x 120  the thin cut line drawn over every piece
  mark_one   120 x 120  first selection (blue: no gold or orange of the portrait's frame);  mark_two: second selection (green)

The coal boss and the emperor are the cast's; the colours are level 8's (tools/art/level08/palette.py).
Run from the repository root:  python3 -m tools.art.level09.make [--out DIR]   then look in the real renderer:
  ./run.sh --screenshot /tmp/l9.png --frames 30 --scene Level/Level9
"""
from . import portrait, room
from ..cast import emperor
from ..cast.reactions import variants
from ..common.output import run, save_drawing

# Levels 8 and 9 have always been held to the UI's tighter cap.
MAX_BYTES = 60_000
PIECE = 120
REF_INNER = 168


def pictures():
    pdefs, pbody = portrait.portrait()
    bdefs, bbody = room.background()
    return {
        "portrait": (480, 480, pbody, pdefs),
        "bg": (540, 860, bbody, bdefs),
        "board": (500, 500, room.board(500), ()),
        "ref_frame": (200, 236, room.ref_frame(200, 236, REF_INNER), ()),
        "emperor": (200, 250, [emperor(96, 240, 0.95, pose="think", mood="thinking")], ()),
        **{name: (200, 250, body, ()) for name, body in
           variants("emperor", lambda mood, blink: [emperor(96, 240, 0.95, pose="think", mood=mood, blink=blink)], "thinking")},
        "piece_edge": (PIECE, PIECE, room.piece_edge(PIECE), ()),
        "mark_one": (PIECE, PIECE, room.marker(PIECE, "#2f8fff"), ()),
        "mark_two": (PIECE, PIECE, room.marker(PIECE, "#5cb85c"), ()),
    }


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs, MAX_BYTES)


if __name__ == "__main__":
    run(main, "Level9", __doc__)
