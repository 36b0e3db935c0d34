using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Tells a bot which pick-ups to go for.</summary>
public abstract unsafe class QBotSightItem : AssetObject
{
    public FP radiusCheckDetectItem = FP._5;

    public abstract void OnUpdateSight(Frame f, Hero* agent, QHeroBrain* heroBrain);

    public bool CanSetNewFocus(Frame f, EntityRef curFocus, EntityRef newFocus) => newFocus != default;

    /// <summary>A later item at equal or smaller distance replaces the current one.</summary>
    protected static void Nearer(ref EntityRef best, ref FP bestD, EntityRef item, FP d2)
    {
        if (best != default && d2 > bestD)
            return;
        best = item;
        bestD = d2;
    }

    /// <summary>The first item at the smallest distance stays.</summary>
    protected static void NearerFirst(ref EntityRef best, ref FP bestD, EntityRef item, FP d2)
    {
        if (best != default && d2 >= bestD)
            return;
        best = item;
        bestD = d2;
    }
}
