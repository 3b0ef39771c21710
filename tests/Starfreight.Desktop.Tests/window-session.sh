#!/usr/bin/env bash
# Runs the game on the virtual X server, waits for its window, takes a screenshot of it,
# then quits it as a player would: a real click on a point of the window, or a real key.
# Usage: window-session.sh OUT_DIR DOTNET GAME_DLL WxH click X Y | key KEYNAME
set -u
out=$1 dotnet=$2 game=$3 size=$4 how=$5
shift 5

"$dotnet" "$game" --data-dir "$out/data" --window "$size" >"$out/game.log" 2>&1 &
pid=$!

win=""
for _ in $(seq 1 200); do
    win=$(xdotool search --name '^Starfreight$' 2>/dev/null | head -n 1)
    [ -n "$win" ] && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
done
if [ -z "$win" ]; then
    echo "no-window"
    wait "$pid"
    echo "exit=$?"
    exit 0
fi

eval "$(xdotool getwindowgeometry --shell "$win")"
echo "geometry=$X,$Y,$WIDTH,$HEIGHT"
# The pointer rests in a corner, away from every button, while the frames settle.
xdotool mousemove 1 1
sleep 1.5
# The icon the window shows in the title bar and task bar, as the window manager reads it.
echo "icon=$(xprop -id "$win" _NET_WM_ICON 2>/dev/null | grep -o 'Icon ([0-9]* x [0-9]*)' | head -n 1)"
import -window "$win" "$out/screen.png"
convert "$out/screen.png" "$out/screen.ppm"

if [ "$how" = click ]; then
    xdotool mousemove --window "$win" "$1" "$2"
    sleep 0.3
    # The button is held across frames: the window samples it once a frame.
    xdotool mousedown 1
    sleep 0.1
    xdotool mouseup 1
else
    xdotool keydown "$1"
    sleep 0.1
    xdotool keyup "$1"
fi

for _ in $(seq 1 100); do
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
done
if kill -0 "$pid" 2>/dev/null; then
    echo "still-running"
    kill "$pid"
fi
wait "$pid"
echo "exit=$?"
