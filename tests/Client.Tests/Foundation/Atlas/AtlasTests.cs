/*
 * Checks how sprites are packed into shared atlas textures, both freely and in a fixed grid, and
 * how the packer chooses its places. Tests acquire small single-coloured textures and compare the
 * sprite records with the pixels found there. Acquire may lay the atlas out again, so records and
 * textures are read after the last call. Records count y from the top while GetPixel counts from
 * the bottom, which is why pixel reads turn y over. The sizes sit at or just past a limit, with 2
 * pixels of padding on each side of a sprite.
 */
using Client.Foundation.Atlas;
using Engine;
using TexturePacker = Client.Foundation.Atlas.TexturePacker;

namespace Client.Tests.Foundation.Atlas;

public class AtlasTests : FoundationTest
{
    /// <summary>
    /// The texture's name becomes the key under which the atlas finds the sprite, so names must
    /// differ within a test. The single colour lets any pixel tell which sprite it belongs to.
    /// </summary>
    internal static Texture2D Square(string name, int size, Color color)
    {
        var texture = new Texture2D(size, size) { name = name };
        texture.Fill(color);
        return texture;
    }

    /// <summary>
    /// The sprite takes 60 + 2 * 2 = 64 pixels each way, exactly the 64 by 64 texture, so nothing
    /// has to grow.
    /// </summary>
    [Fact]
    public void SpriteThatFillsTheInitialTextureSitsInsideItsPadding()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        Assert.True(atlas.Acquire([Square("coin", 60, Color.yellow)]));

        var record = atlas.Atlas.GetSprite("coin")!;
        Assert.Equal((2, 2, 60, 60), (record.X, record.Y, record.Width, record.Height));
        Assert.Equal(new Vector2(64, 64), atlas.TextureSize);
    }

    /// <summary>
    /// One pixel more makes 65 with padding. Doubling the width to 128 leaves the height of 64
    /// still too small, so the height doubles as well.
    /// </summary>
    [Fact]
    public void TooLargeSpriteGrowsTheWidthFirstThenTheHeight()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        Assert.True(atlas.Acquire([Square("gem", 61, Color.cyan)]));

        var record = atlas.Atlas.GetSprite("gem")!;
        Assert.Equal(new Vector2(128, 128), atlas.TextureSize);
        Assert.Equal((2, 2, 61, 61), (record.X, record.Y, record.Width, record.Height));
    }

    /// <summary>
    /// With padding the sprite needs 65 * 65 = 4225 pixels, more than the 4096 of the largest
    /// texture. Acquire returns false and creates no texture.
    /// </summary>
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

        // With padding the three sprites need 44² + 54² + 34² = 6008 pixels, more than a 64 by 64
        // texture holds. The atlas has to grow, and red, acquired earlier, must be drawn again at
        // its new place.
        atlas.Acquire([Square("blue", 50, Color.blue), Square("green", 30, Color.green)]);

        var pixels = atlas.AtlasTexture!.Contents;
        foreach (var (name, color) in new[] { ("red", Color.red), ("blue", Color.blue), ("green", Color.green) })
        {
            var r = atlas.Atlas.GetSprite(name)!;
            // Reads the middle of the sprite, turning the record's y from the top into the
            // texture's y from the bottom.
            Assert.Equal(color, pixels.GetPixel(r.X + r.Width / 2, pixels.height - 1 - (r.Y + r.Height / 2)));
        }
        Assert.Equal(3, atlas.UsedSpriteCount);
    }

    /// <summary>
    /// Acquire takes handled sprites out of the caller's list, including those it already holds, so
    /// a list that ends up empty means nothing is outstanding.
    /// </summary>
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
        // The second release must not lower the count again, or gem would be counted as unused
        // too.
        atlas.Release("coin");
        Assert.Equal(1, atlas.UsedSpriteCount);

        // The new sprite needs 204 of at most 256 pixels and forces a repack. Only then does the
        // released coin lose its record; gem, still in use, is kept.
        atlas.Acquire([Square("ticket", 200, Color.white)]);

        Assert.Null(atlas.Atlas.GetSprite("coin"));
        Assert.NotNull(atlas.Atlas.GetSprite("gem"));
        Assert.Equal(2, atlas.UsedSpriteCount);
    }

    /// <summary>
    /// With 4 pixels of padding a cell is 34 wide, so 128 holds 3 in a row. Ten sprites need 4
    /// rows, 136 pixels, which rounds up to 256; three need one row, which fits in 64. A sprite
    /// wider than the maximum gives a zero size.
    /// </summary>
    [Fact]
    public void GridMinimumSizeUsesWholeRowsOfTheMaximumWidth()
    {
        Assert.Equal(new Vector2(128, 256), GridAtlas.GetMinimumTextureSize(10, new Vector2(30, 30), 128));
        Assert.Equal(new Vector2(128, 64), GridAtlas.GetMinimumTextureSize(3, new Vector2(30, 30), 128));
        Assert.Equal(Vector2.zero, GridAtlas.GetMinimumTextureSize(3, new Vector2(200, 30), 128));
    }
}

/// <summary>
/// Tests the packer alone, on plain rectangles without textures or padding.
/// </summary>
public class TexturePackerTests
{
    [Fact]
    public void ExactFitGoesToTheOrigin()
    {
        var packer = new TexturePacker(64, 64, false);

        Assert.Equal(new PackerRect(0, 0, 64, 64), packer.Insert(64, 64, FreeRectChoiceHeuristic.RectBestShortSideFit));
        // The bin is full after the exact fit, and a failed insert is reported by an empty
        // rectangle, not by an exception.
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
                // Two rectangles are apart if one ends before the other begins on at least one
                // axis. Touching edges are allowed, hence >= and not >.
                Assert.True(a.x >= b.x + b.width || b.x >= a.x + a.width || a.y >= b.y + b.height || b.y >= a.y + a.height,
                    $"{a} overlaps {b}");
            }
        }
    }

    /// <summary>
    /// The wide rectangle is placed first because it fits the bin's width with nothing left over,
    /// while a 32 by 32 one leaves 32 on both sides. The two equal ones then tie for the lower
    /// strip and go in input order. Results keep the input's indices, whatever the order of
    /// placing, and the caller's list is emptied.
    /// </summary>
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

    /// <summary>
    /// Null and an empty list are treated alike and give null, so callers have to check the result
    /// before they index it.
    /// </summary>
    [Fact]
    public void BulkInsertOfNothingGivesNone()
    {
        var packer = new TexturePacker(64, 64, false);

        Assert.Null(packer.Insert([], FreeRectChoiceHeuristic.RectBestAreaFit));
        Assert.Null(packer.Insert(null, FreeRectChoiceHeuristic.RectBestAreaFit));
    }

    /// <summary>
    /// The first insert fills the left half. The tested rectangle touches the bin's edge at y = 0
    /// along its width of 10 and that neighbour along its height of 20; its other two sides touch
    /// nothing.
    /// </summary>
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
    /// <summary>
    /// Looks at the middle pixel of the record, with y turned over, to show that the drawing landed
    /// where the record says.
    /// </summary>
    private static void AssertShows(DynamicAtlas atlas, string name, Color color)
    {
        var pixels = atlas.AtlasTexture!.Contents;
        var r = atlas.Atlas.GetSprite(name)!;
        Assert.Equal(color, pixels.GetPixel(r.X + r.Width / 2, pixels.height - 1 - (r.Y + r.Height / 2)));
    }

    /// <summary>
    /// Cells are 30 + 4 = 34 pixels each way, so the largest texture, 128 by 128, holds 3 by 3 of
    /// them: nine sprites.
    /// </summary>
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
        // Cell starts lie 34 apart, and the padding puts each sprite 2 further in: 2, 36 and 70.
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

        // The smaller sprite takes over b's cell and is aligned to its top left corner, keeping
        // its own size of 10. The clone suffix is removed from its name.
        Assert.True(atlas.Acquire([Sprite.Create(small, new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f))]));

        Assert.Null(atlas.Atlas.GetSprite("b"));
        var d = atlas.Atlas.GetSprite("d")!;
        Assert.Equal((36, 2, 10, 10), (d.X, d.Y, d.Width, d.Height));
        Assert.Equal(new Vector2(128, 64), atlas.TextureSize);
        Assert.Equal(3, atlas.UsedSpriteCount);
        AssertShows(atlas, "d", Color.yellow);
        // This point is inside the cell but outside the small sprite. It must be clear, or the
        // remains of b would show around d.
        Assert.Equal(Color.clear, atlas.AtlasTexture!.Contents.GetPixel(36 + 20, 63 - (2 + 20)));
    }

    /// <summary>
    /// A fourth sprite starts a second row at y = 34 + 2 = 36. Two rows need 68 pixels, so the
    /// height goes from 64 to 128 and the older sprites have to be carried over into the larger
    /// texture.
    /// </summary>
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

        // Nine new sprites with the three held make twelve, beyond the nine cells. The next try
        // fails on its size, 31 against a cell for 30. Both are refused as a whole, with the
        // texture and records left as they were.
        Assert.False(atlas.Acquire(Enumerable.Range(0, 9).Select(i => (Texture2D?)AtlasTests.Square($"n{i}", 30, Color.white)).ToList()));
        Assert.False(atlas.Acquire([AtlasTests.Square("wide", 31, Color.white)]));

        Assert.Same(texture, atlas.AtlasTexture);
        Assert.Equal(3, atlas.Atlas.Sprites.Count);
    }
}

public class AtlasSpriteFormTests : FoundationTest
{
    /// <summary>
    /// The sprite covers only the right half of its texture. If the drawing took the wrong part,
    /// the left colour would turn up in the atlas.
    /// </summary>
    private static Sprite RightHalfOf(string name, Color left, Color right)
    {
        var texture = new Texture2D(64, 32) { name = name };
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 64; x++)
                texture.SetPixel(x, y, x < 32 ? left : right);
        }
        return Sprite.Create(texture, new Rect(32, 0, 32, 32), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Walks the whole rectangle of the record, not just its middle, so that wrong edges or a seam
    /// are found too.
    /// </summary>
    private static IEnumerable<Color> PixelsOf(DynamicAtlas atlas, SpriteData r)
    {
        var pixels = atlas.AtlasTexture!.Contents;
        for (var y = r.Y; y < r.Y + r.Height; y++)
        {
            for (var x = r.X; x < r.X + r.Width; x++)
                yield return pixels.GetPixel(x, pixels.height - 1 - y);
        }
    }

    [Fact]
    public void SpriteIsDrawnFromItsOwnRectangleOfItsTextureUnderItsNameWithoutClone()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        // Both the clone suffix and the space after it have to go, since the lookup uses the plain
        // "badge".
        Assert.True(atlas.Acquire([RightHalfOf("badge(Clone) ", Color.red, Color.blue)]));

        var record = atlas.Atlas.GetSprite("badge")!;
        Assert.Equal((32, 32), (record.Width, record.Height));
        Assert.All(PixelsOf(atlas, record), c => Assert.Equal(Color.blue, c));
    }

    /// <summary>
    /// A sprite is drawn as two triangles that share a diagonal. Were the pixels there blended
    /// twice, their alpha would differ from 0.5, so every pixel is checked.
    /// </summary>
    [Fact]
    public void SeeThroughSpriteIsDrawnOnceWithNoSeamAlongItsDiagonal()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));
        var glass = new Color(0.2f, 0.6f, 1f, 0.5f);

        atlas.Acquire([RightHalfOf("glass", Color.red, glass)]);

        Assert.All(PixelsOf(atlas, atlas.Atlas.GetSprite("glass")!), c => Assert.Equal(0.5f, c.a, 2));
    }

    [Fact]
    public void AtlasTextureIsTheMainTextureOfTheSpriteMaterial()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));

        atlas.Acquire([AtlasTests.Square("coin", 20, Color.yellow)]);

        Assert.Same(atlas.AtlasTexture, atlas.Atlas.SpriteMaterial!.mainTexture);
        Assert.Equal(DynamicAtlas.UIShader, atlas.Atlas.SpriteMaterial.shader);
    }

    [Fact]
    public void CornersTrianglesAndTextureCoordinatesFollowThePaddedPlace()
    {
        var atlas = new AbsoluteAtlas("icons", new Vector2(256, 256));
        var record = new DynamicSpriteData();
        var corners = new Vector3[8];
        var uvs = new Vector2[4];
        var triangles = new int[12];

        // The last argument is the sprite's index. Index 1 writes to corners 4 to 7, and the
        // rectangle shrinks by 2 on each side, from 44 by 34 to 40 by 30.
        atlas.SetPosition(new Rect(10, 20, 44, 34), new Vector2(64, 64), record, corners, 1);
        atlas.SetupUvs(uvs, new Texture2D(4, 4));
        DynamicAtlas.SetTriangles(triangles, 1);

        Assert.Equal((12, 22, 40, 30), (record.X, record.Y, record.Width, record.Height));
        Assert.Equal([new Vector3(12, 22, 0), new Vector3(52, 22, 0), new Vector3(12, 52, 0), new Vector3(52, 52, 0)], corners[4..]);
        // The first two corners are the top ones and take v = 1, because positions count down from
        // the top while texture coordinates count up from the bottom.
        Assert.Equal([new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(1, 0)], uvs);
        // Sprite 1 fills entries 6 to 11, and its vertex numbers begin at 4, as each sprite has
        // four corners.
        Assert.Equal([4, 5, 6, 5, 7, 6], triangles[6..]);
    }

    /// <summary>
    /// The top edge is 1 - 2/64 and the bottom edge 1 - (2 + 30)/64, so v falls from top to bottom
    /// while u rises from left to right.
    /// </summary>
    [Fact]
    public void RecordsTextureCoordinatesRunFromTheTopEdgeDown()
    {
        var record = new SpriteData { X = 2, Y = 2, Width = 60, Height = 30 };

        var (uMin, uMax, vTop, vBottom) = record.GetUvs(64, 64);

        Assert.Equal((2f / 64, 62f / 64, 1f - 2f / 64, 1f - 32f / 64), (uMin, uMax, vTop, vBottom));
    }

    /// <summary>
    /// A size of 30.5 makes cells of 34.5, and 128 holds three whole ones. Index 4 is therefore row
    /// 1, column 1, at (34.5, 34.5), and index 2 ends the first row at x = 69. Rounding the cell to
    /// whole pixels would shift these places.
    /// </summary>
    [Theory]
    [InlineData(30.5f, 128, 4, 34.5f, 34.5f)]
    [InlineData(30f, 128, 3, 0f, 34f)]
    [InlineData(30.5f, 128, 2, 69f, 0f)]
    public void GridCellsKeepFractionalSizes(float size, int width, int index, float x, float y)
    {
        var atlas = new GridAtlas("grid", new Vector2(256, 256), new Vector2(size, size), 4);

        var cell = atlas.CalculateSpritePosition(index, new Texture2D(width, 64));

        Assert.Equal(new Rect(x, y, size + 4, size + 4), cell);
    }

    /// <summary>
    /// A cell of 204 pixels does not fit into a width of 128, so there are zero columns; the empty
    /// rectangle is returned before the index is divided by that count.
    /// </summary>
    [Fact]
    public void GridCellOfASpriteWiderThanTheTextureIsEmptyRatherThanADivisionByZero()
    {
        var atlas = new GridAtlas("grid", new Vector2(256, 256), new Vector2(200, 30), 4);

        Assert.Equal(default, atlas.CalculateSpritePosition(3, new Texture2D(128, 64)));
    }
}
