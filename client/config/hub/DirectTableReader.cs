using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Config.Hub;

/// <summary>
/// Reads a well-formed table row straight from its parsed JSON into the row's type through the type's public members, with
/// no generic code over the tables' types: the JSON reader's converters and metadata over those types were compiled
/// at every start (about six thousand methods, most of a headless start's processor time), where this reader's code
/// is all compiled ahead. It takes only what <see cref="TableFile.Options"/> read the same way (public fields and
/// settable properties by exact name, enumerations by exact member name, asset links, numbers, text, lists, arrays,
/// objects made by their parameterless constructor or a record's); anything else (an unknown or repeated field, a value of the
/// wrong kind, a shape it does not know) makes it give up, and the JSON reader reads the row, or names what is wrong.
/// The same reader stands for two plainer settings too (<see cref="DirectReadSettings"/>), for other files a start reads.
/// </summary>
public static class DirectTableReader
{
    private static readonly ConcurrentDictionary<(Type, DirectReadSettings), Shape> Shapes = new();

    /// <summary>The row as <see cref="TableFile.Options"/> would read it, or false where this reader does not read it.</summary>
    public static bool TryRead(JsonElement element, Type type, out object? value) => TryRead(element, type, DirectReadSettings.Tables, out value);

    /// <summary>The value as the JSON reader with <paramref name="settings"/> would read it, or false where this reader does not read it.</summary>
    public static bool TryRead(JsonElement element, Type type, DirectReadSettings settings, out object? value)
    {
        try
        {
            value = Read(element, type, settings);
            return true;
        }
        // Whatever goes wrong (a setter that throws too) the JSON reader meets again and reports in its own words.
        catch (Exception)
        {
            value = null;
            return false;
        }
    }

    /// <summary>
    /// The whole of <paramref name="json"/> as the JSON reader with <paramref name="settings"/> and otherwise its default
    /// settings would read it, or null where this reader does not read it (text that is not JSON too): the JSON reader
    /// then reads it, or names what is wrong in its own words.
    /// </summary>
    public static T? TryReadText<T>(string json, DirectReadSettings settings) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return TryRead(document.RootElement, typeof(T), settings, out var value) ? value as T : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Read(JsonElement element, Type type, DirectReadSettings settings)
    {
        var shape = Shapes.GetOrAdd((type, settings), key => ShapeOf(key.Item1, key.Item2));
        if (element.ValueKind == JsonValueKind.Null)
            return shape.Kind switch
            {
                ShapeKind.Link => LinkJsonConverter.Link(type, null),
                ShapeKind.Nullable => null,
                _ when !type.IsValueType => null,
                _ => throw new GiveUp(),
            };
        switch (shape.Kind)
        {
            case ShapeKind.String:
                return element.ValueKind == JsonValueKind.String ? element.GetString() : throw new GiveUp();
            case ShapeKind.Bool:
                return element.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new GiveUp(),
                };
            case ShapeKind.Number:
                return element.ValueKind == JsonValueKind.Number ? Number(element, type) : throw new GiveUp();
            case ShapeKind.Enum:
                return element.ValueKind == JsonValueKind.String && shape.EnumValues!.TryGetValue(element.GetString()!, out var member) ? member : throw new GiveUp();
            case ShapeKind.EnumNumber:
                return element.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, Number(element, Enum.GetUnderlyingType(type))) : throw new GiveUp();
            case ShapeKind.Link:
                if (element.ValueKind != JsonValueKind.String || element.GetString() is not { Length: > 0 } text)
                    throw new GiveUp();
                return LinkJsonConverter.Link(type, text);
            case ShapeKind.Nullable:
                return Read(element, shape.Element!, settings);
            case ShapeKind.Array:
            {
                if (element.ValueKind != JsonValueKind.Array)
                    throw new GiveUp();
                var array = Array.CreateInstance(shape.Element!, element.GetArrayLength());
                var i = 0;
                foreach (var item in element.EnumerateArray())
                    array.SetValue(Read(item, shape.Element!, settings), i++);
                return array;
            }
            case ShapeKind.List:
            {
                if (element.ValueKind != JsonValueKind.Array)
                    throw new GiveUp();
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var item in element.EnumerateArray())
                    list.Add(Read(item, shape.Element!, settings));
                return list;
            }
            case ShapeKind.StringDictionary:
            {
                if (element.ValueKind != JsonValueKind.Object)
                    throw new GiveUp();
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                foreach (var entry in element.EnumerateObject())
                {
                    if (dictionary.Contains(entry.Name))
                        throw new GiveUp();
                    dictionary.Add(entry.Name, Read(entry.Value, shape.Element!, settings));
                }
                return dictionary;
            }
            case ShapeKind.Object:
            {
                if (element.ValueKind != JsonValueKind.Object)
                    throw new GiveUp();
                var seen = new bool[shape.Members!.Count];
                // A type made through its constructor (a record) takes the named values first, then the others, as
                // the JSON reader does: a parameter the row leaves out gets its type's default.
                var arguments = shape.Constructor is not null ? shape.Arguments() : null;
                List<(Member, object?)>? later = null;
                var value = arguments is null ? Activator.CreateInstance(type)! : null;
                foreach (var entry in element.EnumerateObject())
                {
                    // A field named twice is left to the JSON reader, whatever it makes of it.
                    if (!shape.Members.TryGetValue(entry.Name, out var m) || seen[m.Index])
                        throw new GiveUp();
                    seen[m.Index] = true;
                    var read = Read(entry.Value, m.Type, settings);
                    if (arguments is not null && m.Parameter >= 0)
                        arguments[m.Parameter] = read;
                    else if (value is null)
                        (later ??= []).Add((m, read));
                    else
                        m.Set(value, read);
                }
                if (value is null)
                {
                    value = shape.Constructor!.Invoke(arguments);
                    foreach (var (m, read) in later ?? [])
                        m.Set(value, read);
                }
                return value;
            }
            default:
                throw new GiveUp();
        }
    }

    private static object Number(JsonElement element, Type type)
    {
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => element.TryGetInt32(out var i) ? i : null,
            TypeCode.Single => element.TryGetSingle(out var f) ? f : null,
            TypeCode.Double => element.TryGetDouble(out var d) ? d : null,
            TypeCode.Int64 => element.TryGetInt64(out var l) ? l : null,
            TypeCode.Byte => element.TryGetByte(out var b) ? b : null,
            TypeCode.SByte => element.TryGetSByte(out var sb) ? sb : null,
            TypeCode.Int16 => element.TryGetInt16(out var s) ? s : null,
            TypeCode.UInt16 => element.TryGetUInt16(out var us) ? us : null,
            TypeCode.UInt32 => element.TryGetUInt32(out var ui) ? ui : null,
            TypeCode.UInt64 => element.TryGetUInt64(out var ul) ? ul : null,
            TypeCode.Decimal => element.TryGetDecimal(out var m) ? m : null,
            _ => null,
        };
        return value ?? throw new GiveUp();
    }

    private enum ShapeKind
    {
        Unknown,
        String,
        Bool,
        Number,
        Enum,
        EnumNumber,
        Link,
        Nullable,
        Array,
        List,
        StringDictionary,
        Object,
    }

    private sealed record Member(int Index, Type Type, FieldInfo? Field, PropertyInfo? Property, int Parameter)
    {
        public void Set(object target, object? value)
        {
            if (Field is not null)
                Field.SetValue(target, value);
            else
                Property!.SetValue(target, value);
        }
    }

    private sealed record Shape(ShapeKind Kind, Type? Element = null, Dictionary<string, object>? EnumValues = null, Dictionary<string, Member>? Members = null,
        ConstructorInfo? Constructor = null)
    {
        /// <summary>The constructor's arguments before a row names any: each parameter type's default.</summary>
        public object?[] Arguments() =>
            [.. Constructor!.GetParameters().Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null)];
    }

    private static Shape Unknown => new(ShapeKind.Unknown);

    private static Shape ShapeOf(Type type, DirectReadSettings settings)
    {
        if (type == typeof(string))
            return new(ShapeKind.String);
        if (type == typeof(bool))
            return new(ShapeKind.Bool);
        if (type.IsPrimitive || type == typeof(decimal))
            return type == typeof(char) || type == typeof(IntPtr) || type == typeof(UIntPtr) ? Unknown : new(ShapeKind.Number);
        if (type.IsEnum)
            return settings == DirectReadSettings.Tables ? EnumShape(type) : NumberEnumShape(type);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return new(ShapeKind.Nullable, underlying);
        // Without the tables' converter a link is a plain record struct, which the JSON reader reads its own way.
        if (LinkJsonConverter.IsLink(type))
            return settings == DirectReadSettings.Tables ? new(ShapeKind.Link) : Unknown;
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? new(ShapeKind.Array, type.GetElementType()) : Unknown;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new(ShapeKind.List, type.GetGenericArguments()[0]);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
            return new(ShapeKind.StringDictionary, type.GetGenericArguments()[1]);
        return ObjectShape(type, settings);
    }

    // An enumeration read as a number takes any value of its underlying type; one with attributes is the JSON reader's.
    private static Shape NumberEnumShape(Type type) =>
        type.IsDefined(typeof(FlagsAttribute)) || HasJsonAttribute(type) || type.GetFields(BindingFlags.Public | BindingFlags.Static).Any(HasJsonAttribute)
            ? Unknown
            : new(ShapeKind.EnumNumber);

    // Names that differ only in letter case, or a flags type, are left to the JSON reader's own matching.
    private static Shape EnumShape(Type type)
    {
        if (type.IsDefined(typeof(FlagsAttribute)))
            return Unknown;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (HasJsonAttribute(field) || !names.Add(field.Name))
                return Unknown;
            values.Add(field.Name, field.GetValue(null)!);
        }
        return new(ShapeKind.Enum, EnumValues: values);
    }

    private static Shape ObjectShape(Type type, DirectReadSettings settings)
    {
        // The framework's own types (a date, a GUID) the JSON reader reads by their converters, and a type that hears of
        // its own reading is told so only by it.
        if (type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
            || type.GetInterfaces().Any(i => i.Namespace == typeof(IJsonOnDeserialized).Namespace))
            return Unknown;
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type)
            || (type != typeof(object) && typeof(IEnumerable).IsAssignableFrom(type)) || type == typeof(object))
            return Unknown;
        // A class without a parameterless constructor is made through its one public constructor, its parameters
        // matched to its members by exact name and type (a record's); any other shape is left to the JSON reader.
        var constructor = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? null
            : type.GetConstructors() is [var only] ? only : null;
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null && constructor is null)
            return Unknown;
        var parameters = constructor?.GetParameters() ?? [];
        if (parameters.Any(p => p.HasDefaultValue || p.ParameterType.IsByRef || p.Name is null))
            return Unknown;
        // Only the attributes the JSON reader would read the same way through plain reflection.
        if (HasJsonAttribute(type) || type.GetConstructors().Any(HasJsonAttribute))
            return Unknown;
        var members = new Dictionary<string, Member>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var member in type.GetMembers(Flags))
        {
            if (member is not FieldInfo and not PropertyInfo)
                continue;
            // Without public fields in the settings a field is no member: a text that names one is the JSON reader's.
            if (member is FieldInfo && settings == DirectReadSettings.Properties)
                continue;
            if (member is PropertyInfo p && p.GetIndexParameters().Length > 0)
                continue;
            var attributes = member.GetCustomAttributesData();
            if (attributes.Any(a => a.AttributeType == typeof(JsonIgnoreAttribute)))
            {
                if (attributes.Single(a => a.AttributeType == typeof(JsonIgnoreAttribute)).NamedArguments.Count > 0)
                    return Unknown;
                continue;
            }
            if (attributes.Any(a => a.AttributeType.Namespace == typeof(JsonIgnoreAttribute).Namespace || a.AttributeType.Name == "RequiredMemberAttribute"))
                return Unknown;
            if (!names.Add(member.Name))
                return Unknown;
            // A member the reader cannot set is left to the JSON reader if a row names it.
            var settable = member switch
            {
                FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
                PropertyInfo q => q.SetMethod is { IsPublic: true } && q.GetMethod is { IsPublic: true },
                _ => false,
            };
            if (!settable)
                continue;
            var memberType = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
            members.Add(member.Name, new Member(members.Count, memberType, member as FieldInfo, member as PropertyInfo,
                Array.FindIndex(parameters, q => q.Name == member.Name && q.ParameterType == memberType)));
        }
        if (type.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute)))
            return Unknown;
        // Names matched exactly stand for a reader that ignores letter case only while no two names differ by case alone.
        if (settings == DirectReadSettings.Properties && new HashSet<string>(names, StringComparer.OrdinalIgnoreCase).Count != names.Count)
            return Unknown;
        // Every parameter is some member's, or the JSON reader's own matching decides.
        if (parameters.Any(q => !members.Values.Any(m => m.Parameter >= 0 && parameters[m.Parameter] == q)))
            return Unknown;
        return new(ShapeKind.Object, Members: members, Constructor: constructor);
    }

    private static bool HasJsonAttribute(MemberInfo member) =>
        member.GetCustomAttributesData().Any(a => a.AttributeType.Namespace == typeof(JsonIgnoreAttribute).Namespace);

    private sealed class GiveUp : Exception;
}
