using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a fading dash that strikes what it passes.</summary>
public sealed class GhostFadeSkillDataAsset : MoveSkillDataAsset
{
    public GhostFadeSkillData? Settings { get => (GhostFadeSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GhostFadeSkillData();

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
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
