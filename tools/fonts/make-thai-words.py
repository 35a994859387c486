#!/usr/bin/python3
"""Writes src/Desktop/Text/thai-words.txt, the Thai words of the text table, one a line.

Thai is written without spaces between words, so the layout wraps a Thai line at the boundaries of these words
rather than between any two letters. The words are found by libthai's dictionary breaker.

Needs: libthai0 and libthai-data (Debian)
Run:   /usr/bin/python3 tools/fonts/make-thai-words.py   (make-subsets.py runs it too)
"""
import ctypes
import ctypes.util
import json
import pathlib
import re

ROOT = pathlib.Path(__file__).resolve().parents[2]
TEXT_TABLE = ROOT / "src/Game/Data/LocalText.json"
OUT = ROOT / "src/Desktop/Text/thai-words.txt"

TAG = re.compile(r"</?b>|<color=#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?>|</color>")
THAI_RUN = re.compile(r"[\u0E00-\u0E7F]+")


def breaker():
    name = ctypes.util.find_library("thai") or "libthai.so.0"
    lib = ctypes.CDLL(name)
    lib.th_brk_new.restype = ctypes.c_void_p
    lib.th_brk_new.argtypes = [ctypes.c_char_p]
    lib.th_brk_wc_find_breaks.restype = ctypes.c_int
    lib.th_brk_wc_find_breaks.argtypes = [ctypes.c_void_p, ctypes.c_wchar_p, ctypes.POINTER(ctypes.c_int), ctypes.c_size_t]
    handle = lib.th_brk_new(None)
    if not handle:
        raise OSError("libthai has no dictionary (Debian package libthai-data)")

    def words(run):
        positions = (ctypes.c_int * (len(run) + 1))()
        n = lib.th_brk_wc_find_breaks(handle, run, positions, len(run) + 1)
        cuts = [0] + [p for p in positions[:n] if 0 < p < len(run)] + [len(run)]
        return [run[a:b] for a, b in zip(cuts, cuts[1:])]

    return words


def main():
    words = breaker()
    found = set()
    for row in json.loads(TEXT_TABLE.read_text(encoding="utf-8-sig")):
        for run in THAI_RUN.findall(TAG.sub("", str(row.get("THA", "")))):
            found.update(w for w in words(run) if len(w) > 1)
    OUT.write_text("".join(w + "\n" for w in sorted(found)), encoding="utf-8")
    print("%-28s %5d words" % (OUT.name, len(found)))


if __name__ == "__main__":
    main()
