"""Reads the *.schema files beside this script into one model.

Line format: a top-level line opens an item ("record", "entity", "signal", ...); indented lines
below it are its fields, "type name". "#" starts a comment.
"""
import os
import re
import sys

FIELD = re.compile(r"^(\w+)(?:\[([\w.]+)\](\+?))?$")


class Schema:
    def __init__(self):
        self.enums = {}
        self.records = []
        self.externals = []
        self.entities = []
        self.assetrefs = []
        self.getters = []
        self.filters = []
        self.links = []
        self.signals = []
        self.event_bases = {}
        self.events = []

    def record_names(self):
        return {r["name"] for r in self.records} | {x["name"] for x in self.externals}


def _options(words):
    opts, flags = {}, set()
    for w in words:
        if "=" in w:
            k, v = w.split("=", 1)
            opts[k] = v
        else:
            flags.add(w)
    return opts, flags


def _record_field(t, n):
    m = FIELD.match(t)
    if not m:
        sys.exit("bad field type: " + t)
    length = m.group(2)
    return {"type": m.group(1), "name": n,
            "len": (int(length) if length.isdigit() else length) if length else 0,
            "numbered": m.group(3) == "+"}


def _open(s, parts):
    kind, rest = parts[0], parts[1:]
    if kind == "enum":
        s.enums[rest[0]] = rest[1]
        return None
    if kind == "record":
        opts, _ = _options(rest[1:])
        item = {"name": rest[0], "seed": int(opts.get("seed", "0")), "hash": opts.get("hash", "gen"),
                "fields": [], "record": True}
        s.records.append(item)
        return item
    if kind == "external":
        item = {"name": rest[0], "fields": [], "record": True}
        s.externals.append(item)
        return item
    if kind == "entity":
        opts, _ = _options(w for w in rest[3:] if "=" in w)
        s.entities.append({"name": rest[0], "type": int(rest[1]), "cap": int(rest[2]),
                           "comps": [w for w in rest[3:] if "=" not in w],
                           "plural": opts.get("plural", rest[0] + "s"), "destroy": opts.get("destroy", "")})
        return None
    if kind == "assetref":
        s.assetrefs.append((rest[0], rest[1], "resolve" in rest[2:]))
        return None
    if kind == "getters":
        s.getters += rest
        return None
    if kind == "filter":
        opts, _ = _options(w for w in rest[2:] if "=" in w)
        any_of = [a.split(":") + ([] if ":" in a else [a]) for a in opts.get("any", "").split(",") if a]
        s.filters.append({"name": rest[0], "walk": rest[1], "comps": [w for w in rest[2:] if "=" not in w],
                          "any": [(a[0], a[1]) for a in any_of],
                          "without": [w for w in opts.get("without", "").split(",") if w]})
        return None
    if kind == "link":
        s.links.append((rest[0], "resolve" in rest[1:]))
        return None
    if kind == "signal":
        opts, _ = _options(rest[1:])
        item = {"name": rest[0], "list": opts.get("list"), "fields": []}
        s.signals.append(item)
        return item
    if kind == "eventbase":
        item = {"name": rest[1], "fields": []}
        s.event_bases[rest[0]] = item
        return item
    if kind == "event":
        opts, flags = _options(rest[1:])
        item = {"name": rest[0], "id": int(opts["id"]), "base": opts.get("base", "base"),
                "synced": "synced" in flags, "fields": []}
        s.events.append(item)
        return item
    sys.exit("unknown schema line: " + " ".join(parts))


def _expand_signals(s):
    out = []
    for sig in s.signals:
        if "{Entity}" not in sig["name"]:
            out.append(sig)
            continue
        for e in s.entities:
            n = e["name"]
            out.append({"name": sig["name"].replace("{Entity}", n), "list": None,
                        "fields": [{"type": f["type"].replace("{Entity}", n), "name": f["name"]} for f in sig["fields"]]})
    s.signals = out


def load(folder):
    s = Schema()
    for name in sorted(os.listdir(folder)):
        if not name.endswith(".schema"):
            continue
        cur = None
        for raw in open(os.path.join(folder, name), encoding="utf-8"):
            line = raw.split("#", 1)[0].rstrip()
            if not line.strip():
                continue
            if not line.startswith(" "):
                cur = _open(s, line.split())
                continue
            if cur is None:
                sys.exit("field outside an item: " + line)
            t, n = line.split()
            cur["fields"].append(_record_field(t, n) if cur.get("record") else {"type": t, "name": n})
    _expand_signals(s)
    return s
