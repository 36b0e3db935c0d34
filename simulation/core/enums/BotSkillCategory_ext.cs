namespace Simulation.Core;

public static class BotSkillCategory_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(BotSkillCategory value, BotSkillCategory flag) => (value & flag) == flag;
}
