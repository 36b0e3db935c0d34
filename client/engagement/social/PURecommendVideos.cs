/*
 * Fetches a list of recommended videos, loads their thumbnails and lets the player pick one to
 * preview and open. Show builds the widgets and calls OnShown, which resets the view and sends the
 * request; OnAnswer turns the reply into listData and starts a coroutine that loads the pictures
 * one after another, then draws the rows and selects the first video. The highlight and the
 * picture are stored on the data objects, so the rows hold no state of their own choosing and are
 * redrawn from listData after a change. VideoJSONClass maps another answer shape onto the same
 * data objects.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Client.Engagement.Videos;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>One recommended video: its names, id, thumbnail address and picture, and whether it offers a streamer gift.</summary>
public sealed class RecommendVideoData
{
    public string channelName = "";
    public string videoName = "";
    public string videoId = "";
    public string imgLink = "";
    /// <summary>
    /// View state kept with the data: SelectVideoItem clears it on the whole list before setting it
    /// on the chosen video.
    /// </summary>
    public bool IsHighlight;
    /// <summary>
    /// Stays null until the coroutine has loaded and decoded the thumbnail, and remains null if
    /// either step fails.
    /// </summary>
    public Sprite? VideoSprite;
    public bool HasGift;

    /// <summary>
    /// One entry of the account service's answer: a map with "vid", "videoName", "channelName", "hasGift" and the two
    /// thumbnail addresses (the high one from graphics quality 2 up), or a bare video id. Null for an entry with no
    /// valid id, which could not become a file name or an address.
    /// </summary>
    public static RecommendVideoData? From(JsonNode? entry, int graphicsQuality)
    {
        // A bare id gives empty names and an empty picture address, so the row falls back to
        // showing the id. A bare number or boolean is rejected because it does not read as a
        // string.
        if (entry is JsonValue bare)
            return bare.TryGetValue<string>(out var id) && VideoIds.IsValid(id) ? new RecommendVideoData { videoId = id } : null;
        if (entry is not JsonObject map || Text(map, "vid") is not { } vid || !VideoIds.IsValid(vid))
            return null;
        // Missing texts become empty strings, and a gift counts only when it is a JSON boolean:
        // the string "true" gives false. Quality 1 reads "thumbnailURL" and quality 2 reads
        // "highThumbnailURL"; neither falls back to the other.
        return new RecommendVideoData
        {
            videoId = vid,
            videoName = Text(map, "videoName") ?? "",
            channelName = Text(map, "channelName") ?? "",
            HasGift = map["hasGift"] is JsonValue g && g.TryGetValue<bool>(out var gift) && gift,
            imgLink = Text(map, graphicsQuality < 2 ? "thumbnailURL" : "highThumbnailURL") ?? "",
        };
    }

    /// <summary>
    /// A missing key and a value of another type both give null instead of throwing, so one odd
    /// field does not spoil the entry.
    /// </summary>
    private static string? Text(JsonObject map, string key) => map[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}

/// <summary>
/// The recommended videos: the account service's list for the player's language and experience, with cached
/// thumbnails, the chosen video's names and picture, and the ways on: the video site, the streamer corner, the video
/// submission and the game's channel page. A failed or empty answer leaves the loading line showing.
/// </summary>
public sealed class PURecommendVideos : MenuPopup
{
    /// <summary>
    /// The rows are made once, so this caps what is drawn and not what listData holds: entries past
    /// the sixth get thumbnails but no row.
    /// </summary>
    public const int MaxRows = 6;
    public static readonly Color NormalColour = new(0.22f, 0.28f, 0.42f);
    public static readonly Color HighlightColour = new(1f, 0.78f, 0.3f);
    private static readonly Color NoVideoColour = new(0.3f, 0.32f, 0.38f);
    /// <summary>
    /// One client is shared by the downloads so that connections are reused; a request that exceeds
    /// the timeout ends in an exception, not in a status code.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    private readonly RecommendVideoItem[] _rows = new RecommendVideoItem[MaxRows];
    private Image imgVideoPreview = null!;
    private GameObject imgLoading = null!, objGift = null!;
    private Text txtChannelName = null!, txtVideoName = null!;
    private Sprite? sprOriNoVideo;
    private Color colorOriNoVideo;

    public static PURecommendVideos? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PURecommendVideos?> InstanceSlot = new();

    /// <summary>The address of the chosen video; empty while none is chosen.</summary>
    public string selectedVideoURL { get; private set; } = "";

    public List<RecommendVideoData> listData { get; } = [];

    public bool LoadingShown => imgLoading.activeSelf;

    public bool GiftShown => objGift.activeSelf;

    public static PURecommendVideos Show()
    {
        var popup = Create<PURecommendVideos>(LocalizeDrelMgr.GetWork(ELDrel.RV_TITLE), new Vector2(1500f, 820f), 42);
        popup.Build();
        Instance = popup;
        // OnShown writes to the widgets and rows, so it can only run after Build.
        popup.OnShown();
        return popup;
    }

    private void Build()
    {
        // Rows step down by 96 units, from 230 for the first to -250 for the sixth, leaving a gap
        // of 10 between rows 86 high. The empty click action is a placeholder for the button;
        // RecommendVideoItem.Build adds the listener that selects.
        for (var i = 0; i < MaxRows; i++)
            _rows[i] = RecommendVideoItem.Build(AddButton("RecommendRow" + i, "", new Vector2(600f, 86f), new Vector2(-390f, 230f - i * 96f), () => { }), this);
        imgLoading = AddLabel("RecommendLoading", LocalizeDrelMgr.GetWork(ELDrel.RV_LOADING), 30, new Vector2(560f, 60f), new Vector2(-390f, 100f), TextAnchor.MiddleCenter).gameObject;
        imgVideoPreview = UiFactory.Panel(CardRect, "RecommendPreview", new Vector2(560f, 315f), NoVideoColour, 12f, new Vector2(340f, 150f));
        imgVideoPreview.raycastTarget = false;
        // The empty look is remembered here, before any picture replaces it, so that OnShown can
        // restore it.
        sprOriNoVideo = imgVideoPreview.sprite;
        colorOriNoVideo = imgVideoPreview.color;
        txtChannelName = AddLabel("RecommendChannel", "", 26, new Vector2(560f, 40f), new Vector2(340f, -40f));
        txtChannelName.color = Accent;
        txtVideoName = AddLabel("RecommendVideoName", "", 30, new Vector2(560f, 80f), new Vector2(340f, -95f));
        txtVideoName.horizontalOverflow = HorizontalWrapMode.Wrap;
        objGift = AddLabel("RecommendGift", LocalizeDrelMgr.GetWork(ELDrel.RV_HAS_GIFT), 26, new Vector2(560f, 40f), new Vector2(340f, -150f)).gameObject;
        objGift.GetComponent<Text>()!.color = Chosen;
        AddButton("RecommendWatch", LocalizeDrelMgr.GetWork(ELDrel.HTP_WATCH), new Vector2(270f, 70f), new Vector2(195f, -230f), GoToVideo, accent: true);
        AddButton("RecommendSubscribe", LocalizeDrelMgr.GetWork(ELDrel.RV_SUBSCRIBE), new Vector2(270f, 70f), new Vector2(485f, -230f), Subscribe);
        AddButton("RecommendStreamer", LocalizeDrelMgr.GetWork(ELDrel.RV_STREAMER), new Vector2(330f, 70f), new Vector2(-520f, -340f), () => PUStreamerConer.Show());
        AddButton("RecommendSend", LocalizeDrelMgr.GetWork(ELDrel.RV_SEND), new Vector2(330f, 70f), new Vector2(-170f, -340f), () => PUSubmitVideo.Show());
    }

    /// <summary>Each showing starts empty and loading, and asks the account service for the player's list.</summary>
    public void OnShown()
    {
        imgVideoPreview.sprite = sprOriNoVideo;
        imgVideoPreview.color = colorOriNoVideo;
        txtChannelName.text = txtVideoName.text = selectedVideoURL = "";
        objGift.SetActive(false);
        imgLoading.SetActive(true);
        listData.Clear();
        DrawRows();
        // Without the account service no request goes out and the loading line stays.
        if (!VexmoraIdManager.IsAlive)
            return;
        // With no user loaded the request is made as for a player with zero battles.
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        VexmoraIdManager.Instance.GetRecommendVideos(Application.systemLanguage.ToString(), StreamerRules.PhaseIndex(StreamerRules.BattlePhase(battles)), answer =>
        {
            // The answer can arrive after the pop-up was destroyed; this test then drops it
            // instead of touching dead widgets.
            if (this)
                OnAnswer(answer.errorCode, answer.listRecommendVideos);
        });
    }

    /// <summary>The service's answer: a failure or an empty list changes nothing; otherwise the list and its thumbnails load.</summary>
    public void OnAnswer(int errorCode, IReadOnlyList<JsonNode?>? videos)
    {
        if (errorCode < 0 || videos is not { Count: > 0 })
            return;
        var quality = ClientRoot.Find().GraphicsQualityLevel();
        // A later answer replaces the list and does not add to it.
        listData.Clear();
        foreach (var entry in videos)
        {
            // Invalid entries are skipped. If none is valid the coroutine still runs, hides the
            // loading line and shows no rows.
            if (RecommendVideoData.From(entry, quality) is { } data)
                listData.Add(data);
        }
        StartCoroutine(LoadThumbnails());
    }

    private IEnumerator LoadThumbnails()
    {
        var cache = new ThumbnailCache(Application.persistentDataPath, Download, Decodes);
        // The loop runs over a copy because listData may be cleared while the coroutine waits, and
        // changing a list during its enumeration throws.
        foreach (var data in listData.ToList())
        {
            var load = cache.GetAsync(data.videoId, data.imgLink);
            // Waiting by polling keeps the frame loop running; IsCompleted also becomes true for a
            // failed or cancelled load, so the wait ends in those cases too.
            yield return new WaitUntil(() => load.IsCompleted);
            // Result is read only after success, since reading it from a failed task would throw.
            // A failed load, null bytes or an undecodable picture just leaves this video without a
            // sprite.
            if (load.IsCompletedSuccessfully && load.Result is { } bytes && Picture(bytes) is { } texture)
                data.VideoSprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.zero);
        }
        // The loading line goes and the rows appear only after the last thumbnail has finished,
        // not one by one.
        imgLoading.SetActive(false);
        DrawRows();
        if (listData.Count > 0)
            SelectVideoItem(listData[0]);
    }

    private static async Task<(int, byte[])> Download(string url)
    {
        // GetAsync does not throw for an error status, so a missing picture comes back as 404 with
        // its body and the caller must look at the code. Nothing here needs the main thread, hence
        // ConfigureAwait(false).
        using var reply = await Http.GetAsync(url).ConfigureAwait(false);
        return ((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
    }

    private static Texture2D? Picture(byte[] bytes)
    {
        // The size of 2 by 2 is only a starting value; LoadImage resizes the texture to the
        // decoded picture.
        var texture = new Texture2D(2, 2);
        return texture.LoadImage(bytes) ? texture : null;
    }

    /// <summary>
    /// Gives the cache the same decoding test that the coroutine applies to the bytes it receives.
    /// </summary>
    private static bool Decodes(byte[] bytes) => Picture(bytes) is not null;

    public void SelectVideoItem(RecommendVideoData data)
    {
        var host = VexmoraIdManager.IsAlive ? VexmoraIdManager.Instance.VideoWebHost : "";
        selectedVideoURL = LV_HowToPlayVideos.Model.WatchAddress(host, data.videoId);
        // The flags are cleared before the chosen one is set; the other way round, the loop would
        // wipe the new highlight, as the chosen video is normally in the list.
        foreach (var other in listData)
            other.IsHighlight = false;
        data.IsHighlight = true;
        // Rows copy their colours from the data in SetData, so the changed flags are not visible
        // until this redraw.
        DrawRows();
        txtChannelName.text = data.channelName;
        txtVideoName.text = data.videoName.Length > 0 ? data.videoName : data.videoId;
        if (data.VideoSprite is not null)
            imgVideoPreview.sprite = data.VideoSprite;
        // The image colour multiplies the sprite, so white shows the picture in its own colours.
        imgVideoPreview.color = data.VideoSprite is not null ? Color.white : colorOriNoVideo;
        objGift.SetActive(data.HasGift);
    }

    private void DrawRows()
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            // With four videos, rows 0 to 3 are filled and rows 4 and 5 are hidden; with eight,
            // all six rows show the first six.
            var shown = i < listData.Count;
            _rows[i].gameObject.SetActive(shown);
            if (!shown)
                continue;
            _rows[i].SetData(listData[i]);
        }
    }

    public void GoToVideo()
    {
        // The address is empty until a video is selected, and the watch button then does nothing.
        if (selectedVideoURL.Length > 0)
            SafeLinks.Open(selectedVideoURL);
    }

    public void Subscribe() => SafeLinks.Open(SocialLinks.ChannelPage(VexmoraIdManager.IsAlive ? VexmoraIdManager.Instance.VideoWebHost : ""));

    public override void Close()
    {
        // Only the pop-up that is still registered clears the slot, so closing an older one does
        // not drop a newer one.
        if (Instance == this)
            Instance = null;
        base.Close();
    }
}

/// <summary>One row of the recommended videos: the channel and the video's name, and a gift mark; a click chooses it.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class RecommendVideoItem : MonoBehaviour
{
    public Text? txtChannelName, txtVideoName;
    public Image? imgBG;
    public GameObject? objGift;
    public Color normalColor = PURecommendVideos.NormalColour, highlightColor = PURecommendVideos.HighlightColour;
    /// <summary>
    /// Null until the first SetData, and a click before that is ignored.
    /// </summary>
    public RecommendVideoData? videoData;
    private PURecommendVideos? _popup;

    /// <summary>Makes the row view of a button of the pop-up.</summary>
    public static RecommendVideoItem Build(Button button, PURecommendVideos popup)
    {
        var item = button.gameObject.AddComponent<RecommendVideoItem>();
        item._popup = popup;
        // The button's own caption is hidden because the row draws two labels of its own.
        button.GetComponentInChildren<Text>()!.gameObject.SetActive(false);
        button.onClick.AddListener(item.OnClick);
        item.imgBG = button.GetComponent<Image>();
        item.txtChannelName = UiFactory.Label(button.transform, "Channel", "", 24, new Vector2(560f, 34f), new Vector2(-10f, 18f));
        item.txtChannelName.raycastTarget = false;
        item.txtVideoName = UiFactory.Label(button.transform, "Video", "", 28, new Vector2(500f, 40f), new Vector2(-40f, -16f));
        item.txtVideoName.raycastTarget = false;
        var gift = UiFactory.Panel(button.transform, "Gift", new Vector2(44f, 44f), MenuPopup.Accent, 10f, new Vector2(260f, 0f));
        gift.raycastTarget = false;
        item.objGift = gift.gameObject;
        // The row starts hidden, and DrawRows activates it once there is a video for it.
        button.gameObject.SetActive(false);
        return item;
    }

    public void SetData(RecommendVideoData data)
    {
        videoData = data;
        txtChannelName!.text = data.channelName;
        txtVideoName!.text = data.videoName.Length > 0 ? data.videoName : data.videoId;
        imgBG!.color = data.IsHighlight ? highlightColor : normalColor;
        // A highlighted row takes the highlight colour as its background, so its texts turn black;
        // on a normal row the same colour marks the channel name.
        txtChannelName.color = data.IsHighlight ? Color.black : highlightColor;
        txtVideoName.color = data.IsHighlight ? Color.black : Color.white;
        objGift!.SetActive(data.HasGift);
    }

    public void OnClick()
    {
        // The second test covers a pop-up that was never set or has been destroyed.
        if (videoData is not null && _popup)
            _popup!.SelectVideoItem(videoData);
    }
}
#pragma warning restore IDE1006

/// <summary>The shape of a video site's data answer; nothing asks the site directly, the account service's list is used.</summary>
public sealed class VideoJSONClass
{
    public VideoJSONItem[] items = [];

    public sealed class VideoJSONItem
    {
        public string id = "";
        /// <summary>
        /// Nested objects start as empty instances, so ToVideoData can follow
        /// snippet.thumbnails.medium.url without null checks when those parts were never filled in.
        /// </summary>
        public Snippet snippet = new();

        /// <summary>One item as a recommended video: the medium thumbnail below graphics quality 2, the high one from 2 up.</summary>
        public RecommendVideoData ToVideoData(int graphicsQuality) => new()
        {
            channelName = snippet.channelTitle,
            videoName = snippet.title,
            videoId = id,
            imgLink = graphicsQuality < 2 ? snippet.thumbnails.medium.url : snippet.thumbnails.high.url,
            HasGift = snippet.description.Contains(SocialLinks.DynamicLinkHost, StringComparison.Ordinal),
        };
    }

    public sealed class Snippet
    {
        public string title = "";
        public string channelTitle = "";
        /// <summary>
        /// Not displayed: ToVideoData searches it for the dynamic link host, with case respected,
        /// and a match marks the video as having a gift.
        /// </summary>
        public string description = "";
        public Thumbnails thumbnails = new();
    }

    public sealed class Thumbnails
    {
        public Thumbnail medium = new();
        public Thumbnail high = new();
    }

    public sealed class Thumbnail
    {
        /// <summary>
        /// An address left empty becomes an empty imgLink, the same value RecommendVideoData.From
        /// gives for a missing thumbnail.
        /// </summary>
        public string url = "";
    }
}
