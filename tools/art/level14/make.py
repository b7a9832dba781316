"""Level 14's pictures: the inside of the front door with the round view of its peephole left open,
and the corridor outside that the player pans behind it, where the stepmother whispers with Uncle
Wang from next door at the top of the stairs.

Run from the repository root: python3 -m tools.art.level14.make [--out DIR]  (default assets/Level14/)

The door is 540 x 860 with its hole centred at (270, 390) (world 270, 470), radius 170. The corridor
is 1400 x 900; its pixel (x, y) lies at local (x - 900, 450 - y) from the panned node, so Uncle Wang's
face, at local (-560, 150), is pixel (340, 300), and the first view, local (-90, -10), is (810, 460).
Uncle Wang and the stepmother are the cast's.
"""
from ..cast import stepmother, uncle_wang, exclamation
from ..common.svgkit import path, circle, ellipse, rect, stroke, ink, linear, radial, g, clip
from ..common.output import run, save_drawing
from ..common.palette import OUTLINE, WHITE, WOOD, WOOD_DARK, TRIM, COIN, COIN_SHADE, light, dark

W, H = 540, 860
HOLE = (270, 390, 170)
CW, CH = 1400, 900
FLOOR = 580                  # corridor pixel y where the wall meets the floor (the first view shows its edge)
FACE = (340, 300)
WANG_HEAD = 236              # Uncle Wang's head centre above his feet in the cast's units
PEOPLE_SCALE = 1.3           # close to the door, so larger than in the other scenes
CWALL, CWALL_SHADE = "#dfe6d2", "#c6d0b6"
TILE, TILE_SHADE = "#b9a58c", "#a08b70"
DOOR_GREEN = "#5f8c6e"


def door():
    """The door from inside: wood panels everywhere but the peephole's round view, ringed in brass."""
    cx, cy, r = HOLE
    defs = [linear("wood", 0, 0, W, 0, [(0, WOOD_DARK), (0.5, WOOD), (1, WOOD_DARK)]),
            radial("lens", cx, cy, r + 30, [(0, "#000000", 0), (0.82, "#000000", 0), (1, "#000000", 0.55)])]
    hole = f"M{cx - r} {cy}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z"
    wood = f"M0 0H{W}V{H}H0Z{hole}"
    defs.append(clip("woodonly", [path(wood, clip_rule="evenodd")]))
    b = [path(wood, fill="url(#wood)", fill_rule="evenodd")]
    # The grain, on the wood only (two lines pass the hole), and the door's panels around the hole.
    b.append(g([stroke(f"M{x} 0C{x + 10} 200 {x - 10} 500 {x + 6} {H}", dark(WOOD, 0.12), 2, 0.6)
                for x in (30, 96, 168, 372, 444, 510)], clip_path="url(#woodonly)"))
    b.append(rect(40, 600, 460, 220, rx=12, fill="none", stroke=dark(WOOD_DARK, 0.25), stroke_width=4))
    b.append(rect(58, 618, 424, 184, rx=8, fill="none", stroke=light(WOOD, 0.2), stroke_width=2))
    # A red lucky knot hung on a nail over the peephole: a diamond of cord with a tassel.
    b += [circle(cx, 22, 5, fill="#5b6470", **ink(2)), stroke(f"M{cx} 26V54", TRIM, 4),
          path(f"M{cx} 54L{cx + 46} 100L{cx} 146L{cx - 46} 100Z", fill=TRIM, **ink(3.5)),
          path(f"M{cx} 70L{cx + 30} 100L{cx} 130L{cx - 30} 100Z", fill="none", stroke=COIN, stroke_width=3),
          circle(cx, 100, 8, fill=COIN, **ink(2.5)),
          path(f"M{cx - 10} 146H{cx + 10}L{cx + 13} 176H{cx - 13}Z", fill=TRIM, **ink(3)),
          stroke(f"M{cx - 6} 154V172M{cx} 154V174M{cx + 6} 154V172", dark(TRIM, 0.25), 2)]
    # The lens: darkened edge (drawn over the view through the hole), then the brass ring.
    b.append(circle(cx, cy, r, fill="url(#lens)"))
    b.append(circle(cx, cy, r + 14, fill="none", stroke=COIN_SHADE, stroke_width=28))
    b.append(circle(cx, cy, r + 14, fill="none", stroke=COIN, stroke_width=14))
    b.append(circle(cx, cy, r + 28, fill="none", stroke=OUTLINE, stroke_width=4))
    b.append(circle(cx, cy, r, fill="none", stroke=OUTLINE, stroke_width=4))
    b.append(stroke(f"M{cx - r + 24} {cy - 70}A{r - 20} {r - 20} 0 0 1 {cx - 60} {cy - r + 26}", WHITE, 8, 0.35))
    # The chain, the bolt and the handle below.
    b += [rect(380, 640, 60, 24, rx=6, fill=COIN_SHADE, **ink(3)),
          path("M392 652C360 680 330 690 300 676", fill="none", stroke="#9aa7b5", stroke_width=6, stroke_dasharray="8 5",
               stroke_linecap="round"),
          rect(286, 666, 30, 20, rx=6, fill=COIN_SHADE, **ink(3)),
          rect(440, 700, 36, 60, rx=8, fill=COIN_SHADE, **ink(3)), rect(410, 716, 70, 18, rx=9, fill=COIN, **ink(3))]
    return b, defs


def corridor():
    defs = [linear("cwall", 0, 0, 0, FLOOR, [(0, light(CWALL, 0.2)), (1, CWALL)]),
            linear("cfloor", 0, FLOOR, 0, CH, [(0, TILE_SHADE), (1, TILE)]),
            radial("lamp", 760, 40, 420, [(0, "#fff3b0", 0.55), (1, "#fff3b0", 0)])]
    b = [rect(0, 0, CW, FLOOR, fill="url(#cwall)"), rect(0, 450, CW, FLOOR - 450, fill=CWALL_SHADE),
         stroke(f"M0 450H{CW}", dark(CWALL_SHADE, 0.2), 3)]
    b += [rect(0, FLOOR, CW, CH - FLOOR, fill="url(#cfloor)")]
    for x in range(-200, CW + 200, 110):
        b.append(stroke(f"M{x} {FLOOR}L{x - 160} {CH}", dark(TILE, 0.12), 2))
    for y in (700, 790):
        b.append(stroke(f"M0 {y}H{CW}", dark(TILE, 0.12), 2))
    b.append(rect(0, FLOOR - 14, CW, 14, fill=dark(CWALL_SHADE, 0.2)))
    # The ceiling lamp over the flat opposite, and its glow.
    b += [rect(0, 0, CW, 900, fill="url(#lamp)"), rect(750, 0, 20, 30, fill="#5b6470"),
          path("M720 30H800L780 60H740Z", fill="#fff3b0", **ink(3))]
    # The flat opposite: its green door, number plate, doormat and a pair of slippers.
    b += [rect(700, 160, 220, FLOOR - 160, rx=6, fill=dark(DOOR_GREEN, 0.25), **ink(3)),
          rect(716, 174, 188, FLOOR - 174, rx=4, fill=DOOR_GREEN, **ink(3)),
          rect(740, 204, 140, 140, rx=6, fill="none", stroke=dark(DOOR_GREEN, 0.2), stroke_width=4),
          rect(740, 374, 140, 180, rx=6, fill="none", stroke=dark(DOOR_GREEN, 0.2), stroke_width=4),
          circle(880, 380, 10, fill=COIN, **ink(2.5)), rect(786, 130, 48, 24, rx=5, fill=COIN, **ink(2.5)),
          rect(730, FLOOR + 4, 160, 28, rx=8, fill=TRIM, **ink(3)),
          ellipse(950, 690, 22, 10, fill="#6fa8dc", **ink(2.5)), ellipse(990, 696, 22, 10, fill="#6fa8dc", **ink(2.5))]
    # Further right: a bicycle against the wall, a fire hose box.
    b += [circle(1130, 600, 44, fill="none", **ink(6)), circle(1260, 600, 44, fill="none", **ink(6)),
          path("M1130 600L1180 530L1240 530L1260 600M1180 530L1200 600L1240 530", fill="none", stroke=TRIM, stroke_width=7,
               stroke_linejoin="round"),
          rect(1050, 260, 120, 160, rx=6, fill=TRIM, **ink(3)), circle(1110, 340, 40, fill="none", stroke=WHITE, stroke_width=8)]
    # The stairwell on the left: the banister going down, the window of the landing.
    b += [rect(40, 120, 160, 200, rx=8, fill="#bfe6ff", **ink(3)), stroke("M120 120V320M40 220H200", OUTLINE, 3),
          path(f"M0 {FLOOR - 40}L180 {FLOOR - 40}L180 {CH}L0 {CH}Z", fill=dark(TILE_SHADE, 0.15)),
          stroke(f"M0 470L200 {FLOOR - 40}", WOOD_DARK, 12), stroke(f"M0 470L200 {FLOOR - 40}", WOOD, 6)]
    for x in range(20, 200, 34):
        b.append(stroke(f"M{x} {470 + x * 130 / 200}V{FLOOR - 40 + 60}", WOOD_DARK, 4))
    # Their long shadows on the floor, reaching right towards the first view: the way to look.
    b.append(path(f"M300 {FLOOR + 36}C460 {FLOOR + 14} 700 {FLOOR + 14} 880 {FLOOR + 26}C720 {FLOOR + 60} 460 {FLOOR + 70} 300 {FLOOR + 64}Z",
                  fill="#000000", fill_opacity=0.22))
    # Uncle Wang and the stepmother are pictures of their own over it (they breathe, and start when seen).
    return b, defs


# The two whisperers, each a picture placed in the corridor by the template: Uncle Wang's face at
# FACE, the stepmother leaning in to him from the right. Feet at the box's bottom centre less FEET.
WANG_BOX, MOTHER_BOX, FEET = (220, 380), (250, 420), 8


def wang(mood="happy"):
    w, h = WANG_BOX
    return [uncle_wang(w / 2, h - FEET, PEOPLE_SCALE, mood=mood)], ()


def mother(mood="sweet"):
    w, h = MOTHER_BOX
    return [stepmother(w / 2, h - FEET, PEOPLE_SCALE, pose="stand", mood=mood, flip=True)], ()


def glint():
    """A glint on the peephole's brass ring, 48 x 48: a four-pointed sparkle that twinkles (it breathes)."""
    return [path("M24 2Q27 21 46 24Q27 27 24 46Q21 27 2 24Q21 21 24 2Z", fill=WHITE, fill_opacity=0.9,
                 stroke=light(COIN, 0.4), stroke_width=1.5),
            circle(24, 24, 4, fill=WHITE)], ()


def mark():
    return [exclamation(20, 40, 0.66)], ()


def pictures():
    dbody, ddefs = door()
    cbody, cdefs = corridor()
    out = {"door": (W, H, dbody, ddefs), "corridor": (CW, CH, cbody, cdefs)}
    for name, box, (body, defs) in (("wang", WANG_BOX, wang()), ("wang_surprised", WANG_BOX, wang("surprised")),
                                    ("mother", MOTHER_BOX, mother()), ("mother_caught", MOTHER_BOX, mother("dazed")),
                                    ("glint", (48, 48), glint()), ("exclamation", (40, 72), mark())):
        out[name] = (*box, body, defs)
    return out


def main(out):
    for name, (w, h, body, defs) in pictures().items():
        save_drawing(out, name, w, h, body, defs)


if __name__ == "__main__":
    run(main, "Level14", __doc__)
