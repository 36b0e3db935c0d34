using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// One request's bot filling: the hero pools, one score list per team, and the hero and skills of each bot. The
/// kinds differ in how they score the seats and, for beginners, in the heroes and skills they draw.
/// </summary>
public abstract class BasicAddBotLogic(IBotFillData data, ApplicationBot pool, Random random)
{
    private readonly List<HeroType> _marksmen = [];
    private readonly List<HeroType> _tankers = [];
    private readonly List<HeroType> _assassins = [];

    protected IBotFillData Data => data;
    protected Random Random => random;

    /// <summary>One list of bot scores per team, indexed by team number minus one.</summary>
    public List<List<int>> ListBotArenaTeam { get; } = [];

    /// <summary>Every bot this request made, in order.</summary>
    public List<BotInfo> listBotAs => pool.Made;

    protected BotRequest Controller { get; private set; } = new();
    protected BotFillPlayer Player { get; private set; } = new(0, 0, 0, 0, 0, false, -1, 0);

    /// <summary>The request's team size; 0 for custom requests, whose counts are given.</summary>
    public int MAX_PLAYER_IN_TEAM { get; private set; }

    public TeamId myTeamId { get; private set; }

    private int _myTrophies;

    public void Init(BotRequest controller, BotFillPlayer player, int myTrophies, TeamId myTeamId, int maxPlayerInTeam)
    {
        (Controller, Player, _myTrophies) = (controller, player, myTrophies);
        (this.myTeamId, MAX_PLAYER_IN_TEAM) = (myTeamId, maxPlayerInTeam);
        pool.Made.Clear();
        ListBotArenaTeam.Clear();
    }

    /// <summary>The bots of every team, in the order they are to be seated.</summary>
    public List<BotInfo> AddAddBot()
    {
        InitRandomHeroTypePool();
        var request = Controller;
        var teams = request.Mode == InGameMode.TEAM_COLLECT_STAR ? 2 : request.MaxPlayerInTeam == 0 ? 0 : request.MaxPlayer / request.MaxPlayerInTeam;
        CalculateBotArena(teams);
        InitRandomHeroTypePool();
        var bots = new List<BotInfo>();
        if (request.Mode == InGameMode.TEAM_COLLECT_STAR)
        {
            bots.AddRange(AddAllBotTeam(TeamId.BLUE, 0));
            bots.AddRange(AddAllBotTeam(TeamId.RED, 0));
            return bots;
        }
        for (var k = 1; k <= teams; k++)
        {
            request.AllTeamsMembers.TryAdd((TeamId)k, []);
            bots.AddRange(AddAllBotTeam((TeamId)k, 0));
        }
        return bots;
    }

    /// <summary>The chosen numbers of bots of a custom room, blue first; a team gets no more than its free seats.</summary>
    public List<BotInfo> AddSomeBot(int customBlueBotsCount, int customRedBotsCount)
    {
        InitRandomHeroTypePool();
        CalculateBotArena(2);
        var bots = new List<BotInfo>();
        if (customBlueBotsCount > 0)
            bots.AddRange(AddAllBotTeam(TeamId.BLUE, customBlueBotsCount));
        if (customRedBotsCount > 0)
            bots.AddRange(AddAllBotTeam(TeamId.RED, customRedBotsCount));
        return bots;
    }

    private void InitRandomHeroTypePool()
    {
        _marksmen.Clear();
        _tankers.Clear();
        _assassins.Clear();
        var arenas = Math.Clamp(Player.Battles <= 13 ? 3 : Player.MaxArena + 1, 1, 9);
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

    private List<HeroType>? Pool(EHeroFilter role) => role switch
    {
        EHeroFilter.MASKSMAN => _marksmen,
        EHeroFilter.ASSASSIN => _assassins,
        EHeroFilter.TANK => _tankers,
        _ => null,
    };

    /// <summary>Builds <see cref="ListBotArenaTeam"/>: one score per free seat of each team.</summary>
    public abstract void CalculateBotArena(int teamCounts);

    /// <summary>Fills the score lists, one per team, with the score each free seat gets.</summary>
    protected void ScoreSeats(int teamCounts, Func<TeamId, int, int> score)
    {
        ListBotArenaTeam.Clear();
        for (var i = 0; i < teamCounts; i++)
        {
            var team = (TeamId)(i + 1);
            var real = Controller.AllTeamsMembers.TryGetValue(team, out var members) ? members.Count : 0;
            var scores = new List<int>();
            for (var seat = 0; seat < Controller.MaxPlayerInTeam - real; seat++)
                scores.Add(score(team, real));
            ListBotArenaTeam.Add(scores);
        }
    }

    /// <summary>The bots of one team, one per score of its list, up to the given count (the team size when 0).</summary>
    public virtual List<BotInfo> AddAllBotTeam(TeamId teamToAdd, int customBotsCount)
    {
        var blackList = TeamHeroes(teamToAdd);
        var (roles, skillRoles) = RoleLists(teamToAdd);
        return FillTeam(teamToAdd, customBotsCount, level =>
        {
            HeroType hero;
            if (Player.Battles <= 13)
            {
                if (!blackList.Contains(HeroType.SHARUN_3a))
                    blackList.Add(HeroType.SHARUN_3a);
                hero = RandomHeroTypeByRangeWithBlackList(data.RandomHeroesPool, blackList);
            }
            else
            {
                if (roles.Count == 0)
                    roles.Add(AnyRole());
                hero = RandomHeroTypeInPool(level, roles[0], blackList);
                roles.RemoveAt(0);
            }
            blackList.Add(hero);
            return (hero, skillRoles);
        });
    }

    protected List<HeroType> TeamHeroes(TeamId team) =>
        Controller.AllTeamsMembers.TryGetValue(team, out var members) ? members.Select(m => (HeroType)m.heroUsing).ToList() : [];

    /// <summary>Tries one seat per score of the team's list, up to the count; a seat without a bot still counts as tried.</summary>
    protected List<BotInfo> FillTeam(TeamId team, int customBotsCount, Func<BotLevel, (HeroType Hero, List<ESkillFilter> SkillRoles)> pick)
    {
        var count = customBotsCount != 0 ? customBotsCount : MAX_PLAYER_IN_TEAM;
        var scores = (int)team - 1 < ListBotArenaTeam.Count ? ListBotArenaTeam[(int)team - 1] : [];
        var bots = new List<BotInfo>();
        var tried = 0;
        foreach (var score in scores)
        {
            if (tried >= count)
                break;
            tried++;
            var level = BotMatchingManager.LevelOf(score);
            var (hero, skillRoles) = pick(level);
            var skills = GetRandomSkillsForBot(hero, level, skillRoles);
            if (AddBot(team, level, hero, skills, Controller.Mode) is { } bot)
                bots.Add(bot);
        }
        return bots;
    }

    protected EHeroFilter AnyRole() => random.Next(0, 100) <= 60 ? EHeroFilter.MASKSMAN : (EHeroFilter)random.Next(1, 4);

    protected List<EHeroFilter> OneOrThreeRoles() =>
        random.Next(0, 100) < 61 ? [EHeroFilter.MASKSMAN] : [(EHeroFilter)random.Next(1, 4), (EHeroFilter)random.Next(1, 4), (EHeroFilter)random.Next(1, 4)];

    private (List<EHeroFilter> Heroes, List<ESkillFilter> Skills) RoleLists(TeamId team)
    {
        var mode = Controller.Mode;
        var result = Controller.MatchingResult;
        if (result is null || mode != InGameMode.TEAM_COLLECT_STAR)
        {
            var survival = mode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL;
            var roles = Enumerable.Range(0, Controller.MaxPlayerInTeam)
                .Select(_ => survival ? (random.Next(0, 3) <= 1 ? EHeroFilter.MASKSMAN : EHeroFilter.ASSASSIN) : AnyRole()).ToList();
            return (roles, []);
        }
        if (result.teamInfoDict.TryGetValue(team, out var info))
            return (info.ListHeroRoleRequire(), info.ListSkillRoleRequire());
        return (OneOrThreeRoles(), []);
    }

    /// <summary>A hero of the role's pool; an empty pool gives the steel shot.</summary>
    public virtual HeroType RandomHeroTypeInPool(BotLevel botLevel, EHeroFilter heroFilter, List<HeroType> blackList)
    {
        var from = heroFilter switch
        {
            EHeroFilter.TANK => _tankers,
            EHeroFilter.ASSASSIN => _assassins,
            _ => _marksmen,
        };
        return from.Count == 0 ? HeroType.STEEL_SHOT_0f : RandomHeroTypeByRangeWithBlackList(from, blackList);
    }

    /// <summary>
    /// A hero off the black list, of medium or long range while two or more such remain; any remaining hero
    /// otherwise. A lone hero of reach among short-range ones would take every such seat of every team of one
    /// (the starter list holds one, the tanks one), so the preference keeps to where it leaves a choice.
    /// </summary>
    public HeroType RandomHeroTypeByRangeWithBlackList(IReadOnlyList<HeroType> list, List<HeroType> blackList)
    {
        var remaining = blackList.Count == 0 ? list.ToList() : list.Where(h => !blackList.Contains(h)).ToList();
        if (remaining.Count == 0)
            return HeroType.REDEMPTION_0a;
        var ranged = remaining.Where(h => data.HeroConfig(h) is { HeroRange: HeroRange.MEDIUM_RANGE or HeroRange.LONG_RANGE }).ToList();
        var from = ranged.Distinct().Skip(1).Any() ? ranged : remaining;
        return from[random.Next(0, from.Count)];
    }

    /// <summary>Two skills that suit the hero, off the arena's black list; the skill roles are not read.</summary>
    public virtual List<SkillType> GetRandomSkillsForBot(HeroType heroType, BotLevel botLevel, List<ESkillFilter> skillFilterToAdd)
    {
        var black = BotMatchingManager.GetBlackListSkill(Player.Arena);
        var candidates = data.NonFurySkills.Where(s => !black.Contains(s)).ToList();
        Shuffle(candidates);
        var s1 = GetRandomSkillFirstSlot(heroType, candidates) ?? SkillType.BULLET_VOLLEY;
        candidates.Remove(s1);
        var second = GetRandomSkillSecondSlot(s1, candidates);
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

    private SkillType? FirstOfKind(List<SkillType> candidates, Func<BotSkillInfo, bool> kind) =>
        candidates.Cast<SkillType?>().FirstOrDefault(s => data.Skill(s!.Value) is { } d && kind(d.BotSkillInfo));

    /// <summary>
    /// A long-range hero whose fury does not close in takes the shield (a protecting fury) or a damage skill; any
    /// other hero a move skill. None when the hero has no fury asset.
    /// </summary>
    protected SkillType? GetRandomSkillFirstSlot(HeroType heroType, List<SkillType> candidates)
    {
        var heroConfig = data.HeroConfig(heroType);
        if (heroConfig is null || data.Skill(heroConfig.furyInfo.skillType) is not { } fury)
            return null;
        var with = fury.BotSkillInfo.BestSkillUseWith;
        if (heroConfig.HeroRange == HeroRange.LONG_RANGE && (with & BotBestWithSkill.MOVE_NEAREST) == 0)
            return (with & BotBestWithSkill.PROTECT_SKILL) != 0 ? SkillType.SHIELD : FirstOfKind(candidates, i => i.IsDamageSkill());
        return FirstOfKind(candidates, i => i.IsMoveSkill()) ?? SkillType.CRAZY_CHARGE;
    }

    /// <summary>A skill that goes with the first: crowd control or damage beside a shield, a close-in skill beside a move, else damage.</summary>
    protected SkillType? GetRandomSkillSecondSlot(SkillType first, List<SkillType> candidates)
    {
        SkillType? second = null;
        if (data.Skill(first) is { } firstData)
        {
            var info = firstData.BotSkillInfo;
            if (info.IsSkillProtect())
                second = random.Next(0, 3) <= 1 ? FirstOfKind(candidates, i => i.IsCCSkill()) : FirstOfKind(candidates, i => i.IsDamageSkill());
            if ((info.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0)
                second = FirstOfKind(candidates, i => i.IsCCSkill()) ?? second;
            if (info.IsMoveSkill())
                second = FirstOfKind(candidates, i => (i.BestSkillUseWith & BotBestWithSkill.MOVE_NEAREST) != 0) ?? second;
        }
        return second ?? FirstOfKind(candidates, i => i.IsDamageSkill());
    }

    private void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>One bot on a pooled profile; none on a device that is not the room's master, or when the profile fails.</summary>
    public BotInfo? AddBot(TeamId team, BotLevel botLevel, HeroType heroType, List<SkillType> skillTypesOfBot, InGameMode inGameMode)
    {
        if (!Controller.IsMasterClient)
            return null;
        try
        {
            var bot = pool.GetRandomBot(random, data.PlayerTables, _myTrophies / 30, botLevel, heroType);
            bot.SetBotHeroTypeSkill(heroType, botLevel, skillTypesOfBot, inGameMode);
            bot.CurBotLevel = botLevel;
            bot.currentCustomModeTeam = (int)team;
            bot.status = PlayerData.Status.PlayerStatus.IN_BATTLE;
            listBotAs.Add(bot);
            if (team == myTeamId)
                bot.id = string.Join("_", PropertiesKey.KEY_BOT, (int)team, bot.playerName, listBotAs.Count);
            return bot;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
