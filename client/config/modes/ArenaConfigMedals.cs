namespace Client.Config.Modes;

/// <summary>The medal parser of the arena table.</summary>
public sealed partial class ArenaConfig
{
    /// <summary>The medal of <paramref name="trophies"/> in an arena of the hub's arena table.</summary>
    public static ArenaMedalData ParseToArenaMedal(int trophies, int arena) =>
        ParseToArenaMedal(trophies, arena, Hub.GameDataConfig.Instance.leagueSystemConfig ?? new ArenaConfig());

    /// <summary>The medal of <paramref name="trophies"/> in an arena (clamped to 1 … 9) of the arena table.</summary>
    public static ArenaMedalData ParseToArenaMedal(int trophies, int arena, ArenaConfig table)
    {
        arena = Math.Clamp(arena, 1, 9);
        var config = table.GetConfigByType((ArenaType)arena);
        var medal = new ArenaMedalData { config = config, arena = arena, trophieOnArena = trophies, Table = table };
        if (arena == (int)ArenaType.CHAMPION || config is null || config.starPerDevision <= 0)
        {
            medal.maxTrophieOnArena = int.MaxValue;
            return medal;
        }
        var per = config.starPerDevision * ArenaConfig.TROPHIE_PER_STAR;
        var k = trophies / per;
        medal.devision = config.countDevision - k;
        medal.trophieOnDivision = trophies < 0 ? 0 : trophies - k * per;
        medal.maxTrophieOnDivision = per;
        medal.maxTrophieOnArena = config.GetMaxTrophieOnArena();
        return medal;
    }
}
