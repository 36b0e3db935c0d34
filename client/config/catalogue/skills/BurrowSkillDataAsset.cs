using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a burrow that surfaces under enemies, striking and stunning.</summary>
public sealed class BurrowSkillDataAsset : ExtraTimeSkillDataAsset
{
    public BurrowSkillData? Settings { get => (BurrowSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new BurrowSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(6, levelSkill);
        lines[1] = DurationLine(levelSkill);
        lines[2] = GetDamage(levelSkill);
        lines[3] = Line(MineAmount(AttrEffectType.EF_SPEED_UP, last: false), SkillInfoType.SPEED_UP);
        lines[4] = Line(EnemyAmount(AttrEffectType.EF_SLOW, last: false), SkillInfoType.SPEED_SLOW);
        lines[5] = Line(EnemyTime(AttrEffectType.EF_STUN, last: false), SkillInfoType.STUN_DURATION);
    }
}
