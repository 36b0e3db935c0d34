using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a buff on the caster: a shield that adds armour, or invisibility.</summary>
public sealed class BuffSkillDataAsset : NoTimeSkillDataAsset
{
    /// <summary>The damage bonus the invisibility panel shows, whatever the rows hold.</summary>
    private const float InvisibleDamageUp = 1.9f;

    public BuffSkillData? Settings { get => (BuffSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new BuffSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        ConvertPlain(skillStatEntity, skillUpgrade);
        Sim().ActivationTime = FPConvert.FromFloat(Stat().effectTime);
        if (skillType == SkillType.INVISIBLE)
            ApplyMine(AttrEffectType.EF_INVISIBLE, AttrUpdateEffectType.EFFECT_TIME);
        else if (skillType == SkillType.SHIELD)
            ApplyMine(AttrEffectType.EF_ARMOR_FIXED, AttrUpdateEffectType.PAIR);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(3, levelSkill);
        if (skillType == SkillType.SHIELD)
            lines[1] = Line(MineAmount(AttrEffectType.EF_ARMOR_FIXED, last: true) * FactorValue(levelSkill), SkillInfoType.ARMOR);
        else if (skillType == SkillType.INVISIBLE)
            lines[1] = Line(InvisibleDamageUp, SkillInfoType.DAMAGE_UP);
        lines[2] = DurationLine(levelSkill);
    }
}
