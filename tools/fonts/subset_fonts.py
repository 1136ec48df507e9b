#!/usr/bin/env python3
"""Makes the game's CJK font files from Debian's Noto Sans CJK collection.

Run by hand (CI never runs it) after installing Debian's fonts-noto-cjk and python3-fonttools:

    /usr/bin/python3 tools/fonts/subset_fonts.py

Each language gets its own face so Han characters take that region's glyph forms. The faces are
cut down to the common character sets of each language plus every character the string tables
use, and converted from CFF to TrueType outlines so every font rasteriser reads them.
"""
import glob
import json
import os
import sys

from fontTools.ttLib import TTCollection, newTable
from fontTools.subset import Subsetter, Options
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "src", "Game", "Resources", "Fonts")
COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"

# Index of each face inside the collection, and the legacy code page whose repertoire we keep.
FACES = {
    "JP": (0, "euc_jp", [(0xA1, 0xA8), (0xB0, 0xF4)]),   # symbols, kana, JIS level-1 and level-2 kanji
    "KR": (1, "euc_kr", [(0xA1, 0xAC), (0xB0, 0xC8)]),   # symbols, KS X 1001 Hangul
    "SC": (2, "gb2312", [(0xA1, 0xA9), (0xB0, 0xF7)]),   # symbols, GB2312 hanzi
    "TC": (3, "big5", None),                              # Big5 levels 1 and 2 (殭 is level 2)
}


def code_page_chars(codec, rows):
    chars = set()
    if codec == "big5":
        for lead in list(range(0xA1, 0xC7)) + list(range(0xC9, 0xFA)):
            for trail in list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)):
                add_decoded(chars, bytes([lead, trail]), codec)
        return chars
    for first, last in rows:
        for lead in range(first, last + 1):
            for trail in range(0xA1, 0xFF):
                add_decoded(chars, bytes([lead, trail]), codec)
    return chars


def add_decoded(chars, raw, codec):
    try:
        chars.add(raw.decode(codec))
    except UnicodeDecodeError:
        pass


def shared_chars():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= {chr(c) for c in range(0xA0, 0x100)}
    for lo, hi in [(0x2000, 0x206F), (0x3000, 0x30FF), (0x31F0, 0x31FF), (0xFF00, 0xFFEF), (0x3130, 0x318F)]:
        chars |= {chr(c) for c in range(lo, hi + 1)}
    return chars


def table_chars():
    """Every character of the game's string tables and authored texts."""
    chars = set()
    patterns = ["**/*.json", "**/*.txt", "**/*.csv"]
    for pattern in patterns:
        for path in glob.glob(os.path.join(ROOT, "src", "Game", "Resources", pattern), recursive=True):
            if os.sep + "Fonts" + os.sep in path:
                continue
            with open(path, encoding="utf-8", errors="ignore") as f:
                chars |= set(f.read())
    return chars


def to_truetype(font):
    """Swaps CFF outlines for quadratic TrueType ones."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    font["maxp"].tableVersion = 0x00010000
    for attr, value in [("maxZones", 1), ("maxTwilightPoints", 0), ("maxStorage", 0),
                        ("maxFunctionDefs", 0), ("maxInstructionDefs", 0), ("maxStackElements", 0),
                        ("maxSizeOfInstructions", 0), ("maxComponentElements", 0)]:
        setattr(font["maxp"], attr, value)
    font["head"].indexToLocFormat = 0
    font["head"].glyphDataFormat = 0
    post = font["post"]
    post.formatType = 3.0
    font.sfntVersion = "\x00\x01\x00\x00"


def main():
    if not os.path.exists(COLLECTION):
        sys.exit(f"{COLLECTION} is missing: apt-get install fonts-noto-cjk")
    os.makedirs(OUT, exist_ok=True)
    extra = table_chars()
    for tag, (index, codec, rows) in FACES.items():
        collection = TTCollection(COLLECTION)
        font = collection.fonts[index]
        keep = shared_chars() | code_page_chars(codec, rows) | extra
        options = Options()
        # Each face already draws its own region's forms; locl and vertical forms would pull in the others.
        options.layout_features = ["kern", "palt"]
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.hinting = False
        subsetter = Subsetter(options)
        subsetter.populate(unicodes=[ord(c) for c in keep])
        subsetter.subset(font)
        to_truetype(font)
        path = os.path.join(OUT, f"NotoSansCJK{tag}-Regular.ttf")
        font.save(path)
        print(f"{path}: {len(font.getGlyphOrder())} glyphs, {os.path.getsize(path) // 1024} KiB")


if __name__ == "__main__":
    main()
