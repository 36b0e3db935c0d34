using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// Gets out of an announced skill zone: works out a safe point outside it, then walks there, or dashes with the
/// weapon or a movement skill when walking would arrive too late.
/// </summary>
public sealed unsafe class DodgeSkillAction : AIAction
{
    /// <summary>Above this speed fraction the bot is fast enough already and keeps its movement skill.</summary>
    private static readonly FP SkillMoveSpeedLimit = FP.FromRaw(6553);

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
        var caster = CasterOf(f, skill);
        if (caster == null || !agent->HeroStats.IsCanMove || GetSkillDangerousInfo(heroBrain, skill->EntityRef) is not { } zone)
            return;
        var pos = FPVector2.Zero;
        var mustDash = zone.ShapeType switch
        {
            DangerousZoneType.STATIC_CIRCLE or DangerousZoneType.STATIC_RECTANGLE => GetPosToMoveWhenDodgeSkillStatic(f, agent, heroBrain, zone, out pos),
            DangerousZoneType.SKILL_DYNAMIC => GetPosToMoveWhenDodgeSkillMoving(agent, heroBrain, zone, skill, out pos),
            _ => false,
        };
        if (zone.ShapeType == DangerousZoneType.PLAYER_CONTROL_DYNAMIC)
            return;
        if (mustDash && Dash(f, agent, heroBrain, skill, pos))
        {
            data.IsWaitingDoneAction = true;
            return;
        }
        if ((agent->Transform2D.Position - pos).SqrMagnitude >= FP.FromRaw(65))
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, pos);
            return;
        }
        dodge.skillToDodge = default;
        heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
    }

    private static Hero* CasterOf(Frame f, Skill* skill)
        => skill->Fields.HeroRef.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)skill->Fields.HeroRef) : null;

    /// <summary>The first of the sensor's zones that belongs to <paramref name="skill"/>.</summary>
    public static Dangerous_Zone? GetSkillDangerousInfo(QHeroBrain* heroBrain, EntityRef skill)
    {
        for (var i = 0; i < 5; i++)
        {
            var zone = heroBrain->BotSensor.dangerousZone(i);
            if (zone.skillRef == skill)
                return zone;
        }
        return null;
    }

    private static bool GetPosToMoveWhenDodgeSkillStatic(Frame f, Hero* agent, QHeroBrain* heroBrain, in Dangerous_Zone zone, out FPVector2 pos)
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

    private static bool GetPosToMoveWhenDodgeSkillMoving(Hero* agent, QHeroBrain* heroBrain, in Dangerous_Zone zone, Skill* skill, out FPVector2 pos)
    {
        var v = agent->Transform2D.Position - skill->Transform2D.Position;
        var u = v == FPVector2.Zero ? FPVector2.Zero : v.Normalized;
        var c = FPVector2.Dot(u, skill->Fields.MovePath.dirToMove);
        var n = FP.Abs(v.Magnitude - zone.ShapeSize.X);
        var k = FPMath.Sqrt(FP.Max(FP.Zero, FP._1 - c * c));
        var away = agent->Transform2D.Position - heroBrain->SkillDodgeInfo.posToDodge;
        pos = heroBrain->SkillDodgeInfo.posToDodge + (away == FPVector2.Zero ? FPVector2.Zero : away.Normalized) * FP._2;
        var speed = agent->HeroStats.CurentMoveSpeed;
        if (speed == FP.Zero)
            speed = agent->DynamicBody.Velocity.Magnitude;
        if (speed == FP.Zero)
            return true;
        var reach = zone.Speed == FP.Zero ? FP.Zero : n * c / zone.Speed;
        return (zone.ShapeSize.X - n * k + FP._0_50) / speed <= reach;
    }

    private static bool Dash(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, FPVector2 pos)
    {
        if (heroBrain->BotWorldState.commonInfo.IsMoveWeapon && WeaponOps.CanFireAndPrepare(&agent->Weapon))
        {
            WeaponOps.PrepareFire(f, agent);
            WeaponOps.BotFireBullet(f, agent, pos);
            return true;
        }
        return UseSkillMoveToDodgeSkill(f, agent, skill, heroBrain);
    }

    /// <summary>
    /// Dashes away with a ready movement skill; false when the bot may not or cannot, and when the caster has left
    /// the match, so that the bot walks instead of waiting on a dash it never made.
    /// </summary>
    public static bool UseSkillMoveToDodgeSkill(Frame f, Hero* agent, Skill* skill, QHeroBrain* heroBrain)
    {
        if (heroBrain->BotWorldState.IsInAllyBasezone || !agent->HeroStats.IsCanUseSkill || agent->Weapon.IsFiring
            || agent->HeroAttr.PercentSpeed > SkillMoveSpeedLimit)
            return false;
        var slot = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState);
        var move = slot < 0 ? null : SkillButtonControllerOps.SkillAt(f, agent, slot);
        var caster = skill == null ? null : CasterOf(f, skill);
        if (move == null || caster == null)
            return false;
        var facing = FPVector2.Rotate(FPVector2.Up, caster->Transform2D.Rotation);
        var destination = skill->Fields.GetSkillData(f.Assets)?.skillType == SkillType.FLAME_THROWER
            ? caster->Transform2D.Position - facing * FP._0_50
            : MoveFarAwayPoint(f, agent, heroBrain, caster, move);
        ActiveSkill(f, agent, heroBrain, slot, destination, move);
        return true;
    }

    /// <summary>Home by default; toward the team mate when retreating in good health; at the caster when attacking.</summary>
    private static FPVector2 MoveFarAwayPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* caster, SkillData move)
    {
        var state = heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;
        var mate = f.GetHero(heroBrain->Fields.teamFocus);
        if (state == FuzzyBotState.ATTACK_STATE)
            return caster->Transform2D.Position;
        if (state == FuzzyBotState.RETREAT_STATE && agent->EntityHealthComponent.GetPercentHp() >= FP._0_50 && mate != null && !mate->HeroStats.IsDie)
        {
            var toMate = mate->Transform2D.Position - agent->Transform2D.Position;
            return agent->Transform2D.Position + (toMate == FPVector2.Zero ? FPVector2.Zero : toMate.Normalized) * move.BotSkillInfo.RangeMove;
        }
        return agent->Fields.posSpawm;
    }

    private static void ActiveSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, int slot, FPVector2 destination, SkillData move)
    {
        var r = move.BotSkillInfo.RangeMove;
        var toDestination = destination - agent->Transform2D.Position;
        if (move.rangeType == RangeType.POSITION && toDestination.SqrMagnitude < r * r)
        {
            SkillButtonControllerOps.ActiveButtonSkill(f, agent, slot, destination);
            QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
        }
        var dir = toDestination == FPVector2.Zero ? FPVector2.Up : toDestination.Normalized;
        dir = FPVector2.Rotate(dir, BotQueries.RandomAngle(f, 40, 0, true));
        var point = agent->Transform2D.Position + dir * r;
        SkillButtonControllerOps.ActiveButtonSkill(f, agent, slot, point);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, point);
    }
}
