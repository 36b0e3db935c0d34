using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Modes;
using Lockstep;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>What the bot filling reads of the player: its progress, arena and streak.</summary>
public sealed record BotFillPlayer(int Battles, int MaxArena, int Arena, int TrophieInCurrentArena, int WinStreakRank, bool PlayingTutorial, int LastTotalScore, int Trophies)
{
    public static BotFillPlayer Of(PlayerData.Profiles.MainPlayer p, bool playingTutorial, int lastTotalScore) =>
        new(p.playerMatch.battle, p.maxArena, p.arena, p.trophieInCurrentArena, p.playerMatch.curWSMRank, playingTutorial, lastTotalScore, 0);
}

/// <summary>The authored data the bot filling draws heroes and skills from.</summary>
public interface IBotFillData
{
    /// <summary>The tables a bot's profile is drawn on: names, hero cards, skins.</summary>
    PlayerData.IPlayerTables PlayerTables { get; }

    IReadOnlyList<HeroItemConfig> Heroes { get; }

    bool IsPublished(HeroType hero);

    int[]? HeroUnlocks(int arena);

    HeroConfig? HeroConfig(HeroType hero);

    SkillData? Skill(SkillType skill);

    IReadOnlyList<SkillType> NonFurySkills { get; }

    int BeginnerLimit { get; }

    IReadOnlyList<HeroType> RandomHeroesPool { get; }

    /// <summary>Arena and division of a trophy count in an arena.</summary>
    (int Arena, int Division) Medal(int trophies, int arena);
}

/// <summary>The bot filling's data from the configuration tables and the simulation's assets.</summary>
public sealed class TablesBotFillData : IBotFillData
{
    private readonly ConfigTables _tables;
    private readonly AssetDB? _db;
    private readonly RuntimeConfig _assets;

    public TablesBotFillData(ConfigTables tables, AssetDB? db, int beginnerLimit, IReadOnlyList<HeroType> randomHeroesPool)
    {
        (_tables, _db, BeginnerLimit, RandomHeroesPool) = (tables, db, beginnerLimit, randomHeroesPool);
        _assets = tables.runtimeConfig.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.TEAM_COLLECT_STAR);
        PlayerTables = new PlayerData.Tables.ConfigPlayerTables(tables);
    }

    public PlayerData.IPlayerTables PlayerTables { get; }

    public IReadOnlyList<HeroItemConfig> Heroes => _tables.heroDataConfig.listHeroItemConfigs;

    public bool IsPublished(HeroType hero) => _tables.heroDataConfig.CheckPublishHero(hero);

    public int[]? HeroUnlocks(int arena) => _tables.leagueSystemConfig.GetConfigByType((ArenaType)arena)?.arrayHeroUnlock;

    public HeroConfig? HeroConfig(HeroType hero) =>
        _db is null ? null : (_assets.heroConfigs ?? []).Select(l => _db.FindAsset<HeroConfig>(l.Guid)).FirstOrDefault(h => h is not null && h.heroType == hero);

    public SkillData? Skill(SkillType skill) => _db is null ? null : _assets.GetSkillConfig(_db, skill);

    public IReadOnlyList<SkillType> NonFurySkills => _tables.skillConfig.GetListNotFurrySkillType();

    public int BeginnerLimit { get; }

    public IReadOnlyList<HeroType> RandomHeroesPool { get; }

    public (int Arena, int Division) Medal(int trophies, int arena)
    {
        var medal = ArenaConfig.ParseToArenaMedal(trophies, arena, _tables.leagueSystemConfig);
        return (medal.arena, medal.devision);
    }

    /// <summary>The remote configuration's beginner limit and hero list, with its defaults when it is not running.</summary>
    public static TablesBotFillData FromHub(ConfigTables tables, AssetDB? db)
    {
        var remote = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance : null;
        var pool = (remote?.RandomHeroesPool ?? [0, 4, 8, 12]).Select(h => (HeroType)h).ToList();
        return new TablesBotFillData(tables, db, remote?.CountBattleDataLocal ?? 5, pool);
    }
}
