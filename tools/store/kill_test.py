#!/usr/bin/env python3
"""Kills the real program with SIGKILL at random moments of a skip and checks what it left on disk.

    python3 tools/store/kill_test.py [--trials 200] [--fsync-delay-ms 20] [--seed 1]

Each trial replays, headless, a recording of a first start that opens level 1 and pays its skip (15
coins and the unlock of level 2, one save), in a fresh data folder, under strace with every fsync
slowed, so that kills land inside saves too. After the kill, settings.json must be absent or a valid
file in one of the states a player can reach: nothing yet, the first run {ONEPLAY, COIN 20}, or the
skip done {ONEPLAY, COIN 5, LEVEL1 1} -- never coins paid without the unlock. Needs the built program
(./run.sh --help builds it) and strace.
"""
import argparse, json, os, random, shutil, signal, subprocess, sys, tempfile, time

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
DLL = os.path.join(ROOT, "src", "Desktop", "bin", "Release", "net10.0", "LostEmperor.dll")
RECORDING = """LostEmperor-recording 1
seed 1
fps 30
platform LinuxPlayer
ads grant
scene Layout/Game
goto level:1
store {}
events
10 move 372 910
10 down 372 910
11 up 372 910
20 move 270 345
20 down 270 345
21 up 270 345
"""
ALLOWED = {
    "nothing yet": None,
    "first run": {"ONEPLAY": "NO", "COIN": 20},
    "skip done": {"ONEPLAY": "NO", "COIN": 5, "LEVEL1": 1},
}


def state(data):
    path = os.path.join(data, "settings.json")
    if not os.path.exists(path):
        return "nothing yet"
    with open(path, encoding="utf-8") as f:
        values = json.load(f)  # a damaged file fails the run here
    for name, expected in ALLOWED.items():
        if values == expected:
            return name
    raise SystemExit(f"kill_test: {path} holds a state no player can reach: {values}")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--trials", type=int, default=200)
    ap.add_argument("--fsync-delay-ms", type=int, default=20)
    ap.add_argument("--seed", type=int, default=1)
    a = ap.parse_args()
    if not os.path.exists(DLL):
        sys.exit(f"kill_test: {DLL} is missing; build the game first (./run.sh --help)")
    if shutil.which("strace") is None:
        sys.exit("kill_test: strace is missing (apt-get install strace)")
    rng = random.Random(a.seed)
    work = tempfile.mkdtemp(prefix="le-kill-")
    rec = os.path.join(work, "skip.rec")
    with open(rec, "w", encoding="utf-8") as f:
        f.write(RECORDING)
    delay = str(a.fsync_delay_ms * 1000)

    def command(data):
        return ["strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=fsync,fdatasync",
                "-e", f"inject=fsync,fdatasync:delay_exit={delay}",
                "dotnet", DLL, "--assets", os.path.join(ROOT, "assets"), "--replay", rec, "--headless", "--data-dir", data]

    # How long a whole run takes on this machine now: the kills are spread over its second half,
    # where the saves are, whatever the machine's speed.
    t0 = time.time()
    subprocess.run(command(os.path.join(work, "whole")), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
    whole = time.time() - t0
    if state(os.path.join(work, "whole")) != "skip done":
        sys.exit("kill_test: the unkilled run did not end with the skip saved; the recording no longer fits the game")
    counts = {name: 0 for name in ALLOWED}
    started = time.time()
    for trial in range(a.trials):
        data = os.path.join(work, f"d{trial}")
        p = subprocess.Popen(command(data), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, start_new_session=True)
        time.sleep(rng.uniform(0.35 * whole, 1.0 * whole))
        try:
            os.killpg(p.pid, signal.SIGKILL)
        except ProcessLookupError:
            pass
        p.wait()
        counts[state(data)] += 1
    shutil.rmtree(work, ignore_errors=True)
    summary = ", ".join(f"{name} {n}" for name, n in counts.items())
    print(f"kill_test: {a.trials} kills in {time.time() - started:.0f} s (a whole run {whole:.2f} s) with fsync slowed by {a.fsync_delay_ms} ms: "
          f"every file valid and reachable ({summary})")


if __name__ == "__main__":
    main()
