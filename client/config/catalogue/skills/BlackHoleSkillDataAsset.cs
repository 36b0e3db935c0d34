using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a ball that pulls in, strikes and stuns what stands around it.</summary>
public sealed class BlackHoleSkillDataAsset : BallSkillDataAsset
{
    public BlackHoleSkillData? Settings { get => (BlackHoleSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new BlackHoleSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill) => DamageStunRangeLines(levelSkill);
}
