using System.Collections;
using System.Globalization;
using Engine;

namespace Client.PlayerData.Cloud;

/// <summary>The video-link table and its version, handed to the video manager.</summary>
public sealed partial class DatabaseManager
{
    /// <summary>Reads the table's version; the video manager asks for the table when its own is older.</summary>
    public void LoadVersionVideo()
    {
        if (!isCloudInit)
        {
            Debug.LogWarning("cloud is not ready: no video-link version read");
            return;
        }
        StartCoroutine(ReadVideo("version", raw =>
        {
            var version = int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
            Host().CheckVideoConfig(version);
        }, always: () => isGetVideoSuccess = true));
    }

    /// <summary>Reads the table and hands it over with <paramref name="version"/>.</summary>
    public void LoadDataVideo(int version)
    {
        if (!isCloudInit)
        {
            Debug.LogWarning("cloud is not ready: no video-link table read");
            return;
        }
        StartCoroutine(ReadVideo("data", raw => Host().ApplyVideoConfig(version, raw ?? ""), always: null));
    }

    /// <summary>Ends once the version was read, or once the cloud is ready.</summary>
    public IEnumerator LoadDataVideo()
    {
        if (isGetVideoSuccess)
            yield break;
        yield return new WaitUntil(() => isCloudInit);
    }

    /// <summary>Developer upload of the table: its version and its JSON.</summary>
    public void ApplyDataVideoToServer(int version, string data)
    {
        if (!isCloudInit || !IsDeveloperBuild)
        {
            Debug.LogWarning("the video-link table is written only by developer builds with the cloud ready");
            return;
        }
        var developer = _cloud!.DeveloperDatabase!.GetReference(VideoLinks);
        Fire(() => developer.Child("version").SetValueAsync(version), VideoLinks + "/version");
        Fire(() => developer.Child("data").SetRawJsonValueAsync(data), VideoLinks + "/data");
    }

    private IEnumerator ReadVideo(string child, Action<string?> use, Action? always)
    {
        var read = referenceVideo!.Child(child).GetValueAsync();
        yield return new WaitUntil(() => read.IsCompleted);
        if (read.IsCompletedSuccessfully)
            use(read.Result.GetText());
        else
            Debug.LogWarning($"video-link {child} read failed: {read.Exception?.GetBaseException().Message}");
        always?.Invoke();
    }
}
