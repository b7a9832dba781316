#!/usr/bin/env python3
"""Renders level 1's pictures and composed previews of the scene, to look at after a change.

Usage: python3 -m tools.art.level01.preview [OUT_DIR] [CLOCK_X CLOCK_Y]   (default /tmp/level01_preview,
clock centre 270 430 from the scene's top left). Needs rsvg-convert (Debian package librsvg2-bin).
The previews nest the real asset files in one SVG, with the hands turned about their pivots as
the game turns them, so what is checked is the files themselves, not a redrawing.
"""
import os
import re
import shutil
import subprocess
import sys

from . import hands
from ..common.output import ASSETS

ART = os.path.join(ASSETS, "Level1")
HUD = os.path.join(ASSETS, "UI", "hud", "bar.svg")


def nested(file, prefix):
    """The file's <svg> as a nested element; ids are prefixed so gradients of two files never clash."""
    with open(file, encoding="utf-8") as f:
        text = f.read().strip()
    text = text.replace('id="', f'id="{prefix}').replace("url(#", f"url(#{prefix}")
    return re.sub(r"^<\?xml[^>]*>", "", text)


def turned(file, prefix, size, pivot, cx, cy, angle):
    return (f'<g transform="translate({cx} {cy}) rotate({angle}) translate({-pivot[0]} {-pivot[1]})">'
            f"{nested(file, prefix)}</g>")


def scene(cx, cy, tunnel_opacity, hour_angle=-60, minute_angle=-20):
    a = lambda n: os.path.join(ART, n + ".svg")  # noqa: E731
    parts = [f'<g>{nested(a("bg"), "bg")}</g>']
    if tunnel_opacity > 0:
        parts.append(f'<g opacity="{tunnel_opacity}">{nested(a("tunnel"), "tu")}</g>')
    parts.append(f'<g transform="translate({cx - 220} {cy - 220})">{nested(a("clock"), "cl")}</g>')
    parts.append(turned(a("hand_hour"), "hh", hands.HOUR_SIZE, hands.HOUR_PIVOT, cx, cy, hour_angle))
    parts.append(turned(a("hand_minute"), "hm", hands.MINUTE_SIZE, hands.MINUTE_PIVOT, cx, cy, minute_angle))
    glow = (f'<g transform="translate({cx} {cy}) rotate({minute_angle}) translate(-45 -217)" opacity="0.69">'
            f'{nested(a("grip_glow"), "gg")}</g>')
    parts.append(glow)
    parts.append(f'<g transform="translate({cx - 22} {cy - 22})">{nested(a("cap"), "cp")}</g>')
    body = f'<g transform="translate(0 100)">{"".join(parts)}</g>'
    hud = nested(HUD, "hud") if os.path.exists(HUD) else '<rect width="540" height="100" fill="#7a2a22"/>'
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="540" height="960" viewBox="0 0 540 960">'
            f"{body}{hud}</svg>")


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/level01_preview"
    cx, cy = (float(sys.argv[2]), float(sys.argv[3])) if len(sys.argv) > 3 else (270.0, 430.0)
    if shutil.which("rsvg-convert") is None:
        sys.exit("preview: rsvg-convert not found; install the Debian package librsvg2-bin")
    os.makedirs(out, exist_ok=True)
    for f in sorted(os.listdir(ART)):
        if f.endswith(".svg"):
            subprocess.run(["rsvg-convert", "-o", os.path.join(out, f[:-4] + ".png"), os.path.join(ART, f)],
                           check=True)
    for name, opacity in (("scene", 0), ("scene_tunnel50", 0.5), ("scene_tunnel100", 1)):
        svg = os.path.join(out, name + ".svg")
        with open(svg, "w", encoding="utf-8") as f:
            f.write(scene(cx, cy, opacity))
        subprocess.run(["rsvg-convert", "-o", os.path.join(out, name + ".png"), svg], check=True)
    print(f"previews in {out}")


if __name__ == "__main__":
    main()
