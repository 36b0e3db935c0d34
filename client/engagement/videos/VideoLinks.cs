using System.Text.RegularExpressions;

namespace Client.Engagement.Videos;

/// <summary>
/// Video ids come from an authored table or the cloud and become file names: only ids of letters, digits, "-" and
/// "_" (1 to 64) are taken, and every path they make stays inside the download folder.
/// </summary>
public static partial class VideoIds
{
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex Pattern();

    public static bool IsValid(string? id) => id is not null && Pattern().IsMatch(id);

    /// <summary>The file of a video in the folder, or null for an id or extension that would leave it.</summary>
    public static string? FileIn(string folder, string id, string extension)
    {
        if (!IsValid(id) || !Pattern().IsMatch(extension))
            return null;
        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, id + "." + extension));
        return Path.GetDirectoryName(path) == root.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }
}
