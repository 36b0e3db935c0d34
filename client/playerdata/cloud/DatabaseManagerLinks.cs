using System.Text.RegularExpressions;
using Engine;
using Services.Cloud;

namespace Client.PlayerData.Cloud;

/// <summary>Dynamic links: the ones the app is opened from, and the short links it shares.</summary>
public sealed partial class DatabaseManager
{
    /// <summary>The dynamic-link domain prefix short links are made under.</summary>
    public string domainURL { get; set; } = "https://kestrivane.link";

    /// <summary>The deep-link base; a link's parameters are appended to it.</summary>
    public string baseLink { get; set; } = "https://kestrivane.test/open";

    public string androidPackageName { get; set; } = "com.kestrivane.game";
    public string iosPackageName { get; set; } = "com.kestrivane.game";
    public string iosStoreId { get; set; } = "";

    /// <summary>The streamer id of the last "streamerGift" link; the home tab reads it and sets it back to empty.</summary>
    public string ReceiveGiftFromStreamer { get; set; } = "";

    /// <summary>The referrer id of the last "referFriend" link; the home tab reads it and sets it back to empty.</summary>
    public string ReferedFromFriend { get; set; } = "";

    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _receivedLinks = new();

    /// <summary>The cloud's received-link event, on any thread: the link is processed on the main thread, since that writes files.</summary>
    public void OnDynamicLink(string url) => _receivedLinks.Enqueue(url);

    /// <summary>Runs the links received since the last frame.</summary>
    public void ProcessReceivedLinks()
    {
        while (_receivedLinks.TryDequeue(out var url))
            ProcessDynamicLink(url);
    }

    /// <summary>
    /// Reads a link's kind and value and keeps them. Values come from outside the game, so only ids of the expected alphabet
    /// and length are kept; anything else changes nothing.
    /// </summary>
    public void ProcessDynamicLink(string url)
    {
        url = url.Replace("%3D", "=", StringComparison.Ordinal);
        var type = GetParamVal(url, "type");
        Debug.Log("dynamic link received, type " + (LinkId().IsMatch(type) ? type : "(unreadable)"));
        var host = Host();
        switch (type)
        {
            case "streamerGift":
                ReceiveGiftFromStreamer = Accepted(GetParamVal(url, "streamerId"));
                if (ReceiveGiftFromStreamer.Length > 0)
                    host.SaveDynamicLink(type, ReceiveGiftFromStreamer);
                break;
            case "referFriend":
                ReferedFromFriend = Accepted(GetParamVal(url, "refererId"));
                if (ReferedFromFriend.Length == 0)
                    break;
                host.SaveDynamicLink(type, ReferedFromFriend);
                host.ApplyReferenceCode(ReferedFromFriend);
                break;
            case "ads":
                var campaign = Accepted(GetParamVal(url, "campaign"));
                if (campaign.Length > 0)
                    host.SaveDynamicLink(type, campaign);
                break;
        }
    }

    /// <summary>The value after the first <paramref name="key"/>"=" in <paramref name="txt"/>, up to the next one and cut before "?".</summary>
    public static string GetParamVal(string txt, string key)
    {
        var parts = txt.Split(key + "=");
        if (parts.Length < 2)
            return "";
        var piece = parts[1];
        var q = piece.IndexOf('?', StringComparison.Ordinal);
        return q < 0 ? piece : piece[..q];
    }

    /// <summary>
    /// Asks for a short link to <see cref="baseLink"/> + <paramref name="param"/>; the callback gets the link and 0, or an empty
    /// link and -1 (cancelled) or -2 (failed, or the cloud not ready).
    /// </summary>
    public void CreateShortLink(string param, Action<string, int>? callback)
    {
        if (!isCloudInit || _cloud?.Links is not { } links)
        {
            callback?.Invoke("", -2);
            return;
        }
        var request = links.CreateShortLinkAsync(CreateLinkComponent(param));
        StartCoroutine(AnswerShortLink(request, callback));
    }

    /// <summary>The description of a short link handed to the cloud.</summary>
    public LinkComponents CreateLinkComponent(string param) =>
        new(baseLink + param, domainURL, androidPackageName, iosPackageName, iosStoreId);

    private static System.Collections.IEnumerator AnswerShortLink(Task<string> request, Action<string, int>? callback)
    {
        yield return new WaitUntil(() => request.IsCompleted);
        if (callback is null)
            yield break;
        if (request.IsCanceled)
            callback("", -1);
        else if (request.IsFaulted)
            callback("", -2);
        else
            callback(request.Result, 0);
    }

    private static string Accepted(string value) => LinkId().IsMatch(value) ? value : "";

    [GeneratedRegex("^[0-9A-Za-z_-]{1,64}$")]
    private static partial Regex LinkId();
}
