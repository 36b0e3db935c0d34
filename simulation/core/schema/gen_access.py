"""Component getters on a bare entity header, the multi-type filters and the asset links."""
from output import HEADER, NS, LOCKSTEP_USINGS, write


def carriers(schema, comp):
    """Entity types carrying the component, in ascending type order."""
    return [e["name"] for e in sorted(schema.entities, key=lambda e: e["type"]) if comp in e["comps"]]


def _field(comp):
    return "Fields" if comp.endswith("Fields") else comp


def gen_getters(schema):
    comps = list(schema.getters)
    extra = [c for f in schema.filters for c in f["comps"] + [a for a, t in f["any"] if t != "void"]
             if c not in comps]
    lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "// Component getters on a bare header: nothing when the entity's type lacks the component.",
             "public unsafe partial struct Entity", "{"]
    for c in comps + [c for i, c in enumerate(extra) if c not in extra[:i]]:
        access = "public" if c in comps else "internal"
        lines += [f"    {access} static {c}* Get{c}(Entity* e)", "    {", "        if (e == null) return null;",
                  "        return e->_ref._type switch", "        {"]
        for n in carriers(schema, c):
            lines.append(f"            EntityTypes.{n} => &(({n}*)e)->{_field(c)},")
        lines += ["            _ => null,", "        };", "    }", ""]
    lines[-1] = "}"
    write("Entity.Components", lines)


def gen_filters(schema):
    walks = []
    for f in schema.filters:
        types = [n for n in carriers(schema, f["comps"][0])
                 if all(n in carriers(schema, c) for c in f["comps"]) and n not in f["without"]]
        name, comps, anys = f["name"], f["comps"], f["any"]
        what = ", ".join(comps[:-1]) + " and " + comps[-1] if len(comps) > 1 else comps[0]
        lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
                 f"/// <summary>Live entities of {', '.join(types)} with their {what}.</summary>",
                 f"public unsafe struct {name}", "{"]
        lines += [f"    public {c}* {c};" for c in comps]
        lines.append("    public Entity* Current;")
        if anys:
            lines.append("    public AnyComponents Any;")
        lines += ["    private FilterWalk _walk;", "",
                  f"    private static readonly EntityTypes[] Types = [{', '.join('EntityTypes.' + t for t in types)}];", "",
                  f"    internal {name}(_entities_ entities, bool excludeCulled)", "    {"]
        lines += [f"        {c} = null;" for c in comps]
        lines.append("        Current = null;")
        if anys:
            lines.append("        Any = default;")
        lines += ["        _walk = new FilterWalk(entities, Types, excludeCulled);", "    }", "",
                  "    public readonly int _index => _walk._index;",
                  "    public readonly EntityTypes _type => _walk._type;",
                  "    public readonly EntityFlags _filter => _walk._filter;", "",
                  "    public bool Next()", "    {", "        var entity = _walk.Next();", "        Current = entity;"]
        lines += [f"        {c} = Entity.Get{c}(entity);" for c in comps]
        for a, t in anys:
            lines.append(f"        Any.{a} = null;" if t == "void" else f"        Any.{a} = Entity.Get{a}(entity);")
        lines += ["        return entity != null;", "    }"]
        if anys:
            lines += ["", "    public struct AnyComponents", "    {"]
            lines += [f"        public {t}* {a};" for a, t in anys]
            lines.append("    }")
        lines.append("}")
        write(name, lines, "filters")
        walks.append((name, f["walk"]))
    lines = [HEADER, "", f"namespace {NS};", "",
             "// The multi-type walks; each returns a fresh iterator positioned before the first entity.",
             "public sealed partial class FrameFilters", "{"]
    for name, walk in walks:
        lines += [f"    public {name} {walk}(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);", ""]
    lines[-1] = "}"
    write("FrameFilters.Walks", lines, "filters")


def gen_links(schema):
    for kind, resolve in schema.links:
        lines = [HEADER, f"namespace {NS};", "",
                 f"/// <summary>Names a {kind} asset by its GUID text; lives in configuration assets, never in the frame.</summary>",
                 f"public readonly partial record struct {kind}Link(string? Guid)", "{",
                 "    public bool IsEmpty => string.IsNullOrEmpty(Guid);"]
        if resolve:
            lines += ["", "    /// <summary>The asset in that database (the frame's); null for an empty or unknown GUID, no database or another kind.</summary>",
                      f"    public {kind}? Resolve(Lockstep.AssetDB? db) => IsEmpty ? null : db?.FindAsset<{kind}>(Guid);"]
        lines.append("}")
        write(f"{kind}Link", lines, "links")
