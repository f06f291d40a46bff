#!/usr/bin/env bash
# Makes the look book: every level's first cover from behind and through the scope, the five kinds of
# people at 10 m and 300 m and close up in each pose they take, a death and an explosion in
# three frames each, and contact sheets of them, all under OUT (default /tmp/look/book). Each level's
# scope view is timed with no frame cap; the figures, with the machine's load, go to OUT/frames.txt.
#   tools/look_book.sh [OUT] [LEVELS]      e.g. tools/look_book.sh /tmp/look/after "2 3 11"
# Set LONGSHOT_DLL to run a build copied elsewhere (to compare two builds turn by turn).
set -euo pipefail
cd "$(dirname "$0")/.."
OUT=${1:-/tmp/look/book}
LEVELS=${2:-$(seq 0 21)}
DLL=${LONGSHOT_DLL:-}
if [ -z "$DLL" ]; then
    dotnet build -c Release src/Longshot.Desktop -v q -nologo >/dev/null
    DLL=src/Longshot.Desktop/bin/Release/net10.0/Longshot.dll
fi
mkdir -p "$OUT"
DATA=$(mktemp -d /tmp/look-data.XXXXXX)
trap 'rm -rf "$DATA"' EXIT
run() { # level moment prefix
    rm -rf "$DATA"/*
    if [ -n "${DISPLAY:-}" ]; then
        dotnet "$DLL" --data-dir "$DATA" --level "$1" --look "$2" --screenshot "$3" 2>/dev/null | grep '^look:' || true
    else
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$DLL" --data-dir "$DATA" --level "$1" --look "$2" --screenshot "$3" 2>/dev/null | grep '^look:' || true
    fi
}
: > "$OUT/frames.txt"
for level in $LEVELS; do
    name=$(printf 'L%02d' "$level")
    run "$level" cover "$OUT/$name" | tee -a "$OUT/frames.txt"
done
run 16 people "$OUT/people" > /dev/null
run 2 death "$OUT/body" > /dev/null
run 5 headdeath "$OUT/head" > /dev/null
run 3 explosion "$OUT/blast" > /dev/null

label() { for f in "$@"; do [ -f "$f" ] && echo "$f"; done; }
montage -label '%t' -pointsize 22 -tile 4x -geometry 480x270+4+4 -background '#202020' -fill white \
    $(label "$OUT"/L??-third.png) "$OUT/sheet-third.png"
montage -label '%t' -pointsize 22 -tile 4x -geometry 480x270+4+4 -background '#202020' -fill white \
    $(label "$OUT"/L??-scope.png) "$OUT/sheet-scope.png"
montage -label '%t' -pointsize 22 -tile 2x -geometry 960x540+4+4 -background '#202020' -fill white \
    $(label "$OUT"/people-people-10m.png "$OUT"/people-people-300m.png) "$OUT/sheet-people.png"
montage -label '%t' -pointsize 22 -tile 5x -geometry 512x288+4+4 -background '#202020' -fill white \
    $(label "$OUT"/people-pose-*.png) "$OUT/sheet-poses.png"
montage -label '%t' -pointsize 22 -tile 3x -geometry 640x360+4+4 -background '#202020' -fill white \
    $(label "$OUT"/body-death-?.png "$OUT"/head-death-?.png "$OUT"/blast-explosion-?.png) "$OUT/sheet-moments.png"
echo "look book in $OUT"
