#!/usr/bin/env bash
# Makes a Debian package of the game: dist/lost-emperor_<version>_<arch>.deb.
#
#   tools/package/make-deb.sh [--rid linux-x64|linux-arm64] [--version V] [--out DIR]
#
# Inside: the self-contained game compiled ahead of time (ReadyToRun, as ./run.sh starts it; the
# .NET runtime rides along, so players need no .NET) under /opt/lost-emperor, the launcher
# /usr/bin/lost-emperor, the desktop entry and the icons (SVG, and PNGs when ImageMagick's convert
# or rsvg-convert is there). No maintainer scripts: the desktop's own packages refresh their menus
# and icon caches by dpkg triggers, and removing the package leaves nothing behind.
#   sudo dpkg -i dist/lost-emperor_*.deb      install     lost-emperor      play
#   sudo dpkg -r lost-emperor                 remove
# The version defaults to 1.0+git<commits> (1.0 outside a git checkout).
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=linux-x64 out=dist version=""
while [ $# -gt 0 ]; do
  case "$1" in
    --rid) rid="$2"; shift 2 ;;
    --version) version="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    *) echo "unknown option $1; see the head of $0" >&2; exit 2 ;;
  esac
done
case "$rid" in
  linux-x64) arch=amd64 ;;
  linux-arm64) arch=arm64 ;;
  *) echo "--rid $rid: a Debian package is made for linux-x64 or linux-arm64" >&2; exit 2 ;;
esac
command -v dpkg-deb >/dev/null || { echo "dpkg-deb is missing (Debian's dpkg package)" >&2; exit 2; }
if [ -z "$version" ]; then
  if n=$(git rev-list --count HEAD 2>/dev/null); then version="1.0+git$n"; else version="1.0"; fi
fi
case "$version" in
  [0-9]*) ;;
  *) echo "--version $version: a Debian version starts with a digit" >&2; exit 2 ;;
esac
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root="$stage/root"
opt="$root/opt/lost-emperor"
mkdir -p "$opt" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/icons/hicolor/scalable/apps" \
  "$root/usr/share/doc/lost-emperor" "$root/DEBIAN"

# The one build ./run.sh, the archive and the install command use (tools/package/publish.sh says why:
# ReadyToRun, tiered compilation off, the start's pictures drawn beside the program), self-contained.
tools/package/publish.sh "$opt" --rid "$rid" --self-contained >/dev/null
find "$opt" -name '*.pdb' -delete
# A system install has its menu entry from the package; the per-user script stays out of it.
rm -f "$opt/install-desktop-entry.sh"
rm -rf "$opt/share"

cat > "$root/usr/bin/lost-emperor" <<'LAUNCHER'
#!/bin/sh
# The game installed by its Debian package; options as in `lost-emperor --help`.
exec /opt/lost-emperor/LostEmperor "$@"
LAUNCHER

sed -e 's|@EXEC@|lost-emperor|' -e 's|@TRYEXEC@|lost-emperor|' tools/package/lost-emperor.desktop.in \
  > "$root/usr/share/applications/lost-emperor.desktop"
svg=assets/Icon/lost-emperor.svg
cp "$svg" "$root/usr/share/icons/hicolor/scalable/apps/lost-emperor.svg"
for s in 48 64 128 256; do
  png="$root/usr/share/icons/hicolor/${s}x${s}/apps/lost-emperor.png"
  mkdir -p "$(dirname "$png")"
  if command -v rsvg-convert >/dev/null; then rsvg-convert -w "$s" -h "$s" "$svg" -o "$png"
  elif command -v convert >/dev/null; then convert -background none -density 300 "$svg" -resize "${s}x${s}" "PNG32:$png"
  else rmdir -p --ignore-fail-on-non-empty "$(dirname "$png")"; fi
done
cat > "$root/usr/share/doc/lost-emperor/copyright" <<'COPYRIGHT'
LostEmperor (迷途皇帝), a trick-puzzle game.
The bundled font is Noto Sans CJK SC under the SIL Open Font License 1.1: see
/opt/lost-emperor/assets/fonts/. The .NET runtime inside is under the MIT licence.
COPYRIGHT

# Readable by all, written by root only; programs keep the execute bit the publish gave them.
chmod -R u+rwX,go+rX,go-w "$root"
chmod 0755 "$root/usr/bin/lost-emperor" "$opt/LostEmperor"

size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: lost-emperor
Version: $version
Architecture: $arch
Maintainer: LostEmperor developers <games@lost-emperor.invalid>
Installed-Size: $size
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, libicu72 | libicu74 | libicu76 | libicu71 | libicu70 | libicu67
Recommends: libgl1, libx11-6
Section: games
Priority: optional
Homepage: https://lost-emperor.invalid/
Description: trick-puzzle game of 36 illustrated riddles (迷途皇帝)
 A lost child emperor finds his way home through 36 short scenes, each a
 riddle whose answer is an unexpected move: turn a clock back, pay with a
 coin taken out of the coin counter, tilt the screen, skip the level.
 Chinese texts; mouse, keyboard or touch screen.
CONTROL

mkdir -p "$out"
deb="$out/lost-emperor_${version}_${arch}.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb: $(du -h "$deb" | cut -f1) (install: sudo dpkg -i $deb; play: lost-emperor; remove: sudo dpkg -r lost-emperor)"
