"""Writes the font's character list: Latin for every screen, a few UI symbols, and every
CJK character that occurs in the given text files (the game's own texts)."""
import sys

SYMBOLS = "✓•←→↑↓▶◀▲▼★☆●○■□♥♪…–—−‘’“”€™"
CJK_RANGES = ((0x3000, 0x9FFF), (0xFF00, 0xFFEF))


def is_cjk(ch):
    return any(lo <= ord(ch) <= hi for lo, hi in CJK_RANGES)


def main(out_path, text_paths):
    cjk = set()
    for path in text_paths:
        with open(path, encoding="utf-8") as f:
            cjk.update(ch for ch in f.read() if is_cjk(ch))
    lines = [
        "".join(map(chr, range(0x20, 0x7F))),
        "".join(map(chr, range(0xA0, 0x100))),
        SYMBOLS,
        "".join(sorted(cjk)),
    ]
    with open(out_path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    if len(sys.argv) < 3:
        sys.exit("usage: make-chars.py OUT_FILE TEXT_FILE...")
    main(sys.argv[1], sys.argv[2:])
