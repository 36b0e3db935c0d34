using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps waves of lobbed shots that burst where they land.</summary>
public sealed class GunWaveProjectileSkillDataAsset : GunWaveSkillDataAsset
{
    public GunWaveProjectileSkillData? Settings { get => (GunWaveProjectileSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveProjectileSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    /// <summary>The asset keeps its authored skill type; a weapon's own waves keep their cooldown and damage.</summary>
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig)
    {
        statEntity = skillStatEntity;
        this.skillUpgrade = skillUpgrade;
        ConvertCommon(withType: false, withCooldown: false);
        if (skillStatEntity.skillType == SkillType.WEAPON_SKILL)
            return;
        Sim().ReloadTime = FPConvert.FromFloat(skillStatEntity.coolDown);
        ApplyEnemy(AttrEffectType.EF_DAMAGED, AttrUpdateEffectType.EFFECT_VALUE);
    }

    public override void ParseDataShower(int levelSkill)
    {
        if (skillType != SkillType.SUPER_FALLING_ROCKET)
        {
            base.ParseDataShower(levelSkill);
            return;
        }
        var lines = NewLines(6, levelSkill, withCooldown: false);
        lines[0] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
        CritLines(lines, 1, levelSkill);
        lines[4] = Line(Show(Sim().Range), SkillInfoType.FURY_RANGE);
        lines[5] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
    }
}
