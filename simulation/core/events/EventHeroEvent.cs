namespace Simulation.Core;

/// <summary>Abstract base of the events about one hero; never raised itself.</summary>
public abstract class EventHeroEvent : Lockstep.EventBase
{
    public const int ID = 21;

    public EntityRefHero HeroRef;
}
