using Simulation.Core;

namespace Simulation.Bots;

public static class BotSkillState_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(BotSkillState value, BotSkillState flag) => (value & flag) == flag;

    public static BotSkillState SetFlag(BotSkillState value, BotSkillState flag) => value | flag;
}
