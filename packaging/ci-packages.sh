#!/usr/bin/env bash
# CI's tests of the players' packages, each package one test: makes them all as a release
# would (package.sh) with their SHA256SUMS, then
#   the Linux tarball       played by smoke-test.sh;
#   the Windows zip         played the same way under Wine, in a fresh prefix; its save files
#                           must be byte for byte the Linux package's for the same seed and
#                           keys, and the Linux package's saves must load in it;
#   the Debian package      desktop-file-validate, appstreamcli validate and lintian (no error)
#                           on it, installed with apt-get, the installed program played (the
#                           Windows package's saves load in it), removed with apt-get: none of
#                           the files it installed is left;
#   each macOS zip          its app bundle checked without a Mac (check-mac-app.py).
# Installs the Debian packages it needs when they are missing.
# Usage: packaging/ci-packages.sh RESULTS   (appends "passed NAME" or "failed NAME" a test)
set -uo pipefail
cd "$(dirname "$0")/.."
results=$1
sudo=""
[ "$(id -u)" -ne 0 ] && sudo="sudo"

needed=(wine64 lintian appstream desktop-file-utils dpkg-dev binutils file unzip imagemagick python3-pefile)
missing=()
for p in "${needed[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ "${#missing[@]}" -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
version=$(dotnet msbuild src/Starfreight.Desktop -getProperty:Version -nologo | tr -d '[:space:]')
artifacts=artifacts
deb="$artifacts/starfreight_${version/-/\~}_amd64.deb"
tests=("the Linux tarball" "the Windows zip under Wine" "the Debian package" "the macOS x64 app" "the macOS arm64 app")

# Runs one test and writes its result.
check() { # NAME COMMAND...
    local name=$1 began=$SECONDS
    shift
    echo "== Package test: $name"
    if "$@"; then
        echo "passed $name" >>"$results"
        echo "== Passed: $name ($((SECONDS - began)) s)"
    else
        echo "failed $name" >>"$results"
        echo "== FAILED: $name ($((SECONDS - began)) s)"
    fi
}

linux_tarball() {
    SMOKE_KEEP_SAVES="$work/linux" bash packaging/smoke-test.sh "$artifacts/starfreight-$version-linux-x64.tar.gz" "$work/long"
}

windows_zip() {
    [ -d "$work/linux" ] || { echo "The Linux package left no saves to compare with."; return 1; }
    SMOKE_KEEP_SAVES="$work/windows" SMOKE_OTHERS_SAVES="$work/linux" \
        bash packaging/smoke-test.sh "$artifacts/starfreight-$version-win-x64.zip" "$work/long" || return 1
    for file in playerInfo.dat scoreInfo.dat; do
        cmp "$work/linux/$file" "$work/windows/$file" || { echo "$file under Wine is not the Linux package's"; return 1; }
    done
    echo "The save files under Wine are byte for byte the Linux package's."
}

debian_package() {
    local unpacked="$work/deb" notes
    dpkg-deb -x "$deb" "$unpacked"
    desktop-file-validate "$unpacked"/usr/share/applications/*.desktop || return 1
    appstreamcli validate --no-net "$unpacked"/usr/share/metainfo/*.metainfo.xml || return 1
    # Its warnings: no manual page, and a game's command in /usr/bin beside /usr/games.
    notes=$(lintian --tag-display-limit 0 "$deb" 2>&1 | grep -v '^running with root privileges')
    [ -z "$notes" ] || echo "$notes"
    ! grep -q '^E: ' <<<"$notes" || { echo "lintian found errors"; return 1; }

    if dpkg-query -W -f='${Status}' starfreight 2>/dev/null | grep -q "install ok installed"; then
        DEBIAN_FRONTEND=noninteractive $sudo apt-get remove -y -qq starfreight >/dev/null
    fi
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "./$deb" >/dev/null || { echo "apt-get install ./$deb failed"; return 1; }
    dpkg -L starfreight >"$work/installed.txt"
    local played=0
    local others="$work/windows"
    [ -d "$others" ] || others=""
    SMOKE_OTHERS_SAVES="$others" bash packaging/smoke-test.sh --installed "$work/long" || played=1
    DEBIAN_FRONTEND=noninteractive $sudo apt-get remove -y -qq starfreight >/dev/null || { echo "apt-get remove starfreight failed"; return 1; }
    [ "$played" -eq 0 ] || return 1
    local left=0 path
    while IFS= read -r path; do
        [ "$path" = /. ] && continue
        if [ -L "$path" ] || [ -f "$path" ]; then
            echo "apt-get remove left $path behind"
            left=1
        elif [ -d "$path" ] && ! dpkg -S "$path" >/dev/null 2>&1; then
            echo "apt-get remove left the folder $path behind"
            left=1
        fi
    done <"$work/installed.txt"
    [ "$left" -eq 0 ] && echo "apt-get remove took away all $(wc -l <"$work/installed.txt") paths the package installed."
}

mac_app() { # ARCH
    /usr/bin/python3 packaging/check-mac-app.py "$artifacts/starfreight-$version-osx-$1.zip"
}

began=$SECONDS
echo "== Making the players' packages"
# SHA256SUMS must name the five packages, each with its sum.
sums_whole() {
    [ "$(wc -l <"$artifacts/SHA256SUMS")" -eq 5 ] && (cd "$artifacts" && sha256sum --quiet -c SHA256SUMS)
}
if ! bash packaging/package.sh || ! sums_whole || ! dotnet run --project bench/Starfreight.Benchmarks -- --write-save "$work/long"; then
    echo "The packages could not be made."
    for name in "${tests[@]}"; do echo "failed $name" >>"$results"; done
    exit 1
fi
echo "== Made in $((SECONDS - began)) s"
check "${tests[0]}" linux_tarball
check "${tests[1]}" windows_zip
check "${tests[2]}" debian_package
check "${tests[3]}" mac_app x64
check "${tests[4]}" mac_app arm64
echo "== The packages took $((SECONDS - began)) s"
