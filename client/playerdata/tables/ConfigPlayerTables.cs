/*
 * Answers the player data's questions about the configuration by looking each one up in the loaded
 * tables and turning the result into plain numbers, lists or small rows. Nothing is cached: every
 * lookup goes through T, which asks the delegate again, so an answer follows whatever tables are
 * current at that moment. A failed lookup gives null in some members and a zero, an empty list or
 * a fixed default in others, so check which before relying on it. Two members do more than read
 * the tables: SetSkillBattle writes to a hero's config, and BonusKeysPerPeriod takes its number
 * from the running GameModeManager.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.Tables;

/// <summary>
/// The player data's view of the configuration tables: profile levels, the hero and skill catalogues with their
/// upgrade tables, arenas, skins and the recommended skills. Reads indexed tables (the hub's <c>LoadConfig</c>
/// indexes them); a table missing answers as empty.
/// </summary>
public sealed class ConfigPlayerTables(Func<ConfigTables?> tables) : IPlayerTables
{
    /// <summary>
    /// Captures the hub and not its tables, so tables the hub receives after this object is built
    /// are still seen.
    /// </summary>
    public ConfigPlayerTables(GameDataConfig hub)
        : this(() => hub.Tables)
    {
    }

    /// <summary>Over tables of their own, outside a running game, as <c>ConfigTables.Load</c> indexes them.</summary>
    public ConfigPlayerTables(ConfigTables tables)
        : this(() => tables)
    {
    }

    private ConfigTables? T => tables();

    public IReadOnlyList<HeroType> HeroTypes => T?.heroDataConfig?.listHeroItemConfigs.Select(h => h.heroType).ToList() ?? [];

    public IReadOnlyList<SkillType> OwnableSkills => T?.skillConfig?.GetListNotFurrySkillType() ?? [];

    /// <summary>
    /// The outer list keeps the order of arraySkinConfig, one inner list per entry. Each read
    /// builds new lists, so keep the result when looping.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<SkinRow>> Skins =>
        T?.skinConfig?.arraySkinConfig.Select(h => (IReadOnlyList<SkinRow>)[.. h.arraySkinInfo.Select(s => new SkinRow(s.skinId, s.skinRare))]).ToList() ?? [];

    /// <summary>Skins in a local skin pack.</summary>
    public int NumSkinRandom => T?.questConfig?.numSkinRandom ?? 0;

    /// <summary>Seconds a local skin pack lasts.</summary>
    public int TimeExpiredShopSkin => T?.questConfig?.timeExpiredShopSkin ?? 0;

    public int SkinCardsPerSpin => T?.questConfig?.skinCardsPerSpin ?? 0;

    public IReadOnlyList<string> BotNameAdjectives => T?.botNamesConfig.Adjectives ?? [];

    public IReadOnlyList<string> BotNameNouns => T?.botNamesConfig.Nouns ?? [];

    public int CountLevel() => T?.profileConfig?.CountLevel() ?? 0;

    /// <summary>
    /// Null means no table or no row for the level, which a caller can tell apart from a
    /// requirement of 0.
    /// </summary>
    public int? ExpRequire(int level) => T?.profileConfig?.GetProfileConfig(level)?.expRequire;

    public Rare HeroRare(HeroType hero) => T?.heroDataConfig?.GetHeroConfig(hero)?.heroRare ?? Rare.NONE;

    public Rare SkillRare(SkillType skill) => T?.skillConfig?.GetConfigByType(skill)?.skillRare ?? Rare.NONE;

    public UpgradeStep GetUpgradeConfig(bool isHero, Rare rare, int level)
    {
        var table = isHero ? T?.heroUpgradeConfig : T?.skillUpgradeConfig;
        if (table is null)
            return default;
        var row = table.GetUpgradeConfig(rare, level);
        return new UpgradeStep(row.level, row.cardNeed, row.coinNeed, row.xpGain);
    }

    /// <summary>
    /// Reads the hero table only; for a skill's limit use the overload that takes isHero.
    /// </summary>
    public int GetLevelMax(Rare rare) => T?.heroUpgradeConfig?.GetLevelMax(rare) ?? 0;

    public int GetLevelMax(bool isHero, Rare rare) => (isHero ? T?.heroUpgradeConfig : T?.skillUpgradeConfig)?.GetLevelMax(rare) ?? 0;

    public HeroItemConfig? HeroConfig(HeroType hero) => T?.heroDataConfig?.GetHeroConfig(hero);

    public SkillDataAsset? SkillConfig(SkillType skill) => T?.skillConfig?.GetConfigByType(skill);

    public IReadOnlyList<SkillInfoShower> SkillLines(SkillType skill, int level)
    {
        if (T?.skillConfig is not { } config || config.GetConfigByType(skill) is not { } asset)
            return [];
        // The level is applied to a copy, because UpdateDataShower changes the object it is called
        // on and the catalogue's asset serves other levels too.
        var copy = asset.Copy();
        copy.UpdateDataShower(config, level);
        return copy.GetListSkillInfoShower();
    }

    public SpriteConfigs? SpriteConfig => T?.spriteConfig;

    public int[] SkillBattle(HeroType hero) => T?.heroDataConfig?.GetHeroConfig(hero)?.SkillBattle.Select(s => (int)s).ToArray() ?? [];

    public void SetSkillBattle(HeroType hero, int[] skills)
    {
        // Writes into the config the lookup returns and saves nothing here; a hero without a
        // config is ignored.
        if (T?.heroDataConfig?.GetHeroConfig(hero) is { } config)
            config.SkillBattle = [.. skills.Select(s => (SkillType)s)];
    }

    public ArenaRow? GetArena(int arena) =>
        T?.leagueSystemConfig?.GetConfigByType((ArenaType)arena) is { } row ? new ArenaRow(row.countDevision, row.starPerDevision, row.totalStarPrevArena) : null;

    public ArenaMedalData? ParseToArenaMedal(int trophies, int arena) =>
        T?.leagueSystemConfig is { } league ? ArenaConfig.ParseToArenaMedal(trophies, arena, league) : null;

    public int GetPriceByRare(SkinRare rare) => T?.skinConfig?.GetPriceByRare(rare) ?? 0;

    /// <summary>
    /// Three outcomes: null when the hero or the mode has no entry, the safe_play pair when there
    /// is one, and skills 0 and 4 when the mode has an entry without safe_play.
    /// </summary>
    public int[]? RecommendedSkills(HeroType hero, InGameMode mode)
    {
        var byMode = T?.playStyleRecommendConfigs?.GetHeroPlayStyleConfig(hero)?.GetGameModePlayStyleConfig(mode);
        if (byMode is null)
            return null;
        return byMode.GetSkillsRecommendConfig(PlayStyleType.safe_play) is { } safe ? [(int)safe.skill1, (int)safe.skill2] : [0, 4];
    }

    /// <summary>
    /// The game-mode manager's keys a period for a mode the mode table has; none while the key record has not set them
    /// (a run without an account reply), so a refill never brings nothing.
    /// </summary>
    public int? BonusKeysPerPeriod(InGameMode mode)
    {
        // Comparing with true also catches missing tables, since null is not true. IsAlive is
        // tested before Instance is touched.
        if (T?.gameModeConfigs.gameModeConfigs.Exists(c => c.modeKey == mode) != true || !GameModeManager.IsAlive)
            return null;
        // The mode only decides whether there is an answer; the number is the same for each listed
        // mode. A value of 3 returns 3, while 0 returns null.
        var per = GameModeManager.Instance.BonusKeysPerPeriod;
        return per > 0 ? per : null;
    }

    public BotRow? GetBotConfigInfo(int id) =>
        T?.botDataDriven.GetBotConfigInfo(id) is { } row ? new BotRow(row.heroLevel, row.skill1Lv, row.skill2Lv) : null;

    public Foundation.Util.EHeroFilter HeroFilter(HeroType hero) => T?.heroDataConfig?.GetHeroConfig(hero)?.heroFilter ?? Foundation.Util.EHeroFilter.MASKSMAN;

    public float HeroAttackRange(HeroType hero) => T?.heroStatDriven.GetHeroStatEntity(hero)?.wpRange ?? 1f;

    public Foundation.Util.ESkillFilter SkillFilter(SkillType skill) => T?.skillConfig?.GetConfigByType(skill)?.skillFilter ?? Foundation.Util.ESkillFilter.DAMAGE;

    /// <summary>
    /// Null means the skin is unknown; an empty string means the skin exists but has no circle
    /// icon.
    /// </summary>
    public string? SkinCircleIcon(int skinId) => T?.skinConfig?.GetSkinConfig(skinId) is { } skin ? skin.iconSkinCircle?.name ?? "" : null;
}
