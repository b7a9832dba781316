"""The per-level failure clips."""

from dsp import mix_into, mul, reverb, env_points, filt
from synth import glide, kick, decayed_noise
from instruments import slide_whistle, buzzer, voice


def f2(rng):
    """Into the rift of time: a long falling whistle, a thud and one small bounce."""
    out = []
    fall = glide(2300.0, 260.0, 1.3, 2.4)
    whistle = slide_whistle(fall, rng, vib=0.006)
    mix_into(out, mul(whistle, env_points([(0, 0), (0.1, 0.8), (1.2, 1.0), (1.3, 0.2)], len(whistle))), 0.0, 0.45)
    for at, g in ((1.32, 1.0), (1.62, 0.35)):
        mix_into(out, kick(0.45, 110.0, 38.0), at, g)
        mix_into(out, filt(decayed_noise(0.35, rng, 0.25), "lowpass", 900.0), at, 0.5 * g)
    return reverb(out, wet=0.12, decay=0.8, tail=0.05)


def f5(rng):
    """The code lock refuses: a flat buzzer and a cartoon 'nuh-uh'."""
    out = []
    mix_into(out, buzzer(110.0, 0.45), 0.0, 0.5)
    nasal_to_uh = [(0.0, 260.0, 1000.0), (0.06, 640.0, 1190.0), (0.2, 620.0, 1150.0)]
    for at, f0, f1, seconds in ((0.55, 235.0, 225.0, 0.17), (0.77, 205.0, 150.0, 0.3)):
        syl = voice(glide(f0, f1, seconds), seconds, rng, nasal_to_uh, breath=0.1)
        syl = mul(syl, env_points([(0, 0), (0.02, 1.0), (seconds - 0.05, 0.9), (seconds, 0.0)], len(syl)))
        mix_into(out, syl, at, 0.9)
    return reverb(out, wet=0.1, decay=0.6, tail=0.05)
