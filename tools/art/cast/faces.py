"""The faces of the child emperor, which the coal boss shares (level 9 turns on the likeness).

A face is drawn around the centre of its head; `s` scales it (1 = the emperor's head, 44 x 40).
Paths are written in face units and scaled here, so one mood reads the same at any size.
"""
from ..common.svgkit import path, ellipse, circle, line_ink, OUTLINE
from .palette import WHITE, CHEEK, MOUTH, TONGUE, TEAR, SWEAT, SKIN

MOODS = ("neutral", "happy", "grin", "smug", "worried", "crying", "surprised", "asleep", "thinking",
         "curious", "sly", "scared", "determined", "lost")


# Where each mood's eyes sit (x of the left and right eye), for the lids of a blink.
_EYES_X = {"sly": (-12, 20), "scared": (-14, 18), "lost": (-18, 12)}


def face(cx, cy, s=1.0, mood="neutral", look=0.0, blink=False):
    """The parts of a face; look shifts the eyes sideways (-1 left .. 1 right) for the eye moods that
    stare ahead; blink shuts the eyes of any mood (the same face mid-blink, for idle life)."""
    if mood not in MOODS:
        raise ValueError(f"face mood {mood!r}: use one of {', '.join(MOODS)}")
    p = []
    lx = 6 * look

    def e(x, y, rx, ry, **kw):
        p.append(ellipse(cx + x * s, cy + y * s, rx * s, ry * s, **kw))

    def c(x, y, r, **kw):
        p.append(circle(cx + x * s, cy + y * s, r * s, **kw))

    def d(points, width=3.0):
        p.append(path(scaled(points, cx, cy, s), **line_ink(width * s)))

    def shape(points, fill, width=2.5, **kw):
        p.append(path(scaled(points, cx, cy, s), fill=fill, **_ink(width, s), **kw))

    def eyes(x=16, y=6, rx=6.5, ry=8.5):
        for sx in (-1, 1):
            e(x * sx + lx, y, rx, ry, fill=OUTLINE)
            c(x * sx + lx + 2, y - 4, 2.8, fill=WHITE)
            c(x * sx + lx - 2, y + 4, 1.3, fill=WHITE)

    # Cheeks first, so eyes and mouth sit over their edge.
    e(-28, 19, 8, 5, fill=CHEEK, fill_opacity=0.85)
    e(28, 19, 8, 5, fill=CHEEK, fill_opacity=0.85)
    if mood == "neutral":
        eyes()
        d("M-25 -9Q-17 -13 -9 -10M9 -10Q17 -13 25 -9")
        d("M-7 22Q0 27 7 22")
    elif mood in ("happy", "grin", "smug"):
        eyes()
        if mood == "smug":
            # Half-lidded: skin over the top of each eye, then the lid line.
            for sx in (-1, 1):
                p.append(path(scaled(f"M{8 * sx} -4H{24 * sx}V6H{8 * sx}Z", cx, cy, s), fill=SKIN))
            d("M-24 6Q-16 3 -8 6M8 6Q16 3 24 6", 3.5)
            d("M-25 -6Q-17 -10 -9 -8M9 -8Q17 -10 25 -6")
            d("M-10 20Q2 28 13 17", 3.2)
        else:
            d("M-25 -8Q-17 -14 -9 -10M9 -10Q17 -14 25 -8")
            if mood == "grin":
                shape("M-14 18Q0 34 14 18Q0 22 -14 18Z", MOUTH)
                p.append(path(scaled("M-9 19.5Q0 22 9 19.5L8 23Q0 25 -8 23Z", cx, cy, s), fill=WHITE))
            else:
                shape("M-9 19Q0 29 9 19Q0 22 -9 19Z", MOUTH)
                e(0, 24, 3.5, 2, fill=TONGUE)
    elif mood == "worried":
        # Brows pulled together, a wobbly little mouth and a tear.
        eyes(ry=8)
        d("M-25 -6Q-18 -12 -9 -13M9 -13Q18 -12 25 -6")
        d("M-8 24Q-4 20 0 23Q4 20 8 24")
        shape("M-23 12Q-27 20 -23 23Q-19 20 -23 12Z", TEAR, 1.5)
    elif mood == "crying":
        # Eyes squeezed shut, tears streaming, a wailing open mouth.
        d("M-25 4Q-17 10 -8 4M8 4Q17 10 25 4", 3.5)
        d("M-26 -10Q-18 -16 -9 -13M9 -13Q18 -16 26 -10")
        for sx in (-1, 1):
            shape(f"M{14 * sx} 10Q{10 * sx} 24 {16 * sx} 40Q{20 * sx} 44 {24 * sx} 38Q{22 * sx} 22 {20 * sx} 10Z",
                  TEAR, 2)
        shape("M-11 18Q0 14 11 18Q12 32 0 33Q-12 32 -11 18Z", MOUTH, 2.5)
        e(0, 29, 5, 2.6, fill=TONGUE)
    elif mood == "surprised":
        for sx in (-1, 1):
            c(16 * sx, 6, 9, fill=WHITE, **_ink(3, s))
            c(15 * sx, 7, 4, fill=OUTLINE)
            c(15 * sx + 1.5, 5.5, 1.3, fill=WHITE)
        d("M-27 -10Q-18 -17 -9 -12M9 -12Q18 -17 27 -10")
        e(0, 25, 7, 9, fill=MOUTH, **_ink(3, s))
        e(0, 29, 4, 3, fill=TONGUE)
    elif mood == "asleep":
        d("M-24 5Q-16 12 -8 5M8 5Q16 12 24 5", 3.5)
        d("M-25 -8Q-17 -11 -9 -9M9 -9Q17 -11 25 -8", 2.5)
        e(0, 24, 3.5, 4, fill=MOUTH, **_ink(2.2, s))
    elif mood == "thinking":
        # One brow up, one down, eyes to the side: "hm?"
        for sx in (-1, 1):
            e(16 * sx + 3, 6, 6, 8, fill=OUTLINE)
            c(16 * sx + 5, 2, 2.6, fill=WHITE)
        d("M-25 -6Q-17 -8 -9 -7M9 -14Q17 -20 25 -13")
        d("M-6 22Q2 19 9 23")
    elif mood == "curious":
        # Eyes turned up, brows lifted, a small "oh?" mouth.
        for sx in (-1, 1):
            e(16 * sx, 6, 6.5, 8.5, fill=OUTLINE)
            c(16 * sx + 2, 2, 2.8, fill=WHITE)
            c(16 * sx - 2, 10, 1.3, fill=WHITE)
        d("M-25 -7Q-17 -13 -9 -9M9 -9Q17 -13 25 -7")
        e(2, 23, 4, 4.5, fill=MOUTH, **_ink(2.5, s))
    elif mood == "sly":
        # Eyes slid to the right, a sly grin: sneaking out.
        e(-12, 6, 6.5, 8.5, fill=OUTLINE)
        e(20, 6, 6.5, 8.5, fill=OUTLINE)
        c(-9.5, 3, 2.6, fill=WHITE)
        c(22.5, 3, 2.6, fill=WHITE)
        d("M-22 -9Q-13 -6 -4 -10M10 -10Q19 -6 28 -9")
        shape("M-4 20Q8 28 20 18Q16 29 7 29Q-1 28 -4 20Z", MOUTH)
    elif mood == "scared":
        # Wide eyes glancing at what comes, an "eek" mouth, a drop of sweat.
        for x in (-14, 18):
            c(x, 7, 9.5, fill=WHITE, **_ink(3, s))
            c(x + 4, 8, 4.5, fill=OUTLINE)
            c(x + 5.5, 6.5, 1.4, fill=WHITE)
        d("M-25 -8Q-16 -16 -6 -14M8 -14Q18 -16 28 -8")
        shape("M-3 22Q5 17 13 22Q12 31 5 31Q-2 31 -3 22Z", MOUTH)
        shape("M-40 -26C-46 -16 -47 -10 -43 -7C-39 -5 -35 -10 -37 -16Z", SWEAT)
    elif mood == "determined":
        eyes(15, 8, 6, 8)
        d("M-24 -8Q-17 -4 -8 -2M8 -2Q17 -4 24 -8")
        d(f"M{-6 + lx * 0.5} 25Q{lx * 0.5} 29 {6 + lx * 0.5} 25")
    elif mood == "lost":
        # Eyes glancing aside, worried brows, a small open mouth and a drop of sweat: "where am I?"
        for x in (-18, 12):
            e(x, 8, 6, 8, fill=OUTLINE)
            c(x - 3, 5, 2.6, fill=WHITE)
        d("M-26 -1Q-20 -3 -12 -8M5 -8Q13 -3 19 -1")
        e(-2, 24, 4.5, 5.5, fill=MOUTH, **_ink(2.5, s))
        shape("M-52 -30Q-58 -20 -58 -15Q-58 -9 -52 -9Q-46 -9 -46 -15Q-46 -20 -52 -30Z", SWEAT)
    if blink and mood != "asleep":
        for x in _EYES_X.get(mood, (-16 + lx, 16 + lx)):
            e(x, 6, 10.5, 11.5, fill=SKIN)
            d(f"M{x - 8} 6Q{x} 11 {x + 8} 6", 3.2)
    return p


def _ink(w, s):
    return {"stroke": OUTLINE, "stroke_width": w * s, "stroke_linejoin": "round", "stroke_linecap": "round"}


def scaled(d, cx, cy, s):
    """Moves and scales a path written around (0, 0) (commands M L Q C H V Z, absolute or relative)."""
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
    if cmd in "Aa":
        raise ValueError("scaled() cannot move arcs: write the curve with Q or C")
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
