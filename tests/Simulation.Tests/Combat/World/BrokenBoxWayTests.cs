/*
 * Runs survival matches and tests a box tile twice over: once through physics, by setting a hero
 * down inside it, and once through navigation, by asking for a path onto it. Start brings a match
 * to PLAYING, StandingBox picks an isolated box, and Bring puts that box into the state under
 * test. Positions are copied out of the box before Bring runs, because the Removed state destroys
 * the record the pointer refers to.
 */
using Lockstep;
using Lockstep.Navigation;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// A survival box on the shipped map stops heroes and paths while it stands; once broken, heroes walk through its tile.
public unsafe class BrokenBoxWayTests
{
    public enum BoxState { Standing, Broken, Removed }

    /// <summary>
    /// Seat 0 is a player and seat 1 a bot. The match gets up to 400 ticks to reach PLAYING, and
    /// the assert stops a test whose match never got there.
    /// </summary>
    private static LocalMatch Start()
    {
        var seat = FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, false);
        var config = FixtureContent.Config(FixtureContent.SoloSurvivalMode, [FixtureContent.Seat(1, HeroType.SERPENT_0b, TeamId.RED, true)], [seat]);
        var match = new LocalMatch(config, FixtureContent.Load(), input: new HeldStick(0));
        match.Runner.SendPlayerData(0, [.. RuntimePlayer.ToByteArray(seat), 0, 0, 0, 0]);
        for (var i = 0; i < 400 && match.Frame.Global->gameController.State != GameState.PLAYING; i++)
            match.Tick();
        Assert.Equal(GameState.PLAYING, match.Frame.Global->gameController.State);
        return match;
    }

    // A box with no wall or obstacle beside it, so only its own collider can push a hero off its tile.
    private static BoxItem* StandingBox(Frame f)
    {
        var boxes = f.GetAllBoxItems();
        while (boxes.Next())
        {
            if (!boxes.Current->Fields.isDestroy && boxes.Current->Fields.colliderID > 0 && !HasNeighbour(f, boxes.Current))
                return boxes.Current;
        }
        Assert.Fail("the shipped map has no standing box");
        return null;
    }

    /// <summary>
    /// Compares squared centre distances with 2 * 2, so a solid collider 1.9 units away counts and
    /// one exactly 2 away does not. The box's own collider is skipped by id.
    /// </summary>
    private static bool HasNeighbour(Frame f, BoxItem* box)
    {
        var map = (Lockstep.Maps.Map)f.Map!;
        foreach (var collider in map.StaticColliders)
        {
            if (collider.ColliderId != box->Fields.colliderID && !collider.IsTrigger
                && FPVector2.DistanceSquared(collider.Position, box->Transform2D.Position) < FP._2 * FP._2)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Broken goes through the box asset's own destroy handler. Removed does the same and then
    /// frees the record, unless the handler already did, which the lookup by Ref finds out.
    /// </summary>
    private static void Bring(Frame f, BoxItem* box, BoxState state)
    {
        if (state == BoxState.Standing)
            return;
        BoxItemData.AssetOf(f, box)!.OnDestroyBoxItem(f, box, null);
        if (state == BoxState.Removed && f.GetBoxItem(box->Ref) != null)
            f.DestroyBoxItem(box);
    }

    [Theory]
    [InlineData(BoxState.Standing, true)]
    [InlineData(BoxState.Broken, false)]
    [InlineData(BoxState.Removed, false)]
    public void AHeroInsideABoxTileIsPushedOutOnlyWhileTheBoxStands(BoxState state, bool pushed)
    {
        using var match = Start();
        var f = match.Frame;
        var box = StandingBox(f);
        var at = box->Transform2D.Position + new FPVector2(FP.FromString("0.3"), FP.Zero);
        Bring(f, box, state);
        var hero = GameSystem.CheckPlayerExistByIndex(f, 0);
        hero->Transform2D.Position = at;

        match.Tick();

        Assert.Equal(pushed, hero->Transform2D.Position != at);
    }

    [Theory]
    [InlineData(BoxState.Standing, false)]
    [InlineData(BoxState.Broken, true)]
    [InlineData(BoxState.Removed, true)]
    public void APathToABoxTileEndsOnItOnlyOnceTheBoxIsBroken(BoxState state, bool reaches)
    {
        using var match = Start();
        var f = match.Frame;
        var box = StandingBox(f);
        var target = box->Transform2D.Position;
        Bring(f, box, state);
        var mesh = f.Map!.GetNavMesh(NavMesh.DefaultName)!;
        var (column, row) = mesh.CellOf(target);
        var from = FPVector2.Zero;
        // Takes the first walkable cell of the four side neighbours as the start; zero means none
        // was found.
        foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (mesh.IsWalkable(column + dc, row + dr, f.NavMeshRegions))
            {
                from = mesh.CellCenter(column + dc, row + dr);
                break;
            }
        }
        Assert.NotEqual(FPVector2.Zero, from);
        var waypoints = new NavWaypoints();

        Assert.True(new NavPathfinder(mesh).FindPath(from, target, FP._0_50, f.NavMeshRegions, ref waypoints, out var count));

        // FindPath succeeds in all three states, so the last waypoint tells them apart: beside a
        // standing box the path stops short of the target.
        Assert.Equal(reaches, waypoints[count - 1] == target);
        Assert.Equal(reaches, mesh.IsWalkable(column, row, f.NavMeshRegions));
    }
}
