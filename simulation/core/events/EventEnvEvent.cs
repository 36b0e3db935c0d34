namespace Simulation.Core;

/// <summary>Abstract base of the events about one environment object; never raised itself.</summary>
public abstract class EventEnvEvent : Lockstep.EventBase
{
    public const int ID = 16;

    public EntityRefEnvirObject EnvRef;
}
