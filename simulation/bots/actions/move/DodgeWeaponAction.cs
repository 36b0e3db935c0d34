using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Sidesteps a gun skill's bullet about to pass near the bot, raising protection and healing first when the hit would hurt.</summary>
public sealed unsafe class DodgeWeaponAction : AIAction
{
    private static readonly FP HeavyDamage = FP.FromInt(1000);
    /// <summary>π/8: the dodge point turns this far toward where the bot was heading.</summary>
    private static readonly FP DodgeTurn = FP.FromRaw(25735);

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => heroBrain->SkillDodgeInfo.skillToDodge == default && heroBrain->GunSkillDodgeInfo.skillToDodge != default;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var data = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        if (data.IsWaitingDoneAction)
        {
            if (agent->HeroStats.IsCanMove)
                data.IsWaitingDoneAction = false;
            return;
        }
        ref var gun = ref heroBrain->GunSkillDodgeInfo;
        var skill = f.GetSkill(gun.skillToDodge);
        if (skill == null)
        {
            gun.skillToDodge = default;
            return;
        }
        var bullet = f.GetBullet(gun.bulletToDodge);
        var caster = MoveQueries.CasterOf(f, skill);
        if (bullet == null || bullet->Fields.wasDestroyed || caster == null)
            return;
        if (NeedsProtection(f, agent, skill))
            Protect(f, agent, heroBrain, caster->Transform2D.Position);
        var point = FPVector2.Zero;
        GetPosToDodgeGunSkill(f, agent, heroBrain, bullet, ref point);
        if (FPVector2.DistanceSquared(point, agent->Transform2D.Position) < FP.Epsilon)
        {
            heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
            return;
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, point);
        if (heroBrain->BotWorldState.commonInfo.IsMoveWeapon && BotCombat.CanFireAndPrepare(agent->Weapon))
            DashWhileDodging(f, agent, heroBrain, point, ref data);
    }

    /// <summary>Heavy, grape-shot or crowd-control hits, or any hit at half health or less.</summary>
    private static bool NeedsProtection(Frame f, Hero* agent, Skill* skill)
    {
        var asset = skill->Fields.GetSkillData(f.Assets);
        return BotQueries.GetSkillDamageCanDeal(f, skill, agent) > HeavyDamage
            || asset?.skillType == SkillType.GRAPE_SHOT
            || (asset != null && asset.BotSkillInfo.IsCCSkill())
            || agent->EntityHealthComponent.GetPercentHp() <= FP._0_50;
    }

    private static void Protect(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 casterPos)
    {
        if (SkillButtonControllerOps.GetSkillProtect(f, agent) is var protect and >= 0)
            SkillButtonControllerOps.BotActiveSkill(f, agent, protect, casterPos);
        if (BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.SkillHealState) is var heal and >= 0)
        {
            SkillButtonControllerOps.BotActiveSkill(f, agent, heal, casterPos);
            heroBrain->BotWorldState.SkillHealState = BotExtension.SetBotSkillState(-1);
        }
    }

    /// <summary>A dashing weapon shoots the focused enemy in range and goes on; else it dashes toward the dodge point and waits.</summary>
    private static void DashWhileDodging(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 point, ref ActionData data)
    {
        BotCombat.PrepareFire(f, agent);
        var from = agent->Transform2D.Position;
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        var enemy = MoveQueries.Alive(f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent)));
        var info = enemy == null ? null : MoveQueries.EnemyRecord(heroBrain, enemy);
        if (info != null && info->commonInfo.squareDistance <= range * range)
        {
            BotCombat.BotFireBullet(f, agent, from + (enemy->Transform2D.Position - from).Normalized * range);
            return;
        }
        BotCombat.BotFireBullet(f, agent, from + (point - from).Normalized * range);
        data.IsWaitingDoneAction = true;
    }

    /// <summary>
    /// Two units off the bullet's path on the bot's side, turned π/8 toward where it was heading; when the path's
    /// point is the incoming one, a quarter turn of the bot's offset from the bullet instead.
    /// </summary>
    public static bool GetPosToDodgeGunSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Bullet* bulletToDodge, ref FPVector2 PosToDodge)
    {
        var c = heroBrain->GunSkillDodgeInfo.centerPos;
        var hero = agent->Transform2D.Position;
        if (c != PosToDodge)
        {
            var u = (hero - c).Normalized;
            var v = (heroBrain->Fields.lastDestination - c).Normalized;
            u = FPVector2.Rotate(u, FPVector2.SignedAngle(u, v) > FP.Zero ? DodgeTurn : -DodgeTurn);
            PosToDodge = c + u * FP._2;
            return true;
        }
        PosToDodge = c + FPVector2.Rotate(hero - bulletToDodge->Transform2D.Position, FP.PiOver2);
        return true;
    }
}
