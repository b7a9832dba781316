#!/usr/bin/env python3
"""Writes level 9's pictures into assets/Level9/ (standard library only):

  portrait   480 x 480  the coal boss's portrait; the template cuts the 16 pieces out of it with
                        "rect" [x, y, 120, 120] (from the top left) and also shows it whole, small
  bg         540 x 860  the coal boss's sitting room over a big wooden table
  board      500 x 500  the tray the pieces lie in
  ref_frame  200 x 236  the frame of the small whole portrait, hanging from a nail
  emperor    200 x 250  the emperor, hand at his chin: "who does this man look like?"
  piece_edge 120 x 120  the thin cut line drawn over every piece
  mark_one   120 x 120  first selection (orange);  mark_two: second selection (green)

The coal boss and the emperor come from tools/art/level08/ (the same people in both levels).
Run:  python3 tools/art/level09/make_level09.py   then look in the real renderer:
  ./run.sh --screenshot /tmp/l9.png --frames 30 --scene Level/Level9
"""
import os
import sys

sys.dont_write_bytecode = True  # a run leaves no caches in the source tree
sys.path.append(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # tools/art, for common/
# After this folder, so its own modules come first.
sys.path.insert(1, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "level08"))
import emperor  # noqa: E402
import portrait  # noqa: E402
import room  # noqa: E402
from common.output import ASSETS, save_drawing  # noqa: E402

OUT = os.path.join(ASSETS, "Level9")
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
        "emperor": (200, 250, [emperor.thinking(96, 240, 0.95)], ()),
        "piece_edge": (PIECE, PIECE, room.piece_edge(PIECE), ()),
        "mark_one": (PIECE, PIECE, room.marker(PIECE, "#f0a030"), ()),
        "mark_two": (PIECE, PIECE, room.marker(PIECE, "#5cb85c"), ()),
    }


def main():
    for name, (w, h, body, defs) in pictures().items():
        text = save_drawing(OUT, name, w, h, body, defs, MAX_BYTES)
        print(f"wrote assets/Level9/{name}.svg ({len(text)} bytes)")


if __name__ == "__main__":
    main()
