"""Writes the pictures of level 28 (the dance stage) into assets/Level28.

Run from the repository root: python3 -m tools.art.level28.make [--out DIR]
The stage with its curtains and spotlight, Xiaocui in her three poses (standing ready, and two
mirrored dance steps with a fan), the rhythm track, its red zone and the green marker. The zone and
the marker are drawn at exactly their colliders' size in assets/Level/Level28.json, so what the
player sees overlapping is what counts.
"""
from ..common.svgkit import path, circle, ellipse, rect, stroke, linear, radial, ink, line_ink
from ..common.palette import WOOD, WOOD_DARK, WHITE, COIN, CONFIRM, DANGER, mix, light, dark
from ..common.output import run, save_drawing
from ..level26.family import DANCER_SIZE, DANCER_FEET, dancer

W, H = 540, 860
STAGE = 520            # back wall meets the stage floor (world y 340)
CURTAIN, CURTAIN_SHADE = "#b8323a", "#8e242b"
BACKDROP = "#3a2f5c"
ZONE = (30, 56)
MARKER = (12, 72)
TRACK = (380, 110)


def background(out):
    defs = [linear("back", 0, 0, 0, STAGE, [(0, "#261f40"), (1, BACKDROP)]),
            linear("floor", 0, STAGE, 0, 700, [(0, WOOD_DARK), (1, WOOD)]),
            linear("pit", 0, 700, 0, H, [(0, "#2a2238"), (1, "#1b1626")]),
            radial("spot", 270, 500, 200, [(0, "#fff6c8", 0.55), (1, "#fff6c8", 0)])]
    b = [rect(0, 0, W, STAGE, fill="url(#back)")]
    # Sparkling backdrop: a big round moon-disc and stars behind the dancer.
    b.append(circle(270, 250, 150, fill=mix(BACKDROP, "#ffd54a", 0.18)))
    b.append(circle(270, 250, 110, fill=mix(BACKDROP, "#ffd54a", 0.28)))
    for x, y, r in ((70, 80, 4), (150, 140, 3), (420, 90, 4), (480, 200, 3), (110, 300, 3), (450, 330, 4),
                    (230, 60, 2.5), (330, 420, 3), (60, 420, 2.5)):
        b.append(circle(x, y, r, fill=WHITE, fill_opacity=0.85))
    # Stage floor with boards and a bright front edge.
    b.append(rect(0, STAGE, W, 700 - STAGE, fill="url(#floor)"))
    for i in range(-6, 14):
        b.append(stroke(f"M{270 + i * 30} {STAGE}L{270 + i * 70} 700", dark(WOOD_DARK, 0.2), 1.5, 0.4))
    b.append(rect(0, 690, W, 16, fill=COIN, stroke=dark(COIN, 0.35), stroke_width=2))
    for x in range(20, W, 40):
        b.append(circle(x, 698, 4, fill="#fff3b0"))
    # The orchestra pit, dark, where the rhythm track sits.
    b.append(rect(0, 706, W, H - 706, fill="url(#pit)"))
    for x in range(-10, W + 40, 46):
        b.append(ellipse(x, H + 6, 26, 34, fill="#120e1a"))
        b.append(circle(x, H - 42, 16, fill="#120e1a"))
    # The spotlight on the dancer.
    b.append(path("M200 0L340 0L470 640L70 640Z", fill="#fff6c8", fill_opacity=0.1))
    b.append(ellipse(270, 610, 170, 40, fill="url(#spot)"))
    # Curtains: the top valance and the two sides.
    for sgn, x0 in ((1, 0), (-1, W)):
        b.append(path(f"M{x0} 0H{x0 + sgn * 110}Q{x0 + sgn * 70} 260 {x0 + sgn * 96} 560Q{x0 + sgn * 60} 620 {x0 + sgn * 70} 700H{x0}Z",
                      fill=CURTAIN, stroke=CURTAIN_SHADE, stroke_width=2))
        for k in range(3):
            b.append(stroke(f"M{x0 + sgn * (22 + 26 * k)} 30Q{x0 + sgn * (14 + 22 * k)} 300 {x0 + sgn * (24 + 20 * k)} 680",
                            CURTAIN_SHADE, 4, 0.8))
        b.append(path(f"M{x0 + sgn * 80} 360Q{x0 + sgn * 110} 380 {x0 + sgn * 88} 400", **line_ink(6, COIN)))
    b.append(path("M0 0H540V60Q500 90 460 60Q420 90 380 60Q340 90 300 60Q260 90 220 60Q180 90 140 60Q100 90 60 60Q30 90 0 60Z",
                  fill=CURTAIN, stroke=CURTAIN_SHADE, stroke_width=2))
    b.append(path("M0 52Q30 82 60 52Q100 82 140 52Q180 82 220 52Q260 82 300 52Q340 82 380 52Q420 82 460 52Q500 82 540 52",
                  **line_ink(5, COIN)))
    save_drawing(out, "bg", W, H, b, defs)


def dancers(out):
    w, h = DANCER_SIZE
    fx, fy = DANCER_FEET
    for pose in range(3):
        save_drawing(out, f"dancer{pose}", w, h, [dancer(fx, fy, pose)])


def track(out):
    w, h = TRACK
    body = [rect(4, 4, w - 8, h - 8, rx=26, fill="#3b3350", **ink(4)),
            rect(16, 16, w - 32, h - 32, rx=18, fill="#2a2438"),
            # The groove the marker slides in, with beat ticks.
            rect(30, h / 2 - 8, w - 60, 16, rx=8, fill="#15111e", stroke=mix("#3b3350", WHITE, 0.2), stroke_width=2)]
    for k in range(11):
        x = 40 + k * (w - 80) / 10
        body.append(path(f"M{x:.1f} {h / 2 - 26}V{h / 2 - 16}M{x:.1f} {h / 2 + 16}V{h / 2 + 26}",
                         **line_ink(3, mix("#3b3350", WHITE, 0.35))))
    # Music notes on both ends.
    for cx in (18, w - 18):
        body.append(ellipse(cx - 3, h / 2 + 8, 6, 4.5, fill=COIN))
        body.append(path(f"M{cx + 2} {h / 2 + 8}V{h / 2 - 12}l6 4", **line_ink(2.5, COIN)))
    save_drawing(out, "track", w, h, body)


def zone(out):
    w, h = ZONE
    save_drawing(out, "zone", w, h, [rect(2, 2, w - 4, h - 4, rx=6, fill=DANGER, stroke=dark(DANGER, 0.35), stroke_width=3),
                                     rect(7, 7, w - 14, h - 14, rx=4, fill=light(DANGER, 0.25))])


def marker(out):
    w, h = MARKER
    save_drawing(out, "marker", w, h, [rect(1.5, 1.5, w - 3, h - 3, rx=5, fill=CONFIRM, stroke=dark(CONFIRM, 0.45), stroke_width=3),
                                       rect(4, 6, 3, h - 12, rx=1.5, fill=light(CONFIRM, 0.5))])


def main(out):
    background(out)
    dancers(out)
    track(out)
    zone(out)
    marker(out)


if __name__ == "__main__":
    run(main, "Level28", __doc__)
