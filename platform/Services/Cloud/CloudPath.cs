namespace Services.Cloud;

/// <summary>
/// Paths of the cloud tree: keys joined by "/", no leading or trailing slash; the empty path is the root.
/// Every path that reaches the store passes <see cref="Normalise"/>, so no key can smuggle a separator or a wildcard.
/// </summary>
public static class CloudPath
{
    /// <summary>Longest path accepted, in characters.</summary>
    public const int MaxLength = 768;

    /// <summary>Longest single key accepted, in characters.</summary>
    public const int MaxKeyLength = 128;

    /// <summary>Joins <paramref name="parent"/> and a child path of one or more keys.</summary>
    public static string Combine(string parent, string child)
    {
        var c = Normalise(child);
        if (c.Length == 0)
            return Normalise(parent);
        var p = Normalise(parent);
        return p.Length == 0 ? c : p + "/" + c;
    }

    /// <summary>Trims outer slashes and checks every key; throws <see cref="CloudException"/> with <see cref="CloudError.InvalidPath"/>.</summary>
    public static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.Trim('/');
        if (trimmed.Length > MaxLength)
            throw new CloudException(CloudError.InvalidPath, $"path longer than {MaxLength} characters");
        if (trimmed.Length == 0)
            return "";
        foreach (var key in trimmed.Split('/'))
            CheckKey(key);
        return trimmed;
    }

    /// <summary>Throws unless <paramref name="key"/> can name one child.</summary>
    public static void CheckKey(string key)
    {
        if (key.Length == 0)
            throw new CloudException(CloudError.InvalidPath, "a path has an empty key (two slashes in a row)");
        if (key.Length > MaxKeyLength)
            throw new CloudException(CloudError.InvalidPath, $"key longer than {MaxKeyLength} characters");
        foreach (var ch in key)
        {
            if (ch is '.' or '#' or '$' or '[' or ']' or '/' || char.IsControl(ch))
                throw new CloudException(CloudError.InvalidPath, $"key '{Printable(key)}' holds '{Printable(ch.ToString())}', which keys may not hold");
        }
    }

    /// <summary>The parent of a path; the root's parent is the root.</summary>
    public static string Parent(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? "" : path[..i];
    }

    /// <summary>The last key of a path; empty for the root.</summary>
    public static string Key(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }

    /// <summary>True when <paramref name="a"/> is <paramref name="b"/>, lies under it or above it.</summary>
    public static bool Related(string a, string b) => IsAtOrUnder(a, b) || IsAtOrUnder(b, a);

    /// <summary>True when <paramref name="path"/> is <paramref name="root"/> or lies under it.</summary>
    public static bool IsAtOrUnder(string path, string root) =>
        root.Length == 0 || path == root || (path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) && path[root.Length] == '/');

    private static string Printable(string text) =>
        new(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
