"""A document that names its own gradients and clips (l1, r2, c3, ...), as the UI art is drawn."""
import re

from .svgkit import box_linear, box_radial, clip, document, fmt, USER_SPACE

_LONG = re.compile(r"-?\d+\.\d{3,}")


class Svg:
    """One file being drawn: `add` shapes, ask for gradients and clips, then take its `text()`."""

    def __init__(self, width, height):
        self.width, self.height = width, height
        self.defs = []
        self.parts = []
        self._next = 0

    def _id(self, prefix):
        self._next += 1
        return f"{prefix}{self._next}"

    def add(self, *parts):
        self.parts.extend(parts)
        return self

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        """stops: (offset, colour) or (offset, colour, opacity). Default runs top to bottom."""
        gid = self._id("l")
        self.defs.append(box_linear(gid, stops, x1, y1, x2, y2, USER_SPACE if user else None))
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, user=False):
        gid = self._id("r")
        self.defs.append(box_radial(gid, stops, cx, cy, r, USER_SPACE if user else None))
        return f"url(#{gid})"

    def clip(self, shape):
        cid = self._id("c")
        self.defs.append(clip(cid, shape))
        return f"url(#{cid})"

    def text(self):
        body = document(self.width, self.height, self.parts, self.defs)
        # Coordinates built in f-strings can carry float noise; two decimals is finer than a pixel needs.
        return _LONG.sub(lambda m: fmt(round(float(m.group(0)), 2)), body)
