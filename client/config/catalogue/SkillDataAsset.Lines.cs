using Lockstep;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The skill panels' lines and the level values they come from.</summary>
public abstract partial class SkillDataAsset
{
    /// <summary>Rebuilds the lines for <paramref name="levelSkill"/>; a level below 2 is level 1.</summary>
    public void UpdateDataShower(SkillDataConfig skillDataConfig, int levelSkill)
    {
        var level = levelSkill < 2 ? 1 : levelSkill;
        skillLevel = level;
        ParseDataShower(level);
        LoadConfigInfoShower(skillDataConfig);
    }

    /// <summary>The base writes the cooldown into line 0 of a list the wrapper already holds.</summary>
    public virtual void ParseDataShower(int levelSkill) => BaseCooldownLine(levelSkill);

    public virtual void LoadConfigInfoShower(SkillDataConfig skillDataConfig)
    {
        if (listInfoShowers is null)
            return;
        for (var i = 0; i < listInfoShowers.Length; i++)
            listInfoShowers[i].config = skillDataConfig.GetSkillInfoConfig(listInfoShowers[i].type);
    }

    /// <summary>The lines above 0, in list order.</summary>
    public List<SkillInfoShower> GetListSkillInfoShower() => listInfoShowers is null ? [] : listInfoShowers.Where(l => l.values > 0f).ToList();

    public bool HasProperty(SkillInfoType property)
    {
        if (listInfoShowers is null)
            return false;
        var index = Array.FindIndex(listInfoShowers, l => l.type == property);
        return index >= 0 && listInfoShowers[index].values > 0f;
    }

    public virtual float GetCooldown(int levelSkill) => Stat().coolDown - Stat().coolDown * (levelSkill - 1) * Upgrade().coolDown;

    public virtual float GetEffectTime(int levelSkill) => Stat().effectTime + Stat().effectTime * (levelSkill - 1) * Upgrade().effectTime;

    public virtual float GetEffectValue(int levelSkill) => Stat().effectValue + Upgrade().effectValue * (levelSkill - 1);

    public virtual SkillInfoShower GetDamage(int levelSkill)
    {
        var dmg = Stat().dmg;
        return new SkillInfoShower(dmg + Upgrade().dmg * (dmg * (levelSkill - 1)), SkillInfoType.DAMAGE);
    }

    public virtual SkillInfoShower GetCriticalChance(int levelSkill) =>
        new(Stat().criticalChance + Upgrade().criticalChance * (levelSkill - 1), SkillInfoType.CRITICAL_CHANCE, true);

    public virtual SkillInfoShower GetCriticalDmg(int levelSkill) =>
        new(Stat().criticalDmg + Upgrade().criticalDmg * (levelSkill - 1), SkillInfoType.CRITICAL_DMG, true);

    public virtual SkillInfoShower GetArmorPen(int levelSkill) =>
        new(Stat().armorPen + Upgrade().armorPen * (levelSkill - 1), SkillInfoType.ARMOR_PEN, true);

    /// <summary>A new list of <paramref name="size"/> empty lines, then the base's cooldown line.</summary>
    protected SkillInfoShower[] NewLines(int size, int levelSkill, bool withCooldown = true)
    {
        listInfoShowers = new SkillInfoShower[size];
        if (withCooldown)
            BaseCooldownLine(levelSkill);
        return listInfoShowers;
    }

    /// <summary>The three lines of critical chance, critical damage and armour penetration from <paramref name="at"/>.</summary>
    protected void CritLines(SkillInfoShower[] lines, int at, int levelSkill)
    {
        lines[at] = GetCriticalChance(levelSkill);
        lines[at + 1] = GetCriticalDmg(levelSkill);
        lines[at + 2] = GetArmorPen(levelSkill);
    }

    /// <summary>A new list that opens with the cooldown, the damage and the three critical lines.</summary>
    protected SkillInfoShower[] DamageLines(int size, int levelSkill)
    {
        var lines = NewLines(size, levelSkill);
        lines[1] = GetDamage(levelSkill);
        CritLines(lines, 2, levelSkill);
        return lines;
    }

    /// <summary>Six lines of a pellet skill: cooldown, the first hit entry's damage, the critical lines and the range.</summary>
    protected void PelletLines(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: false) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }

    /// <summary>Six lines: cooldown, damage, the critical lines and the range.</summary>
    protected void DamageRangeLines(int levelSkill)
    {
        var lines = DamageLines(6, levelSkill);
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }

    /// <summary>Seven lines: cooldown, damage, the critical lines, the last stun entry's duration and the range.</summary>
    protected void DamageStunRangeLines(int levelSkill)
    {
        var lines = DamageLines(7, levelSkill);
        lines[5] = Line(EnemyTime(AttrEffectType.EF_STUN, last: true) * FactorTime(levelSkill), SkillInfoType.STUN_DURATION);
        lines[6] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }

    /// <summary>Seven lines of a held skill striking at intervals: cooldown, a hit entry's damage per pulse, the critical lines, the active time and the range.</summary>
    protected void PulseLines(int levelSkill, bool lastHit)
    {
        var lines = NewLines(7, levelSkill);
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, lastHit) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_0_2S);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Sim().ActivationTime), SkillInfoType.DURATION);
        lines[6] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }

    /// <summary>The active time grown by the effect-time level factor.</summary>
    protected SkillInfoShower DurationLine(int levelSkill) => Line(Show(Sim().ActivationTime) * FactorTime(levelSkill), SkillInfoType.DURATION);

    /// <summary>The level factor of a member line: 1 + rate × (level − 1), the rate from the converted upgrade record.</summary>
    protected static float Factor(FP rate, int levelSkill) => Show(rate) * (levelSkill - 1) + 1f;

    protected float FactorTime(int levelSkill) => Factor(Sim().upgradeData.effectTime, levelSkill);

    protected float FactorValue(int levelSkill) => Factor(Sim().upgradeData.effectValue, levelSkill);

    protected float FactorDamage(int levelSkill) => Factor(Sim().upgradeData.dmg, levelSkill);

    /// <summary>The first or last entry of the type, or null when the list has none.</summary>
    protected static AttrSkillEffectData? Entry(AttrSkillEffectData[] list, AttrEffectType type, bool last)
    {
        var index = last ? Array.FindLastIndex(list, e => e.type == type) : Array.FindIndex(list, e => e.type == type);
        return index < 0 ? null : list[index];
    }

    protected float EnemyAmount(AttrEffectType type, bool last) => Show(Entry(Sim().effectDataForEnemy, type, last)?.amount ?? FP.Zero);

    protected float EnemyTime(AttrEffectType type, bool last) => Show(Entry(Sim().effectDataForEnemy, type, last)?.expireTime ?? FP.Zero);

    protected float MineAmount(AttrEffectType type, bool last) => Show(Entry(Sim().effectDataForMine, type, last)?.amount ?? FP.Zero);

    protected static SkillInfoShower Line(float value, SkillInfoType type) => new(value, type);

    private void BaseCooldownLine(int levelSkill)
    {
        var cooldown = GetCooldown(levelSkill);
        if (listInfoShowers is { Length: > 0 })
            listInfoShowers[0] = new SkillInfoShower(cooldown, SkillInfoType.COOL_DOWN);
    }
}
