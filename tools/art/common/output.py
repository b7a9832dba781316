"""Writes generated pictures into the assets after checking them."""
import argparse
import os

from .svglint import MAX_BYTES, check
from .svgkit import document

# The game's assets folder, where every generator writes by default.
ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "assets"))


def save(folder, name, text, width=None, height=None, max_bytes=MAX_BYTES):
    """Checks the SVG text and writes it as folder/name.svg (name may hold subfolders); returns the path."""
    target = os.path.join(folder, name + ".svg")
    check(os.path.relpath(target), text, width, height, max_bytes)
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8") as f:
        f.write(text)
    return target


def save_drawing(folder, name, width, height, body, defs=(), max_bytes=MAX_BYTES):
    """Wraps the shapes in a width x height document, checks it against that size and writes it; returns the text."""
    text = document(width, height, body, defs)
    save(folder, name, text, width, height, max_bytes)
    return text


def save_all(folder, items, max_bytes=MAX_BYTES):
    """Writes (name, Svg, ...) items, each checked against its Svg's size; returns the bytes written."""
    total = 0
    for name, svg, *_ in items:
        text = svg.text()
        save(folder, name, text, svg.width, svg.height, max_bytes)
        total += len(text.encode())
    return total


def save_drawings(folder, makers):
    """Writes each (name, make) drawing, make() returning (width, height, body, defs), and says so."""
    for name, make in makers:
        w, h, body, defs = make()
        text = save_drawing(folder, name, w, h, body, defs)
        print(f"wrote {name}.svg ({len(text)} bytes)")


def save_pictures(folder, sprites, pictures, intro):
    """Writes a generator's PICTURES and the folder's README.md.

    Each picture is (name, (width, height), draw, use) with draw() returning (defs, body); it is
    written checked against its size. The README is intro, then a table of the sprites (named
    sprites/name) with their sizes and uses."""
    rows = []
    for name, (w, h), draw, use in pictures:
        defs, body = draw()
        save(folder, name, document(w, h, body, defs), w, h)
        rows.append(f"| `{sprites}/{name}` | {w}×{h} | {use} |")
    with open(os.path.join(folder, "README.md"), "w", encoding="utf-8") as f:
        f.write(intro + "\n\n| sprite | size (px) | use |\n|---|---|---|\n" + "\n".join(rows) + "\n")


def out_folder(doc, default):
    """The generator's one option, --out DIR; without it the files go to assets/<default>."""
    ap = argparse.ArgumentParser(description=doc.splitlines()[0])
    ap.add_argument("--out", default=os.path.join(ASSETS, default))
    return ap.parse_args().out


def run(main, default, doc=None):
    """A level's entry: parses --out DIR (default assets/<default>) and calls main(out_dir).

    Every tools/art/levelNN/make.py ends with `if __name__ == "__main__": run(main, "LevelN", __doc__)`."""
    ap = argparse.ArgumentParser(description=(doc or "Writes generated pictures.").strip().splitlines()[0])
    ap.add_argument("--out", default=os.path.join(ASSETS, default))
    main(ap.parse_args().out)
