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
    public const float DropDelay = 0.3f, OpenSeconds = 1.4f;

    private readonly Timeline _timeline = new();
    private ItemCollectModel[] _items = [];
    private Action? _onTotalClose;
    private RectTransform? _box, _lid;
    private CanvasGroup? _name;
    private Text? _nameText;
    private Image? _burst;

    /// <summary>After a box's reveal has credited everything: the forced-interstitial step of the ads, if installed.</summary>
    public static Action? AfterBoxRevealed { get => AfterBoxRevealedSlot.Value; set => AfterBoxRevealedSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> AfterBoxRevealedSlot = new(() => Client.Foundation.Core.Unwired.Action("POpenBox.AfterBoxRevealed"));

    private int _boxId;

    public BoxType boxType { get; private set; }
    public bool IsOpen { get; private set; }
    public bool BoxShown { get; private set; }
    public POpenCard? Reveal { get; private set; }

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
        _boxId = battleBoxId;
        boxType = (BoxType)Math.Max(0, battleBoxId);
        if (!isKept)
            ItemCrediting.Keep(_items, Source);
        _nameText!.text = battleBoxId < 0 ? "" : UIUtil.GetName(boxType);
        _name!.alpha = 0f;
        _box!.gameObject.SetActive(false);
        _timeline.At(DropDelay, () =>
        {
            if (battleBoxId < 0)
            {
                DoAnimationComplete();
                return;
            }
            BoxShown = true;
            _box.gameObject.SetActive(true);
            _timeline.Tween(0f, 0.5f, t => _name.alpha = t);
            _timeline.Tween(0f, OpenSeconds, Animate);
            _timeline.At(OpenSeconds, DoAnimationComplete);
        });
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_openbox);
        return this;
    }

    /// <summary>Holds the box on stage at one moment of its opening, the name shown (for a still picture).</summary>
    public void Pose(float t)
    {
        _timeline.Clear();
        BoxShown = true;
        _box!.gameObject.SetActive(true);
        _name!.alpha = 1f;
        Animate(t);
    }

    /// <summary>The box animation at progress t: it falls, squashes, shakes and throws its lid off in a burst.</summary>
    public void Animate(float t)
    {
        var fall = Math.Min(1f, t / 0.35f);
        var y = 420f * (1f - fall * fall) - 40f;
        var shake = t is > 0.45f and < 0.8f ? MathF.Sin(t * 90f) * 8f : 0f;
        _box!.anchoredPosition = new Vector2(shake, y);
        var squash = t is > 0.35f and < 0.45f ? 1f - (0.45f - t) * 2f : 1f;
        _box.localScale = new Vector3(2f - squash, squash, 1f);
        var open = Math.Clamp((t - 0.8f) / 0.2f, 0f, 1f);
        _lid!.anchoredPosition = new Vector2(0f, 60f + open * 160f);
        _lid.localRotation = Quaternion.Euler(0f, 0f, open * 25f);
        _burst!.color = new Color(1f, 0.86f, 0.35f, open * 0.85f);
        _burst.transform.localScale = Vector3.one * (0.4f + open * 1.4f);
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
        gameObject.SetActive(false);
    }

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);

    private void Build()
    {
        var canvas = BattleEndLook.Canvas(transform, "BoxCanvas", 58);
        var root = canvas.transform;
        BattleEndLook.Backdrop(root, new Color(0.16f, 0.22f, 0.36f), new Color(0.05f, 0.07f, 0.13f));
        _burst = UiFactory.Panel(root, "Burst", new Vector2(420f, 420f), Color.clear, 210f, new Vector2(0f, 20f));
        _burst.raycastTarget = false;
        _box = UiFactory.Rect(root, "Box", new Vector2(300f, 260f), new Vector2(0f, -40f));
        UiFactory.Panel(_box, "Shadow", new Vector2(300f, 40f), new Color(0f, 0f, 0f, 0.35f), 20f, new Vector2(8f, -130f)).raycastTarget = false;
        UiFactory.Panel(_box, "Body", new Vector2(280f, 200f), new Color(0.62f, 0.4f, 0.2f), 18f, new Vector2(0f, -20f)).raycastTarget = false;
        UiFactory.Panel(_box, "BodyShade", new Vector2(280f, 60f), new Color(0.5f, 0.31f, 0.15f), 18f, new Vector2(0f, -90f)).raycastTarget = false;
        UiFactory.Panel(_box, "Band", new Vector2(44f, 200f), BattleEndLook.Gold, 6f, new Vector2(0f, -20f)).raycastTarget = false;
        _lid = UiFactory.Panel(_box, "Lid", new Vector2(310f, 70f), new Color(0.78f, 0.52f, 0.28f), 16f, new Vector2(0f, 60f)).rectTransform;
        UiFactory.Panel(_lid, "LidBand", new Vector2(44f, 70f), BattleEndLook.Gold, 6f).raycastTarget = false;
        UiFactory.Panel(_box, "Lock", new Vector2(60f, 60f), new Color(1f, 0.9f, 0.55f), 30f, new Vector2(0f, 20f)).raycastTarget = false;
        var name = UiFactory.Rect(root, "BoxName", new Vector2(600f, 70f), new Vector2(0f, 260f));
        _name = name.gameObject.AddComponent<CanvasGroup>();
        _nameText = BattleEndLook.Label(name, "Name", "", 48, new Vector2(600f, 70f), Vector2.zero, BattleEndLook.Gold, bold: true);
    }
}
