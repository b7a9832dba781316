"""Faces shared by the emperor and the coal boss: the same eyes, cheeks and mouths, which is the
whole joke of level 9 (the coal boss looks strikingly like the emperor).

A face is drawn around the centre of its head; `s` scales it (1 = the emperor's head, 44 x 40).
"""
from common.svgkit import path, ellipse, circle, line_ink, OUTLINE
from palette import WHITE, CHEEK, MOUTH, TONGUE


def face(cx, cy, s=1.0, mood="happy"):
    p = []

    def e(x, y, rx, ry, **kw):
        p.append(ellipse(cx + x * s, cy + y * s, rx * s, ry * s, **kw))

    def c(x, y, r, **kw):
        p.append(circle(cx + x * s, cy + y * s, r * s, **kw))

    def d(points, width=3.0, **kw):
        """A path given in face units: a string with {x}/{y}-free numbers is scaled here."""
        p.append(path(_scaled(points, cx, cy, s), **({**line_ink(width * s), **kw})))

    # Cheeks first, so eyes and mouth sit over their edge.
    e(-28, 19, 8, 5, fill=CHEEK, fill_opacity=0.85)
    e(28, 19, 8, 5, fill=CHEEK, fill_opacity=0.85)
    if mood in ("happy", "grin", "smug"):
        # Round eyes with two highlights; "smug" lids them half.
        for sx in (-1, 1):
            e(16 * sx, 6, 6.5, 8.5, fill=OUTLINE)
            c(16 * sx + 2, 2, 2.8, fill=WHITE)
            c(16 * sx - 2, 10, 1.3, fill=WHITE)
        if mood == "smug":
            # Half-lidded: skin over the top of each eye, then the lid line.
            for sx in (-1, 1):
                p.append(path(_scaled(f"M{8 * sx} -4H{24 * sx}V6H{8 * sx}Z", cx, cy, s), fill=_skin()))
            d("M-24 6Q-16 3 -8 6M8 6Q16 3 24 6", 3.5)
            d("M-25 -6Q-17 -10 -9 -8M9 -8Q17 -10 25 -6", 3)
        else:
            d("M-25 -8Q-17 -14 -9 -10M9 -10Q17 -14 25 -8", 3)
        if mood == "grin":
            p.append(path(_scaled("M-14 18Q0 34 14 18Q0 22 -14 18Z", cx, cy, s), fill=MOUTH, **_ink(2.5, s)))
            p.append(path(_scaled("M-9 19.5Q0 22 9 19.5L8 23Q0 25 -8 23Z", cx, cy, s), fill=WHITE))
        elif mood == "smug":
            d("M-10 20Q2 28 13 17", 3.2)
        else:
            p.append(path(_scaled("M-9 19Q0 29 9 19Q0 22 -9 19Z", cx, cy, s), fill=MOUTH, **_ink(2.5, s)))
            e(0, 24, 3.5, 2, fill=TONGUE)
    elif mood == "worried":
        # Looking up at the grown-ups, brows pulled together, a wobbly little mouth and a tear.
        for sx in (-1, 1):
            e(16 * sx, 6, 6.5, 8, fill=OUTLINE)
            c(16 * sx + 2, 2, 2.8, fill=WHITE)
            c(16 * sx - 2, 9, 1.3, fill=WHITE)
        d("M-25 -6Q-18 -12 -9 -13M9 -13Q18 -12 25 -6", 3)
        d("M-8 24Q-4 20 0 23Q4 20 8 24", 3)
        p.append(path(_scaled("M-23 12Q-27 20 -23 23Q-19 20 -23 12Z", cx, cy, s), fill="#8fd3ff", **_ink(1.5, s)))
    elif mood == "puzzled":
        # One brow up, one down, eyes to the side: "hm, who does he look like?"
        for sx in (-1, 1):
            e(16 * sx + 3, 6, 6, 8, fill=OUTLINE)
            c(16 * sx + 5, 2, 2.6, fill=WHITE)
        d("M-25 -6Q-17 -8 -9 -7M9 -14Q17 -20 25 -13", 3)
        d("M-6 22Q2 19 9 23", 3)
    return p


def _skin():
    from palette import SKIN
    return SKIN


def _ink(w, s):
    return {"stroke": OUTLINE, "stroke_width": w * s, "stroke_linejoin": "round", "stroke_linecap": "round"}


def _scaled(d, cx, cy, s):
    """Scales a path written in face units (pairs of numbers after each command letter) about the centre."""
    out, nums, cmd = [], [], ""
    token = ""
    for ch in d + " ":
        if ch.isalpha():
            if token:
                nums.append(float(token))
                token = ""
            if cmd:
                out.append(cmd + _pairs(nums, cx, cy, s, cmd))
            cmd, nums = ch, []
        elif ch in " ,":
            if token:
                nums.append(float(token))
                token = ""
        elif ch == "-" and token:
            nums.append(float(token))
            token = ch
        else:
            token += ch
    if cmd:
        out.append(cmd + _pairs(nums, cx, cy, s, cmd))
    return "".join(out)


def _pairs(nums, cx, cy, s, cmd):
    if cmd in "Zz":
        return ""
    vals = []
    for i, v in enumerate(nums):
        if cmd.islower():
            vals.append(v * s)
        elif cmd == "H":
            vals.append(cx + v * s)
        elif cmd == "V":
            vals.append(cy + v * s)
        else:
            vals.append(cx + v * s if i % 2 == 0 else cy + v * s)
    return " ".join(f"{v:.2f}".rstrip("0").rstrip(".") for v in vals)
