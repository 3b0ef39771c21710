#!/usr/bin/env bash
# Times the real window under a virtual X server with its software renderer:
#   1. start to first drawn frame, against an empty Raylib-cs window (bench/EmptyWindow);
#   2. frames per second, uncapped, on each screen at 1920x1080, in a saved game some hours in;
#   3. CPU use of the process at the normal 60 fps cap on the galaxy map.
# Needs xvfb-run and python3 (Debian: apt-get install xvfb python3) and the .NET SDK.
# Usage: bench/window.sh [frames-per-screen] [start-up rounds]   (defaults 300 and 40)
set -euo pipefail

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

frames=${1:-300}
rounds=${2:-40}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

# Both programs are published as a desktop game ships: self-contained, with the program and
# the .NET runtime compiled ahead of time into one image (ReadyToRun, composite). Compiled
# apart, the generic collections the game fills with its own value types are left to the
# JIT, which then runs on the drawing thread during the first frame. Each build keeps its
# own intermediate folders, so a normal build of the same project is not disturbed.
rid=linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
echo "Publishing (Release, $rid, self-contained, composite ReadyToRun; about a minute)..."
publish() {
    dotnet publish -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
        --artifacts-path "$out/build/$(basename "$1")" -o "$2" "$1" -v quiet -nologo >/dev/null
}
publish "$root/src/Starfreight.Desktop" "$out/game"
publish "$root/bench/EmptyWindow" "$out/empty"
dotnet build -c Release "$root/bench/Starfreight.Benchmarks" -v quiet -nologo >/dev/null
game="$out/game/Starfreight.Desktop"
empty="$out/empty/EmptyWindow"
saves="$out/saves"
dotnet "$root/bench/Starfreight.Benchmarks/bin/Release/net10.0/Starfreight.Benchmarks.dll" --write-save "$saves"

echo
echo "== Start to first frame (1280x720 window), each program started, drawing one frame and ending"
# The two programs take turns, in a shuffled order each round, so that a change in what else
# the machine is doing falls on both alike; timing all of one and then all of the other let
# such a change move the ratio by a tenth.
python3 - "$rounds" "$empty" "$game" --data-dir "$saves" --frames 1 <<'PY'
import random, statistics, subprocess, sys, time
rounds, empty, game = int(sys.argv[1]), [sys.argv[2]], sys.argv[3:]
runs = {"empty": empty, "game": game}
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
for name, ms in times.items():
    q = statistics.quantiles(ms, n=4)
    print(f"{name + ' window:':14s} median {statistics.median(ms)*1000:.0f} ms (quartiles {q[0]*1000:.0f}-{q[2]*1000:.0f}), {rounds} runs")
print(f"ratio (medians): {statistics.median(times['game'])/statistics.median(times['empty']):.2f}  (budget 1.30)")
PY

echo
echo "== Frames per second, uncapped, 1920x1080 ($frames frames, rate after the first)"
rate() { grep -o '[0-9.]* fps after the first' | cut -d' ' -f1; }
printf "%-20s %s\n" "(empty window)" "$("$empty" "$frames" 1920 1080 2>/dev/null | rate)"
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
