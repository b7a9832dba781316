"""Sound sources: oscillators, plucked strings, bells, noise.

Every random choice takes an explicit random.Random so each clip is reproducible
byte for byte from its own seed.
"""

import math

from dsp import SR, n_of, exp_decay, mul, lowpass1, end_ramp

TWO_PI = 2.0 * math.pi


def midi(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def glide(f0, f1, seconds, curve=1.0):
    """Per-sample frequencies moving f0 -> f1 on a log scale; curve > 1 lingers near f0."""
    n = n_of(seconds)
    r = math.log(f1 / f0)
    return [f0 * math.exp(r * (i / max(1, n - 1)) ** curve) for i in range(n)]


def vibrato(freqs, rate, depth, delay=0.0):
    """Adds a sine wobble of depth (fraction of pitch) faded in after delay seconds."""
    d0 = n_of(delay)
    ramp = n_of(0.15)
    out = list(freqs)
    w = TWO_PI * rate / SR
    for i in range(d0, len(out)):
        g = min(1.0, (i - d0) / ramp) if ramp else 1.0
        out[i] *= 1.0 + depth * g * math.sin(w * (i - d0))
    return out


def freqs_of(freq, seconds):
    n = n_of(seconds)
    if isinstance(freq, list):
        if len(freq) < n:
            freq = freq + [freq[-1]] * (n - len(freq))
        return freq[:n]
    return [freq] * n


def sine(freq, seconds, phase=0.0):
    fr = freqs_of(freq, seconds)
    out = [0.0] * len(fr)
    ph = phase
    for i, f in enumerate(fr):
        out[i] = math.sin(ph)
        ph += TWO_PI * f / SR
    return out


def partials(freq, seconds, table):
    """Additive tone: table of (ratio, amplitude, t60 seconds) with independent decays."""
    n = n_of(seconds)
    out = [0.0] * n
    for ratio, amp, t60 in table:
        f = freq * ratio
        if f >= SR * 0.45:
            continue
        k = math.exp(-6.907755 / (t60 * SR))
        w = TWO_PI * f / SR
        # rotating phasor: two multiplies a sample instead of a sin call
        c, s = math.cos(w), math.sin(w)
        re, im, g = 1.0, 0.0, amp
        for i in range(n):
            out[i] += g * im
            re, im = re * c - im * s, re * s + im * c
            g *= k
    attack = n_of(0.001)
    for i in range(min(attack, n)):
        out[i] *= i / attack
    return end_ramp(out)


def _blep(t, dt):
    if t < dt:
        t /= dt
        return t + t - t * t - 1.0
    if t > 1.0 - dt:
        t = (t - 1.0) / dt
        return t * t + t + t + 1.0
    return 0.0


def saw(freq, seconds):
    fr = freqs_of(freq, seconds)
    out = [0.0] * len(fr)
    t = 0.0
    for i, f in enumerate(fr):
        dt = f / SR
        out[i] = 2.0 * t - 1.0 - _blep(t, dt)
        t += dt
        if t >= 1.0:
            t -= 1.0
    return out


def pulse(freq, seconds, width=0.5):
    fr = freqs_of(freq, seconds)
    out = [0.0] * len(fr)
    t = 0.0
    for i, f in enumerate(fr):
        dt = f / SR
        v = 1.0 if t < width else -1.0
        v += _blep(t, dt)
        t2 = t + 1.0 - width
        if t2 >= 1.0:
            t2 -= 1.0
        v -= _blep(t2, dt)
        out[i] = v
        t += dt
        if t >= 1.0:
            t -= 1.0
    return out


def triangle(freq, seconds):
    fr = freqs_of(freq, seconds)
    out = [0.0] * len(fr)
    t = 0.0
    for i, f in enumerate(fr):
        out[i] = 4.0 * t - 1.0 if t < 0.5 else 3.0 - 4.0 * t
        t += f / SR
        if t >= 1.0:
            t -= 1.0
    return out


def noise(seconds, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(n_of(seconds))]


def pluck(freq, seconds, rng, t60=1.6, bright=0.5, position=0.14, attack=0.0008):
    """Karplus-Strong string: a noise burst circulating in a delay line tuned to freq.

    The loop's averaging filter darkens the tone as it rings, like a real string;
    an all-pass takes the fractional part of the period so high notes stay in tune.
    position carves the comb notch of plucking near the bridge (the zither's twang).
    """
    n = n_of(seconds)
    d = SR / freq - 0.5
    N = int(d)
    frac = d - N
    if frac < 0.2:
        N -= 1
        frac += 1.0
    c = (1.0 - frac) / (1.0 + frac)
    exc = [rng.uniform(-1.0, 1.0) for _ in range(N)]
    # filtered twice over a doubled burst: no start-up step, and a softer attack edge
    cut = 800.0 + 12000.0 * bright
    exc = lowpass1(lowpass1(exc + exc, cut), cut)[N:]
    p = max(1, int(position * N))
    exc = [exc[i] - exc[i - p] for i in range(N)]
    mean = sum(exc) / N
    peak = max(abs(v - mean) for v in exc) or 1.0
    buf = [(v - mean) / peak for v in exc]
    loss = 10.0 ** (-3.0 / (t60 * freq)) / max(1e-6, math.cos(math.pi * freq / SR))
    loss = min(loss, 0.99999)
    half = 0.5 * loss
    out = [0.0] * n
    prev = ax = ay = 0.0
    i = 0
    for k in range(n):
        x = buf[i]
        avg = half * (x + prev)
        prev = x
        y = c * (avg - ay) + ax
        ax = avg
        ay = y
        buf[i] = y
        out[k] = x
        i += 1
        if i == N:
            i = 0
    a = max(1, n_of(attack))
    for k in range(min(a, n)):
        out[k] *= k / a
    return end_ramp(out)


# Partial tables (ratio, relative amplitude, t60 seconds) for struck metal.
BELL_CHURCH = ((0.5, 0.35, 3.0), (1.0, 0.6, 2.2), (1.19, 0.35, 1.6), (1.5, 0.25, 1.3),
               (2.0, 0.5, 1.2), (2.52, 0.2, 0.8), (3.0, 0.15, 0.6), (4.07, 0.1, 0.4))
BELL_CHIME = ((1.0, 1.0, 1.8), (2.76, 0.45, 0.7), (5.40, 0.22, 0.35), (8.93, 0.1, 0.18))
BELL_TINY = ((1.0, 1.0, 0.6), (2.0, 0.3, 0.3), (3.01, 0.35, 0.2), (4.2, 0.15, 0.12))


def bell(freq, seconds, table=BELL_CHIME, decay=1.0):
    scaled = tuple((r, a, t * decay) for r, a, t in table)
    return partials(freq, seconds, scaled)


def clink(rng, f0=None, seconds=0.25):
    """One small metal-on-metal hit: a few inharmonic high modes that die fast."""
    f0 = f0 or rng.uniform(2200.0, 4200.0)
    table = []
    for ratio in (1.0, 1.47, 2.09, 2.56, 3.39):
        table.append((ratio * rng.uniform(0.97, 1.03), rng.uniform(0.3, 1.0), rng.uniform(0.04, 0.18)))
    return partials(f0, seconds, tuple(table))


def kick(seconds=0.35, f0=140.0, f1=45.0):
    fr = glide(f0, f1, 0.12, 0.5) + [f1] * n_of(max(0.0, seconds - 0.12))
    return mul(sine(fr, seconds), exp_decay(n_of(seconds), 0.3, attack=0.001))


def decayed_noise(seconds, rng, t60, attack=0.001):
    n = n_of(seconds)
    return mul(noise(seconds, rng), exp_decay(n, t60, attack))
