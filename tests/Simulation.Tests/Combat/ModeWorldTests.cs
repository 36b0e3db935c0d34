/*
 * Checks what a game mode makes of the map's SpawnersData when a match is built, and the mode's
 * lookups and item spawning afterwards. Heroes are placed by rules that differ between team, king,
 * survival and practice modes. Map objects and health packs become entities registered under the
 * static collider they stand on. The tests read the frame straight after construction without
 * ticking, so they see the state as first set up.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

// The mode asset puts the map's spawn data into the frame: heroes on their points, objects and items registered.
public unsafe class ModeWorldTests
{
    /// <summary>
    /// Copies the values out of the frame's iterator, so callers can count and compare heroes more
    /// than once without holding pointers.
    /// </summary>
    private static List<(TeamId Team, FPVector2 Position, FPVector2 Spawn)> Heroes(Frame f)
    {
        var list = new List<(TeamId, FPVector2, FPVector2)>();
        var it = f.GetAllHeroes();
        while (it.Next())
            list.Add((it.Current->EntityHealthComponent.TeamId, it.Current->Transform2D.Position, it.Current->Fields.posSpawm));
        return list;
    }

    /// <summary>
    /// Seats are numbered from 0 and share one hero type; the team function gets the seat number,
    /// which lets a test choose the grouping.
    /// </summary>
    private static RuntimePlayer[] Bots(int count, Func<int, TeamId> team)
    {
        var seats = new RuntimePlayer[count];
        for (var i = 0; i < count; i++)
            seats[i] = FixtureContent.Seat(i, HeroType.SERPENT_0b, team(i), true);
        return seats;
    }

    [Theory]
    [InlineData(FixtureContent.DeathMatchMode)]
    [InlineData(FixtureContent.StarMode)]
    [InlineData(FixtureContent.Star4v4Mode)]
    public void TeamModesPutEveryHeroOnAFreePointOfItsSide(string mode)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        var points = SpawnersData.Of(match.Frame)!.PlayerSpawners;

        var heroes = Heroes(match.Frame);
        Assert.Equal(6, heroes.Count);
        // Six different positions for six heroes mean that no point was handed out twice.
        Assert.Equal(6, heroes.Select(h => h.Position).Distinct().Count());
        foreach (var (team, position, spawn) in heroes)
        {
            Assert.Equal(position, spawn);
            // A point with isInverted 0 is on BLUE's side and any other value is on the opposing
            // side. The two comparisons must agree, so a BLUE hero on an inverted point fails.
            Assert.Contains(points, p => p.position == position && (p.isInverted == 0) == (team == TeamId.BLUE));
        }
    }

    [Fact]
    public void KingPutsEachSeatOnThePointOfItsIndex()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.KingMode, FixtureContent.SixBots()));
        var points = SpawnersData.Of(match.Frame)!.PlayerSpawners;

        var it = match.Frame.GetAllHeroes();
        // King ignores sides: the hero's seat index picks the entry in the list directly, so the
        // order of the map's points decides who starts where.
        while (it.Next())
            Assert.Equal(points[it.Current->Fields.index].position, it.Current->Transform2D.Position);
    }

    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode)]
    [InlineData(FixtureContent.DualSurvivalMode)]
    public void SurvivalPutsHeroesOnRandomFreePoints(string mode)
    {
        var dual = mode == FixtureContent.DualSurvivalMode;
        // Integer division pairs the seats for dual mode: seats 0 to 5 get teams 1, 1, 2, 2, 3, 3.
        // In solo mode they get teams 1 to 6, one hero each.
        using var match = new FixtureMatch(FixtureContent.Config(mode, Bots(6, i => (TeamId)(dual ? i / 2 + 1 : i + 1))));
        var points = SpawnersData.Of(match.Frame)!.PlayerSpawners.Select(p => p.position).ToList();

        var heroes = Heroes(match.Frame);
        Assert.All(heroes, h => Assert.Contains(h.Position, points));
        // Partners share a point, so six heroes take three points in dual mode and six in solo.
        // The points are random, so the test checks membership and count, not which point a hero
        // got.
        Assert.Equal(dual ? 3 : 6, heroes.Select(h => h.Position).Distinct().Count());
    }

    [Fact]
    public void PracticeStartsEveryHeroOnTheFirstPlayerPoint()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.PracticeMode, Bots(2, _ => TeamId.BLUE)));
        var first = SpawnersData.Of(match.Frame)!.PlayerSpawners[0].position;

        Assert.All(Heroes(match.Frame), h => Assert.Equal(first, h.Position));
    }

    [Fact]
    public void MapObjectsAndHealthPacksAreSpawnedAndOwnTheirStaticColliders()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var data = SpawnersData.Of(f)!;
        // Guards the loop below, which would check nothing on a map without objects.
        Assert.NotEmpty(data.EnviromentSpawners);

        var objects = 0;
        var env = f.GetAllEnvirObjects();
        while (env.Next())
        {
            var s = data.EnviromentSpawners[env.Current->Fields.SpawnerIndex];
            Assert.Equal(s.position, env.Current->Transform2D.Position);
            Assert.Equal(s.collisionStaticIndex, env.Current->Fields.colliderID);
            // The link runs both ways: the object stores its collider's number, and the frame's
            // table gives the object back for that number. Code that hits a static collider needs
            // the table to find its owner.
            Assert.Equal(env.Current->EntityRef, f.Global->EnvirArrayManager.staticStatus(s.collisionStaticIndex));
            objects++;
        }
        var packs = 0;
        var items = f.GetAllBaseItems();
        while (items.Next())
        {
            // A pack starts out as already taken, with 3 seconds on its timer, so it is not there
            // to pick up at the first tick.
            Assert.True(items.Current->ItemInfo.isDestroy);
            Assert.Equal(FP.FromInt(3), items.Current->ItemInfo.currentTime);
            packs++;
        }
        Assert.Equal((data.EnviromentSpawners.Length, data.HPSpawners.Length), (objects, packs));
        // Objects and packs share one table, so its count must equal their sum; a spawner that was
        // registered twice or left out would show here.
        Assert.Equal(objects + packs, f.Global->EnvirArrayManager.maxStaticInMaps);
    }

    [Fact]
    public void ViewCodeOfAMapObjectPacksGroupVariantAndMirroring()
    {
        var s = new Spawner { grassGroup = 12, DifferType = 3, isInverted = 1 };
        // 12 * 1000 + 3 * 10 + 1 = 12031: the group takes the thousands, the variant the tens and
        // the mirror flag the last digit.
        Assert.Equal(12031, BaseGameData.EnvViewData(s));
    }

    [Fact]
    public void EffectLookupsOfTypeZeroReturnNoneWithoutLogging()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var mode = match.Frame.GameData()!;
        // The log may already hold entries from match start, so the test compares counts instead
        // of expecting it to be empty.
        var logged = match.Frame.Log.Errors.Count;

        Assert.Null(mode.GetSkillEffect(match.Frame, AttrEffectType.NONE));
        Assert.Null(mode.GetCastingEffect(match.Frame, AttrEffectType.NONE));
        Assert.Equal(logged, match.Frame.Log.Errors.Count);
    }

    [Theory]
    [InlineData("skill", "NULL effectType")]
    [InlineData("casting", "NULL Casting effect")]
    [InlineData("item", "Missing item type ")]
    public void MissingLookupsAreLoggedAndReturnNone(string table, string text)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var mode = f.GameData()!;

        // These entries are absent from the fixture's mode. Each lookup must return null and log
        // its own message, unlike type NONE above, which stays silent.
        object? found = table switch
        {
            "skill" => mode.GetSkillEffect(f, AttrEffectType.EF_SPEED_UP),
            "casting" => mode.GetCastingEffect(f, AttrEffectType.EF_SPEED_UP),
            _ => mode.GetItemConfig(f, ItemType.SUPER_STAR),
        };

        Assert.Null(found);
        Assert.StartsWith(text, f.Log.Errors[^1]);
    }

    [Fact]
    public void MiddleItemWithoutAFreeDynamicItemFailsAndLeavesTheSpawnerAlone()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var health = f.GameData()!.GetItemConfig(f, ItemType.NORMAL_HP)!;
        // Uses up the pool: each call takes one dynamic item until none is free and null comes
        // back. The spawn below then has nothing to take.
        while (f.CreateBaseItemDynamic() != null)
        {
        }
        var spawner = new Spawner { position = new FPVector2(1, 1) };

        Assert.False(f.GameData()!.SpawnMiddleItem(f, &spawner, health));
        // The spawner must not keep a reference to an item that was not made, and the false result
        // tells the caller that nothing was spawned.
        Assert.Equal(EntityRef.None, spawner.SpawnedEntity);
    }

    [Fact]
    public void DroppedItemStartsCollectedUntilItsRespawnTime()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var health = f.GameData()!.GetItemConfig(f, ItemType.NORMAL_HP)!;

        f.GameData()!.SpawnDynamicItem(f, new FPVector2(2, 3), health);

        var it = f.GetAllBaseItemDynamics();
        Assert.True(it.Next());
        // The item exists in the frame at once but counts as taken and cannot be picked up, with
        // 10 seconds on its timer.
        Assert.Equal((true, false, FP.FromInt(10)), (it.Current->ItemInfo.isDestroy, it.Current->ItemInfo.canTakeItem, it.Current->ItemInfo.currentTime));
        // The radius is stored squared, so 0.25 stands for a reach of 0.5 and can be compared with
        // a squared distance without a root.
        Assert.Equal(FP.FromString("0.25"), it.Current->Fields.sqrRadius);
    }

    // A spawner names the static collider under it by 1 + its index in the map's list, so 0 is left for "none" and the
    // map's first collider can be owned like any other.
    [Theory]
    [InlineData(FixtureContent.DeathMatchMode)]
    [InlineData(FixtureContent.StarMode)]
    [InlineData(FixtureContent.SoloSurvivalMode)]
    public void EverySpawnerNamesTheStaticColliderUnderItCountingFromOne(string mode)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        var map = (Lockstep.Maps.Map)match.Frame.Map!;
        var data = SpawnersData.Of(match.Frame)!;
        // Gathers five kinds of spawner into one list. Those with index 0 have no collider and are
        // dropped, since subtracting 1 would give an index of -1 below.
        var spawners = data.EnviromentSpawners.Concat(data.HPSpawners).Concat(data.EXPSpawnersBlue).Concat(data.EXPSpawnersRed)
            .Concat(data.BoxItemSpawners).Where(s => s.collisionStaticIndex != 0).ToList();

        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(spawners);
        Assert.All(spawners, s =>
        {
            // The range includes both ends: with n colliders the numbers run from 1 to n, and n
            // names the entry at n - 1.
            Assert.InRange(s.collisionStaticIndex, 1, map.StaticColliders.Count);
            Assert.Equal(s.position, map.StaticColliders[s.collisionStaticIndex - 1].Position);
        });
    }
}
