"""One success jingle per level, each cut to the joke of that level's closing line."""

from dsp import (SR, n_of, mix_into, scale, mul, add, reverb, exp_decay, env_points, adsr,
                 svf, filt)
from synth import (pluck, bell, midi, sine, pulse, triangle, noise, glide, vibrato, clink, kick,
                   decayed_noise, BELL_CHIME, BELL_TINY, BELL_CHURCH)
from instruments import (brass, woodblock, timpani, cymbal, strings, slide_whistle, voice, boing)


def _whoosh(rng, seconds, f_lo, f_hi, peak_at=0.6):
    n = n_of(seconds)
    cut = env_points([(0.0, f_lo), (seconds * peak_at, f_hi), (seconds, f_lo * 1.5)], n)
    amp = env_points([(0.0, 0.0), (seconds * peak_at, 1.0), (seconds, 0.0)], n)
    return mul(svf(noise(seconds, rng), cut, q=2.5, mode="band"), amp)


def _chord(out, notes, at, seconds, rng, gain=1.0, bright=1.0):
    for note in notes:
        mix_into(out, brass(midi(note), seconds, rng, bright=bright), at, gain / len(notes) ** 0.5)


def s2(rng):
    """Time tunnel: a whoosh through the tunnel, out into a brass ta-da."""
    out = []
    mix_into(out, _whoosh(rng, 0.8, 250.0, 5000.0), 0.0, 1.4)
    zoom = glide(180.0, 1400.0, 0.75, 1.6)
    mix_into(out, mul(sine(vibrato(zoom, 9.0, 0.03), 0.75), env_points([(0, 0), (0.5, 0.3), (0.75, 0)], n_of(0.75))), 0.0)
    for k, note in enumerate((67, 72, 76)):
        mix_into(out, brass(midi(note), 0.13, rng), 0.72 + k * 0.11, 0.45)
    _chord(out, (72, 76, 79, 84), 1.05, 0.75, rng, 0.9)
    mix_into(out, timpani(midi(48), 0.8, rng), 1.05, 0.5)
    mix_into(out, cymbal(0.8, rng, t60=0.8), 1.05, 0.12)
    return reverb(out, wet=0.2, decay=1.0, tail=0.1)


def s4(rng):
    """The abduction: tiptoeing low pizzicato, a sinister low hit and a silly plink."""
    out = []
    step = 0.17
    for k, note in enumerate((45, 48, 45, 48, 51, 52)):
        at = k * step if k < 4 else 4 * step + (k - 4) * step * 0.5
        mix_into(out, pluck(midi(note), 0.3, rng, t60=0.18, bright=0.25), at, 0.9)
        mix_into(out, woodblock(900.0 if k % 2 else 700.0, None, 0.05), at + step * 0.5, 0.12)
    mix_into(out, brass(midi(45), 0.55, rng, bright=0.5, release=0.3), 1.05, 0.5)
    mix_into(out, brass(midi(51), 0.55, rng, bright=0.5, release=0.3), 1.05, 0.35)
    mix_into(out, timpani(midi(33), 0.6, rng), 1.05, 0.5)
    mix_into(out, bell(midi(93), 0.4, BELL_TINY), 1.7, 0.25)
    return reverb(out, wet=0.15, decay=1.0, tail=0.05)


def _flute(freqs, rng):
    seconds = len(freqs) / SR
    n = len(freqs)
    fr = vibrato(freqs, 5.0, 0.006, delay=0.15)
    tone = add(sine(fr, seconds), scale(sine([2 * f for f in fr], seconds), 0.2))
    breath = scale(svf(noise(seconds, rng), fr, q=3.0, mode="band"), 0.12)
    return mul(add(tone, breath), adsr(n, 0.04, 0.1, 0.85, 0.12))


def s5(rng):
    """Whose photo? Three curious plucks, then a flute line that lifts at the end like a question."""
    out = []
    for k, note in enumerate((76, 79, 81)):
        mix_into(out, pluck(midi(note), 0.6, rng, t60=0.45, bright=0.5), k * 0.16, 0.55)
    n = n_of(0.75)
    line = [midi(86)] * n_of(0.4) + glide(midi(86), midi(91), 0.35, 2.2)
    mix_into(out, _flute(line[:n], rng), 0.55, 0.45)
    mix_into(out, bell(midi(91), 0.5, BELL_TINY), 1.25, 0.12)
    return reverb(out, wet=0.25, decay=1.2, tail=0.15)


def _register(rng):
    out = []
    for k in range(5):                          # keys and the lever's clatter
        mix_into(out, clink(rng, rng.uniform(1500, 2600), 0.08), k * 0.018, 0.3)
    mix_into(out, mul(filt(noise(0.05, rng), "bandpass", 1800.0, 1.5), exp_decay(n_of(0.05), 0.03)), 0.0, 0.6)
    ching = add(bell(2093.0, 0.8, BELL_TINY, 1.3), scale(bell(2793.0, 0.8, BELL_TINY, 1.1), 0.6))
    mix_into(out, ching, 0.1, 0.5)
    mix_into(out, _whoosh(rng, 0.16, 400.0, 1800.0, 0.3), 0.12, 0.25)   # drawer slides out
    mix_into(out, kick(0.12, 160.0, 90.0), 0.26, 0.35)                     # and hits its stop
    return out


def s8(rng):
    """Sold to the coal boss: ka-ching, then a rich-kid fanfare."""
    out = _register(rng)
    for k in range(3):
        mix_into(out, brass(midi(67), 0.1, rng), 0.55 + k * 0.12, 0.45)
    _chord(out, (72, 76, 79), 0.91, 0.35, rng, 0.8)
    _chord(out, (76, 79, 84), 1.26, 0.7, rng, 0.9)
    mix_into(out, cymbal(0.7, rng, t60=0.7), 1.26, 0.1)
    return reverb(out, wet=0.18, decay=1.0, tail=0.1)


def s9(rng):
    """They look related?! A rising cartoon 'huh?' and two startled dings."""
    out = []
    huh = [170.0] * n_of(0.06) + glide(170.0, 400.0, 0.36, 1.8)
    vowels = [(0.0, 700.0, 1250.0), (0.2, 650.0, 1200.0), (0.42, 560.0, 1700.0)]
    v = voice(huh, 0.42, rng, vowels, breath=0.3)
    v = mul(v, env_points([(0, 0), (0.03, 0.6), (0.08, 1.0), (0.36, 1.0), (0.42, 0.0)], len(v)))
    mix_into(out, v, 0.0, 1.0)
    mix_into(out, bell(midi(88), 0.6, BELL_CHIME, 0.5), 0.5, 0.35)
    mix_into(out, bell(midi(95), 0.7, BELL_CHIME, 0.6), 0.64, 0.45)
    mix_into(out, woodblock(1500.0, rng, 0.06), 0.5, 0.3)
    mix_into(out, woodblock(1800.0, rng, 0.06), 0.64, 0.3)
    return reverb(out, wet=0.15, decay=0.9, tail=0.1)


def _chip(freq, seconds, width=0.5):
    n = n_of(seconds)
    return mul(pulse(freq, seconds, width), adsr(n, 0.003, 0.04, 0.6, 0.01))


def s11(rng):
    """Off to play games: an eight-bit run up the scale and a bright held chord."""
    out = []
    step = 0.09
    runs = ((72, 76, 79, 84), (74, 79, 81, 86), (76, 79, 84, 88))
    t = 0.0
    for r, run in enumerate(runs):
        for note in run:
            mix_into(out, _chip(midi(note), step * 0.9, 0.25), t, 0.22)
            t += step
        mix_into(out, mul(triangle(midi(48 + (0, 2, 4)[r]), 4 * step), adsr(n_of(4 * step), 0.005, 0.05, 0.8, 0.02)), t - 4 * step, 0.45)
    for note, w in ((84, 0.5), (88, 0.25), (91, 0.125)):
        held = vibrato([midi(note)] * n_of(0.55), 7.0, 0.01, delay=0.12)
        mix_into(out, mul(pulse(held, 0.55, w), adsr(n_of(0.55), 0.003, 0.05, 0.7, 0.15)), t, 0.16)
    mix_into(out, mul(triangle(midi(48), 0.55), adsr(n_of(0.55), 0.005, 0.05, 0.8, 0.15)), t, 0.45)
    for k in range(int(t / step) + 1):
        mix_into(out, filt(decayed_noise(0.03, rng, 0.02), "highpass", 7000.0), k * step, 0.15 if k % 2 else 0.25)
    return out


def s12(rng):
    """Money talks: a handful of coins poured out and settling."""
    out = []
    t = 0.0
    for k in range(24):
        t += rng.uniform(0.012, 0.04) * (1.0 + k / 14.0)
        coin = add(clink(rng, rng.uniform(2000.0, 3800.0), 0.3),
                   scale(filt(decayed_noise(0.01, rng, 0.006), "highpass", 3000.0), 0.3))
        mix_into(out, coin, t, rng.uniform(0.35, 0.75))
    # the last coin spins down on the pile
    for k in range(9):
        mix_into(out, clink(rng, 2900.0 + 60 * k, 0.1), t + 0.1 + 0.05 * k * (1 - k / 18.0), 0.35 * (1 - k / 10))
    mix_into(out, filt(decayed_noise(0.4, rng, 0.3), "bandpass", 3000.0, 0.8), 0.0, 0.08)
    return reverb(out, wet=0.2, decay=0.7, tail=0.05)


def s13(rng):
    """The spare key: a jangle of keys, the lock turning, then a warm sigh of relief."""
    out = []
    for shake in range(3):
        base = shake * 0.17
        for k in range(8):
            mix_into(out, clink(rng, rng.uniform(1700.0, 3400.0), 0.12), base + rng.uniform(0.0, 0.07), rng.uniform(0.25, 0.5))
        mix_into(out, filt(decayed_noise(0.08, rng, 0.06), "bandpass", 4000.0, 1.0), base, 0.2)
    mix_into(out, woodblock(2600.0, rng, 0.04), 0.72, 0.5)     # the key turns...
    mix_into(out, woodblock(1700.0, rng, 0.05), 0.84, 0.6)     # ...and the bolt clacks back
    pad = []
    for note in (60, 64, 67, 72):
        f = midi(note)
        mix_into(pad, add(sine(f, 1.1), scale(sine(2 * f, 1.1), 0.15)), 0.0, 0.25)
    mix_into(out, mul(pad, adsr(len(pad), 0.3, 0.3, 0.7, 0.5)), 0.95, 0.55)
    sigh = svf(noise(0.6, rng), env_points([(0, 1400.0), (0.6, 500.0)], n_of(0.6)), q=1.2, mode="band")
    mix_into(out, mul(sigh, env_points([(0, 0), (0.1, 1), (0.6, 0)], n_of(0.6))), 0.95, 0.18)
    return reverb(out, wet=0.22, decay=1.2, tail=0.1)


def s17(rng):
    """Growing up: a slow zither phrase doubled by a faint music box, over a warm hum."""
    out = []
    phrase = ((67, 0.0), (69, 0.36), (72, 0.72), (76, 1.08), (74, 1.5), (72, 1.86))
    for note, at in phrase:
        mix_into(out, pluck(midi(note), 1.3, rng, t60=1.3, bright=0.4), at, 0.5)
        mix_into(out, bell(midi(note + 24), 0.7, BELL_TINY), at + 0.01, 0.05)
    pad = []
    for note in (48, 55, 64):
        mix_into(pad, sine(midi(note), 2.5), 0.0, 0.2)
    mix_into(out, mul(pad, adsr(len(pad), 0.6, 0.4, 0.8, 0.8)), 0.0, 0.6)
    return reverb(out, wet=0.3, decay=1.4, tail=0.1)


def s18(rng):
    """Not bad-looking after all: a cheeky bloop-bloop, a glitter run and a wink."""
    out = []
    for k, (f0, f1) in enumerate(((420.0, 840.0), (630.0, 1260.0))):
        chirp = mul(sine(glide(f0, f1, 0.09), 0.09), env_points([(0, 0), (0.01, 1), (0.09, 0)], n_of(0.09)))
        mix_into(out, chirp, k * 0.13, 0.6)
    for k, note in enumerate((96, 98, 100, 103, 105, 108)):
        mix_into(out, bell(midi(note), 0.4, BELL_TINY), 0.3 + k * 0.04, 0.22)
    mix_into(out, bell(midi(100), 0.9, BELL_CHIME, 0.7), 0.62, 0.35)
    mix_into(out, bell(midi(107), 0.7, BELL_CHIME, 0.5), 0.64, 0.15)
    return reverb(out, wet=0.25, decay=1.0, tail=0.1)


def s20(rng):
    """Old Wang from next door! Dun, dun, DUNNN."""
    out = []
    for k in range(2):
        _chord(out, (38, 45, 50), 0.3 * k, 0.2, rng, 0.7, bright=0.9)
        mix_into(out, timpani(midi(38), 0.4, rng), 0.3 * k, 0.5)
    _chord(out, (38, 45, 50, 53, 57), 0.62, 1.05, rng, 1.0, bright=1.0)
    mix_into(out, timpani(midi(38), 1.1, rng), 0.62, 0.8)
    mix_into(out, cymbal(1.2, rng, t60=1.1, tone=4000.0), 0.62, 0.16)
    trem = strings([midi(74), midi(77)], 1.05, tremolo=13.0, bright=3.0)
    mix_into(out, mul(trem, adsr(len(trem), 0.15, 0.2, 0.8, 0.5)), 0.62, 0.6)
    return reverb(out, wet=0.25, decay=1.4, tail=0.1)


def s22(rng):
    """Together at last: wedding bells pealing down the scale and back home."""
    out = []
    peal = (84, 81, 79, 76, 74, 72, 76, 79, 84)
    for k, note in enumerate(peal):
        at = k * 0.17 + (0.08 if k >= 6 else 0.0)
        mix_into(out, bell(midi(note), 1.0 if k < 8 else 1.2, BELL_CHURCH, 0.5 if k < 8 else 0.6), at, 0.4)
    mix_into(out, bell(midi(96), 0.9, BELL_CHIME, 0.7), 1.44, 0.15)
    return reverb(out, wet=0.3, decay=1.5, tail=0.1)


def s24(rng):
    """Sell her off there: a sly pizzicato skip and a cheeky giggle."""
    out = []
    skip = ((71, 0.0), (72, 0.05), (76, 0.2), (75, 0.35), (76, 0.4), (79, 0.55))
    for note, at in skip:
        mix_into(out, pluck(midi(note), 0.35, rng, t60=0.2, bright=0.5), at, 0.6 if at else 0.3)
    mix_into(out, woodblock(1400.0, None, 0.06), 0.7, 0.3)
    for k in range(4):
        f = 520.0 - 30.0 * k
        hee = voice(glide(f * 1.1, f, 0.09), 0.09, rng, [(0.0, 320.0, 2300.0), (0.09, 300.0, 2200.0)], breath=0.5)
        hee = mul(hee, env_points([(0, 0), (0.015, 1), (0.06, 0.7), (0.09, 0)], len(hee)))
        mix_into(out, hee, 0.85 + k * 0.12, 0.9)
    return reverb(out, wet=0.15, decay=0.8, tail=0.1)


def s28(rng):
    """Xiaocui can dance: one bar of four-on-the-floor with bass, claps and a chord stab."""
    out = []
    beat = 60.0 / 128.0
    for b in range(4):
        t = b * beat
        mix_into(out, kick(0.3), t, 0.8)
        mix_into(out, filt(decayed_noise(0.04, rng, 0.03), "highpass", 7000.0), t + beat / 2, 0.3)
        bass = mul(svf(pulse(midi(36 + (0, 0, 3, 5)[b]), beat / 2, 0.5), 500.0, q=1.5),
                   adsr(n_of(beat / 2), 0.005, 0.08, 0.5, 0.03))
        mix_into(out, bass, t + beat / 2, 0.35)
        if b % 2:
            for k in range(3):    # a clap is a few hands a hair apart
                mix_into(out, filt(decayed_noise(0.12, rng, 0.08), "bandpass", 1400.0, 1.0), t + k * 0.011, 0.5)
        for note in (72, 76, 79):
            stab = mul(pulse(midi(note), 0.12, 0.3), adsr(n_of(0.12), 0.002, 0.05, 0.4, 0.03))
            mix_into(out, svf(stab, 3000.0), t + beat * 0.75, 0.1)
    t = 4 * beat
    mix_into(out, kick(0.3), t, 0.8)
    mix_into(out, cymbal(0.4, rng, t60=0.35), t, 0.15)
    for note in (72, 76, 79, 84):
        stab = mul(pulse(midi(note), 0.25, 0.3), adsr(n_of(0.25), 0.002, 0.08, 0.5, 0.1))
        mix_into(out, svf(stab, 3500.0), t, 0.12)
    return reverb(out, wet=0.12, decay=0.8, tail=0.05)


def s30(rng):
    """No, this cannot be true: a dissonant stab, then the strings sink in disbelief."""
    out = []
    _chord(out, (48, 54, 59, 60, 66), 0.0, 0.35, rng, 1.0, bright=1.2)
    mix_into(out, timpani(midi(36), 1.0, rng), 0.0, 0.7)
    mix_into(out, kick(1.0, 80.0, 35.0), 0.0, 0.6)
    mix_into(out, cymbal(1.3, rng, t60=1.2, tone=3000.0), 0.0, 0.18)
    fall = [glide(midi(n), midi(n - 5), 1.7, 1.8) for n in (73, 74, 79)]
    trem = strings(fall, 1.7, tremolo=11.0, bright=2.5)
    mix_into(out, mul(trem, adsr(len(trem), 0.05, 0.3, 0.8, 0.7)), 0.15, 0.6)
    low = strings([glide(midi(36), midi(31), 1.7, 1.8)], 1.7, bright=2.0)
    mix_into(out, mul(low, adsr(len(low), 0.1, 0.3, 0.8, 0.7)), 0.15, 0.5)
    return reverb(out, wet=0.3, decay=1.6, tail=0.1)


def _vibraslap(rng, seconds=0.6):
    out = []
    t, gap, g = 0.0, 0.022, 1.0
    while t < seconds:
        mix_into(out, woodblock(rng.uniform(2000.0, 2300.0), rng, 0.04), t, g)
        t += gap
        gap *= 1.04
        g *= 0.9
    return out


def s32(rng):
    """They're brothers?? A small take, a bigger take, a rattle and a spring boing."""
    out = []
    mix_into(out, slide_whistle(glide(700.0, 1100.0, 0.12), rng), 0.0, 0.45)
    mix_into(out, slide_whistle(glide(420.0, 1900.0, 0.32, 1.5), rng, vib=0.02), 0.4, 0.6)
    mix_into(out, _vibraslap(rng), 0.74, 0.5)
    mix_into(out, boing(190.0, 0.7), 0.78, 0.6)
    return reverb(out, wet=0.12, decay=0.8, tail=0.05)
