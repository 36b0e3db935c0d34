/*
 * The update checks that caller and enemy exist and live, then hands both to the cover step. That
 * step either sets the temporary focus and returns false, which leaves the destination alone, or
 * sets a destination beside the mate and returns true. A ready movement skill is what opens the
 * attack and the tanker's close guard.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Answers a team mate's call for cover: attacks the enemy outright when it can, else stands between the mate and the enemy.</summary>
public sealed unsafe class CoverTeamAction : AIAction
{
    public const string MissingEnemyInfo = "Enemy info is null";

    private static readonly FP MinCoverDistance = FP._2;
    private static readonly FP MaxCoverDistance = FP._3;

    /// <summary>Authored with the bot data; the cover step keeps its own distances.</summary>
    public FP minimumDistance = FP._6;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => heroBrain->TeamBotCommuncation.actionType == TeamActionType.COVER_ME;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var talk = ref heroBrain->TeamBotCommuncation;
        var enemy = f.GetHero(talk.enemyFocus);
        var ally = f.GetHero(talk.team_Source);
        // The cover step reads both heroes without null checks, so this test must come first.
        if (enemy == null || ally == null || enemy->HeroStats.IsDie || ally->HeroStats.IsDie)
            return;
        UpdateMoveCoverTeam(f, agent, heroBrain, enemy, ally);
    }

    /// <summary>True when it placed the bot to cover; false when the bot attacks instead or the enemy has no record.</summary>
    public static bool UpdateMoveCoverTeam(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, Hero* ally)
    {
        var moveReady = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState) >= 0;
        var isTanker = (HeroRole)agent->Fields.HeroRole == HeroRole.TANKER;
        // The mate must be outside the base zone, and either the mate holds the super or the bot
        // is a tanker; otherwise attacking is not considered.
        if (moveReady && !ally->HeroAttr.IsInBaseZone && (ally->HeroScore.isHoldingSuper || isTanker))
        {
            var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            if (info == null)
            {
                f.Log.Error(MissingEnemyInfo);
                return false;
            }
            // An enemy with a moving weapon and a trigger count of 2 or more is not attacked; the
            // bot falls through to covering.
            if (!info->commonInfo.IsMoveWeapon || BotCombat.GetCurrentTrigger(enemy->Weapon) < 2)
            {
                heroBrain->Fields.tempFocusEnemy = enemy->Ref;
                return false;
            }
        }
        if (isTanker && moveReady && agent->EntityHealthComponent.GetPercentHp() >= FP._0_50 && !InDefensiveZone(f, agent, heroBrain))
        {
            // The unit direction puts the tanker one unit from the mate, on the enemy's side but
            // turned by a random angle.
            var u = FPVector2.Rotate((enemy->Transform2D.Position - ally->Transform2D.Position).Normalized, BotQueries.RandomAngle(f, 30, 10, true));
            QHeroBrainOps.SetDestination(f, agent, heroBrain, ally->Transform2D.Position + u);
            return true;
        }
        var s = f.RNG.Next(MinCoverDistance, MaxCoverDistance);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, BotQueries.GetPosForwardMyTeam(f, agent, ally, enemy, s, 70));
        return true;
    }

    private static bool InDefensiveZone(Frame f, Hero* agent, QHeroBrain* heroBrain)
        => AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is { } logic && BotQueries.IsPlayerInDefendsiveZone(f, agent, logic, FP.Zero, false);
}
