using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a single heavy shot; only the rocket's rows reach its damage and panel lines.</summary>
public sealed class GunOneShotSkillDataAsset : GunSkillDataAsset
{
    public GunOneShotSkillData? Settings { get => (GunOneShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunOneShotSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        if (!ConvertUnlessWeapon(skillStatEntity, skillUpgrade))
            return;
        if (skillType == SkillType.SUPER_ROCKET)
            ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        if (skillType != SkillType.SUPER_ROCKET)
            return;
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), SkillInfoType.DAMAGE);
        CritLines(lines, 2, levelSkill);
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
