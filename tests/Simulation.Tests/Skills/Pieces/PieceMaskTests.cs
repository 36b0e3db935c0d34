using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Skills.Pieces;

// A piece made by a cast hits what the cast hits: every piece, the first included, copies a mask that is already set.
public unsafe class PieceMaskTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("fixture_area_dual", 4)]
    [InlineData("fixture_ground_trail", 1)]
    public void EveryPieceACastMakesCarriesTheCastsEnemyMask(string skillName, int pieces)
    {
        var skill = _world.Cast(0, skillName, FP.One, new FPVector2(0, 5));
        var masks = new List<int>();
        var it = _world.F.GetAllSkillPieces();
        while (it.Next())
            if (it.Current->Fields.SkillRef == skill->Ref)
                masks.Add(it.Current->Fields.layerTrigger);

        Assert.Equal(pieces, masks.Count);
        Assert.NotEqual(0, skill->Fields.LayerTrigger);
        Assert.All(masks, m => Assert.Equal(skill->Fields.LayerTrigger, m));
    }
}
