using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>Which rule sets the bots' levels and heroes.</summary>
public enum AddBotLogic
{
    /// <summary>Every bot at master.</summary>
    OtherMode,

    /// <summary>Star collection: the opposing bots follow the player's streak.</summary>
    SuperStar,

    /// <summary>The first battles: weak bots on starter heroes and skills.</summary>
    SuperStarForBeginner,
}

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
/// its two skills, and a profile from the run-long pool.
/// </summary>
public sealed class BotMatchingManager(IBotFillData data, ApplicationBot pool, Random random)
{
    public const int BeginnerLowScore = 1000;
    public const int BeginnerHighScore = 2000;

    private static ReadOnlySpan<BotLevel> BeginnerLevels => [BotLevel.TUTORIAL, BotLevel.RECRUIT, BotLevel.PRIVATE];

    private readonly List<HeroType> _marksmen = [];
    private readonly List<HeroType> _tankers = [];
    private readonly List<HeroType> _assassins = [];

    public AddBotLogic Logic { get; private set; }

    /// <summary>One list of bot scores per team, indexed by team number minus one.</summary>
    public List<List<int>> ListBotArenaTeam { get; } = [];

    public static BotLevel LevelOf(int score) => (BotLevel)Math.Clamp(score + 4, 0, 10);

    public bool IsCaculateBotBeforePlayWithRealPlayer(BotFillPlayer player) =>
        player.PlayingTutorial || player.Battles < data.BeginnerLimit || player.MaxArena < 3;

    public AddBotLogic GetAddBotLogic(InGameMode mode, BotFillPlayer player) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => IsCaculateBotBeforePlayWithRealPlayer(player) ? AddBotLogic.SuperStarForBeginner : AddBotLogic.SuperStar,
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 => player.Battles < data.BeginnerLimit ? AddBotLogic.SuperStarForBeginner : AddBotLogic.OtherMode,
        _ => AddBotLogic.OtherMode,
    };

    /// <summary>The bots of every team, in the order they are to be seated.</summary>
    public List<BotInfo> AddAllBot(BotRequest request, BotFillPlayer player, int myTrophies)
    {
        Logic = GetAddBotLogic(request.Mode, player);
        pool.Made.Clear();
        InitRandomHeroTypePool(player);
        var teams = request.Mode == InGameMode.TEAM_COLLECT_STAR ? 2 : request.MaxPlayerInTeam == 0 ? 0 : request.MaxPlayer / request.MaxPlayerInTeam;
        CalculateBotArena(request, player, teams);
        var bots = new List<BotInfo>();
        if (request.Mode == InGameMode.TEAM_COLLECT_STAR)
        {
            bots.AddRange(AddAllBotTeam(request, player, TeamId.BLUE, 0, myTrophies));
            bots.AddRange(AddAllBotTeam(request, player, TeamId.RED, 0, myTrophies));
            return bots;
        }
        for (var k = 1; k <= teams; k++)
        {
            request.AllTeamsMembers.TryAdd((TeamId)k, []);
            bots.AddRange(AddAllBotTeam(request, player, (TeamId)k, 0, myTrophies));
        }
        return bots;
    }

    /// <summary>The chosen numbers of bots of a custom room, blue first; a team gets no more than its free seats.</summary>
    public List<BotInfo> AddSomeBots(BotRequest request, BotFillPlayer player, int blueCount, int redCount, int myTrophies)
    {
        Logic = GetAddBotLogic(request.Mode, player);
        pool.Made.Clear();
        InitRandomHeroTypePool(player);
        CalculateBotArena(request, player, 2);
        var bots = new List<BotInfo>();
        if (blueCount > 0)
            bots.AddRange(AddAllBotTeam(request, player, TeamId.BLUE, blueCount, myTrophies));
        if (redCount > 0)
            bots.AddRange(AddAllBotTeam(request, player, TeamId.RED, redCount, myTrophies));
        return bots;
    }

    private void InitRandomHeroTypePool(BotFillPlayer player)
    {
        _marksmen.Clear();
        _tankers.Clear();
        _assassins.Clear();
        var arenas = Math.Clamp(player.Battles <= 13 ? 3 : player.MaxArena + 1, 1, 9);
        if (arenas == 9)
        {
            foreach (var hero in data.Heroes.Where(h => h.IsActive && data.IsPublished(h.heroType)))
                Pool(hero.heroFilter)?.Add(hero.heroType);
        }
        else
        {
            for (var a = 1; a <= arenas; a++)
                foreach (var id in data.HeroUnlocks(a) ?? [])
                    if (data.Heroes.FirstOrDefault(h => (int)h.heroType == id) is { IsActive: true } hero)
                        Pool(hero.heroFilter)?.Add(hero.heroType);
        }
        if (!_assassins.Contains(HeroType.SERPENT_0b))
            _assassins.Add(HeroType.SERPENT_0b);
    }

    private List<HeroType>? Pool(Foundation.Util.EHeroFilter role) => role switch
    {
        Foundation.Util.EHeroFilter.MASKSMAN => _marksmen,
        Foundation.Util.EHeroFilter.ASSASSIN => _assassins,
        Foundation.Util.EHeroFilter.TANK => _tankers,
        _ => null,
    };

    private void CalculateBotArena(BotRequest request, BotFillPlayer player, int teamCounts)
    {
        ListBotArenaTeam.Clear();
        var (ally, enemy) = Logic == AddBotLogic.SuperStarForBeginner ? BeginnerPair(player) : (0, 0);
        var (plus, minus) = Logic == AddBotLogic.SuperStar ? StreakCounts(player) : (0, 0);
        var allMaster = Logic == AddBotLogic.OtherMode || (Logic == AddBotLogic.SuperStar && player.MaxArena >= 5);
        for (var i = 0; i < teamCounts; i++)
        {
            var team = (TeamId)(i + 1);
            var real = request.AllTeamsMembers.TryGetValue(team, out var members) ? members.Count : 0;
            var scores = new List<int>();
            for (var seat = 0; seat < request.MaxPlayerInTeam - real; seat++)
            {
                if (allMaster)
                    scores.Add(5);
                else if (Logic == AddBotLogic.SuperStarForBeginner)
                    scores.Add(real > 0 ? ally : enemy);
                else if (team == request.MyTeamId)
                    scores.Add(0);
                else if (plus > 0)
                {
                    plus--;
                    scores.Add(1);
                }
                else if (minus > 0)
                {
                    minus--;
                    scores.Add(-1);
                }
                else
                    scores.Add(0);
            }
            ListBotArenaTeam.Add(scores);
        }
    }

    private (int Plus, int Minus) StreakCounts(BotFillPlayer player)
    {
        var (arena, division) = data.Medal(player.TrophieInCurrentArena, player.Arena);
        var phase = arena > 3 || division > 3 ? 4 : 3;
        var w = player.WinStreakRank;
        return (phase == 4 && w > 0 ? Math.Min(w, 3) : 0, w < 0 ? Math.Max(-w, 3) : 0);
    }

    private static int Score(BotLevel level) => Math.Min((int)level, 10) - 4;

    /// <summary>The ally and enemy bot scores of a beginner by battles played and the last battle's score.</summary>
    public static (int Ally, int Enemy) BeginnerPair(BotFillPlayer player)
    {
        var s = player.LastTotalScore;
        var low = s < BeginnerLowScore;
        var high = s > BeginnerHighScore;
        int tutorial = Score(BeginnerLevels[0]), recruit = Score(BeginnerLevels[1]), @private = Score(BeginnerLevels[2]);
        return player.Battles switch
        {
            <= 0 => (recruit, -3),
            1 => high ? (recruit, recruit) : (recruit, tutorial),
            2 or 3 => high ? (recruit, @private) : (recruit, recruit),
            _ => low ? (recruit, recruit) : (tutorial, @private),
        };
    }

    private List<BotInfo> AddAllBotTeam(BotRequest request, BotFillPlayer player, TeamId team, int customBotsCount, int myTrophies)
    {
        var beginner = Logic == AddBotLogic.SuperStarForBeginner;
        var blackList = request.AllTeamsMembers.TryGetValue(team, out var members) ? members.Select(m => (HeroType)m.heroUsing).ToList() : [];
        var (roles, _) = RoleLists(request, team, beginner);
        var count = customBotsCount != 0 ? customBotsCount : request.MaxPlayerInTeam;
        var scores = (int)team - 1 < ListBotArenaTeam.Count ? ListBotArenaTeam[(int)team - 1] : [];
        var bots = new List<BotInfo>();
        var tried = 0;
        foreach (var score in scores)
        {
            if (tried >= count)
                break;
            tried++;
            var level = LevelOf(score);
            HeroType hero;
            if (beginner)
            {
                if (player.PlayingTutorial)
                    hero = HeroType.REDEMPTION_0a;
                else
                {
                    var role = roles.Count > 0 ? roles[0] : EHeroFilter.MASKSMAN;
                    if (roles.Count > 0)
                        roles.RemoveAt(0);
                    hero = BeginnerHero(player, level, role, blackList);
                }
            }
            else
            {
                if (player.Battles <= 13)
                {
                    if (!blackList.Contains(HeroType.SHARUN_3a))
                        blackList.Add(HeroType.SHARUN_3a);
                    hero = ByRangeWithBlackList(data.RandomHeroesPool, blackList);
                }
                else
                {
                    if (roles.Count == 0)
                        roles.Add(AnyRole());
                    hero = RandomHeroTypeInPool(roles[0], blackList);
                    roles.RemoveAt(0);
                }
                blackList.Add(hero);
            }
            var skills = beginner && level <= BeginnerLevels[1] ? BeginnerSkills() : GetRandomSkillsForBot(hero, player.Arena);
            if (AddBot(request, team, level, hero, skills, myTrophies) is { } bot)
                bots.Add(bot);
        }
        return bots;
    }

    private EHeroFilter AnyRole() => random.Next(0, 100) <= 60 ? EHeroFilter.MASKSMAN : (EHeroFilter)random.Next(1, 4);

    private (List<EHeroFilter> Heroes, List<ESkillFilter> Skills) RoleLists(BotRequest request, TeamId team, bool beginner)
    {
        var mode = request.Mode;
        var starMode = mode == InGameMode.TEAM_COLLECT_STAR;
        if (!beginner && (request.MatchingResult is null || !starMode))
        {
            var survival = mode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL;
            var roles = Enumerable.Range(0, request.MaxPlayerInTeam)
                .Select(_ => survival ? (random.Next(0, 3) <= 1 ? EHeroFilter.MASKSMAN : EHeroFilter.ASSASSIN) : AnyRole()).ToList();
            return (roles, []);
        }
        if (request.MatchingResult is not null && starMode && request.MatchingResult.teamInfoDict.TryGetValue(team, out var info))
            return (info.ListHeroRoleRequire(), info.ListSkillRoleRequire());
        return (random.Next(0, 100) < 61 ? [EHeroFilter.MASKSMAN] : [(EHeroFilter)random.Next(1, 4), (EHeroFilter)random.Next(1, 4), (EHeroFilter)random.Next(1, 4)], []);
    }

    private HeroType RandomHeroTypeInPool(EHeroFilter role, List<HeroType> blackList)
    {
        var pool = role switch
        {
            EHeroFilter.TANK => _tankers,
            EHeroFilter.ASSASSIN => _assassins,
            _ => _marksmen,
        };
        return pool.Count == 0 ? HeroType.STEEL_SHOT_0f : ByRangeWithBlackList(pool, blackList);
    }

    private HeroType BeginnerHero(BotFillPlayer player, BotLevel level, EHeroFilter role, List<HeroType> blackList)
    {
        if (player.Battles >= data.BeginnerLimit)
            return RandomHeroTypeInPool(role, blackList);
        var shooter = role is EHeroFilter.MASKSMAN or EHeroFilter.ASSASSIN;
        if (level <= BeginnerLevels[0])
            return shooter ? (random.Next(0, 3) == 2 ? HeroType.CLUSTER_0e : HeroType.REDEMPTION_0a) : HeroType.VAN_GUARD_0c;
        if (level <= BeginnerLevels[1])
            return shooter ? new[] { HeroType.REDEMPTION_0a, HeroType.CLUSTER_0e, HeroType.SHARUN_3a }[random.Next(0, 3)] : HeroType.VAN_GUARD_0c;
        return HeroType.REDEMPTION_0a;
    }

    /// <summary>
    /// A hero off the black list, of medium or long range while two or more such remain; any remaining hero
    /// otherwise. A lone hero of reach among short-range ones would take every such seat of every team of one
    /// (the starter list holds one, the tanks one), so the preference keeps to where it leaves a choice.
    /// </summary>
    public HeroType ByRangeWithBlackList(IReadOnlyList<HeroType> list, List<HeroType> blackList)
    {
        var remaining = blackList.Count == 0 ? list.ToList() : list.Where(h => !blackList.Contains(h)).ToList();
        if (remaining.Count == 0)
            return HeroType.REDEMPTION_0a;
        var ranged = remaining.Where(h => data.HeroConfig(h) is { HeroRange: HeroRange.MEDIUM_RANGE or HeroRange.LONG_RANGE }).ToList();
        var from = ranged.Distinct().Skip(1).Any() ? ranged : remaining;
        return from[random.Next(0, from.Count)];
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

    private List<SkillType> GetRandomSkillsForBot(HeroType hero, int arena)
    {
        var black = GetBlackListSkill(arena);
        var candidates = data.NonFurySkills.Where(s => !black.Contains(s)).ToList();
        Shuffle(candidates);
        SkillType? First(Func<BotSkillInfo, bool> kind) =>
            candidates.Cast<SkillType?>().FirstOrDefault(s => data.Skill(s!.Value) is { } d && kind(d.BotSkillInfo));
        var heroConfig = data.HeroConfig(hero);
        SkillType? first = null;
        if (heroConfig is not null && data.Skill(heroConfig.furyInfo.skillType) is { } fury)
        {
            if (heroConfig.HeroRange == HeroRange.LONG_RANGE && (fury.BotSkillInfo.BestSkillUseWith & BotBestWithSkill.MOVE_NEAREST) == 0)
                first = (fury.BotSkillInfo.BestSkillUseWith & BotBestWithSkill.PROTECT_SKILL) != 0 ? SkillType.SHIELD : First(i => i.IsDamageSkill());
            else
                first = First(i => i.IsMoveSkill()) ?? SkillType.CRAZY_CHARGE;
        }
        var s1 = first ?? SkillType.BULLET_VOLLEY;
        candidates.Remove(s1);
        SkillType? second = null;
        if (data.Skill(s1) is { } firstData)
        {
            var info = firstData.BotSkillInfo;
            if (info.IsSkillProtect())
                second = random.Next(0, 3) <= 1 ? First(i => i.IsCCSkill()) : First(i => i.IsDamageSkill());
            if ((info.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0)
                second = First(i => i.IsCCSkill()) ?? second;
            if (info.IsMoveSkill())
                second = First(i => (i.BestSkillUseWith & BotBestWithSkill.MOVE_NEAREST) != 0) ?? second;
        }
        second ??= First(i => i.IsDamageSkill());
        if (second is null)
        {
            if (s1 == SkillType.BULLET_VOLLEY)
                second = SkillType.SHIELD;
            else if (candidates.Count > 0)
                second = candidates[random.Next(0, candidates.Count)];
        }
        var pair = second is { } s2 ? (random.Next(0, 3) <= 1 ? new List<SkillType> { s1, s2 } : [s2, s1]) : [s1];
        if (pair.Count == 2 && pair[0] != pair[1])
            return pair;
        var kinds = data.NonFurySkills.Distinct().ToList();
        if (kinds.Count < 2)
            return pair;
        var a = random.Next(0, kinds.Count);
        var b = (a + 1 + random.Next(0, kinds.Count - 1)) % kinds.Count;
        return [kinds[a], kinds[b]];
    }

    private List<SkillType> BeginnerSkills()
    {
        var from = new List<SkillType> { SkillType.GRAPE_SHOT, SkillType.SHIELD, SkillType.TIMER_BOMB, SkillType.SUPER_ROCKET };
        var first = from[random.Next(0, from.Count)];
        from.Remove(first);
        return [first, from[random.Next(0, from.Count)]];
    }

    private void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private BotInfo? AddBot(BotRequest request, TeamId team, BotLevel level, HeroType hero, List<SkillType> skills, int myTrophies)
    {
        if (!request.IsMasterClient)
            return null;
        try
        {
            var bot = pool.GetRandomBot(random, data.PlayerTables, myTrophies / 30, level, hero);
            bot.SetBotHeroTypeSkill(hero, level, skills, request.Mode);
            bot.CurBotLevel = level;
            bot.currentCustomModeTeam = (int)team;
            bot.status = PlayerData.Status.PlayerStatus.IN_BATTLE;
            pool.Made.Add(bot);
            if (team == request.MyTeamId)
                bot.id = string.Join("_", PropertiesKey.KEY_BOT, (int)team, bot.playerName, pool.Made.Count);
            return bot;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
