namespace Simulation.Combat;

/// <summary>Skill type bytes that health events carry besides a skill's own type.</summary>
public static class SkillTypeCodes
{
    /// <summary>No skill caused the change.</summary>
    public const byte NONE = 255;

    /// <summary>A health change no skill caused, reported in place of <see cref="NONE"/> for heroes and for damage by percentage.</summary>
    public const byte NoSkillHealthChange = 222;
}
