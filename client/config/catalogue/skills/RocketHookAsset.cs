using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a hook that strikes, stuns and pulls.</summary>
public sealed class RocketHookAsset : MoveSkillDataAsset
{
    public RocketHook? Settings { get => (RocketHook?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new RocketHook();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        base.ApplyDataDriven(skillStatEntity, skillUpgrade);
        ConvertCommon();
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
        ApplyEnemy(AttrEffectType.EF_STUN, AttrUpdateEffectType.EFFECT_TIME);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        lines[1] = GetDamage(levelSkill);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
