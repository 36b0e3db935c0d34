using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One sound of a skill: its step, its clip's name in the sound bundle (may be empty) and whether it loops.</summary>
public sealed class SoundType
{
    public StepSkill stepskill;
    public string soundName = "";
    public bool isLoop;
}
