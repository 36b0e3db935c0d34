using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a <see cref="JudgementShotSkillData"/> skill; its rows convert and show as every skill's do.</summary>
public sealed class JudgementShotSkillDataAsset : MoveSkillDataAsset
{
    public JudgementShotSkillData? Settings { get => (JudgementShotSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new JudgementShotSkillData();
}
