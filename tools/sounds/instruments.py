"""Playable voices built from synth sources and dsp filters.

Each returns a list of floats roughly within -1..1; clips mix and place them.
"""

import math

from dsp import SR, n_of, env_points, exp_decay, adsr, mul, add, scale, svf, filt, soft_clip
from synth import sine, saw, pulse, noise, glide, vibrato, partials, freqs_of


def brass(freq, seconds, rng, bright=1.0, release=0.12):
    """Brassy note: detuned saws whose low-pass opens with the attack (the 'blat')."""
    n = n_of(seconds)
    fr = vibrato(freqs_of(freq, seconds), 5.5, 0.004, delay=0.15)
    tone = [0.0] * n
    for det in (0.997, 1.0, 1.004):
        tone = add(tone, saw([f * det for f in fr], seconds))
    base = freq if not isinstance(freq, list) else freq[0]
    a = 0.03
    cut = env_points([(0.0, base * 1.5), (a, base * (3.0 + 5.0 * bright)), (a + 0.15, base * (2.5 + 3.0 * bright)),
                      (seconds, base * 2.0)], n)
    tone = svf(tone, cut, q=0.9)
    return scale(mul(tone, adsr(n, a, 0.12, 0.75, release)), 0.4)


def muted_trumpet(freq, seconds, wah_rate=0.0):
    """Saw through a swept band-pass: the cup mute's 'wah'. wah_rate > 0 wobbles the mute."""
    n = n_of(seconds)
    fr = freqs_of(freq, seconds)
    src = saw(fr, seconds)
    base = fr[0]
    if wah_rate:
        cut = [base * (2.2 + 1.6 * (0.5 - 0.5 * math.cos(2 * math.pi * wah_rate * i / SR))) for i in range(n)]
    else:
        cut = env_points([(0.0, base * 1.6), (min(0.09, seconds * 0.4), base * 4.5), (seconds, base * 1.8)], n)
    tone = add(scale(svf(src, cut, q=3.5, mode="band"), 1.0), scale(svf(src, 900.0, q=0.7), 0.25))
    return mul(tone, adsr(n, 0.02, 0.08, 0.85, 0.06))


def voice(freq, seconds, rng, vowels, breath=0.15):
    """Cartoon vocal: a buzzy source through two formant band-passes.

    vowels is a list of (seconds, F1, F2) points; formants glide between them.
    """
    n = n_of(seconds)
    fr = vibrato(freqs_of(freq, seconds), 6.0, 0.01, delay=0.1)
    src = add(pulse(fr, seconds, 0.35), scale(noise(seconds, rng), breath))
    f1 = env_points([(t, a) for t, a, _ in vowels], n)
    f2 = env_points([(t, b) for t, _, b in vowels], n)
    out = add(svf(src, f1, q=6.0, mode="band"), scale(svf(src, f2, q=8.0, mode="band"), 0.6))
    return out


def slide_whistle(freqs, rng, vib=0.012):
    seconds = len(freqs) / SR
    fr = vibrato(freqs, 7.0, vib, delay=0.05)
    tone = add(sine(fr, seconds), scale(sine([2 * f for f in fr], seconds), 0.08))
    air = svf(noise(seconds, rng), fr, q=4.0, mode="band")
    edge = min(0.015, seconds / 4)
    return mul(add(tone, scale(air, 0.25)), adsr(len(fr), edge, 0.0, 1.0, edge))


def woodblock(freq=1100.0, rng=None, seconds=0.1):
    """Hollow wooden tap: two damped modes plus a short band-passed knock."""
    body = partials(freq, seconds, ((1.0, 1.0, 0.06), (2.46, 0.35, 0.035), (4.1, 0.12, 0.02)))
    if rng is not None:
        knock = mul(filt(noise(seconds, rng), "bandpass", freq * 2.2, q=1.2), exp_decay(n_of(seconds), 0.012))
        body = add(body, scale(knock, 0.5))
    return body


def timpani(freq, seconds, rng):
    n = n_of(seconds)
    fr = glide(freq * 1.06, freq, 0.08) + [freq] * n_of(seconds)
    body = mul(add(sine(fr, seconds), scale(sine([f * 1.5 for f in fr], seconds), 0.35),
                   scale(sine([f * 1.98 for f in fr], seconds), 0.2)), exp_decay(n, 1.1))
    hit = mul(filt(noise(seconds, rng), "lowpass", 700.0), exp_decay(n, 0.08))
    return add(body, scale(hit, 0.5))


def cymbal(seconds, rng, t60=1.2, tone=6000.0):
    n = n_of(seconds)
    hiss = filt(noise(seconds, rng), "highpass", tone * 0.6)
    return mul(hiss, exp_decay(n, t60, attack=0.002))


def strings(freqs, seconds, tremolo=0.0, bright=2.5):
    """Sawtooth section; tremolo (Hz) chops it like a bowed tremolando."""
    n = n_of(seconds)
    tone = [0.0] * n
    lowest = None
    for f in freqs:
        fr = freqs_of(f, seconds)
        lowest = fr[0] if lowest is None else min(lowest, fr[0])
        for det in (0.996, 1.004):
            tone = add(tone, saw([x * det for x in fr], seconds))
    tone = svf(tone, lowest * bright * 2.0, q=0.7)
    if tremolo:
        w = 2 * math.pi * tremolo / SR
        tone = [v * (0.55 + 0.45 * math.cos(w * i)) for i, v in enumerate(tone)]
    return scale(tone, 1.0 / (2 * len(freqs)))


def boing(f0, seconds, wobble=0.35, rate=14.0):
    """Spring 'boing': a tone whose pitch wobbles and settles."""
    n = n_of(seconds)
    w = 2 * math.pi * rate / SR
    fr = [f0 * (1.0 + wobble * math.exp(-i / (0.25 * SR)) * math.sin(w * i)) * (1.0 + 0.6 * i / n) for i in range(n)]
    tone = add(sine(fr, seconds), scale(sine([2.01 * f for f in fr], seconds), 0.3))
    return mul(tone, exp_decay(n, seconds * 0.9, attack=0.003))


def buzzer(freq, seconds):
    n = n_of(seconds)
    src = add(pulse(freq, seconds, 0.3), pulse(freq * 1.5 * 1.003, seconds, 0.5))
    src = soft_clip(scale(src, 1.6), 1.0)
    src = filt(src, "lowpass", 2500.0)
    w = 2 * math.pi * 30.0 / SR
    chop = [0.75 + 0.25 * math.sin(w * i) for i in range(n)]
    return mul(mul(src, chop), adsr(n, 0.005, 0.05, 0.8, 0.04))
