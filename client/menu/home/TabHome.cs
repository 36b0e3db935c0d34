using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>
/// The home tab: the player's profile, the hero in use, the game mode and the lobby's entry, which the tab shows
/// only while it is the tab shown.
/// </summary>
public sealed partial class TabHome : HomeContentBase
{
    private Text _player = null!, _hero = null!, _skills = null!, _modeName = null!;
    private Image _modeIcon = null!;
    private RectTransform _root = null!;

    /// <summary>The hero in use, by its shown name.</summary>
    public string HeroName { get; private set; } = "";

    /// <summary>The shown names of the hero's battle skills, from the hero table or the player's own choice.</summary>
    public IReadOnlyList<string> HeroSkills { get; private set; } = [];

    public string PlayerName => _player.text;

    /// <summary>The mode the lobby will play, as the mode button shows it.</summary>
    public string ModeName => _modeName.text;

    /// <summary>The mode name's size and the room it has on the mode button, at the design size.</summary>
    public const int ModeNameSize = 30;
    public const float ModeNameWidth = 250f;

    public static TabHome Build(HomeTabSlot slot)
    {
        var root = UiFactory.Stretch(slot.Parent, "TabHome");
        var tab = root.gameObject.AddComponent<TabHome>();
        tab.tabIndex = slot.TabIndex;
        tab.strName = HomeLayout.TabName(slot.TabIndex);
        tab._root = root;
        tab.Lay();
        return tab;
    }

    private void Lay()
    {
        var profile = HomeLook.CardPanel(_root, "ProfileCard", new Vector2(520f, 120f), Vector2.zero, HomeLook.CardColor, 22f);
        HomeLook.Anchored(profile.rectTransform, new Vector2(0f, 1f), new Vector2(30f, -20f));
        profile.gameObject.AddComponent<Button>().onClick.AddListener(OnClickProfile);
        _player = HomeLook.Label(profile.transform, "PlayerName", "", 36, new Vector2(480f, 60f), new Vector2(0f, 0f), HomeLook.Ink, TextAnchor.MiddleCenter, bold: true);
        LayProfileAndSettings();

        var hero = HomeLook.CardPanel(_root, "HeroInUse", new Vector2(640f, 110f), Vector2.zero, HomeLook.CardColor, 22f);
        HomeLook.Anchored(hero.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 20f));
        _hero = HomeLook.Label(hero.transform, "HeroName", "", 40, new Vector2(600f, 52f), new Vector2(0f, 22f), HomeLook.Gold, bold: true);
        _skills = HomeLook.Label(hero.transform, "Skills", "", 28, new Vector2(600f, 40f), new Vector2(0f, -26f), HomeLook.InkSoft);

        var mode = HomeLook.CardPanel(_root, "GameMode", new Vector2(380f, 110f), Vector2.zero, HomeLook.CardLight, 22f);
        HomeLook.Anchored(mode.rectTransform, new Vector2(1f, 0f), new Vector2(-430f, 20f));
        mode.gameObject.AddComponent<Button>().onClick.AddListener(OnClickGameMode);
        _modeIcon = MenuIcons.Icon(mode.transform, "Emblem", MenuIcons.ModeStar, 84f, new Vector2(-130f, 0f));
        _modeName = HomeLook.Label(mode.transform, "ModeName", "", ModeNameSize, new Vector2(ModeNameWidth, 96f), new Vector2(50f, 0f), HomeLook.Ink, bold: true);
    }

    public override void LoadData()
    {
        if (!isLoadData)
            RealLoadData();
        base.LoadData();
    }

    private void RealLoadData()
    {
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        if (isActive)
            Refresh();
        if (LobbyEntry() is { } entry)
            entry.SetActive(isActive);
    }

    /// <summary>Rewrites the profile, the hero and the mode from the player state.</summary>
    public void Refresh()
    {
        _player.text = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.mainDataFake?.playerName ?? "" : "";
        if (ApplicationUser.IsAlive)
            ReadHero(ApplicationUser.Instance);
        _hero.text = HeroName;
        _skills.text = string.Join(", ", HeroSkills);
        var lobby = Lobby();
        var m = lobby?.Mode ?? InGameMode.TEAM_COLLECT_STAR;
        _modeName.text = string.Join("\n", MenuText.NameLines(LobbyModes.Name(m), ModeNameWidth, t => FontMetrics.Estimate(t, ModeNameSize).x));
        MenuIcons.Apply(_modeIcon, ModeIcon(m));
    }

    /// <summary>The emblem of an in-match mode.</summary>
    public static string ModeIcon(InGameMode mode) => mode switch
    {
        InGameMode.KING => MenuIcons.ModeCrown,
        InGameMode.DEATH_MATCH => MenuIcons.ModeBlades,
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => MenuIcons.ModeRing,
        InGameMode.TRY_HERO_SKILL_MODE => MenuIcons.ModeTarget,
        _ => MenuIcons.ModeStar,
    };

    private void ReadHero(ApplicationUser user)
    {
        var hero = (HeroType)user.MainPlayer.heroUsing;
        HeroName = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        var skills = user.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? user.Context.Tables.SkillBattle(hero);
        HeroSkills = [.. skills.Select(k => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)k))];
    }

    private static LobbyScreen? Lobby() => FindObjectOfType<LobbyScreen>();

    /// <summary>The lobby's entry button, placed over the tab's lower right corner.</summary>
    private static GameObject? LobbyEntry()
    {
        if (Lobby()?.transform.Find("Play") is not RectTransform entry)
            return null;
        HomeLook.Anchored(entry, new Vector2(1f, 0f), new Vector2(-40f, NewHomeScreen.TabBarHeight + 22f));
        return entry.gameObject;
    }

    public void OnClickGameMode() => Lobby()?.Open(null);

    public void OnClickProfile() => Profile.ProfilePopup.ShowMine().Closed = Refresh;
}
