using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>One per-hero damage record of the admin history file.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class BattleHistoryLog
{
    public long lastLog;
    public HeroType heroType;
    public int TriggerTime;
    public int TotalNormalDamage;
    public int TotalDamage;
}
