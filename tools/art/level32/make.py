"""Level 32's pictures: Xiaoha's diary open on the desk, a patch of correction fluid on its page.

  bg       540 x 860  the desk seen from above: wood, a pencil, an eraser, a mug, the lamp's light
  page     420 x 560  the diary's ruled page (its words are labels in the template)
  cover    380 x 230  the correction-fluid patch: thick white with rub marks and faint letters
                      showing through, so it plainly can be rubbed away
  emperor  150 x 200  the emperor peeking at the page
  emperor_*  150 x 200  his blink and ending faces, same pose

Run from the repository root: python3 -m tools.art.level32.make [--out DIR]
"""
import random

from ..cast import emperor
from ..cast.reactions import variants
from ..common.output import run, save_drawings
from ..common.palette import OUTLINE, WOOD, WOOD_DARK, TRIM, COIN, CREAM, light, dark
from ..common.svgkit import rect, circle, ellipse, path, line, g, ink, linear, radial, shadow

W, H = 540, 860


def bg():
    rnd = random.Random(32)
    defs = [linear("desk", 0, 0, 0, H, [(0, light(WOOD, 0.08)), (1, dark(WOOD, 0.12))]),
            radial("lamp", 300, 300, 420, [(0, "#fff6c8", 0.55), (1, "#fff6c8", 0)])]
    b = [rect(0, 0, W, H, fill="url(#desk)")]
    # Wood grain: long soft strokes.
    for i in range(26):
        y = 10 + i * 33 + rnd.uniform(-6, 6)
        b.append(path(f"M-10 {y}C140 {y + rnd.uniform(-14, 14)} 360 {y + rnd.uniform(-14, 14)} 550 {y}",
                      fill="none", stroke=WOOD_DARK, stroke_width=rnd.uniform(1.5, 3), stroke_opacity=0.35))
    b.append(rect(0, 0, W, H, fill="url(#lamp)"))
    # The diary's cover under the page (a red book, spine on the left).
    b.append(shadow(300, 770, 240, 16))
    b.append(rect(62, 88, 470, 680, rx=18, fill=TRIM, **ink(4)))
    b.append(rect(62, 88, 40, 680, rx=12, fill=dark(TRIM, 0.2), **ink(4)))
    # Pencil, lower right, and an eraser, upper left.
    b.append(g([rect(0, -9, 150, 18, rx=4, fill=COIN, **ink(3)),
                path("M150 -9L176 0L150 9Z", fill="#f2d6a8", **ink(3)),
                path("M166 -4L176 0L166 4Z", fill=OUTLINE),
                rect(-22, -9, 22, 18, rx=4, fill="#ff9aa8", **ink(3))], transform="translate(330 810) rotate(-12)"))
    b.append(g([rect(-30, -16, 60, 32, rx=6, fill="#ffffff", **ink(3)), rect(-30, -16, 26, 32, rx=6, fill="#6fb8e8", **ink(3))],
               transform="translate(40 40) rotate(18)"))
    # A mug at the top right.
    b.append(circle(480, 46, 34, fill="#ffffff", **ink(4)))
    b.append(circle(480, 46, 24, fill="#8b5a2b"))
    b.append(path("M446 36Q424 46 446 58", fill="none", **ink(4)))
    return W, H, b, defs


def page():
    w, h = 420, 560
    b = [rect(2, 2, w - 4, h - 4, rx=10, fill=CREAM, **ink(3))]
    for y in range(120, h - 20, 40):
        b.append(line(26, y, w - 26, y, stroke="#9cc3e6", stroke_width=2))
    b.append(line(58, 16, 58, h - 16, stroke="#ff9a9a", stroke_width=2))
    # Spiral rings along the left edge.
    for y in range(40, h - 20, 48):
        b.append(circle(16, y, 7, fill="#ffffff", **ink(3)))
    # A doodle in the top corner: a small star.
    b.append(path("M372 40L378 56L394 56L381 66L386 82L372 72L358 82L363 66L350 56L366 56Z", fill=COIN, **ink(2)))
    return w, h, b, ()


def cover():
    w, h = 380, 230
    rnd = random.Random(7)
    b = [path(f"M20 14Q190 -4 362 16Q384 120 364 214Q190 236 18 214Q-4 120 20 14Z", fill="#fbfbf7",
              stroke="#d7d3c6", stroke_width=3)]
    # Thick strokes of the brush, a little glossy.
    for i in range(7):
        y = 30 + i * 28
        b.append(path(f"M34 {y}Q190 {y + rnd.uniform(-8, 8)} 346 {y}", fill="none", stroke="#ecebe4",
                      stroke_width=14, stroke_linecap="round"))
    # Faint red letters showing through (shapes, not text).
    for x in range(90, 300, 52):
        b.append(rect(x, 92, 34, 40, rx=6, fill="#d9423a", fill_opacity=0.1))
    # Rub marks where a finger already tried: thinner grey arcs.
    for cx, cy in ((100, 70), (270, 170), (300, 60)):
        for k in range(3):
            b.append(path(f"M{cx - 30 + k * 6} {cy + k * 8}q30 -14 60 0", fill="none", stroke="#c9c5b8",
                          stroke_width=3, stroke_linecap="round"))
    # A fingertip with motion arcs at the lower right: rub here.
    b.append(g([ellipse(0, 0, 18, 24, fill="#ffd9b3", **ink(3)), ellipse(0, -12, 10, 8, fill="#fff0e0"),
                path("M-34 -10q-10 14 0 28", fill="none", **ink(3)), path("M34 -10q10 14 0 28", fill="none", **ink(3))],
               transform="translate(330 190) rotate(-20)"))
    return w, h, b, ()


def emperor_pic():
    return 150, 200, [emperor(75, 197, 0.78, pose="wonder", mood="curious", look=0.7)], ()



def emperor_faces():
    """His blink and the faces of the endings, in the same pose and size."""
    return tuple((name, (lambda body=body: body)) for name, body in
                 variants("emperor", lambda mood, blink: (150, 200, [emperor(75, 197, 0.78, pose="wonder", mood=mood, blink=blink, look=0.7)], ()), "curious"))


def main(out_dir):
    save_drawings(out_dir, (("bg", bg), ("page", page), ("cover", cover), ("emperor", emperor_pic)) + emperor_faces())


if __name__ == "__main__":
    run(main, "Level32", __doc__)
