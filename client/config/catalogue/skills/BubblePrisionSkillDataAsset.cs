using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a ball that traps what it bursts on in a bubble.</summary>
public sealed class BubblePrisionSkillDataAsset : BallSkillDataAsset
{
    public BubblePrisionSkillData? Settings { get => (BubblePrisionSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new BubblePrisionSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(7, levelSkill);
        lines[1] = DurationLine(levelSkill);
        lines[2] = Line(Show(Sim().Range), SkillInfoType.RANGE);
    }
}
