#!/usr/bin/env python3
"""Writes the code points the bundled CJK font keeps, one hex value a line.

GB2312 covers every character the game's texts and a player's typing are expected to use; the
extra blocks are the Latin, punctuation and symbol ranges the UI draws. Code points the face
lacks are simply skipped by the subsetter, so whole blocks are listed rather than hand-picked
characters.
"""
import sys

# Blocks beyond GB2312, as inclusive ranges, with why each is kept.
EXTRA_RANGES = [
    (0x0020, 0x007E, "printable ASCII"),
    (0x00A0, 0x00FF, "Latin-1 supplement"),
    (0x2000, 0x206F, "general punctuation: … — “ ” ‘ ’"),
    (0x2100, 0x214F, "letterlike symbols: ℃ №"),
    (0x2150, 0x218F, "number forms: Ⅰ Ⅱ Ⅲ"),
    (0x2190, 0x21FF, "arrows: ← → ↑ ↓"),
    (0x2200, 0x22FF, "mathematical operators: ≠ ≤ ≥ ∞"),
    (0x2300, 0x23FF, "miscellaneous technical"),
    (0x2460, 0x24FF, "enclosed alphanumerics: ① ②"),
    (0x2500, 0x257F, "box drawing"),
    (0x25A0, 0x25FF, "geometric shapes: ▲ ▼ ● ○ ■ □ ▶ ◀"),
    (0x2600, 0x26FF, "miscellaneous symbols: ★ ☆ ♪ ♥"),
    (0x2700, 0x27BF, "dingbats: ✓"),
    (0x3000, 0x303F, "CJK symbols and punctuation: 。、「」《》"),
    (0xFF00, 0xFFEF, "half-width and full-width forms: ，！？（）～"),
]


def gb2312_code_points():
    """Every character some 2-byte GB2312 sequence decodes to."""
    points = set()
    for lead in range(0xA1, 0xFF):
        for trail in range(0xA1, 0xFF):
            try:
                text = bytes((lead, trail)).decode("gb2312")
            except UnicodeDecodeError:
                continue
            points.update(ord(ch) for ch in text)
    return points


def all_code_points():
    points = gb2312_code_points()
    for first, last, _ in EXTRA_RANGES:
        points.update(range(first, last + 1))
    return sorted(points)


def main(argv):
    if len(argv) != 2:
        sys.stderr.write("usage: font_subset_unicodes.py OUTPUT_FILE\n")
        return 2
    gb = gb2312_code_points()
    points = all_code_points()
    # ASCII only: the subsetter reads this file in the locale's encoding.
    with open(argv[1], "w", encoding="ascii") as out:
        out.write("# GB2312 (%d characters) plus UI blocks\n" % len(gb))
        for first, last, why in EXTRA_RANGES:
            out.write("# U+%04X-U+%04X %s\n" % (first, last, why.split(":")[0]))
        for cp in points:
            out.write("%04X\n" % cp)
    print("code points requested: %d (GB2312: %d)" % (len(points), len(gb)))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
