using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The pinata on stage: a tap in its first 0.3 s is ignored, then one tap smashes it (the burst after 1 s, the hand-over
/// 1.5 s after the tap); idle sounds every 5 s until then. The pinata is its holder's (<see cref="OBPig"/>), the smash
/// its character's (<see cref="OBCharacter"/>). The content is credited and saved as the pinata shows
/// (unless it is fake) and goes to the card reveal ("Pinata"); without content a notice shows and the popup closes.
/// </summary>
public sealed class OBOpenPigBox : MonoBehaviour
{
    public const float TapGuard = 0.3f, IdleEvery = 5f, BurstAfter = 1f, HandOverAfter = 1.5f;
    private const string PinataSource = "Pinata";

    private readonly Timeline _timeline = new();
    private ItemCollectModel[] _items = [];
    private bool _isFake;
    private bool _idleRunning;
    private MenuMusicType _lastPlayingBgMusic = MenuMusicType.none;
    private float _idle;
    private Action? _onTotalClose;
    private Random _random = new();
    private Text? _touchMe;
    private RectTransform? _surroundings;

    public bool canBreak { get; private set; }
    public int pigGId { get; private set; }
    public int Smashes { get; private set; }
    public bool IsOpen { get; private set; }
    public List<LamaSoundType> IdleSounds { get; } = [];
    public POpenCard? Reveal { get; private set; }

    public OBPig pigGManager { get; private set; } = null!;

    public OBCharacter characterManager { get; private set; } = null!;

    /// <summary>How many times the surroundings shook at a burst.</summary>
    public int SurroundingShakes { get; private set; }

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
        // on the back key's stack, where the key does nothing: the screen behind does not hear it while the pinata hangs
        Utils.PushUIPanel(this);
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
        characterManager.SetActive(true);
        characterManager.SetPosition(CharacterPosition);
        characterManager.OnCompleteEvent = OpenCard;
        InstantePigG(pigId);
        return this;
    }

    public static readonly Vector2 CharacterPosition = new(-300f, -40f);

    /// <summary>The pinata's model appears a moment after the popup: 0.2 s.</summary>
    public void InstantePigG(int pigId)
    {
        pigGId = pigId;
        pigGManager.OnDespawnPygg();
        _timeline.At(0.2f, () =>
        {
            pigGManager.SetActive(true);
            pigGManager.Initiate(pigId, true);
        });
    }

    /// <summary>The pinata burst: the surroundings shake.</summary>
    public void OnPigDeadHandle()
    {
        SurroundingShakes++;
        if (_surroundings is not { } around)
            return;
        _timeline.Tween(0f, 0.3f, t => around.localScale = Vector3.one * (1f + MathF.Sin(t * 3f * MathF.PI) * (1f - t) * 0.03f));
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
        characterManager.ActiveAnimation();
        pigGManager.ActiveTime();
        if (AudioManager.IsAlive)
        {
            AudioManager.Instance.PlayLamaSound(LamaSoundType.snd_gui_lama_open_smash);
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_pygg_smash);
        }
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
        Utils.PopUIPanel(this);
        Dispose();
        gameObject.SetActive(false);
    }

    protected override void OnDestroy() => Utils.PopUIPanel(this);

    /// <summary>The character and the pinata leave the stage; the model goes back to its pool.</summary>
    public void Dispose()
    {
        characterManager.SetActive(false);
        pigGManager.SetActive(false);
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
        _surroundings = stage;
        UiFactory.Panel(stage, "Rope", new Vector2(6f, 300f), new Color(0.85f, 0.8f, 0.7f), 3f, new Vector2(0f, 230f)).raycastTarget = false;
        pigGManager = OBPig.Create(stage, _timeline);
        pigGManager.OnDeadEvent = OnPigDeadHandle;
        pigGManager.SetOverlayUI(true);
        pigGManager.SetActive(false);
        characterManager = OBCharacter.Create(stage, _timeline);
        characterManager.SetActive(false);
        _touchMe = BattleEndLook.Label(stage, "TouchMe", BattleEndLook.Text(ELDrel.BE_TAP_TO_SMASH), 40, new Vector2(700f, 60f), new Vector2(0f, -250f), BattleEndLook.Gold, bold: true);
    }
}
