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
        // The sort needs only each in-sight enemy's distance and reference: whole records would be far larger to clear and copy.
        // Plain pointers: a span over the game's own types is generic code the ahead-of-time build cannot hold, and
        // every bot's first pass (on the first tick of play) compiled it on the game's thread.
        var distances = stackalloc FP[ScratchSize];
        var players = stackalloc EntityRefHero[ScratchSize];
        var survival = ((InGameMode)f.Global->gameController.gameMode).ClampSameGameMode().IsSurvivalMode();
        var count = ScoreEnemies(f, hero, heroBrain, distances, players, survival);
        ScoreAllies(f, hero, heroBrain);
        AddToListEnemyInSight(heroBrain, distances, players, count);
        var focus = f.GetHero(fields.enemyFocus);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focus);
        if (info != null)
            PostUpdateHighestEnemy(f, hero, heroBrain, info);
    }

    /// <summary>Scores every enemy; the first <see cref="ScratchSize"/> in sight go to the two buffers. Answers how many went.</summary>
    private int ScoreEnemies(Frame f, Hero* agent, QHeroBrain* brain, FP* distances, EntityRefHero* players, bool survival)
    {
        var best = FP.MinusOne;
        Hero* nearest = null;
        var nearestD = FP.Zero;
        var count = 0;
        var total = BotQueries.EnemyRecordCount(f);
        var toCentre = survival ? -agent->Transform2D.Position.Normalized : default;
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
                    if (count < ScratchSize)
                    {
                        distances[count] = info->commonInfo.squareDistance;
                        players[count++] = info->player;
                    }
                    if (survival)
                        info->DirectionIndex = BotQueries.GetDirInAngle((h->Transform2D.Position - agent->Transform2D.Position).Normalized, toCentre);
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
    public static void AddToListEnemyInSight(QHeroBrain* brain, FP* distances, EntityRefHero* players, int count)
    {
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (distances[j] < distances[i])
                {
                    (distances[i], distances[j]) = (distances[j], distances[i]);
                    (players[i], players[j]) = (players[j], players[i]);
                }
            }
        }
        for (var k = 0; k < 4; k++)
            brain->BotSensor.enemiesInSight(k) = k < count ? players[k] : default;
    }
}
