using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills.Movement;

/// <summary>
/// The skill world with a hero placed a chosen distance before a wall of the map, facing it, and the movement
/// casts driven tick by tick without the rest of the match moving anyone.
/// </summary>
public sealed unsafe class MoveWorld : IDisposable
{
    private static readonly FPVector2[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public MoveWorld() => World = new SkillWorld();

    public SkillWorld World { get; }

    public Frame F => World.F;

    public void Dispose() => World.Dispose();

    public Hero* Hero(int seat) => World.Hero(seat);

    /// <summary>A way from the hero's spawn with at least <paramref name="room"/> units before the first wall; the wall's point.</summary>
    public FPVector2 FindWall(int seat, FP room, out FPVector2 dir)
    {
        var start = Hero(seat)->Transform2D.Position;
        foreach (var d in Directions)
        {
            var hits = F.PhysicsWorld!.Raycast(F, start, d, FP._100, CombatLayers.Mask(TagManager.WALL), QueryOptions.SkipNormal, F.RayHits);
            if (hits.Count > 0 && FPVector2.Distance(start, hits[0].Point) > room)
            {
                dir = d;
                return hits[0].Point;
            }
        }
        throw new InvalidOperationException("no wall far enough from the spawn");
    }

    /// <summary>
    /// Puts the hero <paramref name="gap"/> before a wall, facing it, with a body radius of a half, and every other hero
    /// in a line behind it; returns its position.
    /// </summary>
    public FPVector2 FaceWall(int seat, FP gap, out FPVector2 dir)
    {
        var wall = FindWall(seat, gap + FP._0_50, out dir);
        var hero = Hero(seat);
        hero->Transform2D.Position = wall - dir * gap;
        hero->Transform2D.Rotation = MyMathUtility.AngleFromDir(dir);
        hero->Fields.heroRadius = FP._0_50;
        for (var i = 0; i < 6; i++)
        {
            if (i != seat && Hero(i) != null)
                Hero(i)->Transform2D.Position = hero->Transform2D.Position - dir * FP.FromInt(3 + i);
        }
        return hero->Transform2D.Position;
    }

    public Skill* Cast(int seat, string name, FPVector2 aim)
    {
        var hero = Hero(seat);
        ref var slot = ref hero->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(World.Asset<SkillData>(name).Id);
        slot.LevelUpgrade = FP.One;
        slot.SkillState = SkillState.USING_SKILL;
        var degrees = hero->Transform2D.Rotation * FP.Rad2Deg;
        fixed (SkillButton* button = &slot)
            return SkillCastOps.CastFromSlot(F, hero, aim, degrees, button);
    }

    /// <summary>Runs the cast's own tick until it ends or the limit is reached; returns the ticks run.</summary>
    public int Run(Skill* skill, int limit = 600)
    {
        var reference = skill->Ref;
        for (var i = 1; i <= limit; i++)
        {
            var live = F.GetSkill(reference);
            if (live == null || live->Fields.waitForDestroy)
                return i - 1;
            Skill.Update(F, live);
        }
        return limit;
    }

    /// <summary>Runs the cast's own tick until the condition holds after a tick, or the cast ends; whether it held.</summary>
    public bool RunUntil(EntityRefSkill reference, Func<bool> condition, int limit = 600)
    {
        for (var i = 0; i < limit && IsLive(reference); i++)
        {
            Skill.Update(F, F.GetSkill(reference));
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>The step of a running cast, or NONE once it is gone.</summary>
    public StepSkill Step(EntityRefSkill reference)
    {
        var skill = F.GetSkill(reference);
        return skill == null ? StepSkill.NONE : skill->Fields.stepSkill;
    }

    /// <summary>A point beside the line of a move: <paramref name="along"/> ahead and <paramref name="side"/> to the left.</summary>
    public static FPVector2 Beside(FPVector2 start, FPVector2 dir, FP along, FP side)
        => start + dir * along + new FPVector2(-dir.Y, dir.X) * side;

    public bool IsLive(EntityRefSkill reference)
    {
        var skill = F.GetSkill(reference);
        return skill != null && !skill->Fields.waitForDestroy;
    }
}
