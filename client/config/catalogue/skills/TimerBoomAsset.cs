using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a bomb that explodes after a delay; its radius is the blast's circle.</summary>
public sealed class TimerBoomAsset : ExtraTimeSkillDataAsset
{
    public TimerBoom? Settings { get => (TimerBoom?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new TimerBoom();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        base.ApplyDataDriven(skillStatEntity, skillUpgrade);
        ConvertCommon();
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        lines[1] = GetDamage(levelSkill);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Settings!.colliderData.CircleRadius), SkillInfoType.RADIUS);
    }
}
