using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The arithmetic the weights share: clamped interpolation, whole-number groups and the kill test.</summary>
public static unsafe class FuzzyMath
{
    /// <summary>a + (b − a) × t with t clamped to 0..1.</summary>
    public static FP Lerp(FP a, FP b, FP t) => a + (b - a) * FP.Clamp(t, FP.Zero, FP._1);

    /// <summary>The whole-number part of a clamped interpolation between whole numbers.</summary>
    public static int LerpInt(int a, int b, FP t) => FP.FloorToInt(Lerp(FP.FromInt(a), FP.FromInt(b), t));

    /// <summary>One weighted term, kept in fixed point until its group is floored.</summary>
    public static FP W(FP weight, int point) => weight * point;

    /// <summary>A group's fixed-point sum rounded toward minus infinity.</summary>
    public static int Floor(FP sum) => FP.FloorToInt(sum);

    public static FP Square(FP r) => r * r;

    /// <summary>The damage leaves the hero at 0 health or less.</summary>
    public static bool Kills(FP damage, Hero* hero) => BotQueries.GetHPLeftWhenAddDamage(damage, hero) <= FP.Zero;

    public static FP HealthFraction(Hero* hero) => hero->EntityHealthComponent.GetPercentHp();

    /// <summary>Seconds left in a playing match; false outside play.</summary>
    public static bool SecondsLeft(Frame f, out FP left)
    {
        ref var c = ref f.Global->gameController;
        left = c.currentTimeStartGame;
        return c.State == GameState.PLAYING;
    }

    /// <summary>(own team score) − (the other team's current score).</summary>
    public static int ScoreDifference(Frame f, Hero* agent)
    {
        var team = agent->EntityHealthComponent.TeamId;
        var own = GameControllerOps.GetTeamScore(f.Global->gameController, team).AsInt;
        return own - GameControllerOps.GetCurrentScoreEnemyScore(f, team);
    }

    public static bool Has(QHeroBrain* brain, GOAPWorldState flag) => GOAPWorldState_ext.HasFlag(brain->SDKGOAPAgent.GOAPAgent.CurrentState, flag);

    /// <summary>An entity's position; false when it is gone.</summary>
    public static bool PositionOf(Frame f, EntityRef entity, out FPVector2 position)
    {
        var e = f.GetEntity(entity);
        var transform = e == null ? null : Entity.GetTransform2D(e);
        position = transform == null ? default : transform->Position;
        return transform != null;
    }

    /// <summary>Some enemy in sight with a record stands within its own weapon range of the point.</summary>
    public static bool EnemyCovers(Frame f, QHeroBrain* heroBrain, FPVector2 point)
    {
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = BrainLookup.SeenHero(f, heroBrain, i);
            var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            if (rec != null && FPVector2.DistanceSquared(enemy->Transform2D.Position, point) <= Square(rec->commonInfo.WPRange))
                return true;
        }
        return false;
    }

    /// <summary>The focused enemy of another bot's brain and that brain's record of it; false when either is missing.</summary>
    public static bool FocusOf(Frame f, Hero* bot, out QHeroBrain* brain, out EnemyInformation* rec)
    {
        rec = null;
        brain = bot->Fields.IsBot ? f.GetQHeroBrain(bot->Fields.BrainInControl) : null;
        if (brain == null)
            return false;
        rec = BotSensorOps.GetPlayerInfoEnemy(brain, f.GetHero(QHeroBrainOps.GetEnemyFocus(brain, bot)));
        return rec != null;
    }
}
