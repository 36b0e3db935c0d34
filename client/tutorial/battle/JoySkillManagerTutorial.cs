using Lockstep;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>The tutorial's first skill button: while its switch is on it shows ready whatever the match says, and its slot is put back to ready after each cast.</summary>
public sealed class JoySkillManagerTutorial
{
    public bool tutorialSwitch;

    /// <summary>While the switch is on, the hero's first skill slot (1) is ready again in the frame.</summary>
    public void KeepReady(Frame? f, EntityRef hero)
    {
        if (tutorialSwitch)
            TutorialScripting.SetSlotReady(f, hero, 1);
    }
}
