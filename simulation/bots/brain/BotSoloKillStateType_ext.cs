using Simulation.Core;

namespace Simulation.Bots;

public static class BotSoloKillStateType_ext
{
    /// <summary>Whether every bit of the flag is set in the value; true for flag 0.</summary>
    public static bool HasFlag(BotSoloKillStateType value, BotSoloKillStateType flag) => (value & flag) == flag;

    public static BotSoloKillStateType SetFlag(BotSoloKillStateType value, BotSoloKillStateType flag) => value | flag;
}
