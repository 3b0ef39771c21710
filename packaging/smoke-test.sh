#!/usr/bin/env bash
# Plays a package as a player who has just downloaded it would, under a virtual X server of
# its own, and fails loudly when the package cannot start or play:
#   1. unpacks it into an empty folder (the Linux tarball, or the Windows zip, which it plays
#      under Wine in a fresh prefix) or takes the program the Debian package installed, and
#      checks what it holds, its --version and its menu entry, and that without Raylib's
#      library it says so on one line and ends with code 6 (on Windows started with no
#      console, as a double click starts it, in a message box);
#   2. starts it with no saves (a fresh home folder, so the default data directory is used),
#      makes a new game by keys (seed 5), jumps and enters orbit, saves and exits: exit code 0
#      and both save files;
#   3. starts it again and loads that save by keys, saves and exits: exit code 0;
#   4. given a folder of saves (a game some hours in, every kind of record the save file has),
#      opens its trade log, and sets a damaged save aside;
#   5. given saves made by another package (SMOKE_OTHERS_SAVES), loads them by keys and saves
#      them again unchanged.
# Every run's console says nothing but the game's log lines. SMOKE_KEEP_SAVES=DIR keeps the
# save files of step 2 there, for comparing the packages' saves.
# Usage: packaging/smoke-test.sh ARCHIVE|--installed [SAVES]
#   ARCHIVE: starfreight-VERSION-linux-x64.tar.gz or starfreight-VERSION-win-x64.zip;
#   --installed: the program on the PATH, as the Debian package installed it.
# Needs xvfb-run, xdotool, tar and unzip; for the Windows zip Wine (wine64).
set -euo pipefail

if [[ -z "${SMOKE_DISPLAY_STARTED:-}" ]]; then
    export SMOKE_DISPLAY_STARTED=1
    unset WAYLAND_DISPLAY
    exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"
fi

saves=${2:+$(realpath "$2")}
others=${SMOKE_OTHERS_SAVES:+$(realpath "$SMOKE_OTHERS_SAVES")}
keep=${SMOKE_KEEP_SAVES:+$(realpath -m "$SMOKE_KEEP_SAVES")}
place=$(mktemp -d)
game=""
wine=""
cleanup() {
    if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; fi
    if [ -n "$wine" ]; then "$wineserver" -k 2>/dev/null || true; fi
    rm -rf "$place"
}
trap cleanup EXIT

fail() {
    echo "SMOKE TEST FAILED: $*" >&2
    for log in "$place"/run-*.log; do
        [ -f "$log" ] && { echo "--- $log" >&2; cat "$log" >&2; }
    done
    exit 1
}

# A home of its own: the game finds no saves and keeps its data where a player's would be.
export HOME="$place/home" XDG_DATA_HOME="$place/home/.local/share"
mkdir -p "$HOME"

case "$1" in
    *.tar.gz)
        kind=linux
        archive=$(realpath "$1")
        name=$(basename "$archive" .tar.gz)
        version=${name#starfreight-}
        version=${version%-linux-*}
        echo "== Unpacking $(basename "$archive") into an empty folder"
        tar -C "$place" -xzf "$archive"
        dir="$place/$name"
        program=("$dir/starfreight")
        library="$dir/libraylib.so"
        files=(starfreight libraylib.so starfreight.png starfreight.desktop install-menu-entry.sh README.txt LICENSE-DejaVu.txt)
        shown_dir=$dir
        data="$XDG_DATA_HOME/Starfreight"
        ;;
    *.zip)
        kind=windows
        archive=$(realpath "$1")
        name=$(basename "$archive" .zip)
        version=${name#starfreight-}
        version=${version%-win-*}
        wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
        [ -x "$wine" ] || fail "Wine is not installed (Debian: apt-get install wine64)"
        wineserver=$(dirname "$(realpath "$wine")")/wineserver
        export WINEPREFIX="$place/wine" WINEDEBUG=-all
        echo "== A fresh Wine prefix ($("$wine" --version))"
        mkdir -p "$WINEPREFIX"
        "$wineserver" -p
        "$wine" wineboot --init >/dev/null 2>&1 || fail "Wine could not make its prefix"
        echo "== Unpacking $(basename "$archive") into an empty folder"
        unzip -q "$archive" -d "$place"
        dir="$place/$name"
        program=("$wine" "$dir/Starfreight.exe")
        library="$dir/raylib.dll"
        files=(Starfreight.exe Starfreight.Desktop.dll coreclr.dll raylib.dll README.txt LICENSE-DejaVu.txt)
        shown_dir=$("$wine" winepath -w "$dir" 2>/dev/null)
        local_app_data=$("$wine" cmd /c 'echo %LOCALAPPDATA%' 2>/dev/null | tr -d '\r')
        data=$("$wine" winepath -u "$local_app_data\\Starfreight" 2>/dev/null)
        ;;
    --installed)
        kind=installed
        installed=$(command -v starfreight) || fail "no starfreight on the PATH"
        [ "$installed" = /usr/bin/starfreight ] || fail "starfreight on the PATH is $installed, not /usr/bin/starfreight"
        version=$(dpkg-query -W -f='${Version}' starfreight) || fail "the Debian package is not installed"
        version=${version/\~/-}
        program=(starfreight)
        files=()
        data="$XDG_DATA_HOME/Starfreight"
        ;;
    *) echo "Usage: $0 ARCHIVE|--installed [SAVES]" >&2; exit 2 ;;
esac

# A path the program takes on the command line: under Wine a Windows path.
arg_path() {
    if [ "$kind" = windows ]; then "$wine" winepath -w "$1" 2>/dev/null; else echo "$1"; fi
}

for file in "${files[@]}"; do
    [ -f "$dir/$file" ] || fail "the package has no $file"
done
[ "$kind" != linux ] || [ -x "$dir/starfreight" ] || fail "the program is not executable"
shown=$("${program[@]}" --version 2>&1) || fail "--version ended with $?: $shown"
shown=${shown%$'\r'}
[ "$shown" = "$version" ] || fail "--version says '$shown', the package's version '$version'"

if [ "$kind" != installed ]; then
    echo "== Raylib's library taken away: one line that says so, and exit code 6"
    lib_name=$(basename "$library")
    mv "$library" "$place/library.aside"
    status=0
    "${program[@]}" --data-dir "$(arg_path "$place/no-library")" >"$place/no-library.out" 2>&1 || status=$?
    mv "$place/library.aside" "$library"
    said=$(tr -d '\r' <"$place/no-library.out")
    [ "$status" -eq 6 ] || fail "without $lib_name it ended with exit code $status, saying: $said"
    [ "$(wc -l <"$place/no-library.out")" -eq 1 ] || fail "without $lib_name it said more than one line: $said"
    case "$said" in
        *"$lib_name is missing"*"in $shown_dir "*"unpack the download whole"*) ;;
        *) fail "without $lib_name it did not say what is missing, where it looked and what to do: $said" ;;
    esac
    if [ "$kind" = windows ]; then
        echo "== The same started as a double click starts it, with no console: a message box says so"
        mv "$library" "$place/library.aside"
        "$wine" start /wait /unix "$dir/Starfreight.exe" </dev/null >/dev/null 2>&1 &
        clicked=$!
        box=""
        for _ in $(seq 1 100); do
            box=$(xdotool search --name '^Starfreight$' 2>/dev/null | head -n 1) && [ -n "$box" ] && break
            sleep 0.1
        done
        [ -n "$box" ] || fail "started with no console and without $lib_name, it showed no message"
        xdotool windowactivate --sync "$box" key Return 2>/dev/null || xdotool windowfocus --sync "$box" key Return
        status=0
        wait "$clicked" || status=$?
        mv "$place/library.aside" "$library"
        [ "$status" -eq 6 ] || fail "the message box closed, the program ended with exit code $status, not 6"
    fi
fi

case "$kind" in
    linux)
        echo "== The menu entry, installed for this home"
        sh "$dir/install-menu-entry.sh" >/dev/null || fail "install-menu-entry.sh ended with $?"
        entry="$XDG_DATA_HOME/applications/starfreight.desktop"
        grep -qx "Exec=\"$dir/starfreight\"" "$entry" || fail "the menu entry does not start $dir/starfreight"
        grep -qx "Icon=$dir/starfreight.png" "$entry" || fail "the menu entry does not show $dir/starfreight.png"
        ;;
    installed)
        echo "== The menu entry and the icon the package installed"
        entry=/usr/share/applications/game.starfreight.Starfreight.desktop
        grep -qx "Exec=starfreight" "$entry" || fail "$entry does not start starfreight"
        grep -qx "Icon=starfreight" "$entry" || fail "$entry does not show the starfreight icon"
        [ -f /usr/share/icons/hicolor/48x48/apps/starfreight.png ] || fail "the package installed no 48x48 icon"
        ;;
    windows)
        echo "== The program's icon, version, and no console window"
        /usr/bin/python3 "$(dirname "$0")/check-exe.py" "$dir/Starfreight.exe" "$version" || fail "Starfreight.exe is not marked as a Windows game should be"
        ;;
esac
run=0

# Starts the program with these options and waits for its main menu.
start() {
    run=$((run + 1))
    log="$place/run-$run.log"
    # From another folder, as a double click would start it.
    (cd "$HOME" && exec "${program[@]}" "$@") >"$log" 2>&1 &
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
    for _ in $(seq 1 300); do
        opened=$(grep -c '^info: Screen: ' "$log" || true)
        if [ "$opened" -gt "$seen" ]; then
            seen=$((seen + 1))
            got=$(grep '^info: Screen: ' "$log" | sed -n "${seen}p" | tr -d '\r')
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

# Waits for the program's end: exit code 0, nothing logged as an error, and a quiet console.
finish() {
    for _ in $(seq 1 150); do
        kill -0 "$game" 2>/dev/null || break
        sleep 0.1
    done
    kill -0 "$game" 2>/dev/null && fail "run $run did not end"
    status=0
    wait "$game" || status=$?
    game=""
    [ "$status" -eq "${1:-0}" ] || fail "run $run ended with exit code $status"
    if grep -q '^error: ' "$log"; then
        fail "run $run logged an error"
    fi
    # Under Wine on a machine without sound, Wine's own sound driver has ALSA, a Linux
    # library no Windows has, complain as Windows counts its devices: those lines are Wine's.
    if grep -v '^info: ' "$log" | { [ "$kind" = windows ] && grep -v '^ALSA lib ' || cat; } | grep -q .; then
        fail "run $run said more on its console than its log: $(grep -v '^info: ' "$log" | head -n 3)"
    fi
}

echo "== A new game by keys, a jump and into orbit, saved and exited"
start --seed 5
press n && screen SetGameParameters
press y && screen NavControlGalaxy
press Right && press Return && screen NavControlSolar
press Return && screen OpsControlPlanet
press Escape && screen NavControlSolar
press Escape && screen NavControlGalaxy
press q && screen SaveExitScore
press Return && finish
[ -s "$data/playerInfo.dat" ] || fail "no saved game in $data"
[ -s "$data/scoreInfo.dat" ] || fail "no best score in $data"
if [ -n "$keep" ]; then
    mkdir -p "$keep"
    cp "$data/playerInfo.dat" "$data/scoreInfo.dat" "$keep/"
fi

echo "== Started again: the saved game loaded by keys"
start
press l && screen LoadGame
screen NavControlGalaxy
press q && screen SaveExitScore
press Return && finish

if [ -n "$saves" ]; then
    echo "== A game some hours in, its trade log opened"
    cp -r "$saves" "$place/long"
    start --data-dir "$(arg_path "$place/long")" --open Log --frames 30
    screen Log
    finish

    echo "== A damaged save, set aside"
    head -c 700 "$saves/playerInfo.dat" >"$place/long/playerInfo.dat"
    start --data-dir "$(arg_path "$place/long")" --open NavControlGalaxy --frames 30
    for _ in $(seq 1 150); do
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

if [ -n "$others" ]; then
    echo "== Saves another package wrote, loaded by keys and saved again unchanged"
    cp -r "$others" "$place/others"
    start --data-dir "$(arg_path "$place/others")"
    press l && screen LoadGame
    screen NavControlGalaxy
    press q && screen SaveExitScore
    press Return && finish
    [ ! -e "$place/others/playerInfo.dat.unreadable" ] || fail "the other package's save was set aside as unreadable"
    cmp -s "$others/playerInfo.dat" "$place/others/playerInfo.dat" || fail "the other package's save, loaded and saved again, changed"
fi

what="the installed starfreight"
[ -z "${archive:-}" ] || what=$(basename "$archive")
echo "Smoke test passed: $what starts, plays, saves and loads."
