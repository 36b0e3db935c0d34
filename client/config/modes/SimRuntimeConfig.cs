using System.Text.Json.Serialization;
using Client.Config.Catalogue;
using Client.Foundation.Util;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>
/// The match set-up table: every hero's and skill's simulation asset, each mode's game data and each mode's maps
/// by arena. <see cref="ConvertRuntimeConfig"/> turns an arena and a mode into the simulation's set-up.
/// </summary>
public sealed class SimRuntimeConfig
{
    public HeroConfigLink[] listHeroConfigLinks = [];
    public SkillDataLink[] listSkillDataLinks = [];
    public GameDataByGameMode[]? gameDataConfigs;
    public BaseGameDataLink defaultGameData;
    public BaseZoneSpecLink baseZoneSpecLink;
    public SimulationConfigLink simulationConfig;
    public MapArenaConfigByInGameMode[] listMapByInGameMode = [];
    public MapByArenaConfigInfo fallBackMap;

    /// <summary>The simulation's asset database the links resolve in.</summary>
    [JsonIgnore] public AssetDB? Database { get; set; }

    [JsonIgnore] public HeroConfigLink[] ListHeroConfigLinks => listHeroConfigLinks;

    [JsonIgnore] public SkillDataLink[] ListSkillDataLinks => listSkillDataLinks;

    /// <summary>
    /// A new set-up for the arena and mode. The shared game-data asset takes the idle and wait times, which stay
    /// on it for the rest of the run: an idle player is never warned or handed to a bot, and play starts after 3 s.
    /// </summary>
    public RuntimeConfig ConvertRuntimeConfig(ArenaType arenaType, InGameMode ingameMode)
    {
        var config = new RuntimeConfig { players = [], bots = [] };
        config.gameConfig = GetGameDataByGameMode(ingameMode);
        if (Database?.FindAsset<BaseGameData>(config.gameConfig.Guid) is { } gameData)
        {
            gameData.TimeToBotTakeControlPlayer = FP.FromInt(100000);
            gameData.TimeToWarningFirstTime = FP.FromInt(100000);
            gameData.WaitToPlayingDelayTime = FP.FromInt(3);
        }
        config.heroConfigs = [.. listHeroConfigLinks];
        config.skillConfigs = [.. listSkillDataLinks];
        config.Map = new MapLink(GetMapByArena(arenaType, ingameMode));
        config.Seed = unchecked((int)Helper.GetTimestampSecond());
        config.SimulationConfig = simulationConfig;
        return config;
    }

    public BaseGameDataLink GetGameDataByGameMode(InGameMode gameMode)
    {
        if (gameDataConfigs is null)
            return defaultGameData;
        var entry = Array.Find(gameDataConfigs, g => g.InGameMode == gameMode);
        if (entry is not null)
            return entry.gameDataLink;
        Debug.LogError("Forgot config gamedata for mode" + gameMode);
        return defaultGameData;
    }

    public string? GetMapByArena(ArenaType arenaType, InGameMode ingameMode) => GetMapConfigByArena(arenaType, ingameMode).mapLink.Guid;

    /// <summary>The mode's map of that arena, else the mode's first map, else the fallback.</summary>
    public MapByArenaConfigInfo GetMapConfigByArena(ArenaType arenaType, InGameMode ingameMode)
    {
        var entry = Array.Find(listMapByInGameMode, m => m.IngameMode == ingameMode);
        if (entry is null || entry.listMaps.Length == 0)
            return fallBackMap;
        foreach (var map in entry.listMaps)
        {
            if (map.arenaType == arenaType)
                return map;
        }
        return entry.listMaps[0];
    }

    public HeroConfig? GetHeroConfig(HeroType type)
    {
        foreach (var link in listHeroConfigLinks)
        {
            if (Database?.FindAsset<HeroConfig>(link.Guid) is { } hero && hero.heroType == type)
                return hero;
        }
        return null;
    }

    /// <summary>Experience gained at <paramref name="level"/>, <paramref name="percent"/> of the way to the next.</summary>
    public int GetTotalExp(int level, float percent)
    {
        var table = DefaultGameData()?.ExpLevel ?? [];
        if (table.Length == 0)
            return 0;
        var total = 0;
        for (var k = 0; k <= level - 2 && k < table.Length; k++)
            total += WholePart(table[k]);
        if (level >= 1 && level <= table.Length)
            total += (int)(WholePart(table[level - 1]) * percent);
        return total;
    }

    public float GetTimePlay() => FPConvert.ToFloat(DefaultGameData()?.PlayingTime ?? FP.Zero);

    public float GetAngleTitled() => FPConvert.ToFloat(DefaultGameData()?.AngleTiltedHero ?? FP.Zero);

    public float GetPercentDamageLevelUp() => FPConvert.ToFloat(DefaultGameData()?.percentBonusDmg ?? FP.Zero);

    public float PercentBonusSuperStar() => FPConvert.ToFloat(DefaultGameData()?.GetBonusScore() ?? FP.Zero);

    private BaseGameData? DefaultGameData() => Database?.FindAsset<BaseGameData>(defaultGameData.Guid);

    private static int WholePart(FP value) => (int)(value.RawValue >> 16);
}
