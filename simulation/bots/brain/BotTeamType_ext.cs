using Simulation.Core;

namespace Simulation.Bots;

public static class BotTeamType_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(BotTeamType value, BotTeamType flag) => (value & flag) == flag;

    public static BotTeamType SetFlag(BotTeamType value, BotTeamType flag) => value | flag;
}
