using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

[Collection(WindowBackendTests.Window)]
public sealed class FontAheadTests
{
    // A step made on the spare thread must draw as Raylib's own load does: the same texels, glyph boxes and advances.
    [Theory]
    [InlineData(false, 16f)]
    [InlineData(false, 160f)]
    [InlineData(true, 56f)]
    [InlineData(true, 112f)]
    public void AFontStepMadeAheadIsTheSameAsOneLoadedOnTheSpot(bool bold, float size)
    {
        var content = WindowTestHost.Content;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        using var ahead = new FontCache(content, ahead: true);
        using var onTheSpot = new FontCache(content, ahead: false);
        var face = bold ? Font.Bold(null) : null;

        var made = ahead.Get(face, size);
        var loaded = onTheSpot.Get(face, size);

        AssertSameFont(loaded, made);
    }

    // A step kept on disk and read back by the next start (or made again where the kept file is damaged) draws as
    // Raylib's own load does.
    [Theory]
    [InlineData(false, 16f, false)]
    [InlineData(false, 160f, false)]
    [InlineData(true, 56f, false)]
    [InlineData(false, 24f, true)]
    public void AFontStepKeptOnDiskIsTheSameOnTheNextStart(bool bold, float size, bool damaged)
    {
        var kept = Directory.CreateTempSubdirectory("fonts-kept").FullName;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        using var onTheSpot = new FontCache(WindowTestHost.Content, ahead: false);
        var face = bold ? Font.Bold(null) : null;
        var file = KeptStep(kept, face, size);
        if (damaged)
            File.WriteAllBytes(file, [1, 2, 3]);

        using (var next = new FontCache(WindowTestHost.Content, ahead: true, keptFolder: kept))
            AssertSameFont(onTheSpot.Get(face, size), next.Get(face, size));

        Assert.True(new FileInfo(file).Length > 3, "a damaged kept step was not made again");
        Directory.Delete(kept, recursive: true);
    }

    // A kept file whose header is sound but whose first glyph claims a picture it cannot hold (larger than any glyph,
    // of a negative height, of no pixel format) is made again, not handed to Raylib to allocate and pack.
    [Theory]
    [InlineData(100_000, 10, 2)]
    [InlineData(10, -4, 2)]
    [InlineData(10, 10, 9_999)]
    public void AKeptStepWithADamagedGlyphSizeIsMadeAgain(int width, int height, int format)
    {
        var kept = Directory.CreateTempSubdirectory("fonts-kept").FullName;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        using var onTheSpot = new FontCache(WindowTestHost.Content, ahead: false);
        var file = KeptStep(kept, null, 24f);
        using (var stream = File.Create(file))
        {
            using var writer = new BinaryWriter(stream);
            writer.Write(KeptFontAtlas.Magic);
            writer.Write(CodePointCount());
            writer.Flush();
            using var zip = new System.IO.Compression.ZLibStream(stream, System.IO.Compression.CompressionLevel.Fastest);
            using var body = new BinaryWriter(zip);
            // the first glyph damaged, every other one a sound empty glyph: the file is whole to its end
            for (var i = 0; i < CodePointCount(); i++)
                foreach (var value in i == 0 ? [0x20, 0, 0, 5, width, height, format] : new[] { 0x20 + i, 0, 0, 5, 0, 0, 0 })
                    body.Write(value);
        }

        using (var next = new FontCache(WindowTestHost.Content, ahead: true, keptFolder: kept))
            AssertSameFont(onTheSpot.Get(null, 24f), next.Get(null, 24f));
        Directory.Delete(kept, recursive: true);
    }

    // What the next start draws is the kept step, not one rasterised again: a glyph changed in the kept file shows.
    [Fact]
    public unsafe void TheNextStartDrawsTheStepItKept()
    {
        var kept = Directory.CreateTempSubdirectory("fonts-kept").FullName;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        var file = KeptStep(kept, null, 36f);
        var wider = WidenKeptA(file);

        using (var next = new FontCache(WindowTestHost.Content, ahead: true, keptFolder: kept))
            Assert.Equal(wider, next.Get(null, 36f).Glyphs['A' - 0x20].AdvanceX);
        Directory.Delete(kept, recursive: true);
    }

    // A step larger than the window's size makes ahead, asked for on the spot, comes from the kept glyphs too (a glyph
    // changed in the kept file shows), and one not kept yet is kept for the next start.
    [Fact]
    public unsafe void AStepPastTheWindowsTopStepIsMadeFromItsKeptGlyphs()
    {
        var kept = Directory.CreateTempSubdirectory("fonts-kept").FullName;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        var bold = Font.Bold(null);
        var file = KeptStep(kept, bold, 112f);
        var wider = WidenKeptA(file);

        using (var small = new FontCache(WindowTestHost.Content, 640, 360, keptFolder: kept))
        {
            Assert.False(small.IsMakingAhead(112));
            Assert.Equal(wider, small.Get(bold, 112f).Glyphs['A' - 0x20].AdvanceX);
            small.Get(null, 160f);
        }
        Assert.Single(Directory.GetFiles(kept, "DejaVuSans_160_*.atlas"));
        Directory.Delete(kept, recursive: true);
    }

    // The kept file of one step, made by a start that keeps its steps in the folder.
    private static string KeptStep(string kept, Font? face, float size)
    {
        using (var first = new FontCache(WindowTestHost.Content, ahead: true, keptFolder: kept))
            first.Get(face, size);
        var name = face is { IsBold: true } ? "DejaVuSans-Bold" : "DejaVuSans";
        return Assert.Single(Directory.GetFiles(kept, $"{name}_{(int)size}_*.atlas"));
    }

    private static unsafe int CodePointCount()
    {
        using var fonts = new FontCache(WindowTestHost.Content, ahead: false);
        return fonts.Get(null, 16f).GlyphCount;
    }

    private static unsafe void AssertSameFont(R.Font loaded, R.Font made)
    {
        Assert.NotEqual(RL.GetFontDefault().Texture.Id, made.Texture.Id);
        Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (made.BaseSize, made.GlyphCount, made.GlyphPadding));
        Assert.Equal((loaded.Texture.Width, loaded.Texture.Height, loaded.Texture.Format), (made.Texture.Width, made.Texture.Height, made.Texture.Format));
        for (var i = 0; i < loaded.GlyphCount; i++)
        {
            Assert.Equal(loaded.Recs[i], made.Recs[i]);
            var (l, m) = (loaded.Glyphs[i], made.Glyphs[i]);
            Assert.Equal((l.Value, l.OffsetX, l.OffsetY, l.AdvanceX), (m.Value, m.OffsetX, m.OffsetY, m.AdvanceX));
        }
        var (a, b) = (RL.LoadImageFromTexture(loaded.Texture), RL.LoadImageFromTexture(made.Texture));
        try
        {
            var bytes = RL.GetPixelDataSize(a.Width, a.Height, a.Format);
            Assert.True(new ReadOnlySpan<byte>(a.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Data, bytes)), "the atlases' texels differ");
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }

    // The top step a window's texts ask for: the screens scale from 1920x1080 by at most the larger ratio.
    [Theory]
    [InlineData(1280, 720, 160)]
    [InlineData(1920, 1080, 160)]
    [InlineData(3840, 2160, 160)]
    [InlineData(960, 540, 160)]
    [InlineData(640, 360, 80)]
    [InlineData(1280, 1080, 160)]
    [InlineData(0, 0, 160)]
    public void AWindowsTopStepCoversItsLargestText(int width, int height, int step) =>
        Assert.Equal(step, FontCache.TopStepFor(width, height));

    // A small window leaves the top step to a later need; once the window grows the step is made ahead as well.
    [Fact]
    public void AWindowThatGrowsHasItsLargerStepsMadeAhead()
    {
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        using var fonts = new FontCache(WindowTestHost.Content, 640, 360);
        Assert.True(fonts.IsMakingAhead(80));
        Assert.False(fonts.IsMakingAhead(160));

        fonts.Reach(1920, 1080);

        Assert.True(fonts.IsMakingAhead(160));
    }

    // Widens 'A' in a kept step's file, so a font made from the file shows it: returns the new advance.
    private static unsafe int WidenKeptA(string file)
    {
        var count = CodePointCount();
        var glyphs = KeptFontAtlas.TryRead(file, count);
        Assert.True(glyphs != null, "the kept step could not be read");
        var wider = glyphs['A' - 0x20].AdvanceX += 7;
        KeptFontAtlas.Write(file, glyphs, count);
        RL.UnloadFontData(glyphs, count);
        return wider;
    }
}
