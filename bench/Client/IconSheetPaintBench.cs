using BenchmarkDotNet.Attributes;
using Client.Foundation.Atlas;

namespace Bench.Client;

/// <summary>Painting every icon of the shipped sheet at the atlas's size on one thread, as a game's first menu does across its cores.</summary>
[MemoryDiagnoser]
public class IconSheetPaintBench
{
    private IconSheet _sheet = null!;

    [GlobalSetup]
    public void Setup() => _sheet = IconSheet.Read(Path.Combine(global::Simulation.Combat.SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), "icons", IconSheet.FileName));

    [Benchmark]
    public int PaintEveryIcon() => Icons.Paint(_sheet, _sheet.Ids).Sum(p => p[Icons.Size * Icons.Size / 2].a);
}
