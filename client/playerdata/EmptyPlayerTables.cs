/*
 * Gives the player data a table source that holds no rows, which PlayerDataContext passes as the
 * fallback for its Tables. Lists come back empty, row lookups null and counts zero, while the
 * filters and the attack range give one fixed value for any hero or skill. It keeps no state, so
 * nothing a caller sets can be read back.
 */
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData;

/// <summary>Tables with no rows, for a player state built before the hub has its tables.</summary>
public sealed class EmptyPlayerTables : IPlayerTables
{
    public IReadOnlyList<HeroType> HeroTypes => [];

    public IReadOnlyList<SkillType> OwnableSkills => [];

    public IReadOnlyList<IReadOnlyList<SkinRow>> Skins => [];

    public int NumSkinRandom => 0;

    public int TimeExpiredShopSkin => 0;

    public int SkinCardsPerSpin => 0;

    public int CountLevel() => 0;

    public int? ExpRequire(int level) => null;

    public Rare HeroRare(HeroType hero) => Rare.NONE;

    public Rare SkillRare(SkillType skill) => Rare.NONE;

    /// <summary>
    /// The default struct has every field at zero, which is how the interface reports a rarity
    /// without an upgrade row.
    /// </summary>
    public UpgradeStep GetUpgradeConfig(bool isHero, Rare rare, int level) => default;

    public int GetLevelMax(Rare rare) => 0;

    public ArenaRow? GetArena(int arena) => null;

    public int GetPriceByRare(SkinRare rare) => 0;

    public int[]? RecommendedSkills(HeroType hero, InGameMode mode) => null;

    public int? BonusKeysPerPeriod(InGameMode mode) => null;

    public int[] SkillBattle(HeroType hero) => [];

    /// <summary>
    /// Drops the array, so a later SkillBattle call still returns an empty one.
    /// </summary>
    public void SetSkillBattle(HeroType hero, int[] skills)
    {
    }

    public IReadOnlyList<string> BotNameAdjectives => [];

    public IReadOnlyList<string> BotNameNouns => [];

    public BotRow? GetBotConfigInfo(int id) => null;

    public EHeroFilter HeroFilter(HeroType hero) => EHeroFilter.MASKSMAN;

    public float HeroAttackRange(HeroType hero) => 1f;

    public ESkillFilter SkillFilter(SkillType skill) => ESkillFilter.DAMAGE;

    public string? SkinCircleIcon(int skinId) => null;
}
