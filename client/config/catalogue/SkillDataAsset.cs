using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>
/// The client's side of one skill: the authored menu fields, the stat and upgrade rows, and the simulation asset of
/// the skill's class that a match casts. The rows are converted into that asset once, and the skill panels' lines
/// are rebuilt from them for any level.
/// </summary>
public abstract partial class SkillDataAsset
{
    public string skillImageName = "";
    public string description = "Description";
    public int skillLevel = 1;
    public SkillType skillType;
    public string strSkillName = "SkillName";
    public Rare skillRare;
    public SkillActiveType skillActiveType = SkillActiveType.ACTIVE_PICK_UP;
    public bool isFury;
    public int cardNeed = 2;
    public ESkillFilter skillFilter = ESkillFilter.DAMAGE;

    /// <summary>The simulation skill class that plays the skill, as the catalogue names it.</summary>
    public string skillClass = "";

    public SkillInfoShower[]? listInfoShowers;
    public SkillStatEntity? statEntity;
    public SkillUpgradeEntity? skillUpgrade;
    public bool IsPassThoughtStone;
    public bool IsInvisbleWithPlayer;
    public bool IsCanActiveWhenUsing;

    /// <summary>GUID text of the simulation asset, 8-4-4-4-12 in lower case.</summary>
    public string settingsGuid = "";

    /// <summary>The wrapped simulation asset; a wrapper whose class this build lacks has none.</summary>
    protected SkillData? settings;

    public SkillData? AssetObject => settings;

    /// <summary>A simulation asset of the wrapper's class, or null for a wrapper without one.</summary>
    protected abstract SkillData? NewSettings();

    /// <summary>Gives a new wrapper its simulation asset and a random GUID.</summary>
    public void Reset()
    {
        settings ??= NewSettings();
        if (settingsGuid.Length == 0)
            settingsGuid = System.Guid.NewGuid().ToString("D");
    }

    public string StrSkillName
    {
        get => LocalizeVubMgr.GetWork(NameKey());
        set => strSkillName = value;
    }

    public string NameKey() => string.Format(isFury ? "FURY_SKILL_NAME_{0}" : "SKILL_NAME_{0}", skillType);

    /// <summary>The skill's picture from the skill tab's cache; a miss is fetched once and remembered.</summary>
    public Sprite? skillImage
    {
        get
        {
            if (SkillTabManager.dicSkillImages.TryGetValue(skillType, out var cached))
                return cached;
            var image = SkillTabManager.SkillImageSource?.Invoke(skillImageName);
            SkillTabManager.dicSkillImages[skillType] = image;
            return image;
        }
    }

    /// <summary>The hero-list form, run for fury skills.</summary>
    public virtual void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        StoreFuryRows(skillStatEntity, skillUpgrade);

    /// <summary>The hero-list form's own work: the row's skill type and rarity, and the two rows.</summary>
    protected void StoreFuryRows(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        skillType = skillStatEntity.skillType;
        skillRare = skillStatEntity.rare;
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
    }

    /// <summary>A timed fury's run: the hero-list form's rows, the upgrade rates and skill type, and the active time; the cooldown stays authored.</summary>
    protected void ConvertTimedFury(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        StoreFuryRows(skillStatEntity, skillUpgrade);
        ConvertCommon(withCooldown: false);
        Sim().ActivationTime = FPConvert.FromFloat(skillStatEntity.effectTime);
    }

    /// <summary>The plain form, run for every other skill.</summary>
    public virtual void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
    }

    /// <summary>Kept for the data pass's last step; the asset is already in place.</summary>
    public void ApplyAsset(string guid)
    {
    }

    /// <summary>A member-wise copy sharing the rows and the asset, with lines of its own.</summary>
    public SkillDataAsset Copy()
    {
        var copy = (SkillDataAsset)MemberwiseClone();
        copy.listInfoShowers = listInfoShowers is null ? null : [.. listInfoShowers];
        return copy;
    }

    /// <summary>Writes the first entry of <paramref name="type"/> in <paramref name="effectData"/> from the stat row.</summary>
    protected void ApplyEffectData(AttrSkillEffectData[] effectData, AttrEffectType type, AttrUpdateEffectType updateEffectType)
    {
        var index = Array.FindIndex(effectData, e => e.type == type);
        if (index < 0)
            return;
        var row = Stat();
        if (updateEffectType is AttrUpdateEffectType.EFFECT_TIME or AttrUpdateEffectType.PAIR)
            effectData[index].expireTime = FPConvert.FromFloat(row.effectTime);
        if (updateEffectType is AttrUpdateEffectType.EFFECT_VALUE or AttrUpdateEffectType.PAIR)
            effectData[index].amount = IsDamage(type) ? FPConvert.FromIntExact(row.dmg) : FPConvert.FromFloat(row.effectValue);
    }

    // A bleed is damage over time: its size is the row's damage, as the skill panel's damage-per-second line shows.
    private static bool IsDamage(AttrEffectType type) => type is AttrEffectType.EF_DAMAGED or AttrEffectType.EF_BLEED_SKILL;

    /// <summary>Steps 2 to 4 of a conversion: the converted upgrade rates, the skill type and the cooldown.</summary>
    protected void ConvertCommon(bool withType = true, bool withCooldown = true)
    {
        var asset = Sim();
        asset.upgradeData = Upgrade().ParseToSkillUpgradeData();
        if (withType)
            asset.skillType = Stat().skillType;
        if (withCooldown)
            asset.ReloadTime = FPConvert.FromFloat(Stat().coolDown);
    }

    /// <summary>The plain form's usual run: store the rows, the common steps, then updates of the caster's enemies' entries.</summary>
    protected void ConvertPlain(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, params (AttrEffectType Type, AttrUpdateEffectType Update)[] enemy) =>
        ConvertRows(skillStatEntity, skillUpgrade, true, enemy);

    /// <summary>As <see cref="ConvertPlain"/>, the asset's skill type written only when <paramref name="withType"/> is set.</summary>
    protected void ConvertRows(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, bool withType, params (AttrEffectType Type, AttrUpdateEffectType Update)[] enemy)
    {
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
        ConvertCommon(withType);
        foreach (var (type, update) in enemy)
            ApplyEnemy(type, update);
    }

    /// <summary>Stores the rows and the upgrade rates and skill type; the cooldown too unless the wrapper is a weapon's own skill.</summary>
    /// <returns>Whether the skill is not a weapon's own, so its row numbers apply.</returns>
    protected bool ConvertUnlessWeapon(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
        ConvertCommon(withCooldown: false);
        if (skillType == SkillType.WEAPON_SKILL)
            return false;
        Sim().ReloadTime = FPConvert.FromFloat(skillStatEntity.coolDown);
        return true;
    }

    protected static readonly (AttrEffectType, AttrUpdateEffectType) DamageValue = (AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);

    protected static readonly (AttrEffectType, AttrUpdateEffectType) StunTime = (AttrEffectType.EF_STUN, AttrUpdateEffectType.EFFECT_TIME);

    protected void ApplyEnemy(AttrEffectType type, AttrUpdateEffectType update) => ApplyEffectData(Sim().effectDataForEnemy, type, update);

    protected void ApplyMine(AttrEffectType type, AttrUpdateEffectType update) => ApplyEffectData(Sim().effectDataForMine, type, update);

    protected SkillData Sim() => settings ?? throw new InvalidOperationException($"{skillType}: the skill has no simulation asset");

    protected SkillStatEntity Stat() => statEntity ?? throw new InvalidOperationException($"{skillType}: the skill has no stat row");

    protected SkillUpgradeEntity Upgrade() => skillUpgrade ?? throw new InvalidOperationException($"{skillType}: the skill has no upgrade row");

    /// <summary>Sets the wrapped asset; an asset of another class than the wrapper's is refused.</summary>
    /// <exception cref="ArgumentException">The asset is of another class.</exception>
    public void SetSettings(SkillData asset)
    {
        var kind = NewSettings()?.GetType();
        if (kind is null || asset.GetType() != kind)
            throw new ArgumentException($"{GetType().Name} wraps {kind?.Name ?? "no asset"}, not {asset.GetType().Name}");
        settings = asset;
    }

    /// <summary>A raw fixed-point value as the panels show it.</summary>
    protected static float Show(FP value) => (float)value.RawValue * (1f / 65536f);
}
