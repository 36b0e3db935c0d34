using Simulation.Core;

namespace Simulation.Bots;

public static class BotBestWithSkill_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(BotBestWithSkill value, BotBestWithSkill flag) => (value & flag) == flag;
}
