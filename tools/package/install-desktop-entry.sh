#!/usr/bin/env bash
# Puts the game in the desktop's application menu for this user: a desktop entry in
# $XDG_DATA_HOME/applications (default ~/.local/share/applications) starting the published program,
# and its icon in the hicolor theme (scalable SVG, and PNGs when rsvg-convert is there).
#
#   install-desktop-entry.sh [PUBLISHED_FOLDER]      install (default: the folder holding this script,
#                                                    as in a published or unpacked game)
#   install-desktop-entry.sh --uninstall             remove the entry and the icons again
set -euo pipefail
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
apps="$data_home/applications"
icons="$data_home/icons/hicolor"
entry="$apps/lost-emperor.desktop"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$entry" "$icons/scalable/apps/lost-emperor.svg"
  for s in 48 64 128 256; do rm -f "$icons/${s}x${s}/apps/lost-emperor.png"; done
  refresh
  echo "removed $entry and the icons"
  exit 0
fi

here=$(cd "$(dirname "$0")" && pwd)
folder=${1:-$here}
folder=$(cd "$folder" 2>/dev/null && pwd) || { echo "no such folder: ${1:-$here}" >&2; exit 2; }
program="$folder/LostEmperor"
if [ ! -x "$program" ]; then
  echo "$folder holds no LostEmperor program; give the published folder (tools/package/publish.sh DIR, or an unpacked archive of tools/package/make-archive.sh)" >&2
  exit 2
fi
icon="$folder/assets/Icon/lost-emperor.svg"
template="$folder/share/lost-emperor.desktop.in"
[ -f "$template" ] || template="$here/lost-emperor.desktop.in"
[ -f "$icon" ] || { echo "$folder has no assets/Icon/lost-emperor.svg; is it a published folder of the game?" >&2; exit 2; }
[ -f "$template" ] || { echo "no lost-emperor.desktop.in beside $0 or in $folder/share" >&2; exit 2; }

# Exec takes a quoted path: inside quotes, \ " ` $ are escaped with a backslash, and the backslash
# itself is doubled once more because the desktop file's string values unescape it as well.
quoted=$(printf '%s' "$program" | sed -e 's/[\\"`$]/\\\\&/g')
mkdir -p "$apps" "$icons/scalable/apps"
exec_value="\"$quoted\""
# Both values go into sed replacements, where | & and \ are special.
sed -e "s|@EXEC@|$(printf '%s' "$exec_value" | sed -e 's/[|&\\]/\\&/g')|" \
    -e "s|@TRYEXEC@|$(printf '%s' "$program" | sed -e 's/[|&\\]/\\&/g')|" "$template" >"$entry.tmp"
mv "$entry.tmp" "$entry"
chmod 644 "$entry"
cp "$icon" "$icons/scalable/apps/lost-emperor.svg"
if command -v rsvg-convert >/dev/null 2>&1; then
  for s in 48 64 128 256; do
    mkdir -p "$icons/${s}x${s}/apps"
    rsvg-convert -w "$s" -h "$s" "$icon" -o "$icons/${s}x${s}/apps/lost-emperor.png"
  done
fi
refresh
echo "installed $entry (starts $program) and the icon lost-emperor"
