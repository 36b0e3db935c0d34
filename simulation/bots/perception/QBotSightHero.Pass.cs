using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// The sight pass: scores every enemy and mate, keeps the focus, the nearest ones and the in-sight list.
public unsafe partial class QBotSightHero
{
    public virtual void OnUpdateSight(Frame f, Hero* hero, QHeroBrain* heroBrain)
    {
        ref var fields = ref heroBrain->Fields;
        ref var world = ref heroBrain->BotWorldState;
        fields.enemiesInCloseSight = fields.enemiesInFarSight = fields.teamInCloseSight = fields.teamInFarSight = 0;
        world.nearestEnemy = default;
        world.EnemiesAliveInMap = world.AlliesAliveInMap = 0;
        // PERF: one sight pass at a time; the scratch list lives on the stack and holds every hero a match can have.
        Span<EnemyInformation> scratch = stackalloc EnemyInformation[ScratchSize];
        var survival = ((InGameMode)f.Global->gameController.gameMode).ClampSameGameMode().IsSurvivalMode();
        var count = ScoreEnemies(f, hero, heroBrain, scratch, survival);
        ScoreAllies(f, hero, heroBrain);
        AddToListEnemyInSight(heroBrain, scratch[..count]);
        var focus = f.GetHero(fields.enemyFocus);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focus);
        if (info != null)
            PostUpdateHighestEnemy(f, hero, heroBrain, info);
    }

    private int ScoreEnemies(Frame f, Hero* agent, QHeroBrain* brain, Span<EnemyInformation> scratch, bool survival)
    {
        var best = FP.MinusOne;
        Hero* nearest = null;
        var nearestD = FP.Zero;
        var count = 0;
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            var info = BotSensorOps.EnemyRecordAt(brain, i);
            var h = f.GetHero(info->player);
            if (h == null)
                continue;
            var score = FP.Zero;
            if (!h->HeroStats.IsDie)
            {
                brain->BotWorldState.EnemiesAliveInMap++;
                var d2 = FPVector2.DistanceSquared(agent->Transform2D.Position, h->Transform2D.Position);
                if (d2 <= SightRadiusSquared)
                {
                    if (count < scratch.Length)
                        scratch[count++] = *info;
                    if (survival)
                        info->DirectionIndex = BotQueries.GetDirInAngle((h->Transform2D.Position - agent->Transform2D.Position).Normalized, -agent->Transform2D.Position.Normalized);
                }
                if (nearest == null || d2 < nearestD)
                {
                    nearest = h;
                    nearestD = d2;
                }
                score = CaculateEnemyPoint(f, agent, h, brain, info);
            }
            if (best == FP.MinusOne || best < score)
            {
                brain->Fields.enemyFocus = h->Ref;
                best = score;
            }
        }
        if (nearest != null)
            brain->BotWorldState.nearestEnemy = nearest->Ref;
        return count;
    }

    private void ScoreAllies(Frame f, Hero* agent, QHeroBrain* brain)
    {
        var best = FP.MinusOne;
        Hero* nearest = null;
        var nearestD = FP.Zero;
        for (var i = 0; i < 4; i++)
        {
            var a = BotQueries.TeamHero(f, brain, i);
            if (a == null)
                continue;
            var score = CaculateAlliesPoint(f, agent, a, brain);
            if (!a->HeroStats.IsDie)
            {
                brain->BotWorldState.AlliesAliveInMap++;
                var d2 = FPVector2.DistanceSquared(agent->Transform2D.Position, a->Transform2D.Position);
                if (a != agent && (nearest == null || d2 <= nearestD))
                {
                    nearest = a;
                    nearestD = d2;
                }
            }
            if (best == FP.MinusOne || best < score)
            {
                brain->Fields.teamFocus = a->Ref;
                best = score;
            }
        }
        brain->Fields.nearestTeamFocus = nearest != null ? nearest->Ref : default;
    }

    /// <summary>The in-sight enemies, nearest first by an exchange sort; the first four fill the sensor's list.</summary>
    public static void AddToListEnemyInSight(QHeroBrain* brain, Span<EnemyInformation> list)
    {
        for (var i = 0; i < list.Length; i++)
        {
            for (var j = i + 1; j < list.Length; j++)
            {
                if (list[j].commonInfo.squareDistance < list[i].commonInfo.squareDistance)
                    (list[i], list[j]) = (list[j], list[i]);
            }
        }
        for (var k = 0; k < 4; k++)
            brain->BotSensor.enemiesInSight(k) = k < list.Length ? list[k].player : default;
    }
}
