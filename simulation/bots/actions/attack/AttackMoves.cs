using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The steps the attack and approach actions share: directions that never vanish, and the stand-off at a range.</summary>
public static unsafe class AttackMoves
{
    /// <summary>The unit vector, or up for a zero one, so two heroes on one spot still get a direction.</summary>
    public static FPVector2 UnitOr(FPVector2 v) => v == FPVector2.Zero ? FPVector2.Up : v.Normalized;

    /// <summary>Where a hero faces: facing 0 points along +y.</summary>
    public static FPVector2 Facing(Hero* hero) => FPVector2.Rotate(FPVector2.Up, hero->Transform2D.Rotation);

    /// <summary>Sends the bot to the brain's attack point at that range from the enemy; false without a brain.</summary>
    public static bool MoveBack(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, FP range, FP bonousRangeToMove)
    {
        if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
            return false;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, range, FP.Zero, bonousRangeToMove));
        return true;
    }
}
