/*
 * Pins which layers each ExCheckEnvLayer predicate accepts, using the index CombatLayers looks up
 * for the layer's name, and how CombatLayers builds a mask. The groups overlap: a wall is both
 * static and wall, while water is static only.
 */
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Flow;

public class ExCheckEnvLayerTests
{
    [Theory]
    [InlineData(TagManager.GRASS, true, true, false, false, false)]
    [InlineData(TagManager.OBTACLES, true, false, true, false, false)]
    [InlineData(TagManager.WALL, false, false, false, true, true)]
    [InlineData(TagManager.WATER, false, false, false, true, false)]
    [InlineData(TagManager.PLAYER, false, false, false, false, false)]
    public void LayerTestsNameTheirLayers(string layer, bool environment, bool bush, bool obstacle, bool isStatic, bool wall)
    {
        var index = CombatLayers.Index(layer);

        Assert.Equal(environment, ExCheckEnvLayer.IsEnvironmentLayer(index));
        Assert.Equal(bush, ExCheckEnvLayer.IsBushLayer(index));
        Assert.Equal(obstacle, ExCheckEnvLayer.IsObstacleLayer(index));
        Assert.Equal(isStatic, ExCheckEnvLayer.IsStaticLayer(index));
        Assert.Equal(wall, ExCheckEnvLayer.IsWallLayer(index));
    }

    [Fact]
    public void ALayerMaskIsOneShiftedByTheLayersIndex()
    {
        Assert.Equal(1 << CombatLayers.Index(TagManager.WALL), CombatLayers.Mask(TagManager.WALL));
        // A name that matches no layer gives a mask with no bits set, so it selects nothing.
        Assert.Equal(0, CombatLayers.Mask("NoSuchLayer"));
    }
}
