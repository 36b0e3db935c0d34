using Client.BattleEnd;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The special events' place in the running game: their save managers among the run-long managers, the event
/// boards written at every event battle's end, the chosen event's view in the party area, an event
/// battle's hero and skill put on the player as the party readies, and its result applied to the event's record.
/// </summary>
public static class EventsInstall
{
    /// <summary>Where the chosen event's view stands in the party area: left of the party's slots.</summary>
    public static readonly Vector2 HomeViewAt = new(-700f, 40f);

    public static void Install(GameObject managers)
    {
        managers.AddComponent<SpecialEventOfflineManager>();
        managers.AddComponent<SpecialEventShopOfflineManager>();
        managers.AddComponent<SpecialEventBoardManager>();
        BattleEndHandOff.EventBattleSeats = session =>
        {
            if (SpecialEventBoardManager.IsAlive && session.Party is { } party)
                SpecialEventBoardManager.Instance.RecordBattle(party.eventId, session.InGameMode, session.Data.Result, session.Data.BaseScoreMode.listScore);
        };
        PartyHudsManager.EventHud = (area, findBattle, party) => SpecialEventHomeViews.Spawn(area, findBattle, party, HomeViewAt);
        PartyController.EventBattleEnded = (eventId, result) =>
        {
            if (SpecialEventOfflineManager.IsAlive)
                SpecialEventOfflineManager.Instance.ApplyBattleResult(eventId, result);
        };
        RoomMatch.BeforeReady = PutEventLoadout;
    }

    /// <summary>
    /// An event party plays with one of the challenge's hero and skill pairs: the player's hero when the challenge
    /// allows it, else the first pair he owns; the pair's skill becomes his first skill.
    /// </summary>
    public static void PutEventLoadout(PartyController party)
    {
        if (party.gameMode != GameMode.SPECIAL_EVENT || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        if (!user.DicActiveSpecialEvents.TryGetValue(party.eventId, out var ev) || !GameDataConfig.IsAlive
            || GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(ev.heroAndSkillRestriction) is not { options.Length: > 0 } challenge)
            return;
        var main = user.MainPlayer;
        var owned = challenge.options.Where(o => HeroChallengeEventItemView.HasOwnedChallengeOption(o) == 1).ToList();
        var option = owned.Find(o => (int)o.heroType == main.heroUsing) ?? owned.FirstOrDefault() ?? challenge.options[0];
        if ((int)option.heroType != main.heroUsing)
            MatchMaking.Lobby.PartyHudsManager.UseHero(option.heroType);
        var second = (SkillType)main.skillTwo == option.skillType ? (SkillType)main.skillOne : (SkillType)main.skillTwo;
        (main.skillOne, main.skillTwo) = ((int)option.skillType, (int)second);
        main.LoadMoreData();
    }
}
