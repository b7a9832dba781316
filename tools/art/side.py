"""Side screens: more-games icons, the notice scroll and the trial-play badge."""
from .common.svgkit import rect, circle, ellipse, path, g, line, ink, OUTLINE
from .common.svg import Svg
from .colour import (CREAM, TRIM, COIN, COIN_SHADE, ACTION, CONFIRM, DANGER, SCREEN, WOOD, WOOD_DARK, PINK,
    MOON, CHEEK, light, dark)
from .buttons import white_shape
from .emblem_kit import O, T, star, sparkle

ICON = 120


def app_icon(top, low, art):
    """Rounded-square app icon: a bright gradient tile with a gloss and a character on it."""
    s = Svg(ICON, ICON)
    bg = s.linear([(0, top), (1, low)])
    clip = s.clip(rect(4, 4, 112, 112, 24))
    s.add(rect(2, 2, 116, 116, 26, fill=bg),
          g([path("M4 4h112v40q-56 18 -112 0Z", fill="#ffffff", fill_opacity=0.14), *art], clip_path=clip),
          rect(2, 2, 116, 116, 26, fill="none", **O))
    return s


def puzzle_cat():
    cat = ACTION
    return app_icon("#a58ce0", "#6f57b8", [
        ellipse(60, 104, 40, 8, fill="#000000", fill_opacity=0.15),
        path("M30 46l-4 -28l22 14Z M90 46l4 -28l-22 14Z", fill=cat, **O),
        path("M32 40l-2 -16l12 8Z M88 40l2 -16l-12 8Z", fill=PINK),
        ellipse(60, 64, 36, 32, fill=cat, **O),
        path("M44 36q4 8 0 14M60 33v12M76 36q-4 8 0 14", stroke=dark(cat, 0.25), stroke_width=4,
             stroke_linecap="round", fill="none"),
        ellipse(46, 62, 5, 7, fill=OUTLINE), ellipse(74, 62, 5, 7, fill=OUTLINE),
        circle(44, 59, 2, fill="#ffffff"), circle(72, 59, 2, fill="#ffffff"),
        path("M56 72l4 3l4 -3Z", fill=PINK, **ink(2)),
        path("M60 75q-4 6 -9 3M60 75q4 6 9 3", stroke=OUTLINE, stroke_width=2.5, fill="none", stroke_linecap="round"),
        ellipse(38, 74, 6, 4, fill=CHEEK), ellipse(82, 74, 6, 4, fill=CHEEK),
        path("M72 80h9a6 6 0 1 1 12 0h9v9a6 6 0 1 1 0 12v9h-30v-9a6 6 0 1 0 0 -12Z", fill=CONFIRM, **T),
        path("M76 84h8", stroke="#ffffff", stroke_width=3, stroke_linecap="round", stroke_opacity=0.6),
        ellipse(70, 96, 8, 7, fill=cat, **T),
    ])


def racing_dumpling():
    return app_icon("#ff8a5c", "#d9423a", [
        path("M4 50h30M4 66h24M4 82h32", stroke="#ffffff", stroke_width=6, stroke_linecap="round", stroke_opacity=0.6),
        ellipse(66, 102, 38, 7, fill="#000000", fill_opacity=0.18),
        path("M28 92q-4 -40 38 -50q42 10 38 50q-38 12 -76 0Z", fill="#fff8ec", **O),
        path("M66 42q-8 10 -6 20M66 42q8 10 6 20M66 42q-20 6 -24 18M66 42q20 6 24 18", stroke=dark(CREAM, 0.15),
             stroke_width=3, fill="none", stroke_linecap="round"),
        path("M30 70q36 -10 72 0", stroke=OUTLINE, stroke_width=6, fill="none"),
        rect(42, 62, 20, 14, 6, fill=SCREEN, **T), rect(70, 62, 20, 14, 6, fill=SCREEN, **T),
        path("M46 66l5 -2M74 66l5 -2", stroke="#ffffff", stroke_width=2.5, stroke_linecap="round"),
        path("M56 86q10 6 20 0", stroke=OUTLINE, stroke_width=3, fill="none", stroke_linecap="round"),
        ellipse(44, 84, 5, 3, fill=CHEEK), ellipse(88, 84, 5, 3, fill=CHEEK),
        line(98, 12, 98, 44, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"),
        path("M98 12h18v14h-18Z", fill="#ffffff", **ink(3)),
        path("M98 12h6v7h-6ZM110 12h6v7h-6ZM104 19h6v7h-6Z", fill=OUTLINE),
    ])


def rhythm_drum():
    studs = "".join(f"M{x} 58h0.1" for x in range(30, 94, 10))
    return app_icon("#6fc6ff", "#3b7fd0", [
        ellipse(60, 106, 40, 7, fill="#000000", fill_opacity=0.18),
        path("M24 52q-4 24 4 46q32 10 64 0q8 -22 4 -46Z", fill=TRIM, **O),
        path("M72 54q6 22 2 44q10 -2 18 -6q6 -20 4 -40Z", fill=dark(TRIM, 0.2)),
        ellipse(60, 52, 36, 12, fill=CREAM, **O),
        ellipse(60, 52, 26, 7, fill="none", stroke=COIN_SHADE, stroke_width=2),
        path(studs, stroke=COIN, stroke_width=5, stroke_linecap="round"),
        path("M26 92q34 10 68 0", stroke=COIN, stroke_width=4, fill="none"),
        path("M30 18L56 46M92 16L66 46", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
        path("M30 18L56 46M92 16L66 46", stroke=WOOD, stroke_width=4, stroke_linecap="round"),
        circle(30, 18, 6, fill=TRIM, **T), circle(92, 16, 6, fill=TRIM, **T),
        path("M14 40v-14l10 -3v14", fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round"),
        circle(11, 40, 3.5, fill="#ffffff"), circle(21, 37, 3.5, fill="#ffffff"),
        path("M104 44v-12", stroke="#ffffff", stroke_width=3, stroke_linecap="round"), circle(101, 45, 4, fill="#ffffff"),
    ])


def word_ladder():
    rung = "".join(f"M64 {y}h24" for y in (34, 52, 70, 88))
    return app_icon("#9ad87a", "#4f9a48", [
        ellipse(60, 108, 40, 7, fill="#000000", fill_opacity=0.18),
        rect(18, 22, 60, 80, 4, fill=CREAM, **O),
        rect(12, 14, 72, 12, 6, fill=WOOD_DARK, **T), rect(12, 98, 72, 12, 6, fill=WOOD_DARK, **T),
        *[rect(28, y, 14, 14, 3, fill="#ffffff", stroke=dark(CREAM, 0.3), stroke_width=2) for y in (36, 58, 80)],
        *[rect(48, y, 14, 14, 3, fill=light(COIN, 0.3), stroke=COIN_SHADE, stroke_width=2) for y in (36, 58)],
        path("M62 104L70 18M90 104L98 18", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
        path("M62 104L70 18M90 104L98 18", stroke=WOOD, stroke_width=4, stroke_linecap="round"),
        path("M66 88h26M67.5 70h26M69 52h26M70.5 34h26", stroke=OUTLINE, stroke_width=8, stroke_linecap="round"),
        path("M66 88h26M67.5 70h26M69 52h26M70.5 34h26", stroke=WOOD, stroke_width=3.5, stroke_linecap="round"),
        star(100, 14, 8, COIN, 3),
    ])


def notice_scroll(w=460, h=560):
    s = Svg(w, h)
    paper = s.linear([(0, "#f3dfb8"), (0.06, "#fff9ec"), (0.5, CREAM), (0.94, "#fbecd0"), (1, "#eed6aa")])
    px0, px1, py0, py1 = 36, w - 36, 24, h - 24
    parts = [
        rect(px0 + 6, py0 + 8, px1 - px0, py1 - py0, fill="#000000", fill_opacity=0.15),
        rect(px0, py0, px1 - px0, py1 - py0, fill=paper, stroke=OUTLINE, stroke_width=2),
        rect(px0 + 14, py0 + 30, px1 - px0 - 28, py1 - py0 - 60, 4, fill="none", stroke=TRIM, stroke_width=3,
             stroke_opacity=0.6),
        rect(px0 + 20, py0 + 36, px1 - px0 - 40, py1 - py0 - 72, 2, fill="none", stroke=TRIM, stroke_width=1.5,
             stroke_opacity=0.45),
    ]
    for cx in (px0 + 20, px1 - 20):
        for cy in (py0 + 36, py1 - 36):
            parts.append(circle(cx, cy, 4, fill=TRIM, fill_opacity=0.6))
    for y in (py0, py1):
        parts += [
            rect(18, y - 16, w - 36, 32, 16, fill=WOOD_DARK, **ink(3)),
            rect(28, y - 11, w - 56, 8, 4, fill=light(WOOD_DARK, 0.3)),
            rect(2, y - 20, 28, 40, 12, fill=COIN_SHADE, **ink(3)),
            rect(w - 30, y - 20, 28, 40, 12, fill=COIN_SHADE, **ink(3)),
            rect(7, y - 15, 9, 15, 4.5, fill=COIN),
            rect(w - 25, y - 15, 9, 15, 4.5, fill=COIN),
        ]
    s.add(*parts)
    return s


def trial_badge():
    s = Svg(120, 120)
    ticket = ("M14 30h92v18a12 12 0 0 0 0 24v18h-92v-18a12 12 0 0 0 0 -24Z")
    s.add(g([
        ellipse(60, 100, 44, 7, fill="#000000", fill_opacity=0.15, transform="rotate(12 60 60)"),
        path(ticket, fill=dark(DANGER, 0.2), transform="translate(0 5)", **O),
        path(ticket, fill=DANGER, **O),
        path("M20 36h80v12a14 14 0 0 0 0 24v12h-80v-12a14 14 0 0 0 0 -24Z", fill="none", stroke=COIN,
             stroke_width=2.5, stroke_dasharray="5 4"),
        path("M80 32v56", stroke=OUTLINE, stroke_width=3, stroke_dasharray="4 5", stroke_linecap="round"),
        circle(48, 60, 20, fill="#ffffff", fill_opacity=0.25),
        white_shape("M41 48l18 12l-18 12Z", 3.5),
        star(94, 60, 6, COIN, 2.5),
        path("M22 36h56", stroke="#ffffff", stroke_width=3, stroke_linecap="round", stroke_opacity=0.45),
    ], transform="rotate(-12 60 60)"), sparkle(104, 14, 7), sparkle(14, 100, 5, MOON))
    return s


def build():
    return [
        ("moregame/icon1", puzzle_cat(), "More-games icon: a puzzle game (cat with a jigsaw piece)."),
        ("moregame/icon2", racing_dumpling(), "More-games icon: a racing game (dumpling in goggles)."),
        ("moregame/icon3", rhythm_drum(), "More-games icon: a rhythm game (festival drum and sticks)."),
        ("moregame/icon4", word_ladder(), "More-games icon: a word game (ladder against a scroll of blank tiles)."),
        ("notice/scroll", notice_scroll(), "Unrolled paper scroll for the notice text; text area x 70–390, y 70–490."),
        ("chooser/trial_badge", trial_badge(), "Trial-play badge: a play-once ticket with a play sign."),
    ]
