#!/usr/bin/env bash
# Rebuilds the game's font: the character list from the game's design texts, then a subset of
# Noto Sans SC (SIL OFL 1.1) holding exactly those characters, plus its licence text.
#
# Usage: tools/font/make-font.sh [TEXT_FILE...]
#   TEXT_FILE defaults to every Markdown file in the shared/ folder beside the repository.
# Needs apt (for Debian's fonttools) and npm (for the font package).
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
fonts="$root/src/Desktop/Assets/Fonts"
chars="$here/chars.txt"
package="@expo-google-fonts/noto-sans-sc@0.4.3"
python=/usr/bin/python3

if [ "$#" -eq 0 ]; then
  set -- "$root"/../shared/*.md
fi

if ! "$python" -c 'import fontTools' 2>/dev/null; then
  sudo=""
  [ "$(id -u)" -eq 0 ] || sudo=sudo
  $sudo apt-get update
  $sudo apt-get install -y fonttools
fi

"$python" "$here/make-chars.py" "$chars" "$@"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent "$package" >/dev/null && tar xzf ./*.tgz)

subset() {
  "$python" -m fontTools.subset "$1" \
    --text-file="$chars" \
    --output-file="$2" \
    --layout-features='' \
    --no-hinting \
    --drop-tables+=BASE,STAT,vhea,vmtx
  "$python" "$here/check-font.py" "$2" "$chars"
}

mkdir -p "$fonts"
subset "$work/package/700Bold/NotoSansSC_700Bold.ttf" "$fonts/SkyRumble-Bold.ttf"
cp "$work/package/LICENSE_FONT" "$fonts/OFL.txt"
