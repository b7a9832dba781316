"""Level 33's pictures: a man tells the family's story in six comic panels on a cork board.

  bg           540 x 860  a sitting room wall and floor behind the board
  board        530 x 600  the cork board the panels are pinned to, 2 x 3 slots
  comic        460 x 540  the six panels in story order, each 230 x 180 (picture above, a pale caption
                          strip below, whose words are the template's labels):
                          1 Daha (Erha) falls for Xiaocui   2 married, with little Xiaoli
                          3 Xiaocui leaves with a suitcase  4 Daha with the stepmother, thinking of Xiaocui
                          5 Xiaocui comes back with Uncle Wang   6 Xiaoli runs to Uncle Wang, Daha aghast
  panel_edge   230 x 180  the panel's ink border
  badge         34 x  34  the red disc a slot's number sits on
  narrator     130 x 170  the storyteller (the chief)
  narrator_surprised  the same, amazed (the win)
  bubble       350 x 120  his speech bubble, tail to the left

Run from the repository root: python3 -m tools.art.level33.make [--out DIR]
"""
from ..cast import chief, erha, xiaocui, xiaoli, uncle_wang, stepmother, speech_bubble, door, wall, floor
from ..common.output import run, save_drawings
from ..common.palette import OUTLINE, WOOD, WOOD_DARK, TRIM, COIN, CREAM, WALL, light, dark
from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, shadow

W, H = 540, 860
PW, PH, PIC = 230, 180, 140
BACKS = ("#ffd6e0", "#fff0b8", "#c9d8e6", "#e8d8f0", "#d8f0d0", "#ffe0c0")


def heart(x, y, s=1.0, fill="#ff6f91"):
    return path(f"M{x} {y + 12 * s}C{x - 22 * s} {y - 4 * s} {x - 10 * s} {y - 20 * s} {x} {y - 8 * s}"
                f"C{x + 10 * s} {y - 20 * s} {x + 22 * s} {y - 4 * s} {x} {y + 12 * s}Z", fill=fill, **ink(2))


def clip_figure(parts):
    return g(parts, clip_path="url(#cell)")


def suitcase(x, y):
    return g([rect(x - 18, y - 30, 36, 30, rx=4, fill="#8b5a2b", **ink(3)), path(f"M{x - 8} {y - 30}v-7h16v7", fill="none", **ink(3))])


def panel(k):
    """The picture of panel k (0-5) in its own 230 x 140 box, figures cut off at the caption strip."""
    fy = PIC + 6  # feet a little below the strip's top, hidden by it
    b = [rect(0, 0, PW, PIC, fill=BACKS[k])]
    if k == 0:
        b += [erha(70, fy, 0.42, pose="wave", mood="happy"), xiaocui(160, fy, 0.42, mood="happy"),
              heart(115, 30, 1.1), heart(100, 52, 0.6), heart(132, 56, 0.5)]
    elif k == 1:
        b += [path("M0 24Q115 56 230 24", fill="none", stroke=OUTLINE, stroke_width=2)]
        b += [path(f"M{x - 8} {28 + (1 - ((x - 115) / 115) ** 2) * 24}l8 14l8 -14Z", fill=c, **ink(1.5))
              for x, c in ((30, TRIM), (70, COIN), (115, TRIM), (160, COIN), (200, TRIM))]
        b += [erha(58, fy, 0.38, mood="happy"), xiaocui(172, fy, 0.38, mood="happy"), xiaoli(115, fy, 0.38, mood="happy")]
    elif k == 2:
        b += [door(180, fy - 4, 70, 120, open_=True), xiaocui(176, fy, 0.36, mood="sad"), suitcase(200, fy - 12),
              erha(62, fy, 0.4, mood="sad")]
        b += [path("M96 70q4 10 0 16", fill="none", stroke="#8fd3ff", stroke_width=3)]
    elif k == 3:
        b += [erha(72, fy, 0.4, mood="sad"), stepmother(166, fy, 0.36, pose="stand", mood="sweet")]
        b += [circle(96, 34, 5, fill="#ffffff", **ink(2)), circle(108, 22, 8, fill="#ffffff", **ink(2)),
              ellipse(136, 22, 22, 16, fill="#ffffff", **ink(2)), heart(136, 22, 0.55, fill=TRIM)]
    elif k == 4:
        b += [door(115, fy - 4, 80, 124), xiaocui(70, fy, 0.38, mood="happy"), uncle_wang(160, fy, 0.4, mood="happy"),
              heart(115, 26, 0.6)]
    else:
        b += [uncle_wang(150, fy, 0.42, mood="happy"), xiaoli(120, fy, 0.38, mood="happy"), erha(40, fy, 0.4, mood="surprised")]
        b += [path("M60 18l4 14M72 16l-2 14M50 26l8 10", fill="none", stroke=TRIM, stroke_width=4, stroke_linecap="round"),
              heart(185, 30, 0.6), heart(200, 50, 0.45)]
    return b


def comic():
    b = []
    defs = [el_clip()]
    for k in range(6):
        r, c = divmod(k, 2)
        x, y = c * PW, r * PH
        cell = [g(panel(k), clip_path="url(#cell)"),
                rect(0, PIC, PW, PH - PIC, fill="#fffaf0"),
                line(0, PIC, PW, PIC, stroke=OUTLINE, stroke_width=3)]
        b.append(g(cell, transform=f"translate({x} {y})"))
    return 2 * PW, 3 * PH, b, defs


def el_clip():
    from ..common.svgkit import clip
    return clip("cell", [rect(0, 0, PW, PIC)])


def panel_edge():
    return PW, PH, [rect(2, 2, PW - 4, PH - 4, rx=4, fill="none", **ink(4))], ()


def board():
    w, h = 530, 600
    b = [rect(3, 3, w - 6, h - 6, rx=14, fill=WOOD, **ink(4)),
         rect(14, 14, w - 28, h - 28, rx=8, fill="#d9a86a", stroke=dark(WOOD, 0.3), stroke_width=3)]
    # Cork speckles.
    for i in range(90):
        x = 24 + (i * 97) % (w - 48)
        y = 24 + (i * 61) % (h - 48)
        b.append(circle(x, y, 2 + (i % 3), fill=dark("#d9a86a", 0.18)))
    # A pin at the top of each slot.
    for r in range(3):
        for c in range(2):
            x, y = 20 + 125 + 250 * c, 15 + 95 + 190 * r - 92
            b.append(circle(x, y, 7, fill=TRIM, **ink(2)))
    return w, h, b, ()


def bg():
    wdefs, wall_parts = wall(W, 700, colour="#e9dcc6", gid="wall")
    fdefs, floor_parts = floor(W, 160, y=700, gid="floor")
    b = list(wall_parts) + list(floor_parts)
    for x in range(0, W, 60):
        b.append(rect(x, 0, 30, 680, fill="#ffffff", fill_opacity=0.15))
    return W, H, b, list(wdefs) + list(fdefs)


def badge():
    return 34, 34, [circle(17, 17, 14.5, fill=TRIM, **ink(3))], ()


def narrator():
    return 130, 170, [chief(65, 166, 0.52, mood="happy")], ()


def narrator_surprised():
    """Amazed himself once the story reads in order."""
    return 130, 170, [chief(65, 166, 0.52, mood="surprised")], ()


def bubble():
    return 350, 120, [speech_bubble(180, 52, 320, 88, tail=None),
                      path("M26 66L2 90L40 78Z", fill="#ffffff", **ink(4)), path("M30 70L40 66", stroke="#ffffff", stroke_width=7)], ()


def main(out_dir):
    save_drawings(out_dir, (("bg", bg), ("board", board), ("comic", comic), ("panel_edge", panel_edge), ("badge", badge),
                            ("narrator", narrator), ("narrator_surprised", narrator_surprised), ("bubble", bubble)))


if __name__ == "__main__":
    run(main, "Level33", __doc__)
