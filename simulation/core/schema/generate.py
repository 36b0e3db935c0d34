#!/usr/bin/env python3
"""Writes the simulation's generated code from the *.schema files beside this script.

Run from anywhere: python3 simulation/core/schema/generate.py [--out FOLDER]
The output (generated/ by default) is committed; rerun after editing a schema file.
"""
import os
import shutil
import sys

sys.dont_write_bytecode = True

import output
import schema as schema_file
from diff import gen_externals
from gen_access import gen_filters, gen_getters, gen_links
from gen_messages import gen_events, gen_signals
from gen_records import (gen_array, gen_assetref, gen_entity, gen_entity_block, gen_frame_entities, gen_iterator,
                         gen_record, gen_stream_overloads, gen_typed_ref)

HERE = os.path.dirname(os.path.abspath(__file__))
TYPE_SEEDS = [37, 41, 43, 47, 53, 59, 61, 67, 71, 73, 79, 83, 89]


def streamed_externals(s):
    """The self-streaming records that a generated record or entity holds: each gets a stream overload."""
    used = {f["type"] for r in s.records for f in r["fields"]} | {c for e in s.entities for c in e["comps"]}
    return [x["name"] for x in s.externals if x["name"] in used]


def gen_state(s):
    names = s.record_names()
    arrays = set()
    for r in s.records:
        gen_record(r, s.enums, arrays, names)
    for t, n in sorted(arrays):
        gen_array(t, n)
    for e in s.entities:
        gen_entity(e, names)
        gen_typed_ref(e, TYPE_SEEDS[e["type"] - 1])
        gen_iterator(e)
    for kind, asset, resolve in s.assetrefs:
        gen_assetref(kind, asset, resolve)
    overloads = streamed_externals(s) + [r["name"] for r in s.records if r["name"] != "_globals_"]
    overloads += [e["name"] for e in s.entities] + ["EntityRef" + e["name"] for e in s.entities]
    overloads += ["AssetRef" + k for k, _, _ in s.assetrefs]
    gen_stream_overloads(overloads)
    gen_entity_block(s.entities)
    gen_frame_entities(s.entities)
    gen_externals(s, s.enums)


def main(argv):
    out = os.path.join(HERE, "generated")
    if len(argv) == 2 and argv[0] == "--out":
        out = os.path.abspath(argv[1])
    elif argv:
        sys.exit("usage: generate.py [--out FOLDER]")
    s = schema_file.load(HERE)
    if os.path.isdir(out):
        shutil.rmtree(out)
    output.ROOT[0] = out
    gen_state(s)
    gen_getters(s)
    gen_filters(s)
    gen_links(s)
    gen_signals(s.signals)
    gen_events(s.events, s.event_bases)


if __name__ == "__main__":
    main(sys.argv[1:])
