#!/usr/bin/python3
"""Cuts Noto Sans CJK Bold down to the characters Paydirt can show in Chinese, Japanese and Korean.

The subset holds every CJK character found in the game's content sources (so translations are covered as they
land), the interface words and the common-character list beside this script, the full kana and CJK punctuation, and anything in an
optional file of extra characters:

    /usr/bin/python3 scripts/fonts/subset-cjk.py [EXTRA_CHARS_FILE]

Needs Debian's fonts-noto-cjk and python3-fonttools. Rerun it whenever translations change.

    /usr/bin/python3 scripts/fonts/subset-cjk.py --refresh-common

rebuilds the common-character list from frequency data in Debian's unicode-data (Mandarin word counts),
kanjidic (Japanese newspaper ranks) and hunspell-ko (syllables across the Korean word list).
"""
import bz2
import collections
import pathlib
import re
import sys
import unicodedata

HERE = pathlib.Path(__file__).resolve().parent
REPO = HERE.parent.parent
CONTENT = REPO / "src" / "content"
OUT = CONTENT / "Assets" / "Fonts" / "NotoSansCJK-Bold-Subset.otf"
COMMON = HERE / "cjk-common.txt"
UI = HERE / "cjk-ui.txt"
SOURCE = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
# The collection's simplified-Chinese member; its kana and hangul are the same as in the other members.
SOURCE_INDEX = 2

HAN_COUNT = 760
HANGUL_COUNT = 420


def is_cjk(c):
    o = ord(c)
    return (0x2E80 <= o <= 0x9FFF or 0xAC00 <= o <= 0xD7A3 or 0x1100 <= o <= 0x11FF or 0x3130 <= o <= 0x318F
            or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF or 0x20000 <= o <= 0x2FFFF)


def fixed_ranges():
    chars = set()
    for lo, hi in [(0x3000, 0x303F),   # CJK punctuation
                   (0x3041, 0x3096), (0x3099, 0x30FF),   # hiragana, katakana
                   (0xFF01, 0xFF5E),   # full-width forms
                   (0x2018, 0x2019), (0x201C, 0x201D), (0x2026, 0x2026), (0x00B7, 0x00B7)]:
        chars.update(chr(o) for o in range(lo, hi + 1))
    return chars


def content_chars():
    chars = set()
    for path in CONTENT.rglob("*"):
        if not path.is_file() or "Fonts" in path.parts or "bin" in path.parts or "obj" in path.parts:
            continue
        try:
            text = path.read_text(encoding="utf-8")
        except UnicodeDecodeError:
            continue
        chars.update(c for c in text if is_cjk(c))
    return chars


def refresh_common():
    zh = {}
    with bz2.open("/usr/share/unicode/Unihan_Readings.txt.bz2", "rt", encoding="utf-8") as f:
        for line in f:
            m = re.match(r"U\+([0-9A-F]+)\tkHanyuPinlu\t(.*)", line)
            if m:
                zh[chr(int(m.group(1), 16))] = sum(int(n) for n in re.findall(r"\((\d+)\)", m.group(2)))
    # The counts cover traditional forms too; a character with a different simplified form is not written in
    # simplified Chinese.
    with bz2.open("/usr/share/unicode/Unihan_Variants.txt.bz2", "rt", encoding="utf-8") as f:
        for line in f:
            m = re.match(r"U\+([0-9A-F]+)\tkSimplifiedVariant\t(.*)", line)
            if m and f"U+{m.group(1)}" not in m.group(2).split():
                zh.pop(chr(int(m.group(1), 16)), None)
    ja = {}
    with open("/usr/share/edict/kanjidic", encoding="euc-jp") as f:
        for line in f:
            m = re.search(r" F(\d+)", line)
            if m and not line.startswith("#"):
                ja[line[0]] = int(m.group(1))
    zh_ranked = sorted(zh, key=lambda c: -zh[c])
    ja_ranked = sorted(ja, key=lambda c: ja[c])
    han = []
    for a, b in zip(zh_ranked, ja_ranked):
        for c in (a, b):
            if c not in han:
                han.append(c)
        if len(han) >= HAN_COUNT:
            break
    syllables = collections.Counter()
    with open("/usr/share/hunspell/ko.dic", encoding="utf-8") as f:
        for line in f:
            # The word list spells syllables out in jamo; composing gives the syllables as text shows them.
            word = unicodedata.normalize("NFC", line.split("/")[0])
            syllables.update(c for c in word if 0xAC00 <= ord(c) <= 0xD7A3)
    hangul = [c for c, _ in syllables.most_common(HANGUL_COUNT)]
    text = "".join(sorted(han[:HAN_COUNT])) + "\n" + "".join(sorted(hangul)) + "\n"
    COMMON.write_text(text, encoding="utf-8")
    print(f"{COMMON.name}: {HAN_COUNT} han, {len(hangul)} hangul")


def subset(extra_file):
    from fontTools import subset as fts
    from fontTools.ttLib import TTCollection

    chars = fixed_ranges() | content_chars()
    for listed in (COMMON, UI):
        chars.update(c for c in listed.read_text(encoding="utf-8") if is_cjk(c))
    if extra_file:
        chars.update(c for c in pathlib.Path(extra_file).read_text(encoding="utf-8") if not c.isspace())

    font = TTCollection(str(SOURCE)).fonts[SOURCE_INDEX]
    cmap = font.getBestCmap()
    wanted = sorted(ord(c) for c in chars if ord(c) in cmap)
    missing = sorted(c for c in chars if ord(c) not in cmap)

    options = fts.Options()
    # Horizontal text only: no vertical forms or metrics.
    options.layout_features = ["ccmp", "kern", "palt"]
    options.drop_tables += ["VORG", "vhea", "vmtx"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = False
    sub = fts.Subsetter(options)
    sub.populate(unicodes=wanted)
    sub.subset(font)
    font.save(str(OUT))
    print(f"{OUT.relative_to(REPO)}: {len(wanted)} characters, {OUT.stat().st_size // 1024} KB")
    if missing:
        print("not in the font: " + "".join(missing))


if __name__ == "__main__":
    if sys.argv[1:] == ["--refresh-common"]:
        refresh_common()
    else:
        subset(sys.argv[1] if len(sys.argv) > 1 else None)
