using System.Globalization;
using System.Text.Json.Nodes;

namespace Services.Cloud;

/// <summary>
/// How a subtree read back from leaves is shaped: children ordered by key (whole numbers first, by value), and an object
/// whose keys are exactly 0 to n-1 becomes an array again, since arrays are stored as numbered children.
/// </summary>
internal static class TreeShape
{
    public static JsonNode Arrange(JsonObject node)
    {
        var children = node.Select(p => (p.Key, Value: p.Value)).ToList();
        node.Clear();
        children.Sort((a, b) => CompareKeys(a.Key, b.Key));
        var isArray = children.Count > 0;
        for (var i = 0; i < children.Count && isArray; i++)
            isArray = children[i].Key == i.ToString(CultureInfo.InvariantCulture);
        if (isArray)
        {
            var array = new JsonArray();
            foreach (var (_, value) in children)
                array.Add(value is JsonObject o ? Arrange(o) : value);
            return array;
        }
        var result = new JsonObject();
        foreach (var (key, value) in children)
            result[key] = value is JsonObject o ? Arrange(o) : value;
        return result;
    }

    private static int CompareKeys(string a, string b)
    {
        var an = long.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var x) && a == x.ToString(CultureInfo.InvariantCulture);
        var bn = long.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out var y) && b == y.ToString(CultureInfo.InvariantCulture);
        if (an && bn)
            return x.CompareTo(y);
        if (an != bn)
            return an ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }
}
