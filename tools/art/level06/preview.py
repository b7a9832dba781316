#!/usr/bin/env python3
"""Composes a still of a level template as the game would show it, to look at the art in place.

Reads assets/Level/LevelN.json (comments and trailing commas allowed), renders each shown picture's
SVG with rsvg-convert at its size and places it with ImageMagick on a 540 × 960 screen with a grey
HUD bar. Positions add up the parents' positions (the levels drawn with it use no rotation or scale).

Usage: preview.py LevelN OUT.png [--show NAME] [--hide NAME] [--at NAME=X,Y] [--add SPRITE=X,Y,W,H]
  --show/--hide  force a node's shown flag;  --at  move a node;  --add  an extra picture (e.g. a
  cloned prefab) at a world centre. Names are node names; each option may repeat.
Needs rsvg-convert (librsvg2-bin) and ImageMagick's convert.
"""
import json
import os
import re
import subprocess
import sys
import tempfile

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
ASSETS = os.path.join(ROOT, "assets")
SCREEN_W, SCREEN_H, HUD = 540, 960, 100


def load(path):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    out, i, in_str = [], 0, False
    while i < len(text):
        c = text[i]
        if in_str:
            out.append(c)
            if c == "\\":
                out.append(text[i + 1])
                i += 1
            elif c == '"':
                in_str = False
        elif c == '"':
            in_str = True
            out.append(c)
        elif text.startswith("//", i):
            while i < len(text) and text[i] != "\n":
                i += 1
            continue
        else:
            out.append(c)
        i += 1
    return json.loads(re.sub(r",(\s*[}\]])", r"\1", "".join(out)))


def pictures(node, ox, oy, opts, into):
    name = node.get("name", "")
    x, y = (node.get("position") or [0, 0])[:2]
    if name in opts["at"]:
        x, y = opts["at"][name]
    x, y = ox + x, oy + y
    shown = node.get("shown", True)
    if name in opts["show"]:
        shown = True
    if name in opts["hide"]:
        shown = False
    if not shown:
        return
    image = node.get("image")
    if image and image.get("sprite") and node.get("size"):
        into.append((image["sprite"], x, y, *node["size"]))
    for child in node.get("children", []):
        pictures(child, x, y, opts, into)


def main(argv):
    if len(argv) < 2:
        sys.exit(__doc__)
    level, out = argv[0], argv[1]
    opts = {"show": set(), "hide": set(), "at": {}, "add": []}
    rest = argv[2:]
    for flag, value in zip(rest[::2], rest[1::2]):
        if flag == "--show":
            opts["show"].add(value)
        elif flag == "--hide":
            opts["hide"].add(value)
        elif flag == "--at":
            n, xy = value.split("=")
            opts["at"][n] = tuple(float(v) for v in xy.split(","))
        elif flag == "--add":
            s, v = value.split("=")
            opts["add"].append((s, *[float(t) for t in v.split(",")]))
        else:
            sys.exit(f"preview: unknown option {flag}")
    items = []
    pictures(load(os.path.join(ASSETS, "Level", level + ".json")), 0, 0, opts, items)
    items += opts["add"]
    with tempfile.TemporaryDirectory() as tmp:
        cmd = ["convert", "-size", f"{SCREEN_W}x{SCREEN_H}", "xc:#ffffff",
               "-fill", "#555a66", "-draw", f"rectangle 0,0 {SCREEN_W},{HUD - 1}"]
        for k, (sprite, x, y, w, h) in enumerate(items):
            png = os.path.join(tmp, f"{k}.png")
            subprocess.run(["rsvg-convert", "-w", str(int(w)), "-h", str(int(h)),
                            os.path.join(ASSETS, sprite + ".svg"), "-o", png], check=True)
            left, top = x - w / 2, SCREEN_H - (y + h / 2)
            cmd += [png, "-geometry", f"+{int(round(left))}+{int(round(top))}", "-composite"]
        subprocess.run(cmd + [out], check=True)
    print(out)


if __name__ == "__main__":
    main(sys.argv[1:])
