"""Runs every art generator: the UI art and each level's pictures.

    python3 tools/art/make_all.py            write every generated asset under assets/
    python3 tools/art/make_all.py --check    regenerate into a temporary folder and fail, naming each
                                             file, where the result differs from the committed assets
    python3 tools/art/make_all.py --only Level4 UI    the same for some folders only

Generators are found by convention (tools/art/README.md): `tools/art/make_ui_art.py` writes
assets/UI, and every `tools/art/levelNN/make.py` writes assets/LevelN, so a new level's folder is
picked up by its name alone. Each runs as `python3 -B -m tools.art.<package>.make --out DIR` from the
repository root, in its own process, so one generator's failure names that generator and cannot
leave another half-drawn.
"""
import argparse
import filecmp
import os
import re
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
ART = os.path.join(ROOT, "tools", "art")
ASSETS = os.path.join(ROOT, "assets")
_LEVEL_DIR = re.compile(r"^level(\d\d)$")


def generators():
    """(module, assets folder) of every generator, the UI first and then the levels in order."""
    found = [("tools.art.make_ui_art", "UI")]
    for name in sorted(os.listdir(ART)):
        m = _LEVEL_DIR.match(name)
        if not m:
            continue
        if not os.path.exists(os.path.join(ART, name, "make.py")):
            sys.exit(f"make_all: tools/art/{name}/ has no make.py; a level's generator is "
                     f"tools/art/{name}/make.py with main(out_dir) (see tools/art/README.md)")
        found.append((f"tools.art.{name}.make", f"Level{int(m.group(1))}"))
    # The pictures of the kit's shared prefabs (the coin popup) are generated too.
    if os.path.exists(os.path.join(ART, "kit", "make.py")):
        found.append(("tools.art.kit.make", "Kit"))
    return found


def run_one(module, out):
    """Runs one generator into out; returns its error text, or None when it succeeded."""
    proc = subprocess.run([sys.executable, "-B", "-m", module, "--out", out], cwd=ROOT,
                          capture_output=True, text=True)
    if proc.returncode == 0:
        return None
    return (proc.stderr or proc.stdout).strip() or f"exit code {proc.returncode}"


def files_under(folder):
    out = set()
    for base, _, names in os.walk(folder):
        for n in names:
            out.add(os.path.relpath(os.path.join(base, n), folder))
    return out


def differences(made, committed):
    """What differs between a regenerated folder and the committed one: (file, why) pairs."""
    lines = []
    new = files_under(made)
    old = files_under(committed) if os.path.isdir(committed) else set()
    for rel in sorted(new):
        if rel not in old:
            lines.append((rel, "is made but not committed"))
        elif not filecmp.cmp(os.path.join(made, rel), os.path.join(committed, rel), shallow=False):
            lines.append((rel, "differs from what its generator makes"))
    # A committed picture no generator makes any more is left over from an older drawing.
    for rel in sorted(old - new):
        if rel.endswith(".svg"):
            lines.append((rel, "is committed but no generator makes it"))
    return lines


def main(argv=None):
    ap = argparse.ArgumentParser(description=__doc__.strip().splitlines()[0])
    ap.add_argument("--check", action="store_true", help="regenerate into a temporary folder and compare")
    ap.add_argument("--only", nargs="+", metavar="FOLDER", help="only these assets folders (UI, Level4, ...)")
    args = ap.parse_args(argv)
    gens = generators()
    if args.only:
        unknown = sorted(set(args.only) - {folder for _, folder in gens})
        if unknown:
            sys.exit(f"make_all: no generator writes {', '.join(unknown)}; known: "
                     f"{', '.join(folder for _, folder in gens)}")
        gens = [(m, f) for m, f in gens if f in args.only]
    with tempfile.TemporaryDirectory(prefix="art-check-") as tmp:
        target = tmp if args.check else ASSETS
        with ThreadPoolExecutor(max_workers=os.cpu_count() or 2) as pool:
            errors = list(pool.map(lambda mf: run_one(mf[0], os.path.join(target, mf[1])), gens))
        failed = [(m, e) for (m, _), e in zip(gens, errors) if e]
        for module, error in failed:
            print(f"make_all: {module} failed:\n{error}", file=sys.stderr)
        if not args.check:
            print(f"make_all: ran {len(gens) - len(failed)} of {len(gens)} generators into assets/")
            return 1 if failed else 0
        bad = 0
        for module, folder in gens:
            if any(m == module for m, _ in failed):
                continue
            for rel, why in differences(os.path.join(tmp, folder), os.path.join(ASSETS, folder)):
                print(f"make_all --check: assets/{folder}/{rel} {why} ({module})")
                bad += 1
        if failed or bad:
            print(f"make_all --check: FAILED: {bad} file(s) differ, {len(failed)} generator(s) failed; "
                  f"run python3 tools/art/make_all.py and commit the assets, or fix the generator", file=sys.stderr)
            return 1
        print(f"make_all --check: OK, {len(gens)} generators reproduce the committed assets")
        return 0


if __name__ == "__main__":
    sys.exit(main())
