namespace Simulation.Core;

public partial struct EntityAttr
{
    /// <summary>Free to move and attack, not held, at normal speed (a dummy coming back).</summary>
    public void Reset()
    {
        CantMove = false;
        CantAttack = false;
        IsInEffHold = false;
        PercentSpeed = Lockstep.FP.One;
    }
}
