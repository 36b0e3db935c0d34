using Client.Config.Hub;
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// <c>--scene EventSample</c>: the game's own start, and once the home is up the player may join the events (ten
/// battles played, level 5, 40 tickets), the first event slot is a marksman challenge in team star collection whose
/// free join is used up, and
/// event battles seat strong bots beside the player and weak ones against him, so a script can play an event round
/// to its rewards. It writes the player into the run's save folder: point it at a scratch one.
/// </summary>
public sealed class EventSample : MonoBehaviour
{
    public const string SceneName = "EventSample";
    public const int Tickets = 40;

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<EventSample>();
        Client.MatchMaking.MatchMakingInstall.ArrangeBattle = FavourTheLocalTeam;
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    /// <summary>An event battle's bots: the player's team at the top level, the other teams at the lowest.</summary>
    public static RuntimeConfig FavourTheLocalTeam(RuntimeConfig config)
    {
        if (!Client.MatchMaking.NetManager.IsAlive || Client.MatchMaking.NetManager.Instance.Parties.partyController.gameMode != Client.Foundation.Util.GameMode.SPECIAL_EVENT)
            return config;
        var team = config.players?.FirstOrDefault()?.teamId ?? TeamId.BLUE;
        foreach (var bot in config.bots ?? [])
            bot.BotLevel = bot.teamId == team ? BotLevel.CHALLENGER : BotLevel.TUTORIAL;
        return config;
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } || !ApplicationUser.IsAlive
            || !SpecialEventOfflineManager.IsAlive || !SpecialEventOfflineManager.Instance.HomeChecked)
            return;
        _done = true;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        var events = SpecialEventOfflineManager.Instance;
        var slot = events.Data.Slots()[0]!;
        // arranged once per save folder: a later run goes on with the round it holds
        if (events.Data.Records()[0]?.eventId == slot.id)
        {
            Destroy(gameObject);
            return;
        }
        main.playerMatch.battle = Math.Max(main.playerMatch.battle, 10);
        main.level = Math.Max(main.level, 5);
        main.ticket = Tickets;
        slot.hasFree = false;
        (slot.heroAndSkillRestriction, slot.inGameMode) = (Client.Foundation.Util.EventHeroAndSkillRestrictionType.MASKSMAN_1, InGameMode.TEAM_COLLECT_STAR);
        if (GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(slot.heroAndSkillRestriction)?.options.FirstOrDefault() is { } option)
        {
            if (!user.GetHeroDataModel(option.heroType).IsUnlock)
                user.AddCardForHero(option.heroType, Math.Max(1, user.GetHeroDataModel(option.heroType).CardNeed), "sample");
            if (user.GetSkillCardModel(option.skillType) is not { IsUnlock: true })
                user.AddCardForSkill(option.skillType, Math.Max(1, user.GetSkillCardModel(option.skillType)?.CardNeed ?? 1), "sample");
        }
        events.Save();
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null)
            DataOfflineManager.Instance.UpdateFromMain();
        Console.WriteLine($"event sample: {slot.id} in {slot.inGameMode}, {Tickets} tickets");
        if (SpecialEventScreen.instance is { } screen)
            screen.Refresh();
        Destroy(gameObject);
    }
}
