"""Signals (interfaces, the frame's handler lists, the dispatch) and events (classes, pools, raise operations)."""
from output import HEADER, NS, LOCKSTEP_USINGS, write

PRIMES = [37, 41, 43, 47, 53, 59, 61, 67, 71, 73, 79, 83, 89, 97, 101, 103, 107, 109, 113, 127, 131, 137, 139,
          149, 151, 157, 163, 167, 173, 179, 181, 191, 193, 197, 199, 211, 223, 227]


def _params(fields):
    return ", ".join(f"{f['type']} {f['name']}" for f in fields)


def _list_of(sig):
    return sig["list"] or f"_ISignal{sig['name']}Systems"


def gen_signals(signals):
    for sig in signals:
        n, p = sig["name"], _params(sig["fields"])
        params = "Frame f" + (", " + p if p else "")
        write(f"ISignal{n}", [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
                              f"public unsafe interface ISignal{n} : ISignal", "{",
                              f"    void {n}({params});", "}"], "signals")
    lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "// Handler lists, one per signal, in schedule order; built once per frame object.",
             "public unsafe sealed partial class Frame", "{"]
    for sig in signals:
        lines.append(f"    internal ISignal{sig['name']}[] {_list_of(sig)} = [];")
    lines += ["", "    private void BuildSignalLists(SystemBase[] systems)", "    {"]
    for sig in signals:
        lines.append(f"        {_list_of(sig)} = SignalHandlers.Build<ISignal{sig['name']}>(systems);")
    lines += ["    }", "}"]
    write("Frame.SignalLists", lines, "signals")
    lines = [HEADER, *LOCKSTEP_USINGS, "", f"namespace {NS};", "",
             "/// <summary>Calls every enabled system that handles a signal, in schedule order, at once.</summary>",
             "public unsafe sealed partial class FrameSignals", "{"]
    for sig in signals:
        n = sig["name"]
        call = ", ".join(["f"] + [f["name"] for f in sig["fields"]])
        lines += [f"    public void {n}({_params(sig['fields'])})", "    {", "        var f = _frame;",
                  f"        var list = f.{_list_of(sig)};",
                  "        for (var i = 0; i < list.Length; i++)", "        {",
                  "            var system = list[i];",
                  f"            if (f.IsSystemEnabled(system.RuntimeIndex)) system.{n}({call});",
                  "        }", "    }", ""]
    lines[-1] = "}"
    write("FrameSignals.Dispatch", lines, "signals")


def _hash_of(t, n):
    if t == "byte" or t == "int":
        return n
    if t == "short":
        return f"((int)(ushort){n} | ({n} << 16))"
    if t == "bool":
        return f"({n} ? 1 : 0)"
    if t in ("GameState", "MyRobotFxType"):
        return f"(int){n}"
    return f"{n}.GetHashCode()"


def gen_events(events, bases):
    raise_lines = [HEADER, "using Lockstep;", "", f"namespace {NS};", "",
                   "public sealed partial class FrameEvents", "{"]
    for ev in events:
        cls, eid, base = ev["name"], ev["id"], ev["base"]
        base_cls = "Lockstep.EventBase" if base == "base" else bases[base]["name"]
        inherited = [] if base == "base" else bases[base]["fields"]
        every = inherited + ev["fields"]
        lines = [HEADER, "using Lockstep;", "", f"namespace {NS};", "",
                 f"public sealed class {cls} : {base_cls}", "{",
                 f"    public {'new ' if base != 'base' else ''}const int ID = {eid};", ""]
        for f in ev["fields"]:
            lines.append(f"    public {f['type']} {f['name']};")
        lines += ["", "    public override int Id => ID;",
                  f"    public override bool Synced => {'true' if ev['synced'] else 'false'};", "",
                  "    public override int GetHashCode()", "    {", "        unchecked", "        {",
                  f"            var h = {PRIMES[eid]};"]
        for f in every:
            lines.append(f"            h = h * 31 + {_hash_of(f['type'], f['name'])};")
        lines += ["            return h;", "        }", "    }", "}"]
        write(cls, lines, "events")
        name = cls[len("Event"):] if cls.startswith("Event") else cls
        raise_lines += [f"    public void {name}({_params(every)})", "    {",
                        f"        var e = _{cls}.Take();"]
        for f in every:
            raise_lines.append(f"        e.{f['name']} = {f['name']};")
        raise_lines += ["        _frame.AddEvent(e);", "    }", ""]
    raise_lines += ["    // PERF: one free-record stack per class, owned by the frame, so raising allocates nothing once warm."]
    for ev in events:
        raise_lines.append(f"    private readonly EventPool<{ev['name']}> _{ev['name']} = new();")
    raise_lines += ["", "    /// <summary>The event classes a frame raises, so a runner can ready their listener chains before the first tick.</summary>",
                    "    public static IReadOnlyList<Type> EventClasses { get; } =", "    ["]
    raise_lines += [f"        typeof({ev['name']})," for ev in events]
    raise_lines += ["    ];"]
    raise_lines.append("}")
    write("FrameEvents.Raise", raise_lines, "events")
