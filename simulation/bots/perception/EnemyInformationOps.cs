using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

public static unsafe class EnemyInformationOps
{
    /// <summary>Forgets the hero and its obstacle; other fields keep their values.</summary>
    public static void Init(ref EnemyInformation info)
    {
        info.player = default;
        info.WasBlockByObstacle = false;
        info.obstacleBlock = default;
        info.ObstacleVectorNormal = FPVector2.Zero;
        info.IsIsolate = false;
        info.CanHurt = true;
        info.IsUsingShield = false;
    }

    /// <summary>A movement skill started or ended: every living bot of another team learns where the mover ends.</summary>
    public static void NotifyEnemyInMovingState(Frame f, Hero* mover, bool isMoving, bool canHurt, FPVector2 predictPos)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var info = EnemyRecordOfAnotherTeam(f, heroes.Current, mover);
            if (info == null)
                continue;
            info->CanHurt = canHurt;
            info->IsUseSkillMoving = isMoving;
            info->predictPos = predictPos;
        }
    }

    /// <summary>A protecting effect started or ended on the hero: living bots of other teams learn of it.</summary>
    public static void NotifyEnemyIsUsingProtectSkillState(Frame f, Hero* hero, bool isUsingProtectSkill)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var info = EnemyRecordOfAnotherTeam(f, heroes.Current, hero);
            if (info != null)
                info->IsUsingShield = isUsingProtectSkill;
        }
    }

    private static EnemyInformation* EnemyRecordOfAnotherTeam(Frame f, Hero* bot, Hero* about)
    {
        if (!bot->Fields.IsBot || bot->HeroStats.IsDie || bot->EntityHealthComponent.TeamId == about->EntityHealthComponent.TeamId)
            return null;
        return BotSensorOps.GetPlayerInfoEnemy(f.GetQHeroBrain(bot->Fields.BrainInControl), about);
    }
}
