"""The field-by-field comparison of two frames' records, and the dump of the records that stream themselves."""
from output import HEADER, NS, LOCKSTEP_USINGS, is_plain, write


def _one(t, label, a, b, names, indent):
    if t in names:
        return [f"{indent}diff.Open({label});",
                f"{indent}if ({a}.Differs(in {b}, diff)) return true;",
                f"{indent}diff.Close();"]
    return [f"{indent}if (diff.Field({label}, {a}, {b})) return true;"]


def diff_fields(fields, names, this, storage, indent="        "):
    """Statements that return true at the first field that differs; `this` prefixes this side's access."""
    lines = []
    for f in fields:
        t, n, at = f["type"], f["name"], storage(f)
        if f["len"]:
            lines += [f"{indent}for (var i = 0; i < {f['len']}; i++)", f"{indent}{{",
                      *_one(t, f'"{n}", i', f"{this}{at}[i]", f"other.{at}[i]", names, indent + "    "),
                      f"{indent}}}"]
        else:
            lines += _one(t, f'"{n}"', f"{this}{at}", f"other.{at}", names, indent)
    return lines


def diff_method(r, names, storage):
    name = r["name"]
    return ["", f"    /// <summary>Names the first field where the two differ in <paramref name=\"diff\"/>; false when they are equal.</summary>",
            f"    public readonly bool Differs(in {name} other, FrameDiffer diff)", "    {",
            *diff_fields(r["fields"], names, "", storage),
            "        return false;", "    }"]


def gen_externals(schema, enums):
    """Dump and comparison of the records that stream and hash themselves, as extensions."""
    names = schema.record_names()
    lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "/// <summary>Dump and field comparison of the records that stream and hash themselves.</summary>",
             "public static class ExternalRecords", "{"]
    for x in schema.externals:
        n = x["name"]
        lines += [f"    public static void Dump(this in {n} value, FrameDumper dump, string name)", "    {",
                  "        dump.Open(name);"]
        for f in x["fields"]:
            if f["len"]:
                lines += [f"        for (var i = 0; i < {f['len']}; i++)", "        {",
                          "            " + dump_one(f["type"], f"value.{f['name']}[i]", f'"{f["name"]}" + i', enums), "        }"]
            else:
                lines.append("        " + dump_one(f["type"], f"value.{f['name']}", f'"{f["name"]}"', enums))
        lines += ["        dump.Close();", "    }", "",
                  f"    public static bool Differs(this in {n} value, in {n} other, FrameDiffer diff)", "    {",
                  *diff_fields(x["fields"], names, "value.", lambda f: f["name"]),
                  "        return false;", "    }", ""]
    lines[-1] = "}"
    write("ExternalRecords", lines)


def dump_one(t, x, label, enums):
    if is_plain(t, enums):
        return f"dump.Value({label}, {x});"
    return f"{x}.Dump(dump, {label});"
