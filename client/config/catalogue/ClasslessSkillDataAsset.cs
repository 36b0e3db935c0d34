using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>
/// A catalogue skill whose simulation class this build does not have: the menus show it from its rows, and a
/// match has no asset to cast for it.
/// </summary>
public sealed class ClasslessSkillDataAsset : SkillDataAsset
{
    protected override SkillData? NewSettings() => null;
}
