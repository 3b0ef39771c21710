"""Checks a macOS package without a Mac: the zip unpacks to Starfreight.app laid out as Apple's
bundles are (Contents/Info.plist, Contents/MacOS, Contents/Resources), its Info.plist parses
and names an identifier, an executable that is there with its run bit kept in the zip, an icon
that is there, a minimum system version and high-resolution drawing; the executable and
Raylib's library are Mach-O files of the package's architecture (as `file` tells), each with
for Apple silicon a code signature, without which such a Mac does not start it.
Usage: python3 check-mac-app.py starfreight-VERSION-osx-ARCH.zip"""
import os
import plistlib
import re
import stat
import struct
import subprocess
import sys
import tempfile
import zipfile

ARCHES = {"x64": ("x86_64", 0x01000007), "arm64": ("arm64", 0x0100000C)}
LC_CODE_SIGNATURE = 0x1D


def signed(data, cpu):
    magic, cputype, _, _, ncmds, _, _ = struct.unpack_from("<IiiIIII", data, 0)
    if magic != 0xFEEDFACF or cputype != cpu:
        return False
    offset = 32
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, offset)
        if cmd == LC_CODE_SIGNATURE:
            return True
        offset += size
    return False


def problems(path):
    name = os.path.basename(path)[: -len(".zip")]
    match = re.fullmatch(r"starfreight-(.+)-osx-(x64|arm64)", name)
    if not match:
        yield f"{name} is not named starfreight-VERSION-osx-ARCH"
        return
    version, (arch, cpu) = match.group(1), ARCHES[match.group(2)]
    app = f"{name}/Starfreight.app/Contents/"
    with zipfile.ZipFile(path) as archive:
        entries = {info.filename.rstrip("/"): info for info in archive.infolist()}
        for needed in (f"{name}/README.txt", f"{name}/LICENSE-DejaVu.txt", app + "Info.plist", app + "MacOS", app + "Resources"):
            if needed not in entries:
                yield f"the zip has no {needed}"
        outside = sorted(n for n in entries if n.startswith(f"{name}/Starfreight.app/") and not n.startswith(app.rstrip("/")))
        if outside:
            yield f"Starfreight.app holds more than Contents: {outside}"
        loose = sorted(n for n in entries if n.startswith(app) and n.count("/") == app.count("/")
                       and n[len(app):] not in ("Info.plist", "MacOS", "Resources", "PkgInfo", "_CodeSignature"))
        if loose:
            yield f"Contents holds what a bundle keeps elsewhere: {loose}"
        if app + "Info.plist" not in entries:
            return
        plist = plistlib.loads(archive.read(app + "Info.plist"))
        if plist.get("CFBundleIdentifier") != "game.starfreight":
            yield f"CFBundleIdentifier is {plist.get('CFBundleIdentifier')!r}"
        if plist.get("CFBundlePackageType") != "APPL":
            yield f"CFBundlePackageType is {plist.get('CFBundlePackageType')!r}, not APPL"
        for key in ("CFBundleShortVersionString", "CFBundleVersion"):
            if plist.get(key) != version:
                yield f"{key} is {plist.get(key)!r}, not {version!r}"
        if not re.fullmatch(r"\d+(\.\d+){0,2}", str(plist.get("LSMinimumSystemVersion", ""))):
            yield f"LSMinimumSystemVersion is {plist.get('LSMinimumSystemVersion')!r}"
        if plist.get("NSHighResolutionCapable") is not True:
            yield "NSHighResolutionCapable is not true: the window would be drawn at half resolution and scaled up"
        icon = str(plist.get("CFBundleIconFile", ""))
        icon_path = app + "Resources/" + (icon if icon.endswith(".icns") else icon + ".icns")
        if not icon or icon_path not in entries:
            yield f"the icon {icon_path} is not there"
        elif archive.read(icon_path)[:4] != b"icns":
            yield f"{icon_path} is not an icns file"
        executable = app + "MacOS/" + str(plist.get("CFBundleExecutable", ""))
        library = app + "MacOS/libraylib.dylib"
        if executable not in entries:
            yield f"CFBundleExecutable names {executable}, which is not there"
            return
        mode = entries[executable].external_attr >> 16
        if not stat.S_ISREG(mode) or mode & 0o111 != 0o111:
            yield f"{executable} keeps no run bit in the zip (mode {oct(mode)})"
        with tempfile.TemporaryDirectory() as place:
            for member, kind in ((executable, "executable"), (library, "dynamically linked shared library")):
                if member not in entries:
                    yield f"{member} is not there"
                    continue
                data = archive.read(member)
                target = os.path.join(place, os.path.basename(member))
                with open(target, "wb") as out:
                    out.write(data)
                said = subprocess.run(["file", "-b", target], capture_output=True, text=True, check=True).stdout.strip()
                if not said.startswith(f"Mach-O 64-bit {arch} {kind}"):
                    yield f"`file` says {member} is: {said}; not a Mach-O {arch} {kind}"
                elif arch == "arm64" and not signed(data, cpu):
                    yield f"{member} has no code signature: an Apple silicon Mac does not start it"


found = list(problems(sys.argv[1]))
for problem in found:
    print(f"{os.path.basename(sys.argv[1])}: {problem}", file=sys.stderr)
if not found:
    print(f"{os.path.basename(sys.argv[1])}: the app bundle is whole")
sys.exit(1 if found else 0)
