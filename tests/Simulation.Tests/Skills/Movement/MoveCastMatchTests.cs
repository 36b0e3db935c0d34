using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills.Movement;

// Every movement cast in a running match: it plays out (its bullets once gone), lets its hero go, and never carries it through a wall.
public unsafe class MoveCastMatchTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("fixture_move_charge")]
    [InlineData("fixture_move_ghost")]
    [InlineData("fixture_move_slash")]
    [InlineData("fixture_move_uppercut")]
    [InlineData("fixture_move_grapple")]
    [InlineData("fixture_move_hook")]
    [InlineData("fixture_move_ham")]
    [InlineData("fixture_move_slam")]
    [InlineData("fixture_move_burrow")]
    [InlineData("fixture_move_judgement")]
    [InlineData("fixture_move_rolling")]
    [InlineData("fixture_move_weapon")]
    public void ACastPlaysOutInAScriptedMatchAndReleasesItsHeroOnThisSideOfTheWall(string name)
    {
        var f = _world.F;
        var start = _world.FaceWall(0, FP._3, out var dir);
        _world.Hero(1)->Transform2D.Position = start + dir * FP._2;
        var hero = _world.Hero(0);
        var data = _world.World.Asset<SkillData>(name);
        if (data is Simulation.Skills.JudgementShotSkillData judgement)
            judgement.bulletData = _world.World.BulletLink;
        if (data is Simulation.Skills.RollingShotSkillData rolling)
            rolling.bulletData = _world.World.BulletLink;
        var skill = data.skillType == SkillType.WEAPON_SKILL
            ? SkillCastOps.CastFromWeapon(f, hero, start + dir, -hero->Transform2D.Rotation * FP.Rad2Deg, data)
            : _world.Cast(0, name, start + dir * FP._5);
        var reference = skill->Ref;

        _world.World.Match.Ticks(600);
        _world.World.DestroyAllBullets();
        _world.World.Match.Ticks(2);

        Assert.False(_world.IsLive(reference));
        hero = _world.Hero(0);
        Assert.False(hero->HeroStats.IsSpecialMove && hero->HeroStats.skillOwnerSpecialMove == reference);
        var crossed = f.PhysicsWorld!.Linecast(f, start, hero->Transform2D.Position, CombatLayers.Mask(TagManager.WALL), QueryOptions.SkipNormals, f.RayHits);
        Assert.Equal(0, crossed.Count);
    }
}
