/*
 * Puts each named cast into a full match, where Match.Ticks runs everything and not just the
 * skill's own update. One theory lets a cast play out at two wall distances and checks its ending
 * and the hero's position; the other runs two separate worlds in step and compares checksums. Both
 * go through StartCast, so the setup is the same for each.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills.Movement;

// Every movement cast in a running match: it plays out (its bullets once gone), lets its hero go, never carries it
// through a wall, and the same casts give the same frames.
public unsafe class MoveCastMatchTests
{
    private static readonly string[] Names =
    [
        "fixture_move_charge", "fixture_move_ghost", "fixture_move_slash", "fixture_move_uppercut", "fixture_move_grapple",
        "fixture_move_hook", "fixture_move_ham", "fixture_move_slam", "fixture_move_burrow", "fixture_move_judgement",
        "fixture_move_rolling", "fixture_move_weapon",
    ];

    public static TheoryData<string> MoveSkills() => new(Names);

    public static TheoryData<string, string> MoveSkillsAndWallGaps()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in Names)
        {
            data.Add(name, "3");
            // At 0.3 the hero starts nearer to the wall than its body radius of 0.5, so there is
            // no room to move forward at all.
            data.Add(name, "0.3");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MoveSkillsAndWallGaps))]
    public void ACastPlaysOutInAScriptedMatchAndReleasesItsHeroOnThisSideOfTheWall(string name, string gap)
    {
        using var world = new MoveWorld();
        var f = world.F;
        var reference = StartCast(world, name, FP.FromString(gap), out var start);

        world.World.Match.Ticks(600);
        // A cast may stay alive while its bullets do, so they are removed first and two more ticks
        // let it notice and end.
        world.World.DestroyAllBullets();
        world.World.Match.Ticks(2);

        Assert.False(world.IsLive(reference));
        var hero = world.Hero(0);
        // Only a special move still owned by this very cast counts as a failure to let go.
        Assert.False(hero->HeroStats.IsSpecialMove && hero->HeroStats.skillOwnerSpecialMove == reference);
        var crossed = f.PhysicsWorld!.Linecast(f, start, hero->Transform2D.Position, CombatLayers.Mask(TagManager.WALL), QueryOptions.SkipNormal, f.RayHits);
        Assert.Equal(0, crossed.Count);
    }

    [Theory]
    [MemberData(nameof(MoveSkills))]
    public void TwoMatchesWithTheSameMoveCastGiveEqualChecksumsEveryTick(string name)
    {
        using var first = new MoveWorld();
        using var second = new MoveWorld();
        StartCast(first, name, FP._3, out _);
        StartCast(second, name, FP._3, out _);

        for (var tick = 1; tick <= 240; tick++)
        {
            first.World.Match.Ticks(1);
            second.World.Match.Ticks(1);
            // Comparing after each tick names the first one that differs, which a single check at
            // the end could not.
            Assert.True(first.F.CalculateChecksum() == second.F.CalculateChecksum(), $"{name}: frames differ at tick {tick}");
        }
    }

    /// <summary>Hero 0 faces a wall <paramref name="gap"/> away with an enemy two units ahead, and casts.</summary>
    private static EntityRefSkill StartCast(MoveWorld world, string name, FP gap, out FPVector2 start)
    {
        start = world.FaceWall(0, gap, out var dir);
        world.Hero(1)->Transform2D.Position = start + dir * FP._2;
        var hero = world.Hero(0);
        var data = world.World.Asset<SkillData>(name);
        if (data is Simulation.Skills.JudgementShotSkillData judgement)
            judgement.bulletData = world.World.BulletLink;
        if (data is Simulation.Skills.RollingShotSkillData rolling)
            rolling.bulletData = world.World.BulletLink;
        // A weapon skill has no button slot and goes through CastFromWeapon, with the hero's
        // rotation negated and in degrees. The others aim 5 ahead, beyond the wall at either gap,
        // so the cast has to be held back.
        var skill = data.skillType == SkillType.WEAPON_SKILL
            ? SkillCastOps.CastFromWeapon(world.F, hero, start + dir, -hero->Transform2D.Rotation * FP.Rad2Deg, data)
            : world.Cast(0, name, start + dir * FP._5);
        return skill->Ref;
    }
}
