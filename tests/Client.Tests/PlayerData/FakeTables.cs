/*
 * Supplies game tables as fixed in-memory data, so that expected numbers in the tests can be
 * worked out by hand. Settable members and the dictionaries let a test put in other rows; many
 * other answers are constants or short formulas. Lookups for a missing level, arena or
 * recommendation answer null.
 */
using Client.Foundation.Util;
using Client.PlayerData;
using Simulation.Core;

namespace Client.Tests.PlayerData;

/// <summary>Small tables: three heroes, three skills, ten profile levels of 100 experience, two arenas of 3 divisions × 2 stars.</summary>
public sealed class FakeTables : IPlayerTables
{
    public Dictionary<int, int> ExpRows { get; } = Enumerable.Range(1, 10).ToDictionary(l => l, _ => 100);

    public IReadOnlyList<HeroType> HeroTypes { get; set; } = [(HeroType)0, (HeroType)1, (HeroType)7];

    public IReadOnlyList<SkillType> OwnableSkills { get; set; } = [(SkillType)1, (SkillType)2, (SkillType)4];

    /// <summary>
    /// Each list opens with its DEFAULT skin. The second holds nothing else, the case of a hero
    /// without extra skins.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<SkinRow>> Skins { get; set; } =
    [
        [new(0, SkinRare.DEFAULT), new(1, SkinRare.EPIC), new(2, SkinRare.COMMON)],
        [new(100, SkinRare.DEFAULT)],
        [new(200, SkinRare.DEFAULT), new(201, SkinRare.LEGENDARY), new(202, SkinRare.EPIC), new(203, SkinRare.COMMON)],
    ];

    public int NumSkinRandom { get; set; } = 3;

    public int TimeExpiredShopSkin => 3600;

    public int SkinCardsPerSpin => 10;

    public int CountLevel() => ExpRows.Count;

    public int? ExpRequire(int level) => ExpRows.TryGetValue(level, out var need) ? need : null;

    public Rare HeroRare(HeroType hero) => Rare.COMMON;

    public Rare SkillRare(SkillType skill) => Rare.EPIC;

    /// <summary>
    /// The hero flag and the rarity are ignored: level 3 gives UpgradeStep(3, 30, 300, 5).
    /// </summary>
    public UpgradeStep GetUpgradeConfig(bool isHero, Rare rare, int level) => new(level, 10 * level, 100 * level, 5);

    public int GetLevelMax(Rare rare) => 11;

    /// <summary>
    /// The last number equals the stars of the arenas below, 3 × 2 = 6 apiece: arena 1 gives 0,
    /// arena 3 gives 12. Outside 1 to 9 there is no row.
    /// </summary>
    public ArenaRow? GetArena(int arena) => arena is >= 1 and <= 9 ? new ArenaRow(3, 2, (arena - 1) * 6) : null;

    public int GetPriceByRare(SkinRare rare) => rare == SkinRare.EPIC ? 250 : 100;

    public int[]? RecommendedSkills(HeroType hero, InGameMode mode) => (int)hero == 7 ? [0, 4] : null;

    public int? BonusKeysPerPeriod(InGameMode mode) => null;

    public Dictionary<HeroType, int[]> BattleSkills { get; } = [];

    public void SetSkillBattle(HeroType hero, int[] skills) => BattleSkills[hero] = skills;

    /// <summary>
    /// The first read stores [1, 2] for the hero, so a later read returns the same array and the
    /// entry also appears in BattleSkills.
    /// </summary>
    public int[] SkillBattle(HeroType hero) => BattleSkills.TryGetValue(hero, out var skills) ? skills : BattleSkills[hero] = [1, 2];

    public IReadOnlyList<string> BotNameAdjectives { get; set; } = ["Swift"];

    public IReadOnlyList<string> BotNameNouns { get; set; } = ["Heron"];

    /// <summary>
    /// The single row; BotAndRoomTests reads it back as hero level 3 and skill levels 2 and 1.
    /// </summary>
    public Dictionary<int, BotRow> BotRows { get; } = new() { [1] = new(3, 2, 1) };

    public BotRow? GetBotConfigInfo(int id) => BotRows.GetValueOrDefault(id);

    public EHeroFilter HeroFilter(HeroType hero) => (int)hero == 1 ? EHeroFilter.TANK : EHeroFilter.MASKSMAN;

    public float HeroAttackRange(HeroType hero) => 6.5f;

    public ESkillFilter SkillFilter(SkillType skill) => (int)skill == 2 ? ESkillFilter.SUPPORT : ESkillFilter.DAMAGE;

    public string? SkinCircleIcon(int skinId) => "circle_" + skinId;
}
