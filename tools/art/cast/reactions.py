"""The emperor's reaction pictures: for a figure a level draws, the same figure mid-blink and with
the faces of the endings, so the scene can answer a win or a failure in his pose and his size.

`variants(name, draw)` takes the level's own drawing as `draw(mood, blink)` (returning a document's
text, as the level's picture) and gives `(file name, text)` pairs for `save_all`:

| file | face |
|---|---|
| `<name>_blink` | the level's own mood, eyes shut |
| `<name>_joy` | `grin` |
| `<name>_surprised` | `surprised` |
| `<name>_dismay` | `crying` |
"""

FACES = (("joy", "grin"), ("surprised", "surprised"), ("dismay", "crying"))


def variants(name, draw, mood):
    """The blink of the level's `mood` and the three ending faces of the figure `draw` makes."""
    out = [(f"{name}_blink", draw(mood, True))]
    out += [(f"{name}_{suffix}", draw(face, False)) for suffix, face in FACES]
    return out
