"""The interaction sounds: what a hand on the scene hears (pick-up, drop, snap, swap, coin, key, wrong).

Each is under a quarter of a second and soft: they answer the player dozens of times a level, so
they must never compete with the music or the result jingles. make_sounds.py masters them to a
quieter loudness than the jingles (the fx_ group).
"""

from dsp import mix_into, mul, exp_decay, n_of, filt, scale, add, svf
from synth import sine, triangle, noise, glide, clink, pluck, bell, midi, BELL_TINY
from instruments import woodblock


def pick(rng):
    # a soft rising "bloop" with a light tap: something leaves the table
    tone = mul(sine(glide(420.0, 880.0, 0.09, 0.7), 0.09), exp_decay(n_of(0.09), 0.08, attack=0.004))
    out = scale(tone, 0.8)
    mix_into(out, woodblock(1900.0, rng, 0.05), 0.0, 0.25)
    return out


def drop(rng):
    # a muffled thud with a falling body: something lands
    seconds = 0.16
    body = mul(sine(glide(190.0, 85.0, seconds, 0.6), seconds), exp_decay(n_of(seconds), 0.13, attack=0.002))
    hit = mul(filt(noise(seconds, rng), "lowpass", 900.0), exp_decay(n_of(seconds), 0.03))
    return add(body, scale(hit, 0.6))


def snap(rng):
    # a latch clicking home, then a tiny bright ring: it fits
    out = []
    mix_into(out, woodblock(2100.0, rng, 0.05), 0.0, 0.8)
    mix_into(out, woodblock(2800.0, rng, 0.05), 0.035, 1.0)
    mix_into(out, bell(midi(96), 0.22, BELL_TINY), 0.04, 0.22)
    return out


def swap(rng):
    # a quick air swish up and back down, with a pluck where the pieces cross
    seconds = 0.2
    sweep = glide(900.0, 3200.0, seconds / 2, 1.0) + glide(3200.0, 1200.0, seconds / 2, 1.0)
    air = svf(noise(seconds, rng), sweep, q=2.5, mode="band")
    env = [min(1.0, i / n_of(0.03)) for i in range(n_of(seconds))]
    out = mul(mul(air, env), exp_decay(n_of(seconds), 0.25, attack=0.001))
    mix_into(out, pluck(midi(79), 0.2, rng, t60=0.25, bright=0.7), 0.08, 0.35)
    return out


def coin(rng):
    # two coin rims touching and a little ding: a coin changes hands
    out = []
    mix_into(out, clink(rng, 3300.0, 0.12), 0.0, 0.7)
    mix_into(out, clink(rng, 4100.0, 0.12), 0.045, 0.6)
    mix_into(out, bell(midi(100), 0.25, BELL_TINY), 0.05, 0.3)
    return out


def key(rng):
    # a keypad's two-tone beep, soft-edged
    seconds = 0.09
    tone = add(sine(1209.0, seconds), scale(sine(770.0, seconds), 0.8))
    env = [min(1.0, i / n_of(0.004)) * min(1.0, (n_of(seconds) - i) / n_of(0.02)) for i in range(n_of(seconds))]
    return scale(mul(tone, env), 0.5)


def wrong(rng):
    # two dull low "bonk"s falling a step: not like that
    out = []
    for k, (f0, f1) in enumerate(((247.0, 233.0), (196.0, 185.0))):
        seconds = 0.11
        t = filt(triangle(glide(f0, f1, seconds), seconds), "lowpass", 1400.0)
        mix_into(out, mul(t, exp_decay(n_of(seconds), 0.1, attack=0.003)), k * 0.12, 1.0)
    return out
