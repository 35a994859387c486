#!/usr/bin/python3
"""Builds the subset fonts in src/Desktop/Fonts/ from the Debian Noto packages.

Needs: apt-get install -y fonts-noto-cjk fonts-noto-core python3-fonttools
Run:   /usr/bin/python3 tools/fonts/make-subsets.py   (again whenever the text table changes)

It also writes the Thai word list (make-thai-words.py).

Every font set is a chain of faces; a character is drawn by the first face of its set that has it.
The chains must match src/Desktop/Text/FontSetCatalog.cs. Each face file keeps only the characters
that some set takes from it, because raylib rasterises every glyph it is given at load time.
"""
import json
import pathlib
import runpy
import re
import sys

from fontTools import subset
from fontTools.pens.boundsPen import BoundsPen
from fontTools.ttLib import TTCollection, TTFont
from fontTools.ttLib.tables._g_l_y_f import Glyph, GlyphComponent

ROOT = pathlib.Path(__file__).resolve().parents[2]
TEXT_TABLE = ROOT / "src/Game/Data/LocalText.json"
EXTRA = pathlib.Path(__file__).with_name("extra-chars.txt")
OUT = ROOT / "src/Desktop/Fonts"

NOTO = pathlib.Path("/usr/share/fonts/truetype/noto")
CJK = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
CJK_BOLD = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
CJK_LICENSE = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")

# face id -> (regular source, bold source); a collection member is named by its full name
FACES = {
    "NotoSans": (NOTO / "NotoSans-Regular.ttf", NOTO / "NotoSans-Bold.ttf"),
    "NotoSansThai": (NOTO / "NotoSansThai-Regular.ttf", NOTO / "NotoSansThai-Bold.ttf"),
    "NotoSansCJKkr": ((CJK, "Noto Sans CJK KR"), (CJK_BOLD, "Noto Sans CJK KR Bold")),
    "NotoSansCJKsc": ((CJK, "Noto Sans CJK SC"), (CJK_BOLD, "Noto Sans CJK SC Bold")),
}

# font set -> (face chain, text-table columns it serves)
SETS = {
    "Korean": (["NotoSans", "NotoSansCJKkr"], ["KOR"]),
    "English": (["NotoSans"], ["ENG", "ITA"]),
    "Thai": (["NotoSans", "NotoSansThai"], ["THA"]),
    "Global": (["NotoSans", "NotoSansCJKsc"],
               ["JPN", "CHN", "TWN", "RUS", "IDN", "PRT", "DEU", "ESP", "FRA"]),
}
COLUMNS = ["KOR", "ENG", "JPN", "CHN", "RUS", "ITA", "IDN", "PRT", "DEU", "ESP", "FRA", "THA", "TWN"]

# Thai glyph variants reached through private-use code points, since raylib does no shaping.
# Must match src/Desktop/Text/ThaiShaper.cs.
UPPER_MARKS = [0x0E31, 0x0E34, 0x0E35, 0x0E36, 0x0E37, 0x0E47, 0x0E48, 0x0E49, 0x0E4A, 0x0E4B, 0x0E4C, 0x0E4D]
TONE_MARKS = [0x0E48, 0x0E49, 0x0E4A, 0x0E4B, 0x0E4C]
BELOW_MARKS = [0x0E38, 0x0E39, 0x0E3A]
NIKHAHIT_TONES = {0x0E48: "nikhahit_maiEkthai", 0x0E49: "nikhahit_maiThothai",
                  0x0E4A: "nikhahit_maiTrithai", 0x0E4B: "nikhahit_maiChattawathai"}
THAI_NARROW = 0xF700  # upper marks shifted left, over an ascender consonant
THAI_RAISED = 0xF710  # tone marks lifted above an upper vowel
THAI_RAISED_NARROW = 0xF718  # both
THAI_LOWERED = 0xF720  # below vowels under a descender
THAI_SHORT = 0xF728  # ฎ ฏ with a shortened descender, then ญ ฐ without it
THAI_NIKHAHIT_TONE = 0xF730  # tone mark stacked on the nikhahit of sara am, then the narrow ones

TAG = re.compile(r"</?b>|<color=#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?>|</color>")


def glyph_name(cp):
    return "uni%04X" % cp


def thai_variants():
    """private-use code point -> (glyph name to copy, x shift in font units or None)."""
    table = {}
    for i, cp in enumerate(UPPER_MARKS):
        table[THAI_NARROW + i] = (glyph_name(cp) + ".narrow", None)
    for i, cp in enumerate(TONE_MARKS):
        table[THAI_RAISED + i] = (glyph_name(cp) + ".small", None)
        table[THAI_RAISED_NARROW + i] = (glyph_name(cp) + ".small", ("narrow-shift", cp))
    for i, cp in enumerate(BELOW_MARKS):
        table[THAI_LOWERED + i] = (glyph_name(cp) + ".small", None)
    for i, name in enumerate(["uni0E0E.short", "uni0E0F.short", "uni0E0D.less", "uni0E10.less"]):
        table[THAI_SHORT + i] = (name, None)
    for i, name in enumerate(NIKHAHIT_TONES.values()):
        table[THAI_NIKHAHIT_TONE + i] = (name, None)
        table[THAI_NIKHAHIT_TONE + 4 + i] = (name + ".narrow", None)
    return table


def read_columns():
    texts = {c: [] for c in COLUMNS + ["ALL"]}
    if TEXT_TABLE.exists():
        for row in json.loads(TEXT_TABLE.read_text(encoding="utf-8-sig")):
            for c in COLUMNS:
                if row.get(c):
                    texts[c].append(row[c])
    else:
        print("note: %s is missing; using the extra characters only" % TEXT_TABLE, file=sys.stderr)
    for line in EXTRA.read_text(encoding="utf-8").splitlines():
        if not line or line.startswith("#"):
            continue
        column, _, text = line.partition(": ")
        if column not in texts:
            sys.exit("extra-chars.txt: unknown column %r" % column)
        texts[column].append(text)
    return texts


def code_points(strings):
    cps = set()
    for s in strings:
        cps.update(ord(ch) for ch in TAG.sub("", s) if ord(ch) >= 0x20)
    return cps


def open_face(source):
    if isinstance(source, tuple):
        path, family = source
        for font in TTCollection(str(path)).fonts:
            if font["name"].getDebugName(4) == family:
                return font
        sys.exit("%s has no face %r" % (path, family))
    return TTFont(str(source))


def subset_face(font, cps, glyphs=()):
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 7, 11, 13, 14]
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "kern", "DSIG", "meta"]
    sub = subset.Subsetter(options)
    sub.populate(unicodes=sorted(cps), glyphs=list(glyphs))
    sub.subset(font)
    return font


def bounds(font, name):
    pen = BoundsPen(font.getGlyphSet())
    font.getGlyphSet()[name].draw(pen)
    return pen.bounds


def add_thai_variants(font):
    """Maps the variant glyphs to private-use code points; composes the ones the font lacks."""
    glyf, hmtx = font["glyf"], font["hmtx"]
    mapping = {}
    for cp, (name, shift) in thai_variants().items():
        if shift is None:
            mapping[cp] = name
            continue
        base = glyph_name(shift[1])
        dx = round(bounds(font, base + ".narrow")[2] - bounds(font, base)[2])
        new_name = name + ".narrow"
        glyph = Glyph()
        component = GlyphComponent()
        component.glyphName, component.x, component.y, component.flags = name, dx, 0, 0x4
        glyph.numberOfContours, glyph.components = -1, [component]
        glyf[new_name] = glyph
        hmtx[new_name] = (0, 0)
        mapping[cp] = new_name
    font.setGlyphOrder(list(glyf.glyphOrder))
    for name in mapping.values():
        glyf[name].recalcBounds(glyf)
        hmtx[name] = (hmtx[name][0], getattr(glyf[name], "xMin", 0))
    for table in font["cmap"].tables:
        if table.isUnicode():
            table.cmap.update(mapping)


def main():
    texts = read_columns()
    sources = {face: open_face(regular) for face, (regular, _) in FACES.items()}
    covered = {face: set(font.getBestCmap()) for face, font in sources.items()}
    wanted = {face: set() for face in FACES}
    missing = []
    for set_name, (chain, columns) in SETS.items():
        for column in ["ALL"] + columns:
            for cp in sorted(code_points(texts[column])):
                face = next((f for f in chain if cp in covered[f]), None)
                if face is None:
                    missing.append("%s U+%04X %s (%s)" % (set_name, cp, chr(cp), column))
                else:
                    wanted[face].add(cp)
    if missing:
        sys.exit("no face has these characters:\n  " + "\n  ".join(missing))

    OUT.mkdir(parents=True, exist_ok=True)
    for old in list(OUT.glob("*.ttf")) + list(OUT.glob("*.otf")):
        old.unlink()
    notices = []
    for face, (regular, bold) in FACES.items():
        if not wanted[face]:
            continue
        for weight, source in (("Regular", regular), ("Bold", bold)):
            font = open_face(source) if weight == "Bold" else sources[face]
            thai = face == "NotoSansThai"
            keep = [name for name, _ in thai_variants().values()] if thai else []
            subset_face(font, wanted[face], keep)
            if thai:
                add_thai_variants(font)
            ext = "otf" if "CFF " in font else "ttf"
            path = OUT / ("%s-%s.%s" % (face, weight, ext))
            font.save(str(path))
            print("%-28s %5d chars %8d bytes" % (path.name, len(wanted[face]), path.stat().st_size))
            notice = font["name"].getDebugName(0)
            if notice not in notices:
                notices.append(notice)
    write_license(notices)
    # The Thai word list the layout wraps by follows the text table as the fonts do.
    runpy.run_path(str(pathlib.Path(__file__).with_name("make-thai-words.py")), run_name="__main__")


def write_license(notices):
    text = CJK_LICENSE.read_text(encoding="utf-8")
    stanza = text[text.index("License: SIL-1.1\n -----"):]
    body = []
    for line in stanza.splitlines()[1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = ["Subsets of the Noto fonts made by tools/fonts/make-subsets.py.", ""]
    header += notices + ["", "These fonts are licensed under the SIL Open Font License, Version 1.1:", ""]
    (OUT / "OFL.txt").write_text("\n".join(header + body).rstrip() + "\n", encoding="utf-8")


if __name__ == "__main__":
    main()
