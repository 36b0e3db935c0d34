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
    public unsafe void AFontStepMadeAheadIsTheSameAsOneLoadedOnTheSpot(bool bold, float size)
    {
        var content = WindowTestHost.Content;
        using var render = (RaylibRender)WindowTestHost.Window(320, 180, "fonts").Render;
        using var ahead = new FontCache(content, ahead: true);
        using var onTheSpot = new FontCache(content, ahead: false);
        var face = bold ? Font.Bold(null) : null;

        var made = ahead.Get(face, size);
        var loaded = onTheSpot.Get(face, size);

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
}
