"""Checks a generated SVG against the rules the game's renderer and the look rely on."""
import re
import sys
import xml.etree.ElementTree as ET

NS = "{http://www.w3.org/2000/svg}"
FORBIDDEN = {"text", "tspan", "image", "filter", "style", "font", "foreignObject", "use"}
MAX_BYTES = 60_000


def fail(name, why, fix):
    sys.exit(f"make_ui_art: UI/{name}.svg {why}; {fix}")


def lint(name, text, width, height):
    try:
        root = ET.fromstring(text)
    except ET.ParseError as e:
        fail(name, f"is not well-formed XML ({e})", "fix the drawing code that writes it")
    if root.get("width") != str(width) or root.get("height") != str(height):
        fail(name, f"has width/height {root.get('width')}×{root.get('height')}, not {width}×{height}",
             "keep Svg(width, height) equal to the drawn size")
    if root.get("viewBox") != f"0 0 {width} {height}":
        fail(name, f"has viewBox {root.get('viewBox')}", "the viewBox must match the pixel size")
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        if tag in FORBIDDEN:
            fail(name, f"contains <{tag}>", "draw words as game labels and effects as plain shapes")
    short = re.search(r"#[0-9a-fA-F]{3}\b(?![0-9a-fA-F])", text)
    if short:
        fail(name, f"uses the short colour {short.group(0)}", "write colours as #rrggbb so the tile greying can map them")
    size = len(text.encode())
    if size > MAX_BYTES:
        fail(name, f"is {size} bytes", f"simplify the drawing below {MAX_BYTES} bytes")
