using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData;

/// <summary>The configuration tables the player data reads; the configuration hub answers them.</summary>
public interface IPlayerTables
{
    /// <summary>Rows of the profile table, which is also the maximum level.</summary>
    int CountLevel();

    /// <summary>The experience needed to leave a level, or null when the table has no row for it.</summary>
    int? ExpRequire(int level);

    /// <summary>The heroes of the hero table, in table order.</summary>
    IReadOnlyList<HeroType> HeroTypes { get; }

    Rare HeroRare(HeroType hero);

    /// <summary>The skills players can own, in table order.</summary>
    IReadOnlyList<SkillType> OwnableSkills { get; }

    Rare SkillRare(SkillType skill);

    /// <summary>The upgrade row of a rarity to a level; all zero when the rarity has none.</summary>
    UpgradeStep GetUpgradeConfig(bool isHero, Rare rare, int level);

    int GetLevelMax(Rare rare);

    ArenaRow? GetArena(int arena);

    /// <summary>The skin table: one entry per hero position, its skins with the default first.</summary>
    IReadOnlyList<IReadOnlyList<SkinRow>> Skins { get; }

    int GetPriceByRare(SkinRare rare);

    /// <summary>The recommended skill pair of a hero and mode: null when either has no recommendation, [0, 4] when the safe play style has none.</summary>
    int[]? RecommendedSkills(HeroType hero, InGameMode mode);

    int NumSkinRandom { get; }

    int TimeExpiredShopSkin { get; }

    /// <summary>The bonus keys per refill of a mode, or null when the game-mode table lacks the mode.</summary>
    int? BonusKeysPerPeriod(InGameMode mode);
}
