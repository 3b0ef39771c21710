# Archives that come out byte for byte the same from the same files: names in one order,
# every time the commit's, owner root, modes as staged and no others. Sourced by package.sh,
# which sets $epoch (the commit's time, in seconds).

# Gives every file and folder under DIR the commit's time, folders the mode 755.
settle() { # DIR
    find "$1" -type d -exec chmod 755 {} +
    find "$1" -exec touch -h -d "@$epoch" {} +
}

# Packs FOLDER (under PARENT) into a .tar.gz.
tarball() { # PARENT FOLDER OUT
    settle "$1/$2"
    tar -C "$1" --format=gnu --sort=name --mtime="@$epoch" --owner=0 --group=0 --numeric-owner -cf - "$2" \
        | gzip -9 -n >"$3"
}

# Packs FOLDER (under PARENT) into a .zip; symbolic links are kept as links. A zip keeps local
# times: they are written as UTC.
zipball() { # PARENT FOLDER OUT
    settle "$1/$2"
    (cd "$1" && find "$2" -print | LC_ALL=C sort | TZ=UTC zip -q -X -y -@ "$3")
}
