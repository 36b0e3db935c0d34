using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The battle box on stage: its content is credited and saved as it starts, then after a short drop delay the box
/// falls in and bursts open, the popup closes and the card reveal shows the content. A box with no content closes
/// with a notice instead of staying on stage for good.
/// </summary>
public sealed class POpenBox : MonoBehaviour
{
    public const float DropDelay = 0.3f, OpenSeconds = BoxCollectMgr.OpenSeconds;

    private readonly Timeline _timeline = new();
    private ItemCollectModel[] _items = [];
    private Action? _onTotalClose;
    private CanvasGroup? _name;
    private Text? _nameText;

    /// <summary>After a box's reveal has credited everything: the forced-interstitial step of the ads, if installed.</summary>
    public static Action? AfterBoxRevealed { get => AfterBoxRevealedSlot.Value; set => AfterBoxRevealedSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> AfterBoxRevealedSlot = new(() => Client.Foundation.Core.Unwired.Action("POpenBox.AfterBoxRevealed"));

    private int _boxId;

    public BoxType boxType { get; private set; }
    public bool IsOpen { get; private set; }
    public bool BoxShown { get; private set; }
    public POpenCard? Reveal { get; private set; }

    /// <summary>The box animation on the stage.</summary>
    public BoxCollectMgr boxCollectMgr { get; private set; } = null!;

    /// <summary>What the box holds, as the reveal will show it.</summary>
    public IReadOnlyList<ItemCollectModel> Content => _items;

    /// <summary>The box's name over it: its kind's.</summary>
    public string BoxName => _nameText!.text;

    public static POpenBox Create(Transform? parent = null)
    {
        var go = new GameObject("POpenBox");
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var view = go.AddComponent<POpenBox>();
        view.Build();
        return view;
    }

    public POpenBox OnTotalClosePopup(Action action)
    {
        _onTotalClose = action;
        return this;
    }

    /// <summary>
    /// Opens a box whose content is rolled now from the local tables; the opening goes to the box analytics and the
    /// daily quests. Without the tables the popup closes.
    /// </summary>
    public POpenBox RequestOpenBattleBox(int battleBoxId, string nameBox, int cost, string unit, string source, bool isUseBoxRateConfig)
    {
        Client.PlayerData.State.EventUtils.EventOpenBattleBox(battleBoxId, content => OpenBattleBox(battleBoxId, RewardBundle.From(content).GetList()), isUseBoxRateConfig, () =>
        {
            Debug.LogError("the " + (BoxType)battleBoxId + " could not be rolled: no local reward tables");
            ClosePopup();
        }, nameBox, cost, unit, source);
        return this;
    }

    /// <summary>
    /// Credits (unless its opener already kept it) and opens a box with the given content; a negative id skips the box
    /// and reveals after the drop delay.
    /// </summary>
    public POpenBox OpenBattleBox(int battleBoxId, IReadOnlyList<ItemCollectModel> items, bool isKept = false)
    {
        _items = [.. items];
        IsOpen = true;
        gameObject.SetActive(true);
        // on the back key's stack, where the key does nothing: the screen behind does not hear it while the box opens
        Utils.PushUIPanel(this);
        InitCommonData(battleBoxId);
        if (!isKept)
            ItemCrediting.Keep(_items, Source);
        _timeline.At(DropDelay, () =>
        {
            BoxShown = battleBoxId >= 0;
            boxCollectMgr.Open(battleBoxId);
            if (BoxShown)
                _timeline.Tween(0f, 0.5f, t => _name!.alpha = t);
        });
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_openbox);
        return this;
    }

    /// <summary>The kind of the box, its name over the stage (transparent until the box drops) and no box shown yet.</summary>
    public void InitCommonData(int battleBoxId)
    {
        _boxId = battleBoxId;
        boxType = (BoxType)Math.Max(0, battleBoxId);
        _nameText!.text = battleBoxId < 0 ? "" : UIUtil.GetName(boxType);
        _name!.alpha = 0f;
        boxCollectMgr.gameObject.SetActive(false);
    }

    /// <summary>Holds the box on stage at one moment of its opening, the name shown (for a still picture).</summary>
    public void Pose(float t)
    {
        _timeline.Clear();
        BoxShown = true;
        _name!.alpha = 1f;
        boxCollectMgr.Pose(_boxId, t);
    }

    /// <summary>The box has opened: the reveal takes the content; with none the popup closes with a notice.</summary>
    public void DoAnimationComplete()
    {
        if (!IsOpen)
            return;
        if (_items.Length == 0)
        {
            ConfirmMgr.Push(BattleEndLook.Text(ELDrel.BE_NOTI_OCCURRED));
            ClosePopup();
            _onTotalClose?.Invoke();
            _onTotalClose = null;
            return;
        }
        ClosePopup();
        var done = _onTotalClose;
        _onTotalClose = null;
        var afterwards = WantsForcedAd(_boxId) ? AfterBoxRevealed : null;
        Reveal = POpenCard.Create(transform.parent).OnTotalClosePopup(() =>
        {
            done?.Invoke();
            afterwards?.Invoke();
        }).ShowKept(_items, Source);
    }

    /// <summary>The boxes after whose reveal a forced interstitial may come: the real boxes, not the ad boxes nor a home gift.</summary>
    public static bool WantsForcedAd(int battleBoxId) => battleBoxId is >= (int)BoxType.PAPER_BOX and <= (int)BoxType.BOX_NEW_ARRIVAL_PACK_SHOP and not (int)BoxType.BOX_ADS;

    private string Source => "BattleBox" + boxType;

    public void ClosePopup()
    {
        IsOpen = false;
        Utils.PopUIPanel(this);
        gameObject.SetActive(false);
    }

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);

    protected override void OnDestroy() => Utils.PopUIPanel(this);

    private void Build()
    {
        var canvas = BattleEndLook.Canvas(transform, "BoxCanvas", 58);
        var root = canvas.transform;
        BattleEndLook.Backdrop(root, new Color(0.16f, 0.22f, 0.36f), new Color(0.05f, 0.07f, 0.13f));
        boxCollectMgr = BoxCollectMgr.Build(root, _timeline);
        boxCollectMgr.OnCompleteAnim = DoAnimationComplete;
        var name = UiFactory.Rect(root, "BoxName", new Vector2(600f, 70f), new Vector2(0f, 260f));
        _name = name.gameObject.AddComponent<CanvasGroup>();
        _nameText = BattleEndLook.Label(name, "Name", "", 48, new Vector2(600f, 70f), Vector2.zero, BattleEndLook.Gold, bold: true);
    }
}
