using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The battle-key button: every 100 keys become a battle box that waits on the button until the player opens it.
/// The keys towards the next box show on its bar; a click without a box says how many are missing.
/// </summary>
public sealed class BattleKeyButton : MonoBehaviour
{
    public const int MAX_KEY = 100;

    public ProcessManager processManager { get; private set; } = null!;
    public int currBattleKey { get; private set; }
    public int currBattleBoxId { get; private set; } = -1;
    public bool isEmpty { get; private set; } = true;

    private Image _box = null!, _button = null!;

    /// <summary>The pool of the box model shown on the button while a box waits.</summary>
    public BoxMgr boxMgr { get; private set; } = null!;
    private GameObject _badge = null!, _haveBox = null!;
    private Text _count = null!;
    private int boxCount;
    private Color colorDefault;

    /// <summary>The toast text, with the keys still missing in it.</summary>
    public string TEXT_NOTI_BASE_LOCALIZED { get; private set; } = "Collect {0} battle keys to open";

    /// <summary>The toast shown last by a click without a box.</summary>
    public string LastToast { get; private set; } = "";

    public int BoxCount
    {
        get => boxCount;
        set
        {
            boxCount = value;
            _badge.SetActive(value >= 1);
            _count.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public static BattleKeyButton Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var card = HomeLook.AnchoredCard(parent, "BattleKeyButton", new Vector2(560f, 140f), anchor, offset, HomeLook.CardColor, 22f);
        var view = card.gameObject.AddComponent<BattleKeyButton>();
        view._button = card;
        view.colorDefault = card.color;
        card.gameObject.AddComponent<Button>().onClick.AddListener(view.OnClickOpenBattleBox);
        view._haveBox = UiFactory.Panel(card.transform, "BoxGlow", new Vector2(130f, 130f), new Color(1f, 0.85f, 0.3f, 0.25f), 65f, new Vector2(-190f, 0f)).gameObject;
        view._box = MenuIcons.Icon(card.transform, "Box", MenuIcons.Box, 108f, new Vector2(-190f, 0f));
        view.boxMgr = BoxMgr.Build(card.transform, 136f, new Vector2(-190f, 4f));
        view.gainABoxEffect = SparkleEffect.Build(view._box.transform);
        HomeLook.Label(card.transform, "Title", LocalizeQeMgr.GetWork(ELQe.HOME_BATTLE_KEYS), 30, new Vector2(330f, 44f), new Vector2(75f, 32f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        MenuIcons.Icon(card.transform, "KeyIcon", MenuIcons.Key, 60f, new Vector2(-70f, -28f));
        view.processManager = ProcessManager.Build(card.transform, "KeyBar", new Vector2(300f, 36f), new Vector2(110f, -28f), HomeLook.Gold);
        view._badge = UiFactory.Panel(card.transform, "BoxCount", new Vector2(56f, 56f), HomeLook.Warn, 28f, new Vector2(-130f, 42f)).gameObject;
        view._count = HomeLook.Label(view._badge.transform, "Count", "", 28, new Vector2(56f, 56f), Vector2.zero, Color.white, bold: true);
        view.TEXT_NOTI_BASE_LOCALIZED = LocalizeDrelMgr.GetWork(ELDrel.NOTI_NOT_ENOUGH_BATTKE_KEY);
        view.BoxCount = 0;
        view.SetEmpty();
        return view;
    }

    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    /// <summary>The glints over the box for a second when the keys make a new one.</summary>
    public SparkleEffect gainABoxEffect { get; private set; } = null!;

    /// <summary>Reads the keys and the waiting box from the player state and redraws.</summary>
    public void InitiateData(bool initial)
    {
        if (User is not { } user)
            return;
        var keys = user.MainPlayer.battleKey;
        var before = boxCount;
        currBattleBoxId = user.DtPlayerItems.boxIdOfBattleKey;
        BoxCount = keys / MAX_KEY;
        currBattleKey = keys % MAX_KEY;
        processManager.SetValue(currBattleKey, MAX_KEY);
        UpdateGUI();
        if (!initial && boxCount > before)
        {
            gainABoxEffect.Play();
            Tweens.DelayedCall(1f, () =>
            {
                if (gainABoxEffect)
                    gainABoxEffect.Despawn();
            });
            _badge.transform.localScale = Vector3.one;
            _badge.transform.DOScale(1.3f, 0.3f).OnComplete(() => _badge.transform.DOScale(1f, 0.2f));
        }
    }

    public void UpdateGUI()
    {
        if (currBattleBoxId != -1)
            SpawnBattleBox(currBattleBoxId);
        else if (boxCount < 1)
            SetEmpty();
        else if (AccountManager.IsAlive && AccountManager.Instance.isPlayingDataLocal && Table() is { } table)
            UpdateBattleBox((int)table.GetRandomeBoxType());
    }

    private static DataLocalConfig? Table() => GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig : null;

    /// <summary>A full hundred of keys becomes the box of the given kind, waiting on the button.</summary>
    public void UpdateBattleBox(int battleBoxId)
    {
        if (User is not { } user)
            return;
        user.MainPlayer.battleKey -= MAX_KEY;
        BoxCount = boxCount - 1;
        currBattleBoxId = battleBoxId;
        user.DtPlayerItems.boxIdOfBattleKey = battleBoxId;
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
        UpdateGUI();
    }

    public void SpawnBattleBox(int battleBoxId)
    {
        if (!isEmpty)
            return;
        boxMgr.DespawnAll();
        _button.color = HomeLook.CardLight;
        // the waiting box stands as its model; the flat picture is the empty slot's
        var model = boxMgr.SpawnBattleBox(battleBoxId);
        _box.gameObject.SetActive(model is null);
        _box.color = Color.white;
        MenuIcons.Apply(_box, battleBoxId >= (int)BoxType.GOLDEN_BOX ? MenuIcons.BigBox : MenuIcons.Box);
        model?.SetFollow(FollowType.BATTLE_KEY).SetPosition(Vector3.zero);
        isEmpty = false;
        _haveBox.SetActive(true);
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_box_avaiable);
    }

    public void SetEmpty()
    {
        boxMgr.DespawnAll();
        _box.gameObject.SetActive(true);
        _box.color = new Color(1f, 1f, 1f, 0.35f);
        _button.color = colorDefault;
        currBattleBoxId = -1;
        isEmpty = true;
        _haveBox.SetActive(false);
    }

    public void OnClickOpenBattleBox()
    {
        if (currBattleBoxId == -1)
        {
            LastToast = string.Format(CultureInfo.CurrentCulture, TEXT_NOTI_BASE_LOCALIZED, MAX_KEY - currBattleKey % MAX_KEY);
            // made on first use: a fresh start has no toast layer yet
            ConfirmMgr.Push(LastToast);
            return;
        }
        var battles = User?.MainPlayer.playerMatch.battle ?? 0;
        var checkAfter = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.BattleCheckNetwork : 50;
        if (battles > checkAfter && Application.internetReachability == NetworkReachability.NotReachable)
        {
            ConfirmMgr.Push(LocalizeQeMgr.GetWork(ELQe.HOME_NO_INTERNET));
            return;
        }
        if (Table() is null)
            return;
        var kind = currBattleBoxId;
        // the rolling counts the box-opening quest and reports the opening before the box opens
        // on the device's own data the ad service decides whether the box ends on a mystery card
        var local = AccountManager.IsAlive && AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        EventUtils.EventOpenBattleBox(kind, content => OpenBoxSuccess(kind, content, local && HomeAdSpots.BattleBoxMysteryItem is { } mystery && mystery()), true,
            () => Debug.LogError("the " + (BoxType)kind + " could not be rolled: no local reward tables"),
            BoxAnalytics.GetNameBattleBox(kind), MAX_KEY, "Battle_Key", "Home_Screen");
    }

    /// <summary>The box's content rolled: it opens with it, credited at once, and the button is empty until the popup closes.</summary>
    public void OpenBoxSuccess(int battleBoxId, DTBattleBoxModel dtBattleBox, bool hasMysteryItem)
    {
        // The box is taken before it opens, and the opening credits and saves both at once.
        currBattleBoxId = -1;
        if (User is { } u)
            u.DtPlayerItems.boxIdOfBattleKey = -1;
        var popup = POpenBox.Create(transform.root);
        popup.OnTotalClosePopup(UpdateGUI);
        popup.OpenBattleBox(battleBoxId, RewardBundle.From(dtBattleBox).GetList(hasMysteryItem));
        SetEmpty();
    }
}

/// <summary>The league widget: the arena's medal, the division's name and its trophies over the division's span.</summary>
public sealed class LeagueGUI : MonoBehaviour
{
    /// <summary>The first champion arena: trophies without a bar.</summary>
    public const int ChampionArena = 9;

    private Text _name = null!, _champion = null!;
    private ProcessManager _bar = null!;
    private MedalMenu _medal = null!;

    public bool ProgressShown => _bar.gameObject.activeSelf;
    public string TrophyText => ProgressShown ? _bar.Caption : _champion.text;
    public string DivisionName => _name.text;

    /// <summary>The arena whose medal is shown.</summary>
    public ArenaType MedalArena => _medal.Arena;

    /// <summary>The season's information, except while the party plays a hero challenge, whose own screen has the season's place.</summary>
    public static void OnClickShowSeasonInfo()
    {
        if (Client.MatchMaking.NetManager.IsAlive && Client.MatchMaking.NetManager.Instance.Parties.partyController.specialEventType == SpecialEventType.hero_challenge)
            return;
        HomeShop.Pieces.ShowSeasonInfo();
    }

    public static LeagueGUI Build(RectTransform parent, Vector2 anchor, Vector2 offset, string name = "League")
    {
        var card = HomeLook.AnchoredCard(parent, name, new Vector2(560f, 124f), anchor, offset, HomeLook.CardColor, 22f);
        var view = card.gameObject.AddComponent<LeagueGUI>();
        card.gameObject.AddComponent<Button>().onClick.AddListener(OnClickShowSeasonInfo);
        view._medal = MedalMenu.Build(card.transform, 116f, new Vector2(-200f, 0f));
        view._name = HomeLook.Label(card.transform, "DivisionName", "", 32, new Vector2(360f, 48f), new Vector2(70f, 34f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        view._bar = ProcessManager.Build(card.transform, "TrophyBar", new Vector2(340f, 38f), new Vector2(60f, -28f), new Color(1f, 0.62f, 0.2f));
        view._champion = HomeLook.Label(card.transform, "ChampionTrophies", "", 34, new Vector2(340f, 48f), new Vector2(60f, -28f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        return view;
    }

    /// <summary>The span of one division in trophies.</summary>
    public static int Span(ArenaItemConfig? config) => (config?.starPerDevision ?? 5) * ArenaConfig.TROPHIE_PER_STAR;

    public void Initiate(ArenaMedalData dataModel) => SetUpGUI(dataModel);

    public void SetUpGUI(ArenaMedalData dataModel)
    {
        _name.text = dataModel.GetDivisionName();
        var champion = dataModel.arena >= ChampionArena;
        _champion.gameObject.SetActive(champion);
        _bar.gameObject.SetActive(!champion);
        _medal.Show(dataModel.config?.medalType ?? (ArenaType)Math.Clamp(dataModel.arena, 1, ChampionArena));
        if (champion)
        {
            _champion.text = TopBarManager.Amount(dataModel.trophieOnArena);
            return;
        }
        _bar.SetValue(dataModel.trophieOnDivision, Span(dataModel.config));
    }

    /// <summary>Listens to the local battle end, until the widget goes.</summary>
    public void RegisterCallback()
    {
        if (_registered || !DataOfflineManager.IsAlive)
            return;
        _registered = true;
        DataOfflineManager.Instance.RegisterFakeBE(OnFakeBattleEnd);
    }

    /// <summary>A ranked battle ended here: the widget shows the player's league afresh.</summary>
    public void OnFakeBattleEnd(GameMode gameMode, int trophie)
    {
        if (gameMode == GameMode.RANKED)
            Refresh();
    }

    protected override void OnDestroy()
    {
        if (_registered && DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UnRegisterFakeBE(OnFakeBattleEnd);
    }

    private bool _registered;

    /// <summary>The player's own league.</summary>
    public void Refresh()
    {
        if (!ApplicationUser.IsAlive || !GameDataConfig.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        SetUpGUI(ArenaConfig.ParseToArenaMedal(main.trophieInCurrentArena, main.arena));
    }
}
