#!/usr/bin/env bash
# Makes the bundled CJK fonts (assets/fonts/NotoSansSC-{Regular,Bold}.otf): a GB2312 subset of the
# Simplified Chinese faces of Noto Sans CJK, so the game ships about 1.6 MB a face instead of 20 MB.
# Re-runnable: each output is written to a temporary file and moved into place only when complete.
#
# Needs: the Debian package fonts-noto-cjk (or NOTO_CJK_DIR pointing at the .ttc files) and a
# python3 with fontTools (Debian: python3-fonttools; or PYTHON=/path/to/python).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out_dir="$(cd "$here/.." && pwd)/assets/fonts"
src_dir="${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}"
# Face 2 of each collection is SC (0 JP, 1 KR, 2 SC, 3 TC, 4 HK, then the Mono faces).
sc_face=2

find_python() {
    local candidates=()
    [[ -n "${PYTHON:-}" ]] && candidates+=("$PYTHON")
    candidates+=(python3 /usr/bin/python3)
    for py in "${candidates[@]}"; do
        if command -v "$py" >/dev/null 2>&1 && "$py" -c 'import fontTools' 2>/dev/null; then
            echo "$py"
            return 0
        fi
    done
    echo "make-font-subset.sh: no python3 with fontTools found; install python3-fonttools or set PYTHON=/path/to/python" >&2
    return 1
}

py="$(find_python)"
for weight in Regular Bold; do
    if [[ ! -f "$src_dir/NotoSansCJK-$weight.ttc" ]]; then
        echo "make-font-subset.sh: $src_dir/NotoSansCJK-$weight.ttc not found; install fonts-noto-cjk or set NOTO_CJK_DIR" >&2
        exit 1
    fi
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out_dir"

"$py" "$here/font_subset_unicodes.py" "$work/unicodes.txt"

for weight in Regular Bold; do
    # Layout features go: the text renderer does no shaping, and GSUB/GPOS for 7,000+ glyphs
    # would double the file. Hinting goes: glyphs are rasterized at run time without it.
    "$py" -m fontTools.subset "$src_dir/NotoSansCJK-$weight.ttc" \
        --font-number="$sc_face" \
        --unicodes-file="$work/unicodes.txt" \
        --layout-features='' \
        --no-hinting \
        --name-IDs='*' \
        --output-file="$work/NotoSansSC-$weight.otf"
    mv -f "$work/NotoSansSC-$weight.otf" "$out_dir/NotoSansSC-$weight.otf"
done

"$py" "$here/font_subset_report.py" "$out_dir/NotoSansSC-Regular.otf" "$out_dir/NotoSansSC-Bold.otf"
