#!/usr/bin/python3
"""Opens every window of the game in every language under a virtual screen and writes the pictures.

Run:   /usr/bin/python3 tools/screenshot-sweep.py [--out DIR] [--lang Korean,Thai] [--window settings] [--jobs 2]
                                                [--ui-scale 150]
Needs: xvfb (xvfb-run) and, for the contact sheets, imagemagick (montage).

Each picture is a fresh game (its own data folder, a fixed frame step and seed) driven by the command line's
--press / --open / --key steps, as a player would: pass the opening comic and the tutorial, then open the
window. Pictures land in OUT/<window>/<language>.png, and OUT/<window>.png puts all languages of a window side
by side. A new window joins the sweep with one line in WINDOWS: its name and the steps that open it.
"""
import argparse
import concurrent.futures
import os
import pathlib
import shutil
import subprocess
import sys
import tempfile
import threading

ROOT = pathlib.Path(__file__).resolve().parents[1]
PROJECT = ROOT / "src/Desktop"
BUILT = PROJECT / "bin/Release/net10.0/SlotKnight.dll"

# One language per column of the text table, by the names the game takes.
LANGUAGES = [
    "Korean", "English", "Japanese", "Russian", "Portuguese", "Indonesian", "ChineseSimplified",
    "ChineseTraditional", "French", "Spanish", "German", "Thai",
]

# Past the opening: skip the comic, then start from the tutorial.
PLAY = ["--press", "Btn_Skip", "--press", "Btn_Start"]

# A game a headless player has taken some stages on, taking every rewarded offer: the free thunders and the timed
# auto offer are behind it, its boss pays enough for an offline reward. Played once per language and copied for
# each window that needs it.
PLAYED = ("--headless", "--autoplay", "--instant-ads", "--frames", "100000")


def break_preferences(data):
    """A preferences file that cannot be read: the next start tells the player so."""
    (pathlib.Path(data) / "preferences.json").write_text("{ not json", encoding="utf-8")


# window name -> the steps that open it (each step waits for its button and runs 0.6 s after the one before);
# a pair is (what comes first on the same data folder, the steps of the run pictured): the options of an earlier
# run, PLAYED, or a function given the data folder; a list of them runs in turn.
WINDOWS = {
    "story-page1": [],
    "story-page2": ["--press", "Btn_Next"],
    "tutorial": ["--press", "Btn_Skip"],
    "main": PLAY,
    "settings": PLAY + ["--key", "S"],
    "backups": PLAY + ["--key", "S", "--press", "Btn_Backups"],
    "leaderboards": PLAY + ["--key", "S", "--press", "Btn_Leaderboard"],
    "symbols": PLAY + ["--press", "Btn_HelpSymbol"],
    "odds": PLAY + ["--press", "Btn_HelpSymbol", "--press", "Btn_Odds"],
    "chest-odds": PLAY + ["--press", "Btn_HelpSymbol", "--press", "Btn_ChestOdds"],
    "spin-totals": PLAY + ["--key", "Space", "--press", "Btn_HelpSymbol", "--press", "Btn_SpinTotals"],
    "exit": PLAY + ["--key", "Back"],
    "review": PLAY + ["--open", "Win_Review"],
    # The first free thunders start the buff at once; the offer shows once they are used up.
    "thunder-offer": (PLAYED, ["--press", "Btn_OpenThunderPopup"]),
    "auto-offer": PLAY + ["--press", "Btn_Auto"],
    # Past the second stage auto spin is free: the button asks for the stop rules instead.
    "auto-stop": (PLAYED, ["--press", "Btn_Auto"]),
    "save-notice": ([PLAY, break_preferences], []),
    "rebirth": PLAY + ["--key", "R"],
    "missions": PLAY + ["--key", "M"],
    "clover-event": PLAY + ["--press", "btn_OpenEventWin"],
    "gear": PLAY + ["--key", "G"],
    "gear-upgrade": PLAY + ["--key", "G", "--press", "Btn_Open_UpgradeWin"],
    "gear-help": PLAY + ["--key", "G", "--press", "Btn_Help"],
    "chests": PLAY + ["--key", "C"],
    "shop": PLAY + ["--press", "btn_OpenShopWin"],
    "offerwall": PLAY + ["--press", "btnOpenOfferwallWin"],
    "test-purchase": PLAY + ["--press", "btn_OpenShopWin", "--press", "Btn_Buy"],
    "ad-card": PLAY + ["--press", "btn_OpenShopWin", "--press", "Btn_SeeAds"],
    "sword-offer": PLAY + ["--open", "Win_LoopAds"],
    "sample-offers": PLAY + ["--press", "btnOpenOfferwallWin", "--press", "Btn_OpenOfferWall"],
    # The offline reward pays from the fifth stage on: a headless player gets there first, then two hours pass.
    "offline-reward": (PLAYED, ["--away", "7200"]),
    # Eight hours and more: the reward stops at its cap.
    "offline-reward-cap": (PLAYED, ["--away", "36000"]),
    "chest-help": PLAY + ["--key", "C", "--press", "Btn_Help"],
    # Opened by hand: a fresh game holds only the parts it wears, which cannot be sold; the price stays at +0.
    "gear-sell": PLAY + ["--key", "G", "--open", "Win_MainHero_Sell"],
    "try-battle": PLAY + ["--key", "M", "--open", "Win_TryBattle"],
    # The boss results open by hand: their amounts stay at the window's defaults.
    "boss-win": PLAY + ["--open", "Win_BossBattle_Success"],
    "boss-fail": PLAY + ["--open", "Win_BossBattle_Fail"],
    "max-bet-up": PLAY + ["--open", "Win_MaxBetUp"],
    "max-sword-up": PLAY + ["--open", "Win_MaxSwordUp"],
    "max-potion-up": PLAY + ["--open", "Win_MaxPotionUp"],
    "free-auto-up": PLAY + ["--open", "Win_FreeAutoUp"],
}

STEP_FRAMES = 40       # a step's pause (0.6 s) and a little more
SETTLE_FRAMES = 100    # the last window pops in, the comic's panels fade in
COMIC_PAGE_FRAMES = 300  # a page's panels take about five seconds


def frames_for(steps):
    n = sum(1 for s in steps if s.startswith("--"))
    frames = 60 + n * STEP_FRAMES + SETTLE_FRAMES
    if "Btn_Next" in steps or not steps:
        frames += COMIC_PAGE_FRAMES * (2 if "Btn_Next" in steps else 1)
    return frames


def run_game(language, data, size, steps, picture=None, ui_scale=None):
    frames = [] if "--frames" in steps else ["--frames", str(frames_for(steps))]
    scale = [] if ui_scale is None else ["--ui-scale", str(ui_scale)]
    cmd = ["xvfb-run", "-a", "dotnet", str(BUILT), "--fixed-step", "--seed", "1", "--size", size,
           "--lang", language, "--data-dir", data, *scale, *frames, *steps]
    if picture is not None:
        cmd += ["--screenshot", str(picture)]
    # A quit schedules the offline-reward notification: only written down, never handed to the desktop.
    env = dict(os.environ, SLOT_KNIGHT_NOTIFICATIONS_WRITE_ONLY="1")
    return subprocess.run(cmd, capture_output=True, text=True, timeout=300, env=env)


class PlayedGames:
    """The PLAYED game of each language, played the first time a window asks for it and copied after that."""

    def __init__(self, root, size):
        self.root, self.size = pathlib.Path(root), size
        self.locks, self.guard = {}, threading.Lock()

    def copy_to(self, language, data):
        folder = self.root / language
        with self.guard:
            lock = self.locks.setdefault(language, threading.Lock())
        with lock:
            if not folder.exists():
                building = self.root / (language + ".part")
                shutil.rmtree(building, ignore_errors=True)
                building.mkdir(parents=True)
                run_game(language, str(building), self.size, list(PLAYED))
                (building / "slot-knight.lock").unlink(missing_ok=True)
                building.rename(folder)
        shutil.copytree(folder, data, dirs_exist_ok=True)


def prepare(first, language, data, size, played):
    """Runs what comes before the pictured run, in turn, on its data folder."""
    for part in first if isinstance(first, list) and first and not isinstance(first[0], str) else [first]:
        if part is PLAYED:
            played.copy_to(language, data)
        elif callable(part):
            part(data)
        else:
            run_game(language, data, size, part)


def shoot(window, language, out, size, played, ui_scale):
    picture = out / window / f"{language}.png"
    picture.parent.mkdir(parents=True, exist_ok=True)
    steps = WINDOWS[window]
    first, steps = steps if isinstance(steps, tuple) else (None, steps)
    with tempfile.TemporaryDirectory(prefix="sweep-") as data:
        if first is not None:
            prepare(first, language, data, size, played)
        # Only the pictured run takes the scale: the runs before it only prepare the data folder.
        done = run_game(language, data, size, steps, picture, ui_scale)
        log = pathlib.Path(data) / "dev.log"
        failed_steps = [line for line in log.read_text(encoding="utf-8", errors="replace").splitlines()
                        if "스크립트 단계" in line] if log.exists() else []
    problem = None
    if done.returncode != 0 or not picture.exists():
        problem = f"exit {done.returncode}: {done.stderr.strip()[-400:]}"
    elif failed_steps:
        problem = "a step could not run: " + failed_steps[0]
    return window, language, picture, problem


def contact_sheet(out, window, languages):
    if shutil.which("montage") is None:
        return
    pictures = [out / window / f"{lang}.png" for lang in languages if (out / window / f"{lang}.png").exists()]
    if not pictures:
        return
    cmd = ["montage"]
    for p in pictures:
        cmd += ["-label", p.stem, str(p)]
    cmd += ["-tile", "6x", "-geometry", "270x480+6+6", "-pointsize", "18", str(out / f"{window}.png")]
    subprocess.run(cmd, check=False, capture_output=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=str(ROOT / "sweep"), help="where the pictures go (default: ./sweep)")
    parser.add_argument("--lang", help="languages, comma separated (default: all)")
    parser.add_argument("--window", help="windows, comma separated (default: all); known: " + ", ".join(WINDOWS))
    parser.add_argument("--jobs", type=int, default=2, help="games run side by side (default 2)")
    parser.add_argument("--size", default="540x960", help="window size (default 540x960)")
    parser.add_argument("--ui-scale", type=int, help="the UI scale in percent for the pictured runs (default: the game's)")
    parser.add_argument("--no-build", action="store_true", help="use the last Release build as it is")
    args = parser.parse_args()

    languages = args.lang.split(",") if args.lang else LANGUAGES
    windows = args.window.split(",") if args.window else list(WINDOWS)
    unknown = [w for w in windows if w not in WINDOWS]
    if unknown:
        sys.exit(f"unknown window(s): {', '.join(unknown)}; known: {', '.join(WINDOWS)}")
    if shutil.which("xvfb-run") is None:
        sys.exit("xvfb-run is missing (Debian package xvfb)")
    if not args.no_build:
        subprocess.run(["dotnet", "build", str(PROJECT), "-c", "Release", "-v", "q", "-nologo"], check=True)

    out = pathlib.Path(args.out).resolve()
    problems = []
    with tempfile.TemporaryDirectory(prefix="sweep-played-") as played_root, \
            concurrent.futures.ThreadPoolExecutor(max_workers=max(1, args.jobs)) as pool:
        played = PlayedGames(played_root, args.size)
        jobs = [pool.submit(shoot, w, lang, out, args.size, played, args.ui_scale) for w in windows for lang in languages]
        for job in concurrent.futures.as_completed(jobs):
            window, language, picture, problem = job.result()
            print(f"{'FAIL' if problem else 'ok  '} {window:14} {language:18} {problem or picture}", flush=True)
            if problem:
                problems.append((window, language, problem))
    for window in windows:
        contact_sheet(out, window, languages)
    print(f"{len(windows) * len(languages) - len(problems)} pictures in {out}" + (f", {len(problems)} failed" if problems else ""))
    sys.exit(1 if problems else 0)


if __name__ == "__main__":
    main()
