using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Heroes;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The player's own party slot: the hero's 3D model (a tap on it opens the hero picker), the name plate, the hero's
/// name and two skill slots. Filling it derives the hero, skills and skin the party's mode and event allow and
/// reports them to the party.
/// </summary>
public sealed class PartyMainPlayerHud : PartyPlayerHud
{
    private Text _heroName = null!;
    private Text txtSeasonPointGain = null!;
    private bool isLockOneSkill;
    private bool haveToCheckLockedSkills = true;

    /// <summary>The hero model standing on the slot.</summary>
    public LobbyHeroModel Model { get; private set; } = null!;

    /// <summary>The two skill slots.</summary>
    public FBHeroSkillManager heroSkillManager { get; private set; } = null!;

    /// <summary>The two skills shown.</summary>
    public List<SkillDataAsset?> listSkillUsing { get; private set; } = [];

    /// <summary>The two skills in use.</summary>
    public int[] skills { get; private set; } = [0, 0];

    /// <summary>The first skill is the event's and cannot be changed (a hero challenge).</summary>
    public bool IsLockOneSkill => isLockOneSkill;

    /// <summary>The season-point preview, which no play mode of this edition shows.</summary>
    public bool SeasonPointPreviewShown => txtSeasonPointGain.transform.parent!.gameObject.activeSelf;

    public static PartyMainPlayerHud Create(RectTransform panel, Transform modelParent, Func<string, bool> isHost, Func<PFBSkillChange?> skillPopup, Func<bool> refusedWhileReady)
    {
        var desk = UiFactory.Panel(panel, "Slot0", new Vector2(420f, 500f), PartyHudsManager.Card, 24f, new Vector2(0f, 60f));
        var hud = desk.gameObject.AddComponent<PartyMainPlayerHud>();
        hud.Model = LobbyHeroModel.Build(modelParent);
        var picture = UiFactory.Panel(desk.transform, "Model", new Vector2(256f, 320f), PartyHudsManager.Card, 18f, new Vector2(0f, 70f));
        picture.gameObject.AddComponent<Mask>();
        picture.gameObject.AddComponent<Button>().onClick.AddListener(hud.OnClickHeroModel);
        var shown = UiFactory.Rect(picture.transform, "Picture", new Vector2(256f, 320f)).gameObject.AddComponent<RawImage>();
        shown.texture = LobbyHeroModel.Picture.Contents;
        shown.raycastTarget = false;
        hud._heroName = UiFactory.Label(desk.transform, "Hero", "", 30, new Vector2(400f, 40f), new Vector2(0f, -112f), TextAnchor.MiddleCenter);
        hud._heroName.color = PartyHudsManager.Accent;
        var first = FBSkillItemView.Create(desk.transform, 0, new Vector2(-100f, -190f), skillPopup, refusedWhileReady);
        var second = FBSkillItemView.Create(desk.transform, 1, new Vector2(100f, -190f), skillPopup, refusedWhileReady);
        hud.heroSkillManager = FBHeroSkillManager.Create(desk.gameObject, first, second);
        hud.heroSkillManager.OnChangeSkillEvent = hud.OnChangeSkill;
        var season = UiFactory.Rect(desk.transform, "SeasonPoints", new Vector2(300f, 40f), new Vector2(0f, -250f));
        hud.txtSeasonPointGain = UiFactory.Label(UiFactory.Rect(season, "Gain", new Vector2(300f, 40f)), "Text", "", 24, new Vector2(300f, 40f), Vector2.zero, TextAnchor.MiddleCenter);
        // the player's own slot has no invite mark
        var noInvite = UiFactory.Rect(desk.transform, "NoInvite", Vector2.zero).gameObject;
        hud.Build(desk.rectTransform, noInvite, isHost);
        return hud;
    }

    // The player's own slot has no online notice.
    protected override void Start()
    {
    }

    protected override void OnDestroy()
    {
    }

    protected override void Update()
    {
    }

    private static PartyController? Party => NetManager.IsAlive ? NetManager.Instance.Parties.partyController : null;

    private static InGameMode Mode => NetManager.IsAlive ? NetManager.Instance.LobbyMode : InGameMode.TEAM_COLLECT_STAR;

    /// <summary>
    /// The player fills the slot: a try-out's loadout given back first (unless the try is still searching), the
    /// hero's kept pair for the mode, the event's rules and a skin the player may wear; then shown and reported.
    /// </summary>
    public override void SetDataHud(PlayerInfo player)
    {
        if (controller is not { IsSearching: true })
            PartyHudsManager.EndTry();
        if (player.justPlayedDemo)
        {
            ShowTry(player);
            return;
        }
        var hero = (HeroType)player.heroUsing;
        skills = UserInGameHeroInfoManager.IsAlive && UserInGameHeroInfoManager.Instance.DataModel is not null
            ? [.. UserInGameHeroInfoManager.Instance.GetSkillsByHero(hero, Mode).Take(2)]
            : [player.skillOne, player.skillTwo];
        if (skills.Length < 2)
            skills = [0, 0];
        haveToCheckLockedSkills = true;
        if (PlayerData.Accounts.AccountManager.IsAlive && PlayerData.Accounts.AccountManager.Instance.isPlayWithFakeData)
            skills = [1, 2];
        ApplyModeRules(player, ref hero);
        player.skinUsing = RepairedSkin(hero);
        base.SetDataHud(player);
        InitDataChange();
    }

    /// <summary>A ranked party frees the first skill; practice and esport events allow locked skills; a hero challenge locks its skill in.</summary>
    private void ApplyModeRules(PlayerInfo player, ref HeroType hero)
    {
        switch (Party)
        {
            case { gameMode: GameMode.RANKED }:
                isLockOneSkill = false;
                break;
            case { gameMode: GameMode.CUSTOM_MODE, inGameMode: InGameMode.TRY_HERO_SKILL_MODE }:
                haveToCheckLockedSkills = false;
                break;
            case { gameMode: GameMode.SPECIAL_EVENT, specialEventType: SpecialEventType.esport }:
                haveToCheckLockedSkills = false;
                break;
            case { gameMode: GameMode.SPECIAL_EVENT, specialEventType: SpecialEventType.hero_challenge } party:
                isLockOneSkill = true;
                if (ChallengeOptions(party.eventId) is { Length: > 0 } options && ApplicationUser.IsAlive)
                {
                    (hero, skills[0]) = PartySlotRules.ChallengePick(hero, skills[0], options, ApplicationUser.Instance.CheckHeroCanUsing);
                    player.heroUsing = (int)hero;
                }
                break;
        }
    }

    /// <summary>The hero-and-skill options of a joined hero challenge, or null.</summary>
    internal static Config.Content.HeroChallengeOptionConfig[]? ChallengeOptions(string eventId) =>
        ApplicationUser.IsAlive && ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(eventId) is Config.Content.DTHeroChallengeEventHistory history
            && Config.Hub.GameDataConfig.IsAlive
            ? Config.Hub.GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(history.heroChallengeTypeId)?.options
            : null;

    /// <summary>The hero's chosen skin, or its default one (written back as the choice) when the player has not unlocked it; practice tries any.</summary>
    internal static int RepairedSkin(HeroType hero)
    {
        if (!UserInGameHeroInfoManager.IsAlive || UserInGameHeroInfoManager.Instance.DataModel is null)
            return ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.skinUsing : PartySlotRules.DefaultSkin(hero);
        var heroes = UserInGameHeroInfoManager.Instance;
        var chosen = heroes.GetSelectingSkinByHero(hero);
        var skin = PartySlotRules.RepairSkin(hero, chosen, Mode, PartyHudsManager.SkinUnlocked);
        if (skin != chosen)
            heroes.SetSelectingSkinByHero(hero, skin);
        return skin;
    }

    /// <summary>The pair repaired, shown in the two skill slots and reported to the party with the hero and skin.</summary>
    public void InitDataChange()
    {
        if (!heroSkillManager || playerInfo is not { } player || !ApplicationUser.IsAlive)
            return;
        var hero = (HeroType)player.heroUsing;
        var skin = RepairedSkin(hero);
        ApplicationUser.Instance.CheckSkillsToUseInBattle(skills, haveToCheckLockedSkills);
        listSkillUsing = Utils.GetSkillConfigsOfHero(hero, skills);
        heroSkillManager.SetSkillConfigs(listSkillUsing, hero, isLockOneSkill);
        Report(hero, skills[0], skills[1], skin);
        txtSeasonPointGain.transform.parent!.gameObject.SetActive(false);
    }

    /// <summary>A try-out still searching shows the loadout it tries as it stands: nothing derived, nothing reported.</summary>
    private void ShowTry(PlayerInfo player)
    {
        skills = [player.skillOne, player.skillTwo];
        base.SetDataHud(player);
        listSkillUsing = Utils.GetSkillConfigsOfHero((HeroType)player.heroUsing, skills);
        heroSkillManager.SetSkillConfigs(listSkillUsing, (HeroType)player.heroUsing, false);
    }

    /// <summary>The choice goes to the party, which puts it on the player and keeps it in the account.</summary>
    private static void Report(HeroType hero, int skill1, int skill2, int skin)
    {
        if (NetManager.IsAlive)
            NetManager.Instance.Parties.partyController.ChangeInfo(NetManager.Instance.Parties.World, hero, skill1, skill2, skin, false);
        else
            ApplicationUser.Instance.MainPlayer.ChangeInfoGame(hero, skill1, skill2, skin, false);
    }

    /// <summary>The slot refilled from the player without deriving skills and skin again.</summary>
    public void ReInitDataHud()
    {
        if (playerInfo is { } player)
            base.SetDataHud(player);
    }

    /// <summary>The name plate, the hero's name and its model in its skin.</summary>
    public override void InitDataHud()
    {
        base.InitDataHud();
        if (playerInfo is not { } player)
            return;
        var hero = (HeroType)player.heroUsing;
        _heroName.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        Model.Show(hero, player.skinUsing, PartySlotRules.ModelSize(mainPlayer: true));
        Model.EnableRotate();
    }

    /// <summary>A skill slot changed: the party hears of the new pair with the hero and its chosen skin.</summary>
    public void OnChangeSkill(SkillDataAsset newSkill, int index)
    {
        if (playerInfo is not { justPlayedDemo: false } player || !ApplicationUser.IsAlive)
            return;
        var hero = (HeroType)player.heroUsing;
        skills = heroSkillManager.SkillTypes;
        var skin = UserInGameHeroInfoManager.IsAlive && UserInGameHeroInfoManager.Instance.DataModel is not null
            ? UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero)
            : player.skinUsing;
        Report(hero, skills[0], skills[1], skin);
    }

    /// <summary>The hero's voice as the search starts.</summary>
    public void PlayVoiceFindMatch()
    {
        if (playerInfo is not null && Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayVoiceFX((HeroType)playerInfo.heroUsing);
    }

    /// <summary>A tap on the hero's model opens the hero change popup.</summary>
    public override void OnClickHeroModel() => controller?.ShowPopupChangeHero();
}
