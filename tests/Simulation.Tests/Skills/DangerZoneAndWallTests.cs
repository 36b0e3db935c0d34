/*
 * Checks the warnings that casts leave with enemy bots, and the distance a push may travel towards
 * a wall. The warning tests cast a small test skill, place enemies at measured distances, call
 * DangerZones directly and look for the cast in the bots' zone lists. The push test finds the wall
 * with a raycast and starts the hero at a set gap from it. It then reads the planned path without
 * moving the hero.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills;

// A cast warns the enemy bots near it and withdraws the warning; a push stops short of the map's walls.
public unsafe class DangerZoneAndWallTests : IDisposable
{
    /// <summary>
    /// Supplies just the zone description: a still circle at the cast's position. Its skillRef is
    /// the key by which Told finds the warning again.
    /// </summary>
    private sealed class ZoneShot : SkillDataBase
    {
        public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill) => new()
        {
            skillRef = skill->EntityRef, skillPos = skill->Transform2D.Position, ShapeSize = new FPVector2(2, 2),
            ShapeType = DangerousZoneType.STATIC_CIRCLE,
        };
    }

    private readonly ZoneShot _zone = new() { Name = "zone_shot", Range = FP._5 };
    private readonly SkillWorld _world;

    /// <summary>
    /// Built in the constructor because C# doesn't let a field initialiser use another instance
    /// field, and the world needs _zone.
    /// </summary>
    public DangerZoneAndWallTests() => _world = new SkillWorld(_zone);

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private List<int> EnemySeats()
    {
        // Seats are gathered in rising order by comparing teams with seat 0, so the first two
        // entries are two different enemies.
        var seats = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            if (_world.Hero(i)->EntityHealthComponent.TeamId != _world.Hero(0)->EntityHealthComponent.TeamId)
                seats.Add(i);
        }
        return seats;
    }

    private bool Told(int seat, EntityRef cast)
    {
        var brain = F.GetQHeroBrain(_world.Hero(seat)->Fields.BrainInControl);
        // Scans all slots of the bot's zone list, since the warning may sit in any of them.
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            if (brain->BotSensor.dangerousZone(i).skillRef == cast)
                return true;
        }
        return false;
    }

    [Fact]
    public void AnEnemyBotSevenUnitsAwayIsToldOfTheZoneOneAtSevenPointZeroOneIsNotAndTheWithdrawalClearsIt()
    {
        F.Global->gameController.IsHasBotLevelInter = true;
        var cast = _world.Cast(0, "zone_shot", FP.One, FPVector2.Zero);
        var at = new FPVector2(0, 0);
        var enemies = EnemySeats();
        // Placed after the cast and just before the check, so the distances are exact when the
        // bots are chosen. The limit lies between 7 and 7.01.
        _world.Place(enemies[0], at + new FPVector2(7, 0));
        _world.Place(enemies[1], at + new FPVector2(FP.FromString("7.01"), 0));

        DangerZones.CheckDangerousZone(F, _zone, _world.Hero(0), at, cast);

        Assert.True(Told(enemies[0], cast->EntityRef));
        Assert.False(Told(enemies[1], cast->EntityRef));
        _zone.RemoveDangerousZone(F, _world.Hero(0), cast);
        Assert.False(Told(enemies[0], cast->EntityRef));
    }

    [Fact]
    public void WithoutASelfDecidingBotNoZoneIsAnnounced()
    {
        F.Global->gameController.IsHasBotLevelInter = false;
        var cast = _world.Cast(0, "zone_shot", FP.One, FPVector2.Zero);
        var enemy = EnemySeats()[0];
        // The enemy stands on the very spot of the zone, so distance can't be why it hears
        // nothing.
        _world.Place(enemy, FPVector2.Zero);

        DangerZones.CheckDangerousZone(F, _zone, _world.Hero(0), FPVector2.Zero, cast);

        Assert.False(Told(enemy, cast->EntityRef));
    }

    // The nearest wall along +X from the hero's spot, found with the same query the push uses.
    private FPVector2 WallAhead(FPVector2 from, FPVector2 dir)
    {
        // Only the wall layer is queried and dynamic bodies are skipped, so heroes on the line
        // don't count as the wall.
        var hits = F.PhysicsWorld!.Raycast(F, from, dir, FP.FromInt(60), F.Global->gameController.layerWall,
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, F.RayHits);
        Assert.True(hits.Count > 0);
        return hits[0].Point;
    }

    /// <summary>
    /// The push keeps 0.5, the last argument of SetUpMove2D, between hero and wall. From a gap of 3
    /// it may go 3 − 0.5 = 2.5 forward. From 0.3 it is already too close and goes 0.5 − 0.3 = 0.2
    /// the other way, hence the sense of -1.
    /// </summary>
    [Theory]
    [InlineData("3", "2.5", 1)]
    [InlineData("0.3", "0.2", -1)]
    public void APushStopsShortOfAWallAndOneStartingInsideItIsPushedBackOut(string gap, string distance, int sense)
    {
        var hero = _world.Hero(1);
        var dir = new FPVector2(1, 0);
        var wall = WallAhead(hero->Transform2D.Position, dir);
        var start = wall - dir * FP.FromString(gap);

        ForceMoveOps.SetUpMove2D(F, (Entity*)hero, start, dir, FP._0_25, FP.FromInt(20), FP._0_50);

        ref var path = ref hero->ForceMove.linearMovePath;
        Assert.True(hero->ForceMove.IsSpecialMove);
        Assert.InRange((path.DistanceToMove - FP.FromString(distance)).AsFloat, -0.01f, 0.01f);
        Assert.Equal(FP.FromInt(sense), path.dirToMove.X);
    }
}
