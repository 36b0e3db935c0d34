using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a fury buff that speeds the caster's attacks and steps and hardens it.</summary>
public sealed class BeyondGodBuffSkillDataAsset : ByTimeSkillDataAsset
{
    public BeyondGodBuffSkillData? Settings { get => (BeyondGodBuffSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new BeyondGodBuffSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig)
    {
        ConvertTimedFury(skillStatEntity, skillUpgrade);
        ApplyMine(AttrEffectType.EF_SPEED_ATK_UP, AttrUpdateEffectType.EFFECT_TIME);
        ApplyMine(AttrEffectType.EF_SPEED_UP, AttrUpdateEffectType.EFFECT_TIME);
        ApplyMine(AttrEffectType.EF_ARMOR_FIXED, AttrUpdateEffectType.PAIR);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(4, levelSkill, withCooldown: false);
        lines[0] = Line(Show(Sim().ActivationTime), SkillInfoType.DURATION);
        lines[1] = MineOrActiveTime(AttrEffectType.EF_SPEED_ATK_UP, SkillInfoType.ATTACK_SPEED);
        lines[2] = MineOrActiveTime(AttrEffectType.EF_SPEED_UP, SkillInfoType.SPEED_UP);
        lines[3] = MineOrActiveTime(AttrEffectType.EF_ARMOR_FIXED, SkillInfoType.ARMOR);
    }

    /// <summary>The first caster-side entry's amount; the active time stands in when there is no such entry.</summary>
    private SkillInfoShower MineOrActiveTime(AttrEffectType type, SkillInfoType kind) =>
        Line(Show(Entry(Sim().effectDataForMine, type, last: false)?.amount ?? Sim().ActivationTime), kind);
}
