"""Checks a level picture against what the game's renderer and the look rely on, before writing it."""
import re
import sys
import xml.etree.ElementTree as ET

NS = "{http://www.w3.org/2000/svg}"
FORBIDDEN = {"text", "tspan", "image", "filter", "style", "font", "foreignObject", "use"}
MAX_BYTES = 80_000


def check(tool, name, text, width, height):
    """Stops the run with the picture's name and the fix when a rule is broken."""
    def fail(why, fix):
        sys.exit(f"{tool}: {name}.svg {why}; {fix}")

    try:
        root = ET.fromstring(text)
    except ET.ParseError as e:
        fail(f"is not well-formed XML ({e})", "fix the drawing code that writes it")
    if root.get("width") != str(width) or root.get("height") != str(height):
        fail(f"has width/height {root.get('width')}x{root.get('height')}, not {width}x{height}",
             "keep Svg(width, height) equal to the drawn size")
    if root.get("viewBox") != f"0 0 {width} {height}":
        fail(f"has viewBox {root.get('viewBox')}", "the viewBox must match the pixel size")
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        if tag in FORBIDDEN:
            fail(f"contains <{tag}>", "draw words as game labels and effects as plain shapes")
    short = re.search(r"#[0-9a-fA-F]{3}\b(?![0-9a-fA-F])", text)
    if short:
        fail(f"uses the short colour {short.group(0)}", "write colours as #rrggbb")
    size = len(text.encode())
    if size > MAX_BYTES:
        fail(f"is {size} bytes", f"simplify the drawing below {MAX_BYTES} bytes")
