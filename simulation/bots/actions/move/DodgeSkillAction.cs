using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// Gets out of an announced skill zone: works out a safe point outside it, then walks there, or dashes with the
/// weapon or a movement skill when walking would arrive too late.
/// </summary>
public sealed unsafe partial class DodgeSkillAction : AIAction
{
    private static readonly FP LowHealthLeft = FP._100;
    private static readonly FP ProtectHealth = FP._0_75;
    private static readonly FP GhostFadeMargin = FP._0_50;
    private static readonly FP FlameCloseSqr = FP._1;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => heroBrain->SkillDodgeInfo.skillToDodge != default;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var data = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        ref var dodge = ref heroBrain->SkillDodgeInfo;
        if (data.IsWaitingDoneAction)
        {
            if (agent->HeroStats.IsCanMove && (agent->HeroStats.IsCanFire || agent->HeroStats.IsCanUseSkill))
            {
                data.IsWaitingDoneAction = false;
                dodge.skillToDodge = default;
            }
            return;
        }
        var skill = f.GetSkill(dodge.skillToDodge);
        if (skill == null)
            return;
        if (skill->Fields.IsDoneSkill || skill->Fields.stepSkill == StepSkill.END_SKILL)
        {
            heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
            return;
        }
        var caster = MoveQueries.CasterOf(f, skill);
        if (caster == null || !agent->HeroStats.IsCanMove || GetSkillDangerousInfo(skill, heroBrain) is not { } zone)
            return;
        if (!FindSafePoint(f, agent, heroBrain, zone, skill, caster, out var pos, out var mustDash))
            return;
        if (mustDash && Dash(f, agent, heroBrain, skill, pos))
        {
            data.IsWaitingDoneAction = true;
            return;
        }
        Walk(f, agent, heroBrain, skill, caster, pos, ref data);
    }

    /// <summary>False when the zone's shape gives no way out this step; mustDash when walking would be too slow.</summary>
    private static bool FindSafePoint(Frame f, Hero* agent, QHeroBrain* heroBrain, in Dangerous_Zone zone, Skill* skill, Hero* caster,
        out FPVector2 pos, out bool mustDash)
    {
        pos = FPVector2.Zero;
        mustDash = false;
        switch (zone.ShapeType)
        {
            case DangerousZoneType.STATIC_CIRCLE or DangerousZoneType.STATIC_RECTANGLE:
                mustDash = GetPosToMoveWhenDodgeSkillStatic(f, agent, heroBrain, zone, skill, out pos);
                return true;
            case DangerousZoneType.SKILL_DYNAMIC:
                mustDash = GetPosToMoveWhenDodgeSkillMoving(f, agent, heroBrain, zone, skill, out pos);
                return true;
            case DangerousZoneType.PLAYER_CONTROL_DYNAMIC:
                if (skill->Fields.GetSkillData(f.Assets)?.skillType != SkillType.FLAME_THROWER)
                    return false;
                if (MoveQueries.EnemyRecord(heroBrain, caster) == null)
                {
                    // Without a record of the caster there is no band to step out of: give the dodge up and replan.
                    heroBrain->SkillDodgeInfo.skillToDodge = default;
                    heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
                    return false;
                }
                mustDash = GetPosDodgeFlameThrower(f, agent, heroBrain, skill, caster, zone, out pos);
                return true;
            default:
                return true;
        }
    }

    /// <summary>Out of a ghost fade that has left the zone, protection or a cleanse against a hit that matters, then on foot to the safe point.</summary>
    private static void Walk(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, Hero* caster, FPVector2 pos, ref ActionData data)
    {
        var asset = skill->Fields.GetSkillData(f.Assets);
        if (asset?.rangeType == RangeType.POSITION && GhostFadeClearOfZone(f, agent, skill, asset) is var fade and >= 0)
        {
            data.IsWaitingDoneAction = true;
            SkillButtonControllerOps.BotActiveSkill(f, agent, fade, agent->Transform2D.Position);
            return;
        }
        var record = MoveQueries.EnemyRecord(heroBrain, caster);
        var dmg = record != null ? record->commonInfo.TotalDamageCanDeal : BotQueries.GetSkillDamageCanDeal(f, skill, agent);
        var left = BotQueries.GetHPLeftWhenAddDamage(dmg, agent);
        if (heroBrain->SkillDodgeInfo.isMustToDodge || left <= LowHealthLeft)
            GuardAgainstHit(f, agent, heroBrain, asset);
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, pos) >= FP.Epsilon)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, pos);
            return;
        }
        heroBrain->SkillDodgeInfo.skillToDodge = default;
        heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
    }

    /// <summary>The ghost-fade slot in use whose cast stands clear of the dodged skill's impact, else −1.</summary>
    private static int GhostFadeClearOfZone(Frame f, Hero* agent, Skill* skill, SkillData asset)
    {
        var slot = SkillButtonControllerOps.GetSkillGhostFadeInUsing(f, agent);
        if (slot < 0)
            return -1;
        var fade = f.GetSkill(agent->SkillButtonController.Skills(slot).SkillUsing);
        if (fade == null)
            return -1;
        var clear = GhostFadeMargin + asset.GetImpactRadius();
        return FPVector2.DistanceSquared(fade->Fields.posFire, skill->Transform2D.Position) >= clear * clear ? slot : -1;
    }

    private static void GuardAgainstHit(Frame f, Hero* agent, QHeroBrain* heroBrain, SkillData? asset)
    {
        var focus = f.GetHero(heroBrain->Fields.enemyFocus);
        if (agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL && agent->EntityHealthComponent.GetPercentHp() <= ProtectHealth
            && focus != null && SkillButtonControllerOps.GetSkillProtect(f, agent) is var protect and >= 0)
            SkillButtonControllerOps.BotActiveSkill(f, agent, protect, focus->Transform2D.Position);
        if (agent->HeroAttr.IsCanTakeAdverseEffect && asset != null && asset.BotSkillInfo.IsCCSkill()
            && SkillButtonControllerOps.GetSkillBuffClean(f, agent) is var clean and >= 0)
            SkillButtonControllerOps.BotActiveSkill(f, agent, clean, agent->Transform2D.Position);
    }

    /// <summary>The first of the sensor's zones that belongs to <paramref name="skill"/>.</summary>
    public static Dangerous_Zone? GetSkillDangerousInfo(Skill* skill, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            var zone = heroBrain->BotSensor.dangerousZone(i);
            if (zone.skillRef == skill->EntityRef)
                return zone;
        }
        return null;
    }

    private static bool GetPosToMoveWhenDodgeSkillStatic(Frame f, Hero* agent, QHeroBrain* heroBrain, in Dangerous_Zone zone, Skill* skill, out FPVector2 pos)
    {
        pos = StaticSafePoint(agent->Transform2D.Position, heroBrain->SkillDodgeInfo.posToDodge, agent->Transform2D.Rotation, zone.ShapeSize.X);
        var timeLeft = f.Global->gameController.currentTimeStartGame - zone.Speed;
        return WalkIsTooSlow(agent->HeroStats.CurentMoveSpeed, timeLeft, FPVector2.Distance(agent->Transform2D.Position, pos));
    }

    /// <summary>Out from the zone's reference point, one unit past its size; a bot on the point runs along its facing.</summary>
    public static FPVector2 StaticSafePoint(FPVector2 agent, FPVector2 posToDodge, FP rotation, FP size)
    {
        var dir = agent - posToDodge;
        dir = dir == FPVector2.Zero ? FPVector2.Rotate(FPVector2.Up, rotation) : dir.Normalized;
        return posToDodge + dir * (size + FP._1);
    }

    /// <summary>True when walking to the safe point would not beat the strike: no speed, no time left, or too far.</summary>
    public static bool WalkIsTooSlow(FP speed, FP timeLeft, FP distance)
    {
        if (speed == FP.Zero || timeLeft <= FP.Zero)
            return true;
        return timeLeft < (distance - FP._0_50) / speed;
    }

    private static bool GetPosToMoveWhenDodgeSkillMoving(Frame f, Hero* agent, QHeroBrain* heroBrain, in Dangerous_Zone zone, Skill* skill, out FPVector2 pos)
    {
        var v = agent->Transform2D.Position - skill->Transform2D.Position;
        var c = FPVector2.Dot(v.Normalized, skill->Fields.MovePath.dirToMove);
        var n = FP.Abs(v.Magnitude - zone.ShapeSize.X);
        var k = FPMath.Sqrt(FP.Max(FP.Zero, FP._1 - c * c));
        pos = heroBrain->SkillDodgeInfo.posToDodge + (agent->Transform2D.Position - heroBrain->SkillDodgeInfo.posToDodge).Normalized * FP._2;
        var speed = agent->HeroStats.CurentMoveSpeed;
        if (speed == FP.Zero)
            speed = agent->DynamicBody.Velocity.Magnitude;
        if (speed == FP.Zero)
            return true;
        var reach = zone.Speed == FP.Zero ? FP.Zero : n * c / zone.Speed;
        return (zone.ShapeSize.X - n * k + FP._0_50) / speed <= reach;
    }

    /// <summary>
    /// Close to the caster, behind it; else sideways out of the flame band to its half-width plus one, dashing when
    /// inside it. A ready skill that breaks casts is fired at the caster instead of dashing.
    /// </summary>
    private static bool GetPosDodgeFlameThrower(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, Hero* caster, in Dangerous_Zone zone, out FPVector2 pos)
    {
        var info = MoveQueries.EnemyRecord(heroBrain, caster);
        bool inside;
        if (info->commonInfo.squareDistance <= FlameCloseSqr)
        {
            pos = caster->Transform2D.Position - AttackMoves.Facing(caster) * FP._0_50;
            inside = false;
        }
        else
        {
            var p = MyMathUtility.ProjectHeroPositionOntoSkillDir(skill, agent->Transform2D.Position);
            var off = agent->Transform2D.Position - p;
            var half = zone.ShapeSize.X;
            inside = off.SqrMagnitude <= half * half;
            var side = off == FPVector2.Zero ? AttackMoves.Facing(agent) : off.Normalized;
            pos = p + side * (half + FP._1);
        }
        if (caster->HeroAttr.IsCanTakeAdverseEffect && heroBrain->Fields.HasSkillCancleOtherCastingSkills
            && SkillButtonControllerOps.GetSkillCancleOtherSkill(f, agent) is var cancel and >= 0)
        {
            SkillButtonControllerOps.BotActiveSkill(f, agent, cancel, caster->Transform2D.Position);
            return false;
        }
        return inside;
    }

    private static bool Dash(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, FPVector2 pos)
    {
        if (heroBrain->BotWorldState.commonInfo.IsMoveWeapon && BotCombat.CanFireAndPrepare(agent->Weapon))
        {
            BotCombat.PrepareFire(f, agent);
            BotCombat.BotFireBullet(f, agent, pos);
            return true;
        }
        return UseSkillMoveToDodgeSkill(f, agent, skill, heroBrain, pos);
    }
}
