using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Watching incoming bullets and announced zones, and switching to the dodge goal while there is still time.
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic
{
    private static readonly FP BulletWatchSquared = FP.FromInt(49);

    public override void OnUpdateShortStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (ScanBullets(f, agent, heroBrain))
            return;
        ScanZones(f, agent, heroBrain);
    }

    private bool IsDodging(QHeroBrain* heroBrain) => heroBrain->SDKGOAPAgent.GOAPAgent.Goal.Positive == (ulong)GOAPWorldState.DODGE;

    /// <summary>True when a bullet forced the dodge goal (the zone scan then does not run).</summary>
    private bool ScanBullets(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var dodge = ref heroBrain->GunSkillDodgeInfo;
        dodge.skillToDodge = default;
        // A bot that cannot step aside dodges no bullet.
        if (agent->HeroStats.IsUnderGroundState || agent->HeroStats.MoveSpeed <= FP.Zero)
            return false;
        var at = agent->Transform2D.Position;
        var bullets = f.GetAllBullets();
        while (bullets.Next())
        {
            var bullet = bullets.Current;
            // The aim test turns a bullet out of watch down first of all: tested before its shooter and data are looked up.
            var d2 = (at - bullet->Transform2D.Position).SqrMagnitude;
            if (d2 >= BulletWatchSquared || d2 == FP.Zero)
                continue;
            ref var b = ref bullet->Fields;
            var source = b.Source.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)b.Source) : null;
            if (source == null || source->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId || b.Speed <= FP.Zero)
                continue;
            if (f.FindAsset<BulletData>(b._BulletData.Id) is not { isDestroyByTime: false })
                continue;
            if (!IsBulletAimedAt(at, agent->HeroStats.MoveSpeed, bullet->Transform2D.Position, b.Direction, b.Speed, fp0_6, out var center))
                continue;
            dodge.bulletToDodge = bullet->Ref;
            dodge.skillToDodge = b.SkillSource;
            dodge.centerPos = center;
            if (!IsDodging(heroBrain))
            {
                QHeroBrainOps.ForceChangeGoal(f, heroBrain, this, (ulong)GOAPWorldState.DODGE, true);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A bullet within 7 flying within about 40 degrees of the agent, whose line passes within the corridor, while the
    /// agent can still step out before it arrives. The line's distance is dist × √(1 − u²), u the cosine between the
    /// bullet's flight and the way to the agent (held at 1 or below, so rounding never asks for the root of a negative).
    /// </summary>
    public static bool IsBulletAimedAt(FPVector2 agentPos, FP moveSpeed, FPVector2 bulletPos, FPVector2 direction, FP speed, FP corridor, out FPVector2 centerPos)
    {
        centerPos = default;
        var v = agentPos - bulletPos;
        var d2 = v.SqrMagnitude;
        if (d2 >= BulletWatchSquared || d2 == FP.Zero || moveSpeed <= FP.Zero)
            return false;
        var dir = direction.Normalized;
        var u = FPVector2.Dot(v.Normalized, dir);
        if (u <= Constant.Cos40DegreeValue)
            return false;
        var dist = FPMath.Sqrt(d2);
        var side = dist * FPMath.Sqrt(FP.Max(FP.Zero, FP.One - u * u));
        if (side > corridor)
            return false;
        var along = dist * u;
        if ((corridor - side) / moveSpeed > along / speed)
            return false;
        centerPos = bulletPos + dir * along;
        return true;
    }

    private void ScanZones(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        heroBrain->SkillDodgeInfo.skillToDodge = default;
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            ref var zone = ref heroBrain->BotSensor.dangerousZone(i);
            var skill = zone.skillRef.Type == EntityTypes.Skill ? f.GetSkill((EntityRefSkill)zone.skillRef) : null;
            if (skill == null || skill->Fields.IsDoneSkill || skill->Fields.stepSkill == StepSkill.END_SKILL)
                continue;
            var data = AssetLookup.Skill(f, skill->Fields.SkillDataRef);
            if (data == null || !DodgesSkill(agent, data))
                continue;
            if (!CheckZone(f, agent, heroBrain, skill, data, ref zone) || IsDodging(heroBrain))
                continue;
            heroBrain->SkillDodgeInfo.skillToDodge = skill->Ref;
            QHeroBrainOps.ForceChangeGoal(f, heroBrain, this, (ulong)GOAPWorldState.DODGE, true);
            return;
        }
    }

    /// <summary>An immune agent ignores crowd control; one underground ignores all but the meteor slam.</summary>
    public static bool DodgesSkill(Hero* agent, SkillData data)
    {
        if (agent->HeroAttr.IsImmunity && data.BotSkillInfo.IsCCSkill())
            return false;
        return !agent->HeroStats.IsUnderGroundState || data.skillType == SkillType.METEOR_SLAM;
    }

    private bool CheckZone(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, SkillData data, ref Dangerous_Zone zone) => zone.ShapeType switch
    {
        DangerousZoneType.STATIC_CIRCLE => CheckDodgeSkillTypeStaticCircle(f, agent, heroBrain, skill, ref zone),
        DangerousZoneType.STATIC_RECTANGLE => CheckDodgeSkillTypeStaticRectangle(agent, heroBrain, skill, data, ref zone),
        DangerousZoneType.SKILL_DYNAMIC => CheckDodgeSkillTypeMoving(agent, heroBrain, skill, data, ref zone),
        DangerousZoneType.PLAYER_CONTROL_DYNAMIC => CheckDodgeSkillTypeDynamicControl(f, agent, heroBrain, skill, data, ref zone),
        _ => false,
    };
}
