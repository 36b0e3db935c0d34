using Client.Foundation;
using Client.Foundation.Atlas;
using Engine;

namespace Client.Tests.Foundation.Atlas;

/// <summary>The icon atlas of each game in a process that runs several in turn, as the tests do.</summary>
public sealed class IconAtlasTests
{
    private static string Sheet()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("icon-atlas").FullName, IconSheet.FileName);
        File.WriteAllText(path, """
            {"palette": {}, "icons": [
              {"id": "a:1", "layers": [{"fill": "#FF0000", "top": "#2040FF", "shapes": [{"circle": [0, 0, 0.7]}]}]},
              {"id": "a:2", "layers": [{"fill": "#20C040", "outline": true, "shapes": [{"box": [0.1, -0.2, 0.5, 0.4]}]}]}
            ], "shared": []}
            """);
        return path;
    }

    private static Color32[] PixelsOf(Sprite sprite)
    {
        var (x, y, w, h) = ((int)sprite.rect.x, (int)sprite.rect.y, (int)sprite.rect.width, (int)sprite.rect.height);
        var all = sprite.texture.Pixels;
        var block = new Color32[w * h];
        for (var row = 0; row < h; row++)
            all.Slice((y + row) * sprite.texture.width + x, w).CopyTo(block.AsSpan(row * w, w));
        return block;
    }

    // A game that draws nothing (headless) reads no icon's pixels and so never paints the sheet; the first read paints it.
    [Fact]
    public void TheSheetIsPaintedOnlyWhenAnIconsPixelsAreFirstRead()
    {
        var path = Sheet();
        var fresh = IconSheet.Read(path);
        using var host = EngineHost.Reset();
        FoundationStatics.ResetAll();
        Icons.SheetPath = path;

        var sprites = fresh.Ids.Select(id => Icons.Get(id)!).ToList();

        Assert.All(sprites, s => Assert.True(s.texture.PaintPending));
        Assert.Equal(fresh.Paint(fresh.Ids[1], Icons.Size)!.Pixels32(), PixelsOf(sprites[1]));
        Assert.All(sprites, s => Assert.False(s.texture.PaintPending));
        Assert.Equal(fresh.Paint(fresh.Ids[0], Icons.Size)!.Pixels32(), PixelsOf(sprites[0]));
        FoundationStatics.ResetAll();
    }

    [Fact]
    public void EachOfThreeGamesInTurnPacksTheIconsAsAFreshPaintOfTheSheetOnItsOwnTextures()
    {
        var path = Sheet();
        var fresh = IconSheet.Read(path);
        var seen = new List<Texture2D>();
        // The first game paints, the second paints and keeps the pixels, the third takes the kept ones.
        for (var game = 1; game <= 3; game++)
        {
            using var host = EngineHost.Reset();
            FoundationStatics.ResetAll();
            Icons.SheetPath = path;
            foreach (var id in fresh.Ids)
            {
                var sprite = Icons.Get(id);
                Assert.NotNull(sprite);
                Assert.Equal(fresh.Paint(id, Icons.Size)!.Pixels32(), PixelsOf(sprite));
                Assert.DoesNotContain(sprite.texture, seen);
            }
            seen.Add(Icons.Get(fresh.Ids[0])!.texture);
            FoundationStatics.ResetAll();
        }
    }
}
