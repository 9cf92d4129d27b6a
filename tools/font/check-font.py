"""Fails unless every character of the list has a glyph in the font; prints size and glyph count."""
import os
import sys

from fontTools.ttLib import TTFont


def main(font_path, chars_path):
    with open(chars_path, encoding="utf-8") as f:
        wanted = {ch for ch in f.read() if ch != "\n"}
    font = TTFont(font_path)
    cmap = font.getBestCmap()
    missing = sorted(ch for ch in wanted if ord(ch) not in cmap)
    glyphs = font["maxp"].numGlyphs
    size_kb = os.path.getsize(font_path) / 1024
    print(f"{font_path}: {size_kb:.1f} KB, {glyphs} glyphs, {len(wanted)} characters listed")
    if missing:
        sys.exit("missing glyphs: " + " ".join(f"U+{ord(ch):04X}" for ch in missing))


if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit("usage: check-font.py FONT_FILE CHARS_FILE")
    main(sys.argv[1], sys.argv[2])
