#!/usr/bin/env python3
"""Renders the UI SVGs to PNG and makes contact sheets, to look at the art after a change.

Needs rsvg-convert (Debian package librsvg2-bin) and ImageMagick's montage.
Usage: python3 tools/art/render_check.py [OUT_DIR]   (default /tmp/ui_art_check)
"""
import os
import shutil
import subprocess
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
UI = os.path.join(ROOT, "assets", "UI")

SHEETS = {
    "sheet_panels_buttons": ("panel", "button"),
    "sheet_hud_side": ("hud", "moregame", "notice", "menu/title_ribbon", "chooser/trial_badge"),
    "sheet_open": ("levelopen",),
    "sheet_closed": ("levelclose",),
    "sheet_screens": ("menu/bg", "chooser/bg"),
}


def natural(p):
    head, tail = os.path.split(p)
    stem = os.path.splitext(tail)[0]
    return (head, int(stem) if stem.isdigit() else 0, stem)


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/ui_art_check"
    for tool in ("rsvg-convert", "montage"):
        if shutil.which(tool) is None:
            sys.exit(f"render_check: {tool} not found; install librsvg2-bin and imagemagick")
    os.makedirs(out, exist_ok=True)
    pngs = []
    for dirpath, _, files in os.walk(UI):
        for f in files:
            if f.endswith(".svg"):
                src = os.path.join(dirpath, f)
                rel = os.path.relpath(src, UI)[:-4]
                dst = os.path.join(out, rel + ".png")
                os.makedirs(os.path.dirname(dst), exist_ok=True)
                subprocess.run(["rsvg-convert", "-o", dst, src], check=True)
                pngs.append((rel, dst))
    for sheet, prefixes in SHEETS.items():
        chosen = sorted((d for r, d in pngs if r.startswith(prefixes)), key=natural)
        if chosen:
            subprocess.run(["montage", *chosen, "-background", "#556070", "-geometry", "+8+8",
                            "-tile", "6x" if sheet.startswith("sheet_open") or sheet.startswith("sheet_closed") else "4x",
                            os.path.join(out, sheet + ".png")], check=True)
    print(f"rendered {len(pngs)} files; sheets in {out}")


if __name__ == "__main__":
    main()
