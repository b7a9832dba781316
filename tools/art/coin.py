"""The old square-holed coin, shared by the HUD and the level emblems that pay with one."""
from .common.svgkit import g, circle, path, ink, OUTLINE
from .colour import COIN, COIN_SHADE, COIN_RIM


def coin(cx, cy, r, stroke=4):
    """A gold coin of outer radius r (outline included) with a see-through square hole."""
    ro = r - stroke / 2
    h = r * 0.26
    hole = f"M{cx - h:.2f} {cy - h:.2f}H{cx + h:.2f}V{cy + h:.2f}H{cx - h:.2f}Z"
    disc = (f"M{cx - ro:.2f} {cy:.2f}A{ro:.2f} {ro:.2f} 0 1 0 {cx + ro:.2f} {cy:.2f}"
            f"A{ro:.2f} {ro:.2f} 0 1 0 {cx - ro:.2f} {cy:.2f}Z")
    rim = ro * 0.72
    face = (f"M{cx - ro * 0.92:.2f} {cy - ro * 0.08:.2f}A{ro * 0.86:.2f} {ro * 0.86:.2f} 0 1 0 {cx + ro * 0.8:.2f} {cy - ro * 0.08:.2f}"
            f"A{ro * 0.86:.2f} {ro * 0.86:.2f} 0 1 0 {cx - ro * 0.92:.2f} {cy - ro * 0.08:.2f}Z")
    k = h * 1.5
    boss = f"M{cx - k:.2f} {cy - k:.2f}H{cx + k:.2f}V{cy + k:.2f}H{cx - k:.2f}Z"
    return g([
        path(disc + hole, fill=COIN_SHADE, fill_rule="evenodd"),
        # The lit face is offset up-left; the shade shows as a crescent bottom-right.
        path(face + hole, fill=COIN, fill_rule="evenodd"),
        circle(cx, cy, rim, fill="none", stroke=COIN_RIM, stroke_width=max(1.5, r * 0.07)),
        path(boss, fill="none", stroke=COIN_RIM, stroke_width=max(1.5, r * 0.07), stroke_linejoin="round"),
        path(f"M{cx - ro * 0.55:.2f} {cy - ro * 0.3:.2f}A{ro * 0.62:.2f} {ro * 0.62:.2f} 0 0 1 "
             f"{cx - ro * 0.2:.2f} {cy - ro * 0.6:.2f}", fill="none", stroke="#ffffff",
             stroke_width=max(2, r * 0.12), stroke_linecap="round", stroke_opacity=0.8),
        path(disc, fill="none", **ink(stroke)),
        path(hole, fill="none", stroke=OUTLINE, stroke_width=stroke * 0.75, stroke_linejoin="round"),
    ])
