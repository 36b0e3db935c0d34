using Client.Foundation.Atlas;
using Engine;
using TexturePacker = Client.Foundation.Atlas.TexturePacker;

namespace Client.Tests.Foundation.Atlas;

public class AtlasTests : FoundationTest
{
    internal static Texture2D Square(string name, int size, Color color)
    {
        var texture = new Texture2D(size, size) { name = name };
        texture.Fill(color);
        return texture;
    }

    [Fact]
    public void SpriteThatFillsTheInitialTextureSitsInsideItsPadding()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        Assert.True(atlas.Acquire([Square("coin", 60, Color.yellow)]));

        var record = atlas.Atlas.GetSprite("coin")!;
        Assert.Equal((2, 2, 60, 60), (record.X, record.Y, record.Width, record.Height));
        Assert.Equal(new Vector2(64, 64), atlas.TextureSize);
    }

    [Fact]
    public void TooLargeSpriteGrowsTheWidthFirstThenTheHeight()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        Assert.True(atlas.Acquire([Square("gem", 61, Color.cyan)]));

        var record = atlas.Atlas.GetSprite("gem")!;
        Assert.Equal(new Vector2(128, 128), atlas.TextureSize);
        Assert.Equal((2, 2, 61, 61), (record.X, record.Y, record.Width, record.Height));
    }

    [Fact]
    public void SpritesWhoseAreaExceedsTheMaximumAreRefused()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(64, 64));

        Assert.False(atlas.Acquire([Square("big", 61, Color.red)]));
        Assert.Null(atlas.AtlasTexture);
    }

    [Fact]
    public void PixelsOfEverySpriteLandInItsRecordAfterARepack()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(512, 512));
        atlas.Acquire([Square("red", 40, Color.red)]);

        atlas.Acquire([Square("blue", 50, Color.blue), Square("green", 30, Color.green)]);

        var pixels = atlas.AtlasTexture!.Contents;
        foreach (var (name, color) in new[] { ("red", Color.red), ("blue", Color.blue), ("green", Color.green) })
        {
            var r = atlas.Atlas.GetSprite(name)!;
            Assert.Equal(color, pixels.GetPixel(r.X + r.Width / 2, pixels.height - 1 - (r.Y + r.Height / 2)));
        }
        Assert.Equal(3, atlas.UsedSpriteCount);
    }

    [Fact]
    public void AcquiringHeldSpritesSucceedsAndEmptiesTheList()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));
        atlas.Acquire([Square("coin", 20, Color.yellow)]);
        List<Texture2D?> again = [Square("coin", 20, Color.yellow)];

        Assert.True(atlas.Acquire(again));

        Assert.Empty(again);
    }

    [Fact]
    public void ReleasingTwiceCountsTheSpriteUnusedOnceAndARepackDropsIt()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));
        atlas.Acquire([Square("coin", 20, Color.yellow), Square("gem", 20, Color.cyan)]);

        atlas.Release("coin");
        atlas.Release("coin");
        Assert.Equal(1, atlas.UsedSpriteCount);

        atlas.Acquire([Square("ticket", 200, Color.white)]);

        Assert.Null(atlas.Atlas.GetSprite("coin"));
        Assert.NotNull(atlas.Atlas.GetSprite("gem"));
        Assert.Equal(2, atlas.UsedSpriteCount);
    }

    [Fact]
    public void GridMinimumSizeUsesWholeRowsOfTheMaximumWidth()
    {
        Assert.Equal(new Vector2(128, 256), GridAtlas.GetMinimumTextureSize(10, new Vector2(30, 30), 128));
        Assert.Equal(new Vector2(128, 64), GridAtlas.GetMinimumTextureSize(3, new Vector2(30, 30), 128));
        Assert.Equal(Vector2.zero, GridAtlas.GetMinimumTextureSize(3, new Vector2(200, 30), 128));
    }
}

public class TexturePackerTests
{
    [Fact]
    public void ExactFitGoesToTheOrigin()
    {
        var packer = new TexturePacker(64, 64, false);

        Assert.Equal(new PackerRect(0, 0, 64, 64), packer.Insert(64, 64, FreeRectChoiceHeuristic.RectBestShortSideFit));
        Assert.True(packer.Insert(1, 1, FreeRectChoiceHeuristic.RectBestShortSideFit).IsEmpty);
    }

    [Theory]
    [InlineData(FreeRectChoiceHeuristic.RectBestShortSideFit)]
    [InlineData(FreeRectChoiceHeuristic.RectBestLongSideFit)]
    [InlineData(FreeRectChoiceHeuristic.RectBestAreaFit)]
    [InlineData(FreeRectChoiceHeuristic.RectBottomLeftRule)]
    [InlineData(FreeRectChoiceHeuristic.RectContactPointRule)]
    public void EveryRulePlacesRectanglesWithoutOverlapInsideTheBin(FreeRectChoiceHeuristic rule)
    {
        var packer = new TexturePacker(128, 128, false);
        var sizes = new[] { (40, 30), (30, 40), (64, 20), (20, 64), (50, 50), (10, 10), (33, 17) };

        var placed = sizes.Select(s => packer.Insert(s.Item1, s.Item2, rule)).ToList();

        Assert.All(placed, p => Assert.False(p.IsEmpty));
        Assert.All(placed, p => Assert.True(p.IsInside(new PackerRect(0, 0, 128, 128))));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                Assert.True(a.x >= b.x + b.width || b.x >= a.x + a.width || a.y >= b.y + b.height || b.y >= a.y + a.height,
                    $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void BulkInsertKeepsTheInputOrderAndTiesGoToTheEarlierRectangle()
    {
        var packer = new TexturePacker(64, 64, false);
        List<PackerRect> rects = [new(0, 0, 32, 32), new(0, 0, 32, 32), new(0, 0, 64, 32)];

        var result = packer.Insert(rects, FreeRectChoiceHeuristic.RectBestShortSideFit)!;

        Assert.Empty(rects);
        Assert.Equal(new PackerRect(0, 0, 64, 32), result[2]);
        Assert.Equal(new PackerRect(0, 32, 32, 32), result[0]);
        Assert.Equal(new PackerRect(32, 32, 32, 32), result[1]);
    }

    [Fact]
    public void BulkInsertOfNothingGivesNone()
    {
        var packer = new TexturePacker(64, 64, false);

        Assert.Null(packer.Insert([], FreeRectChoiceHeuristic.RectBestAreaFit));
        Assert.Null(packer.Insert(null, FreeRectChoiceHeuristic.RectBestAreaFit));
    }

    [Fact]
    public void ContactScoreCountsBinEdgesAndNeighbours()
    {
        var packer = new TexturePacker(100, 100, false);
        packer.Insert(50, 100, FreeRectChoiceHeuristic.RectBottomLeftRule);

        Assert.Equal(10 + 20, packer.ContactPointScore(new PackerRect(50, 0, 10, 20)));
    }
}

public class GridAtlasTests : FoundationTest
{
    private static void AssertShows(DynamicAtlas atlas, string name, Color color)
    {
        var pixels = atlas.AtlasTexture!.Contents;
        var r = atlas.Atlas.GetSprite(name)!;
        Assert.Equal(color, pixels.GetPixel(r.X + r.Width / 2, pixels.height - 1 - (r.Y + r.Height / 2)));
    }

    private static GridAtlas Grid(params (string Name, Color Color)[] sprites)
    {
        var atlas = new GridAtlas("cards", new Vector2(128, 128), new Vector2(30, 30), 4);
        Assert.True(atlas.Acquire(sprites.Select(s => (Texture2D?)AtlasTests.Square(s.Name, 30, s.Color)).ToList()));
        return atlas;
    }

    [Fact]
    public void GridAtlasLaysSpritesOutInCellsOfTheSmallestTexture()
    {
        var atlas = Grid(("a", Color.red), ("b", Color.green), ("c", Color.blue));

        Assert.Equal(new Vector2(128, 64), atlas.TextureSize);
        Assert.Equal([2, 36, 70], atlas.Atlas.Sprites.Select(s => s.X));
        Assert.All(atlas.Atlas.Sprites, s => Assert.Equal((2, 30, 30), (s.Y, s.Width, s.Height)));
        AssertShows(atlas, "c", Color.blue);
    }

    [Fact]
    public void GridAtlasGivesAReleasedCellToTheNextSpriteWithoutGrowing()
    {
        var atlas = Grid(("a", Color.red), ("b", Color.green), ("c", Color.blue));
        atlas.Release("b");
        var small = new Texture2D(10, 10) { name = "d(Clone)" };
        small.Fill(Color.yellow);

        Assert.True(atlas.Acquire([small]));

        Assert.Null(atlas.Atlas.GetSprite("b"));
        var d = atlas.Atlas.GetSprite("d")!;
        Assert.Equal((36, 2, 10, 10), (d.X, d.Y, d.Width, d.Height));
        Assert.Equal(new Vector2(128, 64), atlas.TextureSize);
        Assert.Equal(3, atlas.UsedSpriteCount);
        AssertShows(atlas, "d", Color.yellow);
        Assert.Equal(Color.clear, atlas.AtlasTexture!.Contents.GetPixel(36 + 20, 63 - (2 + 20)));
    }

    [Fact]
    public void FullGridAtlasGrowsAndKeepsThePixelsOfItsSprites()
    {
        var atlas = Grid(("a", Color.red), ("b", Color.green), ("c", Color.blue));

        Assert.True(atlas.Acquire([AtlasTests.Square("d", 30, Color.white)]));

        Assert.Equal(new Vector2(128, 128), atlas.TextureSize);
        Assert.Equal((2, 36), (atlas.Atlas.GetSprite("d")!.X, atlas.Atlas.GetSprite("d")!.Y));
        foreach (var (name, color) in new[] { ("a", Color.red), ("b", Color.green), ("c", Color.blue), ("d", Color.white) })
            AssertShows(atlas, name, color);
    }

    [Fact]
    public void GridAtlasRefusesSpritesBeyondItsMaximumOrItsCellAndKeepsItsTexture()
    {
        var atlas = Grid(("a", Color.red), ("b", Color.green), ("c", Color.blue));
        var texture = atlas.AtlasTexture;

        Assert.False(atlas.Acquire(Enumerable.Range(0, 9).Select(i => (Texture2D?)AtlasTests.Square($"n{i}", 30, Color.white)).ToList()));
        Assert.False(atlas.Acquire([AtlasTests.Square("wide", 31, Color.white)]));

        Assert.Same(texture, atlas.AtlasTexture);
        Assert.Equal(3, atlas.Atlas.Sprites.Count);
    }
}
