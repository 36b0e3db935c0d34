using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="GunChargeStepOneShotSkillDatacs"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class GunChargeStepOneShotSkillDatacsAsset : GunChargeStepSkillDataAsset
{
    public GunChargeStepOneShotSkillDatacs? Settings { get => (GunChargeStepOneShotSkillDatacs?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunChargeStepOneShotSkillDatacs();
}
