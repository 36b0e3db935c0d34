using System.Reflection;
using System.Text.Json;
using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Reads simulation assets from authored JSON: a document with an "assets" array whose entries name their
/// "kind" (one of a fixed list), "guid" and "name", and set public fields by name. Fixed-point values are decimal
/// text ("0.436") parsed exactly; enumerations are member names. Any unknown kind, field or value fails with a
/// message naming the asset and the field, before the match can start.
/// </summary>
public static class SimAssetJson
{
    private static readonly Dictionary<string, Func<AssetObject>> Kinds = new(StringComparer.Ordinal)
    {
        ["HeroStatsData"] = () => new HeroStatsData(),
        ["HeroConfig"] = () => new HeroConfig(),
        ["NormalWeaponData"] = () => new NormalWeaponData(),
        ["TeamSuperStarGameData"] = () => new TeamSuperStarGameData(),
        ["KingModeGameData"] = () => new KingModeGameData(),
        ["TeamDeadMatchGameData"] = () => new TeamDeadMatchGameData(),
        ["SoloSuvrivalGameData"] = () => new SoloSuvrivalGameData(),
        ["TeamSurvivalGameData"] = () => new TeamSurvivalGameData(),
        ["PracticeGameData"] = () => new PracticeGameData(),
        ["EnvirSpec"] = () => new EnvirSpec(),
        ["CommomItemSpec"] = () => new CommomItemSpec(),
        ["BaseZoneSpec"] = () => new BaseZoneSpec(),
    };

    /// <summary>
    /// Every other concrete asset class of the simulation with a public constructor, by its own name: the bots'
    /// brains, sights, sensors, planner roots, tasks and actions are authored by class.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Func<AssetObject>>> AuthoredKinds = new(FindAuthoredKinds);

    private static Dictionary<string, Func<AssetObject>> FindAuthoredKinds()
    {
        var kinds = new Dictionary<string, Func<AssetObject>>(StringComparer.Ordinal);
        foreach (var type in typeof(SimAssetJson).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(AssetObject)) || type.GetConstructor(Type.EmptyTypes) is null)
                continue;
            kinds.TryAdd(type.Name, () => (AssetObject)Activator.CreateInstance(type)!);
        }
        return kinds;
    }

    /// <summary>Assets whose values are fixed when they are made, read from their fields at once.</summary>
    private static readonly Dictionary<string, Func<JsonElement, string, Func<AssetObject>>> Constructed = new(StringComparer.Ordinal)
    {
        ["NavMeshAgentConfig"] = (entry, where) =>
        {
            var name = entry.TryGetProperty("name", out var n) ? ReadString(n, $"{where} field name") : "";
            var speed = ReadFP(Required(entry, "Speed", where), $"{where} field Speed");
            var radius = ReadFP(Required(entry, "Radius", where), $"{where} field Radius");
            var stoppingDistance = ReadFP(Required(entry, "StoppingDistance", where), $"{where} field StoppingDistance");
            return () => new NavMeshAgentConfig(name, speed, radius, stoppingDistance);
        },
    };

    /// <summary>Reads every asset of one document and adds it to <paramref name="db"/>.</summary>
    /// <exception cref="FormatException">The document or one of its assets is malformed.</exception>
    public static IReadOnlyList<AssetObject> Load(AssetDB db, string json, string source) => Load(db, json, source, null);

    /// <summary>
    /// As <see cref="Load(AssetDB, string, string)"/>, but an asset of a kind this build does not have is left out
    /// and listed in <paramref name="unknownKinds"/> ("where: kind"), and an asset without a GUID takes the one of its
    /// name, so other content can link to it by name.
    /// </summary>
    public static IReadOnlyList<AssetObject> LoadKnown(AssetDB db, string json, string source, ICollection<string> unknownKinds) =>
        Load(db, json, source, unknownKinds);

    private static IReadOnlyList<AssetObject> Load(AssetDB db, string json, string source, ICollection<string>? unknownKinds)
        => Parse(json, source, unknownKinds is not null).AddTo(db, unknownKinds);

    /// <summary>Reads and checks one document's assets without making them: see <see cref="AuthoredAssets.AddTo"/>.</summary>
    /// <exception cref="FormatException">The document or one of its assets is malformed.</exception>
    public static AuthoredAssets Parse(string json, string source) => Parse(json, source, keepUnknown: false);

    /// <summary>As <see cref="Parse(string, string)"/>, with the leave-out rules of <see cref="LoadKnown"/>.</summary>
    public static AuthoredAssets ParseKnown(string json, string source) => Parse(json, source, keepUnknown: true);

    private static AuthoredAssets Parse(string json, string source, bool keepUnknown)
    {
        using var doc = ParseDocument(json, source);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{source}: expected an object with an \"assets\" array");
        var entries = new List<AuthoredAssets.Entry>();
        var unknownKinds = new List<string>();
        var index = 0;
        foreach (var element in assets.EnumerateArray())
        {
            var where = $"{source} asset {index++}";
            if (keepUnknown && !IsKnownKind(element, out var kind))
            {
                unknownKinds.Add($"{where}: {kind}");
                continue;
            }
            var entry = Read(element, where);
            if (keepUnknown && entry.Guid is null && entry.Name is { Length: > 0 } name)
                entry = entry with { Guid = AssetGuid.FromName(name) };
            entries.Add(entry);
        }
        return new AuthoredAssets([.. entries], [.. unknownKinds]);
    }

    private static bool IsKnownKind(JsonElement entry, out string kind)
    {
        kind = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
        return Constructed.ContainsKey(kind) || Kinds.ContainsKey(kind) || AuthoredKinds.Value.ContainsKey(kind);
    }

    private static JsonDocument ParseDocument(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not valid JSON ({e.Message})", e);
        }
    }

    private static AuthoredAssets.Entry Read(JsonElement entry, string where)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where}: expected an object");
        var kind = entry.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
        if (Constructed.TryGetValue(kind, out var construct))
            return ReadConstructed(entry, where, construct);
        if (!Kinds.TryGetValue(kind, out var create) && !AuthoredKinds.Value.TryGetValue(kind, out create))
            throw new FormatException($"{where}: unknown asset kind \"{kind}\"");
        var type = create().GetType();
        string? guid = null;
        string? name = null;
        var fields = new List<AuthoredField>();
        var label = where;
        foreach (var property in entry.EnumerateObject())
        {
            switch (property.Name)
            {
                case "kind":
                    continue;
                case "guid":
                    guid = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
                    if (!AssetGuid.IsValid(guid))
                        throw new FormatException($"{label}: \"{guid}\" is not a GUID (lower-case 8-4-4-4-12)");
                    continue;
                case "name":
                    name = ReadString(property.Value, $"{where} field name");
                    label = $"{where} (\"{name}\")";
                    continue;
            }
            var field = type.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new FormatException($"{label}: {kind} has no field \"{property.Name}\"");
            fields.Add(new AuthoredField(field, Convert(property.Value, field.FieldType, $"{label} field {property.Name}")));
        }
        var read = new AuthoredAssets.Entry(where, create, name, [.. fields], guid);
        read.Check(label);
        return read;
    }

    private static AuthoredAssets.Entry ReadConstructed(JsonElement entry, string where, Func<JsonElement, string, Func<AssetObject>> construct)
    {
        var guid = entry.TryGetProperty("guid", out var g) && g.ValueKind == JsonValueKind.String ? g.GetString() : null;
        if (!AssetGuid.IsValid(guid))
            throw new FormatException($"{where}: \"{guid}\" is not a GUID (lower-case 8-4-4-4-12)");
        return new AuthoredAssets.Entry(where, construct(entry, where), null, [], guid);
    }

    private static JsonElement Required(JsonElement entry, string field, string where)
        => entry.TryGetProperty(field, out var value) ? value : throw new FormatException($"{where}: field {field} is required");

    private static AuthoredValue Convert(JsonElement value, Type type, string where)
    {
        if (IsFixed(type))
            return new AuthoredValue.Fixed(ReadFixed(value, type, where));
        if (type.IsArray)
            return ReadArray(value, type.GetElementType()!, where);
        if (type.IsValueType || IsAuthoredRecordClass(type))
            return ReadRecord(value, type, where);
        throw new FormatException($"{where}: fields of type {type.Name} cannot be authored");
    }

    private static bool IsFixed(Type type) => type == typeof(FP) || type == typeof(int) || type == typeof(short) || type == typeof(byte)
        || type == typeof(bool) || type == typeof(string) || type.IsEnum || IsLink(type);

    /// <summary>A value that cannot change once made: a number, a text, an enumeration member or an asset link.</summary>
    private static object ReadFixed(JsonElement value, Type type, string where)
    {
        if (type == typeof(FP))
            return ReadFP(value, where);
        if (type == typeof(int))
            return ReadInt(value, where);
        if (type == typeof(short))
            return ReadInt(value, where) is var n and >= short.MinValue and <= short.MaxValue ? (short)n : throw Bad(where, "a whole number from -32768 to 32767");
        if (type == typeof(byte))
            return ReadInt(value, where) is var b and >= 0 and <= byte.MaxValue ? (byte)b : throw Bad(where, "a whole number from 0 to 255");
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Bad(where, "true or false");
        if (type == typeof(string))
            return ReadString(value, where);
        if (type.IsEnum && value.ValueKind == JsonValueKind.Array && type.IsDefined(typeof(FlagsAttribute), false))
            return ReadFlags(value, type, where);
        if (type.IsEnum)
            return ReadEnum(value, type, where);
        if (IsLink(type))
            return value.ValueKind is JsonValueKind.Null or JsonValueKind.String
                ? Activator.CreateInstance(type, value.GetString())!
                : throw Bad(where, "a GUID text or null");
        throw new FormatException($"{where}: fields of type {type.Name} cannot be authored");
    }

    private static string ReadString(JsonElement value, string where)
        => value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Bad(where, "a text");

    private static FP ReadFP(JsonElement value, string where)
    {
        var text = value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            _ => null,
        };
        return FP.TryParse(text, out var fp) ? fp : throw Bad(where, "a decimal number");
    }

    private static int ReadInt(JsonElement value, string where)
        => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : throw Bad(where, "a whole number");

    private static object ReadEnum(JsonElement value, Type type, string where)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is not null && Enum.TryParse(type, text, false, out var member) && Enum.IsDefined(type, member!))
            return member!;
        throw Bad(where, $"one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>A flag set written as the list of its member names.</summary>
    private static object ReadFlags(JsonElement value, Type type, string where)
    {
        ulong bits = 0;
        var i = 0;
        foreach (var item in value.EnumerateArray())
            bits |= System.Convert.ToUInt64(ReadEnum(item, type, $"{where}[{i++}]"));
        return Enum.ToObject(type, bits);
    }

    /// <summary>Plain classes inside an asset (a skill's bot hints, a bot level's role list) are authored like records.</summary>
    private static bool IsAuthoredRecordClass(Type type)
        => type.IsClass && !type.IsSubclassOf(typeof(AssetObject)) && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static AuthoredValue ReadArray(JsonElement value, Type element, string where)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw Bad(where, "an array");
        var items = new AuthoredValue[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            items[i] = Convert(item, element, $"{where}[{i}]");
            i++;
        }
        return new AuthoredValue.Items(element, items);
    }

    private static AuthoredValue ReadRecord(JsonElement value, Type type, string where)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw Bad(where, "an object");
        var fields = new List<AuthoredField>();
        foreach (var property in value.EnumerateObject())
        {
            var field = type.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new FormatException($"{where}: {type.Name} has no field \"{property.Name}\"");
            fields.Add(new AuthoredField(field, Convert(property.Value, field.FieldType, $"{where}.{property.Name}")));
        }
        return new AuthoredValue.Record(type, [.. fields]);
    }

    /// <summary>Asset links are the record structs named …Link that carry only a GUID.</summary>
    private static bool IsLink(Type type)
        => type.IsValueType && type.Name.EndsWith("Link", StringComparison.Ordinal) && type.GetConstructor([typeof(string)]) is not null;

    private static FormatException Bad(string where, string expected) => new($"{where}: expected {expected}");

    /// <summary>Loads every *.json file of a folder, in ordinal name order so ids do not depend on the file system.</summary>
    public static void LoadFolder(AssetDB db, string folder)
    {
        foreach (var file in DocumentsOf(folder))
            Load(db, File.ReadAllText(file), Path.GetFileName(file));
    }

    /// <summary>The *.json files of a folder, in ordinal name order so ids do not depend on the file system.</summary>
    public static string[] DocumentsOf(string folder)
    {
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>
    /// The first folder <paramref name="relative"/> found in <paramref name="start"/> or one of its parents: content
    /// copied next to the binaries, or the source tree's when run from a build folder.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">No such folder on the way up.</exception>
    public static string FindFolderAbove(string start, string relative)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"{relative} not found in {start} or above");
    }
}
