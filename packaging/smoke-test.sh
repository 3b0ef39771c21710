#!/usr/bin/env bash
# Plays the Linux package as a player who has just downloaded it would, under a virtual X
# server of its own, and fails loudly when the package cannot start or play:
#   1. unpacks it into an empty folder and checks what it holds, its --version and the menu
#      entry its script installs, and that without Raylib's library it says so on one line and
#      ends with code 6;
#   2. starts it with no saves (a fresh home folder, so the default data directory is used),
#      makes a new game by keys, saves and exits: exit code 0 and both save files written;
#   3. starts it again and loads that save by keys, saves and exits: exit code 0;
#   4. given a folder of saves (a game some hours in, every kind of record the save file has),
#      opens its trade log with the native build's reader, and sets a damaged save aside.
# Usage: packaging/smoke-test.sh ARCHIVE [SAVES]
# Needs xvfb-run, xdotool and tar.
set -euo pipefail

if [[ -z "${SMOKE_DISPLAY_STARTED:-}" ]]; then
    export SMOKE_DISPLAY_STARTED=1
    unset WAYLAND_DISPLAY
    exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"
fi

archive=$(realpath "$1")
saves=${2:+$(realpath "$2")}
name=$(basename "$archive" .tar.gz)
version=${name#starfreight-}
version=${version%-linux-*}
place=$(mktemp -d)
game=""
trap 'if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; fi; rm -rf "$place"' EXIT

fail() {
    echo "SMOKE TEST FAILED: $*" >&2
    for log in "$place"/run-*.log; do
        [ -f "$log" ] && { echo "--- $log" >&2; grep -v '^ALSA lib' "$log" >&2 || true; }
    done
    exit 1
}

echo "== Unpacking $(basename "$archive") into an empty folder"
tar -C "$place" -xzf "$archive"
dir="$place/$name"
for file in starfreight libraylib.so starfreight.png starfreight.desktop install-menu-entry.sh README.txt LICENSE-DejaVu.txt; do
    [ -f "$dir/$file" ] || fail "the package has no $file"
done
[ -x "$dir/starfreight" ] || fail "the program is not executable"
shown=$("$dir/starfreight" --version) || fail "--version ended with $?"
[ "$shown" = "$version" ] || fail "--version says '$shown', the package's name '$version'"

echo "== Raylib's library taken away: one line that says so, and exit code 6"
mv "$dir/libraylib.so" "$place/libraylib.so.aside"
status=0
"$dir/starfreight" --data-dir "$place/no-library" >"$place/no-library.out" 2>&1 || status=$?
mv "$place/libraylib.so.aside" "$dir/libraylib.so"
said=$(cat "$place/no-library.out")
[ "$status" -eq 6 ] || fail "without libraylib.so it ended with exit code $status, saying: $said"
[ "$(wc -l <"$place/no-library.out")" -eq 1 ] || fail "without libraylib.so it said more than one line: $said"
case "$said" in
    *"libraylib.so is missing"*"in $dir "*"unpack the download whole"*) ;;
    *) fail "without libraylib.so it did not say what is missing, where it looked and what to do: $said" ;;
esac

# A home of its own: the game finds no saves and keeps its data where a player's would be.
export HOME="$place/home" XDG_DATA_HOME="$place/home/.local/share"
mkdir -p "$HOME"
data="$XDG_DATA_HOME/Starfreight"

echo "== The menu entry, installed for this home"
sh "$dir/install-menu-entry.sh" >/dev/null || fail "install-menu-entry.sh ended with $?"
entry="$XDG_DATA_HOME/applications/starfreight.desktop"
grep -qx "Exec=\"$dir/starfreight\"" "$entry" || fail "the menu entry does not start $dir/starfreight"
grep -qx "Icon=$dir/starfreight.png" "$entry" || fail "the menu entry does not show $dir/starfreight.png"
run=0

# Starts the program with these options and waits for its main menu.
start() {
    run=$((run + 1))
    log="$place/run-$run.log"
    # From another folder, as a double click would start it.
    (cd "$HOME" && exec "$dir/starfreight" "$@") >"$log" 2>&1 &
    game=$!
    seen=0
    screen Main
    win=$(xdotool search --name '^Starfreight$' | head -n 1)
    [ -n "$win" ] || fail "run $run opened no window"
    # Keys go to the window under the pointer.
    xdotool mousemove --window "$win" 2 2
}

# Waits for the next screen the log names, and checks it is this one.
screen() {
    for _ in $(seq 1 200); do
        opened=$(grep -c '^info: Screen: ' "$log" || true)
        if [ "$opened" -gt "$seen" ]; then
            seen=$((seen + 1))
            got=$(grep '^info: Screen: ' "$log" | sed -n "${seen}p")
            [ "$got" = "info: Screen: $1" ] || fail "run $run opened '${got#info: Screen: }', not $1"
            return 0
        fi
        kill -0 "$game" 2>/dev/null || fail "run $run ended before it opened $1"
        sleep 0.1
    done
    fail "run $run never opened $1"
}

# Holds the key across frames: the window reads the keys once a frame.
press() {
    xdotool keydown "$1"
    sleep 0.1
    xdotool keyup "$1"
}

finish() {
    for _ in $(seq 1 100); do
        kill -0 "$game" 2>/dev/null || break
        sleep 0.1
    done
    kill -0 "$game" 2>/dev/null && fail "run $run did not end"
    status=0
    wait "$game" || status=$?
    game=""
    [ "$status" -eq 0 ] || fail "run $run ended with exit code $status"
    if grep -q '^error: ' "$log"; then
        fail "run $run logged an error"
    fi
}

echo "== A new game by keys, saved and exited"
start
press n && screen SetGameParameters
press y && screen NavControlGalaxy
press q && screen SaveExitScore
press Return && finish
[ -s "$data/playerInfo.dat" ] || fail "no saved game in $data"
[ -s "$data/scoreInfo.dat" ] || fail "no best score in $data"

echo "== Started again: the saved game loaded by keys"
start
press l && screen LoadGame
screen NavControlGalaxy
press q && screen SaveExitScore
press Return && finish

if [ -n "$saves" ]; then
    echo "== A game some hours in, its trade log opened by the native build"
    cp -r "$saves" "$place/long"
    start --data-dir "$place/long" --open Log --frames 30
    screen Log
    finish

    echo "== A damaged save, set aside"
    head -c 700 "$saves/playerInfo.dat" >"$place/long/playerInfo.dat"
    start --data-dir "$place/long" --open NavControlGalaxy --frames 30
    for _ in $(seq 1 100); do
        kill -0 "$game" 2>/dev/null || break
        sleep 0.1
    done
    status=0
    wait "$game" || status=$?
    game=""
    [ "$status" -eq 0 ] || fail "the run with a damaged save ended with exit code $status"
    [ -f "$place/long/playerInfo.dat.unreadable" ] || fail "the damaged save was not set aside"
    grep -q 'unreadable' "$log" || fail "the damaged save was not reported"
fi

echo "Smoke test passed: $(basename "$archive") starts, plays, saves and loads."
