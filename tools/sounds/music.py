"""The background loop: a gong-mode pentatonic tune on a plucked zither over a soft bass.

Seamless looping: everything is rendered into a buffer one tail longer than the
loop, then the tail (strings still ringing after the last bar) is folded back onto
the start. Played in a loop, the file is then exactly what an endless performance
would sound like, so the join has no gap and no step.
"""

import random

from dsp import SR, n_of, mix_into, mul, add, scale, adsr, reverb
from synth import pluck, sine, midi

BPM = 120
BEAT = SR * 60 // BPM          # 22050 samples: a whole number, so bars never drift
BAR = 4 * BEAT
BARS = 16
LOOP = BARS * BAR              # 32.0 s
TAIL = n_of(3.0)

# Jianpu degrees of the gong mode on C: 1 2 3 5 6 = C D E G A.
# Suffix ' is an octave up, , an octave down; the melody's 1 is C5.
DEGREE = {"1": 0, "2": 2, "3": 4, "5": 7, "6": 9}


def note_of(token, base=72):
    d = DEGREE[token[0]]
    octave = token.count("'") - token.count(",")
    return base + d + 12 * octave


# (token, beats); "-" rests. Each bar is four beats.
MELODY = [
    [("3", 1), ("5", .5), ("6", .5), ("5", 1), ("3", 1)],
    [("2", 1), ("3", .5), ("5", .5), ("3", 2)],
    [("6,", 1), ("1", .5), ("2", .5), ("3", 1), ("5", 1)],
    [("3", .5), ("2", .5), ("1", 1), ("2", 2)],
    [("3", 1), ("5", .5), ("6", .5), ("1'", 1), ("6", 1)],
    [("5", 1), ("6", .5), ("5", .5), ("3", 2)],
    [("2", 1), ("3", .5), ("5", .5), ("6,", 1), ("2", 1)],
    [("1", 2), ("-", 2)],
    [("5", 1.5), ("6", .5), ("1'", 1), ("2'", 1)],
    [("3'", 1), ("2'", .5), ("1'", .5), ("6", 2)],
    [("5", 1), ("6", .5), ("1'", .5), ("6", 1), ("5", 1)],
    [("3", .5), ("5", .5), ("3", .5), ("2", .5), ("3", 2)],
    [("6,", 1), ("1", .5), ("2", .5), ("3", 1), ("5", 1)],
    [("6", 1), ("5", .5), ("3", .5), ("2", 1), ("3", 1)],
    [("5", 1), ("3", .5), ("2", .5), ("1", 1), ("6,", 1)],
    [("2", 1), ("1", 1), ("6,", .5), ("1", .5), ("2", 1)],
]

# Root of each bar for the left hand and the bass (MIDI, kept between G2 and E3).
ROOTS = [48, 43, 45, 43, 48, 45, 43, 48, 43, 45, 50, 48, 45, 50, 45, 43]

# Left-hand pattern in eighths: semitones above the root.
ARPEGGIO = [0, 7, 12, 7, 12, 7, 12, 7]


class Plucks:
    """Caches rendered strings: a few takes per pitch, so repeats are not clones."""

    TAKES = 3

    def __init__(self, seed):
        self.cache = {}
        self.seed = seed

    def get(self, note, seconds, t60, bright, take):
        key = (note, seconds, t60, bright, take % self.TAKES)
        if key not in self.cache:
            rng = random.Random(self.seed * 1000 + note * 10 + key[4])
            self.cache[key] = pluck(midi(note), seconds, rng, t60=t60, bright=bright)
        return self.cache[key]


def _fifth(root):
    """The root's fifth, folded down an octave when it would leave the bass range."""
    f = root + 7
    return f - 12 if f > 52 else f


def _bass(note, seconds):
    n = n_of(seconds)
    f = midi(note)
    tone = add(sine(f, seconds), scale(sine(2 * f, seconds), 0.25), scale(sine(3 * f, seconds), 0.08))
    return mul(tone, adsr(n, 0.03, 0.4, 0.55, 0.35))


def render(seed=17):
    for bar, notes in enumerate(MELODY):
        if sum(beats for _, beats in notes) != 4:
            raise ValueError(f"tools/sounds/music.py: melody bar {bar + 1} does not add up to four beats")
    rng = random.Random(seed)
    plucks = Plucks(seed)
    buf = [0.0] * (LOOP + TAIL)
    take = 0

    def jitter():
        return int(rng.uniform(0.0, 0.006) * SR)

    for bar, notes in enumerate(MELODY):
        t = bar * BAR
        for token, beats in notes:
            if token != "-":
                vel = rng.uniform(0.85, 1.0) * (1.0 if beats >= 1 else 0.85)
                note = note_of(token)
                s = plucks.get(note, 2.4, 1.9, 0.45, take)
                take += 1
                mix_into(buf, s, at_sample=t + jitter(), gain=0.55 * vel)
            t += int(beats * BEAT)

    for bar, root in enumerate(ROOTS):
        for i, step in enumerate(ARPEGGIO):
            at = bar * BAR + i * BEAT // 2 + jitter()
            accent = 1.0 if i == 0 else (0.75 if i == 4 else 0.55)
            s = plucks.get(root + 12 + step, 1.3, 0.9, 0.3, take)
            take += 1
            mix_into(buf, s, at_sample=at, gain=0.22 * accent * rng.uniform(0.9, 1.0))
        mix_into(buf, _bass(root, 1.9), at_sample=bar * BAR, gain=0.16)
        mix_into(buf, _bass(root if bar % 2 else _fifth(root), 1.9), at_sample=bar * BAR + 2 * BEAT, gain=0.12)

    # The zither's signature sweep up the scale closes the first half.
    start = 7 * BAR + 2 * BEAT
    run = [n for n in range(60, 96) if (n - 60) % 12 in DEGREE.values()]
    for k, note in enumerate(run):
        s = plucks.get(note, 1.6, 1.2, 0.5, k)
        mix_into(buf, s, at_sample=start + k * n_of(0.045), gain=0.3 * (0.6 + 0.4 * k / len(run)))

    # A reverb before the fold: its tail folds into the start like the strings' own.
    buf = reverb(buf, wet=0.22, decay=1.8)

    # Fold the ringing tail onto the start: the loop's seam.
    for i in range(TAIL):
        buf[i] += buf[LOOP + i]
    return buf[:LOOP]
