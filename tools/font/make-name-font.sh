#!/usr/bin/env bash
# Rebuilds the font for players' names: the same Noto Sans SC Bold (SIL OFL 1.1) as the game's font, subset to
# Latin, punctuation, CJK symbols, kana, fullwidth forms, the Chinese characters of GB2312 and every character of
# the game's own font (tools/font/chars.txt), so an atlas made from it draws everything the small one did.
#
# Usage: tools/font/make-name-font.sh [1|2]
#   1 keeps only GB2312's first level (the ~3,755 most common characters), 2 (the default) both levels.
# Needs apt (for Debian's fonttools) and npm (for the font package). The build never runs this: the file is committed.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
fonts="$root/src/Desktop/Assets/Fonts"
package="@expo-google-fonts/noto-sans-sc@0.4.3"
python=/usr/bin/python3
levels=${1:-2}

if ! "$python" -c 'import fontTools' 2>/dev/null; then
  sudo=""
  [ "$(id -u)" -eq 0 ] || sudo=sudo
  $sudo apt-get update
  $sudo apt-get install -y fonttools
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent "$package" >/dev/null && tar xzf ./*.tgz)

"$python" "$here/make-name-chars.py" "$work/names.txt" "$levels"
cat "$here/chars.txt" >> "$work/names.txt"

"$python" -m fontTools.subset "$work/package/700Bold/NotoSansSC_700Bold.ttf" \
  --text-file="$work/names.txt" \
  --output-file="$fonts/SkyRumble-Names-Bold.ttf" \
  --layout-features='' \
  --no-hinting \
  --drop-tables+=BASE,STAT,vhea,vmtx
# Every character of the game's font must stay drawable once the names font takes over the atlas.
"$python" "$here/check-font.py" "$fonts/SkyRumble-Names-Bold.ttf" "$here/chars.txt"
