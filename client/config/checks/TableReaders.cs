using System.Collections.Frozen;
using System.Reflection;
using System.Reflection.Emit;
using Client.Config.Hub;

namespace Client.Config.Checks;

/// <summary>
/// Where each table file's rows land, and which code of the game reads them: a scan of the game's compiled methods for a
/// read of that member outside the loader, the content checks and the hub's pass-through getters (whose callers count
/// instead). A table whose rows reach no code is content nobody sees.
/// </summary>
public static class TableReaders
{
    /// <summary>file → the member of the store (or of a store table) its rows land in, as the load's one list of files has it.</summary>
    public static readonly IReadOnlyDictionary<string, (Type Owner, string Member)> Landing =
        ConfigTableFiles.All.ToDictionary(f => f.File, f => (f.Owner, f.Member), StringComparer.Ordinal);

    /// <summary>Tables loaded and checked that no code of the game reads: file → what they are for.</summary>
    public static readonly IReadOnlyDictionary<string, string> AwaitingTheirReaders = new Dictionary<string, string>
    {
        ["flash_sales.json"] = "flash sales, which no shop section sells",
    };

    /// <summary>The problems of the table files: one loaded by no loader, or whose rows no code of the game reads.</summary>
    public static IEnumerable<ContentProblem> Problems(string tablesFolder, ConfigTables tables) =>
        Problems(tablesFolder, tables, AwaitingTheirReaders.Keys);

    public static IEnumerable<ContentProblem> Problems(string tablesFolder, ConfigTables tables, IEnumerable<string> awaiting)
    {
        var waiting = awaiting.ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(tablesFolder, "*.json").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal))
        {
            if (!tables.LoadedFiles.Contains(file) || !Landing.TryGetValue(file, out var landing))
            {
                yield return ContentProblem.OfFile("tables/" + file, "no reader of the game reads this table");
                continue;
            }
            var readers = Of(landing.Owner, landing.Member);
            if (readers.Count == 0 && !waiting.Contains(file))
                yield return ContentProblem.OfFile("tables/" + file, $"no code of the game reads this table ({landing.Owner.Name}.{landing.Member})");
            else if (readers.Count > 0 && waiting.Contains(file))
                yield return ContentProblem.OfFile("tables/" + file, $"listed as awaiting its reader, but {readers[0].DeclaringType!.Name}.{readers[0].Name} reads it");
        }
    }

    private static readonly FrozenDictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToFrozenDictionary(o => o.Value);

    private static readonly Assembly Game = typeof(ConfigTables).Assembly;

    /// <summary>The methods of the game that read the member, a read through a hub getter counting for the getter's callers.</summary>
    public static List<MethodBase> Of(Type owner, string member)
    {
        var field = owner.GetField(member, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"{owner.Name} has no field {member}", nameof(member));
        var found = new List<MethodBase>();
        foreach (var method in Referrers.Value.GetValueOrDefault(field, []))
        {
            if (IsHubGetter(method))
                found.AddRange(Referrers.Value.GetValueOrDefault(method, []).Where(m => !IsHubGetter(m)));
            else
                found.Add(method);
        }
        return found;
    }

    // Every member the game's methods read or call, with those methods: the game's IL is walked once.
    private static readonly Lazy<Dictionary<MemberInfo, List<MethodBase>>> Referrers = new(() =>
    {
        var map = new Dictionary<MemberInfo, List<MethodBase>>();
        foreach (var method in Methods().Where(m => !Excluded(m)))
        {
            foreach (var member in References(method).Distinct())
            {
                if (!map.TryGetValue(member, out var list))
                    map[member] = list = [];
                list.Add(method);
            }
        }
        return map;
    });

    private static bool IsHubGetter(MethodBase method) => method.DeclaringType == typeof(GameDataConfig) && method.Name.StartsWith("get_", StringComparison.Ordinal);

    // The loader and the content's own checks and rules read every table; they are not the game's readers.
    private static bool Excluded(MethodBase method) =>
        method.DeclaringType is not { } type || Within(type, typeof(ConfigTables)) || Within(type, typeof(ConfigTableFiles)) || Within(type, typeof(TableReaders))
        || OuterName(type).EndsWith("Checks", StringComparison.Ordinal) || OuterName(type).EndsWith("Rules", StringComparison.Ordinal);

    private static string OuterName(Type type)
    {
        var t = type;
        while (t.DeclaringType is not null)
            t = t.DeclaringType;
        return t.Name;
    }

    private static bool Within(Type type, Type outer)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t == outer)
                return true;
        }
        return false;
    }

    private static IEnumerable<MethodBase> Methods()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in Game.GetTypes())
        {
            foreach (var method in type.GetMethods(all))
                yield return method;
            foreach (var constructor in type.GetConstructors(all))
                yield return constructor;
        }
    }

    // Walks the method's IL for the fields it loads and the methods it calls.
    private static IEnumerable<MemberInfo> References(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
            yield break;
        var module = method.Module;
        var generic = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var typeGeneric = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = Codes[value];
            var size = OperandSize(code, il, at);
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                && Resolve(module, BitConverter.ToInt32(il, at), typeGeneric, generic) is { } resolved)
                yield return resolved;
            at += size;
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeGeneric, Type[]? generic)
    {
        try
        {
            return module.ResolveMember(token, typeGeneric, generic);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
