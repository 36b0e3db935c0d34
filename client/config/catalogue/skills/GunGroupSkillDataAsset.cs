using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a group of guns firing together: a volley that stuns, or a fury spread without a cooldown.</summary>
public sealed class GunGroupSkillDataAsset : GunSkillDataAsset
{
    public GunGroupSkillData? Settings { get => (GunGroupSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunGroupSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        if (!ConvertUnlessWeapon(skillStatEntity, skillUpgrade))
            return;
        if (skillType != SkillType.BULLET_VOLLEY)
            return;
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
        ApplyEnemy(AttrEffectType.EF_STUN, AttrUpdateEffectType.EFFECT_TIME);
    }

    public override void ParseDataShower(int levelSkill)
    {
        if (skillType == SkillType.BULLET_VOLLEY)
        {
            var lines = NewLines(7, levelSkill);
            lines[1] = PerBullet(levelSkill);
            CritLines(lines, 2, levelSkill);
            lines[5] = Line(EnemyTime(AttrEffectType.EF_STUN, last: true) * FactorTime(levelSkill), SkillInfoType.STUN_DURATION);
            lines[6] = Line(Show(Sim().Range), SkillInfoType.RANGE);
        }
        else if (skillType == SkillType.SPREAD_SHOT)
        {
            var lines = NewLines(5, levelSkill, withCooldown: false);
            lines[0] = PerBullet(levelSkill);
            CritLines(lines, 1, levelSkill);
            lines[4] = Line(Show(Sim().Range), SkillInfoType.FURY_RANGE);
        }
    }

    private SkillInfoShower PerBullet(int levelSkill) =>
        Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
}
