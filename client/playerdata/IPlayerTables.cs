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

    /// <summary>The highest level of a rarity in the hero table or the skill table.</summary>
    int GetLevelMax(bool isHero, Rare rare) => GetLevelMax(rare);

    /// <summary>The hero's catalogue entry, or null when the catalogue lacks it.</summary>
    Config.Catalogue.HeroItemConfig? HeroConfig(HeroType hero) => null;

    /// <summary>The skill's catalogue asset, or null when the catalogue lacks it.</summary>
    Config.Catalogue.SkillDataAsset? SkillConfig(SkillType skill) => null;

    /// <summary>A skill's stat lines at a level, worked out on a copy so the catalogue's asset keeps its own.</summary>
    IReadOnlyList<Config.Catalogue.SkillInfoShower> SkillLines(SkillType skill, int level) => [];

    /// <summary>The menu's sprite table, or null without one.</summary>
    Config.Hub.SpriteConfigs? SpriteConfig => null;

    /// <summary>The hero's battle skills: the hero table's own array, so a change lasts for the run.</summary>
    int[] SkillBattle(HeroType hero);

    /// <summary>Stores a hero's battle skills back into the hero table for the run.</summary>
    void SetSkillBattle(HeroType hero, int[] skills);

    ArenaRow? GetArena(int arena);

    /// <summary>The medal of a trophy count in an arena, by the league table; none without one.</summary>
    Client.Config.Modes.ArenaMedalData? ParseToArenaMedal(int trophies, int arena) => null;

    /// <summary>The skin table: one entry per hero position, its skins with the default first.</summary>
    IReadOnlyList<IReadOnlyList<SkinRow>> Skins { get; }

    int GetPriceByRare(SkinRare rare);

    /// <summary>The recommended skill pair of a hero and mode: null when either has no recommendation, [0, 4] when the safe play style has none.</summary>
    int[]? RecommendedSkills(HeroType hero, InGameMode mode);

    int NumSkinRandom { get; }

    int TimeExpiredShopSkin { get; }

    /// <summary>The skin cards one spin of the skin pack costs; 0 sells no spin for skin cards.</summary>
    int SkinCardsPerSpin { get; }

    /// <summary>The bonus keys per refill of a mode, or null when the game-mode table lacks the mode.</summary>
    int? BonusKeysPerPeriod(InGameMode mode);

    /// <summary>The first and second halves of a bot name.</summary>
    IReadOnlyList<string> BotNameAdjectives { get; }

    IReadOnlyList<string> BotNameNouns { get; }

    /// <summary>The bot table row of an id, or null.</summary>
    BotRow? GetBotConfigInfo(int id);

    Foundation.Util.EHeroFilter HeroFilter(HeroType hero);

    /// <summary>The hero's attack range, as its stats give it.</summary>
    float HeroAttackRange(HeroType hero);

    Foundation.Util.ESkillFilter SkillFilter(SkillType skill);

    /// <summary>The circle icon of a skin, or null when the skin table has no such skin.</summary>
    string? SkinCircleIcon(int skinId);
}
