"""Loudness measurement, normalisation and the final 16-bit write.

Loudness is measured the way broadcast meters do it, scaled down to short clips:
K-weighting (a 38 Hz high-pass and a +4 dB shelf above 1.7 kHz), 100 ms blocks
with 50 % overlap, and a gate that ignores blocks 10 dB below the mean, so a clip's
silent tail does not make it look quieter than it sounds.
"""

import math
import sys
import wave
from array import array

from dsp import SR, n_of, biquad, rbj, fade

PEAK_CEILING_DB = -1.0


def db(v):
    return 20.0 * math.log10(v) if v > 0 else -200.0


def peak(x):
    return max(abs(v) for v in x) if x else 0.0


def rms(x):
    return math.sqrt(sum(v * v for v in x) / len(x)) if x else 0.0


def loudness(x):
    """Gated K-weighted level in dB (full-scale sine reads about -3)."""
    k = biquad(x, *rbj("highshelf", 1681.97, 0.7072, 4.0))
    k = biquad(k, *rbj("highpass", 38.13, 0.5003))
    sq = [v * v for v in k]
    block, hop = n_of(0.1), n_of(0.05)
    if len(sq) <= block:
        energies = [sum(sq) / len(sq)]
    else:
        energies = [sum(sq[i:i + block]) / block for i in range(0, len(sq) - block + 1, hop)]
    energies = [e for e in energies if e > 1e-7]
    if not energies:
        return -200.0
    mean = sum(energies) / len(energies)
    gated = [e for e in energies if e > mean * 0.1]
    return 10.0 * math.log10(sum(gated) / len(gated))


def _limit(x, ceiling):
    """Soft knee above 70 % of the ceiling; only the loudest peaks are bent."""
    t = 0.7 * ceiling
    span = ceiling - t
    out = [0.0] * len(x)
    for i, v in enumerate(x):
        a = abs(v)
        if a > t:
            a = t + span * math.tanh((a - t) / span)
            v = a if v > 0 else -a
        out[i] = v
    return out


def trim_tail(x, floor_db=-46.0, keep=0.03):
    """Cuts the inaudible end: everything after the last sample above floor (relative to peak)."""
    p = peak(x)
    thr = p * 10.0 ** (floor_db / 20.0)
    last = len(x) - 1
    while last > 0 and abs(x[last]) < thr:
        last -= 1
    return x[:min(len(x), last + 1 + n_of(keep))]


def master_clip(x, target_db, fade_in=0.002, fade_out=0.06):
    """Trim, fade, bring to the target loudness and keep peaks under the ceiling.

    Returns the signal and whether the soft limiter had to bend any peaks.
    """
    x = trim_tail(x)
    x = fade(x, fade_in, fade_out)
    ceiling = 10.0 ** (PEAK_CEILING_DB / 20.0)
    limited = False
    for _ in range(4):
        g = 10.0 ** ((target_db - loudness(x)) / 20.0)
        x = [v * g for v in x]
        if peak(x) <= ceiling:
            break
        limited = True
        x = _limit(x, ceiling)
    if peak(x) > ceiling:
        g = ceiling / peak(x)
        x = [v * g for v in x]
    return x, limited


def master_loop(x, target_rms_db):
    """Loops get a plain RMS gain: no fades or trims, which would break the seam."""
    g = 10.0 ** (target_rms_db / 20.0) / rms(x)
    return [v * g for v in x]


def loop_seam(x):
    """The loop join's step against the steps right beside it.

    A smooth join moves like its neighbours; a cut shows as one step many times
    larger than any within 2 ms of music on either side. Returns (join, largest beside).
    """
    win = 88
    ring = list(x[-win:]) + list(x[:win])
    steps = [abs(b - a) for a, b in zip(ring, ring[1:])]
    return steps[win - 1], max(steps[:win - 1] + steps[win:])


def to_pcm16(x):
    out = array("h", [0]) * len(x)
    for i, v in enumerate(x):
        s = int(round(v * 32767.0))
        out[i] = 32767 if s > 32767 else (-32768 if s < -32768 else s)
    return out


def write_wav(path, pcm):
    """Mono 16-bit PCM; the wave module writes no dates, so equal input gives equal bytes."""
    if sys.byteorder == "big":
        pcm = array("h", pcm)
        pcm.byteswap()
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(pcm.tobytes())


def pcm_to_float(pcm):
    return [v / 32767.0 for v in pcm]
