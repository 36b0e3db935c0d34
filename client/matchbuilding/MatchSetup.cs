using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Modes;
using Lockstep;
using Simulation.Core;

namespace Client.MatchBuilding;

/// <summary>
/// The set-up of a command-line match as the client makes one: the configuration tables and the roster's assets,
/// the mode's set-up from the match set-up table, then one bot seat per hero.
/// </summary>
public sealed class MatchSetup
{
    private readonly ConfigTables _tables;

    private MatchSetup(ConfigTables tables, AssetDB db)
    {
        _tables = tables;
        Database = db;
    }

    public AssetDB Database { get; }

    /// <summary>The tables and the roster's assets, with the maps <paramref name="mode"/> can play on: a broken map of another family is left out and listed in <paramref name="skipped"/>.</summary>
    /// <exception cref="TableLoadException">A table is wrong.</exception>
    /// <exception cref="FormatException">An asset is wrong.</exception>
    /// <exception cref="Lockstep.Maps.MapFormatException">A map the mode may play on is wrong.</exception>
    public static MatchSetup Load(string contentRoot, InGameMode mode, ICollection<Lockstep.Maps.MapFormatException> skipped)
    {
        var tables = ConfigTables.Load(Path.Combine(contentRoot, "tables"));
        return new MatchSetup(tables, RosterAssets.Build(tables, contentRoot, Simulation.Combat.SimContent.FamilyOf(mode), skipped));
    }

    /// <summary>The hero a command-line name stands for: a catalogue name or a hero kind, in any letter case.</summary>
    public bool TryFindHero(string name, out HeroType hero)
    {
        if (_tables.TryFindHero(name, out hero))
            return true;
        return Enum.TryParse(name, ignoreCase: true, out hero) && Enum.IsDefined(hero) && !int.TryParse(name, out _);
    }

    /// <summary>The hero's catalogue name, or its kind where the catalogue has none.</summary>
    public string HeroName(HeroType hero) => _tables.heroStatDriven.heroStats.Find(h => h.heroType == hero)?.name ?? hero.ToString();

    /// <summary>
    /// One bot seat per hero, seat i in team <paramref name="teams"/>[i]; survival and king are played in the first
    /// arena, the others in the arena a new player stands in.
    /// </summary>
    /// <param name="levelOf">The bot level a team's seats take; bronze without it.</param>
    public RuntimeConfig Convert(InGameMode mode, int seed, IReadOnlyList<HeroType> heroes, IReadOnlyList<TeamId> teams, Func<TeamId, BotLevel>? levelOf = null)
    {
        if (teams.Count != heroes.Count)
            throw new ArgumentException($"{heroes.Count} heroes for {teams.Count} seats", nameof(teams));
        var config = _tables.runtimeConfig.ConvertRuntimeConfig(ArenaType.RECRUIT, mode);
        config.Seed = seed;
        var bots = new RuntimePlayer[heroes.Count];
        for (var i = 0; i < bots.Length; i++)
        {
            var team = teams[i];
            bots[i] = new RuntimePlayer
            {
                PlayerName = $"bot{i}",
                index = i,
                heroType = heroes[i],
                teamId = team,
                isBot = true,
                BotLevel = levelOf?.Invoke(team) ?? BotLevel.BRONZE,
                heroLevel = 1,
            };
            Seat(bots[i], heroes[i]);
        }
        config.bots = bots;
        config.countBot = (byte)bots.Length;
        config.players = [];
        config.countPlayer = 0;
        return config;
    }

    /// <summary>The configuration tables the set-up reads.</summary>
    public ConfigTables Tables => _tables;

    /// <summary>Puts <paramref name="hero"/> on a seat with its two battle skills at level 1.</summary>
    public void Seat(RuntimePlayer seat, HeroType hero)
    {
        seat.heroType = hero;
        var (first, second) = BattleSkills(hero);
        if (first is { } one && second is { } two)
        {
            seat.skillType1 = one;
            seat.skillType2 = two;
            seat.skill1Level = 1;
            seat.skill2Level = 1;
        }
    }

    /// <summary>The hero's two battle skills from the catalogue; none where it lists fewer.</summary>
    public (SkillType?, SkillType?) BattleSkills(HeroType hero)
        => _tables.heroDataConfig.listHeroItemConfigs.Find(h => h.heroType == hero)?.skillBattle is { Length: >= 2 } skills ? (skills[0], skills[1]) : (null, null);

    /// <summary>
    /// The bot levels a bot plays with a brain and sight of the content's bot set-ups, lowest first: a level the
    /// set-ups name, or one the simulation plays on another's set-up (the levels above silver on platinum's).
    /// </summary>
    public IReadOnlyList<BotLevel> KnownBotLevels()
    {
        var setUps = Database.FindAssets<Simulation.Bots.DataBot>().SelectMany(d => d.BotConfig).Select(c => c.BotLv).ToHashSet();
        return [.. Enum.GetValues<BotLevel>().Where(l => setUps.Contains(Simulation.Bots.BotExtension.ClampBotLevelConfig(l))).Order()];
    }

    public string MapName(RuntimeConfig config) => Database.FindAsset<Lockstep.Maps.Map>(config.Map.Guid)?.Name ?? "";

    public string ModeName(RuntimeConfig config) => Database.FindAsset<AssetObject>(config.gameConfig.Guid)?.Name ?? "";

    /// <summary>The heroes in play, in catalogue order.</summary>
    public List<HeroType> Roster() => [.. _tables.heroDataConfig.listHeroItemConfigs.Where(h => h.IsActive).Select(h => h.heroType)];

    /// <summary><paramref name="seats"/> seats filled from the catalogue in order, starting at a hero the seed picks.</summary>
    public List<HeroType> DefaultLineUp(int seats, int seed)
    {
        var roster = Roster();
        var start = (int)((uint)seed % (uint)roster.Count);
        return Enumerable.Range(0, seats).Select(i => roster[(start + i) % roster.Count]).ToList();
    }
}
