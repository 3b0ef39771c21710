#!/bin/sh
# Adds Starfreight to the desktop's menu of programs, for this user: starfreight.desktop,
# pointed at the program and the icon in this folder. After moving the folder, run it again;
# to take the game off the menu, delete the file it names.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
# The menu entry quotes the program's path; these characters would need escapes there.
case "$here" in
    *[\"\`\$\\%]* | *"
"*)
        echo "The folder's path ($here) has a character a menu entry cannot hold; move the folder and run this again." >&2
        exit 1 ;;
esac
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$apps"
entry="$apps/starfreight.desktop"
while IFS= read -r line; do
    case "$line" in
        Exec=*) echo "Exec=\"$here/starfreight\"" ;;
        Icon=*) echo "Icon=$here/starfreight.png" ;;
        *) echo "$line" ;;
    esac
done <"$here/starfreight.desktop" >"$entry"
echo "Starfreight is in the menu now ($entry)."
