"""Checks what Windows shows of Starfreight.exe: a windowed program (no console window opens
beside the game), the game's icon, and a version resource that names the game and its version.
Usage: python3 check-exe.py Starfreight.exe VERSION   (Debian: python3-pefile)"""
import sys

import pefile

GUI = pefile.SUBSYSTEM_TYPE["IMAGE_SUBSYSTEM_WINDOWS_GUI"]


def strings(pe):
    found = {}
    for info in getattr(pe, "FileInfo", []):
        for entry in info:
            for table in getattr(entry, "StringTable", []):
                found.update({k.decode(): v.decode() for k, v in table.entries.items()})
    return found


def problems(path, version):
    pe = pefile.PE(path)
    if pe.OPTIONAL_HEADER.Subsystem != GUI:
        yield f"its subsystem is {pe.OPTIONAL_HEADER.Subsystem}, not a windowed program's ({GUI}): a console window opens beside the game"
    resources = getattr(pe, "DIRECTORY_ENTRY_RESOURCE", None)
    kinds = {entry.id for entry in resources.entries} if resources else set()
    for kind in ("RT_GROUP_ICON", "RT_ICON", "RT_VERSION"):
        if pefile.RESOURCE_TYPE[kind] not in kinds:
            yield f"it has no {kind} resource"
    text = strings(pe)
    for key, want in (("ProductName", "Starfreight"), ("FileDescription", "Starfreight"), ("ProductVersion", version)):
        if text.get(key) != want:
            yield f"its {key} is {text.get(key)!r}, not {want!r}"
    numeric = ".".join((version.split("-")[0].split(".") + ["0"] * 4)[:4])
    if text.get("FileVersion") != numeric:
        yield f"its FileVersion is {text.get('FileVersion')!r}, not {numeric!r}"


found = list(problems(sys.argv[1], sys.argv[2]))
for problem in found:
    print(f"{sys.argv[1]}: {problem}", file=sys.stderr)
sys.exit(1 if found else 0)
