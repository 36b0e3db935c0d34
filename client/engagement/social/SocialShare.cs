using System.Globalization;
using Engine;

namespace Client.Engagement.Social;

/// <summary>
/// The desktop has no share sheet: what a player shares is listed, subject and text, in "shared/shares.txt" of the
/// data folder (the same list the admin panel's shared files go to, with an empty file column), and a notice says so.
/// </summary>
public static class SocialShare
{
    public const string FolderName = "shared";
    public const string ListName = "shares.txt";

    public static string ListPath => Path.Combine(Application.persistentDataPath, FolderName, ListName);

    /// <summary>Shares a subject and a text; false (logged) when the list cannot be written.</summary>
    public static bool Share(string subject, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(ListPath)!);
            // one line per share: tabs and line breaks of the texts would split it
            File.AppendAllText(ListPath, string.Format(CultureInfo.InvariantCulture, "\t{0}\t{1}{2}", OneLine(subject), OneLine(text), Environment.NewLine));
            Debug.Log("share: " + OneLine(subject) + " | " + OneLine(text));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("share: could not be written: " + e.Message);
            return false;
        }
    }

    private static string OneLine(string text) => text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' ');
}

/// <summary>The addresses the social pop-ups use that no answer of the account service gives.</summary>
public static class SocialLinks
{
    /// <summary>The game's fixed invitation link.</summary>
    public static string FixedInvitation { get => FixedInvitationSlot.Value; private set => FixedInvitationSlot.Value = value; }
    private static readonly HostLocal<string> FixedInvitationSlot = new(() => "https://kestrivane.example/play");

    /// <summary>The host of the game's dynamic links: a video whose description holds it offers a streamer gift.</summary>
    public static string DynamicLinkHost { get => DynamicLinkHostSlot.Value; private set => DynamicLinkHostSlot.Value = value; }
    private static readonly HostLocal<string> DynamicLinkHostSlot = new(() => "kestrivane.example/link");

    /// <summary>The game's channel page on the video site.</summary>
    public static string ChannelPage(string videoHost) =>
        Uri.CheckHostName(videoHost) == UriHostNameType.Dns ? "https://" + videoHost + "/@kestrivane" : "";
}
