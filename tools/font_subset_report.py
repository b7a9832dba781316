#!/usr/bin/env python3
"""Prints what a subset font holds, and fails if it lost characters the game cannot do without."""
import os
import sys

from fontTools.ttLib import TTFont

# A font that cannot draw these is broken for this game, whatever else it holds.
MUST_HAVE = "迷途皇帝，。！？、“”…—（）《》「」～0123456789ABCabc ←→↑↓▲▼●○■□★☆✓♪"
# Asked for but absent from the source face; drawn as .notdef if a text uses them.
KNOWN_ABSENT = "✗✕✔⏸"


def report(path):
    font = TTFont(path, lazy=True)
    cmap = font.getBestCmap()
    glyphs = len(font.getGlyphOrder())
    size = os.path.getsize(path)
    name = font["name"].getDebugName(4)
    missing = [ch for ch in MUST_HAVE if ord(ch) not in cmap]
    print("%s: %s, %d glyphs, %d characters, %d bytes (%.2f MB)"
          % (os.path.basename(path), name, glyphs, len(cmap), size, size / 1048576.0))
    absent = [ch for ch in KNOWN_ABSENT if ord(ch) not in cmap]
    if absent:
        print("  not in the source face (draw as a box): %s" % " ".join(absent))
    if missing:
        sys.stderr.write("%s: missing required characters %s; check the source face and "
                         "tools/font_subset_unicodes.py\n" % (path, " ".join(missing)))
        return False
    return True


def main(argv):
    ok = True
    for path in argv[1:]:
        ok = report(path) and ok
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
