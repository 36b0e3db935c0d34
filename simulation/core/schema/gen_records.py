"""The frame-state records: structs, inline arrays, entities, typed and asset references, iterators,
the entity block and the frame's entity operations."""
from output import HEADER, NS, LOCKSTEP_USINGS, PLAIN, is_plain, write
from diff import diff_method

def array_type(t, n):
    return f"{t}Array{n}"


def storage(f):
    return ("_" + f["name"]) if f["len"] else f["name"]


def ser_one(t, x, enums, indent):
    if t in PLAIN:
        return f"{indent}StreamIO.{PLAIN[t][0]}(stream, ref {x});"
    if t in enums:
        u = enums[t]
        return f"{indent}StreamIO.Enum32(stream, ref Unsafe.As<{t}, {cs_int(u)}>(ref {x}));"
    return f"{indent}StreamIO.Serialize(stream, ref {x});"


def cs_int(u):
    return {"byte": "byte", "int": "int", "short": "short", "ulong": "ulong"}[u]


def hash_one(t, x, enums):
    if t in PLAIN:
        return PLAIN[t][1].format(x=x)
    if t in enums:
        return f"(int){x}"
    return f"{x}.GetHashCode()"


def dump_one(t, x, label, enums):
    if t in PLAIN or t in enums:
        return f"dump.Value({label}, {x});"
    return f"{x}.Dump(dump, {label});"


def dump_field(f, enums, indent="        "):
    t, name = f["type"], storage(f)
    if f["len"]:
        return (f"{indent}for (var i = 0; i < {f['len']}; i++)\n{indent}{{\n{indent}    "
                + dump_one(t, f"{name}[i]", f'"{f["name"]}" + i', enums) + f"\n{indent}}}")
    return indent + dump_one(t, name, f'"{f["name"]}"', enums)


def ser_field(f, enums, indent="        "):
    t, name = f["type"], storage(f)
    if f["len"]:
        return (f"{indent}for (var i = 0; i < {f['len']}; i++)\n{indent}{{\n"
                + ser_one(t, f"{name}[i]", enums, indent + "    ") + f"\n{indent}}}")
    return ser_one(t, name, enums, indent)


def gen_record(r, enums, arrays, names):
    name = r["name"]
    lines = [HEADER, "using System.Diagnostics.CodeAnalysis;",
             "using System.Runtime.CompilerServices;", "using System.Runtime.InteropServices;",
             *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "[StructLayout(LayoutKind.Sequential, Pack = 1)]",
             f"public partial struct {name}", "{"]
    if r["hash"] != "none":
        lines.append(f"    public const int HashSeed = {r['seed']};")
    for f in r["fields"]:
        if f["len"]:
            arrays.add((f["type"], f["len"]))
            lines.append(f"    public const int {f['name']}Size = {f['len']};")
    if r["fields"]:
        lines.append("")
    for f in r["fields"]:
        t = array_type(f["type"], f["len"]) if f["len"] else f["type"]
        lines.append(f"    public {t} {storage(f)};")
    for f in r["fields"]:
        if not f["len"]:
            continue
        et, n = f["type"], f["name"]
        lines += ["",
                  "    [UnscopedRef]",
                  f"    public ref {et} {n}(int index)",
                  "    {",
                  f"        if ((uint)index >= {f['len']}) IndexRange.Throw(\"{n}: index \", index, {f['len'] - 1});",
                  f"        return ref _{n}[index];",
                  "    }"]
        if f["numbered"]:
            for i in range(f["len"]):
                lines.append(f"    [UnscopedRef] public ref {et} {n}{i} => ref _{n}[{i}];")
    # serialiser: plain fields first, then the rest
    plain = [f for f in r["fields"] if is_plain(f["type"], enums)]
    rest = [f for f in r["fields"] if not is_plain(f["type"], enums)]
    sname = "SerializeRecord" if name == "Input" else "Serialize"
    lines += ["", f"    public static void {sname}(ref {name} record, BitStream stream)", "    {"]
    if r["fields"]:
        lines.append("        record.SerializeFields(stream);")
    lines += ["    }", "", "    private void SerializeFields(BitStream stream)", "    {"]
    body = [ser_field(f, enums) for f in plain + rest]
    lines += body if body else ["        _ = stream;"]
    lines.append("    }")
    lines += ["", "    public readonly void Dump(FrameDumper dump, string name)", "    {",
              "        dump.Open(name);"]
    for f in r["fields"]:
        lines.append(dump_field(f, enums))
    lines += ["        dump.Close();", "    }"]
    lines += diff_method(r, names, storage)
    if r["hash"] == "gen":
        lines += ["", "    public override readonly int GetHashCode()", "    {",
                  "        unchecked", "        {", "            var h = HashSeed;"]
        for f in r["fields"]:
            if f["len"]:
                lines += [f"            for (var i = 0; i < {f['len']}; i++)", "            {",
                          f"                h = h * 31 + {hash_one(f['type'], storage(f) + '[i]', enums)};",
                          "            }"]
            else:
                lines.append(f"            h = h * 31 + {hash_one(f['type'], f['name'], enums)};")
        lines += ["            return h;", "        }", "    }"]
    lines.append("}")
    write(name, lines)


def gen_array(t, n):
    name = array_type(t, n)
    lines = [HEADER, "using System.Runtime.CompilerServices;", *LOCKSTEP_USINGS, "",
             f"namespace {NS};", "", f"[InlineArray({n})]", f"public struct {name}", "{",
             f"    private {t} _element0;", "}"]
    write(name, lines)


def gen_entity(e, names):
    name, comps = e["name"], e["comps"]
    lines = [HEADER, "using System.Runtime.InteropServices;", *LOCKSTEP_USINGS, "",
             f"namespace {NS};", "",
             "[StructLayout(LayoutKind.Sequential, Pack = 1)]",
             f"public unsafe partial struct {name}", "{",
             f"    public const EntityTypes TYPE = EntityTypes.{name};",
             f"    public const int MAX_COUNT = {e['cap']};", "",
             "    public Entity Entity;"]
    for c in comps:
        field = "Fields" if c.endswith("Fields") else c
        lines.append(f"    public {c} {field};")
    lines += ["",
              "    public readonly EntityRef EntityRef => Entity.EntityRef;",
              "    public readonly EntityFlags Flags => Entity.Flags;",
              f"    public readonly EntityRef{name} Ref => new(Entity.EntityRef.Index, Entity.EntityRef.Version);",
              "",
              f"    public static void Serialize(ref {name} record, BitStream stream)",
              "    {",
              "        Entity.Serialize(ref record.Entity, stream);"]
    for c in comps:
        field = "Fields" if c.endswith("Fields") else c
        lines.append(f"        StreamIO.Serialize(stream, ref record.{field});")
    lines += ["    }", "", "    public readonly void Dump(FrameDumper dump, string name)", "    {",
              "        dump.Open(name);", "        Entity.Dump(dump, \"Entity\");"]
    for c in comps:
        field = "Fields" if c.endswith("Fields") else c
        lines.append(f"        {field}.Dump(dump, \"{field}\");")
    lines += ["        dump.Close();", "    }"]
    fields = [{"type": "Entity", "name": "Entity", "len": 0}]
    fields += [{"type": c, "name": "Fields" if c.endswith("Fields") else c, "len": 0} for c in comps]
    lines += diff_method({"name": name, "fields": fields}, names, storage)
    lines.append("}")
    write(name, lines)


def gen_typed_ref(e, seed):
    name = e["name"]
    rn = f"EntityRef{name}"
    lines = [HEADER, "using System.Runtime.CompilerServices;", "using System.Runtime.InteropServices;", *LOCKSTEP_USINGS, "",
             f"namespace {NS};", "",
             f"/// <summary>Reference to a {name} entity: slot index and version; the type is implied.</summary>",
             "[StructLayout(LayoutKind.Sequential, Pack = 1)]",
             f"public readonly struct {rn} : IEquatable<{rn}>", "{",
             f"    public const int HashSeed = {seed};",
             f"    public static readonly {rn} None;", "",
             "    public readonly int _index;", "    public readonly int _version;", "",
             f"    public {rn}(int index, int version)", "    {",
             "        _index = index;", "        _version = version;", "    }", "",
             "    public int Index => _index;", "    public int Version => _version;", "",
             f"    public static implicit operator EntityRef({rn} value) => new(value._index, value._version, EntityTypes.{name});", "",
             "    // PERF: inlined: every typed look-up of a stored reference converts it, and the call cost more than its tests.",
             "    [MethodImpl(MethodImplOptions.AggressiveInlining)]",
             f"    public static explicit operator {rn}(EntityRef value)", "    {",
             "        if (value.Type == EntityTypes.None) return None;",
             f"        if (value.Type == EntityTypes.{name}) return new(value.Index, value.Version);",
             f"        EntityTypeNames.ThrowNotConvertible(\"{rn}\", value.Type);",
             "        return None;",
             "    }", "",
             f"    public static bool operator ==({rn} a, {rn} b) => a._index == b._index && a._version == b._version;",
             f"    public static bool operator !=({rn} a, {rn} b) => !(a == b);",
             f"    public bool Equals({rn} other) => this == other;",
             f"    public override bool Equals(object? obj) => obj is {rn} other && this == other;",
             "    public override int GetHashCode() => unchecked((HashSeed * 31 + _index) * 31 + _version);",
             "    public override string ToString() => $\"" + rn + "({_index}, {_version})\";", "",
             "    public void Dump(FrameDumper dump, string name) => dump.Value(name, ToString());", "",
             f"    public static void Serialize(ref {rn} value, BitStream stream)", "    {",
             "        var index = value._index;", "        var version = value._version;",
             "        StreamIO.Int(stream, ref index);", "        StreamIO.Int(stream, ref version);",
             "        value = new(index, version);", "    }", "}"]
    write(rn, lines)


def gen_iterator(e):
    name = e["name"]
    it = f"{name}Iterator"
    lines = [HEADER, "using System.Runtime.CompilerServices;", "", f"namespace {NS};", "",
             f"/// <summary>Walks the live {name} entities newest first; reads the next link before handing an entity out.</summary>",
             f"public unsafe struct {it}", "{",
             "    private readonly _entities_ _entities;",
             "    private readonly EntityFlags _filter;",
             "    private int _index;", "",
             f"    public {it}(_entities_ entities, EntityFlags filter)", "    {",
             "        _entities = entities;", "        _filter = filter;",
             f"        _index = entities.{name}Header->UsedPtr;",
             "        Current = null;", "    }", "",
             f"    public {name}* Current {{ get; private set; }}", "",
             "    // PERF: a method with a loop is not inlined unless asked, and every walk of a pool calls this once an entity.",
             "    [MethodImpl(MethodImplOptions.AggressiveInlining)]",
             "    public bool Next()", "    {",
             "        while (_index != -1)", "        {",
             f"            var record = _entities.{name}(_index);",
             "            _index = record->Entity._next;",
             "            if ((record->Entity._flags & _filter) == EntityFlags.Active)", "            {",
             "                Current = record;", "                return true;", "            }", "        }",
             "        Current = null;", "        return false;", "    }", "}"]
    write(it, lines)


def gen_assetref(kind, asset, resolve):
    rn = f"AssetRef{kind}"
    lines = [HEADER, "using System.Runtime.InteropServices;", *LOCKSTEP_USINGS, "",
             f"namespace {NS};", "",
             "[StructLayout(LayoutKind.Sequential, Pack = 1)]",
             f"public partial struct {rn} : IEquatable<{rn}>", "{",
             "    public int _id;", "",
             *( [f"    /// <summary>The asset in that database (the frame's); null for 0, an unknown id or another kind.</summary>",
                 f"    public readonly {asset}? Resolve(AssetDB? db) => AssetRef.Resolve<{asset}>(db, _id);", ""]
                if resolve else []),
             f"    public {rn}(int id)", "    {", "        _id = id;", "    }", "",
             "    public readonly int Id => _id;",
             f"    public static bool operator ==({rn} a, {rn} b) => a._id == b._id;",
             f"    public static bool operator !=({rn} a, {rn} b) => a._id != b._id;",
             f"    public readonly bool Equals({rn} other) => _id == other._id;",
             f"    public override readonly bool Equals(object? obj) => obj is {rn} other && _id == other._id;",
             "    public override readonly int GetHashCode() => _id;",
             f"    public override readonly string ToString() => \"{rn}(\" + _id + \")\";",
             "    public readonly void Dump(FrameDumper dump, string name) => dump.Value(name, _id);", "",
             f"    public static void Serialize(ref {rn} value, BitStream stream) => StreamIO.Int(stream, ref value._id);",
             "}"]
    write(rn, lines)


def gen_stream_overloads(names):
    lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "public static partial class StreamIO", "{"]
    for n in names:
        lines.append(f"    public static void Serialize(BitStream stream, ref {n} value) => {n}.Serialize(ref value, stream);")
    lines.append("}")
    write("StreamIO.Records", lines)


def gen_entity_block(entities):
    lines = [HEADER, "using System.Runtime.CompilerServices;", *LOCKSTEP_USINGS, "",
             f"namespace {NS};", "",
             "/// <summary>The entity block: every pool and its header in one pinned, pointer-free allocation.</summary>",
             "public unsafe sealed partial class _entities_", "{"]
    off = "0"
    lines.append("    private static readonly int[] PoolOffsets = ComputeOffsets();")
    lines += ["", "    private static int[] ComputeOffsets()", "    {",
              f"        var offsets = new int[{len(entities) + 2}];", "        var at = 0;"]
    for i, e in enumerate(entities):
        lines += [f"        offsets[{i}] = at;", f"        at += sizeof({e['name']}) * {e['cap']};"]
    lines += [f"        offsets[{len(entities)}] = at;",
              f"        at += sizeof(EntityCollectionHeader) * {len(entities)};",
              f"        offsets[{len(entities) + 1}] = at;", "        return offsets;", "    }", "",
              f"    public static int BlockSize => PoolOffsets[{len(entities) + 1}];", ""]
    # PERF: a pool's offset written as its sum of sizes, which the compiler folds into a constant, instead of an
    # array read at every entity access.
    def offset(k):
        return " + ".join(f"sizeof({x['name']}) * {x['cap']}" for x in entities[:k]) or "0"
    # PERF: the sums are long enough that the inliner would otherwise call them, where each folds to one constant.
    inline = "[MethodImpl(MethodImplOptions.AggressiveInlining)]"
    lines += [f"    private static int HeadersOffset {{ {inline} get => {offset(len(entities))}; }}", ""]
    for i, e in enumerate(entities):
        n = e["name"]
        lines += [f"    private static int {n}Offset {{ {inline} get => {offset(i)}; }}",
                  f"    public {n}* {n}Pool => ({n}*)(_base + {n}Offset);",
                  f"    public EntityCollectionHeader* {n}Header => (EntityCollectionHeader*)(_base + HeadersOffset) + {i};",
                  f"    {inline}",
                  f"    public {n}* {n}(int index)",
                  "    {",
                  f"        if ((uint)index >= {e['cap']}) IndexRange.Throw(\"{n}: slot \", index, {e['cap'] - 1});",
                  f"        return {n}Pool + index;",
                  "    }", ""]
    lines += ["    private static readonly PoolLayout[] Layouts =", "    [" ]
    for i, e in enumerate(entities):
        lines.append(f"        new(EntityTypes.{e['name']}, PoolOffsets[{i}], sizeof({e['name']}), {e['cap']}),")
    lines += ["    ];", "", "    public static ReadOnlySpan<PoolLayout> Pools => Layouts;", "",
              "    public static void Serialize(_entities_ block, BitStream stream)", "    {"]
    for e in entities:
        n = e["name"]
        lines += [f"        for (var i = 0; i < {e['cap']}; i++)", "        {",
                  f"            Core.{n}.Serialize(ref *block.{n}(i), stream);", "        }"]
    for e in entities:
        lines.append(f"        EntityCollectionHeader.Serialize(ref *block.{e['name']}Header, stream);")
    lines += ["    }", "", "    public void Dump(FrameDumper dump, string name)", "    {", "        dump.Open(name);"]
    for e in entities:
        n = e["name"]
        lines += [f"        for (var i = 0; i < {e['cap']}; i++) {n}(i)->Dump(dump, \"{n}\" + i);"]
    for e in entities:
        n = e["name"]
        lines.append(f"        {n}Header->Dump(dump, \"{n}Header\");")
    lines += ["        dump.Close();", "    }", "",
              "    /// <summary>Names the first slot and field where the two blocks differ; false when they are equal.</summary>",
              "    public bool FirstDifference(_entities_ other, FrameDiffer diff)", "    {"]
    for e in entities:
        n = e["name"]
        lines += [f"        for (var i = 0; i < {e['cap']}; i++)", "        {",
                  f"            var a = {n}(i);", f"            var b = other.{n}(i);",
                  f"            if (FrameDiffer.Same(a, b, sizeof({n}))) continue;",
                  f"            diff.Begin(\"{n}\", i);",
                  f"            return a->Differs(in *b, diff) || diff.Bytes(a, b, sizeof({n}));", "        }"]
    for e in entities:
        n = e["name"]
        lines += [f"        if (!FrameDiffer.Same({n}Header, other.{n}Header, sizeof(EntityCollectionHeader)))", "        {",
                  f"            diff.Begin(\"{n}\", -1);", "            diff.Open(\"Header\");",
                  f"            return {n}Header->Differs(in *other.{n}Header, diff) || diff.Bytes({n}Header, other.{n}Header, sizeof(EntityCollectionHeader));",
                  "        }"]
    lines += ["        return false;", "    }", "}"]
    write("_entities_", lines)


def gen_frame_entities(entities):
    lines = [HEADER, "", f"namespace {NS};", "",
             "public unsafe sealed partial class Frame", "{"]
    for e in entities:
        n = e["name"]
        plural = e["plural"]
        lines += [f"    public {n}* Create{n}()", "    {",
                  f"        var entity = (({n}*)_store.Create(EntityTypes.{n}));",
                  "        if (entity == null) return null;",
                  "        Signals.OnEntityCreated(&entity->Entity);",
                  f"        Signals.On{n}Created(entity);",
                  "        return entity;", "    }", "",
                  f"    public {n}* Get{n}(EntityRef{n} reference) => ({n}*)EntityStore.Live((Entity*)_entities.{n}(reference.Index), reference.Version);", "",
                  f"    public {n}Iterator GetAll{plural}(bool excludeCulled = false) => new(_entities, Iterating(excludeCulled));", ""]
        ops = e["destroy"]
        if "p" in ops:
            lines += [f"    public void Destroy{n}({n}* entity)", "    {",
                      "        if (entity == null) return;", "        RequestDestroy(&entity->Entity);", "    }", ""]
        if "r" in ops:
            lines += [f"    public void Destroy{n}(EntityRef{n} reference) => Destroy{n}(Get{n}(reference));", ""]
    lines += ["    private void RaiseTypedDestroy(Entity* entity)", "    {",
              "        switch (entity->_ref._type)", "        {"]
    for e in entities:
        n = e["name"]
        lines += [f"            case EntityTypes.{n}:", f"                Signals.On{n}Destroy(({n}*)entity);", "                break;"]
    lines += ["        }", "    }", "",
              "    // PERF: every type's look-up is the store's, so one call serves them all; a switch of one inlined look-up a",
              "    // type ran out of the compiler's inlining budget, and the later types called their conversions.",
              "    public Entity* GetEntity(EntityRef reference) =>",
              f"        reference._type is > EntityTypes.None and <= EntityTypes.{entities[-1]['name']} ? _store.Resolve(reference._type, reference.Index, reference.Version) : null;",
              "}"]
    write("Frame.Entities", lines)
