using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The season-tier collection popup as drawn: the strip of tier tiles (the one in focus raised), the item shown in
/// the middle on the reveal's card (a box or pinata tier shows its content one item after another), the claimed
/// count, Collect all for more than four tiles, and for several tiers the confirmation list whose tiles appear 0.1 s
/// apart. A tap on the middle hurries a card's flip, or once the card is ready shows the next item, then the next tile.
/// </summary>
public sealed class PCollectItemView : MonoBehaviour
{
    public const float TileStep = PCollectItem.WIDTH_TEMP_CARD + PCollectItem.SPACE, ConfirmDelay = 0.1f;

    private readonly Timeline _timeline = new();
    private readonly List<CardCollectTempView> _tiles = [];
    private PCollectItem _logic = new();
    private RectTransform? _strip, _confirmList;
    private Text? _claimed, _tier, _confirmTitle;
    private GameObject? _main, _confirm, _collectAll;
    private CollectedItemMgr _presenter = null!;
    private Action? _closed;

    /// <summary>The middle's card is drawn at this share of the reveal's size.</summary>
    public const float CardScale = 0.58f;

    public PCollectItem Logic => _logic;

    /// <summary>The box that falls and opens before a box tier's items.</summary>
    public BoxCollectMgr boxCollectMgr { get; private set; } = null!;

    /// <summary>The tier tiles of the strip, in order.</summary>
    public IReadOnlyList<CardCollectTempView> Tiles => _tiles;

    /// <summary>The presenter in the middle: its card, and the hero in a collected skin.</summary>
    public CollectedItemMgr Presenter => _presenter;

    /// <summary>The item in the middle, if any.</summary>
    public ItemCollectModel? Shown => _presenter.Shown;

    public string ClaimedText => _claimed?.text ?? "";

    public bool ConfirmShown => _confirm is not null && _confirm.activeSelf;

    /// <summary>The confirmation tiles drawn (each panel has a shadow beside it).</summary>
    public int ConfirmTiles
    {
        get
        {
            var n = 0;
            for (var i = 0; i < (_confirmList?.childCount ?? 0); i++)
                n += _confirmList!.GetChild(i).GetComponent<CanvasGroup>() is not null ? 1 : 0;
            return n;
        }
    }

    public static PCollectItemView Show(DTTierItemModel[] tiers, Action? closed = null, Func<TypeItemInGame, int, int, IReadOnlyList<ItemCollectModel>>? openContent = null)
    {
        var view = new GameObject("PCollectItem").AddComponent<PCollectItemView>();
        view._closed = closed;
        view._logic = new PCollectItem(openContent).WhenClosed(view.OnLogicClosed);
        view.Build(tiers);
        view._logic.Initiate(view._presenter);
        view._logic.OnChanged = view.Refresh;
        view._logic.SimulatorBattleBox = view.SimulatorBattleBox;
        view._logic.SetData(tiers);
        view.Refresh();
        return view;
    }

    private void Build(DTTierItemModel[] tiers)
    {
        var canvas = BattleEndLook.Canvas(transform, "CollectCanvas", 55);
        var t = canvas.transform;
        BattleEndLook.Backdrop(t, BattleEndLook.BaseTop, BattleEndLook.Base);
        _main = UiFactory.Stretch(t, "CollectMain").gameObject;
        var m = _main.transform;
        BattleEndLook.Label(m, "Title", BattleEndLook.Text(ELDrel.BE_COLLECT_TITLE), 44, new Vector2(900f, 64f), new Vector2(0f, 310f), BattleEndLook.Gold, bold: true);
        _claimed = BattleEndLook.Label(m, "ClaimedCount", "", 24, new Vector2(700f, 36f), new Vector2(0f, 262f), BattleEndLook.InkSoft);
        _tier = BattleEndLook.Label(m, "CurrentTier", "", 26, new Vector2(500f, 36f), new Vector2(0f, 222f), BattleEndLook.Ink, bold: true);
        // the whole middle takes the taps; the card stands in it
        var shown = UiFactory.Button(m, "Presenter", "", new Vector2(320f, 300f), new Color(0f, 0f, 0f, 0f), new Vector2(0f, 40f));
        shown.onClick.AddListener(OnTapPresenter);
        var stage = (RectTransform)shown.transform;
        var card = OCMainCardView.Create(stage);
        card.transform.localScale = Vector3.one * CardScale;
        card.PlaySound = PlaySound;
        var skinAt = UiFactory.Rect(stage, "SkinStand", new Vector2(260f, 300f), Vector2.zero);
        _presenter = stage.gameObject.AddComponent<CollectedItemMgr>();
        _presenter.mainCardView = card;
        _presenter.objPosCharacter = skinAt;
        boxCollectMgr = BoxCollectMgr.Build(m, _timeline);
        // the box lands where the card stands
        boxCollectMgr.transform.localScale = Vector3.one * 0.7f;
        ((RectTransform)boxCollectMgr.transform).anchoredPosition = new Vector2(0f, 90f);
        BattleEndLook.Label(m, "TapHint", BattleEndLook.Text(ELDrel.BE_TAP_TO_CONTINUE), 20, new Vector2(400f, 30f), new Vector2(0f, -122f), BattleEndLook.InkSoft);
        var bar = UiFactory.Rect(m, "TierBar", new Vector2(1200f, 210f), new Vector2(0f, -250f));
        bar.gameObject.AddComponent<Mask>();
        _strip = UiFactory.Rect(bar, "TierStrip", new Vector2(TileStep * Math.Max(1, tiers.Length), 200f), Vector2.zero);
        _strip.pivot = new Vector2(0f, 0.5f);
        _strip.anchoredPosition = new Vector2(-PCollectItem.WIDTH_TEMP_CARD / 2f, 0f);
        for (var i = 0; i < tiers.Length; i++)
            _tiles.Add(CardCollectTempView.Create(_strip, i, new Vector2(PCollectItem.WIDTH_TEMP_CARD / 2f + i * TileStep, 0f)).SetData(tiers[i]));
        bar.gameObject.SetActive(tiers.Length > 1);
        var all = BattleEndLook.Button(m, "CollectAll", LocalizeDrelMgr.GetWork(ELDrel.CT_COLLECT_ALL), new Vector2(240f, 64f), new Vector2(470f, 40f), BattleEndLook.Confirm);
        all.onClick.AddListener(OnClickCollectAll);
        _collectAll = all.gameObject;
        _confirm = UiFactory.Stretch(t, "CollectConfirm").gameObject;
        var c = _confirm.transform;
        _confirmTitle = BattleEndLook.Label(c, "ConfirmTitle", "", 40, new Vector2(900f, 60f), new Vector2(0f, 290f), BattleEndLook.Gold, bold: true);
        _confirmList = UiFactory.Rect(c, "ConfirmList", new Vector2(1100f, 420f), new Vector2(0f, 20f));
        BattleEndLook.Button(c, "ConfirmOk", LocalizeDrelMgr.GetWork(ELDrel.CT_OK), new Vector2(240f, 70f), new Vector2(0f, -280f), BattleEndLook.Confirm).onClick.AddListener(OnClickOk);
        _confirm.SetActive(false);
    }

    /// <summary>Shows the box of <paramref name="battleBoxId"/> falling and opening, then runs <paramref name="callBack"/>.</summary>
    public void SimulatorBattleBox(int battleBoxId, Action callBack)
    {
        boxCollectMgr.gameObject.SetActive(true);
        boxCollectMgr.OnCompleteAnim = callBack;
        boxCollectMgr.Open(battleBoxId);
    }

    /// <summary>A tap on the middle: the presenter hurries the card or shows the next item; past a tile's last, the next tile comes.</summary>
    public void OnTapPresenter() => _presenter.OnPointerClick();

    public void OnClickCollectAll()
    {
        _logic.CollectAll();
        Refresh();
    }

    public void OnClickOk() => _logic.Close();

    private void Refresh()
    {
        _claimed!.text = string.Format(NumberCulture.Current, LocalizeDrelMgr.GetWork(ELDrel.CI_CLAIMED_COUNT), _logic.CurrentItemClaimed, _logic.maxItemClaimed);
        if (_logic.InFocus is { } focus)
            _tier!.text = string.Format(NumberCulture.Current, "{0}: {1}", LocalizeDrelMgr.GetWork(ELDrel.CT_CURRENT_TIER), focus.TierId);
        _collectAll!.SetActive(_logic.CollectAllShown && !_logic.isDone);
        var focusIndex = _logic.CurrentItemClaimed - 1;
        for (var i = 0; i < _tiles.Count; i++)
            _tiles[i].EffectSelected(i == focusIndex && !_logic.isDone);
        var stripX = -PCollectItem.WIDTH_TEMP_CARD / 2f + _logic.StripX;
        _timeline.Tween(0f, 0.3f, u => _strip!.anchoredPosition = new Vector2(_strip.anchoredPosition.x + (stripX - _strip.anchoredPosition.x) * u, 0f));
        if (_logic.IsShowAll)
            ShowConfirm();
    }

    private void ShowConfirm()
    {
        if (ConfirmShown)
            return;
        _main!.SetActive(false);
        _confirm!.SetActive(true);
        PlaySound(Client.Foundation.Audio.MenuSfxType.snd_gui_opencard_finish);
        var items = _logic.Confirmed.OrderBy(i => i.type).ToList();
        _confirmTitle!.text = string.Format(NumberCulture.Current, LocalizeDrelMgr.GetWork(ELDrel.CT_CLAIMED_ITEMS), items.Count);
        const int perRow = 6;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var face = POpenCard.Face(new ItemCollectModel(item.type, item.itemId, item.quantity, item.rareId));
            var at = new Vector2(-450f + i % perRow * 180f, 120f - i / perRow * 210f);
            var tile = BattleEndLook.Panel(_confirmList!, "Confirm" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(160f, 190f), at, BattleEndLook.RareColor(face.Rare) * 0.85f, 16f);
            BattleEndLook.ItemIcon(tile.transform, item.type, item.itemId, new Vector2(0f, 30f), 80f, face.Rare);
            BattleEndLook.Label(tile.transform, "Name", face.Name, 17, new Vector2(150f, 30f), new Vector2(0f, -40f), BattleEndLook.Ink, bold: true);
            BattleEndLook.Label(tile.transform, "Quantity", BattleEndLook.Quantity(item.quantity), 22, new Vector2(150f, 30f), new Vector2(0f, -72f), BattleEndLook.Gold, bold: true);
            var group = tile.gameObject.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            var rect = tile.rectTransform;
            _timeline.Tween(i * ConfirmDelay, 0.2f, u =>
            {
                group.alpha = 1f;
                rect.localScale = Vector3.one * (1.3f - 0.3f * u);
            });
        }
    }

    private static void PlaySound(Client.Foundation.Audio.MenuSfxType sound)
    {
        if (Client.Foundation.Audio.AudioManager.IsAlive)
            Client.Foundation.Audio.AudioManager.Instance.PlayFX(sound);
    }

    private void OnLogicClosed()
    {
        Destroy(gameObject);
        _closed?.Invoke();
    }

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}
