#!/usr/bin/env bash
# Times the real window under a virtual X server with its software renderer, side by side:
#   1. start to first drawn frame of the players' builds (the native Linux package, and the
#      trimmed single-file ReadyToRun build that Windows and macOS get, built for Linux here),
#      each against an empty Raylib-cs window built the same way (bench/EmptyWindow);
#   2. the size of the Linux package;
#   3. each frame's time in a playthrough of all ten screens at 1280x720, played with real keys
#      and one real click, at the normal 60 fps pace and again uncapped: per screen the median,
#      the 99th percentile, the longest frame and the first frames after each move;
#   4. frames per second, uncapped, on each screen at 1920x1080, in a saved game some hours in;
#   5. CPU use of the process at the normal 60 fps cap on the galaxy map;
#   6. CPU use while the window is minimised, and that a key pressed meanwhile is taken.
# The game measured is the native build from the Linux package, as a player runs it.
# Needs xvfb-run, xdotool and python3 (Debian: apt-get install xvfb xdotool python3), the .NET
# SDK and what the package script needs (gcc, tar, zip).
# Usage: bench/window.sh [frames-per-screen] [start-up rounds]   (defaults 300 and 40)
set -euo pipefail

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"
fi

frames=${1:-300}
rounds=${2:-40}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

rid=linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
version=$(dotnet msbuild "$root/src/Starfreight.Desktop" -getProperty:Version -nologo | tr -d '[:space:]')
echo "Building the $rid package and the peers (a few minutes)..."
bash "$root/packaging/package.sh" "$rid" >/dev/null
tar -C "$out" -xzf "$root/artifacts/starfreight-$version-$rid.tar.gz"
game="$out/starfreight-$version-$rid/starfreight"
# Each build keeps its own intermediate folders, so a normal build of the same project is not disturbed.
publish() { # PROJECT OUT PROPERTY...
    local project=$1 to=$2
    shift 2
    dotnet publish -c Release -r "$rid" "$@" --artifacts-path "$out/build/$(basename "$to")" -o "$to" "$project" -v quiet -nologo >/dev/null
}
publish "$root/src/Starfreight.Desktop" "$out/game-r2r" -p:PublishProfile=SingleFile
publish "$root/bench/EmptyWindow" "$out/empty-native" -p:PublishAot=true
publish "$root/bench/EmptyWindow" "$out/empty-r2r" --self-contained -p:PublishSingleFile=true -p:PublishTrimmed=true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true
dotnet build -c Release "$root/bench/Starfreight.Benchmarks" -v quiet -nologo >/dev/null
saves="$out/saves"
dotnet "$root/bench/Starfreight.Benchmarks/bin/Release/net10.0/Starfreight.Benchmarks.dll" --write-save "$saves"

echo
echo "== Start to first frame (1280x720 window), each program started, drawing one frame and ending"
# The programs take turns, in a shuffled order each round, so that a change in what else the
# machine is doing falls on all alike; timing all of one and then all of the other let such a
# change move a ratio by a tenth. The native game's --version (start, options read, end) is
# the floor under the game's own start.
python3 - "$rounds" "$out/empty-native/EmptyWindow" "$out/empty-r2r/EmptyWindow" "$game" "$out/game-r2r/Starfreight.Desktop" "$saves" <<'PY'
import random, statistics, subprocess, sys, time
rounds, empty_native, empty_r2r, native, r2r, saves = int(sys.argv[1]), *sys.argv[2:]
game = ["--data-dir", saves, "--frames", "1"]
runs = {
    "empty window, native": [empty_native],
    "empty window, ReadyToRun": [empty_r2r],
    "game, native": [native, *game],
    "game, ReadyToRun": [r2r, *game],
    "game --version, native": [native, "--version"],
}
times = {name: [] for name in runs}
def run(command):
    start = time.perf_counter()
    subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
    return time.perf_counter() - start
for command in runs.values():
    for _ in range(3):
        run(command)
for _ in range(rounds):
    for name in random.sample(list(runs), len(runs)):
        times[name].append(run(runs[name]))
m = {name: statistics.median(t) * 1000 for name, t in times.items()}
for name, t in times.items():
    q = statistics.quantiles(t, n=4)
    print(f"{name + ':':26s} median {m[name]:6.1f} ms (quartiles {q[0]*1000:.0f}-{q[2]*1000:.0f}), {rounds} runs")
def ratio(a, b, budget):
    r = m[a] / m[b]
    print(f"{a} / {b}: {r:.2f}  (budget {budget}: {'met' if r <= budget else 'NOT MET'})")
ratio("game, native", "game, ReadyToRun", 0.75)
ratio("game, native", "empty window, native", 1.10)
ratio("game, ReadyToRun", "empty window, ReadyToRun", 1.30)
PY

echo
echo "== The Linux package"
size=$(stat -c %s "$root/artifacts/starfreight-$version-$rid.tar.gz")
python3 -c "import sys; s = int(sys.argv[1]); print(f'starfreight-$version-$rid.tar.gz: {s / 1e6:.1f} MB (budget 15 MB: {\"met\" if s <= 15e6 else \"NOT MET\"})')" "$size"

echo
echo "== Each frame's time in a playthrough of the ten screens (1280x720, a saved game some hours in)"
# Keys for every move but one: the market's first offer is clicked (canvas and window are the same size here).
tour() { # TIMES OPTION...
    local times=$1 log="$out/tour.log"
    shift
    rm -rf "$out/tour-saves" && cp -r "$saves" "$out/tour-saves"
    "$game" --data-dir "$out/tour-saves" --window 1280x720 --frame-times "$times" "$@" >"$log" 2>&1 &
    local pid=$! seen=0
    next() { # waits for the log to name the next screen
        for _ in $(seq 1 100); do
            local opened
            opened=$(grep -c '^info: Screen: ' "$log" || true)
            if [ "$opened" -gt "$seen" ]; then
                seen=$opened
                sleep 1
                return 0
            fi
            sleep 0.1
        done
        echo "the playthrough stalled; the log says:" >&2
        cat "$log" >&2
        kill "$pid"
        exit 1
    }
    press() { xdotool keydown "$1"; sleep 0.1; xdotool keyup "$1"; next; }
    next
    local win
    win=$(xdotool search --name '^Starfreight$' | head -n 1)
    xdotool mousemove --window "$win" 2 2
    press n; press Escape; press l; next; press j; press o
    # The pointer stays on the button a moment after the release: a release elsewhere is no click.
    xdotool mousemove --window "$win" 177 236 sleep 0.2 mousedown 1 sleep 0.1 mouseup 1 sleep 0.2 mousemove --window "$win" 2 2
    next
    press Escape; press l; press i; press q
    xdotool keydown Return; sleep 0.1; xdotool keyup Return
    wait "$pid"
}
report() { # TIMES
    python3 - "$1" <<'PY'
import statistics, sys
order, frames, firsts, previous = [], {}, {}, None
for line in open(sys.argv[1]):
    ms, screen = line.split()
    if screen not in frames:
        order.append(screen)
        frames[screen], firsts[screen] = [], []
    if screen != previous:
        firsts[screen].append(float(ms))
    frames[screen].append(float(ms))
    previous = screen
print(f"{'screen':20s} {'frames':>6s} {'median':>7s} {'p99':>7s} {'longest':>8s}  first frame after each move (ms)")
worst = 0.0
for screen in order:
    t = sorted(frames[screen])
    p99 = t[min(len(t) - 1, int(0.99 * len(t)))]
    worst = max(worst, t[-1])
    print(f"{screen:20s} {len(t):6d} {statistics.median(t):7.2f} {p99:7.2f} {t[-1]:8.2f}  {', '.join(f'{f:.1f}' for f in firsts[screen])}")
print(f"longest frame: {worst:.1f} ms (budget 16.7 ms: {'met' if worst <= 16.7 else 'NOT MET'})")
PY
}
echo "-- at the normal pace (60 fps; a frame that would look the same is not drawn)"
tour "$out/times-paced.txt"
report "$out/times-paced.txt"
echo "-- uncapped (every frame drawn)"
tour "$out/times-uncapped.txt" --uncapped
report "$out/times-uncapped.txt"

echo
echo "== Frames per second, uncapped, 1920x1080 ($frames frames, rate after the first)"
rate() { grep -o '[0-9.]* fps after the first' | cut -d' ' -f1; }
printf "%-20s %s\n" "(empty window)" "$("$out/empty-native/EmptyWindow" "$frames" 1920 1080 2>/dev/null | rate)"
for screen in Main SetGameParameters LoadGame NavControlGalaxy NavControlSolar OpsControlPlanet SliderBuySell OpsInventoryControl Log SaveExitScore; do
    fps=$("$game" --data-dir "$saves" --uncapped --window 1920x1080 --frames "$frames" --open "$screen" 2>/dev/null | rate)
    printf "%-20s %s\n" "$screen" "$fps"
done

echo
echo "== CPU at the 60 fps cap on the galaxy map (1280x720), start-up taken out"
# One run of 30 seconds; the process's own processor time is read from /proc after 6 s
# (everything done once at the start, the planets' surfaces included, is over by then) and
# again 20 s later. Two separate runs, differenced, let one slow start move the figure by ten
# points.
python3 - "$game" --data-dir "$saves" --open NavControlGalaxy --frames 1800 <<'PY'
import os, subprocess, sys, time
tick = os.sysconf("SC_CLK_TCK")
def cpu(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / tick  # utime + stime
game = subprocess.Popen(sys.argv[1:], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
time.sleep(6)
c1, t1 = cpu(game.pid), time.monotonic()
time.sleep(20)
c2, t2 = cpu(game.pid), time.monotonic()
game.kill()
game.wait()
print(f"{c2 - c1:.2f} s of processor time in {t2 - t1:.1f} s: {100 * (c2 - c1) / (t2 - t1):.0f}% of one core (budget 25%)")
PY

echo
echo "== CPU while minimised (1280x720, main menu), and a key taken meanwhile"
# There is no window manager on the virtual server: the window is marked minimised the way one
# would mark it (its WM_STATE property set to iconic), which is what the window library watches.
python3 - "$game" --data-dir "$out/minimised" --window 1280x720 <<'PY'
import ctypes, os, subprocess, sys, time
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
x.XFlush.argtypes = [ctypes.c_void_p]
tick = os.sysconf("SC_CLK_TCK")
def cpu(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / tick
game = subprocess.Popen(sys.argv[1:], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
time.sleep(6)
win = int(subprocess.run(["xdotool", "search", "--name", "^Starfreight$"], capture_output=True, text=True).stdout.split()[0])
display = x.XOpenDisplay(None)
wm_state = x.XInternAtom(display, b"WM_STATE", 0)
iconic = (ctypes.c_ulong * 2)(3, 0)
x.XChangeProperty(display, win, wm_state, wm_state, 32, 0, iconic, 2)
x.XFlush(display)
time.sleep(1)
c1, t1 = cpu(game.pid), time.monotonic()
time.sleep(20)
c2, t2 = cpu(game.pid), time.monotonic()
print(f"{c2 - c1:.2f} s of processor time in {t2 - t1:.1f} s: {100 * (c2 - c1) / (t2 - t1):.1f}% of one core (budget 1%)")
# Esc quits from the main menu: pressed while minimised, it ends the program.
subprocess.run(["xdotool", "keydown", "--window", str(win), "Escape"])
time.sleep(0.3)
subprocess.run(["xdotool", "keyup", "--window", str(win), "Escape"], stderr=subprocess.DEVNULL)
try:
    game.wait(timeout=5)
    print("Esc while minimised: taken, the program ended")
except subprocess.TimeoutExpired:
    print("Esc while minimised: NOT taken")
    game.kill()
    game.wait()
PY
