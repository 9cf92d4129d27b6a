#!/usr/bin/env bash
# Kills the real game at random moments and checks what it left behind. The game plays by itself (--autoplay) on
# one data folder; it is killed with SIGKILL after a random time, started again on the same folder, and after every
# kill the profile is checked: the SQLite file is whole, the game's store opens it without complaint, and the coins
# it holds are what the game's log booked (none lost, none paid twice).
#
#   tools/kill-anywhere.sh [--kills N] [--max-seconds S] [--seed N]
#
# --kills: how many kills (100); --max-seconds: the longest a run lives before its kill (150: a fresh profile's first
# match lasts 90 s, and its results, rewards and missions follow); --seed: seeds the kill moments and the game.
# Exits non-zero when any check failed. A short run (a few kills within 20 s) reaches only the start-up and the menu.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=100
max_seconds=150
seed=1
while [ $# -gt 0 ]; do
  case "$1" in
    --kills) kills="$2"; shift 2 ;;
    --max-seconds) max_seconds="$2"; shift 2 ;;
    --seed) seed="$2"; shift 2 ;;
    *) echo "usage: $0 [--kills N] [--max-seconds S] [--seed N]" >&2; exit 64 ;;
  esac
done

# One virtual display for the whole run, so a kill hits the game and nothing else.
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1400x24" "$0" --kills "$kills" --max-seconds "$max_seconds" --seed "$seed"
fi

dotnet build src/Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/SkyRumble.Bench -c Release -v q -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/sky-rumble.dll
bench=bench/SkyRumble.Bench/bin/Release/net10.0/SkyRumble.Bench.dll

data=$(mktemp -d "${TMPDIR:-/tmp}/sky-rumble-kill.XXXXXX")
trap 'rm -rf "$data"' EXIT
RANDOM=$seed
damaged=0 lost=0 doubled=0
for ((i = 1; i <= kills; i++)); do
  # A moment between half a second and max_seconds, in milliseconds.
  ms=$(( 500 + (RANDOM * 32768 + RANDOM) % (max_seconds * 1000 - 500) ))
  dotnet "$game" --autoplay --data-dir "$data" --seed "$((seed * 1000 + i))" >/dev/null 2>&1 &
  pid=$!
  sleep "$(printf '%d.%03d' $((ms / 1000)) $((ms % 1000)))"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  set +e
  verdict=$(dotnet "$bench" check "$data")
  code=$?
  set -e
  case $code in
    0) ;;
    1) damaged=$((damaged + 1)) ;;
    *) case "$verdict" in doubled*) doubled=$((doubled + 1)) ;; *) lost=$((lost + 1)) ;; esac ;;
  esac
  printf 'kill %3d at %2d.%03d s: %s\n' "$i" $((ms / 1000)) $((ms % 1000)) "$verdict"
done
echo "kills $kills, integrity failures $damaged, rewards lost $lost, rewards doubled $doubled"
[ $((damaged + lost + doubled)) -eq 0 ]
