"""Checks a generated SVG against the rules the game's renderer and the look rely on, before it is written.

A broken drawing stops the run with the file named and the fix, instead of reaching the game.
"""
import os
import re
import sys
import xml.etree.ElementTree as ET

NS = "{http://www.w3.org/2000/svg}"
FORBIDDEN = {"text", "tspan", "image", "filter", "style", "font", "foreignObject", "use"}
MAX_BYTES = 80_000
_SHORT_COLOUR = re.compile(r"#[0-9a-fA-F]{3}\b(?![0-9a-fA-F])")


def tool_name():
    """The running generator's name, so a message says which script to fix."""
    return os.path.splitext(os.path.basename(sys.argv[0] or "art"))[0]


def check(where, text, width=None, height=None, max_bytes=MAX_BYTES):
    """Stops the run when a rule is broken. Without width/height the file's own size attributes are
    taken, and only their match with the viewBox is checked."""
    def fail(why, fix):
        sys.exit(f"{tool_name()}: {where} {why}; {fix}")

    try:
        root = ET.fromstring(text)
    except ET.ParseError as e:
        fail(f"is not well-formed XML ({e})", "fix the drawing code that writes it")
    w = root.get("width") if width is None else str(width)
    h = root.get("height") if height is None else str(height)
    if root.get("width") != w or root.get("height") != h:
        fail(f"has width/height {root.get('width')}x{root.get('height')}, not {w}x{h}",
             "keep the document's size equal to the drawn size")
    if root.get("viewBox") != f"0 0 {w} {h}":
        fail(f"has viewBox {root.get('viewBox')}", f"the viewBox must be 0 0 {w} {h}, the pixel size")
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        if tag in FORBIDDEN:
            fail(f"contains <{tag}>", "draw words as template labels and effects as plain shapes")
    short = _SHORT_COLOUR.search(text)
    if short:
        fail(f"uses the short colour {short.group(0)}", "write colours as #rrggbb so the tile greying can map them")
    size = len(text.encode())
    if size > max_bytes:
        fail(f"is {size} bytes", f"simplify the drawing below {max_bytes} bytes")
