using Client.Bundles;
using Engine;
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>A built sound step of a skill view.</summary>
public struct SkillSoundStep
{
    public StepSkill Step;
    public AudioClip? clip;
    public bool isLoop;
}
