#!/usr/bin/env python3
"""Composes a still of a level template as the game would show it, to look at the art in place.

Usage: python3 tools/art/common/preview.py TEMPLATE OUT.png [--show NODE ...] [--hide NODE ...]
           [--move NODE=X,Y ...] [--at NODE=X,Y ...] [--add SPRITE=X,Y,W,H ...]
  TEMPLATE  Level4, Level/Level4, Prefab/level7/imgTree (under assets/, without .json) or a .json file
  NODE      a node's name, or its path below the template's root (chief/bubble)
  --show/--hide  force a node's shown flag     --move  put a node at a world position
  --at      give a node another position in its parent   --add  an extra picture (a cloned prefab)
            centred at a world position
Each option takes one or more values and may repeat. The template may have comments and trailing
commas. Pictures and labels are placed the way the engine places them: position, size, pivot and the
parents' positions and scales (no rotation: the levels previewed with it use none). The screen is
540 x 960 with the HUD bar greyed in. Needs ImageMagick's convert; draws the SVGs with rsvg-convert
(librsvg2-bin) where it is installed, else with ImageMagick alone (and says so).
"""
import argparse
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile

ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "assets"))
FONT = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
SCREEN_W, SCREEN_H, HUD_H = 540, 960, 100


def template_file(name):
    if name.endswith(".json") and os.path.exists(name):
        return name
    rel = name if "/" in name else "Level/" + name
    path = os.path.join(ASSETS, rel + ".json")
    if not os.path.exists(path):
        sys.exit(f"preview: no template {path}; give a name such as Level4, Level/Level4 or a .json file")
    return path


def load(path):
    """The template as JSON, after dropping // comments (outside strings) and trailing commas."""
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
    try:
        return json.loads(re.sub(r",(\s*[}\]])", r"\1", "".join(out)))
    except json.JSONDecodeError as e:
        sys.exit(f"preview: {path} is not a readable template ({e}); fix the file")


SECTIONS = ("image", "text", "button", "collider", "body", "sound", "transform")


def expand(node, chain=()):
    """A node with its "template" instance filled in as the engine does: the prefab's root first, then
    this node's keys (plain keys replace, sections merge key by key, children are appended)."""
    path = node.get("template")
    if path is None:
        kids = [expand(c, chain) for c in node.get("children", [])]
        return {**node, "children": kids} if kids else node
    if path in chain:
        sys.exit(f"preview: template {path} contains itself ({' -> '.join(chain + (path,))})")
    base = expand(load(template_file(path)), chain + (path,))
    merged = dict(base)
    for key, value in node.items():
        if key in ("template", "children"):
            continue
        if key in SECTIONS and isinstance(value, dict) and isinstance(base.get(key), dict):
            merged[key] = {**base[key], **value}
        elif value is None:
            merged.pop(key, None)
        else:
            merged[key] = value
    merged["children"] = list(base.get("children", [])) + [expand(c, chain) for c in node.get("children", [])]
    return merged


def vec(v, default):
    if v is None:
        return default
    if isinstance(v, (int, float)):
        return (v, v)
    return (v[0], v[1])


def point(value, flag):
    try:
        name, xy = value.split("=")
        x, y = (float(t) for t in xy.split(","))
    except ValueError:
        sys.exit(f"preview: {flag} {value} should be NODE=X,Y")
    return name, (x, y)


class Scene:
    """Walks the template's nodes and lists what is drawn, in drawing order."""

    def __init__(self, show, hide, moves, places):
        self.show, self.hide, self.moves, self.places = show, hide, moves, places
        self.items = []

    def _picked(self, table, name, rel):
        return name in table or rel in table

    def walk(self, node, rel, origin, scale):
        name = node.get("name", "")
        shown = node.get("shown", True)
        if self._picked(self.show, name, rel):
            shown = True
        if self._picked(self.hide, name, rel):
            shown = False
        if not shown:
            return
        pos = vec(node.get("position"), (0, 0))
        for key in (name, rel):
            if key in self.places:
                pos = self.places[key]
        world = (origin[0] + pos[0] * scale[0], origin[1] + pos[1] * scale[1])
        for key in (name, rel):
            if key in self.moves:
                world = self.moves[key]
        s = vec(node.get("scale"), (1, 1))
        sc = (scale[0] * s[0], scale[1] * s[1])
        size = vec(node.get("size"), (0, 0))
        w, h = size[0] * sc[0], size[1] * sc[1]
        pv = vec(node.get("pivot"), (0.5, 0.5))
        left = world[0] - pv[0] * w
        top = SCREEN_H - (world[1] + (1 - pv[1]) * h)
        image = node.get("image") or {}
        colour = image.get("color") or ""
        # A fully transparent tint hides the picture in the game.
        if image.get("sprite") and w > 0 and h > 0 and not (len(colour) == 9 and colour[7:] == "00"):
            self.items.append(("image", image["sprite"], left, top, w, h, None))
        label = node.get("text") or {}
        if label.get("text") and w > 0 and h > 0:
            self.items.append(("text", label["text"], left, top, w, h,
                               (label.get("size", 28), label.get("color", "#3b2a20"), label.get("outline", 0))))
        for child in node.get("children", []):
            child_rel = (rel + "/" if rel else "") + child.get("name", "")
            self.walk(child, child_rel, world, sc)

    def add(self, sprite, x, y, w, h):
        self.items.append(("image", sprite, x - w / 2, SCREEN_H - (y + h / 2), w, h, None))


def svg_renderer():
    """The command that draws one SVG at a size: rsvg-convert where it is installed, else ImageMagick alone."""
    if shutil.which("convert") is None:
        sys.exit("preview: needs ImageMagick's convert (Debian package imagemagick) to compose the still; "
                 "install it and run again")
    if shutil.which("rsvg-convert"):
        return lambda svg, png, w, h: ["rsvg-convert", "-w", str(w), "-h", str(h), "-o", png, svg]
    print("preview: rsvg-convert (Debian package librsvg2-bin) is not installed; the SVGs are drawn by "
          "ImageMagick instead, whose gradients and strokes can differ a little from the game's", file=sys.stderr)
    return lambda svg, png, w, h: ["convert", "-background", "none", svg, "-resize", f"{w}x{h}!", png]


def render(items, out):
    draw_svg = svg_renderer()
    with tempfile.TemporaryDirectory() as tmp:
        cmd = ["convert", "-size", f"{SCREEN_W}x{SCREEN_H}", "xc:#556070"]
        for n, (kind, what, left, top, w, h, style) in enumerate(items):
            png = os.path.join(tmp, f"{n}.png")
            W, H = max(1, round(w)), max(1, round(h))
            if kind == "image":
                svg = os.path.join(ASSETS, what + ".svg")
                if not os.path.exists(svg):
                    sys.exit(f"preview: the template names {what}, but {svg} does not exist; run its generator")
                subprocess.run(draw_svg(svg, png, W, H), check=True)
            else:
                size, colour, outline = style
                label = ["convert", "-background", "none", "-size", f"{W}x{H}"]
                if os.path.exists(FONT):
                    label += ["-font", FONT]
                label += ["-pointsize", str(size), "-gravity", "center", "-fill", colour]
                if outline:
                    label += ["-stroke", "#3b2a20", "-strokewidth", str(outline)]
                subprocess.run(label + ["caption:" + what, png], check=True)
            cmd += [png, "-geometry", f"+{round(left)}+{round(top)}", "-composite"]
        cmd += ["-fill", "#2d3440", "-draw", f"rectangle 0,0 {SCREEN_W},{HUD_H - 1}", out]
        subprocess.run(cmd, check=True)


def main(argv=None):
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("template")
    ap.add_argument("out")
    for flag in ("--show", "--hide", "--move", "--at", "--add"):
        ap.add_argument(flag, nargs="+", action="extend", default=[])
    a = ap.parse_args(argv)
    moves = dict(point(v, "--move") for v in a.move)
    places = dict(point(v, "--at") for v in a.at)
    scene = Scene(set(a.show), set(a.hide), moves, places)
    scene.walk(expand(load(template_file(a.template))), "", (0, 0), (1, 1))
    for value in a.add:
        try:
            sprite, rest = value.split("=")
            x, y, w, h = (float(t) for t in rest.split(","))
        except ValueError:
            sys.exit(f"preview: --add {value} should be SPRITE=X,Y,W,H")
        scene.add(sprite, x, y, w, h)
    render(scene.items, a.out)
    print(f"preview: {len(scene.items)} pictures and labels -> {a.out}")


if __name__ == "__main__":
    main()
