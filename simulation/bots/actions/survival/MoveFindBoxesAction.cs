/*
 * Each update reads the focused box from the world state, fires when the range, damage and weapon
 * checks all pass, then sets a destination whether or not it fired. Without a box it sets nothing.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Breaks the focused box: shoots it once in weapon range and circles close to it; once it breaks, walks onto it for the drops.</summary>
public sealed unsafe class MoveFindBoxesAction : AIAction
{
    private static readonly FP CircleRadius = FP._0_20;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => SurvivalField.IsSurvivalGame(f);

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var box = SurvivalField.Box(f, heroBrain->BotWorldState.survivalInfo.nearestBoxFocus);
        if (box == null)
            return;
        var boxPos = box->Transform2D.Position;
        // The offset starts on the bot's side of the box and is turned by a random angle, so the
        // goal shifts between updates.
        var o = (agent->Transform2D.Position - boxPos).Normalized * CircleRadius;
        o = FPVector2.Rotate(o, BotQueries.RandomAngle(f, 360, 0, true));
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        var inRange = FPVector2.DistanceSquared(agent->Transform2D.Position, boxPos) <= range * range;
        if (inRange && box->EntityHealthComponent.CanTakeDamage && BotCombat.CanFireAndPrepare(agent->Weapon))
        {
            BotCombat.PrepareFire(f, agent);
            BotCombat.BotFireBullet(f, agent, boxPos);
        }
        // Range is tested here too: a broken box out of range is still approached through the
        // offset.
        QHeroBrainOps.SetDestination(f, agent, heroBrain, inRange && box->Fields.isDestroy ? boxPos : boxPos + o);
    }
}
