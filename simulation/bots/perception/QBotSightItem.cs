using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Tells a bot which pick-ups to go for.</summary>
public abstract unsafe class QBotSightItem : AssetObject
{
    public FP radiusCheckDetectItem = FP._5;

    public abstract void OnUpdateSight(Frame f, Hero* agent, QHeroBrain* heroBrain);

    public bool CanSetNewFocus(Frame f, EntityRef curFocus, EntityRef newFocus) => newFocus != default;
}
