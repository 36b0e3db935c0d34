/*
 * Initialises a box from a hand-made Spawner and checks which collider index it stores, for both
 * normal and big boxes.
 */
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// A box takes its spawn point's static collider only when the point names one the table can hold.
public unsafe class BoxColliderTests
{
    /// <summary>
    /// Valid indices run from 0 to Size - 1, so Size itself is the first one too high. It must
    /// become -1, as must anything above it, while 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(false, -1, -1)]
    [InlineData(false, StaticColliderTable.Size, -1)]
    [InlineData(true, -1, -1)]
    [InlineData(true, StaticColliderTable.Size, -1)]
    [InlineData(true, StaticColliderTable.Size + 40, -1)]
    [InlineData(true, 3, 3)]
    public void ABoxWithoutAValidColliderGetsMinusOne(bool big, int collisionStaticIndex, int expected)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var box = f.CreateBoxItem();
        Assert.True(box != null);
        var spawner = new Spawner { collisionStaticIndex = collisionStaticIndex };
        BoxItemData data = big ? new BigBoxItemData() : new NormalBoxItemData();

        data.OnInit(f, box, spawner);

        Assert.Equal(expected, box->Fields.colliderID);
    }
}
