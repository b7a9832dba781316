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

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(1, os.path.join(HERE, "..", "level08"))
import emperor  # noqa: E402
import portrait  # noqa: E402
import room  # noqa: E402
from svgkit import svg, check  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
OUT = os.path.join(ROOT, "assets", "Level9")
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
    os.makedirs(OUT, exist_ok=True)
    for name, (w, h, body, defs) in pictures().items():
        text = svg(w, h, body, defs)
        check(f"assets/Level9/{name}.svg", text, w, h)
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
        print(f"wrote assets/Level9/{name}.svg ({len(text)} bytes)")


if __name__ == "__main__":
    main()
