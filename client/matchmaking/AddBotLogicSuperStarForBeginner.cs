using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The first battles: weak bots on starter heroes and skills, their level by battles played and the last battle's score.</summary>
public sealed class AddBotLogicSuperStarForBeginner(IBotFillData data, ApplicationBot pool, Random random) : BasicAddBotLogic(data, pool, random)
{
    /// <summary>The last battle's score below the first is low, above the second high.</summary>
    public static readonly int[] botLevelsThreshHold = [1000, 2000];

    public BotLevel[] botLevels { get; } = [BotLevel.TUTORIAL, BotLevel.RECRUIT, BotLevel.PRIVATE];

    private static readonly SkillType[] StarterSkills = [SkillType.GRAPE_SHOT, SkillType.SHIELD, SkillType.TIMER_BOMB, SkillType.SUPER_ROCKET];

    public override void CalculateBotArena(int teamCounts)
    {
        var (ally, enemy) = BeginnerPair(Player);
        ScoreSeats(teamCounts, (_, real) => real > 0 ? ally : enemy);
    }

    private static int Score(BotLevel level) => Math.Min((int)level, 10) - 4;

    /// <summary>The ally and enemy bot scores of a beginner by battles played and the last battle's score.</summary>
    public static (int Ally, int Enemy) BeginnerPair(BotFillPlayer player)
    {
        var s = player.LastTotalScore;
        var low = s < botLevelsThreshHold[0];
        var high = s > botLevelsThreshHold[1];
        int tutorial = Score(BotLevel.TUTORIAL), recruit = Score(BotLevel.RECRUIT), @private = Score(BotLevel.PRIVATE);
        return player.Battles switch
        {
            // The very first battle's enemies stand idle.
            <= 0 => (recruit, -3),
            1 => high ? (recruit, recruit) : (recruit, tutorial),
            2 or 3 => high ? (recruit, @private) : (recruit, recruit),
            _ => low ? (recruit, recruit) : (tutorial, @private),
        };
    }

    /// <summary>As the base form, but two bots of one team may share a hero, and every bot of the tutorial plays the first hero.</summary>
    public override List<BotInfo> AddAllBotTeam(TeamId teamToAdd, int customBotsCount)
    {
        var blackList = TeamHeroes(teamToAdd);
        var (roles, skillRoles) = RoleLists(teamToAdd);
        return FillTeam(teamToAdd, customBotsCount, level =>
        {
            if (Player.PlayingTutorial)
                return (HeroType.REDEMPTION_0a, skillRoles);
            var role = roles.Count > 0 ? roles[0] : EHeroFilter.MASKSMAN;
            if (roles.Count > 0)
                roles.RemoveAt(0);
            return (RandomHeroTypeInPool(level, role, blackList), skillRoles);
        });
    }

    private (List<EHeroFilter> Heroes, List<ESkillFilter> Skills) RoleLists(TeamId team)
    {
        var result = Controller.MatchingResult;
        if (result is not null && Controller.Mode == InGameMode.TEAM_COLLECT_STAR && result.teamInfoDict.TryGetValue(team, out var info))
            return (info.ListHeroRoleRequire(), info.ListSkillRoleRequire());
        return (OneOrThreeRoles(), []);
    }

    /// <summary>A starter hero by the bot's level; the black list is not read.</summary>
    public override HeroType RandomHeroTypeInPool(BotLevel botLevel, EHeroFilter heroFilter, List<HeroType> blackList)
    {
        if (Player.Battles >= Data.BeginnerLimit)
            return base.RandomHeroTypeInPool(botLevel, heroFilter, blackList);
        var shooter = heroFilter is EHeroFilter.MASKSMAN or EHeroFilter.ASSASSIN;
        if (botLevel <= botLevels[0])
            return shooter ? (Random.Next(0, 3) == 2 ? HeroType.CLUSTER_0e : HeroType.REDEMPTION_0a) : HeroType.VAN_GUARD_0c;
        if (botLevel <= botLevels[1])
            return shooter ? new[] { HeroType.REDEMPTION_0a, HeroType.CLUSTER_0e, HeroType.SHARUN_3a }[Random.Next(0, 3)] : HeroType.VAN_GUARD_0c;
        return HeroType.REDEMPTION_0a;
    }

    /// <summary>Weak bots take two distinct starter skills; stronger ones choose as every other bot does.</summary>
    public override List<SkillType> GetRandomSkillsForBot(HeroType heroType, BotLevel botLevel, List<ESkillFilter> skillFilterToAdd)
    {
        if (botLevel > botLevels[1])
            return base.GetRandomSkillsForBot(heroType, botLevel, skillFilterToAdd);
        var from = StarterSkills.ToList();
        var first = from[Random.Next(0, from.Count)];
        from.Remove(first);
        return [first, from[Random.Next(0, from.Count)]];
    }
}
