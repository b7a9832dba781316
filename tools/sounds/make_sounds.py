#!/usr/bin/env python3
"""Renders every sound clip of the game into a folder (default: assets/Sound).

    python3 tools/sounds/make_sounds.py [outdir]
    python3 tools/sounds/make_sounds.py --check     render into a temporary folder and compare

Pure standard library. Each clip has its own fixed seed, so a re-run writes
byte-identical files; change a seed or a recipe and only that clip changes.
Also writes the folder's README.md with each clip's length and character.
"""

import contextlib
import filecmp
import io
import os
import random
import sys
import tempfile
import time

sys.dont_write_bytecode = True  # no __pycache__ left beside the tools
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import interaction  # noqa: E402
import jingles  # noqa: E402
import level_fail  # noqa: E402
import level_success as ls  # noqa: E402
import master  # noqa: E402
import music  # noqa: E402
from dsp import SR  # noqa: E402

MUSIC_RMS_DB = -20.0     # under speech, as a background should be
CLIP_LOUDNESS_DB = -18.0  # gated K-weighted; every jingle and the click sit here
# The interaction sounds (fx_) answer every pick-up and key press: they sit well under the music
# and the jingles, so a busy hand never drowns the tune or the answer's jingle.
FX_LOUDNESS_DB = -27.0

# name, recipe, seed, character (for the README)
CLIPS = [
    ("click", jingles.click, 101, "short wooden tap, a woodblock"),
    ("success", jingles.success, 102, "rising gong-mode zither run (C D E G A C) landing on a bell"),
    ("fail", jingles.fail, 103, "descending muted-trumpet wah-wah, the last note wobbling"),
    ("s2", ls.s2, 202, "whoosh through the time tunnel into a brass ta-da with timpani"),
    ("s4", ls.s4, 204, "tiptoeing low pizzicato, a sinister low brass hit, a silly plink"),
    ("s5", ls.s5, 205, "curious plucks, then a flute line lifting at the end like a question"),
    ("s8", ls.s8, 208, "cash register ka-ching and drawer, then a brass fanfare"),
    ("s9", ls.s9, 209, "cartoon voice rising 'huh?' and two startled dings"),
    ("s11", ls.s11, 211, "eight-bit square-wave run up the scale and a bright held chord"),
    ("s12", ls.s12, 212, "a handful of coins poured out, the last one spinning down"),
    ("s13", ls.s13, 213, "keys jangling, the lock turning, a warm chord and a sigh of relief"),
    ("s17", ls.s17, 217, "slow zither phrase with a faint music box over a warm hum"),
    ("s18", ls.s18, 218, "cheeky bloop-bloop, a glitter run and a wink of a chime"),
    ("s20", ls.s20, 220, "dun, dun, DUNNN: brass, timpani, cymbal and tremolo strings"),
    ("s22", ls.s22, 222, "wedding bells pealing down the scale and back to the tonic"),
    ("s24", ls.s24, 224, "sly pizzicato skip and a cheeky 'hee-hee' giggle"),
    ("s28", ls.s28, 228, "one bar of dance beat: kick, claps, hats, bass and chord stabs"),
    ("s30", ls.s30, 230, "dissonant orchestral stab, boom, strings sinking in disbelief"),
    ("s32", ls.s32, 232, "double take: small and big slide whistle, rattle, spring boing"),
    ("f2", level_fail.f2, 302, "long falling whistle, a thud and a small bounce"),
    ("f5", level_fail.f5, 305, "flat buzzer and a cartoon 'nuh-uh'"),
    ("fx_pick", interaction.pick, 401, "pick-up: a soft rising bloop with a light tap"),
    ("fx_drop", interaction.drop, 402, "drop: a muffled thud with a falling body"),
    ("fx_snap", interaction.snap, 403, "snap into place: a latch clicking home and a tiny ring"),
    ("fx_swap", interaction.swap, 404, "swap: an air swish up and back with a pluck where the pieces cross"),
    ("fx_coin", interaction.coin, 405, "a coin paid or gained: two rims touching and a little ding"),
    ("fx_key", interaction.key, 406, "a key press: a keypad's soft two-tone beep"),
    ("fx_wrong", interaction.wrong, 407, "a wrong move: two dull low bonks falling a step"),
]

MUSIC_SEED = 17


def check(committed):
    """Renders into a temporary folder; 0 when every file equals the committed one, else 1 naming each."""
    with tempfile.TemporaryDirectory(prefix="sound-check-") as tmp:
        with contextlib.redirect_stdout(io.StringIO()):
            render(tmp)
        made, old = set(os.listdir(tmp)), set(os.listdir(committed)) if os.path.isdir(committed) else set()
        bad = [f"{n} is made but not committed" for n in sorted(made - old)]
        bad += [f"{n} differs from what its recipe makes" for n in sorted(made & old)
                if not filecmp.cmp(os.path.join(tmp, n), os.path.join(committed, n), shallow=False)]
        bad += [f"{n} is committed but nothing makes it" for n in sorted(old - made) if n.endswith(".wav")]
    for line in bad:
        print(f"make_sounds --check: assets/Sound/{line}")
    if bad:
        print(f"make_sounds --check: FAILED: {len(bad)} file(s); run python3 tools/sounds/make_sounds.py "
              "and commit the clips, or fix the recipe", file=sys.stderr)
        return 1
    print(f"make_sounds --check: OK, the {len(made)} files of assets/Sound are what the recipes make")
    return 0


def main(argv):
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    committed = os.path.join(root, "assets", "Sound")
    if argv[1:] == ["--check"]:
        return check(committed)
    render(argv[1] if len(argv) > 1 else committed)
    return 0


def render(outdir):
    os.makedirs(outdir, exist_ok=True)
    started = time.time()
    rows = []

    def report(name, pcm, note):
        x = master.pcm_to_float(pcm)
        dur = len(x) / SR
        pk, rm, ld = master.db(master.peak(x)), master.db(master.rms(x)), master.loudness(x)
        print(f"{name + '.wav':12} {dur:6.2f} s  peak {pk:6.1f} dBFS  rms {rm:6.1f} dBFS  "
              f"gated-K {ld:6.1f} dB{note}", flush=True)
        rows.append((name, dur, pk, rm, ld))

    loop = master.master_loop(music.render(MUSIC_SEED), MUSIC_RMS_DB)
    pcm = master.to_pcm16(loop)
    master.write_wav(os.path.join(outdir, "bg.wav"), pcm)
    join, beside = master.loop_seam(master.pcm_to_float(pcm))
    report("bg", pcm, f"  loop seam step {join:.5f} (largest step beside it {beside:.5f})")

    for name, recipe, seed, _ in CLIPS:
        target = FX_LOUDNESS_DB if name.startswith("fx_") else CLIP_LOUDNESS_DB
        x, limited = master.master_clip(recipe(random.Random(seed)), target)
        pcm = master.to_pcm16(x)
        master.write_wav(os.path.join(outdir, name + ".wav"), pcm)
        report(name, pcm, "  (peaks softened)" if limited else "")

    write_readme(outdir, rows)
    total = sum(os.path.getsize(os.path.join(outdir, r[0] + ".wav")) for r in rows)
    print(f"{len(rows)} files, {total / 1e6:.2f} MB, {time.time() - started:.1f} s")


def write_readme(outdir, rows):
    character = {name: text for name, _, _, text in CLIPS}
    character["bg"] = ("background loop: gentle gong-mode pentatonic tune (C D E G A) on a plucked "
                       "zither with a left-hand arpeggio and a soft bass, 120 BPM, 16 bars; "
                       "loops seamlessly (ringing tail folded into the start)")
    lines = [
        "# Sound",
        "",
        "Every clip of the game, generated by `tools/sounds/make_sounds.py`; do not edit by hand,",
        "change the recipe and re-run it (the output is deterministic).",
        "",
        "All files: 44.1 kHz, 16-bit PCM, mono. One-shots are trimmed, faded in and out, and",
        f"normalised to {CLIP_LOUDNESS_DB:.0f} dB gated K-weighted loudness with peaks under "
        f"{master.PEAK_CEILING_DB:.0f} dBFS;",
        f"the interaction sounds (`fx_`) sit at {FX_LOUDNESS_DB:.0f} dB, under the music and the jingles;",
        f"the music sits at {MUSIC_RMS_DB:.0f} dBFS RMS, quiet enough to talk over, and has no fades so "
        "it loops without a seam.",
        "Gated K-weighted loudness: 38 Hz high-pass and +4 dB shelf above 1.7 kHz, 100 ms blocks,",
        "blocks 10 dB under the mean ignored (so a ringing tail does not count as quiet).",
        "",
        "`sN.wav` is level N's success jingle, `fN.wav` level N's failure sound, `fx_*.wav` the sounds",
        "of the shared mechanics (played by the level kit and the coin counter).",
        "Check them with `python3 tools/sounds/check_sounds.py` (sox figures, clipping, ends, loop seam).",
        "",
        "| file | length | peak dBFS | RMS dBFS | gated-K dB | character |",
        "|---|---|---|---|---|---|",
    ]
    for name, dur, pk, rm, ld in rows:
        lines.append(f"| `{name}.wav` | {dur:.2f} s | {pk:.1f} | {rm:.1f} | {ld:.1f} | {character[name]} |")
    with open(os.path.join(outdir, "README.md"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    sys.exit(main(sys.argv))
