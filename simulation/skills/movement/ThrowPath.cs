using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Where a thrown hook or ham leaves the hero, the way it flies out, and the points it is carried to.</summary>
public static unsafe class ThrowPath
{
    /// <summary>The hero's cast offset for the skill, turned by its facing and tilted: the cast starts there.</summary>
    public static void PlaceAtLaunchPoint(Frame f, Hero* hero, Skill* skill, SkillType type)
    {
        var point = FirePoint(f, hero, type, skill->Transform2D.Position, out var height);
        skill->Transform2D.Position = point;
        skill->Fields.posFire = point;
        skill->Fields.posOffsetHeight = height;
        skill->Fields.posOffset = FPVector2.Zero;
    }

    /// <summary>The hero's cast offset for the skill type, turned by its facing (a zero offset stays zero) and tilted from the origin.</summary>
    public static FPVector2 FirePoint(Frame f, Hero* hero, SkillType type, FPVector2 origin, out FP height)
    {
        var table = f.FindAsset<HeroPosSkillData>(hero->Fields._posKillConfig.Id);
        var record = table?.GetPosCastSkill(type) ?? new PosSkill { positionHeight = HeroPosSkillData.DefaultHeight };
        var offset = record.positionCast;
        if (offset != FPVector2.Zero)
            offset = FPVector2.Rotate(offset, hero->Transform2D.Rotation);
        height = record.positionHeight;
        return SkillAim.GetPosFireTiltedHero(f, offset, origin, height);
    }

    /// <summary>
    /// The way out along the facing for the range, from the launch point. It ends short of the first wall, so
    /// nothing the throw brings back is carried through one.
    /// </summary>
    public static void SetUpOutward(Frame f, Hero* hero, Skill* skill, in MoveInfo moveInfo)
    {
        var a = (hero->Transform2D.Rotation * FP.Rad2Deg + FP.FromInt(90)) * FP.Deg2Rad;
        var dir = new FPVector2(FPMath.Cos(a), FPMath.Sin(a));
        var start = skill->Fields.posFire;
        var end = MovePathClip.GetEndPos(f, start, dir, moveInfo.RangeMove, CombatLayers.Mask(TagManager.WALL), hero, true);
        skill->Fields.MovePath.Setup(dir, moveInfo.MinSpeed, FPVector2.Distance(start, end));
    }

    /// <summary>The throw turns back toward where it left from.</summary>
    public static void TurnBack(Skill* skill, FP minSpeed)
    {
        ref var fields = ref skill->Fields;
        var position = skill->Transform2D.Position;
        fields.MovePath.Setup(position, fields.posFire, minSpeed);
        fields.posFire = position;
        fields.MovePath.CurrentTimeMove = FP.Zero;
        fields.MovePath.distanceMoved = FP.Zero;
    }

    /// <summary>Puts an entity with a transform at the point.</summary>
    public static void PutAt(Entity* entity, FPVector2 point)
    {
        var transform = Entity.GetTransform2D(entity);
        if (transform != null)
            transform->Position = point;
    }
}
