using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>One request for bots: the manager's seats, the players already placed and the team arrangement.</summary>
public sealed class BotRequest
{
    public InGameMode Mode;
    public int MaxPlayer;
    public int MaxPlayerInTeam;
    public TeamId MyTeamId;
    public Dictionary<TeamId, List<OtherPlayer>> AllTeamsMembers = [];
    public MatchingTeamResult? MatchingResult;
    public bool IsMasterClient = true;
}

/// <summary>
/// Fills every seat no real player holds with a bot: its level by the mode and the player's progress, its hero and
/// its two skills, and a profile from the run-long pool. Each request gets a logic of its own kind.
/// </summary>
public sealed class BotMatchingManager(IBotFillData data, ApplicationBot pool, Random random)
{
    /// <summary>The logic of the last request.</summary>
    public BasicAddBotLogic? addBotLogic { get; private set; }

    public static BotLevel LevelOf(int score) => (BotLevel)Math.Clamp(score + 4, 0, 10);

    public bool IsCaculateBotBeforePlayWithRealPlayer(BotFillPlayer player) =>
        player.PlayingTutorial || player.Battles < data.BeginnerLimit || player.MaxArena < 3;

    public BasicAddBotLogic GetAddBotLogic(InGameMode ingameMode, BotFillPlayer player) => ingameMode switch
    {
        InGameMode.TEAM_COLLECT_STAR when IsCaculateBotBeforePlayWithRealPlayer(player) => new AddBotLogicSuperStarForBeginner(data, pool, random),
        InGameMode.TEAM_COLLECT_STAR => new AddBotLogicSuperStar(data, pool, random),
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 when player.Battles < data.BeginnerLimit => new AddBotLogicSuperStarForBeginner(data, pool, random),
        _ => new AddBotLogicOtherMode(data, pool, random),
    };

    /// <summary>The bots of every team, in the order they are to be seated.</summary>
    public List<BotInfo> AddAllBot(BotRequest request, BotFillPlayer player, int myTrophies)
    {
        var logic = addBotLogic = GetAddBotLogic(request.Mode, player);
        logic.Init(request, player, myTrophies, request.MyTeamId, request.MaxPlayerInTeam);
        return logic.AddAddBot();
    }

    /// <summary>The chosen numbers of bots of a custom room, blue first; a team gets no more than its free seats.</summary>
    public List<BotInfo> AddSomeBots(BotRequest request, BotFillPlayer player, int blueCount, int redCount, int myTrophies)
    {
        var logic = addBotLogic = GetAddBotLogic(request.Mode, player);
        logic.Init(request, player, myTrophies, request.MyTeamId, 0);
        return logic.AddSomeBot(blueCount, redCount);
    }

    private static readonly SkillType[] BlackAt5 =
    [
        SkillType.BULLET_VOLLEY, SkillType.ICE_BALL, SkillType.LAZER_FAN, SkillType.ROCKET_HOOK, SkillType.REAPER_SALIVA,
        SkillType.BLACK_HOLE, SkillType.FLAME_THROWER, SkillType.METEOR_SLAM,
    ];

    /// <summary>The skills a bot may not take in the player's arena.</summary>
    public static List<SkillType> GetBlackListSkill(int arena)
    {
        var b = arena <= 8 ? arena + 1 : 10;
        if (b >= 8)
            return [];
        if (b == 7)
            return [SkillType.LAZER_FAN, SkillType.ROCKET_HOOK, SkillType.BLACK_HOLE];
        if (b == 6)
            return [SkillType.LAZER_FAN, SkillType.ROCKET_HOOK, SkillType.BLACK_HOLE, SkillType.FLAME_THROWER, SkillType.METEOR_SLAM];
        var list = BlackAt5.ToList();
        if (b <= 4)
            list.AddRange([SkillType.HEALING_TURRET, SkillType.GHOST_FADE, SkillType.LASER, SkillType.INVISIBLE, SkillType.BURROW]);
        if (b <= 3)
            list.AddRange([SkillType.CRAZY_CHARGE, SkillType.SUPER_ROCKET, SkillType.BUBBLE_PRISION]);
        if (b <= 2)
            list.Add(SkillType.DEADLY_BEAM);
        return list;
    }
}
