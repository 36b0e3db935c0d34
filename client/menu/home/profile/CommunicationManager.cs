using Client.Foundation.Localisation;
using Client.Foundation.UI.Toggles;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The emoji popup, opened from the settings: the six emojis in use on top, below them the emojis the player still
/// has uses of and has not put in use. A tap jumps a highlight onto one; its Use fades the list away, glides the
/// emoji to the middle and shakes the six in use until it is put away. The popup changes no emoji data.
/// </summary>
public sealed class CommunicationManager : MenuPopup
{
    public const int Columns = 9, Slots = 6;
    private const float Cell = 110f, Gap = 20f;

    public RectTransform[] arrayContentManager { get; private set; } = [];

    public ToggleSwap toggleSwap { get; private set; } = null!;

    public int currentIndex { get; private set; } = -1;

    public ScrollRect scrollRect { get; private set; } = null!;

    public CanvasGroup scrollRectCanvasGroup { get; private set; } = null!;

    /// <summary>Where the list's cells are made.</summary>
    public RectTransform poolItem { get; private set; } = null!;

    public EmojiItemHighight hightLight { get; private set; } = null!;

    public EmojiItem? curentItem { get; private set; }

    public RectTransform[] arrSelectedItem { get; } = new RectTransform[Slots];

    public float fadeTime { get; set; } = 0.25f;

    public float speedShake { get; set; } = 120f;

    public float ShakePower { get; set; } = 12f;

    public bool itemIsUsing { get; private set; }

    public float negative { get; private set; } = 1f;

    public float tempShake { get; private set; }

    private readonly List<EmojiItem> _items = [];
    private bool _filled;

    /// <summary>The icon sheet's id of an emoji's picture.</summary>
    public static string PictureId(int id) => Client.Foundation.Atlas.Icons.Cosmetic("emoji", id);

    /// <summary>The emojis the list shows: those with a use left and not in use, in the player's order.</summary>
    public static IEnumerable<int> Listed(IEnumerable<EmojiValue> emojis) => emojis.Where(e => e.remain >= 1 && !e.isUse).Select(e => (int)e.id);

    public IReadOnlyList<EmojiItem> Items => _items;

    public static CommunicationManager Show()
    {
        var popup = Create<CommunicationManager>(LocalizeDrelMgr.GetWork(ELDrel.ST_EMOJIS), new Vector2(1400f, 900f), 50);
        popup.Build();
        popup.OnShown();
        return popup;
    }

    private void Build()
    {
        var tab = UiFactory.Rect(CardRect, "Tabs", new Vector2(1300f, 70f), new Vector2(0f, 300f));
        var cell = UiFactory.Panel(tab, "Tab_0", new Vector2(320f, 64f), Row, 14f);
        HomeLook.Label(cell.rectTransform, "Name", LocalizeDrelMgr.GetWork(ELDrel.ST_EMOJIS), 28, new Vector2(300f, 50f), Vector2.zero, Color.white);
        var toggle = cell.gameObject.AddComponent<ToggleBase>();
        toggle.targetGraphic = cell;
        toggleSwap = tab.gameObject.AddComponent<ToggleSwap>();
        toggleSwap.arrayToggleItem = [toggle];
        toggleSwap.OnSelectedEvent = OnTabHandle;

        var page = UiFactory.Rect(CardRect, "Page_0", new Vector2(1300f, 720f), new Vector2(0f, -90f));
        arrayContentManager = [page];
        AddLabel("InUse", LocalizeDrelMgr.GetWork(ELDrel.EMOJI_IN_USE), 28, new Vector2(300f, 50f), new Vector2(-480f, 240f)).color = Accent;
        var used = ApplicationUser.IsAlive ? ApplicationUser.Instance.Emoji.Where(e => e.isUse).ToArray() : [];
        for (var k = 0; k < Slots; k++)
        {
            var slot = UiFactory.Panel(page, "Slot" + k, new Vector2(Cell, Cell), Ink, 18f, new Vector2((k - (Slots - 1) / 2f) * (Cell + Gap), 250f));
            arrSelectedItem[k] = slot.rectTransform;
            if (Array.Find(used, e => e.useIndex == k) is { id: > 0 } inUse && Client.Foundation.Atlas.Icons.Get(PictureId(inUse.id)) is { } sprite)
                Client.Foundation.Atlas.Icons.Show(Client.Foundation.Atlas.Icons.Blank(slot.transform, "Picture", Cell - 16f, Vector2.zero), sprite);
        }
        scrollRect = UiFactory.ScrollView(page, "EmojiList", new Vector2(1260f, 440f), new Color(0f, 0f, 0f, 0.18f), Gap, new Vector2(0f, -70f));
        scrollRectCanvasGroup = scrollRect.gameObject.AddComponent<CanvasGroup>();
        poolItem = scrollRect.content!;
        var empty = UiFactory.Label(scrollRect.transform, "Empty", LocalizeDrelMgr.GetWork(ELDrel.EMOJI_NONE), 30, new Vector2(900f, 60f), Vector2.zero, TextAnchor.MiddleCenter);
        empty.color = Color.white;
        empty.gameObject.SetActive(false);
        var middle = UiFactory.Rect(page, "Middle", Vector2.zero, new Vector2(0f, -70f));
        BuildHighlight(page, middle);
    }

    private void BuildHighlight(RectTransform page, RectTransform middle)
    {
        var root = UiFactory.Rect(page, "Highlight", new Vector2(200f, 200f));
        var back = UiFactory.Panel(root, "Back", new Vector2(260f, 330f), Card, 24f, new Vector2(0f, -45f));
        back.gameObject.AddComponent<Outline>().effectColor = Accent;
        var tap = UiFactory.Button(root, "Picture", "", new Vector2(200f, 200f), new Color(1f, 1f, 1f, 0f));
        var picture = Client.Foundation.Atlas.Icons.Blank(tap.transform, "Icon", 180f, Vector2.zero);
        picture.raycastTarget = false;
        var use = UiFactory.Button(root, "Use", LocalizeDrelMgr.GetWork(ELDrel.EMOJI_USE), new Vector2(220f, 72f), Accent, new Vector2(0f, -160f), Ink);
        use.onClick.AddListener(OnItemUse);
        hightLight = root.gameObject.AddComponent<EmojiItemHighight>();
        hightLight.manager = this;
        hightLight.rect = root;
        hightLight.picture = picture;
        hightLight.middlePos = middle;
        hightLight.subPart = use.gameObject;
        hightLight.backGround = back.gameObject;
        tap.onClick.AddListener(hightLight.OnClick);
        root.gameObject.SetActive(false);
    }

    /// <summary>Each showing: the list made on the first, scrolling on, the first tab chosen.</summary>
    private void OnShown()
    {
        if (!_filled)
        {
            _filled = true;
            Fill(ApplicationUser.IsAlive ? Listed(ApplicationUser.Instance.Emoji) : []);
        }
        scrollRect.enabled = true;
        toggleSwap.SetDefault(0, true);
    }

    private void Fill(IEnumerable<int> ids)
    {
        RectTransform? row = null;
        foreach (var id in ids)
        {
            if (_items.Count % Columns == 0)
            {
                row = UiFactory.Rect(poolItem, "Row" + _items.Count / Columns, new Vector2(1240f, Cell));
                row.gameObject.AddComponent<LayoutElement>().preferredHeight = Cell;
            }
            var at = new Vector2((_items.Count % Columns - (Columns - 1) / 2f) * (Cell + Gap), 0f);
            var cell = UiFactory.Button(row!, "Emoji", "", new Vector2(Cell, Cell), Row, at);
            Client.Foundation.Atlas.Icons.Blank(cell.transform, "Picture", Cell - 14f, Vector2.zero).raycastTarget = false;
            var item = cell.gameObject.AddComponent<EmojiItem>();
            item.Init(this, id);
            _items.Add(item);
        }
        scrollRect.transform.Find("Empty")!.gameObject.SetActive(_items.Count == 0);
    }

    private void OnTabHandle(int index)
    {
        if (currentIndex >= 0 && currentIndex < arrayContentManager.Length)
            arrayContentManager[currentIndex].gameObject.SetActive(false);
        currentIndex = index;
        if (index >= 0 && index < arrayContentManager.Length)
            arrayContentManager[index].gameObject.SetActive(true);
    }

    /// <summary>A tapped emoji: the list holds still and the highlight jumps onto it.</summary>
    public void OnItemClicked(EmojiItem item)
    {
        if (itemIsUsing)
            return;
        curentItem = item;
        scrollRect.enabled = false;
        scrollRect.StopMovement();
        if (Client.Foundation.Atlas.Icons.Get(PictureId(item.ID)) is { } sprite)
            Client.Foundation.Atlas.Icons.Show(hightLight.picture, sprite);
        hightLight.OnShow(item.transform.position);
    }

    /// <summary>A tap on the highlight: the list scrolls again and the emoji is no longer being used.</summary>
    public void OnItemClickedAgain()
    {
        scrollRect.enabled = true;
        itemIsUsing = false;
    }

    /// <summary>Use: the list fades away and the emoji glides to the middle, the six in use shaking.</summary>
    public void OnItemUse()
    {
        if (curentItem is null)
            return;
        itemIsUsing = true;
        scrollRectCanvasGroup.blocksRaycasts = false;
        scrollRectCanvasGroup.DOKill();
        scrollRectCanvasGroup.DOFade(0f, fadeTime);
        hightLight.MoveToMid();
    }

    /// <summary>Puts the highlight away; after a Use the six stand still again and the list fades back.</summary>
    public void OnRemoveHighlight()
    {
        // a tap on the highlight ends the use first, so the list it hid comes back with it
        if (itemIsUsing || scrollRectCanvasGroup.alpha < 1f)
        {
            itemIsUsing = false;
            foreach (var slot in arrSelectedItem)
                slot.localRotation = Quaternion.identity;
            tempShake = 0f;
            scrollRectCanvasGroup.blocksRaycasts = true;
            scrollRectCanvasGroup.DOKill();
            scrollRectCanvasGroup.DOFade(1f, fadeTime);
        }
        scrollRect.enabled = true;
        curentItem = null;
        hightLight.OnHide();
    }

    protected override void Update()
    {
        base.Update();
        if (!itemIsUsing)
            return;
        tempShake += negative * speedShake * Time.deltaTime;
        if (tempShake > ShakePower)
            negative = -1f;
        else if (tempShake < -ShakePower)
            negative = 1f;
        foreach (var slot in arrSelectedItem)
            slot.localRotation = Quaternion.Euler(0f, 0f, tempShake);
    }
}
