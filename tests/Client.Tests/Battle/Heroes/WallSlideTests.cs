/*
 * Checks WallSlide.Direction against a small walled map with one stone in it. YardWithStone
 * converts the map and builds the stone's view object from the map's own collider record, so both
 * describe the same obstacle. Each test puts the hero one unit to the stone's left and pushes the
 * stick mainly toward it.
 */
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>The local hero's move slides along stones as along walls, on the layers its mask names.</summary>
public sealed class WallSlideTests : FoundationTest
{
    private static Map Yard()
    {
        const string grid = "#######\n#.....#\n#...o.#\n#.....#\n#######";
        var text = $"name: Yard\nfamily: practice\nsize: 7 x 5\ntile: 1\nlegend:\n  . ground\n  # wall\n  o stone\n  1 player blue 0\ngrid:\n{grid}";
        return MapConverter.Convert(MapTextParser.Parse(text, "yard.map"), PhysicsLayers.CreateDefault());
    }

    private static (Map Map, EnvObject Stone, Vector3 At) YardWithStone()
    {
        var map = Yard();
        // Yard has a single stone, so the first collider on the obstacle layer is that stone.
        var record = map.StaticColliders.First(c => c.Layer == PhysicsLayers.CreateDefault().GetLayerIndex(TagManager.OBTACLES));
        var stone = new GameObject("stone").AddComponent<EnvObject>();
        stone.Build(EnvirType.Stone);
        stone.myCollider = EnvCollider.From(record, placed: true, convex: true);
        stone.myCollider.Enabled = true;
        // The simulation's flat Y becomes the view's Z, and its fixed-point numbers become floats.
        return (map, stone, new Vector3(record.Position.X.AsFloat, 0f, record.Position.Y.AsFloat));
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(-0.2f, -1f)]
    public void AStickIntoAStoneSlidesAlongItOnTheSticksSide(float stickZ, float slideZ)
    {
        var (map, _, at) = YardWithStone();
        var result = WallSlide.Direction(new Vector3(1f, 0f, stickZ), at - new Vector3(1f, 0f, 0f), 0.65f, map, new GameObject("hero").AddComponent<PlayerEntity>().layer_obtacle_wall);
        // The push into the stone is dropped, and the small sideways 0.2 becomes a full 1 with its
        // sign kept.
        Assert.Equal(new Vector2(0f, slideZ), result);
    }

    [Fact]
    public void ABrokenStoneOrAMaskWithoutObstaclesLetsTheStickThrough()
    {
        var (map, stone, at) = YardWithStone();
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        var from = at - new Vector3(1f, 0f, 0f);
        var stick = new Vector3(1f, 0f, 0.2f);
        // The stone is still whole here, so it is the mask alone that lets the stick through,
        // unchanged at (1, 0.2).
        hero.SetMaskRaycast(WallSlide.WallMask);
        Assert.Equal(new Vector2(1f, 0.2f), WallSlide.Direction(stick, from, 0.65f, map, hero.layer_obtacle_wall));

        // The default mask sees stones again, so the second result can come only from the stone
        // being broken.
        hero.SetMaskRaycast(WallSlide.DefaultMask);
        stone.OnDestroyEnv();
        Assert.Equal(new Vector2(1f, 0.2f), WallSlide.Direction(stick, from, 0.65f, map, hero.layer_obtacle_wall));
    }
}
