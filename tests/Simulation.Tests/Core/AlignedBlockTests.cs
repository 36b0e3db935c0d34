/*
 * Checks that memory from collected AlignedBlocks is reused, comes back zeroed, and is never taken
 * from a frame still in use. Blocks and frames are dropped inside helpers that are not inlined,
 * CollectAndFinalize forces their release, and new ones are then built to claim the arrays.
 */
using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class AlignedBlockTests
{
    // A length no frame block has, so no other test's blocks share these arrays.
    private const int OddLength = 12_345;

    [Fact]
    public void AFreedBlocksArrayServesTheNextBlockZeroed()
    {
        var freed = FillAndDrop(OddLength);
        CollectAndFinalize();
        Assert.True(AlignedBlock.KeptCount(OddLength) > 0);

        var next = new AlignedBlock(OddLength);
        Assert.Equal(freed, (nint)next.Pointer);
        Assert.Equal(0, (nint)next.Pointer % AlignedBlock.LineSize);
        // FillAndDrop left 0xAB in each byte, so zeros here show that the array was cleared.
        Assert.True(next.Span.IndexOfAnyExcept((byte)0) < 0);
        GC.KeepAlive(next);
    }

    [Fact]
    public void AFrameHeldAfterOthersAreFreedKeepsItsContent()
    {
        var held = TestFrames.Build();
        var hero = held.CreateHero();
        hero->Transform2D.Position = new FPVector2(3, 4);
        held.Global->gameController.State = GameState.GameOver;
        var before = held.Serialize();

        // If the held frame's memory were handed out, the heroes written at (-7, -7) would change
        // its serialized content.
        for (var round = 0; round < 4; round++)
        {
            DropFrames(8);
            CollectAndFinalize();
            var others = Enumerable.Range(0, 8).Select(_ => TestFrames.Build()).ToList();
            foreach (var other in others)
                other.CreateHero()->Transform2D.Position = new FPVector2(-7, -7);
            GC.KeepAlive(others);
        }

        Assert.Equal(before, held.Serialize());
    }

    /// <summary>
    /// Inlined, the block could stay reachable from the caller and survive the collection. The
    /// returned address is a plain number and keeps nothing alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static nint FillAndDrop(int length)
    {
        var block = new AlignedBlock(length);
        block.Span.Fill(0xAB);
        return (nint)block.Pointer;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropFrames(int count)
    {
        for (var i = 0; i < count; i++)
            TestFrames.Build().CreateHero()->Transform2D.Position = new FPVector2(9, 9);
    }

    /// <summary>
    /// The first pass finds the dropped objects, the wait lets their finalizers run, and the second
    /// reclaims what those finalizers released.
    /// </summary>
    private static void CollectAndFinalize()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
