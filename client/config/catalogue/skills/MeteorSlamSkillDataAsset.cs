/*
 * Converts the stat and upgrade rows into damage and stun time, and fills the skill's panel with
 * the shared damage lines followed by its range and stun.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a leap that slams down, striking and stunning.</summary>
public sealed class MeteorSlamSkillDataAsset : MoveSkillDataAsset
{
    public MeteorSlamSkillData? Settings { get => (MeteorSlamSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new MeteorSlamSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = DamageLines(7, levelSkill);
        // Seven slots were asked for so that indexes 5 and 6 are free for the two lines written
        // here.
        lines[5] = Line(Show(Sim().Range), SkillInfoType.RANGE);
        lines[6] = Line(EnemyTime(AttrEffectType.EF_STUN, last: false), SkillInfoType.STUN_DURATION);
    }
}
