/*
 * Turns the stat and upgrade rows into the hook's damage and stun time, and leaves its panel to
 * the shared damage and range lines.
 */
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a hook that strikes, stuns and pulls.</summary>
public sealed class RocketHookAsset : MoveSkillDataAsset
{
    public RocketHook? Settings { get => (RocketHook?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new RocketHook();

    /// <summary>
    /// DamageValue and StunTime pick the effects that the rows are converted into.
    /// </summary>
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ConvertPlain(skillStatEntity, skillUpgrade, DamageValue, StunTime);

    public override void ParseDataShower(int levelSkill) => DamageRangeLines(levelSkill);
}
