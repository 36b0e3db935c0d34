using Simulation.Core;

namespace Client.DevTools.Editors;

#pragma warning disable IDE1006 // the game's member names
/// <summary>A requested change of one skill card.</summary>
public sealed record AdmPlayerSkillModel(SkillType skillType, int cards, bool unlock)
{
    public int cards { get; set; } = cards;
    public bool unlock { get; set; } = unlock;
}
