using Simulation.Core;

namespace Simulation.Bots;

public static class TeamWorkInfo_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(TeamWorkInfo value, TeamWorkInfo flag) => (value & flag) == flag;

    public static TeamWorkInfo SetFlag(TeamWorkInfo value, TeamWorkInfo flag) => value | flag;

    public static TeamWorkInfo ClearFlag(TeamWorkInfo value, TeamWorkInfo flag) => value & ~flag;
}
