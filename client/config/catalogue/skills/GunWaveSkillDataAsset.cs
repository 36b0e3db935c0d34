using Lockstep;
using Simulation.Core;

namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of shots fired in waves.</summary>
public abstract class GunWaveSkillDataAsset : GunSkillDataAsset
{
    /// <summary>
    /// The wave members' conversion: the asset keeps its authored skill type, and a weapon's own waves keep their
    /// cooldown and damage.
    /// </summary>
    protected void ConvertWave(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
        ConvertCommon(withType: false, withCooldown: false);
        if (skillStatEntity.skillType == SkillType.WEAPON_SKILL)
            return;
        Sim().ReloadTime = FPConvert.FromFloat(skillStatEntity.coolDown);
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    /// <summary>
    /// The fury lines of the member's own skill type (no cooldown: damage, the critical lines, the fury range and,
    /// with <paramref name="withRadius"/>, the radius); any other skill type gets only the base's line.
    /// </summary>
    protected void FuryWaveLines(int levelSkill, SkillType furyType, SkillInfoType damageKind, bool withRadius)
    {
        if (skillType != furyType)
        {
            base.ParseDataShower(levelSkill);
            return;
        }
        var lines = NewLines(withRadius ? 6 : 5, levelSkill, withCooldown: false);
        lines[0] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), damageKind);
        CritLines(lines, 1, levelSkill);
        lines[4] = Line(Show(Sim().Range), SkillInfoType.FURY_RANGE);
        if (withRadius)
            lines[5] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
    }
}
