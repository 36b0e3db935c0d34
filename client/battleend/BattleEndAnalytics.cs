using Client.Battle.Presentation.Heroes;
using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Services.Analytics;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// The battle end's analytics: the "BattleEndNew" event when the reward screen opens (and "BattleEndNew" with the
/// battle count for the first 20 battles), and the three battle resources credited reported as resource changes.
/// Every report goes to the run's analytics service; a failure is logged and the screens go on.
/// </summary>
public static class BattleEndAnalytics
{
    /// <summary>A resource gained or spent: whether gained, the resource and amount, what it came from (and how many), and where.</summary>
    public delegate void ResourceChangeReport(bool isAcquire, string mainResourceName, int mainResourceValue, string otherResourceName, int otherResourceValue, string placeName);

    public const string BattleEnd = "BattleEndNew";

    /// <summary>The run's service; none outside a started client.</summary>
    private static IAnalyticsService? Service() => Object.FindObjectOfType<ClientRoot>()?.Services.Analytics;

    private static string Join(params object[] values) => string.Join("_", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    private static int Bit(bool on) => on ? 1 : 0;

    private static Client.Config.Catalogue.HeroItemConfig? HeroConfig(HeroType hero) =>
        Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero) : null;

    /// <summary>The hero's season level (a hero never played stands at 1), its season points and the points its next level needs, from its saved record.</summary>
    private static (int Level, int Points, int Required) HeroSeason(HeroType hero) =>
        DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent?.GetHeroModel((int)hero) is { } record
            ? (Math.Max(1, record.seasionLevel), record.seasonPoint, record.seasonPointRequire)
            : (1, 0, 0);

    /// <summary>The battle-end event of a session with the two sides' totals; caught and logged on failure.</summary>
    public static void LogBattleEndNew(BattleEndSession session, int own, int enemy)
    {
        try
        {
            if (Service() is not { } service)
                return;
            var main = session.Data.BaseScoreMode.GetMainData() ?? new PlayerScoreModel();
            var r = session.Reward;
            var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
            var battles = user?.MainPlayer.playerMatch.battle ?? 0;
            var wins = user?.MainPlayer.playerMatch.win ?? 0;
            var trophies = session.PartyMode switch { GameMode.RANKED => r.trophieChange, GameMode.SPECIAL_EVENT => r.trophy, _ => 0 };
            var realOthers = Math.Max(0, session.Data.BaseScoreMode.listScore.Count(p => !p.isBot && !p.isMain) - 1);
            // the player's tracking block first, as in every event that carries it
            var p = (user?.GetParamTracking() ?? []).Select(c => new KeyValuePair<string, string>(c.Key, Convert.ToString(c.Value, CultureInfo.InvariantCulture) ?? "")).ToList();
            p.Add(new("PlayingMode_RC_Local_InGameMode_IPA", Join((int)session.PartyMode, 0, session.Party is null, (int)session.InGameMode, session.Party?.IsPlayAgain ?? false)));
            if (user?.DicHeroDataModel.GetValueOrDefault(main.heroType) is { } heroCard && HeroConfig(main.heroType) is { } hero)
                p.Add(new("HeroName_Level_Type_Rarity", Join((int)main.heroType, heroCard.Level, hero.heroFilter.ToString(), heroCard.Rare.ToString())));
            p.Add(new("HeroDMGIn_HeroDMGOut", Join(main.questData.totalDamageTaken, main.questData.TotalDamage)));
            p.Add(new("Kills_Deaths_Stars_Support", Join(main.killCount, main.deadCount, main.TotalStar, main.assistCount)));
            foreach (var (key, skill, damage) in new[] { ("Skill1Name_Level_DMG", main.skill1, main.questData.skill_1Damage), ("Skill2Name_Level_DMG", main.skill2, main.questData.skill_2Damage) })
            {
                if (user?.DicSkillDataModel.GetValueOrDefault(skill) is { } skillCard)
                    p.Add(new(key, Join((int)skill, skillCard.Level, damage)));
            }
            p.AddRange(
            [
                new("BEResult_BattleLenght_BETitle", Join(session.Data.Result.ToString(), session.Data.BattleLength, string.Concat(main.collections.Select(c => (int)c + "_")))),
                new("RSR_T1RP_T2RP_ES", Join(session.PartyMode == GameMode.RANKED ? r.result : 0, 1, realOthers, main.totalScoreFinish)),
                new("Key_Spoint_EXP_Glory_KHSTU_DU_PKRU", Join(r.battleKey, r.seasonPoint, r.exp, r.glory, r.battleKeyHero, r.battleKeyDevision, r.pigKey)),
            ]);
            if (user?.DicHeroDataModel.ContainsKey(main.heroType) == true)
            {
                var (level, points, required) = HeroSeason(main.heroType);
                p.Add(new("HeroCurSLvl_HeroNewSLvl", Join(r.battleKeyHero > 0 ? level - 1 : level, level)));
                p.Add(new("HeroSPoint_Bal", Join(points, required)));
            }
            p.AddRange(
            [
                new("BEBoostUsed", Join(Bit(r.isDoubleKey), Bit(r.isDoubleSeasonPoint), Bit(r.isDoubleExp), Bit(r.isDoubleGlory), 0)),
                new("BoostLeft", user?.MainPlayer.boostData.LeftString() ?? new BoostData().LeftString()),
                new("PreEvent_FR_WR", Join((service as AnalyticsHub)?.PrevEvent ?? "NONE", 0, battles > 0 ? (float)wins / battles : 0f)),
                new("MS_ES_DS_ListBR", Join(own, enemy, Math.Abs(own - enemy), "none")),
                new("TP_InGameMode_Skin_Ship", Join(trophies, (int)session.InGameMode, user?.MainPlayer.ingameInfo.skinId ?? 0, 0)),
                new("matchId", NetManager.IsAlive ? NetManager.Instance.matchMakingManager?.matchId ?? "" : ""),
                new("Network_status", Application.internetReachability == NetworkReachability.NotReachable ? "Offline" : "Online"),
            ]);
            Send(service, BattleEnd, p);
            service.SetUserProperty("BattleStage", battles.ToString(CultureInfo.InvariantCulture));
            if (battles <= 20)
                Send(service, BattleEnd + battles.ToString(CultureInfo.InvariantCulture), [new("UserId", user?.MainPlayerId ?? "")]);
        }
        catch (Exception e)
        {
            Debug.Log("Exception: " + e.Message);
        }
    }

    /// <summary>Where resource changes are reported: the monetisation analytics, once the engagement managers are in.</summary>
    public static ResourceChangeReport? ResourceChange { get => ResourceChangeSlot.Value; set => ResourceChangeSlot.Value = value; }
    private static readonly Engine.HostLocal<ResourceChangeReport?> ResourceChangeSlot = new();

    /// <summary>The battle keys, pinata keys and season points the reward screen credited, each an acquisition from "Battle_End".</summary>
    public static void ReportResources(RewardBattleEnd r)
    {
        try
        {
            if (ResourceChange is not { } report)
                return;
            foreach (var (name, value) in new[] { ("Battle_Key", r.battleKey), ("Pig_Key", r.pigKey), ("Season_Point", r.seasonPoint) })
                report(true, name, value, "Battle_End", 1, "Battle_End_Popup");
        }
        catch (Exception e)
        {
            Debug.Log("Exception: " + e.Message);
        }
    }

    private static void Send(IAnalyticsService service, string name, List<KeyValuePair<string, string>> parameters) => service.LogEvent(name, parameters);
}
