"""Modal panels and the self-closing notice bar.

A panel is cream paper in a wooden frame with a red lacquer title band; the band and the
body are left empty because every word is a label drawn by the game.
"""
from .common.svgkit import rect, path, g, round_rect_d, OUTLINE
from .common.svg import Svg
from .colour import CREAM, BORDER, BAND, light, dark, WOOD_DARK

BAND_HEIGHT = 70

# The result panels are sized to their text (screens/ResultPanelFit.cs): one drawing per height,
# every FIT_STEP px from FIT_MIN to FIT_MAX, so the frame and band never stretch.
FIT_WIDTH, FIT_MIN, FIT_MAX, FIT_STEP = 480, 340, 760, 20
# The emperor standing on a result panel's top edge: joy on a success, dismay on a failure.
EMPEROR_SIZE = (130, 160)
EMPEROR_SCALE = 0.62


def panel(w, h):
    s = Svg(w, h)
    paper = s.linear([(0, "#fffaf0"), (0.6, CREAM), (1, "#f7e6c4")])
    s.add(
        # A thin dark rim outside the 6 px wood so the frame reads on any veil.
        rect(0, 0, w, h, 24, fill=OUTLINE),
        rect(2, 2, w - 4, h - 4, 22, fill=BORDER),
        # The lower half of the frame darkens a little, as if lit from above.
        rect(2, 2, w - 4, h - 4, 22, fill=s.linear([(0.45, WOOD_DARK, 0), (1, WOOD_DARK, 0.45)])),
        rect(22, 3, w - 44, 3, 1.5, fill=light(BORDER, 0.45), fill_opacity=0.8),
        rect(8, 8, w - 16, h - 16, 16, fill=paper, stroke=WOOD_DARK, stroke_width=1.5),
    )
    band_h = BAND_HEIGHT
    top = 8
    s.add(
        path(round_rect_d(8, top, w - 16, band_h, 16, 0), fill=BAND),
        path(round_rect_d(8, top, w - 16, 12, 16, 0), fill=light(BAND, 0.22)),
        rect(8, top + band_h - 6, w - 16, 6, fill=dark(BAND, 0.22)),
        # Gold rules at both ends of the band frame the label without reaching it.
        _band_knot(28, top + band_h / 2),
        _band_knot(w - 28, top + band_h / 2),
        # An inner hairline frame on the paper, as printed on a certificate.
        rect(20, top + band_h + 12, w - 40, h - band_h - 40, 12, fill="none",
             stroke="#ead3a8", stroke_width=2),
    )
    return s


def _band_knot(cx, cy):
    """A small gold lozenge: decoration that stays clear of a centred title."""
    d = f"M{cx} {cy - 11}L{cx + 9} {cy}L{cx} {cy + 11}L{cx - 9} {cy}Z"
    return g([path(d, fill="#ffd54a", stroke="#b57900", stroke_width=2, stroke_linejoin="round"),
              path(f"M{cx} {cy - 4}L{cx + 3.5} {cy}L{cx} {cy + 4}L{cx - 3.5} {cy}Z", fill="#b57900")])


def toast(w, h):
    s = Svg(w, h)
    s.add(
        rect(0, 0, w, h, 24, fill=OUTLINE, fill_opacity=0.86),
        rect(5, 5, w - 10, h - 10, 20, fill="none", stroke=BORDER, stroke_width=2,
             stroke_opacity=0.7),
        rect(10, 8, w - 20, 10, 5, fill="#ffffff", fill_opacity=0.07),
    )
    return s


def result_emperor(pose, mood):
    """The emperor for a result panel, feet on the picture's bottom edge (the panel's rim)."""
    from .cast import emperor, picture
    w, h = EMPEROR_SIZE
    return picture(w, h, emperor(w / 2, h - 6, EMPEROR_SCALE, pose=pose, mood=mood, compact=True, shadow=False))


def build():
    fitted = [(f"panel/fit/{FIT_WIDTH}x{h}", panel(FIT_WIDTH, h),
               f"Result panel {h} px tall (the success and failure panels take the height their text needs).")
              for h in range(FIT_MIN, FIT_MAX + 1, FIT_STEP)]
    return fitted + [
        ("panel/emperor_joy", result_emperor("arms_up", "grin"),
         "The emperor cheering (arms up, grin), standing on the success panel's top edge (feet at y 154)."),
        ("panel/emperor_dismay", result_emperor("wonder", "crying"),
         "The emperor in dismay (hand up, crying), standing on the failure panel's top edge (feet at y 154)."),
        ("panel/large", panel(480, 600), "Big modal panel (in-game menu, level clear, settings). Title band y 8–78, body below."),
        ("panel/medium", panel(460, 440), "Medium modal panel (hint, failure, shop). Title band y 8–78."),
        ("panel/small", panel(440, 320), "Small modal panel (confirmations, small pop-ups). Title band y 8–78."),
        ("panel/toast", toast(420, 110), "Dark translucent bar for a self-closing notice; label centred, white text."),
    ]
