using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Kit;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// One seat on the waiting screen, in three looks: waiting, joined (a player is on the way) and the player's card with
/// its hero on its rarity, its two skills and a loading bar that never goes back.
/// </summary>
public sealed class PlayerMatchmakingItemView : MonoBehaviour
{
    public const float Width = 400f, Height = 150f, BarWidth = 250f;

    private CanvasGroup cvgWaiting = null!, cvgPlayerJoined = null!, cvgPlayer = null!;
    private Image imgHeroIcon = null!, imgHeroRarityBg = null!, imgSkill1Icon = null!, imgSkill2Icon = null!, imgLoadingProgress = null!;
    private Text txtPlayerName = null!, _heroName = null!, _skill1 = null!, _skill2 = null!;
    private Image _skill1Picture = null!, _skill2Picture = null!;
    private GameObject objLoadingProgress = null!;
    private NewMatchMakingManager? _manager;

    public PlayerInfo? playerInfo { get; private set; }

    public bool isBot { get; private set; }

    /// <summary>The loading bar's fill, 0 to 1.</summary>
    public float Fill { get; private set; }

    public string PlayerName => txtPlayerName.text;

    public Color NameColor => txtPlayerName.color;

    /// <summary>Which look shows: "waiting", "joined", "player" or "empty".</summary>
    public string Look => cvgPlayer.alpha > 0f ? "player" : cvgPlayerJoined.alpha > 0f ? "joined" : cvgWaiting.alpha > 0f ? "waiting" : "empty";

    public bool BarShown => objLoadingProgress.activeSelf;

    /// <summary>The hero picture of the slot; a picture of the hero's skin can be set on it.</summary>
    public Image HeroIcon => imgHeroIcon;

    /// <summary>The pictures of the two skills, hidden until a skill with a picture is set.</summary>
    public Image Skill1Icon => _skill1Picture;

    public Image Skill2Icon => _skill2Picture;

    public static PlayerMatchmakingItemView Create(Transform parent, string name, Vector2 at)
    {
        var card = UiFactory.Panel(parent, name, new Vector2(Width, Height), PartyHudsManager.Card, 16f, at);
        var view = card.gameObject.AddComponent<PlayerMatchmakingItemView>();
        view.Build(card.rectTransform);
        return view;
    }

    private void Build(RectTransform card)
    {
        cvgWaiting = Group(card, "Waiting");
        UiFactory.Label(cvgWaiting.transform, "Dots", "...", 40, new Vector2(Width, Height), Vector2.zero, TextAnchor.MiddleCenter).color = WaitingMatchManager.Waiting;
        cvgPlayerJoined = Group(card, "Joined");
        var joined = UiFactory.Panel(cvgPlayerJoined.transform, "Mark", new Vector2(Width - 24f, Height - 24f), new Color(1f, 1f, 1f, 0.08f), 12f);
        joined.raycastTarget = false;
        UiFactory.Label(cvgPlayerJoined.transform, "Joined", LocalizeQeMgr.GetWork(ELQe.PREPARE_BATTLE), 24, new Vector2(Width - 40f, 60f), Vector2.zero, TextAnchor.MiddleCenter).color = WaitingMatchManager.Waiting;
        cvgPlayer = Group(card, "Player");
        var player = cvgPlayer.transform;
        imgHeroRarityBg = UiFactory.Panel(player, "HeroRarity", new Vector2(122f, 122f), RareLook.Of(Rare.NONE), 14f, new Vector2(-130f, 0f));
        imgHeroIcon = UiFactory.Panel(player, "HeroIcon", new Vector2(108f, 108f), new Color(0.1f, 0.13f, 0.2f), 10f, new Vector2(-130f, 0f));
        txtPlayerName = UiFactory.Label(player, "Name", "", 24, new Vector2(250f, 34f), new Vector2(60f, 50f), TextAnchor.MiddleCenter);
        _heroName = UiFactory.Label(player, "Hero", "", 20, new Vector2(250f, 28f), new Vector2(60f, 20f), TextAnchor.MiddleCenter);
        _heroName.color = PartyHudsManager.Accent;
        (imgSkill1Icon, _skill1Picture, _skill1) = SkillChip(player, "Skill1", new Vector2(-3f, -18f));
        (imgSkill2Icon, _skill2Picture, _skill2) = SkillChip(player, "Skill2", new Vector2(123f, -18f));
        var bar = UiFactory.Panel(player, "Loading", new Vector2(BarWidth, 12f), new Color(0f, 0f, 0f, 0.35f), 6f, new Vector2(60f, -54f));
        objLoadingProgress = bar.gameObject;
        imgLoadingProgress = UiFactory.Panel(bar.transform, "Fill", new Vector2(0f, 12f), PartyHudsManager.Accent, 6f, new Vector2(-BarWidth / 2f, 0f));
        imgLoadingProgress.rectTransform.pivot = new Vector2(0f, 0.5f);
    }

    private static CanvasGroup Group(RectTransform card, string name)
    {
        var rect = UiFactory.Rect(card, name, new Vector2(Width, Height));
        return rect.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>A skill's chip: its picture at the left end, its name beside it.</summary>
    private static (Image Chip, Image Picture, Text Name) SkillChip(Transform parent, string name, Vector2 at)
    {
        var chip = UiFactory.Panel(parent, name, new Vector2(122f, 34f), PartyHudsManager.Choice, 8f, at);
        var picture = UiFactory.Rect(chip.transform, "Picture", new Vector2(30f, 30f), new Vector2(-44f, 0f)).gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        picture.enabled = false;
        var label = UiFactory.Label(chip.transform, "Name", "", 16, new Vector2(88f, 32f), new Vector2(15f, 0f), TextAnchor.MiddleCenter);
        label.color = Color.white;
        return (chip, picture, label);
    }

    /// <summary>The waiting look, no name and an empty hidden bar; the slot follows its manager's loading reports.</summary>
    public void Init(NewMatchMakingManager? manager)
    {
        txtPlayerName.text = "";
        (cvgWaiting.alpha, cvgPlayerJoined.alpha, cvgPlayer.alpha) = (1f, 0f, 0f);
        objLoadingProgress.SetActive(false);
        SetFill(0f);
        playerInfo = null;
        _manager = manager;
        if (manager is not null)
            manager.onPlayerChangeLoadingPercentage += OnPlayerChangeLoadingPercentage;
    }

    /// <summary>The player's card: name in the colour of its side, hero on its rarity, its skills; offline the bar is full at once.</summary>
    public void SetPlayerData(PlayerInfo player, bool isBot, bool activeLoadingProgress, bool isMainPlayerTeam)
    {
        playerInfo = player;
        this.isBot = isBot;
        txtPlayerName.text = player.playerName;
        var mine = ApplicationUser.IsAlive && player.id == ApplicationUser.Instance.MainPlayerId;
        txtPlayerName.color = mine ? WaitingMatchManager.Mine : isMainPlayerTeam ? WaitingMatchManager.Ally : WaitingMatchManager.Enemy;
        if (mine)
            transform.SetAsFirstSibling();
        else if (isMainPlayerTeam)
            transform.SetSiblingIndex(1);
        else
            transform.SetAsLastSibling();
        var hero = (HeroType)player.heroUsing;
        _heroName.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        var rare = ApplicationUser.IsAlive ? ApplicationUser.Instance.DicHeroDataModel.GetValueOrDefault(hero)?.Rare ?? Rare.NONE : Rare.NONE;
        imgHeroRarityBg.color = RareLook.Of(rare);
        Client.Pictures.Portraits.Show(imgHeroIcon, hero, player.skinUsing);
        ShowSkill(_skill1Picture, _skill1, player.skillOne);
        ShowSkill(_skill2Picture, _skill2, player.skillTwo);
        objLoadingProgress.SetActive(activeLoadingProgress);
        if (NetManager.IsAlive && NetManager.Instance.Client.OfflineMode)
            SetFill(1f);
        cvgPlayer.alpha = 1f;
        (cvgWaiting.alpha, cvgPlayerJoined.alpha) = (0f, 0f);
    }

    /// <summary>A skill's name and picture; a slot without a skill, or a skill without a picture, keeps the chip as it was.</summary>
    private static void ShowSkill(Image picture, Text name, int skill)
    {
        name.text = skill <= 0 ? "" : LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)skill);
        if (skill <= 0 || Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Skill(((SkillType)skill).ToString())) is not { } sprite)
            return;
        picture.sprite = sprite;
        picture.enabled = true;
    }

    /// <summary>A player is on the way to this seat.</summary>
    public void SetPlayerJoined()
    {
        cvgPlayerJoined.alpha = 1f;
        cvgWaiting.alpha = 0f;
    }

    public void SetPlayerLeave()
    {
        txtPlayerName.text = "";
        (cvgWaiting.alpha, cvgPlayerJoined.alpha, cvgPlayer.alpha) = (1f, 0f, 0f);
    }

    /// <summary>A seat no one will take: nothing shows.</summary>
    public void SetEmpty()
    {
        txtPlayerName.text = "";
        (cvgWaiting.alpha, cvgPlayerJoined.alpha, cvgPlayer.alpha) = (0f, 0f, 0f);
    }

    /// <summary>The slot's own player's loading (any while it has none, or a bot's) raises the bar; it never goes down.</summary>
    public void OnPlayerChangeLoadingPercentage(string playerId, float percentage)
    {
        if (playerInfo is not null && playerInfo.id != playerId && !isBot)
            return;
        if (percentage > Fill)
            SetFill(percentage);
    }

    private void SetFill(float value)
    {
        Fill = Math.Clamp(value, 0f, 1f);
        imgLoadingProgress.rectTransform.sizeDelta = new Vector2(BarWidth * Fill, 12f);
    }

    protected override void OnDisable()
    {
        if (_manager is not null)
            _manager.onPlayerChangeLoadingPercentage -= OnPlayerChangeLoadingPercentage;
    }
}
