#!/usr/bin/env bash
# Times the start of the Windows builds under Wine beside the Linux package's, in one run:
# start to first drawn frame (a 1280x720 window drawing one frame and ending), each program in
# turn, in a shuffled order each round, under one virtual X server with the software renderer.
# The Windows builds measured are the ones a Windows package could ship, all trimmed and
# self-contained:
#   folder, composite ReadyToRun   the program and the runtime compiled ahead of time together
#   folder, ReadyToRun             each assembly compiled ahead of time on its own
#   single file                    one .exe, compiled by the JIT as it runs
#   single file, self-extracting   one .exe with composite ReadyToRun that unpacks itself to a
#                                  temporary folder on its first start (timed after that)
# A single file with ReadyToRun inside it does not start under Wine 8 (bench/README.md says why).
# Wine runs in a fresh prefix of its own, its server kept running between starts as Windows'
# own services are, with WINEDEBUG=-all.
# Needs wine64, xvfb-run, python3 and what the package script needs (gcc, tar, zip).
# Usage: bench/wine-start.sh [rounds]   (default 20)
set -euo pipefail

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"
fi

rounds=${1:-20}
root=$(cd "$(dirname "$0")/.." && pwd)
wine=/usr/lib/wine/wine64
[ -x "$wine" ] || { echo "Wine is missing: apt-get install wine64" >&2; exit 1; }
out=$(mktemp -d)
export WINEPREFIX="$out/prefix" WINEDEBUG=-all
trap '"${wine%/*}/wineserver" -k 2>/dev/null || true; rm -rf "$out"' EXIT

version=$(dotnet msbuild "$root/src/Starfreight.Desktop" -getProperty:Version -nologo | tr -d '[:space:]')
echo "Building the Linux package and the Windows builds (a few minutes)..."
bash "$root/packaging/package.sh" linux-x64 >/dev/null
tar -C "$out" -xzf "$root/artifacts/starfreight-$version-linux-x64.tar.gz"
publish() { # OUT PROPERTY...
    local to=$1
    shift
    dotnet publish "$root/src/Starfreight.Desktop" -c Release -r win-x64 --self-contained -p:PublishTrimmed=true "$@" \
        --artifacts-path "$out/build/$(basename "$to")" -o "$to" -v quiet -nologo >/dev/null
}
publish "$out/folder-composite" -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true &
publish "$out/folder-r2r" -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=false &
publish "$out/single-jit" -p:PublishSingleFile=true -p:PublishReadyToRun=false &
publish "$out/single-extract" -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
    -p:IncludeAllContentForSelfExtract=true &
wait
dotnet run --project "$root/bench/Starfreight.Benchmarks" -- --write-save "$out/saves" >/dev/null

mkdir -p "$WINEPREFIX"
"${wine%/*}/wineserver" -p
"$wine" wineboot --init >/dev/null 2>&1
windows_saves="Z:$(echo "$out/saves" | tr / '\\')"

echo
echo "== Start to first frame (1280x720 window), each program started, drawing one frame and ending"
python3 - "$rounds" "$wine" "$out" "$version" "$windows_saves" <<'PY'
import os, random, statistics, subprocess, sys, time
rounds, wine, out, version, windows_saves = int(sys.argv[1]), *sys.argv[2:]
game = ["--window", "1280x720", "--frames", "1"]
exe = "Starfreight.Desktop.exe"
runs = {
    "Linux package, native": [f"{out}/starfreight-{version}-linux-x64/starfreight", "--data-dir", f"{out}/saves", *game],
    "Wine: folder, composite ReadyToRun": [wine, f"{out}/folder-composite/{exe}", "--data-dir", windows_saves, *game],
    "Wine: folder, ReadyToRun": [wine, f"{out}/folder-r2r/{exe}", "--data-dir", windows_saves, *game],
    "Wine: single file, JIT": [wine, f"{out}/single-jit/{exe}", "--data-dir", windows_saves, *game],
    "Wine: single file, self-extracting": [wine, f"{out}/single-extract/{exe}", "--data-dir", windows_saves, *game],
}
times = {name: [] for name in runs}
def run(command):
    start = time.perf_counter()
    subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
    return time.perf_counter() - start
for command in runs.values():
    for _ in range(2):
        run(command)
for _ in range(rounds):
    for name in random.sample(list(runs), len(runs)):
        times[name].append(run(runs[name]))
for name, t in times.items():
    q = statistics.quantiles(t, n=4)
    print(f"{name + ':':38s} median {statistics.median(t) * 1000:6.1f} ms (quartiles {q[0]*1000:.0f}-{q[2]*1000:.0f}), {rounds} runs")
PY

echo
echo "== What each Windows build ships"
for build in folder-composite folder-r2r single-jit single-extract; do
    printf "%-18s %3d files, %s\n" "$build" "$(find "$out/$build" -type f | wc -l)" "$(du -sh "$out/$build" | cut -f1)"
done
