using System.Globalization;
using Engine;

namespace Client.DevTools.Panel;

/// <summary>
/// The desktop's stand-in for a share sheet: a shared file is copied into the "shared" folder of the data folder,
/// with its subject and text listed in "shares.txt" there, so it outlives the caller's own clean-up.
/// </summary>
public static class ShareSheet
{
    public const string FolderName = Client.Engagement.Social.SocialShare.FolderName;
    public const string ListName = Client.Engagement.Social.SocialShare.ListName;

    /// <summary>Shares <paramref name="file"/>; false (logged) when it is missing or cannot be copied.</summary>
    public static bool Share(string file, string subject, string text)
    {
        var folder = Path.Combine(Application.persistentDataPath, FolderName);
        try
        {
            if (!File.Exists(file))
            {
                Debug.LogWarning($"share: {file} does not exist; nothing shared");
                return false;
            }
            Directory.CreateDirectory(folder);
            var copy = Path.Combine(folder, Path.GetFileName(file));
            File.Copy(file, copy, overwrite: true);
            File.AppendAllText(Path.Combine(folder, ListName),
                string.Format(CultureInfo.InvariantCulture, "{0}\t{1}\t{2}{3}", Path.GetFileName(file), subject, text, Environment.NewLine));
            Debug.Log($"share: {Path.GetFileName(file)} shared as {copy}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"share: {file} could not be shared: {e.Message}");
            return false;
        }
    }
}
