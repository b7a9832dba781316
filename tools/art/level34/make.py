"""Level 34's pictures: a classroom quiz about the family, three answers on cards.

  bg       540 x 860  the classroom: a green blackboard (the question is a label on it), wall, floor
  answer   340 x  86  an answer card (its letter and word are labels)
  tick      56 x  56  the green tick a pressed answer keeps
  xiaoli   170 x 230  Xiaoli, puzzled, beside the cards
  emperor  160 x 210  the emperor, thinking
  xiaoli_joy 170 x 230  Xiaoli glad (the win)
  emperor_* 160 x 210  his blink and ending faces, same pose

Run from the repository root: python3 -m tools.art.level34.make [--out DIR]
"""
from ..cast import emperor, xiaoli, clock_face, bush, wall, floor
from ..cast.reactions import variants
from ..common.output import run, save_drawings
from ..common.palette import OUTLINE, WOOD, WOOD_DARK, CONFIRM, CREAM, COIN, TRIM, light, dark
from ..common.svgkit import rect, circle, path, line, g, ink, linear, shadow

W, H = 540, 860
BOARD = "#2f6b4f"


def bg():
    wdefs, wall_parts = wall(W, 680, colour="#f1e6cf", gid="wall")
    fdefs, floor_parts = floor(W, 180, y=680, gid="floor")
    b = list(wall_parts) + list(floor_parts)
    # Blackboard with its wooden frame and chalk tray; the question label sits at svg y 160.
    b.append(rect(40, 60, 460, 210, rx=10, fill=WOOD, **ink(4)))
    b.append(rect(54, 74, 432, 182, rx=4, fill=BOARD, stroke=dark(BOARD, 0.3), stroke_width=3))
    for x, y, w in ((80, 100, 60), (380, 228, 80), (420, 96, 40)):
        b.append(line(x, y, x + w, y + 4, stroke="#ffffff", stroke_opacity=0.18, stroke_width=6, stroke_linecap="round"))
    b.append(rect(120, 270, 300, 12, rx=4, fill=WOOD_DARK, **ink(3)))
    b.append(rect(170, 262, 26, 8, rx=3, fill="#ffffff", **ink(2)))
    b.append(rect(210, 262, 20, 8, rx=3, fill="#ffd54a", **ink(2)))
    b.append(clock_face(480, 30, 22))
    # Shadows where the two stand, and a plant in the corner.
    b.append(shadow(112, 818, 70, 10))
    b.append(shadow(438, 828, 64, 10))
    b.append(bush(270, 856, 0.6))
    return W, H, b, list(wdefs) + list(fdefs)


def answer():
    w, h = 340, 86
    return w, h, [rect(4, 8, w - 8, h - 12, rx=20, fill=dark(CREAM, 0.25)),
                  rect(4, 4, w - 8, h - 14, rx=20, fill=CREAM, **ink(4)),
                  rect(18, 18, 10, 46, rx=5, fill=COIN)], ()


def tick():
    return 56, 56, [circle(28, 28, 24, fill=CONFIRM, **ink(3)),
                    path("M16 29L25 38L41 19", fill="none", stroke="#ffffff", stroke_width=6, stroke_linecap="round",
                         stroke_linejoin="round")], ()


def xiaoli_pic():
    return 170, 230, [xiaoli(85, 226, 1.05, mood="surprised")], ()


def xiaoli_joy():
    """Glad once every answer has been given."""
    return 170, 230, [xiaoli(85, 226, 1.05, mood="happy")], ()


def emperor_pic():
    return 160, 210, [emperor(80, 206, 0.82, pose="think", mood="thinking", look=-0.6)], ()



def emperor_faces():
    """His blink and the faces of the endings, in the same pose and size."""
    return tuple((name, (lambda body=body: body)) for name, body in
                 variants("emperor", lambda mood, blink: (160, 210, [emperor(80, 206, 0.82, pose="think", mood=mood, blink=blink, look=-0.6)], ()), "thinking"))


def main(out_dir):
    save_drawings(out_dir, (("bg", bg), ("answer", answer), ("tick", tick), ("xiaoli", xiaoli_pic), ("xiaoli_joy", xiaoli_joy), ("emperor", emperor_pic)) + emperor_faces())


if __name__ == "__main__":
    run(main, "Level34", __doc__)
