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

/// <summary>
/// The pinata on stage: a tap in its first 0.3 s is ignored, then one tap smashes it (the burst after 1 s, the hand-over
/// 1.5 s after the tap); idle sounds every 5 s until then. The content is credited and saved as the pinata shows
/// (unless it is fake) and goes to the card reveal ("Pinata"); without content a notice shows and the popup closes.
/// </summary>
public sealed class OBOpenPigBox : MonoBehaviour
{
    public const float TapGuard = 0.3f, IdleEvery = 5f, BurstAfter = OBPig.BreakAfter, HandOverAfter = OBCharacter.AnimationSeconds;
    private const string PinataSource = "Pinata";

    private readonly Timeline _timeline = new();
    private ItemCollectModel[] _items = [];
    private bool _isFake;
    private bool _idleRunning;
    private MenuMusicType _lastPlayingBgMusic = MenuMusicType.none;
    private float _idle;
    private Action? _onTotalClose;
    private Random _random = new();
    private OBPig? _pig;
    private OBCharacter? _hammer;
    private Image? _rareGlow;
    private Text? _touchMe;

    public bool canBreak { get; private set; }
    public int pigGId { get; private set; }
    public int Smashes { get; private set; }
    public bool IsOpen { get; private set; }
    public List<LamaSoundType> IdleSounds { get; } = [];
    public POpenCard? Reveal { get; private set; }

    /// <summary>What the pinata holds, as the reveal will show it.</summary>
    public IReadOnlyList<ItemCollectModel> Content => _items;

    /// <summary>The rarity of a pinata id: its last digit.</summary>
    public static Rare RareOf(int pigId) => (Rare)(pigId % 10);

    public static OBOpenPigBox Create(Transform? parent = null, Random? random = null)
    {
        var go = new GameObject("OBOpenPigBox");
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var view = go.AddComponent<OBOpenPigBox>();
        view._random = random ?? new Random();
        view.Build();
        return view;
    }

    public OBOpenPigBox OnTotalClosePopup(Action action)
    {
        _onTotalClose = action;
        return this;
    }

    /// <summary>A pinata whose content is rolled now from the local shop table, credited and shown; without it the popup closes.</summary>
    public OBOpenPigBox RequestOpenPigG(int pigId, string nameBox, int cost, string unit, string source)
    {
        var table = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.GetDataLocalConfig() : null;
        Client.Config.Rewards.DTBattleBoxModel? rolled = null;
        if (table is not null)
            Client.Config.Rewards.RequestUtils.RequestOpenPigG(table, pigId, c => rolled = c, null);
        if (rolled is not { } content)
        {
            Debug.LogError("the pinata " + pigId + " could not be rolled: the shop does not sell it");
            ClosePopup();
            return this;
        }
        Client.Config.Rewards.BoxAnalytics.Report(content, nameBox, cost, unit, source);
        return SetData(RewardBundle.From(content).GetList(), pigId, false);
    }

    /// <summary>Credits the content (unless it is fake, or its opener already kept it) and shows the pinata.</summary>
    public OBOpenPigBox SetData(IReadOnlyList<ItemCollectModel> items, int pigId, bool isFakeBox, bool isKept = false)
    {
        _items = [.. items];
        _isFake = isFakeBox;
        pigGId = pigId;
        if (!isFakeBox && !isKept)
            ItemCrediting.Keep(_items, PinataSource);
        IsOpen = true;
        gameObject.SetActive(true);
        canBreak = false;
        _idle = 0f;
        _idleRunning = true;
        Smashes = 0;
        _timeline.At(TapGuard, () => canBreak = true);
        if (AudioManager.IsAlive)
        {
            // a second showing while the pinata tune plays keeps the tune from before the first
            if (AudioManager.Instance.CurrentMusicType != MenuMusicType.snd_music_openpygg)
                _lastPlayingBgMusic = AudioManager.Instance.CurrentMusicType;
            AudioManager.Instance.PlayMusic(MenuMusicType.snd_music_openpygg, false, true);
            AudioManager.Instance.PlayLamaSound(LamaSoundType.snd_gui_lama_open_begin);
        }
        _pig!.Initiate(pigId, null);
        var figure = _pig.transform;
        figure.localScale = Vector3.zero;
        _timeline.Tween(0.2f, 0.35f, t => figure.localScale = Vector3.one * (t < 0.7f ? t / 0.7f * 1.1f : 1.1f - 0.1f * (t - 0.7f) / 0.3f));
        var rare = RareOf(pigId);
        var glow = BattleEndLook.RareColor(rare);
        _rareGlow!.color = rare is Rare.EPIC or Rare.LEGENDARY ? new Color(glow.r, glow.g, glow.b, 0.45f) : Color.clear;
        if (rare is Rare.EPIC or Rare.LEGENDARY)
            _timeline.At(1.7f, () => _rareGlow.color = Color.clear);
        return this;
    }

    /// <summary>Idle time passes; an idle sound every 5 s while the pinata waits.</summary>
    public void AdvanceIdle(float dt)
    {
        if (!_idleRunning)
            return;
        _idle += dt;
        if (_idle < IdleEvery)
            return;
        _idle = 0f;
        var sound = LamaSoundType.snd_gui_lama_open_idle_1 + _random.Next(3);
        IdleSounds.Add(sound);
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayLamaSound(sound);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        _timeline.Advance(dt);
        AdvanceIdle(dt);
    }

    /// <summary>The tap on the stage: only once, and not in the first 0.3 s.</summary>
    public void OnTouchHandle()
    {
        if (!canBreak)
            return;
        canBreak = false;
        _idleRunning = false;
        Smashes++;
        _hammer!.ActiveAnimation();
        _pig!.ActiveTime();
    }

    private static void OnPigBroken()
    {
        if (!AudioManager.IsAlive)
            return;
        AudioManager.Instance.PlayLamaSound(LamaSoundType.snd_gui_lama_open_smash);
        AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_pygg_smash);
    }

    public void OpenCard()
    {
        if (!IsOpen)
            return;
        ClosePopup();
        var done = _onTotalClose;
        _onTotalClose = null;
        if (_items.Length == 0)
        {
            ConfirmMgr.Push(BattleEndLook.Text(ELDrel.BE_NOTI_OCCURRED));
            RestoreMusic();
            done?.Invoke();
            return;
        }
        var reveal = POpenCard.Create(transform.parent).OnTotalClosePopup(() =>
        {
            RestoreMusic();
            done?.Invoke();
        });
        Reveal = _isFake ? reveal.SetData(_items, PinataSource, true) : reveal.ShowKept(_items, PinataSource);
    }

    /// <summary>Brings back the menu music that played before the pinata showed.</summary>
    private void RestoreMusic()
    {
        if (AudioManager.IsAlive && _lastPlayingBgMusic != MenuMusicType.none)
            AudioManager.Instance.PlayMusic(_lastPlayingBgMusic, false, true);
        _lastPlayingBgMusic = MenuMusicType.none;
    }

    public void ClosePopup()
    {
        IsOpen = false;
        _idleRunning = false;
        gameObject.SetActive(false);
    }

    private void Build()
    {
        var canvas = BattleEndLook.Canvas(transform, "PinataCanvas", 58);
        var root = canvas.transform;
        BattleEndLook.Backdrop(root, new Color(0.32f, 0.2f, 0.38f), new Color(0.1f, 0.06f, 0.14f));
        var stage = UiFactory.Stretch(root, "Stage");
        var hit = stage.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        stage.gameObject.AddComponent<Button>().onClick.AddListener(OnTouchHandle);
        UiFactory.Panel(stage, "Rope", new Vector2(6f, 300f), new Color(0.85f, 0.8f, 0.7f), 3f, new Vector2(0f, 230f)).raycastTarget = false;
        _rareGlow = UiFactory.Panel(stage, "RareGlow", new Vector2(380f, 380f), Color.clear, 190f, new Vector2(0f, 40f));
        _rareGlow.raycastTarget = false;
        _pig = OBPig.Build(stage, new Vector2(0f, 40f));
        _pig.OnDeadEvent += OnPigBroken;
        _hammer = OBCharacter.Build(stage);
        _hammer.SetPosition(new Vector2(-300f, -40f));
        _hammer.OnCompleteEvent += OpenCard;
        _touchMe = BattleEndLook.Label(stage, "TouchMe", BattleEndLook.Text(ELDrel.BE_TAP_TO_SMASH), 40, new Vector2(700f, 60f), new Vector2(0f, -250f), BattleEndLook.Gold, bold: true);
    }
}
