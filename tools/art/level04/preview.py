#!/usr/bin/env python3
"""Composes a still of a level template (540 x 960, the HUD bar greyed in) to look at its art.

Usage: python3 tools/art/level04/preview.py Level/Level4 OUT.png [--show a/b ...] [--move a/b=x,y ...]
Needs rsvg-convert (librsvg2-bin) and ImageMagick. Pictures and labels are placed the way the
engine places them (position, size, pivot, parents' positions and scales; no rotation, which
these levels do not use). --show draws hidden nodes; --move puts a node elsewhere, to see a
moment of the scene.
"""
import argparse
import json
import os
import re
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
ASSETS = os.path.join(ROOT, "assets")
FONT = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
SCREEN_W, SCREEN_H = 540, 960


def load(path):
    text = open(os.path.join(ASSETS, path + ".json"), encoding="utf-8").read()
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


def vec(v, default):
    if v is None:
        return default
    if isinstance(v, (int, float)):
        return (v, v)
    return (v[0], v[1])


def walk(node, path, origin, scale, show, moves, items):
    name = path.split("/")[-1]
    if not node.get("shown", True) and path not in show:
        return
    pos = vec(node.get("position"), (0, 0))
    if path in moves:
        pos = moves[path]
        world = pos
    else:
        world = (origin[0] + pos[0] * scale[0], origin[1] + pos[1] * scale[1])
    s = vec(node.get("scale"), (1, 1))
    sc = (scale[0] * s[0], scale[1] * s[1])
    size = vec(node.get("size"), (0, 0))
    w, h = size[0] * sc[0], size[1] * sc[1]
    pv = vec(node.get("pivot"), (0.5, 0.5))
    left = world[0] - pv[0] * w
    top = SCREEN_H - (world[1] + (1 - pv[1]) * h)
    if "image" in node and node["image"] and node["image"].get("sprite") and w > 0 and h > 0:
        items.append(("image", node["image"]["sprite"], left, top, w, h, node["image"].get("color")))
    if "text" in node and node["text"] and node["text"].get("text"):
        t = node["text"]
        items.append(("text", t["text"], left, top, w, h, (t.get("size", 28), t.get("color", "#3b2a20"),
                                                           t.get("outline", 0))))
    for child in node.get("children", []):
        walk(child, path + "/" + child["name"], world, sc, show, moves, items)
    del name


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("template")
    ap.add_argument("out")
    ap.add_argument("--show", nargs="*", default=[])
    ap.add_argument("--move", nargs="*", default=[])
    a = ap.parse_args()
    root = load(a.template)
    rname = root.get("name", a.template.split("/")[-1])
    moves = {}
    for m in a.move:
        k, v = m.split("=")
        x, y = v.split(",")
        moves[rname + "/" + k] = (float(x), float(y))
    show = {rname + "/" + p for p in a.show}
    items = []
    walk(root, rname, (0, 0), (1, 1), show, moves, items)
    tmp = tempfile.mkdtemp()
    args = ["convert", "-size", f"{SCREEN_W}x{SCREEN_H}", "xc:#556070"]
    for n, (kind, what, left, top, w, h, extra) in enumerate(items):
        png = os.path.join(tmp, f"{n}.png")
        W, H = max(1, round(w)), max(1, round(h))
        if kind == "image":
            svg = os.path.join(ASSETS, what + ".svg")
            subprocess.run(["rsvg-convert", "-w", str(W), "-h", str(H), "-o", png, svg], check=True)
            if extra and len(extra) == 9 and extra[7:] == "00":
                continue
        else:
            size, colour, outline = extra
            cmd = ["convert", "-background", "none", "-size", f"{W}x{H}", "-font", FONT,
                   "-pointsize", str(size), "-gravity", "center", "-fill", colour]
            if outline:
                cmd += ["-stroke", "#3b2a20", "-strokewidth", str(outline)]
            subprocess.run(cmd + ["caption:" + what, png], check=True)
        args += [png, "-geometry", f"+{round(left)}+{round(top)}", "-composite"]
    args += ["-fill", "#2d3440", "-draw", "rectangle 0,0 540,99", a.out]
    subprocess.run(args, check=True)
    print(f"preview: {len(items)} pictures -> {a.out}")


if __name__ == "__main__":
    sys.exit(main())
