"""Draws every cast function on one contact sheet, to look at the characters side by side:
`python3 -m tools.art.cast.sheet OUT.png` from the repository root (or `python3 tools/art/cast/sheet.py
OUT.png`). Writes OUT.svg beside it and renders the PNG with rsvg-convert when it is installed.

A red cross marks each drawing's anchor, so a wrong anchor shows at a glance.
"""
import os
import shutil
import subprocess
import sys

if __package__ in (None, ""):
    # Run as a file: run again as the module from the repository root, so the imports stay relative.
    root = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
    sys.exit(subprocess.run([sys.executable, "-B", "-m", "tools.art.cast.sheet"]
                            + [os.path.abspath(a) for a in sys.argv[1:]], cwd=root).returncode)

from ..common.svgkit import document, rect, stroke  # noqa: E402
from . import (emperor, EMPEROR_POSES, EMPEROR_MOODS, stepmother, stars, coal_boss, coal_boss_bust, chief,  # noqa: E402
               erha, xiaoli, xiaocui, uncle_wang, teacher_zhen, coin, exclamation, speech_bubble, door, window,
               table, chair, bed, lamp, clock_face, tree, bush, sky, wall, floor, lawn, young_xiaoli)
from .stepmother import POSES as SM_POSES, MOODS as SM_MOODS  # noqa: E402

CELL_W, CELL_H = 200, 270


def anchor(x, y):
    return stroke(f"M{x - 8} {y}H{x + 8}M{x} {y - 8}V{y + 8}", "#ff0000", 2)


def cells():
    """(draw(x, y) -> parts) for every cell, in rows."""
    rows = []
    rows.append([lambda x, y, p=p: [emperor(x, y, 0.8, pose=p)] for p in EMPEROR_POSES])
    rows.append([lambda x, y, m=m: [emperor(x, y, 0.8, mood=m)] for m in EMPEROR_MOODS]
                + [lambda x, y: [emperor(x, y, 0.8, pose="walk", headphones=True, mood="happy")],
                   lambda x, y: [emperor(x, y, 0.8, pose="stand", compact=True, flip=True, mood="asleep")]])
    rows.append([lambda x, y, p=p: [stepmother(x, y, 0.72, pose=p)] for p in SM_POSES]
                + [lambda x, y, m=m: [stepmother(x, y, 0.72, mood=m)] for m in SM_MOODS]
                + [lambda x, y: [stars(x, y - 200)]])
    rows.append([lambda x, y: [coal_boss(x, y, 0.8)], lambda x, y: [coal_boss(x, y, 0.8, pose="stand", mood="smug")],
                 lambda x, y: coal_boss_bust(x, y - 150, 0.7),
                 lambda x, y: [chief(x, y, 0.75)], lambda x, y: [chief(x, y, 0.75, mood="happy")],
                 lambda x, y: [erha(x, y, 0.7)], lambda x, y: [erha(x, y, 0.7, pose="wave", mood="surprised")],
                 lambda x, y: [xiaoli(x, y, 0.9)], lambda x, y: [xiaoli(x, y, 0.9, mood="sad")],
                 lambda x, y: [young_xiaoli(x, y, 0.8)], lambda x, y: [young_xiaoli(x, y, 0.8, bride=True)],
                 lambda x, y: [xiaocui(x, y, 0.75)], lambda x, y: [xiaocui(x, y, 0.75, mood="angry")],
                 lambda x, y: [uncle_wang(x, y, 0.8)], lambda x, y: [uncle_wang(x, y, 0.8, mood="surprised")],
                 lambda x, y: [teacher_zhen(x, y, 0.75)], lambda x, y: [teacher_zhen(x, y, 0.75, pointer=False)]])
    rows.append([lambda x, y: [coin(x, y - 120, 30)], lambda x, y: [exclamation(x, y - 120)],
                 lambda x, y: [speech_bubble(x, y - 140, 170, 90)],
                 lambda x, y: [door(x, y, 110, 200)], lambda x, y: [door(x, y, 110, 200, open_=True)],
                 lambda x, y: [window(x, y - 120, 130, 110, curtains="#d9423a")],
                 lambda x, y: [table(x, y, 170, 90)], lambda x, y: [chair(x, y, 0.9)], lambda x, y: [bed(x, y, 190)],
                 lambda x, y: [lamp(x, y)], lambda x, y: [lamp(x, y, lit=True)],
                 lambda x, y: [clock_face(x, y - 120, 60, 10, 10)], lambda x, y: [tree(x, y, 0.7)],
                 lambda x, y: [bush(x, y)]])
    return rows


def sheet():
    rows = cells()
    cols = max(len(r) for r in rows)
    w, h = cols * CELL_W, (len(rows) + 1) * CELL_H
    defs, body = [], [rect(0, 0, w, h, fill="#f4efe6")]
    # The backgrounds in the last row, four boxes side by side.
    y0 = len(rows) * CELL_H
    for i, fn in enumerate((lambda: sky(CELL_W * 2, CELL_H, 0, y0, gid="s1"),
                            lambda: sky(CELL_W * 2, CELL_H, CELL_W * 2, y0, night=True, gid="s2"),
                            lambda: wall(CELL_W * 2, CELL_H - 80, CELL_W * 4, y0, gid="w1"),
                            lambda: floor(CELL_W * 2, 80, CELL_W * 4, y0 + CELL_H - 80, gid="f1"),
                            lambda: lawn(CELL_W * 2, CELL_H, CELL_W * 6, y0, gid="l1"))):
        d, parts = fn()
        defs += d
        body += parts
    for r, row in enumerate(rows):
        for c in range(len(row)):
            body.append(rect(c * CELL_W + 2, r * CELL_H + 2, CELL_W - 4, CELL_H - 4, 8, fill="#ffffff",
                             fill_opacity=0.6))
    for r, row in enumerate(rows):
        for c, draw in enumerate(row):
            x, y = c * CELL_W + CELL_W / 2, (r + 1) * CELL_H - 16
            body += draw(x, y)
            body.append(anchor(x, y))
    return document(w, h, body, defs)


def main(argv):
    if len(argv) != 2 or not argv[1].endswith(".png"):
        sys.exit("usage: python3 -m tools.art.cast.sheet OUT.png")
    out = argv[1]
    svg = out[:-4] + ".svg"
    with open(svg, "w", encoding="utf-8") as f:
        f.write(sheet())
    if shutil.which("rsvg-convert"):
        subprocess.run(["rsvg-convert", "-o", out, svg], check=True)
        print(out)
    else:
        print(f"{svg} (install librsvg2-bin for the PNG)")


if __name__ == "__main__":
    main(sys.argv)
