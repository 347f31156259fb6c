#!/usr/bin/env python3
"""Writes the settings-file corpus next to this script. ok-* files hold the int key "probe" = 7 (ok-empty holds
nothing); bad-* files are damaged or of another shape. A file's -wal companion sits beside it.
bad-cut-inside-page.db (with its -wal) and bad-header-schema-format.db are random mutations kept as found."""
import os, random, shutil, sqlite3, struct

here = os.path.dirname(os.path.abspath(__file__))
rng = random.Random(14)
SCHEMA = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT, WITHOUT ROWID"
ROWS = [("probe", 1, 7), ("name", 3, "driver"), ("volume", 2, struct.unpack("<i", struct.pack("<f", 0.75))[0]),
        ("long", 3, "x" * 5000)]


def path(name):
    return os.path.join(here, name)


def fresh(name):
    for suffix in ("", "-wal", "-shm", "-journal"):
        if os.path.exists(path(name) + suffix):
            os.remove(path(name) + suffix)
    return path(name)


def store(name, schema=SCHEMA, rows=ROWS, extra=(), page_size=4096, journal="DELETE"):
    db = sqlite3.connect(fresh(name))
    db.execute(f"PRAGMA page_size = {page_size}")
    db.execute(f"PRAGMA journal_mode = {journal}")
    db.execute(schema)
    if rows:
        db.executemany("INSERT INTO settings VALUES (?, ?, ?)", rows)
    for sql in extra:
        db.execute(sql)
    db.commit()
    db.close()
    return path(name)


def write(name, data):
    with open(fresh(name), "wb") as f:
        f.write(data)


valid = store("ok-valid.db")
store("ok-page-512.db", page_size=512)
store("ok-page-65536.db", page_size=65536)
store("ok-many-rows.db", rows=ROWS + [(f"k{i}", 1, i) for i in range(3000)])
store("ok-malformed-rows.db", rows=ROWS + [("text as int", 1, "seven"), ("unknown kind", 9, 1), ("blob", 3, b"\x00\x01"),
                                           ("too big", 1, 1 << 40)])
store("ok-wal-mode.db", journal="WAL")
write("ok-empty.db", b"")

# Newest rows still in the journal, as a process killed before a checkpoint leaves them.
db = sqlite3.connect(fresh("ok-wal-pending.db"))
db.execute("PRAGMA journal_mode = WAL")
db.execute("PRAGMA wal_autocheckpoint = 0")
db.execute(SCHEMA)
db.commit()
db.executemany("INSERT INTO settings VALUES (?, ?, ?)", ROWS)
db.commit()
shutil.copy(path("ok-wal-pending.db"), path("ok-wal-pending.db.copy"))
shutil.copy(path("ok-wal-pending.db") + "-wal", path("ok-wal-pending.db.copy-wal"))
db.close()
os.replace(path("ok-wal-pending.db.copy"), path("ok-wal-pending.db"))
os.replace(path("ok-wal-pending.db.copy-wal"), path("ok-wal-pending.db-wal"))

# A journal that is not one: SQLite ignores it and keeps the file's own rows.
shutil.copy(valid, fresh("ok-garbage-wal.db"))
with open(path("ok-garbage-wal.db") + "-wal", "wb") as f:
    f.write(bytes(rng.randrange(256) for _ in range(3000)))

good = open(valid, "rb").read()
write("bad-text.db", b"coins=1250\nname=driver\n" * 20)
write("bad-json.db", b'{"key_coins": 1250, "name": "driver"}' + b" " * 100)
write("bad-short.db", good[:50])
write("bad-header-only.db", good[:100])
write("bad-truncated-half.db", good[: len(good) // 2])
write("bad-truncated-page.db", good[:4096 + 1000])
write("bad-random.db", bytes(rng.randrange(256) for _ in range(8192)))
write("bad-magic-then-random.db", b"SQLite format 3\0" + bytes(rng.randrange(256) for _ in range(8176)))
write("bad-zeros.db", b"\0" * 8192)
zeroed = bytearray(good)
zeroed[4096:8192] = b"\0" * 4096
write("bad-zeroed-page.db", bytes(zeroed))
flipped = bytearray(good)
for i in range(4096 + 8, 4096 + 64):
    flipped[i] ^= 0x5A
write("bad-flipped-page.db", bytes(flipped))
header = bytearray(good)
header[16:18] = b"\x00\x03"  # a page size that is no power of two
write("bad-page-size.db", bytes(header))

store("bad-other-columns.db", schema="CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT) STRICT",
      rows=[], extra=["INSERT INTO settings VALUES ('probe', '7')"])
store("bad-loose-table.db", schema="CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) WITHOUT ROWID")
db = sqlite3.connect(fresh("bad-no-settings-table.db"))
db.execute("CREATE TABLE scores (name TEXT, points INTEGER)")
db.execute("INSERT INTO scores VALUES ('driver', 1250)")
db.commit()
db.close()
db = sqlite3.connect(fresh("bad-settings-view.db"))
db.execute("CREATE TABLE t (key TEXT, kind INTEGER, value ANY) STRICT")
db.execute("CREATE VIEW settings AS SELECT key, kind, value FROM t")
db.commit()
db.close()
# A trigger would run on every save and change what the store wrote behind its back.
store("bad-trigger.db", extra=["CREATE TRIGGER wipe AFTER INSERT ON settings BEGIN DELETE FROM settings; END"])
store("ok-extra-index.db", extra=["CREATE INDEX by_kind ON settings (kind)"])
