#!/usr/bin/env bash
# Makes the packages a player downloads, in artifacts/, and their SHA256SUMS:
#   starfreight-VERSION-linux-x64.tar.gz   the native build (Properties/PublishProfiles/Native.pubxml)
#   starfreight_VERSION_amd64.deb          the same for Debian and Ubuntu (make-deb.sh)
#   starfreight-VERSION-win-x64.zip        a trimmed, composite ReadyToRun build in a folder (Folder.pubxml)
#   starfreight-VERSION-osx-x64.zip        a trimmed single-file ReadyToRun build (SingleFile.pubxml) as
#                                          Starfreight.app, for Intel Macs
#   starfreight-VERSION-osx-arm64.zip      and for Apple silicon
# Each holds the program, Raylib's library, the game's icon, the fonts' licence and a README
# for players; the Linux one also the menu entry (starfreight.desktop) and the script that
# installs it with the paths of the folder it was unpacked into.
#
# Usage: packaging/package.sh [VERSION] [RUNTIME...], e.g. packaging/package.sh linux-x64
#   VERSION defaults to the one in Directory.Build.props, the game's one place for it; a
#   VERSION given here is built into the program too, so --version and the menu say the same.
#   RUNTIME is any of linux-x64 win-x64 osx-x64 osx-arm64 (default: all four).
# Needs the .NET SDK, a C toolchain for the native build (gcc or clang), tar and zip, and for
# the Debian package dpkg-deb, dpkg-shlibdeps and ImageMagick. Nothing is downloaded but the
# NuGet packages the builds restore. Two runs on the same commit make the same archives
# (archive.sh): every file in them carries the commit's time.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
here="$root/packaging"
project="$root/src/Starfreight.Desktop"
all=(linux-x64 win-x64 osx-x64 osx-arm64)

version=""
if [[ "${1:-}" =~ ^[0-9] ]]; then
    version=$1
    shift
fi
if [ -z "$version" ]; then
    version=$(dotnet msbuild "$project" -getProperty:Version -nologo | tr -d '[:space:]')
fi
# The version names files and is handed to the build: digits and dots, an optional suffix.
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]]; then
    echo "A version is like 1.2.0 or 1.2.0-rc.1, not '$version'." >&2
    exit 2
fi
runtimes=("$@")
[ ${#runtimes[@]} -eq 0 ] && runtimes=("${all[@]}")
for rid in "${runtimes[@]}"; do
    if ! printf '%s\n' "${all[@]}" | grep -qx -- "$rid"; then
        echo "No package is made for '$rid'; the runtimes are: ${all[*]}." >&2
        exit 2
    fi
done

artifacts="$root/artifacts"
epoch=$(git -C "$root" log -1 --format=%ct 2>/dev/null || echo 0)
. "$here/archive.sh"
work="$artifacts/package-work"
rm -rf "$work" "$artifacts/build"
mkdir -p "$work"
# Each build keeps its intermediate files under artifacts/, apart from a developer's own build.
# No package carries the debugger's symbol files, so none is made (nor kept by the trimmer):
# a program that names its symbol file's path would differ with the folder it was built in.
# Every run builds afresh, so that nothing of an earlier build's settings is left in a package.
build() { # RID PROFILE OUT [MSBUILD PROPERTY...]
    local rid=$1 profile=$2 out=$3
    shift 3
    dotnet publish "$project" -c Release -r "$rid" -p:PublishProfile="$profile" \
        -p:Version="$version" -p:InformationalVersion="$version" -p:DebugType=none -p:TrimmerRemoveSymbols=true "$@" \
        --artifacts-path "$artifacts/build/$rid" -o "$out" -nologo -v quiet
}

# The icon is painted by the game itself, so it is drawn once by a plain build of it.
echo "Painting the icon..."
dotnet build "$project" -c Release --artifacts-path "$artifacts/build/icon" -nologo -v quiet >/dev/null
painter="$artifacts/build/icon/bin/Starfreight.Desktop/release/Starfreight.Desktop.dll"
for icon in starfreight.png starfreight.ico starfreight.icns; do
    dotnet "$painter" --icon "$work/$icon"
done

made=() # the packages made, by their names in artifacts/
common() { # DIR: what every package carries beside the program
    sed "s/@VERSION@/$version/g; s/@DEBIAN_VERSION@/${version/-/\~}/g" "$here/README.txt" >"$1/README.txt"
    cp "$project/Fonts/LICENSE-DejaVu.txt" "$1/"
}

for rid in "${runtimes[@]}"; do
    name="starfreight-$version-$rid"
    stage="$work/$name"
    out="$work/publish-$rid"
    echo "Building $name..."
    rm -f "$artifacts/$name.tar.gz" "$artifacts/$name.zip"
    mkdir -p "$stage"
    case "$rid" in
        linux-*)
            build "$rid" Native "$out"
            install -m 755 "$out/Starfreight.Desktop" "$stage/starfreight"
            install -m 644 "$out/libraylib.so" "$stage/"
            install -m 644 "$work/starfreight.png" "$here/starfreight.desktop" "$stage/"
            install -m 755 "$here/install-menu-entry.sh" "$stage/"
            common "$stage"
            tarball "$work" "$name" "$artifacts/$name.tar.gz"
            echo "  $artifacts/$name.tar.gz"
            made+=("$name.tar.gz")
            deb="$artifacts/starfreight_${version/-/\~}_amd64.deb"
            rm -f "$deb"
            bash "$here/make-deb.sh" "$out" "$work/starfreight.png" "$version" "$deb"
            echo "  $deb"
            made+=("$(basename "$deb")")
            ;;
        win-*)
            build "$rid" Folder "$out" -p:ApplicationIcon="$work/starfreight.ico"
            # The runtime's files beside the program; the fonts' licence is put at the top by common.
            rm -rf "$out/Fonts"
            cp -r "$out/." "$stage/"
            mv "$stage/Starfreight.Desktop.exe" "$stage/Starfreight.exe"
            common "$stage"
            zipball "$work" "$name" "$artifacts/$name.zip"
            echo "  $artifacts/$name.zip"
            made+=("$name.zip")
            ;;
        osx-*)
            build "$rid" SingleFile "$out"
            app="$stage/Starfreight.app/Contents"
            mkdir -p "$app/MacOS" "$app/Resources"
            install -m 755 "$out/Starfreight.Desktop" "$app/MacOS/Starfreight"
            install -m 644 "$out/libraylib.dylib" "$app/MacOS/"
            install -m 644 "$work/starfreight.icns" "$app/Resources/"
            sed "s/@VERSION@/$version/g" "$here/Info.plist" >"$app/Info.plist"
            common "$stage"
            zipball "$work" "$name" "$artifacts/$name.zip"
            echo "  $artifacts/$name.zip"
            made+=("$name.zip")
            ;;
    esac
done
rm -rf "$work"
# The sums of this version's packages, for a player to check a download against.
(cd "$artifacts" && sha256sum -- "${made[@]}" >SHA256SUMS)
echo "  $artifacts/SHA256SUMS"
