using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class FrameComparisonTests
{
    [Fact]
    public void EqualFramesHaveNoDifference()
    {
        var a = TestFrames.Build();
        a.CreateHero()->Fields.index = 3;
        var b = TestFrames.Build();
        b.CopyFrom(a);
        Assert.Null(a.FirstDifference(b));
    }

    // Every byte of a record is some field the schema lists, so a change anywhere in the state is named by its field:
    // a record whose field list lacks one (as the agent's written-velocity flag once was) would fall back to "byte N".
    [Fact]
    public void EveryByteOfTheGlobalsAndOfEveryEntityKindIsNamedByAField()
    {
        var a = TestFrames.Build();
        var b = TestFrames.Build();
        b.CopyFrom(a);
        var unnamed = new List<string>();
        Flip(a, b, (byte*)b.Global, sizeof(_globals_), "Globals", -1, unnamed);
        fixed (byte* block = b.Entities.Memory)
        {
            foreach (var pool in _entities_.Pools)
                Flip(a, b, block + pool.Offset, pool.Stride, EntityTypeNames.Of(pool.Type), 0, unnamed);
        }
        // BaseItemFields has no field: its one byte (the last of a BaseItem) is layout, and only the byte is named.
        Assert.Equal(["BaseItem byte " + (sizeof(BaseItem) - 1) + ": BaseItem 0, byte " + (sizeof(BaseItem) - 1) + ": 00 here, 5A there"], unnamed);
    }

    private static void Flip(Frame a, Frame b, byte* record, int size, string kind, int slot, List<string> unnamed)
    {
        for (var i = 0; i < size; i++)
        {
            record[i] ^= 0x5A;
            var difference = a.FirstDifference(b);
            record[i] ^= 0x5A;
            if (difference is null || difference.Record != kind || difference.Slot != slot || difference.Field.StartsWith("byte "))
                unnamed.Add(kind + " byte " + i + ": " + difference);
        }
    }

    [Fact]
    public void AnEntityHeaderDifferenceNamesTheKindAndTheHeaderField()
    {
        var a = TestFrames.Build();
        var b = TestFrames.Build();
        b.CopyFrom(a);
        b.CreateBullet();
        Assert.Equal(new FrameDifference("Bullet", 0, "Entity._flags", "None", "Active"), a.FirstDifference(b));
    }

    [Fact]
    public void TheDumpShowsTheNavigationAgentsWrittenVelocityFlag()
    {
        var f = TestFrames.Build();
        f.CreateHero()->NavMeshAgent.CurrentVelocity = FPVector2.Zero;
        Assert.Contains("      VelocityWritten: True\n", f.DumpFrame());
    }
}
