/*
 * Draws one selectable card of the mode popup and keeps its countdowns running. Build makes the
 * button and adds the component; SetData then has Draw create the child objects that the setters
 * show, hide and fill. From then on Update runs Tick about once a second, which counts through the
 * Duration and TimeToGetNextBonusKeys setters, so the effects of reaching zero live in those
 * setters. A press hands Entry to the popup, and a watched video credits the player and starts a
 * poll for the next one. While no schedule runs, or on a locked card, Update does nothing.
 */
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.MatchMaking.Lobby;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// One mode of the mode choice: its emblem, name and rules button, and the lock, the schedule or the mode's bonus
/// keys. A press chooses it or says why not. The schedule and the keys count down once a second while the modes
/// run on a schedule; the modes of this edition keep their defaults, so both stay hidden.
/// </summary>
public sealed class GameModeChoiceItemView : MonoBehaviour
{
    public const float Width = 220f, Height = 240f;

#pragma warning disable IDE1006, CA1051 // the game's member names
    public PUGameMode? puController;
    public GameMode gameMode;
    public InGameMode inGameMode;
    public Text? txtTime, txtBattleKeyProgress, txtNextTimeAddBattleKeys;
    public GameObject? objTime, objBattleKeyProgress, objLockItem;
    public Image? imgBattleKeyProgress;
    public Button? btnWatchAds;
    public Text? txtWatchAdsBonusKeys;
    public int currentBattleKeys;
    public float deltaTime;
    /// <summary>
    /// Starts at a full second, so the first poll after a watched video checks at once instead of
    /// waiting.
    /// </summary>
    public float checkingAdDeltaTime = 1f;
    /// <summary>
    /// True while this card has a video on offer. PollAdAvailability works only then, and Tick
    /// clears it when it reads a new key wait.
    /// </summary>
    public bool hasBonusKeysAd;
    public Action<InGameMode, GameMode, string, SpecialEventType>? onChangeGameModeCallback;
#pragma warning restore IDE1006, CA1051

    private bool _isLocked, _isActive;
    /// <summary>
    /// Both hold whole seconds left. A _duration of 0 or less stops the schedule count in Tick; a
    /// _timeToGetNextBonusKeys below 1 makes Tick ask the player for a new wait.
    /// </summary>
    private int _duration, _timeToGetNextBonusKeys;

    public GameModeEntry Entry { get; private set; }

    /// <summary>The modes with rules to show (practice has none).</summary>
    public static bool HasRules(InGameMode mode) => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH
        or InGameMode.KING or InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL;

    /// <summary>
    /// Null while the manager is not alive, so readers fall back with ?? instead of touching
    /// Instance.
    /// </summary>
    private static GameModeManager? Modes => GameModeManager.IsAlive ? GameModeManager.Instance : null;

    private static bool ScheduleRuns => Modes is { } m && m.gameModeData.data.isActive;

    /// <summary>
    /// Seconds from the server's clock while the user is alive, otherwise from the helper's
    /// timestamp. The schedule and the key wait are both measured against this value.
    /// </summary>
    private static int ServerNow => ApplicationUser.IsAlive ? (int)ApplicationUser.Instance.ServerTime : (int)Helper.GetTimestampSecond();

    public static GameModeChoiceItemView Build(RectTransform group, Vector2 at)
    {
        var button = UiFactory.Button(group, "ModeEntry", "", new Vector2(Width, Height), HomeLook.CardLight, at);
        return button.gameObject.AddComponent<GameModeChoiceItemView>();
    }

    /// <summary>
    /// The lock's text goes into txtTime, the label the schedule also uses, so it is seen only
    /// while objTime is shown. Without a live manager the text is built from 15.
    /// </summary>
    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            objLockItem?.SetActive(value);
            if (value && txtTime is not null)
                txtTime.text = LobbyModes.LockText(Modes?.countBattleNewPlayer ?? 15);
        }
    }

    /// <summary>
    /// The time row and the key row take the same place on the card, so this shows one and hides
    /// the other. SetData may hide both afterwards; setting this again brings one back.
    /// </summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            objTime?.SetActive(!value);
            objBattleKeyProgress?.SetActive(value);
            txtNextTimeAddBattleKeys?.gameObject.SetActive(value);
        }
    }

    /// <summary>Seconds to the schedule's change: the text counts them, and at 0 the card turns between open and coming.</summary>
    public int Duration
    {
        get => _duration;
        set
        {
            _duration = value;
            // The wording follows _isActive before the flip below: an open card reads as ending, a
            // coming one as starting. A negative value leaves the old text in place.
            if (value >= 0 && txtTime is not null)
                txtTime.text = LocalizeQeMgr.GetWork(_isActive ? ELQe.HOME_MAIN_SE_END : ELQe.HOME_MAIN_SE_START) + " " + Utils.ToStringTime(value, false);
            // A value of 0 or less flips the state each time it is set, which is why Tick stops
            // calling at 0: counting 2, 1, 0 flips once. A first value already in the past, such
            // as -30, opens a coming card at once.
            if (value <= 0)
                IsActive = !IsActive;
        }
    }

    /// <summary>Seconds to the mode's next bonus keys: at 0 they are added to those shown.</summary>
    public int TimeToGetNextBonusKeys
    {
        get => _timeToGetNextBonusKeys;
        set
        {
            _timeToGetNextBonusKeys = value;
            var perPeriod = Modes?.bonusKeysPerPeriod ?? 0;
            if (value < 1)
            {
                // With 3 keys shown and 5 per period, reaching 0 shows 8. The return skips the
                // countdown text, which keeps its last value until a new wait is set.
                currentBattleKeys = Math.Max(0, currentBattleKeys + perPeriod);
                ShowKeys();
                return;
            }
            if (txtNextTimeAddBattleKeys is not null)
                txtNextTimeAddBattleKeys.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.HOME_ADD_KEY_AFTER), perPeriod, Utils.ToStringTime(value, false));
        }
    }

    /// <summary>
    /// Call it once per card: Draw adds new children each time, and the press listener is added
    /// without removing an earlier one.
    /// </summary>
    public void SetData(PUGameMode controller, GameModeEntry entry, Action<InGameMode, GameMode, string, SpecialEventType>? onChangeGameMode)
    {
        Entry = entry;
        (gameMode, inGameMode) = (entry.Kind, entry.Mode);
        puController = controller;
        onChangeGameModeCallback = onChangeGameMode;
        name = "ModeEntry_" + LobbyModes.ShortName(entry.Mode);
        // Must come before the setters and the hiding below, which work on the objects it creates.
        // The setters skip missing objects silently, so a wrong order would lose the lock text and
        // the row choice.
        Draw(entry);
        IsLocked = entry.Locked;
        IsActive = entry.Active;
        // IsActive has just shown one of the two rows, so this has to follow it to leave both
        // hidden.
        if (gameMode is GameMode.CUSTOM_MODE or GameMode.PRACTICE || !ScheduleRuns)
        {
            objTime!.SetActive(false);
            objBattleKeyProgress!.SetActive(false);
        }
        else if (!entry.Active && !entry.Locked)
        {
            var data = Modes!.gameModeData.data;
            txtTime!.color = entry.ComingUpNext ? HomeLook.Gold : HomeLook.InkSoft;
            // The next modes wait for the current period to expire, the others for one more
            // change. With timeExpired 1000, timeChangeMode 600 and now 900, the counts are 100
            // and 700 seconds.
            Duration = entry.ComingUpNext ? data.timeExpired - ServerNow : data.timeExpired + data.timeChangeMode - ServerNow;
        }
        if (ApplicationUser.IsAlive && Modes is { } modes)
        {
            var player = ApplicationUser.Instance.MainPlayer;
            currentBattleKeys = Math.Max(0, Math.Min(modes.maxBattleKeyPool, player.GetMaxBattleKeysByGameMode(inGameMode)));
            // Written to the field, not the property: a wait of 0 sent through the setter would
            // add a period's keys on top of the count just read.
            _timeToGetNextBonusKeys = player.GetDurationCanGetBonusMaxKey(inGameMode, ServerNow);
            ShowKeys();
        }
        // Reads currentBattleKeys, so it must follow the block above. Without a user or a manager
        // the count is still its default of 0.
        OfferKeysVideo();
        GetComponent<Button>()!.onClick.AddListener(OnClickChooseMode);
        // local play keeps no key pools to show
        if (!AccountManager.IsAlive || AccountManager.Instance.CheckPlayingFakeOrDataLocal())
            objBattleKeyProgress!.SetActive(false);
    }

    /// <summary>The mode's rewarded video for keys: offered while it has no keys left, ads are left today and a video is loaded.</summary>
    private void OfferKeysVideo()
    {
        var config = Client.Config.Hub.GameDataConfigMenu.IsAlive ? Client.Config.Hub.GameDataConfigMenu.Instance.gameModeConfigs?.GetGameModeConfig(inGameMode) : null;
        if (config is null)
            return;
        if (!config.hasAdsBonusKeys)
        {
            btnWatchAds!.gameObject.SetActive(false);
            return;
        }
        var adsLeft = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.bonusKeysAdsLeftToday : 0;
        // One failed condition is enough to withhold the offer, and != true also covers a missing
        // delegate. Draw has already hidden the button, so it needs no hiding here.
        if (currentBattleKeys > 0 || adsLeft < 1 || ShopAdSpots.RewardedVideoReady?.Invoke() != true)
        {
            hasBonusKeysAd = false;
            return;
        }
        hasBonusKeysAd = true;
        txtWatchAdsBonusKeys!.text = "+" + (Modes?.watchAdBonusMaxKey ?? 0).ToString(NumberCulture.Current);
        btnWatchAds!.interactable = true;
        // The button is a child of the key row, so it can be seen only while that row is shown
        // too.
        btnWatchAds.gameObject.SetActive(true);
    }

    public void OnClickWatchAd()
    {
        // Readiness is asked again at the press, since the offer was made from an earlier answer.
        if (ShopAdSpots.RewardedVideoReady?.Invoke() != true || ShopAdSpots.ShowKeysVideo is not { } show)
            return;
        show(OnSuccessWatchedRewardVideo);
    }

    /// <summary>After the video: the popup polls for the next one, and the mode's key allowance grows by what the card offered.</summary>
    public void OnSuccessWatchedRewardVideo()
    {
        // PollAdAvailability acts on this flag from Update and clears it once a video has loaded.
        if (puController is not null)
            puController.IsCheckingAdAvailability = true;
        if (ApplicationUser.IsAlive)
            KeysVideo.Credit(ApplicationUser.Instance.MainPlayer, inGameMode, Modes?.watchAdBonusMaxKey ?? 0);
    }

    private void ShowKeys()
    {
        var pool = Modes?.maxBattleKeyPool ?? 0;
        if (txtBattleKeyProgress is not null)
            txtBattleKeyProgress.text = currentBattleKeys.ToString(NumberCulture.Current) + "/" + pool.ToString(NumberCulture.Current);
        // The cast keeps the fraction, 3 of 12 giving 0.25, and a pool of 0 gives an empty bar
        // instead of a division by it.
        if (imgBattleKeyProgress is not null)
            imgBattleKeyProgress.fillAmount = pool > 0 ? (float)currentBattleKeys / pool : 0f;
    }

    private void Draw(GameModeEntry entry)
    {
        var image = GetComponent<Image>()!;
        image.cornerRadius = 20f;
        image.color = entry.Locked ? PartyHudsManager.Locked : entry.Active ? HomeLook.CardLight : new Color(0.2f, 0.24f, 0.36f);
        MenuIcons.Icon(transform, "Emblem", TabHome.ModeIcon(entry.Mode), 100f, new Vector2(0f, 50f)).color = entry.Locked ? HomeLook.Grey : Color.white;
        var label = HomeLook.Label(transform, "ModeName", LobbyModes.Name(entry.Mode), 22, new Vector2(Width - 16f, 56f), new Vector2(0f, -48f), HomeLook.Ink, bold: true);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        HomeLook.Label(transform, "ModeSub", LobbyModes.Sub(entry.Mode), 20, new Vector2(Width - 16f, 30f), new Vector2(0f, -96f), HomeLook.InkSoft);
        var mark = UiFactory.Rect(transform, "Lock", new Vector2(60f, 60f), new Vector2(Width / 2f - 34f, Height / 2f - 34f));
        RewardLook.Lock(mark, 40f);
        objLockItem = mark.gameObject;
        objTime = UiFactory.Rect(transform, "Time", new Vector2(Width - 16f, 30f), new Vector2(0f, Height / 2f - 22f)).gameObject;
        txtTime = HomeLook.Label(objTime.transform, "Soon", ShopLook.Text(ELDrel.GM_STARTS_IN), 20, new Vector2(Width - 16f, 30f), Vector2.zero, HomeLook.Gold, bold: true);
        objBattleKeyProgress = UiFactory.Rect(transform, "BattleKeys", new Vector2(Width - 30f, 24f), new Vector2(0f, Height / 2f - 22f)).gameObject;
        UiFactory.Panel(objBattleKeyProgress.transform, "BattleKeyBack", new Vector2(Width - 30f, 20f), new Color(0.05f, 0.07f, 0.12f), 10f).raycastTarget = false;
        imgBattleKeyProgress = UiFactory.Panel(objBattleKeyProgress.transform, "BattleKeyFill", new Vector2(Width - 30f, 20f), HomeLook.Gold, 10f);
        imgBattleKeyProgress.raycastTarget = false;
        // The filled type is what lets ShowKeys set the bar's length through fillAmount.
        imgBattleKeyProgress.type = Image.Type.Filled;
        imgBattleKeyProgress.fillMethod = Image.FillMethod.Horizontal;
        txtBattleKeyProgress = HomeLook.Label(objBattleKeyProgress.transform, "BattleKeyText", "", 16, new Vector2(Width - 30f, 20f), Vector2.zero, HomeLook.Ink);
        txtNextTimeAddBattleKeys = HomeLook.Label(objBattleKeyProgress.transform, "NextKeys", "", 14, new Vector2(Width - 20f, 20f), new Vector2(0f, -20f), HomeLook.InkSoft);
        btnWatchAds = UiFactory.Button(objBattleKeyProgress.transform, "WatchAds", "", new Vector2(90f, 34f), HomeLook.Confirm, new Vector2(0f, -48f));
        btnWatchAds.onClick.AddListener(OnClickWatchAd);
        txtWatchAdsBonusKeys = btnWatchAds.GetComponentInChildren<Text>();
        btnWatchAds.gameObject.SetActive(false);
        if (HasRules(entry.Mode))
            UiFactory.Button(transform, "ModeRules", LocalizeQeMgr.GetWork(ELQe.HOME_MAIN_SE_RULE), new Vector2(100f, 34f), HomeLook.Base, new Vector2(-Width / 2f + 58f, Height / 2f - 24f))
                .onClick.AddListener(OnClickModeRules);
    }

    /// <summary>A press: the popup refuses it with its notice, or hands the mode on and closes.</summary>
    public void OnClickChooseMode() => puController?.Choose(Entry);

    public void OnClickModeRules()
    {
        if (!HasRules(inGameMode))
            return;
        PUGameModeRules.Show().SetData(inGameMode);
    }

    protected override void Update()
    {
        if (!ScheduleRuns || _isLocked)
            return;
        deltaTime += Time.deltaTime;
        if (deltaTime >= 1f)
            Tick();
        // Runs on each frame that gets this far, with its own one-second timer, and does not wait
        // for Tick.
        PollAdAvailability();
    }

    private void Tick()
    {
        if (_duration > 0)
            Duration = _duration - 1;
        // From a wait of 2, the else branch sets 1, then 0, where the setter adds the keys. The
        // next tick comes here, reads the new wait from the player and withdraws the video offer.
        if (_timeToGetNextBonusKeys < 1 && ApplicationUser.IsAlive)
        {
            TimeToGetNextBonusKeys = ApplicationUser.Instance.MainPlayer.GetDurationCanGetBonusMaxKey(inGameMode, ServerNow);
            hasBonusKeysAd = false;
            btnWatchAds?.gameObject.SetActive(false);
        }
        else
        {
            TimeToGetNextBonusKeys = _timeToGetNextBonusKeys - 1;
        }
        deltaTime = 0f;
    }

    /// <summary>After a watched video, once a second: the button comes back when the next video has loaded.</summary>
    private void PollAdAvailability()
    {
        if (puController is not { IsCheckingAdAvailability: true } || !hasBonusKeysAd || btnWatchAds is null)
            return;
        if (checkingAdDeltaTime >= 1f)
        {
            var loaded = ShopAdSpots.RewardedVideoReady?.Invoke() == true;
            // Clearing the flag ends the poll. Until then the button stays grey and cannot be
            // pressed, and the question is asked again a second later.
            if (loaded)
                puController.IsCheckingAdAvailability = false;
            btnWatchAds.interactable = loaded;
            btnWatchAds.GetComponent<Image>()!.color = loaded ? HomeLook.Confirm : HomeLook.Grey;
            checkingAdDeltaTime = 0f;
        }
        checkingAdDeltaTime += Time.deltaTime;
    }
}
