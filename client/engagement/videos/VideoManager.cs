using System.Collections;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.PlayerData.Save;
using Engine;
using Services.Serialization;
using Services.Video;
using Simulation.Core;

namespace Client.Engagement.Videos;

/// <summary>The ids of the videos downloaded to the device ("linkVideo.dat").</summary>
public sealed class VideoDataModel : BaseUserDataModel
{
    public List<string> listVideoCached = [];

    public override void OnInit() => listVideoCached = [];
}

public sealed class VideoDataManager : BaseUserDataManager<VideoDataManager, VideoDataModel>
{
    public const string FileName = "linkVideo.dat";

    private static readonly SaveClassMap Map = new("Kestrivane.Client", [typeof(VideoDataModel)]);

    protected override SaveClassMap SaveMap => Map;

    public override void OnInitData()
    {
        dataModel = new VideoDataModel();
        linkData = FileName;
    }

    protected override void Start() => Load();

    public bool IsDownloaded(string videoId) => dataModel?.listVideoCached.Contains(videoId) ?? false;

    /// <summary>Adds a finished download (once) and writes the file at once.</summary>
    public void SaveVideo(string videoId)
    {
        if (dataModel is null || !VideoIds.IsValid(videoId) || dataModel.listVideoCached.Contains(videoId))
            return;
        dataModel.listVideoCached.Add(videoId);
        Save();
    }
}

/// <summary>
/// The how-to-play videos: the table of ids (authored, replaced for the run by a newer cloud version), the queue of
/// videos to download, driven a step a frame, and the addresses resolved for playing. The video site is a platform
/// this edition does not reach (<see cref="NoVideoSite"/>), so downloads and resolving fail and are logged.
/// </summary>
public sealed class VideoManager : MonoSingleton<VideoManager>
{
    public const string FolderName = "Video";

    public string Path_Destination_Folder = FolderName;
    public VideoLinkConfig config = new();
    public readonly Dictionary<string, string> dicVideoUrls = new(StringComparer.Ordinal);

    private readonly object _gate = new();
    private Queue<string> listVideoIdNeedDownloads = new();
    private volatile bool isCanDownload;
    public bool isDownloading;

    /// <summary>False while a stream address is being resolved for playback.</summary>
    public bool IsDone { get; private set; }

    public IVideoSite Site { get; set; } = new NoVideoSite();

    public bool IsCanDownload
    {
        get => isCanDownload;
        set => isCanDownload = value;
    }

    public int QueuedCount
    {
        get
        {
            lock (_gate)
                return listVideoIdNeedDownloads.Count;
        }
    }

    protected override void Start()
    {
        base.Start();
        Path_Destination_Folder = Path.Combine(Application.persistentDataPath, FolderName);
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.Tables?.videoLinkConfig is { } authored)
            config = authored;
        // Nothing asks the cloud for a newer table here, so the authored one is queued as it stands.
        CheckConfigFromServer(config.version);
    }

    private static bool Downloaded(string id) => VideoDataManager.IsAlive && VideoDataManager.Instance.IsDownloaded(id);

    /// <summary>The cloud's version of the table (off the main thread): an older own table is replaced, else its videos are queued.</summary>
    public void CheckConfigFromServer(int version, Action<int>? loadNewer = null)
    {
        if (config.version < version)
        {
            loadNewer?.Invoke(version);
            return;
        }
        Queue(config.GetListVideoIdNeedDown(Downloaded));
    }

    public void ApplyConfigFromServer(int version, string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        try
        {
            var replaced = new VideoLinkConfig();
            replaced.ApplyFromJson(version, json);
            config = replaced;
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogWarning("the cloud's video table could not be read: " + e.Message);
            return;
        }
        Queue(config.GetListVideoIdNeedDown(Downloaded));
    }

    // Ids become file names: one that is not plain letters, digits, "-" and "_" is never queued.
    private void Queue(List<string> ids)
    {
        lock (_gate)
            listVideoIdNeedDownloads = new Queue<string>(ids.Where(VideoIds.IsValid).Distinct(StringComparer.Ordinal));
        isCanDownload = true;
    }

    protected override void Update() => DownloadUpdate();

    /// <summary>One step of the queue: starts the next download when none runs, and stops once it is empty.</summary>
    public void DownloadUpdate()
    {
        if (!isCanDownload || isDownloading)
            return;
        string? next;
        lock (_gate)
            listVideoIdNeedDownloads.TryDequeue(out next);
        if (next is null)
        {
            isCanDownload = false;
            return;
        }
        isDownloading = true;
        StartCoroutine(DownloadVideo(next));
    }

    private IEnumerator DownloadVideo(string id)
    {
        var task = DownloadVideoAsync(id);
        yield return new WaitUntil(() => task.IsCompleted);
        if (task.IsCompletedSuccessfully && task.Result is { } path)
        {
            if (VideoDataManager.IsAlive)
                VideoDataManager.Instance.SaveVideo(id);
            Debug.Log("video downloaded: " + path);
        }
        else
            Debug.Log("video " + id + " was not downloaded");
        isDownloading = false;
    }

    /// <summary>Copies the best muxed stream into the download folder under the id; null on any failure.</summary>
    public async Task<string?> DownloadVideoAsync(string id)
    {
        try
        {
            var streams = await Site.GetStreamsAsync(id).ConfigureAwait(false);
            var best = streams.Where(s => s.IsMuxed).OrderByDescending(s => s.Height).FirstOrDefault();
            if (best is null || VideoIds.FileIn(Path_Destination_Folder, id, best.Container) is not { } path)
            {
                Debug.Log("video " + id + ": no stream to download");
                return null;
            }
            Directory.CreateDirectory(Path_Destination_Folder);
            await using (var file = File.Create(path))
                await Site.CopyToAsync(best, file).ConfigureAwait(false);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or HttpRequestException)
        {
            Debug.Log("video " + id + " download failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The file a downloaded video was stored under (its own container), or null.</summary>
    public string? DownloadedFile(string id)
    {
        if (!VideoIds.IsValid(id) || !Directory.Exists(Path_Destination_Folder))
            return null;
        return Directory.EnumerateFiles(Path_Destination_Folder, id + ".*").FirstOrDefault(f => VideoIds.FileIn(Path_Destination_Folder, id, Path.GetExtension(f).TrimStart('.')) == Path.GetFullPath(f));
    }

    public string GetLinkHero(HeroType type, bool isAttack, out bool isDownloaded)
    {
        var entry = config.GetVideoConfig(type);
        var id = entry.isAvailable ? (isAttack ? entry.linkAttack : entry.linkFury) : "";
        id = VideoIds.IsValid(id) ? id : "";
        isDownloaded = id.Length > 0 && Downloaded(id);
        return id;
    }

    public string GetLinkSkill(SkillType type, out bool isDownloaded)
    {
        var entry = config.GetVideoConfig(type);
        var id = entry.isAvailable && VideoIds.IsValid(entry.link) ? entry.link : "";
        isDownloaded = id.Length > 0 && Downloaded(id);
        return id;
    }

    public string[] GetHeroVideoSuggestion(HeroType type) => [.. (config.GetVideoConfig(type).suggestions ?? []).Where(VideoIds.IsValid)];

    public string[] GetSkillVideoSuggestion(SkillType type) => [.. (config.GetVideoConfig(type).suggestions ?? []).Where(VideoIds.IsValid)];

    /// <summary>"mm:ss" with at least two digits each: 75.4 s is "01:15".</summary>
    public static string TimeToStr(double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        return $"{whole / 60:00}:{whole % 60:00}";
    }

    /// <summary>The time line's text: play time over length; with no player "00:00/00:01".</summary>
    public static string TimeText(double? played, double? length) => TimeToStr(played ?? 0) + "/" + TimeToStr(length ?? 1);
}
