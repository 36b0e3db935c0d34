using Client.MatchMaking.Lobby;
using Client.Pictures;
using Client.Tests.Foundation;
using Engine;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Tests.Pictures;

/// <summary>Every mode the lobby offers has its own emblem and a preview drawn from one of its maps.</summary>
public sealed class ModePicturesTests : FoundationTest
{
    [Fact]
    public void EveryOfferedModeHasAnEmblemOfItsOwn()
    {
        var emblems = LobbyModes.Offered.Select(m => ModePictures.Emblem(m)).ToList();
        Assert.All(emblems, Assert.NotNull);
        Assert.Equal(emblems.Count, emblems.Select(e => e!.name).Distinct().Count());
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "star")]
    [InlineData(InGameMode.KING, "skirmish")]
    [InlineData(InGameMode.DUAL_SURVIVAL, "survival")]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, "practice")]
    public void AModesPreviewIsItsMapFromAboveTileForTile(InGameMode mode, string family)
    {
        var file = MapPreviews.FileFor(mode)!;
        var map = MapTextParser.ParseFile(file);
        Assert.Equal(family, map.Family);
        var preview = MapPreviews.ForMode(mode)!;
        Assert.Equal((map.Columns * MapPreviews.TilePixels, map.Rows * MapPreviews.TilePixels), (preview.width, preview.height));
        Color32 Centre(int column, int row) => preview.GetPixel(column * MapPreviews.TilePixels + 2, (map.Rows - 1 - row) * MapPreviews.TilePixels + 2);
        var seen = new Dictionary<MapTileKind, Color32>();
        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                var kind = map.Tile(column, row).Kind;
                if (kind is not (MapTileKind.Wall or MapTileKind.Stone or MapTileKind.Ground or MapTileKind.Grass or MapTileKind.Water))
                    continue;
                // a wall or stone looks the same wherever it stands
                if (!seen.TryAdd(kind, Centre(column, row)) && kind is MapTileKind.Wall or MapTileKind.Stone)
                    Assert.Equal(seen[kind], Centre(column, row));
            }
        }
        // walls, floor, and whatever bushes and water the map has are told apart at a glance
        Assert.Equal(seen.Count, seen.Values.Distinct().Count());
        Assert.Contains(MapTileKind.Wall, seen.Keys);
    }
}
