/*
 * Converts the rows into the bomb's damage and shows the shared damage lines with the blast radius
 * last.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a bomb that explodes after a delay; its radius is the blast's circle.</summary>
public sealed class TimerBoomAsset : ExtraTimeSkillDataAsset
{
    public TimerBoom? Settings { get => (TimerBoom?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new TimerBoom();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = DamageLines(6, levelSkill);
        // The radius is read from the collider's circle, not from Sim().Radius, and Settings must
        // already be set or this throws.
        lines[5] = Line(Show(Settings!.colliderData.CircleRadius), SkillInfoType.RADIUS);
    }
}
