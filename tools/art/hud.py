"""The play-time top bar and what sits on it."""
from .common.svgkit import rect, path, g, ink, OUTLINE
from .common.svg import Svg
from .colour import BAND, CONFIRM, ACTION, NEUTRAL, COIN, COIN_SHADE, WOOD, WOOD_DARK, light, dark, MOON
from .buttons import round_button, white_shape, white_stroke
from .coin import coin


def bar(w=540, h=100):
    s = Svg(w, h)
    lacquer = s.linear([(0, light(BAND, 0.12)), (1, dark(BAND, 0.12))])
    s.add(
        rect(0, 0, w, 84, fill=lacquer),
        rect(0, 0, w, 5, fill=light(BAND, 0.3)),
    )
    # A faint key-fret border: ornament that stays under the HUD items without competing.
    fret = []
    for x in range(-6, w, 36):
        fret.append(f"M{x} 76V66H{x + 24}V74H{x + 12}V70")
    s.add(path("".join(fret), fill="none", stroke=dark(BAND, 0.22), stroke_width=3,
               stroke_linecap="square", stroke_linejoin="miter", stroke_opacity=0.7))
    s.add(
        rect(0, 82, w, 6, fill=COIN),
        rect(0, 86, w, 2, fill=COIN_SHADE),
        rect(0, 88, w, 12, fill=WOOD_DARK),
        rect(0, 88, w, 3, fill=WOOD),
        rect(0, 96, w, 4, fill=dark(WOOD_DARK, 0.3)),
    )
    return s


def coin_icon():
    s = Svg(52, 52)
    s.add(coin(26, 26, 26))
    return s


def coin_pill(w=150, h=56):
    s = Svg(w, h)
    s.add(
        rect(0, 0, w, h, h / 2, fill=OUTLINE, fill_opacity=0.7),
        rect(3, 3, w - 6, h - 6, (h - 6) / 2, fill="none", stroke="#000000", stroke_width=2,
             stroke_opacity=0.25),
        rect(14, h - 12, w - 28, 4, 2, fill="#ffffff", fill_opacity=0.1),
    )
    return s


def plus(c, cy, r):
    k = r * 0.42
    return white_stroke(f"M{c - k} {cy}H{c + k}M{c} {cy - k}V{cy + k}", 9)


def skip(c, cy, r):
    k = r * 0.36
    x0 = c - k * 1.15
    tri = lambda x: f"M{x:.1f} {cy - k:.1f}L{x + k:.1f} {cy:.1f}L{x:.1f} {cy + k:.1f}Z"
    bar_d = f"M{c + k * 0.9:.1f} {cy - k:.1f}h{k * 0.5:.1f}v{2 * k:.1f}h{-k * 0.5:.1f}Z"
    return g([white_shape(tri(x0), 3.5), white_shape(tri(x0 + k * 0.95), 3.5), white_shape(bar_d, 3.5)])


def bulb(c, cy, r):
    k = r * 0.34
    by = cy - k * 0.15
    glass = (f"M{c - k * 0.45:.1f} {by + k * 0.95:.1f}C{c - k * 0.5:.1f} {by + k * 0.5:.1f} {c - k:.1f} {by + k * 0.3:.1f} "
             f"{c - k:.1f} {by - k * 0.2:.1f}A{k:.1f} {k:.1f} 0 1 1 {c + k:.1f} {by - k * 0.2:.1f}"
             f"C{c + k:.1f} {by + k * 0.3:.1f} {c + k * 0.5:.1f} {by + k * 0.5:.1f} {c + k * 0.45:.1f} {by + k * 0.95:.1f}Z")
    base = (f"M{c - k * 0.45:.1f} {by + k * 1.1:.1f}h{k * 0.9:.1f}v{k * 0.35:.1f}"
            f"q0 {k * 0.3:.1f} {-k * 0.3:.1f} {k * 0.3:.1f}h{-k * 0.3:.1f}q{-k * 0.3:.1f} 0 {-k * 0.3:.1f} {-k * 0.3:.1f}Z")
    rays = "".join(f"M{c + dx * k * 1.35:.1f} {by - k * 0.2 + dy * k * 1.35:.1f}l{dx * k * 0.3:.1f} {dy * k * 0.3:.1f}"
                   for dx, dy in ((-1, -0.2), (1, -0.2), (-0.7, -0.95), (0.7, -0.95), (0, -1.3)))
    return g([
        path(rays, fill="none", stroke="#ffffff", stroke_width=3.5, stroke_linecap="round"),
        path(glass, fill=MOON, **ink(3.5)),
        path(f"M{c - k * 0.5:.1f} {by - k * 0.3:.1f}a{k * 0.55:.1f} {k * 0.55:.1f} 0 0 1 {k * 0.45:.1f} {-k * 0.45:.1f}",
             fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round"),
        path(base, fill="#d5dbe2", **ink(3.5)),
        path(f"M{c - k * 0.45:.1f} {by + k * 1.28:.1f}h{k * 0.9:.1f}", fill="none", stroke=OUTLINE, stroke_width=2.5),
    ])


def pause(c, cy, r):
    k = r * 0.36
    bw = k * 0.62
    d = (f"M{c - k * 0.85:.1f} {cy - k:.1f}h{bw:.1f}v{2 * k:.1f}h{-bw:.1f}Z"
         f"M{c + k * 0.85 - bw:.1f} {cy - k:.1f}h{bw:.1f}v{2 * k:.1f}h{-bw:.1f}Z")
    return white_shape(d, 3.5)


def build():
    return [
        ("hud/bar", bar(), "Top bar during play (red lacquer, gold rule, wooden bottom edge); HUD items are drawn over it."),
        ("hud/coin", coin_icon(), "Gold square-holed coin shown beside the coin count (the hole is see-through)."),
        ("hud/coin_pill", coin_pill(), "Dark capsule behind the coin count; the coin overlaps its left end."),
        ("hud/btn_addcoin", round_button(64, CONFIRM, plus), "Green round + button: get more coins."),
        ("hud/btn_skip", round_button(72, ACTION, skip), "Orange round skip-level button."),
        ("hud/btn_hint", round_button(72, ACTION, bulb), "Orange round hint button (light bulb)."),
        ("hud/btn_pause", round_button(72, NEUTRAL, pause), "Grey-blue round pause button."),
    ]
