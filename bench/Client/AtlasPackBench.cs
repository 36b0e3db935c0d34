/*
 * Draws one fixed list of rectangle sizes, then times two ways of packing it: one insert per
 * rectangle, or the whole list in a single call. Both return the number placed, which also keeps
 * the work from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Client.Foundation.Atlas;

namespace Bench.Client;

/// <summary>Packing a screenful of icons: 64 rectangles of mixed sizes into a 1024 × 1024 bin.</summary>
[MemoryDiagnoser]
public class AtlasPackBench
{
    private readonly List<PackerRect> _sizes = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives every run the same sizes; the upper bound is exclusive, so sides
        // run from 24 to 99.
        var random = new Random(11);
        for (var i = 0; i < 64; i++)
            _sizes.Add(new PackerRect(0, 0, random.Next(24, 100), random.Next(24, 100)));
    }

    [Benchmark]
    [Arguments(FreeRectChoiceHeuristic.RectBestShortSideFit)]
    [Arguments(FreeRectChoiceHeuristic.RectContactPointRule)]
    public int PackOneByOne(FreeRectChoiceHeuristic rule)
    {
        var packer = new TexturePacker(1024, 1024, false);
        var placed = 0;
        foreach (var r in _sizes)
        {
            if (!packer.Insert(r.width, r.height, rule).IsEmpty)
                placed++;
        }
        return placed;
    }

    [Benchmark]
    public int PackBestFirst()
    {
        // A new packer per call starts from an empty bin, and the spread hands over a copy,
        // leaving _sizes intact for the next call.
        var packer = new TexturePacker(1024, 1024, false);
        return packer.Insert([.. _sizes], FreeRectChoiceHeuristic.RectBestShortSideFit)?.Count ?? 0;
    }
}
