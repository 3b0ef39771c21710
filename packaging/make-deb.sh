#!/usr/bin/env bash
# Makes the Debian package (for Debian and Ubuntu) from the native Linux build:
#   /usr/lib/starfreight/        the program and Raylib's library, in a folder of their own
#   /usr/bin/starfreight         a link to the program, on every PATH; /usr/games/starfreight
#                                the same, where Debian's policy puts a game's command
#   /usr/share/applications/     the menu entry; /usr/share/icons/hicolor/ the icon at the usual sizes
#   /usr/share/metainfo/         what software centres show of the game (AppStream)
#   /usr/share/doc/starfreight/  the copyright file and the changelog
# The window's X and GL libraries, which Raylib opens as it starts, and the C library are the
# package's dependencies; none of the system's libraries is carried in it.
# Usage: packaging/make-deb.sh PUBLISHED ICON VERSION OUT.deb   (PUBLISHED: the native build's folder)
# Needs dpkg-deb, dpkg-shlibdeps (dpkg-dev), strip (binutils) and ImageMagick's convert. package.sh sets $epoch.
set -euo pipefail

published=$1 icon=$2 version=$3 deb=$4
here=$(cd "$(dirname "$0")" && pwd)
epoch=${epoch:-$(git -C "$here" log -1 --format=%ct)}
. "$here/archive.sh"
id=game.starfreight.Starfreight
# Debian's versions sort a pre-release after its release unless it is marked with a tilde.
debian_version=${version/-/\~}
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
pkg="$root/starfreight"

install -d "$pkg/DEBIAN" "$pkg/usr/lib/starfreight" "$pkg/usr/bin" "$pkg/usr/games" "$pkg/usr/share/applications" \
    "$pkg/usr/share/metainfo" "$pkg/usr/share/doc/starfreight"
install -m 755 "$published/Starfreight.Desktop" "$pkg/usr/lib/starfreight/starfreight"
# Raylib's library as Debian ships libraries: without the symbols only a debugger reads.
strip --strip-unneeded -o "$pkg/usr/lib/starfreight/libraylib.so" "$published/libraylib.so"
chmod 644 "$pkg/usr/lib/starfreight/libraylib.so"
ln -s ../lib/starfreight/starfreight "$pkg/usr/bin/starfreight"
ln -s ../lib/starfreight/starfreight "$pkg/usr/games/starfreight"
install -m 644 "$here/starfreight.desktop" "$pkg/usr/share/applications/$id.desktop"
for size in 16 22 24 32 48 64 128 256; do
    dir="$pkg/usr/share/icons/hicolor/${size}x$size/apps"
    install -d "$dir"
    # Without ImageMagick's own time stamps, so the same icon gives the same file.
    convert "$icon" -resize "${size}x$size" -strip -define png:exclude-chunks=date,time "$dir/starfreight.png"
    chmod 644 "$dir/starfreight.png"
done
date=$(date -u -d "@$epoch" +%F)
sed "s/@VERSION@/$version/; s/@DATE@/$date/" "$here/starfreight.metainfo.xml" >"$pkg/usr/share/metainfo/$id.metainfo.xml"
install -m 644 "$here/debian/copyright" "$pkg/usr/share/doc/starfreight/"
{
    echo "starfreight ($debian_version) unstable; urgency=medium"
    echo
    echo "  * Starfreight $version."
    echo
    echo " -- The Starfreight developers <developers@starfreight.game>  $(date -u -R -d "@$epoch")"
} | gzip -9 -n >"$pkg/usr/share/doc/starfreight/changelog.gz"
chmod 644 "$pkg/usr/share/metainfo/$id.metainfo.xml" "$pkg/usr/share/doc/starfreight/changelog.gz"

# The C library's version the two binaries need, read from the symbols they use.
mkdir -p "$root/shlibs/debian"
printf 'Source: starfreight\n\nPackage: starfreight\nArchitecture: any\n' >"$root/shlibs/debian/control"
libc=$(cd "$root/shlibs" && dpkg-shlibdeps -O -e"$pkg/usr/lib/starfreight/starfreight" -e"$pkg/usr/lib/starfreight/libraylib.so" 2>/dev/null)
libc=${libc#shlibs:Depends=}
[ -n "$libc" ] || { echo "dpkg-shlibdeps found no dependency of the program" >&2; exit 1; }
depends="$libc, libgl1, libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2"
size=$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)
sed "s/@VERSION@/$debian_version/; s/@ARCH@/amd64/; s/@SIZE@/$size/; s/@DEPENDS@/$depends/" "$here/debian/control" >"$pkg/DEBIAN/control"
(cd "$pkg" && find usr -type f -print0 | LC_ALL=C sort -z | xargs -0 md5sum) >"$pkg/DEBIAN/md5sums"
chmod 644 "$pkg/DEBIAN/control" "$pkg/DEBIAN/md5sums"
settle "$pkg"
SOURCE_DATE_EPOCH=$epoch dpkg-deb --root-owner-group -Zxz --build "$pkg" "$deb" >/dev/null
