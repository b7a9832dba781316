"""The generic clips: the button click and the success and failure stings."""

from dsp import mix_into, reverb
from synth import pluck, bell, midi, vibrato, glide, BELL_CHIME, BELL_TINY
from instruments import woodblock, muted_trumpet


def click(rng):
    return woodblock(1250.0, rng, 0.09)


def success(rng):
    out = []
    # gong-mode run C5 D5 E5 G5 A5 C6, each string left ringing
    for k, note in enumerate((72, 74, 76, 79, 81, 84)):
        mix_into(out, pluck(midi(note), 1.3, rng, t60=1.0, bright=0.6), k * 0.075, 0.5 + 0.06 * k)
    mix_into(out, bell(midi(96), 1.2, BELL_CHIME), 0.45, 0.55)
    mix_into(out, bell(midi(84), 1.2, BELL_CHIME, decay=1.3), 0.45, 0.45)
    mix_into(out, bell(midi(103), 0.5, BELL_TINY), 0.47, 0.15)
    return reverb(out, wet=0.25, decay=1.2, tail=0.1)


def fail(rng):
    out = []
    # the sad brass fall: G4, F#4, F4, then E4 held with the mute wobbling
    for k, note in enumerate((67, 66, 65)):
        mix_into(out, muted_trumpet(midi(note), 0.3), k * 0.33)
    last = vibrato(glide(midi(64), midi(63.3), 0.7, 2.0), 5.0, 0.008, delay=0.1)
    mix_into(out, muted_trumpet(last, 0.7, wah_rate=4.5), 0.99)
    return reverb(out, wet=0.15, decay=0.8, tail=0.1)
