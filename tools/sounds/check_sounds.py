#!/usr/bin/env python3
"""Independent check of the rendered clips: sox's own figures plus the loop seam.

    python3 tools/sounds/check_sounds.py [dir]

Reads the files back (not the generator's floats), asks `sox FILE -n stat` for
peak and RMS, counts full-scale samples, and tests that bg.wav joins end to start
no rougher than it moves anywhere inside. Exits non-zero on a failed check.
"""

import math
import os
import subprocess
import sys
import wave
from array import array

sys.dont_write_bytecode = True  # no __pycache__ left beside the tools

LOOP = "bg.wav"
MAX_SPREAD_DB = 1.0      # one-shots of a group may differ this much in gated loudness
FX_PREFIX = "fx_"        # interaction sounds: their own, quieter group
FX_UNDER_DB = 6.0        # ... at least this far under the jingles


def read(path):
    with wave.open(path, "rb") as w:
        if (w.getnchannels(), w.getsampwidth(), w.getframerate()) != (1, 2, 44100):
            raise SystemExit(f"{path}: expected mono 16-bit 44.1 kHz; re-run tools/sounds/make_sounds.py")
        pcm = array("h", w.readframes(w.getnframes()))
    if sys.byteorder == "big":
        pcm.byteswap()
    return pcm


def sox_stat(path):
    res = subprocess.run(["sox", path, "-n", "stat"], capture_output=True, text=True, check=True)
    stats = {}
    for line in res.stderr.splitlines():
        key, _, value = line.partition(":")
        try:
            stats[key.strip()] = float(value.split()[0])
        except (ValueError, IndexError):
            pass
    return stats


def main(argv):
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    folder = argv[1] if len(argv) > 1 else os.path.join(root, "assets", "Sound")
    sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
    import master

    ok = True
    louds, fx_louds = [], []
    for name in sorted(os.listdir(folder)):
        if not name.endswith(".wav"):
            continue
        path = os.path.join(folder, name)
        pcm = read(path)
        st = sox_stat(path)
        full = sum(1 for v in pcm if v >= 32767 or v <= -32768)
        ends = (abs(pcm[0]), abs(pcm[-1]))
        loud = master.loudness([v / 32768.0 for v in pcm])
        pk = 20 * math.log10(st["Maximum amplitude"] if st["Maximum amplitude"] > -st["Minimum amplitude"] else -st["Minimum amplitude"])
        print(f"{name:12} {st['Length (seconds)']:6.2f} s  sox peak {pk:6.1f} dBFS  sox rms "
              f"{20 * math.log10(st['RMS     amplitude']):6.1f} dBFS  gated-K {loud:6.1f}  "
              f"full-scale samples {full}  end samples {ends[0]},{ends[1]}")
        if full or pk > -0.9:
            print(f"  FAIL {name}: clips or peaks above -1 dBFS")
            ok = False
        if name == LOOP:
            join, beside = master.loop_seam([v / 32768.0 for v in pcm])
            print(f"  seam: end->start step {join:.5f}, largest step within 2 ms of it {beside:.5f}")
            if join > 2.0 * beside + 1e-4:
                print("  FAIL bg.wav: the loop's end does not run smoothly into its start")
                ok = False
        else:
            (fx_louds if name.startswith(FX_PREFIX) else louds).append(loud)
            if ends[0] > 64 or ends[1] > 64:
                print(f"  FAIL {name}: does not start and end near silence")
                ok = False
    for group, values in (("jingle", louds), ("interaction", fx_louds)):
        if not values:
            continue
        spread = max(values) - min(values)
        print(f"{group} loudness spread {spread:.2f} dB")
        if spread > MAX_SPREAD_DB:
            ok = False
            print(f"  FAIL: the {group} sounds are not at the same loudness")
    if louds and fx_louds and min(louds) - max(fx_louds) < FX_UNDER_DB:
        ok = False
        print(f"  FAIL: the interaction sounds are not {FX_UNDER_DB:.0f} dB under the jingles")
    print("all checks passed" if ok else "checks FAILED")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
