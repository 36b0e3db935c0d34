/*
 * Tests whether an announced skill threatens the agent and records in the brain's SkillDodgeInfo
 * the point to step away from. CheckZone picks the test by the zone's ShapeType, and on a true
 * result ScanZones forces the dodge goal unless the bot is already dodging. The steered case
 * builds on the rectangle test.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

// The four zone shapes an announced skill can take, each with where the bot should step away from.
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic
{
    /// <summary>A circle that is still to strike (its strike time lies below the countdown) and reaches the agent.</summary>
    public bool CheckDodgeSkillTypeStaticCircle(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, ref Dangerous_Zone zone)
    {
        if (zone.Speed <= FP.Zero || zone.Speed >= f.Global->gameController.currentTimeStartGame)
            return false;
        // The radius is widened by 1: a size of 2 reaches an agent exactly 3 away.
        var r = zone.ShapeSize.X + FP._1;
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, zone.skillPos) > r * r)
            return false;
        heroBrain->SkillDodgeInfo.skillToDodge = skill->Ref;
        heroBrain->SkillDodgeInfo.posToDodge = zone.skillPos;
        return true;
    }

    public bool CheckDodgeSkillTypeStaticRectangle(Hero* agent, QHeroBrain* heroBrain, Skill* skill, SkillData data, ref Dangerous_Zone zone)
    {
        var pos = agent->Transform2D.Position;
        var reach = data.Range + FP._0_50;
        if (FPVector2.DistanceSquared(pos, skill->Transform2D.Position) >= reach * reach)
            return false;
        var facing = FPVector2.Rotate(FPVector2.Up, skill->Transform2D.Rotation);
        // c is the agent's position projected onto the skill's line, so its distance to the agent
        // is the sideways offset. The dot product below rejects an agent behind the skill, which
        // the offset alone would let through.
        var c = MyMathUtility.ProjectHeroPositionOntoSkillDir(skill, pos);
        var r = zone.ShapeSize.X + FP._1;
        if (FPVector2.DistanceSquared(pos, c) > r * r || FPVector2.Dot(facing, (c - skill->Transform2D.Position).Normalized) <= FP.Zero)
            return false;
        heroBrain->SkillDodgeInfo.posToDodge = c;
        return true;
    }

    public bool CheckDodgeSkillTypeMoving(Hero* agent, QHeroBrain* heroBrain, Skill* skill, SkillData data, ref Dangerous_Zone zone)
    {
        var v = agent->Transform2D.Position - skill->Transform2D.Position;
        var d2 = v.SqrMagnitude;
        var reach = data.Range + FP._1;
        // At zero distance there is no direction to compare with the path, so the test ends here.
        if (d2 >= reach * reach || d2 == FP.Zero)
            return false;
        var dir = skill->Fields.MovePath.dirToMove.Normalized;
        var e = FPVector2.Dot(v.Normalized, dir);
        if (e <= FP.Zero)
            return false;
        var dist = FPMath.Sqrt(d2);
        // With the agent 5 away and e at 0.8, the offset is 5 × 0.6 = 3, which a size of 2 still
        // covers; posToDodge then lies 4 along the path. The Max keeps rounding from producing the
        // root of a negative.
        if (dist * FPMath.Sqrt(FP.Max(FP.Zero, FP._1 - e * e)) > zone.ShapeSize.X + FP._1)
            return false;
        heroBrain->SkillDodgeInfo.skillToDodge = skill->Ref;
        heroBrain->SkillDodgeInfo.posToDodge = skill->Transform2D.Position + dir * (e * dist);
        return true;
    }

    /// <summary>A steered flame thrower is worth dodging only with a move skill or a way to break the cast.</summary>
    public bool CheckDodgeSkillTypeDynamicControl(Frame f, Hero* agent, QHeroBrain* heroBrain, Skill* skill, SkillData data, ref Dangerous_Zone zone)
    {
        if (data.skillType != SkillType.FLAME_THROWER || !CheckDodgeSkillTypeStaticRectangle(agent, heroBrain, skill, data, ref zone))
            return false;
        return BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState) >= 0 || heroBrain->Fields.HasSkillCancleOtherCastingSkills;
    }
}
