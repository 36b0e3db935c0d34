using System.Reflection;
using System.Text.Json;

namespace Client.Config.Hub;

/// <summary>Says in words what a table field takes, for the load's error messages: "a whole number", "one of: COMMON, RARE".</summary>
public static class TableFieldKinds
{
    /// <summary>What a value of <paramref name="type"/> is written as in a table.</summary>
    public static string Describe(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return "one of: " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(string))
            return "a text in quotes";
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong))
            return "a whole number";
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return "a number";
        if (ElementOf(type) is { } element)
            return "a list, each item " + Describe(element);
        return "an object of fields";
    }

    /// <summary>The type of the member a reader's path ("$.rankConfigs[0].trophie") points at, from the row's type; none when it cannot be followed.</summary>
    public static Type? MemberAt(Type rowType, string? path)
    {
        if (string.IsNullOrEmpty(path) || !path.StartsWith('$'))
            return null;
        var type = rowType;
        foreach (var step in Steps(path[1..]))
        {
            if (step == "[]")
            {
                type = ElementOf(type);
                if (type is null)
                    return null;
                continue;
            }
            var member = FindMember(type, step);
            if (member is null)
                return null;
            type = member;
        }
        return type;
    }

    /// <summary>The field names a row of <paramref name="type"/> takes, in declaration order.</summary>
    public static IEnumerable<string> FieldNames(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
            .Select(f => f.Name)
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.CanWrite && p.GetIndexParameters().Length == 0 && !p.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
                .Select(p => p.Name));

    /// <summary>The reader's own words for a bad value or an unknown field, rewritten to name the kind of value in words.</summary>
    public static string Problem(JsonException e, Type rowType)
    {
        var message = e.Message;
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
        {
            var owner = OwnerOf(rowType, e.Path) ?? rowType;
            return "no such field; the fields are: " + string.Join(", ", FieldNames(owner));
        }
        if (message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal) && MemberAt(rowType, e.Path) is { } target)
            return "expected " + Describe(target);
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    // The type holding the last member of the path: the unknown field's row or nested object.
    private static Type? OwnerOf(Type rowType, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var cut = path.LastIndexOf('.');
        return cut <= 0 ? rowType : MemberAt(rowType, path[..cut]);
    }

    private static IEnumerable<string> Steps(string path)
    {
        var i = 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[')
                    end++;
                yield return path[(i + 1)..end];
                i = end;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0)
                    yield break;
                var inside = path[(i + 1)..end];
                if (inside.StartsWith('\''))
                    yield return inside.Trim('\'');
                else
                    yield return "[]";
                i = end + 1;
            }
            else
                yield break;
        }
    }

    private static Type? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { } field)
            return field.FieldType;
        return type.GetProperty(name, flags)?.PropertyType;
    }

    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type == typeof(string))
            return null;
        var list = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>)
            ? type
            : type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return list?.GetGenericArguments()[0];
    }
}
