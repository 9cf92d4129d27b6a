"""Writes the character list of the names font: Latin, punctuation, CJK symbols, kana, fullwidth forms and
every Chinese character of GB2312 (both levels), or only its first level when asked for the smaller list."""
import sys

RANGES = (
    (0x20, 0x7E),  # ASCII
    (0xA0, 0xFF),  # Latin-1
    (0x2000, 0x206F),  # General Punctuation
    (0x3000, 0x303F),  # CJK Symbols and Punctuation
    (0x3040, 0x309F),  # Hiragana
    (0x30A0, 0x30FF),  # Katakana
    (0xFF00, 0xFFEF),  # Halfwidth and Fullwidth Forms
)

# GB2312 rows of Chinese characters: level 1 (the most common, by reading) then level 2.
LEVEL_1_ROWS = range(0xB0, 0xD8)
LEVEL_2_ROWS = range(0xD8, 0xF8)


def gb2312(rows):
    chars = []
    for row in rows:
        for cell in range(0xA1, 0xFF):
            try:
                chars.append(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def main(out_path, levels):
    rows = list(LEVEL_1_ROWS) + (list(LEVEL_2_ROWS) if levels == 2 else [])
    lines = ["".join(chr(c) for c in range(lo, hi + 1)) for lo, hi in RANGES]
    lines.append("".join(sorted(gb2312(rows))))
    with open(out_path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    if len(sys.argv) != 3 or sys.argv[2] not in ("1", "2"):
        sys.exit("usage: make-name-chars.py OUT_FILE LEVELS(1|2)")
    main(sys.argv[1], int(sys.argv[2]))
