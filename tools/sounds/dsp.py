"""Buffer arithmetic, filters and envelopes on plain lists of floats.

Signals are Python lists at SR samples a second, nominal range -1..1. Loops are
kept flat and list comprehensions are preferred, because pure Python is the
bottleneck of the whole generator.
"""

import math

SR = 44100


def n_of(seconds):
    return int(round(seconds * SR))


def silence(seconds):
    return [0.0] * n_of(seconds)


def mix_into(dest, src, at_seconds=0.0, gain=1.0, at_sample=None):
    """Adds src into dest at a time, growing dest if src runs past its end."""
    off = n_of(at_seconds) if at_sample is None else at_sample
    end = off + len(src)
    if end > len(dest):
        dest.extend([0.0] * (end - len(dest)))
    seg = dest[off:end]
    if gain == 1.0:
        dest[off:end] = [a + b for a, b in zip(seg, src)]
    else:
        dest[off:end] = [a + gain * b for a, b in zip(seg, src)]
    return dest


def scale(x, gain):
    return [gain * v for v in x]


def mul(x, env):
    return [a * b for a, b in zip(x, env)]


def add(*signals):
    n = max(len(s) for s in signals)
    out = [0.0] * n
    for s in signals:
        mix_into(out, s, at_sample=0)
    return out


def pad_to(x, n):
    if len(x) < n:
        return x + [0.0] * (n - len(x))
    return x[:n]


# ---- envelopes -------------------------------------------------------------

def env_points(points, n):
    """Piecewise-linear envelope through (seconds, level) points, held after the last."""
    out = [0.0] * n
    pts = [(n_of(t), v) for t, v in points]
    for (i0, v0), (i1, v1) in zip(pts, pts[1:]):
        i0c, i1c = max(0, i0), min(n, i1)
        if i1 <= i0:
            continue
        step = (v1 - v0) / (i1 - i0)
        for i in range(i0c, i1c):
            out[i] = v0 + step * (i - i0)
    last_i, last_v = pts[-1]
    for i in range(max(0, last_i), n):
        out[i] = last_v
    return out


def exp_decay(n, t60, attack=0.002):
    """Fast linear attack, then an exponential fall of 60 dB over t60 seconds.

    The last few milliseconds ramp to zero, so a sound cut before it has died
    away still ends without a click.
    """
    k = math.exp(-6.907755 / (t60 * SR))
    a = max(1, n_of(attack))
    out = [0.0] * n
    g = 1.0
    for i in range(n):
        out[i] = g if i >= a else g * i / a
        if i >= a:
            g *= k
    return end_ramp(out)


def end_ramp(x, seconds=0.005):
    """Linear ramp to zero over the last samples, in place; returns x."""
    r = min(len(x), n_of(seconds))
    n = len(x)
    for i in range(r):
        x[n - 1 - i] *= i / r
    return x


def adsr(n, a, d, s, r, hold=None):
    """Attack, decay to sustain level s, held, then released over r seconds at the end."""
    total = n / SR
    hold_end = total - r if hold is None else a + d + hold
    pts = [(0.0, 0.0), (a, 1.0), (a + d, s), (max(a + d, hold_end), s), (max(a + d, hold_end) + r, 0.0)]
    return env_points(pts, n)


def fade(x, fade_in=0.003, fade_out=0.03):
    """Raised-cosine ramps at both ends so no clip starts or stops on a step."""
    x = list(x)
    n = len(x)
    fi = min(n // 2, n_of(fade_in))
    fo = min(n // 2, n_of(fade_out))
    for i in range(fi):
        x[i] *= 0.5 - 0.5 * math.cos(math.pi * i / fi)
    for i in range(fo):
        x[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / fo)
    return x


# ---- filters ---------------------------------------------------------------

def lowpass1(x, fc):
    a = 1.0 - math.exp(-2.0 * math.pi * fc / SR)
    y = 0.0
    out = [0.0] * len(x)
    for i, v in enumerate(x):
        y += a * (v - y)
        out[i] = y
    return out


def highpass1(x, fc):
    low = lowpass1(x, fc)
    return [a - b for a, b in zip(x, low)]


def biquad(x, b0, b1, b2, a1, a2):
    x1 = x2 = y1 = y2 = 0.0
    out = [0.0] * len(x)
    for i, v in enumerate(x):
        y = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, v, y1, y
        out[i] = y
    return out


def rbj(kind, f0, q=0.7071, gain_db=0.0):
    """Audio-EQ-cookbook biquad coefficients, normalised (b0, b1, b2, a1, a2)."""
    w = 2.0 * math.pi * f0 / SR
    cw, sw = math.cos(w), math.sin(w)
    alpha = sw / (2.0 * q)
    if kind == "lowpass":
        b = ((1 - cw) / 2, 1 - cw, (1 - cw) / 2)
        a = (1 + alpha, -2 * cw, 1 - alpha)
    elif kind == "highpass":
        b = ((1 + cw) / 2, -(1 + cw), (1 + cw) / 2)
        a = (1 + alpha, -2 * cw, 1 - alpha)
    elif kind == "bandpass":
        b = (alpha, 0.0, -alpha)
        a = (1 + alpha, -2 * cw, 1 - alpha)
    elif kind == "highshelf":
        A = 10 ** (gain_db / 40)
        sa = 2 * math.sqrt(A) * alpha
        b = (A * ((A + 1) + (A - 1) * cw + sa), -2 * A * ((A - 1) + (A + 1) * cw), A * ((A + 1) + (A - 1) * cw - sa))
        a = ((A + 1) - (A - 1) * cw + sa, 2 * ((A - 1) - (A + 1) * cw), (A + 1) - (A - 1) * cw - sa)
    else:
        raise ValueError("unknown biquad kind " + kind)
    return (b[0] / a[0], b[1] / a[0], b[2] / a[0], a[1] / a[0], a[2] / a[0])


def filt(x, kind, f0, q=0.7071, gain_db=0.0):
    return biquad(x, *rbj(kind, f0, q, gain_db))


def svf(x, cutoff, q=0.7071, mode="low"):
    """State-variable filter (trapezoidal form, stable for any cutoff below Nyquist).

    cutoff is a number or a per-sample list, so wah and whoosh sweeps are cheap.
    Coefficients are refreshed every 16 samples; sweeps are far slower than that.
    """
    n = len(x)
    k = 1.0 / q
    out = [0.0] * n
    ic1 = ic2 = 0.0
    varying = isinstance(cutoff, list)
    fc = cutoff[0] if varying else cutoff
    i = 0
    while i < n:
        if varying:
            fc = cutoff[i] if i < len(cutoff) else cutoff[-1]
        g = math.tan(math.pi * min(fc, SR * 0.45) / SR)
        a1 = 1.0 / (1.0 + g * (g + k))
        a2 = g * a1
        a3 = g * a2
        end = min(n, i + 16) if varying else n
        for j in range(i, end):
            v0 = x[j]
            v3 = v0 - ic2
            v1 = a1 * ic1 + a2 * v3
            v2 = ic2 + a2 * ic1 + a3 * v3
            ic1 = 2.0 * v1 - ic1
            ic2 = 2.0 * v2 - ic2
            if mode == "low":
                out[j] = v2
            elif mode == "band":
                out[j] = v1
            else:
                out[j] = v0 - k * v1 - v2
        i = end
    return out


def soft_clip(x, drive=1.0):
    """Tanh saturation, level-compensated so a small signal keeps its gain."""
    return [math.tanh(drive * v) / drive for v in x]


def _comb(x, delay, g):
    y = list(x)
    for s in range(delay, len(x), delay):
        y[s:s + delay] = [a + g * b for a, b in zip(x[s:s + delay], y[s - delay:s])]
    return y


def _allpass(x, delay, g):
    y = [-g * v for v in x[:delay]]
    y.extend([0.0] * (len(x) - len(y)))
    for s in range(delay, len(x), delay):
        y[s:s + delay] = [-g * a + b + g * c for a, b, c in zip(x[s:s + delay], x[s - delay:s], y[s - delay:s])]
    return y


def reverb(x, wet=0.18, decay=1.6, tail=0.0, tone=4500.0):
    """Small Schroeder room: four combs in parallel, two all-passes in series.

    Each recursion only looks one delay back, so it runs a whole delay-length block
    at a time as a list comprehension instead of sample by sample.
    """
    x = list(x) + [0.0] * n_of(tail)
    src = lowpass1(x, tone)
    acc = [0.0] * len(x)
    for d in (1557, 1617, 1491, 1422):
        g = 10.0 ** (-3.0 * d / (decay * SR))
        acc = [a + b for a, b in zip(acc, _comb(src, d, g))]
    for d, g in ((556, 0.5), (225, 0.5)):
        acc = _allpass(acc, d, g)
    return [a + wet * 0.25 * b for a, b in zip(x, acc)]
